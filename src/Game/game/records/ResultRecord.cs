using System.Globalization;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;

/// <summary>
/// The result screen's record of a won level: the time, the best with "New best!" when it fell, the medal
/// the run won in its metal's colour, the times that win silver and gold, and the reward with any medal coins.
/// When bonus gifts or spilled cocoa moved the time the medal counts, a line says how: the clock, the seconds off
/// and the cocoa's cost.
/// </summary>
public sealed class ResultRecord : Component
{
    /// <summary>Per mode, its levels in order.</summary>
    public List<List<LevelEntry>> modes = new();
    public UiText? timeText;
    public UiText? bestText;
    public SceneObject? newBest;
    public UiImage? medalImage;
    public UiText? medalText;
    public UiText? targetsText;
    public UiText? countedText;
    public UiText? rewardText;
    public int levelReward = 1000;

    public LevelMedal medal { get; private set; }

    protected override void OnSceneStart()
    {
        int mode = Prefs.GetInt(PrefsConstants.SELECTED_MODE, 0), level = Prefs.GetInt(PrefsConstants.SELECTED_LEVEL, 0);
        if (mode < 0 || mode >= modes.Count || level < 0 || level >= modes[mode].Count) return;
        var entry = modes[mode][level];
        var words = Localization.Of(Runtime);
        float time = Prefs.GetInt(PrefsConstants.LAST_LEVEL_TIME, 0) / 1000f;
        medal = time >= entry.targets.quickestTime ? entry.targets.medalFor(time) : LevelMedal.None;
        var best = LevelRecords.best(Prefs, Log, entry.name, mode, level, entry.targets);
        if (timeText != null) timeText.Text = LevelRecords.format(time);
        if (bestText != null) bestText.Text = best is { } b ? string.Format(words.TranslateOrFallback("Result/Best"), LevelRecords.format(b)) : "";
        newBest?.SetActive(Prefs.GetInt(PrefsConstants.LAST_LEVEL_NEW_BEST, 0) == 1);
        if (medalImage != null)
        {
            medalImage.Owner.SetActive(medal != LevelMedal.None);
            medalImage.Color = MedalLook.colorOf(medal);
        }
        if (medalText != null) medalText.Text = medal == LevelMedal.None ? "" : MedalLook.nameOf(words, medal);
        if (targetsText != null)
            targetsText.Text = string.Format(words.TranslateOrFallback("Result/Targets"), LevelRecords.wholeSeconds(entry.targets.goldTime), LevelRecords.wholeSeconds(entry.targets.silverTime));
        if (countedText != null) countedText.Text = countedLine(words);
        int bonus = Prefs.GetInt(PrefsConstants.LAST_MEDAL_BONUS, 0);
        if (rewardText != null) rewardText.Text = $"+{levelReward + Math.Max(0, bonus)}";
    }

    private string countedLine(Localization words)
    {
        var counted = new CountedTime(
            Prefs.GetInt(PrefsConstants.LAST_LEVEL_CLOCK_TIME, 0) / 1000f,
            Prefs.GetInt(PrefsConstants.LAST_LEVEL_BONUS_OFF, 0) / 1000f,
            Math.Max(0, Prefs.GetInt(PrefsConstants.LAST_LEVEL_SPILLED, 0)));
        if (!counted.adjusted) return "";
        var parts = new List<string>();
        if (counted.bonusOff > 0) parts.Add(string.Format(words.TranslateOrFallback("Result/GiftsOff"), counted.bonusOff.ToString("0.#", CultureInfo.InvariantCulture)));
        if (counted.spilledPercent > 0)
            parts.Add(string.Format(words.TranslateOrFallback("Result/CocoaCost"), counted.cocoaCost.ToString("0.0", CultureInfo.InvariantCulture), counted.spilledPercent));
        return string.Format(words.TranslateOrFallback("Result/Clock"), LevelRecords.format(counted.clock)) + "\n" + string.Join("  ·  ", parts);
    }
}
