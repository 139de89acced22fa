using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;

/// <summary>
/// The result screen's record of a won level: the time, the best with "New best!" when it fell, the medal
/// the run won in its metal's colour, the times that win silver and gold, and the reward with any medal coins.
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
        int bonus = Prefs.GetInt(PrefsConstants.LAST_MEDAL_BONUS, 0);
        if (rewardText != null) rewardText.Text = $"+{levelReward + Math.Max(0, bonus)}";
    }
}
