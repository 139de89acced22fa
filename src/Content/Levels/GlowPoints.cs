using System.Numerics;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Levels;

/// <summary>Where the halos of a glowing mesh go: the middle of each lit window, a little out from its glass.</summary>
public static class GlowPoints
{
    /// <summary>Glowing faces closer than this are one window (its panes and frame).</summary>
    public const float SameWindow = 0.9f;
    /// <summary>How far in front of the glass a halo floats, so the wall does not cut it in half.</summary>
    public const float Out = 0.25f;

    public static List<Vector3> Of(MeshData glow)
    {
        var windows = new List<(Vector3 Sum, Vector3 Normal, int Count)>();
        var p = glow.Positions;
        for (int t = 0; t + 2 < glow.Indices.Count; t += 3)
        {
            Vector3 a = p[glow.Indices[t]], b = p[glow.Indices[t + 1]], c = p[glow.Indices[t + 2]];
            var centre = (a + b + c) / 3;
            var nm = glow.Normals;
            int ia = glow.Indices[t], ib = glow.Indices[t + 1], ic = glow.Indices[t + 2];
            // The vertex normals say which way a face looks out; the corner order may run either way.
            var n = ic < nm.Count ? nm[ia] + nm[ib] + nm[ic] : Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() < 1e-10f) continue;
            n = Vector3.Normalize(n);
            int i = windows.FindIndex(w => Vector3.Distance(w.Sum / w.Count, centre) < SameWindow);
            if (i < 0) windows.Add((centre, n, 1));
            else windows[i] = (windows[i].Sum + centre, windows[i].Normal, windows[i].Count + 1);
        }
        return windows.Select(w => w.Sum / w.Count + OutFromWall(w.Normal) * Out).ToList();
    }

    /// <summary>The middle of a mesh's bounds (a lantern).</summary>
    public static Vector3 Centre(MeshData glow)
    {
        var (min, max) = glow.Bounds();
        return (min + max) / 2;
    }

    // Out from the wall is the horizontal part of the glass's normal (a skylight gets no push).
    private static Vector3 OutFromWall(Vector3 n) => new Vector3(n.X, 0, n.Z).LengthSquared() > 0.25f ? Vector3.Normalize(new Vector3(n.X, 0, n.Z)) : Vector3.Zero;
}
