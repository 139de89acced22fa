using System.Numerics;
using Raylib_cs;

namespace Sleighbound.Desktop;

/// <summary>The window's icon, drawn by our code: a wrapped gift on a red disc with a snowflake glint.</summary>
public static class WindowIcon
{
    /// <summary>Writes the icon as a PNG (for a desktop entry); needs no window. False when the file could not be written.</summary>
    public static bool WritePng(string path, int size = 256)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var img = Make(size);
        bool ok = Raylib.ExportImage(img, path);
        Raylib.UnloadImage(img);
        return ok;
    }

    internal static Image Make(int size = 64)
    {
        var img = Raylib.GenImageColor(size, size, new Color(0, 0, 0, 0));
        float s = size / 64f;
        var red = new Color(214, 47, 58, 255);
        var dark = new Color(158, 27, 42, 255);
        var gold = new Color(245, 194, 66, 255);
        var snow = new Color(244, 248, 255, 255);
        Raylib.ImageDrawCircleV(ref img, new Vector2(32, 32) * s, (int)(31 * s), dark);
        Raylib.ImageDrawCircleV(ref img, new Vector2(32, 31) * s, (int)(29 * s), red);
        Raylib.ImageDrawRectangleV(ref img, new Vector2(16, 28) * s, new Vector2(32, 22) * s, snow);
        Raylib.ImageDrawRectangleV(ref img, new Vector2(13, 21) * s, new Vector2(38, 9) * s, snow);
        Raylib.ImageDrawRectangleV(ref img, new Vector2(29, 21) * s, new Vector2(6, 29) * s, gold);
        Raylib.ImageDrawCircleV(ref img, new Vector2(26, 17) * s, (int)(5 * s), gold);
        Raylib.ImageDrawCircleV(ref img, new Vector2(38, 17) * s, (int)(5 * s), gold);
        Raylib.ImageDrawCircleV(ref img, new Vector2(32, 19) * s, (int)(3 * s), new Color(200, 138, 18, 255));
        return img;
    }
}
