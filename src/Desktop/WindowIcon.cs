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

    /// <summary>
    /// Writes the icon as a Windows .ico holding the sizes the shell asks for, each an uncompressed
    /// 32-bit picture (every reader of icons takes those); needs no window. False when the file could not be written.
    /// </summary>
    public static unsafe bool WriteIco(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        int[] sizes = [16, 24, 32, 48, 64, 256];
        var pictures = new List<byte[]>();
        foreach (int size in sizes)
        {
            var img = Make(size);
            var colors = Raylib.LoadImageColors(img);
            pictures.Add(IconPicture(new ReadOnlySpan<Color>(colors, size * size), size));
            Raylib.UnloadImageColors(colors);
            Raylib.UnloadImage(img);
        }
        using var ico = new MemoryStream();
        using var w = new BinaryWriter(ico);
        w.Write((ushort)0); w.Write((ushort)1); w.Write((ushort)sizes.Length);
        int offset = 6 + 16 * sizes.Length;
        for (int i = 0; i < sizes.Length; i++)
        {
            w.Write((byte)(sizes[i] & 0xFF)); w.Write((byte)(sizes[i] & 0xFF));   // 0 stands for 256
            w.Write((byte)0); w.Write((byte)0); w.Write((ushort)1); w.Write((ushort)32);
            w.Write(pictures[i].Length); w.Write(offset);
            offset += pictures[i].Length;
        }
        foreach (var p in pictures) w.Write(p);
        w.Flush();
        try { File.WriteAllBytes(path, ico.ToArray()); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    // A device-independent bitmap as icons hold it: height doubled for the mask, rows bottom up, BGRA,
    // then a transparency mask of zeros (the alpha channel already says it).
    private static byte[] IconPicture(ReadOnlySpan<Color> rgba, int size)
    {
        int maskRow = (size + 31) / 32 * 4;
        using var m = new MemoryStream();
        using var w = new BinaryWriter(m);
        w.Write(40); w.Write(size); w.Write(size * 2); w.Write((ushort)1); w.Write((ushort)32);
        w.Write(0); w.Write(size * size * 4 + maskRow * size); w.Write(0); w.Write(0); w.Write(0); w.Write(0);
        for (int y = size - 1; y >= 0; y--)
            for (int x = 0; x < size; x++)
            {
                var c = rgba[y * size + x];
                w.Write(c.B); w.Write(c.G); w.Write(c.R); w.Write(c.A);
            }
        w.Write(new byte[maskRow * size]);
        w.Flush();
        return m.ToArray();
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
