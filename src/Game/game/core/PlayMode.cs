using Sleighbound.Engine.Prefs;

/// <summary>
/// The mode that play follows. Free mode is ground play whatever "SelectedMode" still holds from the last
/// mode card opened (Flying card, back, Free ride leaves 2 there), so game play asks here and never reads
/// "SelectedMode" on its own.
/// </summary>
public static class PlayMode
{
    public const int Delivery = 0, Riding = 1, Flying = 2;

    public static bool IsFree(IPreferenceStore prefs) => prefs.GetInt(PrefsConstants.FREE_MODE, 0) == 1;

    /// <summary>The stored mode; in free mode, delivery: on the ground, the team pulling, gifts on the sleigh.</summary>
    public static int Of(IPreferenceStore prefs) => IsFree(prefs) ? Delivery : prefs.GetInt(PrefsConstants.SELECTED_MODE, 0);

    public static bool IsFlying(IPreferenceStore prefs) => Of(prefs) == Flying;
}
