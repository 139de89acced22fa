using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>
/// The main menu's progress at a glance: the levels won with a medal out of all of them, the free ride's
/// gifts found out of all, and its best lap. What cannot be true of the stored values (marks past the gifts,
/// an implausible lap, a best under a level's quickest time) is shown as the free ride and the levels
/// themselves would count it.
/// </summary>
public sealed class MenuProgress : Component
{
    public int giftCount = 12;
    public UiText? giftsText;
    public UiText? bestLapText;
    /// <summary>Every level of every mode, by mode.</summary>
    public List<List<LevelEntry>> modes = new();
    public UiText? medalsText;

    /// <summary>Levels that hold a medal, whichever metal.</summary>
    public int medals { get; private set; }

    protected override void OnSceneStart()
    {
        int found = System.Numerics.BitOperations.PopCount((uint)FreeRideGifts.Masked(Prefs.GetInt(FreeRideGifts.FoundKey, 0), giftCount));
        if (giftsText != null) giftsText.Text = $"{found} / {giftCount}";
        int best = FreeRideLap.Plausible(Prefs.GetInt(FreeRideLap.BestKey, 0));
        if (bestLapText != null) bestLapText.Text = best > 0 ? FreeRideLap.Clock(best / 10.0) : "--:--";
        medals = 0;
        for (int mode = 0; mode < modes.Count; mode++)
            for (int level = 0; level < modes[mode].Count; level++)
                if (LevelRecords.medal(Prefs, Log, modes[mode][level].name, mode, level, modes[mode][level].targets) != LevelMedal.None) medals++;
        if (medalsText != null) medalsText.Text = $"{medals} / {modes.Sum(m => m.Count)}";
    }
}
