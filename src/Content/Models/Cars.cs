using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Models;

/// <summary>
/// Small cars for the streets, four kinds (<see cref="CarKind"/>) in any body colour. Model space: the
/// wheels on y = 0, bounds centred on X and Z, the bonnet towards +Z (the way it drives). The glowing
/// mesh holds the windows, headlights and tail lights. Each is under 400 triangles.
/// </summary>
public static class Cars
{
    public static readonly Color[] BodyColors =
    [
        Color.FromBytes(0xC4, 0x3A, 0x36), Color.FromBytes(0x3A, 0x6F, 0xB0), Color.FromBytes(0xE8, 0xB6, 0x3C),
        Color.FromBytes(0x3E, 0x8A, 0x5A), Color.FromBytes(0xEE, 0xEA, 0xE2), Color.FromBytes(0x4A, 0x4E, 0x5C),
    ];
    public static readonly Color GlassGlow = Color.FromBytes(0x8E, 0xAE, 0xC8);
    public static readonly Color HeadLight = Color.FromBytes(0xFF, 0xF4, 0xD0);
    public static readonly Color TailLight = Color.FromBytes(0xFF, 0x3A, 0x30);
    private static readonly Color Tyre = Color.FromBytes(0x22, 0x22, 0x26);
    private static readonly Color Bumper = Color.FromBytes(0x3A, 0x3C, 0x44);

    // A car's outline: length and width, the body's box (bottom, top), and the cabin's side profile as (z, y) corners.
    private readonly record struct Shape(float Length, float Width, float Bottom, float Top, Vector2[] Cabin, float Wheel);

    public static PropModel Build(CarKind kind, Color body)
    {
        var shape = ShapeOf(kind);
        var lit = new MeshBuilder();
        var glow = new MeshBuilder();
        Body(lit, glow, shape, body, kind == CarKind.Van);
        if (kind == CarKind.Pickup) Bed(lit, shape, body);
        if (kind == CarKind.Wagon) RoofRack(lit, shape);
        MeshData l = lit.Build(), g = glow.Build();
        var (_, size) = ModelParts.Settle(l, g);
        return new PropModel(l, g, size);
    }

    /// <summary>
    /// The car seen from afar: its body, cabin and wheels as plain blocks in one lit mesh, placed as
    /// <see cref="Build"/> places the full car (wheels on the ground, centred), a fraction of its triangles.
    /// </summary>
    public static MeshData Far(CarKind kind, Color body)
    {
        var s = ShapeOf(kind);
        float hl = s.Length / 2, hw = s.Width / 2;
        var b = new MeshBuilder();
        ModelParts.Block(b, new Vector3(0, (s.Bottom + s.Top) / 2, 0), new Vector3(s.Width, s.Top - s.Bottom, s.Length), body);
        float front = s.Cabin.Max(p => p.X), back = s.Cabin.Min(p => p.X), roof = s.Cabin.Max(p => p.Y);
        ModelParts.Block(b, new Vector3(0, (s.Top + roof) / 2, (front + back) / 2), new Vector3(2 * (hw - 0.06f), roof - s.Top, front - back),
            Color.Lerp(body.Scaled(0.9f), GlassGlow, 0.35f));
        foreach (float z in new[] { -hl * 0.62f, hl * 0.62f })
            foreach (float x in new[] { -1f, 1f })
                ModelParts.Block(b, new Vector3(x * (hw - 0.12f), s.Wheel, z), new Vector3(0.24f, 2 * s.Wheel, 2 * s.Wheel), Tyre);
        var far = b.Build();
        ModelParts.Settle(far);
        return far;
    }

    private static Shape ShapeOf(CarKind kind) =>
        kind switch
        {
            CarKind.Hatchback => new Shape(3.6f, 1.7f, 0.28f, 0.82f, [new(-1.78f, 0.82f), new(0.95f, 0.82f), new(0.3f, 1.42f), new(-1.62f, 1.42f)], 0.3f),
            CarKind.Van => new Shape(4.6f, 1.9f, 0.32f, 1.05f, [new(-2.3f, 1.05f), new(1.75f, 1.05f), new(1.05f, 2.05f), new(-2.3f, 2.05f)], 0.34f),
            CarKind.Pickup => new Shape(4.8f, 1.85f, 0.36f, 1.0f, [new(-0.45f, 1.0f), new(1.35f, 1.0f), new(0.85f, 1.62f), new(-0.4f, 1.62f)], 0.36f),
            CarKind.Wagon => new Shape(4.5f, 1.75f, 0.3f, 0.86f, [new(-2.22f, 0.86f), new(1.25f, 0.86f), new(0.45f, 1.44f), new(-2.1f, 1.44f)], 0.31f),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
        };

    private static void Body(MeshBuilder lit, MeshBuilder glow, Shape s, Color body, bool panelVan)
    {
        float hl = s.Length / 2, hw = s.Width / 2;
        ModelParts.Block(lit, new Vector3(0, (s.Bottom + s.Top) / 2, 0), new Vector3(s.Width, s.Top - s.Bottom, s.Length), body);
        ModelParts.Card(lit, new Vector3(0, s.Bottom, 0), -Axes.Up, Vector3.UnitZ, s.Width, s.Length, Bumper);
        // The cabin is set in 0.06 from the body's side, the glass 0.05 and the pillar 0.04, so
        // each layer lies 0.01 outside the one before and no two share a plane.
        Cabin(lit, s.Cabin, hw - 0.06f, body.Scaled(0.95f));
        foreach (float e in new[] { -1f, 1f })
        {
            var end = new Vector3(0, 0, e);
            ModelParts.Block(lit, new Vector3(0, s.Bottom + 0.1f, e * (hl + 0.05f)), new Vector3(s.Width + 0.04f, 0.16f, 0.14f), Bumper);
            foreach (float x in new[] { -1f, 1f })
                ModelParts.Card(glow, new Vector3(x * (hw - 0.26f), s.Top - 0.15f, e * (hl + 0.01f)), end, 0.3f, 0.14f, e > 0 ? HeadLight : TailLight);
        }
        ModelParts.Card(lit, new Vector3(0, s.Top - 0.2f, hl + 0.01f), Vector3.UnitZ, s.Width * 0.4f, 0.16f, Bumper);
        foreach (float z in new[] { -hl * 0.62f, hl * 0.62f })
            foreach (float x in new[] { -1f, 1f })
                Wheel(lit, new Vector3(x * (hw - 0.12f), s.Wheel, z), s.Wheel);

        // Glass: each face of the cabin shrunk a little towards its middle and laid just outside it.
        var c = s.Cabin;
        float gx = hw - 0.05f;
        foreach (float x in new[] { -1f, 1f })
        {
            var side = c.Select(p => new Vector3(x * gx, p.Y, p.X)).ToArray();
            var middle = side.Aggregate(Vector3.Zero, (a, p) => a + p) / side.Length;
            // Shrinking towards the corners' average leaves a rim of cabin showing. On the van
            // this gives z from about -2.0 to 1.4, and the clamp at 0.35 then pulls the two rear
            // corners forward, so only the cab has side glass.
            var glass = side.Select(p => middle + (p - middle) * 0.84f).ToArray();
            if (panelVan)
                glass = glass.Select(p => p with { Z = MathF.Max(p.Z, 0.35f) }).ToArray();
            ModelParts.Polygon(glow, glass, new Vector3(x, 0, 0), GlassGlow);
            // A body-coloured strip splits the side window in two; at 0.9 of the cabin's height it
            // covers the glass, which is 0.84 of it, from top to bottom.
            if (!panelVan)
                ModelParts.Card(lit, new Vector3(x * (gx + 0.01f), middle.Y, middle.Z), new Vector3(x, 0, 0), 0.1f, (c[3].Y - c[0].Y) * 0.9f, body.Scaled(0.95f));
        }
        Face(glow, c[1], c[2], gx, 0.82f);
        // The corners come top first here; Face accepts either order because it settles the facing
        // itself.
        if (!panelVan) Face(glow, c[3], c[0], gx, 0.82f);
        float roofLength = c[2].X - c[3].X;
        ModelParts.Block(lit, new Vector3(0, c[2].Y + 0.04f, (c[2].X + c[3].X) / 2), new Vector3(s.Width - 0.3f, 0.08f, roofLength - 0.1f), TownModels.Snow);
    }

    // The cabin: its side profile pushed out to both sides.
    private static void Cabin(MeshBuilder b, Vector2[] profile, float hw, Color color)
    {
        foreach (float x in new[] { -1f, 1f })
            ModelParts.Polygon(b, profile.Select(p => new Vector3(x * hw, p.Y, p.X)).ToArray(), new Vector3(x, 0, 0), color);
        var middle = profile.Aggregate(Vector2.Zero, (a, p) => a + p) / profile.Length;
        for (int i = 0; i < profile.Length; i++)
        {
            var p = profile[i];
            var q = profile[(i + 1) % profile.Length];
            // The way out is taken from the cabin's middle to the edge's middle, not square to the
            // edge: for the hatchback's windscreen it is straight ahead, (0, 0, 1.16). It points
            // outward as long as the profile is convex.
            var edgeMiddle = (p + q) / 2 - middle;
            ModelParts.Polygon(b, [new(-hw, p.Y, p.X), new(hw, p.Y, p.X), new(hw, q.Y, q.X), new(-hw, q.Y, q.X)], new Vector3(0, edgeMiddle.Y, edgeMiddle.X), color);
        }
    }

    // A pane on the cabin's sloping face between two profile corners (a windscreen or a back window).
    private static void Face(MeshBuilder glow, Vector2 low, Vector2 high, float hw, float shrink)
    {
        var a = new Vector3(-hw, low.Y, low.X);
        var d = new Vector3(hw, high.Y, high.X);
        var middle = (a + d) / 2;
        var edge = high - low;
        // Square to the edge, but its sign depends on the corner order, so the side of z = 0 the
        // pane lies on decides it. A windscreen's two z values must therefore sum to more than
        // zero and a back window's to less, and the corners must differ, as a zero edge has no
        // direction.
        var outward = Vector3.Normalize(new Vector3(0, -edge.X, edge.Y));
        // A windscreen looks forward, a back window backward.
        if (outward.Z * (low.X + high.X) < 0) outward = -outward;
        Vector3[] corners = [a, new(hw, low.Y, low.X), d, new(-hw, high.Y, high.X)];
        ModelParts.Polygon(glow, corners.Select(p => middle + (p - middle) * shrink + outward * 0.02f).ToArray(), outward, GlassGlow);
    }

    // A wheel turned on its side, with a silver hub on the outside.
    private static void Wheel(MeshBuilder b, Vector3 centre, float radius)
    {
        const float width = 0.24f;
        float outside = MathF.Sign(centre.X);
        // The cylinder rises from its base along Y and the turn lays it towards -X, so starting
        // half a width to +X puts the tyre's middle on centre.
        ModelParts.Placed(b, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(centre + new Vector3(width / 2, 0, 0)),
            () => b.Cylinder(Vector3.Zero, radius, width, 8, Tyre, smooth: false));
        ModelParts.Disc(b, centre + new Vector3(outside * (width / 2 + 0.005f), 0, 0), new Vector3(outside, 0, 0), Axes.Up, radius * 0.5f, 6, Color.FromBytes(0xC8, 0xCC, 0xD4));
    }

    // The pickup's open bed behind the cab, two gifts riding in it.
    private static void Bed(MeshBuilder b, Shape s, Color body)
    {
        float hw = s.Width / 2, back = -s.Length / 2, front = s.Cabin[0].X - 0.05f;
        const float wall = 0.42f;
        foreach (float x in new[] { -1f, 1f })
            ModelParts.Block(b, new Vector3(x * (hw - 0.05f), s.Top + wall / 2, (back + front) / 2), new Vector3(0.1f, wall, front - back), body);
        ModelParts.Block(b, new Vector3(0, s.Top + wall / 2, back + 0.05f), new Vector3(s.Width - 0.2f, wall, 0.1f), body);
        ModelParts.Card(b, new Vector3(0, s.Top + 0.005f, (back + front) / 2), Axes.Up, Vector3.UnitZ, s.Width - 0.2f, front - back - 0.2f, Bumper);
        // The boxes keep to their own sides, x up to -0.05 and from 0.175, so they don't overlap.
        // The larger is 0.48 high and shows 0.06 above the 0.42 walls.
        Gift(b, new Vector3(-0.35f, s.Top, back + 0.7f), 0.6f, TownModels.Red, TownModels.Gold);
        Gift(b, new Vector3(0.4f, s.Top, back + 1.3f), 0.45f, TownModels.Teal, TownModels.Snow);
    }

    // A gift box with a ribbon over it, standing on bottom.
    private static void Gift(MeshBuilder b, Vector3 bottom, float size, Color box, Color ribbon)
    {
        ModelParts.Block(b, bottom + new Vector3(0, size * 0.4f, 0), new Vector3(size, size * 0.8f, size), box);
        // Slightly longer and higher than the box, so the ribbon shows on its front, back and top;
        // the card that crosses it lies 0.005 higher still.
        ModelParts.Block(b, bottom + new Vector3(0, size * 0.4f + 0.005f, 0), new Vector3(size * 0.18f, size * 0.8f, size + 0.01f), ribbon);
        var top = bottom + new Vector3(0, size * 0.8f + 0.01f, 0);
        ModelParts.Card(b, top, Axes.Up, Vector3.UnitZ, size + 0.01f, size * 0.18f, ribbon);
        foreach (float s in new[] { -1f, 1f })
            ModelParts.TwoSided(b, top + new Vector3(s * size * 0.16f, size * 0.08f, 0), Vector3.UnitZ, Axes.Up, size * 0.3f, size * 0.16f, ribbon);
    }

    // The wagon's roof rack with a long gift tied on.
    private static void RoofRack(MeshBuilder b, Shape s)
    {
        // The 0.08 is the thickness of the snow Body lays on the roof, so the rack is measured
        // from the snow's top and must follow if that changes.
        float roof = s.Cabin[2].Y + 0.08f, z0 = s.Cabin[3].X + 0.2f, z1 = s.Cabin[2].X - 0.2f;
        foreach (float x in new[] { -1f, 1f })
            ModelParts.Beam(b, new Vector3(x * (s.Width / 2 - 0.2f), roof + 0.06f, z0), new Vector3(x * (s.Width / 2 - 0.2f), roof + 0.06f, z1), 0.06f, TownModels.Iron);
        var box = new Vector3(0, roof + 0.3f, (z0 + z1) / 2);
        ModelParts.Block(b, box, new Vector3(1.0f, 0.4f, 1.5f), TownModels.Red);
        ModelParts.Block(b, box + new Vector3(0, 0.005f, 0), new Vector3(1.02f, 0.41f, 0.16f), TownModels.Gold);
        // Above the box's middle, its top is at 0.2 and the ribbon's at 0.21, so 0.22 lays the
        // snow over both.
        ModelParts.Card(b, box + new Vector3(0, 0.22f, 0), Axes.Up, Vector3.UnitZ, 0.9f, 1.35f, TownModels.Snow);
    }
}
