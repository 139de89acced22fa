using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;

/// <summary>The objective screen's line of what to beat: the level's best, if any, and the times of gold and silver.</summary>
public sealed class ObjectiveRecordLine : Component
{
    /// <summary>Per mode, its levels in order.</summary>
    public List<List<LevelEntry>> modes = new();
    public UiText? line;

    protected override void OnEnabled()
    {
        if (line == null) return;
        int mode = Prefs.GetInt(PrefsConstants.SELECTED_MODE, 0), level = Prefs.GetInt(PrefsConstants.SELECTED_LEVEL, 0);
        bool timed = Prefs.GetInt(PrefsConstants.FREE_MODE, 0) == 0 && mode >= 0 && mode < modes.Count && level >= 0 && level < modes[mode].Count;
        if (!timed)
        {
            line.Text = "";
            return;
        }
        var entry = modes[mode][level];
        var words = Localization.Of(Runtime);
        string targets = string.Format(words.TranslateOrFallback("Result/Targets"), LevelRecords.wholeSeconds(entry.targets.goldTime), LevelRecords.wholeSeconds(entry.targets.silverTime));
        line.Text = LevelRecords.best(Prefs, Log, entry.name, mode, level, entry.targets) is { } best
            ? string.Format(words.TranslateOrFallback("Result/Best"), LevelRecords.format(best)) + "  ·  " + targets
            : targets;
    }
}
