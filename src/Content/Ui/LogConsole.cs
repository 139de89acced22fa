using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Velcast;

namespace Sleighbound.Content.Ui;

/// <summary>
/// Builds the on-screen log console once, on its own canvas over everything and kept across scenes, so
/// every scene has it: the console gathers the log from the start; the panel with its last lines is shown
/// with F1, from the start in a test build or with the command line's developer switch.
/// </summary>
public static class LogConsole
{
    public const string Name = "LogConsole";
    public const int SortOrder = 950;

    /// <summary>The developer switch of the command line: the console is shown from the first frame.</summary>
    public static void ShowFromStart(Runtime runtime)
    {
        if (runtime.FindAny(Name)?.GetComponent<LogConsoleView>() is { } view) view.startShown = true;
    }

    public static LogConsoleView Attach(Runtime runtime)
    {
        var canvas = UiFactory.Canvas(runtime, Name, SortOrder);
        runtime.KeepAcrossScenes(canvas);
        // The whole log, bounded by the console; only its tail is drawn.
        var buffer = UiFactory.Text("LogConsoleBuffer", canvas, "", UiFactory.BottomLeft, Vector2.Zero, Vector2.One);
        buffer.Enabled = false;
        buffer.Owner.SetActive(false);
        var console = canvas.AddComponent<ConsoleLogHandler>(c => c.textBox = buffer);

        var panel = UiFactory.Panel("LogConsolePanel", canvas, UiFactory.Bottom, new Vector2(0, 250), new Vector2(1880, 460),
            new Color(0.02f, 0.03f, 0.08f, 0.82f), radius: 18, shadow: false);
        // Read-only: the buttons under the console stay pressable.
        panel.GetComponent<UiImage>()!.RaycastTarget = false;
        var view = UiFactory.Text("LogConsoleText", panel, "", UiFactory.Center, Vector2.Zero, new Vector2(1840, 430), 24,
            new Color(0.86f, 0.9f, 0.96f), align: TextAlign.Left);
        panel.SetActive(false);
        return canvas.AddComponent<LogConsoleView>(v => { v.console = console; v.panel = panel; v.view = view; });
    }
}
