using System.Numerics;
using Raylib_cs;

namespace Sleighbound.Desktop.Rendering;

/// <summary>
/// The 3D view drawn at a share of the window's pixels ("3D resolution") and scaled up to the whole
/// window, under a UI drawn at full size. The texture is made again only when the size it needs changes.
/// At a share of 1 nothing is made: the view is drawn straight into the window as always.
/// </summary>
internal sealed class SceneTarget : IDisposable
{
    // GL's factors for a plain copy: the view's own alpha (lowered where see-through things were blended
    // into it) must not let the window's clear colour through.
    private const int GlOne = 1, GlZero = 0, GlFuncAdd = 0x8006;
    private RenderTexture2D texture;
    private bool made;

    /// <summary>The size of the 3D view in pixels for a window of that size at that share.</summary>
    public static (int Width, int Height) SizeFor(int windowW, int windowH, float scale) =>
        (Math.Max(1, (int)MathF.Round(windowW * scale)), Math.Max(1, (int)MathF.Round(windowH * scale)));

    public int Width => made ? texture.Texture.Width : 0;
    public int Height => made ? texture.Texture.Height : 0;

    /// <summary>Starts drawing into the texture of that size; everything drawn until <see cref="End"/> lands there.</summary>
    public void Begin(int width, int height)
    {
        if (!made || texture.Texture.Width != width || texture.Texture.Height != height)
        {
            Free();
            texture = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
            made = true;
        }
        Raylib.BeginTextureMode(texture);
    }

    /// <summary>Ends drawing into the texture and lays it over the whole window, stretched.</summary>
    public void End(int windowW, int windowH)
    {
        Raylib.EndTextureMode();
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        // A render texture is upside down to the screen.
        var source = new Rectangle(0, 0, texture.Texture.Width, -texture.Texture.Height);
        Raylib.DrawTexturePro(texture.Texture, source, new Rectangle(0, 0, windowW, windowH), Vector2.Zero, 0, Color.White);
        Raylib.EndBlendMode();
    }

    /// <summary>Frees the texture (a share of 1 needs none).</summary>
    public void Free()
    {
        if (!made) return;
        Raylib.UnloadRenderTexture(texture);
        made = false;
    }

    public void Dispose() => Free();
}
