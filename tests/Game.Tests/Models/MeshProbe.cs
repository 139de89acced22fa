using Sleighbound.Engine.Core;
using System.Numerics;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Game.Tests.Models;

/// <summary>Questions asked of finished meshes: where a ray first meets them, and their joint bounds.</summary>
internal static class MeshProbe
{
    /// <summary>How far along <paramref name="direction"/> (a unit vector) the ray first meets a triangle of any mesh, either side; null when it meets none within <paramref name="reach"/>.</summary>
    public static float? Hit(Vector3 origin, Vector3 direction, float reach, params MeshData[] meshes)
    {
        float? best = null;
        foreach (var m in meshes)
            for (int t = 0; t + 2 < m.Indices.Count; t += 3)
            {
                var d = Intersect(origin, direction, m.Positions[m.Indices[t]], m.Positions[m.Indices[t + 1]], m.Positions[m.Indices[t + 2]]);
                if (d is { } hit && hit <= reach && (best == null || hit < best)) best = hit;
            }
        return best;
    }

    /// <summary>The height of the first surface straight below (x, from, z), or null.</summary>
    public static float? SurfaceBelow(float x, float z, float from, params MeshData[] meshes) =>
        Hit(new Vector3(x, from, z), -Axes.Up, from + 1, meshes) is { } d ? from - d : null;

    public static (Vector3 Min, Vector3 Max) Bounds(params MeshData[] meshes)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in meshes.SelectMany(m => m.Positions))
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    // Möller–Trumbore, both faces.
    private static float? Intersect(Vector3 o, Vector3 dir, Vector3 a, Vector3 b, Vector3 c)
    {
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(dir, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-9f) return null;
        float inv = 1 / det;
        var s = o - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0 || u > 1) return null;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(dir, q) * inv;
        if (v < 0 || u + v > 1) return null;
        float t = Vector3.Dot(e2, q) * inv;
        return t >= 0 ? t : null;
    }
}
