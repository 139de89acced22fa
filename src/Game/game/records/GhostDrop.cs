using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;
using Velcast;

/// <summary>
/// A ".ghost" file dropped on the window: a card says whose level and time it holds and offers "Race this
/// ghost", which opens that level with the ghost to race; a file that is no ghost gets its one error line
/// and a card that says it cannot be raced, and nothing else changes.
/// </summary>
public sealed class GhostDrop : Component
{
    /// <summary>Per mode, its levels in order: where a ghost's level is found.</summary>
    public List<List<LevelEntry>> modes = new();
    public int sleighCount = 1;
    public SceneObject? dialog;
    public UiText? infoText;
    public SceneObject? raceButton;

    public string? dropped { get; private set; }
    private (int Mode, int Level)? target;

    protected override void OnFrameTick()
    {
        var path = Input.DroppedFiles.LastOrDefault(f => f.EndsWith(GhostShelf.extension, StringComparison.OrdinalIgnoreCase));
        if (path != null) offer(path);
    }

    public void offer(string path)
    {
        var words = Localization.Of(Runtime);
        var run = GhostShelf.read(path, File.Exists(path) ? () => File.ReadAllBytes(path) : null, sleighCount, Log);
        if (run == null && !File.Exists(path)) Log.Error($"Ghost {path} ignored: there is no such file");
        target = run == null ? null : find(run.levelName);
        if (run != null && target == null) Log.Error($"Ghost {path} ignored: this game has no level {run.levelName}");
        dropped = target == null ? null : path;
        if (infoText != null)
            infoText.Text = target == null ? words.TranslateOrFallback("Ghost/Unreadable")
                : string.Format(words.TranslateOrFallback("Ghost/Dropped"), words.TranslateOrFallback($"Select/{LevelPrefix(target.Value.Mode)}{target.Value.Level}"), LevelRecords.format(run!.finishTime));
        raceButton?.SetActive(target != null);
        dialog?.SetActive(true);
    }

    /// <summary>"Race this ghost": the ghost's level opens with it to race.</summary>
    public void raceGhost()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        if (dropped == null || target is not { } t) return;
        GhostShelf.Of(Runtime).raced = dropped;
        Prefs.SetInt(PrefsConstants.SELECTED_MODE, t.Mode);
        Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, t.Level);
        Prefs.SetInt(PrefsConstants.FREE_MODE, 0);
        dialog?.SetActive(false);
        SceneSwitch.To(Runtime, PrefsConstants.GAMEPLAY_SCENE_NAME);
    }

    public void closeGhostDrop()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        dialog?.SetActive(false);
    }

    private (int, int)? find(string levelName)
    {
        for (int m = 0; m < modes.Count; m++)
            for (int l = 0; l < modes[m].Count; l++)
                if (modes[m][l].name == levelName) return (m, l);
        return null;
    }

    private static string LevelPrefix(int mode) => mode switch { 0 => "Delivery", 1 => "Riding", _ => "Flying" };
}
