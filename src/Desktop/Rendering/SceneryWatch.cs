using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Desktop.Rendering;

/// <summary>
/// Remembers a list of static renderers with everything their batches are built from (mesh and its
/// version, tint, local placement), to tell cheaply whether a later frame's list is the same.
/// </summary>
internal sealed class SceneryWatch
{
    private readonly record struct Seen(MeshRenderer Renderer, MeshData? Mesh, int Version, int Indices, Color Tint,
        Vector3 Position, Quaternion Rotation, Vector3 Scale);

    private readonly List<Seen> seen = new();
    private bool remembered;

    public bool SameAs(List<MeshRenderer> renderers)
    {
        if (!remembered || renderers.Count != seen.Count) return false;
        for (int i = 0; i < seen.Count; i++)
            if (See(renderers[i]) != seen[i]) return false;
        return true;
    }

    public void Remember(List<MeshRenderer> renderers)
    {
        seen.Clear();
        foreach (var r in renderers) seen.Add(See(r));
        remembered = true;
    }

    public void Forget()
    {
        seen.Clear();
        remembered = false;
    }

    private static Seen See(MeshRenderer r)
    {
        var t = r.Transform;
        return new Seen(r, r.Mesh, r.Mesh?.Version ?? 0, r.Mesh?.Indices.Count ?? 0, r.Tint, t.LocalPosition, t.LocalRotation, t.LocalScale);
    }
}
