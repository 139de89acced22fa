using System.Numerics;
using Raylib_cs;

namespace Sleighbound.Desktop.Rendering;

/// <summary>
/// What one frame drew, in order, as plain draws: clears, scissors, views, shader values, meshes with
/// their transform and tint, and the batched 2D and billboard geometry raylib collected between flushes.
/// The bench replays it with bare raylib calls to see what the engine itself adds.
/// </summary>
internal sealed class DrawList
{
    public List<DrawOp> Ops { get; } = new();

    public int Meshes => Ops.Count(o => o is MeshOp);
    public int BatchDraws => Ops.OfType<BatchOp>().Sum(b => b.Draws.Count);
    public int BatchVertices => Ops.OfType<BatchOp>().Sum(b => b.Draws.Sum(d => d.Positions.Length));
}

internal abstract record DrawOp;

internal sealed record ClearOp(Color Color) : DrawOp;

internal sealed record ScissorOp(int X, int Y, int Width, int Height) : DrawOp;

internal sealed record ScissorEndOp : DrawOp;

/// <summary>A camera's view begins (viewport, projection, eye); its End restores the screen.</summary>
internal sealed record ViewOp(View View, int RenderWidth, int RenderHeight, bool Begin) : DrawOp;

internal sealed record UniformOp(string Name, float[] Value) : DrawOp;

/// <summary>One mesh part drawn with the lit shader: its GPU buffers, tint and model matrix.</summary>
internal sealed record MeshOp(Mesh Part, Color Tint, Matrix4x4 Model) : DrawOp;

internal sealed record DepthMaskOp(bool On) : DrawOp;

internal sealed record CullOp(bool On) : DrawOp;

internal sealed record BlendOp(BlendMode Mode) : DrawOp;

/// <summary>One flush of raylib's batch: its draws in order, each with its mode, texture and vertices.</summary>
internal sealed record BatchOp(List<BatchDraw> Draws) : DrawOp;

internal sealed record BatchDraw(DrawMode Mode, uint Texture, Vector3[] Positions, Vector2[] TexCoords, Color[] Colors);
