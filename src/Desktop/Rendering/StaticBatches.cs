using System.Numerics;
using System.Runtime.CompilerServices;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Desktop.Rendering;

/// <summary>
/// Static scenery merged into few draw calls. Renderers on static objects are grouped by their root
/// object, layer, light kind and a ground cell (so far cells can be culled); a group is rebuilt only
/// when what it holds changes (an object switched on or off, a new mesh version, a new tint).
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    public const float CellSize = 48f;
    /// <summary>
    /// Far cells are drawn without their small triangles (window frames, sills, trims, chimney sides):
    /// lit faces under this many square units go, glowing ones (lit windows) only when tiny.
    /// </summary>
    public const float FarLitDetail = 1.0f, FarGlowDetail = 0.1f;

    public readonly record struct Key(SceneObject Root, string Layer, bool Emissive, bool Transparent, int CellX, int CellZ);

    public sealed class Batch
    {
        public required Key Key;
        public GpuMesh? Mesh;
        /// <summary>The same without small detail, for far away; null when nothing would be saved.</summary>
        public GpuMesh? Far;
        public long Signature;
        public Vector3 Min, Max;   // raylib space
        public int Members;
    }

    private sealed class Placement
    {
        public Matrix4x4 World;
        public Key Key;
        public Vector3 LocalPosition, LocalScale;
        public Quaternion LocalRotation;
        public int Moves;
    }

    private readonly Dictionary<Key, Batch> batches = new();
    private readonly ConditionalWeakTable<MeshRenderer, Placement> placements = new();
    private readonly Dictionary<Key, List<MeshRenderer>> members = new();
    private readonly Dictionary<MeshData, (int Version, Vector3 Min, Vector3 Max)> bounds = new(ReferenceEqualityComparer.Instance);

    public Dictionary<Key, Batch>.ValueCollection All => batches.Values;

    private readonly ConditionalWeakTable<MeshRenderer, Placement>.CreateValueCallback placeOf;
    private readonly List<Key> gone = new();

    public StaticBatches() => placeOf = Place;

    private readonly SceneryWatch seen = new();

    /// <summary>Brings the batches up to date with this frame's active static renderers.</summary>
    public void Update(List<MeshRenderer> staticRenderers)
    {
        // Most frames move, switch and recolour no scenery: one look along the list says so.
        if (seen.SameAs(staticRenderers)) return;
        Rebuild(staticRenderers);
        seen.Remember(staticRenderers);
    }

    private void Rebuild(List<MeshRenderer> staticRenderers)
    {
        foreach (var list in members.Values) list.Clear();
        foreach (var r in staticRenderers)
        {
            if (r.Mesh is not { } mesh || mesh.Indices.Count == 0) continue;
            var place = placements.GetValue(r, placeOf);
            var t = r.Transform;
            if (t.LocalPosition != place.LocalPosition || t.LocalRotation != place.LocalRotation || t.LocalScale != place.LocalScale)
            {
                // "Static" scenery that was moved anyway: place it again rather than draw it where it was.
                int moves = place.Moves + 1;
                placements.Remove(r);
                place = placements.GetValue(r, placeOf);
                place.Moves = moves;
            }
            if (!members.TryGetValue(place.Key, out var list)) members[place.Key] = list = new List<MeshRenderer>();
            list.Add(r);
        }
        foreach (var (key, list) in members)
        {
            long sig = Signature(list);
            if (!batches.TryGetValue(key, out var batch))
            {
                if (list.Count == 0) continue;
                batches[key] = batch = new Batch { Key = key, Signature = long.MinValue };
            }
            if (batch.Signature == sig) continue;
            batch.Mesh?.Dispose();
            batch.Far?.Dispose();
            batch.Mesh = null;
            batch.Far = null;
            batch.Signature = sig;
            batch.Members = list.Count;
            if (list.Count == 0) continue;
            var builder = new GpuMesh.Builder();
            foreach (var r in list) builder.Add(r.Mesh!, placements.GetValue(r, placeOf).World, r.Tint);
            batch.Mesh = builder.Finish();
            var far = new GpuMesh.Builder();
            float detail = key.Emissive ? FarGlowDetail : FarLitDetail;
            foreach (var r in list) far.Add(r.Mesh!, placements.GetValue(r, placeOf).World, r.Tint, detail);
            batch.Far = far.Finish();
            if (batch.Far.Triangles * 10 > batch.Mesh.Triangles * 9)
            {
                batch.Far.Dispose();
                batch.Far = null;
            }
            batch.Min = WorldMirror.Point(batch.Mesh.Min);
            batch.Max = WorldMirror.Point(batch.Mesh.Max);
            (batch.Min.Z, batch.Max.Z) = (MathF.Min(batch.Min.Z, batch.Max.Z), MathF.Max(batch.Min.Z, batch.Max.Z));
        }
        // Groups whose root is gone (the scene was replaced) free their GPU memory.
        gone.Clear();
        foreach (var key in batches.Keys)
            if (key.Root.IsDestroyed) gone.Add(key);
        foreach (var key in gone)
        {
            batches[key].Mesh?.Dispose();
            batches[key].Far?.Dispose();
            batches.Remove(key);
            members.Remove(key);
        }
    }

    private Placement Place(MeshRenderer r)
    {
        var world = r.Transform.LocalToWorld;
        var (min, max) = LocalBounds(r.Mesh!);
        var centre = Vector3.Transform((min + max) / 2, world);
        var root = r.Owner.Root ?? r.Owner;
        return new Placement
        {
            World = world,
            LocalPosition = r.Transform.LocalPosition,
            LocalRotation = r.Transform.LocalRotation,
            LocalScale = r.Transform.LocalScale,
            Key = new Key(root, r.Owner.Layer, r.Emissive, r.Tint.A < 0.999f,
                (int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize)),
        };
    }

    private (Vector3, Vector3) LocalBounds(MeshData m)
    {
        if (bounds.TryGetValue(m, out var b) && b.Version == m.Version) return (b.Min, b.Max);
        var (min, max) = m.Bounds();
        bounds[m] = (m.Version, min, max);
        return (min, max);
    }

    private long Signature(List<MeshRenderer> list)
    {
        long h = list.Count;
        foreach (var r in list)
        {
            int moves = placements.TryGetValue(r, out var p) ? p.Moves : 0;
            long one = RuntimeHelpers.GetHashCode(r) * 31L + RuntimeHelpers.GetHashCode(r.Mesh!) * 17L + r.Mesh!.Version * 7919L + r.Tint.GetHashCode() + moves * 104729L;
            h += one * 0x9E3779B1L ^ (one >> 7);
        }
        return h;
    }

    public void Clear()
    {
        foreach (var b in batches.Values) { b.Mesh?.Dispose(); b.Far?.Dispose(); }
        batches.Clear();
        members.Clear();
        bounds.Clear();
        seen.Forget();
    }

    public void Dispose() => Clear();
}
