using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Rendering;

/// <summary>
/// A triangle mesh with a colour per vertex. Triangles face where their normals point: for a triangle
/// (a, b, c), (b − a) × (c − a) points the same way as its vertex normals (the window orients any
/// triangle that disagrees by its normals, so the normals are what count).
/// </summary>
public sealed class MeshData
{
    public MeshData()
    {
        Positions = new(this);
        Normals = new(this);
        Colors = new(this);
        Indices = new(this);
    }

    public MeshList<Vector3> Positions { get; }
    public MeshList<Vector3> Normals { get; }
    public MeshList<Color> Colors { get; }
    public MeshList<int> Indices { get; }

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    /// <summary>Goes up with every edit of any of the four streams, so the renderer knows to upload again.</summary>
    public int Version { get; private set; }
    internal void Changed() => Version++;

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Positions.Count == 0) return (Vector3.Zero, Vector3.Zero);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        return (min, max);
    }

    /// <summary>Adds another mesh moved by a matrix (normals follow its rotation), optionally recoloured.</summary>
    public MeshData Append(MeshData other, Matrix4x4 transform, Color? tint = null)
    {
        int start = Positions.Count;
        var normalMatrix = transform;
        normalMatrix.Translation = Vector3.Zero;
        for (int i = 0; i < other.Positions.Count; i++)
        {
            Positions.Add(Vector3.Transform(other.Positions[i], transform));
            var n = Vector3.TransformNormal(other.Normals[i], normalMatrix);
            Normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Axes.Up);
            var c = other.Colors[i];
            Colors.Add(tint is { } t ? new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A) : c);
        }
        foreach (var idx in other.Indices) Indices.Add(start + idx);
        return this;
    }
}
