using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;
using Velcast;

/// <summary>
/// The developer's window on the log: the console gathers every message all along, and this shows its
/// last lines in a panel over whatever scene is up. F1 shows and hides it; a test build starts with it shown.
/// Shown by F1 it is a layer the back key closes before the scene sees the key.
/// </summary>
public sealed class LogConsoleView : Component, IBackLayer
{
    public ConsoleLogHandler? console;
    public SceneObject? panel;
    /// <summary>The text drawn in the panel: the console's last lines.</summary>
    public UiText? view;
    public Key toggleKey = Key.F1;
    public int shownLines = 14;
    /// <summary>Shown from the start, whatever the settings say (the command line's developer switch).</summary>
    public bool startShown;

    private string? shownFrom;

    protected override void OnSceneStart() => panel?.SetActive(startShown || GameSettings.getIsTestBuild(Runtime));

    protected override void OnFrameTick()
    {
        if (panel == null) return;
        if (Input.GetKeyDown(toggleKey)) Show(!panel.ActiveSelf);
        if (!panel.ActiveSelf || view == null || console?.textBox is not { } box || ReferenceEquals(box.Text, shownFrom)) return;
        shownFrom = box.Text;
        var tail = Tail(box.Text, shownLines);
        // Empty lines above: the text is centred in its box, and the newest line belongs at the bottom.
        view.Text = new string('\n', Math.Max(0, shownLines - 1 - tail.Count(c => c == '\n'))) + tail;
    }

    public void CloseOnBack() => panel?.SetActive(false);

    private void Show(bool shown)
    {
        panel!.SetActive(shown);
        if (shown) BackLayers.Of(Runtime).Opened(this);
        else BackLayers.Of(Runtime).Closed(this);
    }

    /// <summary>The last <paramref name="lines"/> lines of a text, without the line break that ends it.</summary>
    public static string Tail(string text, int lines)
    {
        var all = text.TrimEnd('\n').Split('\n');
        return string.Join('\n', all.Skip(Math.Max(0, all.Length - lines)));
    }
}
