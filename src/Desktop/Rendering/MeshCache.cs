using Sleighbound.Engine.Rendering;

namespace Sleighbound.Desktop.Rendering;

/// <summary>
/// One uploaded mesh per mesh model (by reference), uploaded again when its version changes and
/// freed when no renderer has drawn it for a while.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private sealed class Entry
    {
        public required GpuMesh Gpu;
        public int Version;
        public long LastUsed;
    }

    private const int FramesKept = 120;
    private readonly Dictionary<MeshData, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private long frame;

    public int Count => entries.Count;

    public GpuMesh Get(MeshData mesh)
    {
        if (entries.TryGetValue(mesh, out var e))
        {
            if (e.Version != mesh.Version)
            {
                e.Gpu.Dispose();
                e.Gpu = GpuMesh.Upload(mesh);
                e.Version = mesh.Version;
            }
            e.LastUsed = frame;
            return e.Gpu;
        }
        var gpu = GpuMesh.Upload(mesh);
        entries[mesh] = new Entry { Gpu = gpu, Version = mesh.Version, LastUsed = frame };
        return gpu;
    }

    /// <summary>Ends a frame: meshes unused for a while are freed.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        foreach (var (mesh, e) in entries.Where(kv => frame - kv.Value.LastUsed > FramesKept).ToList())
        {
            e.Gpu.Dispose();
            entries.Remove(mesh);
        }
    }

    /// <summary>Frees at once every uploaded mesh but those named: the meshes of the scene now shown.</summary>
    public int KeepOnly(HashSet<MeshData> kept)
    {
        int freed = 0;
        foreach (var (mesh, e) in entries.Where(kv => !kept.Contains(kv.Key)).ToList())
        {
            e.Gpu.Dispose();
            entries.Remove(mesh);
            freed++;
        }
        return freed;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) e.Gpu.Dispose();
        entries.Clear();
    }
}
