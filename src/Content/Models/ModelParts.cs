using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Models;

/// <summary>
/// Cheap parts the town's builders share. Most draw only the faces that can be seen (a block has no
/// bottom, a window is a few cards flat on its wall), because the town holds hundreds of them.
/// </summary>
internal static class ModelParts
{
    public static readonly Color Slate = Color.FromBytes(0x4C, 0x55, 0x6B);
    public static readonly Color TileRed = Color.FromBytes(0x7E, 0x33, 0x2B);
    public static readonly Color Stone = Color.FromBytes(0xB9, 0xB2, 0xA6);
    public static readonly Color Soot = Color.FromBytes(0x1E, 0x1A, 0x1C);
    public static readonly Color Timber = Color.FromBytes(0x45, 0x2B, 0x1C);
    public static readonly Color Glass = Color.FromBytes(0xA9, 0xC4, 0xD8);
    public static readonly Color Navy = Color.FromBytes(0x24, 0x33, 0x5C);
    public static readonly Color FirGreen = Color.FromBytes(0x2C, 0x5E, 0x3F);
    public static readonly Color[] Roofs = [TownModels.RoofBrown, Slate, TileRed];
    public static readonly Color[] Doors = [TownModels.Wood, FirGreen, Color.FromBytes(0x93, 0x28, 0x2A), Navy];

    /// <summary>The horizontal direction along a wall that faces <paramref name="outward"/> (a card's width runs along it).</summary>
    public static Vector3 Along(Vector3 outward, Vector3 up) => Vector3.Normalize(Vector3.Cross(up, outward));

    public static Vector3 Along(Vector3 outward) => Along(outward, Axes.Up);

    /// <summary>A one-sided rectangle facing <paramref name="outward"/>, its height along <paramref name="up"/>.</summary>
    public static void Card(MeshBuilder b, Vector3 centre, Vector3 outward, Vector3 up, float w, float h, Color color)
    {
        var du = Along(outward, up) * (w / 2);
        var dv = up * (h / 2);
        b.Quad(centre - du - dv, centre + du - dv, centre + du + dv, centre - du + dv, color);
    }

    public static void Card(MeshBuilder b, Vector3 centre, Vector3 outward, float w, float h, Color color) =>
        Card(b, centre, outward, Axes.Up, w, h, color);

    /// <summary>A card seen from both sides (sails, hanging boards).</summary>
    public static void TwoSided(MeshBuilder b, Vector3 centre, Vector3 normal, Vector3 up, float w, float h, Color color)
    {
        Card(b, centre, normal, up, w, h, color);
        Card(b, centre, -normal, up, w, h, color);
    }

    /// <summary>An axis-aligned box with no bottom face: it stands on something.</summary>
    public static void Block(MeshBuilder b, Vector3 centre, Vector3 size, Color color)
    {
        var h = size / 2;
        Card(b, centre + new Vector3(0, h.Y, 0), Axes.Up, Vector3.UnitZ, size.X, size.Z, color);
        Card(b, centre - new Vector3(0, 0, h.Z), -Vector3.UnitZ, size.X, size.Y, color);
        Card(b, centre + new Vector3(0, 0, h.Z), Vector3.UnitZ, size.X, size.Y, color);
        Card(b, centre - new Vector3(h.X, 0, 0), -Vector3.UnitX, size.Z, size.Y, color);
        Card(b, centre + new Vector3(h.X, 0, 0), Vector3.UnitX, size.Z, size.Y, color);
    }

    /// <summary>A block placed on a wall: <paramref name="along"/> wide, <paramref name="height"/> high, <paramref name="depth"/> out.</summary>
    public static void WallBlock(MeshBuilder b, Vector3 centre, Vector3 outward, float along, float height, float depth, Color color) =>
        Block(b, centre, Vector3.Abs(Along(outward) * along) + new Vector3(0, height, 0) + Vector3.Abs(outward * depth), color);

    /// <summary>A flat convex polygon; its corners may come in either order, it faces <paramref name="outward"/>.</summary>
    public static void Polygon(MeshBuilder b, IReadOnlyList<Vector3> corners, Vector3 outward, Color color)
    {
        var p = new List<Vector3>(corners.Count);
        foreach (var q in corners)
            if (p.Count == 0 || Vector3.DistanceSquared(p[^1], q) > 1e-8f) p.Add(q);
        while (p.Count > 1 && Vector3.DistanceSquared(p[0], p[^1]) <= 1e-8f) p.RemoveAt(p.Count - 1);
        if (p.Count < 3) return;
        var n = Vector3.Zero;
        for (int i = 0; i < p.Count; i++) n += Vector3.Cross(p[i], p[(i + 1) % p.Count]);
        if (n.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(n, outward) < 0) p.Reverse();
        if (p.Count == 4) { b.Quad(p[0], p[1], p[2], p[3], color); return; }
        for (int i = 1; i < p.Count - 1; i++) b.Triangle(p[0], p[i], p[i + 1], color);
    }

    /// <summary>Corners of a regular polygon around <paramref name="centre"/> in the plane facing <paramref name="normal"/>.</summary>
    public static Vector3[] Circle(Vector3 centre, Vector3 normal, Vector3 up, float radius, int sides, float turn = 0)
    {
        var right = Along(normal, up);
        var pts = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = turn + i * MathF.Tau / sides;
            pts[i] = centre + (right * MathF.Cos(a) + up * MathF.Sin(a)) * radius;
        }
        return pts;
    }

    public static void Disc(MeshBuilder b, Vector3 centre, Vector3 normal, Vector3 up, float radius, int sides, Color color, float turn = 0) =>
        Polygon(b, Circle(centre, normal, up, radius, sides, turn), normal, color);

    /// <summary>A flat ring (a wreath, a clock's rim, a pond's edge seen from above).</summary>
    public static void Ring(MeshBuilder b, Vector3 centre, Vector3 normal, Vector3 up, float inner, float outer, int sides, Color color)
    {
        var i0 = Circle(centre, normal, up, inner, sides);
        var o0 = Circle(centre, normal, up, outer, sides);
        for (int i = 0; i < sides; i++)
        {
            int j = (i + 1) % sides;
            Polygon(b, [i0[i], o0[i], o0[j], i0[j]], normal, color);
        }
    }

    /// <summary>A thin strip from <paramref name="a"/> to <paramref name="b2"/> lying in the plane facing <paramref name="normal"/>.</summary>
    public static void Stroke(MeshBuilder b, Vector3 a, Vector3 b2, float width, Vector3 normal, Color color)
    {
        var d = b2 - a;
        if (d.LengthSquared() < 1e-10f) return;
        var side = Vector3.Normalize(Vector3.Cross(normal, d)) * (width / 2);
        Polygon(b, [a - side, b2 - side, b2 + side, a + side], normal, color);
    }

    /// <summary>
    /// A window on a wall: a white frame and a snowy sill in the lit mesh, the warm pane in the glowing
    /// one, and a cross of glazing bars over it. <paramref name="centre"/> is on the wall's surface.
    /// </summary>
    public static void Window(MeshBuilder lit, MeshBuilder glow, Vector3 centre, Vector3 outward, float w, float h, bool bars = true, Color? shutters = null)
    {
        Card(lit, centre + outward * 0.03f, outward, w + 0.2f, h + 0.2f, TownModels.Trim);
        Card(glow, centre + outward * 0.06f, outward, w, h, TownModels.Window);
        if (bars)
        {
            Card(lit, centre + outward * 0.09f, outward, 0.07f, h, TownModels.Trim);
            Card(lit, centre + outward * 0.09f, outward, w, 0.07f, TownModels.Trim);
        }
        var sill = centre + outward * 0.12f - new Vector3(0, h / 2 + 0.1f, 0);
        Card(lit, sill + new Vector3(0, 0.05f, 0), Axes.Up, outward, w + 0.35f, 0.24f, TownModels.Snow);
        Card(lit, sill + outward * 0.12f, outward, w + 0.35f, 0.1f, TownModels.Snow);
        if (shutters is not { } s) return;
        var side = Along(outward) * (w / 2 + 0.34f);
        Card(lit, centre + outward * 0.04f + side, outward, 0.42f, h + 0.15f, s);
        Card(lit, centre + outward * 0.04f - side, outward, 0.42f, h + 0.15f, s);
    }

    /// <summary>A square-sectioned beam between two points, with no ends (legs, braces, spars).</summary>
    public static void Beam(MeshBuilder b, Vector3 from, Vector3 to, float thickness, Color color)
    {
        var axis = Vector3.Normalize(to - from);
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Axes.Up)) * (thickness / 2);
        var other = Vector3.Cross(axis, side);
        Vector3[] ring = [side + other, -side + other, -side - other, side - other];
        for (int k = 0; k < 4; k++)
        {
            var p = ring[k];
            var q = ring[(k + 1) % 4];
            Polygon(b, [from + p, from + q, to + q, to + p], p + q, color);
        }
    }

    /// <summary>The outline of a pointed arch standing on <paramref name="bottom"/>, on a wall facing <paramref name="outward"/>.</summary>
    public static Vector3[] Arch(Vector3 bottom, Vector3 outward, float w, float h)
    {
        var right = Vector3.Cross(outward, Axes.Up) * (w / 2);
        var up = Axes.Up;
        float shoulder = MathF.Max(0, h - w * 0.6f);
        return [bottom - right, bottom + right, bottom + right + up * shoulder, bottom + up * h, bottom - right + up * shoulder];
    }

    /// <summary>
    /// A tall pointed window: a stone frame, glass in two colours (<paramref name="low"/> below,
    /// <paramref name="high"/> in the arch) glowing, lead bars and a snowy sill.
    /// </summary>
    public static void ArchWindow(MeshBuilder lit, MeshBuilder glow, Vector3 bottom, Vector3 outward, float w, float h, Color low, Color high, Color frame)
    {
        var up = Axes.Up;
        Polygon(lit, Arch(bottom - up * 0.12f + outward * 0.03f, outward, w + 0.24f, h + 0.24f), outward, frame);
        float split = MathF.Min(h * 0.55f, h - w * 0.6f);
        var g = bottom + outward * 0.06f;
        Card(glow, g + up * (split / 2), outward, w, split, low);
        Polygon(glow, Arch(g + up * split, outward, w, h - split), outward, high);
        Card(lit, bottom + up * (h * 0.45f) + outward * 0.09f, outward, 0.06f, h * 0.9f, TownModels.Iron);
        Card(lit, bottom + up * split + outward * 0.09f, outward, w, 0.06f, TownModels.Iron);
        Card(lit, bottom - up * 0.1f + outward * 0.14f, up, outward, w + 0.3f, 0.24f, TownModels.Snow);
    }

    /// <summary>A round attic window: a white ring, the warm pane and a cross of bars.</summary>
    public static void RoundWindow(MeshBuilder lit, MeshBuilder glow, Vector3 centre, Vector3 outward, float radius)
    {
        Disc(lit, centre + outward * 0.03f, outward, Axes.Up, radius + 0.1f, 8, TownModels.Trim, MathF.PI / 8);
        Disc(glow, centre + outward * 0.06f, outward, Axes.Up, radius, 8, TownModels.Window, MathF.PI / 8);
        Card(lit, centre + outward * 0.09f, outward, 0.07f, radius * 2, TownModels.Trim);
        Card(lit, centre + outward * 0.09f, outward, radius * 2, 0.07f, TownModels.Trim);
    }

    /// <summary>
    /// A door on a wall with its frame, a lintel under snow and a step; <paramref name="bottom"/> is the
    /// middle of its sill on the wall's surface. A wreath hangs on it when asked.
    /// </summary>
    public static void Door(MeshBuilder lit, MeshBuilder glow, Vector3 bottom, Vector3 outward, float w, float h, Color door, bool wreath)
    {
        var up = Axes.Up;
        Card(lit, bottom + up * ((h + 0.15f) / 2) + outward * 0.03f, outward, w + 0.3f, h + 0.15f, TownModels.Trim);
        Card(lit, bottom + up * (h / 2) + outward * 0.06f, outward, w, h, door);
        var along = Along(outward);
        Card(lit, bottom + up * (h * 0.5f) + along * (w * 0.32f) + outward * 0.08f, outward, 0.09f, 0.09f, TownModels.Gold);
        WallBlock(lit, bottom + up * (h + 0.22f) + outward * 0.16f, outward, w + 0.55f, 0.14f, 0.32f, TownModels.Trim);
        WallBlock(lit, bottom + up * (h + 0.32f) + outward * 0.17f, outward, w + 0.6f, 0.07f, 0.36f, TownModels.Snow);
        WallBlock(lit, bottom + up * 0.08f + outward * 0.32f, outward, w + 0.5f, 0.16f, 0.64f, ModelParts.Stone);
        // A little lamp beside the door: warm at night, and it tells the player which side is the door.
        var lamp = bottom + up * (h * 0.78f) - along * (w / 2 + 0.4f) + outward * 0.12f;
        WallBlock(glow, lamp, outward, 0.16f, 0.24f, 0.16f, TownModels.LampGlow);
        WallBlock(lit, lamp + up * 0.15f, outward, 0.24f, 0.06f, 0.24f, TownModels.Iron);
        if (!wreath) return;
        var c = bottom + up * (h * 0.72f) + outward * 0.09f;
        Ring(lit, c, outward, up, w * 0.15f, w * 0.27f, 8, TownModels.PineGreen);
        Polygon(lit, [c - up * (w * 0.2f), c - up * (w * 0.36f) - along * 0.1f, c - up * (w * 0.36f) + along * 0.1f], outward, TownModels.Red);
    }

    /// <summary>A brick chimney from <paramref name="fromY"/> to <paramref name="topY"/> with a snowy rim; returns the middle of its dark mouth.</summary>
    public static Vector3 Chimney(MeshBuilder b, float x, float z, float fromY, float topY, float size, Color brick)
    {
        Block(b, new Vector3(x, (fromY + topY) / 2, z), new Vector3(size, topY - fromY, size), brick);
        Block(b, new Vector3(x, topY + 0.08f, z), new Vector3(size + 0.16f, 0.16f, size + 0.16f), TownModels.Snow);
        var mouth = new Vector3(x, topY + 0.165f, z);
        Card(b, mouth, Axes.Up, Vector3.UnitZ, size - 0.16f, size - 0.16f, Soot);
        return mouth;
    }

    /// <summary>Shifts every vertex of the meshes by <paramref name="shift"/> (after building, to settle a model).</summary>
    public static void Move(Vector3 shift, params MeshData[] meshes)
    {
        foreach (var m in meshes)
            for (int i = 0; i < m.Positions.Count; i++) m.Positions[i] += shift;
    }

    /// <summary>The joint bounds of the meshes that have any vertex.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(params MeshData[] meshes)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var m in meshes)
        {
            if (m.VertexCount == 0) continue;
            var (a, c) = m.Bounds();
            min = Vector3.Min(min, a);
            max = Vector3.Max(max, c);
        }
        return min.X > max.X ? (Vector3.Zero, Vector3.Zero) : (min, max);
    }

    /// <summary>
    /// Moves the meshes so that together they stand on y = 0 centred on X and Z, and returns how far
    /// they moved (for the model's anchor points) and the size of their bounds.
    /// </summary>
    public static (Vector3 Shift, Vector3 Size) Settle(params MeshData[] meshes)
    {
        var (min, max) = Bounds(meshes);
        var shift = new Vector3(-(min.X + max.X) / 2, -min.Y, -(min.Z + max.Z) / 2);
        Move(shift, meshes);
        return (shift, max - min);
    }

    /// <summary>Runs <paramref name="draw"/> with the builder's transform placed first by <paramref name="placement"/>.</summary>
    public static void Placed(MeshBuilder b, Matrix4x4 placement, Action draw)
    {
        var old = b.Transform;
        b.Transform = placement * old;
        draw();
        b.Transform = old;
    }
}
