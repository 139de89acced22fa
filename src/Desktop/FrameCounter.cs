using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Sleighbound.Desktop.Rendering;
using Sleighbound.Desktop.Ui;

namespace Sleighbound.Desktop;

/// <summary>
/// The frame counter F3 shows over everything: frames per second and the time between frames (over
/// the last half second), and what the last frame's 3D views cost in draw calls and triangles.
/// </summary>
internal sealed class FrameCounter
{
    private const double ReadingSeconds = 0.5;
    private long last, readingStart;
    private int framesInReading;
    private string[] lines = ["-- fps", "-- ms a frame", "", ""];

    public bool Shown { get; set; }

    /// <summary>Notes that a frame began (real time, whatever the game's clock does).</summary>
    public void Tick(int drawCalls, int triangles)
    {
        long now = Stopwatch.GetTimestamp();
        if (last == 0) { last = readingStart = now; return; }
        last = now;
        framesInReading++;
        double span = Stopwatch.GetElapsedTime(readingStart, now).TotalSeconds;
        if (span < ReadingSeconds) return;
        var c = CultureInfo.InvariantCulture;
        lines =
        [
            string.Format(c, "{0:0} fps", framesInReading / span),
            string.Format(c, "{0:0.0} ms a frame", span * 1000 / framesInReading),
            string.Format(c, "{0:N0} draw calls", drawCalls),
            string.Format(c, "{0:N0} triangles", triangles),
        ];
        readingStart = now;
        framesInReading = 0;
    }

    public void Draw(FontSet fonts, int screenW, int screenH)
    {
        if (!Shown) return;
        float px = Math.Clamp(screenH / 36f, 14, 30), pad = px * 0.5f, lineH = px * 1.15f;
        var font = fonts.Pick(bold: true, px);
        float width = lines.Max(l => Raylib.MeasureTextEx(font, l, px, 0).X) + 2 * pad;
        var box = new Rectangle(screenW - width - pad, screenH - lines.Length * lineH - 3 * pad, width, lines.Length * lineH + 2 * pad);
        // Screen-space shapes face away from the 3D view's culling, as the UI's do.
        DrawRecorder.BackfaceCulling(false);
        Raylib.DrawRectangleRounded(box, 0.15f, 6, new Color(12, 18, 40, 200));
        for (int i = 0; i < lines.Length; i++)
        {
            var at = new Vector2(box.X + pad, box.Y + pad + i * lineH);
            Raylib.DrawTextEx(font, lines[i], at, px, 0, i == 0 ? new Color(255, 214, 92, 255) : Color.White);
        }
        DrawRecorder.Flush();
        DrawRecorder.BackfaceCulling(true);
    }
}
