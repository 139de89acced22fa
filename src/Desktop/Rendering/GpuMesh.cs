using Sleighbound.Engine.Core;
using System.Numerics;
using Raylib_cs;
using Sleighbound.Engine.Rendering;
using EngineColor = Sleighbound.Engine.Core.Color;

namespace Sleighbound.Desktop.Rendering;

/// <summary>
/// Meshes uploaded to the GPU. Indices are 16-bit, so anything over 65535 vertices is split into
/// several parts. Vertices are written as given (the game's space); triangle order comes from
/// <see cref="WorldMirror"/>.
/// </summary>
internal sealed class GpuMesh : IDisposable
{
    public const int MaxVertices = 65535;

    public List<Mesh> Parts { get; } = new();
    public int Triangles { get; private set; }
    /// <summary>Local bounds, for culling.</summary>
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }

    /// <summary>Uploads a mesh, each vertex moved by a matrix and its colour multiplied by a tint.</summary>
    public static GpuMesh Upload(MeshData data) => new Builder().Add(data, Matrix4x4.Identity, EngineColor.White).Finish();

    public void Dispose()
    {
        foreach (var m in Parts) Raylib.UnloadMesh(m);
        Parts.Clear();
    }

    /// <summary>Collects many meshes into few GPU parts: the static scenery of a scene.</summary>
    internal sealed class Builder
    {
        private readonly List<Vector3> pos = new();
        private readonly List<Vector3> nrm = new();
        private readonly List<byte> col = new();
        private readonly List<ushort> idx = new();
        private readonly Dictionary<int, int> remap = new();
        private readonly GpuMesh result = new();
        private Vector3 min = new(float.MaxValue), max = new(float.MinValue);

        /// <summary>Adds a mesh; with <paramref name="minArea"/> set, triangles smaller than that (in the placed size) are left out.</summary>
        public Builder Add(MeshData data, Matrix4x4 transform, EngineColor tint, float minArea = 0)
        {
            if (data.Indices.Count < 3) return this;
            var normalMatrix = transform;
            normalMatrix.Translation = Vector3.Zero;
            bool identity = transform.IsIdentity;
            remap.Clear();
            for (int t = 0; t + 2 < data.Indices.Count; t += 3)
            {
                if (pos.Count + 3 > MaxVertices) { Flush(); remap.Clear(); }
                WorldMirror.OrientedTriangle(data, t, out int a, out int b, out int c);
                if (a >= data.Positions.Count || b >= data.Positions.Count || c >= data.Positions.Count) continue;
                if (minArea > 0 && Area(data, a, b, c, transform) < minArea) continue;
                idx.Add(Vertex(a)); idx.Add(Vertex(b)); idx.Add(Vertex(c));
            }
            return this;

            ushort Vertex(int i)
            {
                if (remap.TryGetValue(i, out int at)) return (ushort)at;
                var p = identity ? data.Positions[i] : Vector3.Transform(data.Positions[i], transform);
                var n = i < data.Normals.Count ? data.Normals[i] : Axes.Up;
                if (!identity)
                {
                    n = Vector3.TransformNormal(n, normalMatrix);
                    n = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Axes.Up;
                }
                var c = i < data.Colors.Count ? data.Colors[i] : EngineColor.White;
                pos.Add(p);
                nrm.Add(n);
                col.Add(Byte(c.R * tint.R)); col.Add(Byte(c.G * tint.G)); col.Add(Byte(c.B * tint.B)); col.Add(Byte(c.A * tint.A));
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
                remap[i] = pos.Count - 1;
                return (ushort)(pos.Count - 1);
            }
        }

        private static float Area(MeshData data, int a, int b, int c, Matrix4x4 transform)
        {
            var pa = Vector3.Transform(data.Positions[a], transform);
            var pb = Vector3.Transform(data.Positions[b], transform);
            var pc = Vector3.Transform(data.Positions[c], transform);
            return Vector3.Cross(pb - pa, pc - pa).Length() / 2;
        }

        public bool IsEmpty => pos.Count == 0 && result.Parts.Count == 0;

        public GpuMesh Finish()
        {
            Flush();
            result.Min = min.X <= max.X ? min : Vector3.Zero;
            result.Max = min.X <= max.X ? max : Vector3.Zero;
            return result;
        }

        private unsafe void Flush()
        {
            if (idx.Count == 0) { pos.Clear(); nrm.Clear(); col.Clear(); return; }
            var mesh = new Mesh(pos.Count, idx.Count / 3);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocColors();
            mesh.AllocIndices();
            var v = mesh.VerticesAs<Vector3>();
            var n = mesh.NormalsAs<Vector3>();
            var cs = new Span<byte>(mesh.Colors, col.Count);
            var ix = mesh.IndicesAs<ushort>();
            for (int i = 0; i < pos.Count; i++) { v[i] = pos[i]; n[i] = nrm[i]; }
            for (int i = 0; i < col.Count; i++) cs[i] = col[i];
            for (int i = 0; i < idx.Count; i++) ix[i] = idx[i];
            Raylib.UploadMesh(ref mesh, false);
            // The GPU holds its copy now; raylib's own would only serve an update, and nothing updates a mesh in
            // place. The indices stay: drawing looks at them to draw indexed.
            Raylib.MemFree(mesh.Vertices);
            Raylib.MemFree(mesh.Normals);
            Raylib.MemFree(mesh.Colors);
            mesh.Vertices = null;
            mesh.Normals = null;
            mesh.Colors = null;
            result.Parts.Add(mesh);
            result.Triangles += idx.Count / 3;
            pos.Clear(); nrm.Clear(); col.Clear(); idx.Clear();
        }

        private static byte Byte(float f) => (byte)Math.Clamp(MathF.Round(f * 255f), 0, 255);
    }
}
