/*
 * Enabling the object pulls the level's record from LevelRecords into the optional image and text,
 * so a badge left enabled stays stale until refresh is called.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>A level thumbnail's best time and the medal won on it, read each time the carousel opens.</summary>
public sealed class LevelBestBadge : Component
{
    /// <summary>
    /// With level, picks the stored record: mode 1, level 4 reads keys ending in "_1_4".
    /// </summary>
    public int mode;
    public int level;
    public LevelEntry entry = new();
    public UiImage? medalImage;
    public UiText? bestText;

    public LevelMedal medal { get; private set; }

    protected override void OnEnabled() => refresh();

    public void refresh()
    {
        var best = LevelRecords.best(Prefs, Log, entry.name, mode, level, entry.targets);
        // None whenever the best is missing or rejected, so no medal shows beside an empty time.
        medal = LevelRecords.medal(Prefs, Log, entry.name, mode, level, entry.targets);
        if (medalImage != null)
        {
            medalImage.Owner.SetActive(medal != LevelMedal.None);
            medalImage.Color = MedalLook.colorOf(medal);
        }
        if (bestText != null) bestText.Text = best is { } b ? LevelRecords.format(b) : "";
    }
}
