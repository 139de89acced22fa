using System.Numerics;
using Raylib_cs;

namespace Sleighbound.Desktop.Rendering;

/// <summary>Camera-facing soft dots (snow flakes, sparkles) in raylib's batched immediate mode: a few draw calls for thousands.</summary>
internal sealed class Billboards : IDisposable
{
    private const int QuadsPerRun = 1024;
    private int inRun;
    private Vector3 right, up;
    private bool additive;

    public Billboards()
    {
        var img = Raylib.GenImageGradientRadial(32, 32, 0.35f, Color.White, new Color(255, 255, 255, 0));
        Dot = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(Dot, TextureFilter.Bilinear);
    }

    public Texture2D Dot { get; }

    /// <summary>Starts a run of dots; <paramref name="glow"/> adds their light to what lies behind them.</summary>
    public void Begin(View v, bool glow = false)
    {
        right = v.Right;
        up = v.Up;
        additive = glow;
        DrawRecorder.Flush();
        DrawRecorder.DepthMask(false);
        if (glow) DrawRecorder.Blend(BlendMode.Additive);
        inRun = 0;
        StartRun();
    }

    /// <summary>A soft patch lying along two half-axes (raylib space), seen from the side they face up to.</summary>
    public void AddFlat(Vector3 p, Vector3 u, Vector3 w, Color c)
    {
        if (inRun >= QuadsPerRun) { EndRun(); StartRun(); }
        inRun++;
        // Front-facing (so kept by back-face culling) when seen from above.
        if (Vector3.Cross(w, u).Y < 0) (u, w) = (w, u);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0, 0); V(p - u - w);
        Rlgl.TexCoord2f(0, 1); V(p - u + w);
        Rlgl.TexCoord2f(1, 1); V(p + u + w);
        Rlgl.TexCoord2f(1, 0); V(p + u - w);
    }

    /// <summary>A dot at a raylib-space position.</summary>
    public void Add(Vector3 p, float size, Color c)
    {
        if (inRun >= QuadsPerRun) { EndRun(); StartRun(); }
        inRun++;
        // Size is half the edge: 2 gives a quad 4 wide and 4 high.
        var r = right * size;
        var u = up * size;
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0, 0); V(p - r + u);
        Rlgl.TexCoord2f(0, 1); V(p - r - u);
        Rlgl.TexCoord2f(1, 1); V(p + r - u);
        Rlgl.TexCoord2f(1, 0); V(p + r + u);
    }

    public void End()
    {
        EndRun();
        DrawRecorder.Flush();
        if (additive) DrawRecorder.Blend(BlendMode.Alpha);
        additive = false;
        DrawRecorder.DepthMask(true);
    }

    private void StartRun()
    {
        // Flushes now if 4096 vertices don't fit, rather than in the middle of a run.
        Rlgl.CheckRenderBatchLimit(QuadsPerRun * 4);
        Rlgl.SetTexture(Dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        inRun = 0;
    }

    private void EndRun()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void V(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);

    public void Dispose() => Raylib.UnloadTexture(Dot);
}
