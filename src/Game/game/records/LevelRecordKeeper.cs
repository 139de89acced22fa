using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;

/// <summary>
/// Keeps a won level's time when the level completes: the best and the medal in the preference store,
/// the coins of a first silver or gold, the time on the completion card, and the run's ghost when it is
/// a new best. The time kept is the <see cref="CountedTime"/>: the clock less the bonus gifts' seconds, plus the
/// cost of the cocoa spilled.
/// </summary>
public sealed class LevelRecordKeeper : Component
{
    public LevelClock? clock;
    /// <summary>The completion card's line for the time and the medal.</summary>
    public UiText? completeTimeText;
    public int silverBonus = 250;
    public int goldBonus = 500;
    public GhostRecorder? ghostRecorder;

    public LevelRecords.Win? lastWin;

    public void levelWon(int mode, int level, TimedLevelRecord record)
    {
        if (clock == null) return;
        // a completion that came without the last step (a scene binding) still ends the clock here
        clock.stop();
        string name = record.parentLevelObject?.Name ?? $"level {level} of mode {mode}";
        var counted = countedTime();
        Prefs.SetInt(PrefsConstants.LAST_LEVEL_CLOCK_TIME, (int)Math.Round(counted.clock * 1000));
        Prefs.SetInt(PrefsConstants.LAST_LEVEL_BONUS_OFF, (int)Math.Round(counted.bonusOff * 1000));
        Prefs.SetInt(PrefsConstants.LAST_LEVEL_SPILLED, counted.spilledPercent);
        if (counted.adjusted)
        {
            var parts = new List<string> { $"clock {LevelRecords.format(counted.clock)}" };
            if (counted.bonusOff > 0) parts.Add($"bonus -{counted.bonusOff:0.#} s");
            if (counted.spilledPercent > 0) parts.Add($"cocoa spilled {counted.spilledPercent}% +{counted.cocoaCost:0.0} s");
            Log.Message($"{name}: {string.Join(", ", parts)}, counted {LevelRecords.format(counted.counted)}");
        }
        var win = LevelRecords.win(Prefs, Log, name, mode, level, counted.counted, record.targets, silverBonus, goldBonus);
        lastWin = win;
        if (completeTimeText != null)
        {
            var words = Localization.Of(Runtime);
            var parts = new List<string> { LevelRecords.format(win.time) };
            if (win.medal != LevelMedal.None) parts.Add(MedalLook.nameOf(words, win.medal));
            if (win.newBest) parts.Add(words.TranslateOrFallback("Result/NewBest"));
            completeTimeText.Text = string.Join("  ·  ", parts);
        }
        if (win.newBest) ghostRecorder?.save(name);
    }

    /// <summary>The run's time as the medal counts it, from the clock and the level's bonus counter and cocoa cups.</summary>
    public CountedTime countedTime() => new(
        clock?.elapsed ?? 0,
        Runtime.FindComponents<LevelBonus>().Sum(b => b.secondsOff),
        CountedTime.spilled(Runtime.FindComponents<CocoaComfort>().Select(c => c.comfort)));
}
