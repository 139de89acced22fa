using Sleighbound.Engine.Prefs;

namespace Sleighbound.Engine.Rendering;

/// <summary>
/// "Effects: full / low", the player's choice in the window settings, kept in the preference store. At
/// low the window leaves out what costs the most and tells the least: the shadows of still things, the
/// glow of lamps and windows, the stars, and the scenery's smoke.
/// </summary>
public static class EffectsSetting
{
    public const string Key = "Effects";
    public const int Low = 0, Full = 1;

    public static bool IsFull(IPreferenceStore prefs) => prefs.GetInt(Key, Full) != Low;

    public static void Set(IPreferenceStore prefs, bool full) => prefs.SetInt(Key, full ? Full : Low);
}
