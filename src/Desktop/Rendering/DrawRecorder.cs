using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sleighbound.Desktop.Rendering;

/// <summary>
/// The one way the window flushes raylib's batch, sets a scissor, clears or draws a lit mesh, so that
/// one frame can be written down as a <see cref="DrawList"/>. Off (the usual case) each call is the plain
/// raylib call. While recording, the batch is a private one large enough for a whole frame, and a
/// marker in its last draw slot shows whether raylib flushed it anywhere out of sight: such a frame
/// cannot be written down honestly and the recording fails.
/// </summary>
internal static unsafe class DrawRecorder
{
    private const int BatchQuads = 1 << 17;
    private const int DrawSlots = 256;   // raylib's draws per batch
    private const uint Marker = 0xB0B0CAFE;

    private static DrawList? list;
    private static RenderBatch* batch;

    public static bool Recording => list != null;

    /// <summary>The list the last recording wrote down.</summary>
    public static DrawList? LastList { get; private set; }

    public static void Start()
    {
        if (list != null) throw new InvalidOperationException("already recording a frame");
        Rlgl.DrawRenderBatchActive();
        batch = (RenderBatch*)NativeMemory.AllocZeroed((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(1, BatchQuads);
        Rlgl.SetRenderBatchActive(batch);
        list = new DrawList();
        Mark();
    }

    /// <summary>Ends the recording (what is still batched is written down and drawn) and gives the list; a failed frame is dropped.</summary>
    public static DrawList Stop(bool failed = false)
    {
        var done = list ?? throw new InvalidOperationException("not recording");
        LastList = null;
        try
        {
            if (failed) Rlgl.DrawRenderBatchActive();
            else Flush();
        }
        finally
        {
            list = null;
            Rlgl.SetRenderBatchActive(null);
            Rlgl.UnloadRenderBatch(*batch);
            NativeMemory.Free(batch);
            batch = null;
        }
        LastList = done;
        return done;
    }

    /// <summary>Draws what raylib has batched so far.</summary>
    public static void Flush()
    {
        if (list != null) Capture();
        Rlgl.DrawRenderBatchActive();
        if (list != null) Mark();
    }

    /// <summary>
    /// After drawing into textures between two frames' draws (pictures painted once): those flushes are
    /// no part of the frame, and the batch must be empty again.
    /// </summary>
    public static void DrawnOffFrame()
    {
        if (list == null) return;
        if (batch->DrawCounter != 1 || batch->Draws[0].VertexCount != 0)
            throw new InvalidOperationException("drawing off the frame left draws in raylib's batch");
        Mark();
    }

    public static void BeginScissor(int x, int y, int width, int height)
    {
        Flush();
        list?.Ops.Add(new ScissorOp(x, y, width, height));
        Raylib.BeginScissorMode(x, y, width, height);
        if (list != null) Mark();   // raylib flushed the (empty) batch once more
    }

    public static void EndScissor()
    {
        Flush();
        list?.Ops.Add(new ScissorEndOp());
        Raylib.EndScissorMode();
        if (list != null) Mark();
    }

    public static void Clear(Color color)
    {
        list?.Ops.Add(new ClearOp(color));
        Raylib.ClearBackground(color);
    }

    public static void DepthMask(bool on)
    {
        list?.Ops.Add(new DepthMaskOp(on));
        if (on) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask();
    }

    /// <summary>How the next draws mix with what is drawn: alpha (the usual) or additive (glows).</summary>
    public static void Blend(BlendMode mode)
    {
        Flush();
        list?.Ops.Add(new BlendOp(mode));
        Rlgl.SetBlendMode(mode);
        if (list != null) Mark();   // raylib flushed the (empty) batch once more
    }

    public static void BackfaceCulling(bool on)
    {
        list?.Ops.Add(new CullOp(on));
        if (on) Rlgl.EnableBackfaceCulling(); else Rlgl.DisableBackfaceCulling();
    }

    public static void View(View view, int renderWidth, int renderHeight, bool begin) =>
        list?.Ops.Add(new ViewOp(view.Copy(), renderWidth, renderHeight, begin));

    public static void Uniform(string name, Vector3 v) => list?.Ops.Add(new UniformOp(name, [v.X, v.Y, v.Z]));

    public static void Uniform(string name, float v) => list?.Ops.Add(new UniformOp(name, [v]));

    public static void Mesh(Mesh part, Color tint, Matrix4x4 model) => list?.Ops.Add(new MeshOp(part, tint, model));

    private static void Mark() => batch->Draws[DrawSlots - 1].TextureId = Marker;

    private static void Capture()
    {
        if (batch->Draws[DrawSlots - 1].TextureId != Marker)
            throw new InvalidOperationException("raylib drew its batch out of the recorder's sight (a flush not made through DrawRecorder, or more than 255 batched draws between two flushes)");
        var buffer = batch->VertexBuffer[batch->CurrentBuffer];
        var draws = new List<BatchDraw>();
        int offset = 0;
        for (int i = 0; i < batch->DrawCounter; i++)
        {
            var d = batch->Draws[i];
            int n = d.VertexCount;
            if (n > 0)
            {
                var pos = new Vector3[n];
                var uv = new Vector2[n];
                var col = new Color[n];
                for (int k = 0; k < n; k++)
                {
                    int v = offset + k;
                    pos[k] = new Vector3(buffer.Vertices[v * 3], buffer.Vertices[v * 3 + 1], buffer.Vertices[v * 3 + 2]);
                    uv[k] = new Vector2(buffer.TexCoords[v * 2], buffer.TexCoords[v * 2 + 1]);
                    col[k] = new Color(buffer.Colors[v * 4], buffer.Colors[v * 4 + 1], buffer.Colors[v * 4 + 2], buffer.Colors[v * 4 + 3]);
                }
                draws.Add(new BatchDraw((DrawMode)d.Mode, d.TextureId, pos, uv, col));
            }
            offset += d.VertexCount + d.VertexAlignment;
        }
        if (draws.Count > 0) list!.Ops.Add(new BatchOp(draws));
    }
}
