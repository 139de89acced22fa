using Raylib_cs;

namespace Sleighbound.Desktop;

/// <summary>
/// A small window that tells the player why the game cannot start, and waits for OK (Enter, Escape, a click
/// on the button, or closing the window). Used before any game window exists.
/// </summary>
public static class MessageWindow
{
    private const int Width = 720, Height = 260, FontSize = 22, Margin = 32;

    public static void Show(string title, string message)
    {
        if (!WindowHost.DisplayAvailable()) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        var lines = Wrap(message, Width - 2 * Margin);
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
            for (int i = 0; i < lines.Count; i++)
                Raylib.DrawText(lines[i], Margin, Margin + i * (FontSize + 8), FontSize, Color.White);
            Raylib.DrawRectangleRounded(ok, 0.3f, 8, overOk ? new Color(220, 60, 60, 255) : new Color(200, 40, 48, 255));
            int w = Raylib.MeasureText("OK", 26);
            Raylib.DrawText("OK", (int)(ok.X + (ok.Width - w) / 2), (int)(ok.Y + 13), 26, Color.White);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }

    private static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var tried = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Raylib.MeasureText(tried, FontSize) > width)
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
