using System.Numerics;
using Raylib_cs;

namespace Sleighbound.Desktop.Ui;

/// <summary>
/// Pictures painted once into textures and then drawn as one quad each: a snowflake is some fifty shapes,
/// and the loading screens show eighteen of them every frame. A picture is kept per name, main colour and
/// whole-pixel size, and drawn pixel for pixel on whole pixels, so it stays as sharp as drawn shape by shape.
/// One not yet painted is drawn shape by shape; once it has been shown at the same size two frames running
/// (a picture growing in an animation never is) it is painted before the next frame's UI, outside any clip
/// or turned matrix.
/// </summary>
internal sealed class PictureTextures : IDisposable
{
    private const int Largest = 512;
    /// <summary>Past this many, a colour that keeps changing would fill the GPU: start again.</summary>
    private const int MostKept = 256;

    private readonly record struct Key(string Name, byte R, byte G, byte B, int Size);

    private readonly Dictionary<Key, Texture2D> painted = new();
    private HashSet<Key> wanted = new(), wantedBefore = new();

    /// <summary>Draws the picture from its texture when painted; otherwise shape by shape, and asks for it.</summary>
    public void Draw(string name, Rectangle box, Color tint, Action<string>? log)
    {
        float size = MathF.Min(box.Width, box.Height);
        if (size <= 0 || !Pictures.Exists(name) || size > Largest)
        {
            Pictures.Draw(name, box, tint, log);
            return;
        }
        var main = Pictures.MainColour(name, tint);
        var key = new Key(name, main.R, main.G, main.B, (int)MathF.Ceiling(size));
        if (!painted.TryGetValue(key, out var texture))
        {
            wanted.Add(key);
            Pictures.Draw(name, box, tint, log);
            return;
        }
        var origin = new Vector2(MathF.Round(box.X + (box.Width - key.Size) / 2), MathF.Round(box.Y + (box.Height - key.Size) / 2));
        // Plain alpha, in the batch with the rest of the UI: a change of blend mode would flush the batch, and on
        // the software renderer each flush waits for everything drawn before it.
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, key.Size, key.Size), new Rectangle(origin.X, origin.Y, key.Size, key.Size),
            Vector2.Zero, 0, new Color((byte)255, (byte)255, (byte)255, tint.A));
    }

    /// <summary>Paints the pictures asked for in each of the last two frames; call with no clip, matrix or texture mode on.</summary>
    public void PaintWanted()
    {
        // Those asked two frames running are painted; last frame's asks are kept for the next look.
        wantedBefore.IntersectWith(wanted);
        (wanted, wantedBefore) = (wantedBefore, wanted);
        var steady = wanted;
        if (steady.Count == 0) return;
        if (painted.Count + steady.Count > MostKept) Clear();
        Rlgl.DrawRenderBatchActive();
        foreach (var key in steady) painted[key] = Paint(key);
        steady.Clear();
    }

    private static Texture2D Paint(Key key)
    {
        var rt = Raylib.LoadRenderTexture(key.Size, key.Size);
        Raylib.BeginTextureMode(rt);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends as usual, coverage adds up: the texture ends premultiplied, as one layer over nothing.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Pictures.Draw(key.Name, new Rectangle(0, 0, key.Size, key.Size), new Color(key.R, key.G, key.B, (byte)255), null);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(rt.Texture);
        Raylib.UnloadRenderTexture(rt);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Unpremultiply(image);
        Raylib.ImageFlipVertical(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Drawn pixel for pixel; the shapes themselves have no smoothing either.
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return texture;
    }

    /// <summary>Back to plain alpha, so the picture draws with the UI's usual blending.</summary>
    private static unsafe void Unpremultiply(Image image)
    {
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4);
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            if (a is 0 or 255) continue;
            for (int c = 0; c < 3; c++) pixels[i + c] = (byte)Math.Min(255, (pixels[i + c] * 255 + a / 2) / a);
        }
    }

    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, FuncAdd = 0x8006;

    private void Clear()
    {
        foreach (var texture in painted.Values) Raylib.UnloadTexture(texture);
        painted.Clear();
    }

    public void Dispose() => Clear();
}
