/*
 * Opens a raylib window of its own and holds the caller in a draw loop until the player dismisses
 * it, then tears everything down. Show splits the message into heading and body, and Wrap breaks
 * the body into lines once, before the loop, since the window's size is fixed. Order matters:
 * fonts are loaded after the window exists and released before it closes.
 */
using System.Numerics;
using Raylib_cs;
using Sleighbound.Desktop.Ui;

namespace Sleighbound.Desktop;

/// <summary>
/// A small window that tells the player why the game cannot start, and waits for OK (Enter, Escape, a click
/// on the button, or closing the window). Used before any game window exists. The message's first line is
/// its heading.
/// </summary>
public static class MessageWindow
{
    private const int Width = 720, Height = 280, FontSize = 22, HeadingSize = 30, Margin = 32;

    public static void Show(string title, string message)
    {
        // With no display the method returns at once and the message is not shown; the caller gets
        // no sign of it.
        if (!WindowHost.DisplayAvailable()) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, title);
        // Takes Escape away from raylib's own close check, so the loop's key test handles it like
        // Enter.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        var fonts = new FontSet(_ => { });
        var font = fonts.RegularSmall;
        var bold = fonts.BoldSmall;
        var heading = message.Split('\n')[0];
        // A message without a line break leaves an empty body, which wraps to one blank line.
        var lines = Wrap(font, message[heading.Length..].TrimStart('\n'), Width - 2 * Margin);
        var ok = new Rectangle(Width - Margin - 140, Height - Margin - 52, 140, 52);
        while (!Raylib.WindowShouldClose())
        {
            var pointer = Raylib.GetMousePosition();
            bool overOk = Raylib.CheckCollisionPointRec(pointer, ok);
            if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)
                || (overOk && Raylib.IsMouseButtonReleased(MouseButton.Left)))
                break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 36, 64, 255));
            Raylib.DrawRectangle(0, 0, Width, 8, new Color(200, 40, 48, 255));
            Raylib.DrawTextEx(bold, heading, new Vector2(Margin, Margin), HeadingSize, 0, new Color(255, 214, 102, 255));
            // Lines start at y = 78 and step by 30, so the fourth ends at 190, just above the
            // button's top at 196.
            for (int i = 0; i < lines.Count; i++)
                Raylib.DrawTextEx(font, lines[i], new Vector2(Margin, Margin + HeadingSize + 16 + i * (FontSize + 8)), FontSize, 0, Color.White);
            Raylib.DrawRectangleRounded(ok, 0.3f, 8, overOk ? new Color(220, 60, 60, 255) : new Color(200, 40, 48, 255));
            var size = Raylib.MeasureTextEx(bold, "OK", 26, 0);
            Raylib.DrawTextEx(bold, "OK", new Vector2(ok.X + (ok.Width - size.X) / 2, ok.Y + (ok.Height - size.Y) / 2), 26, 0, Color.White);
            Raylib.EndDrawing();
        }
        // The fonts' textures go while the window's context still stands.
        fonts.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Greedy wrap by measured width; line breaks in the text are kept, and an empty paragraph
    /// becomes a blank line.
    /// </summary>
    private static List<string> Wrap(Font font, string text, int width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var tried = line.Length == 0 ? word : line + " " + word;
                // A single word wider than the limit is not split: it stays whole on its own line.
                if (line.Length > 0 && Raylib.MeasureTextEx(font, tried, FontSize, 0).X > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = tried;
            }
            lines.Add(line);
        }
        return lines;
    }
}
