using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Models;

/// <summary>
/// Roofs with a snow cap: gable, half-hipped, hipped and pyramid are one shape with a hip amount. The
/// cap is the roof's own upper part lifted a little, with white edges where it ends, so the tiles show
/// at the eaves as on <see cref="TownModels.House"/>.
/// </summary>
internal static class ModelRoofs
{
    private const float Lift = 0.07f;
    private const float Fascia = 0.16f;

    private readonly record struct Face(Vector3[] Corners, Vector3 Outward);

    /// <summary>
    /// A roof over <paramref name="length"/> (along the ridge, X; Z with <paramref name="ridgeAlongZ"/>) by
    /// <paramref name="depth"/>, its eaves' middle at <paramref name="baseCentre"/>. <paramref name="hip"/>
    /// 0 is a gable, 1 hipped (a pyramid when the roof is square), between half-hipped. The gable walls,
    /// in <paramref name="gable"/>, stand <paramref name="gableInset"/> inside the roof's ends, over the
    /// walls below. Snow covers the upper <paramref name="snow"/> of its height.
    /// </summary>
    public static void Build(MeshBuilder b, Vector3 baseCentre, float length, float depth, float height, float hip, Color roof, Color gable,
        float gableInset = 0.3f, float snow = 0.78f, bool ridgeAlongZ = false)
    {
        var place = (ridgeAlongZ ? Matrix4x4.CreateRotationY(MathF.PI / 2) : Matrix4x4.Identity) * Matrix4x4.CreateTranslation(baseCentre);
        ModelParts.Placed(b, place, () => Draw(b, length / 2, depth / 2, height, Math.Clamp(hip, 0, 1), roof, gable, gableInset, snow));
    }

    /// <summary>The height of the roof's surface above its eaves at (x, z) in its own frame (ridge along X), or −1 outside it.</summary>
    public static float SurfaceHeight(float hx, float hz, float height, float hip, float x, float z)
    {
        if (MathF.Abs(x) > hx || MathF.Abs(z) > hz) return -1;
        float bySlope = height * (1 - MathF.Abs(z) / hz);
        var (h1, rx) = HipShape(hx, hz, height, hip);
        if (rx >= hx || MathF.Abs(x) <= rx) return bySlope;
        float byHip = h1 + (hx - MathF.Abs(x)) / (hx - rx) * (height - h1);
        return MathF.Min(bySlope, byHip);
    }

    private static (float H1, float Rx) HipShape(float hx, float hz, float height, float hip) =>
        (height * (1 - hip), MathF.Max(hx - hz * hip, 0));

    private static void Draw(MeshBuilder b, float hx, float hz, float height, float hip, Color roof, Color gable, float gableInset, float snow)
    {
        var faces = Faces(hx, hz, height, hip);
        foreach (var f in faces) ModelParts.Polygon(b, f.Corners, f.Outward, roof);
        ModelParts.Polygon(b, [new(-hx, 0, -hz), new(hx, 0, -hz), new(hx, 0, hz), new(-hx, 0, hz)], -Axes.Up, roof.Scaled(0.7f));

        float wx = hx - gableInset;
        float top = SurfaceHeight(hx, hz, height, hip, wx, 0);
        if (top > 0.02f)
        {
            float zt = hz * (1 - top / height);
            foreach (float s in new[] { -1f, 1f })
                ModelParts.Polygon(b, [new(s * wx, 0, -hz), new(s * wx, 0, hz), new(s * wx, top, zt), new(s * wx, top, -zt)], new Vector3(s, 0, 0), gable);
        }
        Edges(b, faces, 0, Fascia, roof.Scaled(0.8f));
        if (snow > 0) Cap(b, faces, height * (1 - snow));
    }

    // The sloping faces, each convex; corners that meet (a gable's hip, a pyramid's ridge) fold together.
    private static List<Face> Faces(float hx, float hz, float height, float hip)
    {
        var (h1, rx) = HipShape(hx, hz, height, hip);
        float z1 = hz * hip;
        var faces = new List<Face>();
        foreach (float s in new[] { -1f, 1f })
        {
            faces.Add(new Face([new(-hx, 0, s * hz), new(hx, 0, s * hz), new(hx, h1, s * z1), new(rx, height, 0), new(-rx, height, 0), new(-hx, h1, s * z1)],
                Vector3.Normalize(new Vector3(0, hz, s * height))));
            if (hip > 0)
                faces.Add(new Face([new(s * hx, h1, -z1), new(s * hx, h1, z1), new(s * rx, height, 0)], Vector3.Normalize(new Vector3(s * height, hz * hip, 0))));
        }
        return faces;
    }

    private static void Cap(MeshBuilder b, List<Face> faces, float fromY)
    {
        var clipped = faces.Select(f => new Face(ClipAbove(f.Corners, fromY), f.Outward)).Where(f => f.Corners.Length >= 3).ToList();
        var up = new Vector3(0, Lift, 0);
        foreach (var f in clipped)
            ModelParts.Polygon(b, f.Corners.Select(c => c + up).ToList(), f.Outward, TownModels.Snow);
        Edges(b, clipped, Lift, 0.03f, TownModels.Snow);
    }

    // Where faces end (eaves, gable edges, the cap's rim), a strip hangs from the edge so the roof and its snow show their thickness.
    private static void Edges(MeshBuilder b, List<Face> faces, float above, float below, Color color)
    {
        var top = new Vector3(0, above, 0);
        var bottom = new Vector3(0, below, 0);
        foreach (var f in faces)
        {
            var corners = Distinct(f.Corners);
            var middle = corners.Aggregate(Vector3.Zero, (s, c) => s + c) / corners.Count;
            for (int i = 0; i < corners.Count; i++)
            {
                var p = corners[i];
                var q = corners[(i + 1) % corners.Count];
                if (Shared(faces, p, q)) continue;
                var n = Vector3.Cross(q - p, Axes.Up);
                if (n.LengthSquared() < 1e-8f) continue;
                n = Vector3.Normalize(n);
                if (Vector3.Dot(n, (p + q) / 2 - middle) < 0) n = -n;
                ModelParts.Polygon(b, [p + top, q + top, q - bottom, p - bottom], n, color);
            }
        }
    }

    // An edge two faces share is a ridge or a hip: the faces meet there and no edge shows.
    private static bool Shared(List<Face> faces, Vector3 p, Vector3 q)
    {
        int count = 0;
        foreach (var f in faces)
        {
            var corners = Distinct(f.Corners);
            for (int i = 0; i < corners.Count; i++)
            {
                var a = corners[i];
                var c = corners[(i + 1) % corners.Count];
                if ((Near(a, p) && Near(c, q)) || (Near(a, q) && Near(c, p))) count++;
            }
        }
        return count > 1;
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-6f;

    private static Vector3[] ClipAbove(IReadOnlyList<Vector3> poly, float y)
    {
        var result = new List<Vector3>();
        for (int i = 0; i < poly.Count; i++)
        {
            var s = poly[i];
            var e = poly[(i + 1) % poly.Count];
            bool sIn = s.Y >= y, eIn = e.Y >= y;
            if (sIn != eIn) result.Add(Vector3.Lerp(s, e, (y - s.Y) / (e.Y - s.Y)));
            if (eIn) result.Add(e);
        }
        return Distinct(result).ToArray();
    }

    // The corners without the repeats a folded face has.
    private static List<Vector3> Distinct(IReadOnlyList<Vector3> corners)
    {
        var list = new List<Vector3>();
        foreach (var p in corners)
            if (list.Count == 0 || !Near(list[^1], p)) list.Add(p);
        while (list.Count > 1 && Near(list[0], list[^1])) list.RemoveAt(list.Count - 1);
        return list;
    }
}
