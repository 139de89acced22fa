using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Models;

/// <summary>A model in two parts: what the sun lights, and what glows by itself (windows, lamps, ornaments).</summary>
public readonly record struct LitAndGlow(MeshData Lit, MeshData Glow);

/// <summary>
/// Low-poly pieces of a snowy Christmas town as meshes, to be placed by any scene: houses with white
/// roof caps and warm windows, pines, lamps, gifts, a dressed Christmas tree, a snowman and rolling
/// snow ground. Houses face −Z (their door side) before they are turned.
/// </summary>
public static class TownModels
{
    public static readonly Color Snow = Color.FromBytes(0xF2, 0xF6, 0xFF);
    public static readonly Color SnowShade = Color.FromBytes(0xBF, 0xCC, 0xE4);
    public static readonly Color GroundSnow = Color.FromBytes(0xDC, 0xE5, 0xF5);
    public static readonly Color Red = Color.FromBytes(0xB8, 0x36, 0x34);
    public static readonly Color Ochre = Color.FromBytes(0xD9, 0x9A, 0x3E);
    public static readonly Color Teal = Color.FromBytes(0x2F, 0x86, 0x88);
    public static readonly Color Cream = Color.FromBytes(0xEE, 0xE0, 0xBE);
    public static readonly Color[] Walls = [Red, Ochre, Teal, Cream];
    public static readonly Color RoofBrown = Color.FromBytes(0x5A, 0x2E, 0x26);
    public static readonly Color Brick = Color.FromBytes(0x8E, 0x3B, 0x2E);
    public static readonly Color Wood = Color.FromBytes(0x5C, 0x3A, 0x22);
    public static readonly Color Trim = Color.FromBytes(0xFA, 0xF4, 0xE8);
    public static readonly Color Window = Color.FromBytes(0xFF, 0xCF, 0x73);
    public static readonly Color PineGreen = Color.FromBytes(0x1C, 0x4D, 0x33);
    public static readonly Color Iron = Color.FromBytes(0x2A, 0x2D, 0x38);
    public static readonly Color Gold = Color.FromBytes(0xF2, 0xBE, 0x3A);
    public static readonly Color LampGlow = Color.FromBytes(0xFF, 0xE2, 0x9A);

    /// <summary>A house: walls, a base, a gable roof under a snow cap, a chimney, a door, and lit windows on every side.</summary>
    public static LitAndGlow House(Color wall, float width = 6, float depth = 5, float height = 3.6f, float roofHeight = 2.2f, bool chimneyLeft = false)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.2f, 0), new Vector3(width + 0.2f, 0.4f, depth + 0.2f), wall.Scaled(0.72f));
        b.Box(new Vector3(0, height / 2, 0), new Vector3(width, height, depth), wall);
        float roofLength = width + 0.6f, roofDepth = depth + 0.9f;
        b.GableRoof(new Vector3(0, height, 0), roofLength, roofDepth, roofHeight, RoofBrown);
        // The cap covers the upper slopes: a similar, smaller roof a little higher, so the tiles show at the eaves.
        const float capped = 0.78f;
        b.GableRoof(new Vector3(0, height + roofHeight * (1 - capped) + 0.07f, 0), roofLength + 0.1f, roofDepth * capped + 0.1f, roofHeight * capped + 0.02f, Snow);
        float cx = width * (chimneyLeft ? -0.27f : 0.27f);
        b.Box(new Vector3(cx, height + roofHeight * 0.72f, depth * 0.16f), new Vector3(0.6f, roofHeight * 1.05f, 0.6f), Brick);
        b.Box(new Vector3(cx, height + roofHeight * 1.25f + 0.05f, depth * 0.16f), new Vector3(0.74f, 0.16f, 0.74f), Snow);
        float front = -depth / 2;
        b.Box(new Vector3(0, 0.95f, front - 0.04f), new Vector3(0.95f, 1.9f, 0.1f), Wood);
        b.Box(new Vector3(0, 2.0f, front - 0.08f), new Vector3(1.35f, 0.14f, 0.2f), Trim);
        b.Box(new Vector3(0, 2.12f, front - 0.1f), new Vector3(1.4f, 0.06f, 0.26f), Snow);

        var g = new MeshBuilder();
        float wy = height * 0.55f;
        foreach (float x in new[] { -width * 0.3f, width * 0.3f })
        {
            Pane(b, g, new Vector3(x, wy, front), 0.85f, 0.95f, Vector3.UnitX, -Vector3.UnitZ);
            Pane(b, g, new Vector3(x, wy, -front), 0.85f, 0.95f, -Vector3.UnitX, Vector3.UnitZ);
        }
        Pane(b, g, new Vector3(width / 2, wy, 0), 0.8f, 0.9f, Vector3.UnitZ, Vector3.UnitX);
        Pane(b, g, new Vector3(-width / 2, wy, 0), 0.8f, 0.9f, -Vector3.UnitZ, -Vector3.UnitX);
        return new LitAndGlow(b.Build(), g.Build());
    }

    // A window on a wall: a white frame and sill in the lit part, the warm pane in the glowing part.
    private static void Pane(MeshBuilder lit, MeshBuilder glow, Vector3 centre, float w, float h, Vector3 along, Vector3 outward)
    {
        var frameSize = Abs(along * (w + 0.2f)) + new Vector3(0, h + 0.2f, 0) + Abs(outward * 0.06f);
        lit.Box(centre + outward * 0.03f, frameSize, Trim);
        lit.Box(centre + outward * 0.1f - new Vector3(0, h / 2 + 0.12f, 0), Abs(along * (w + 0.35f)) + new Vector3(0, 0.1f, 0) + Abs(outward * 0.22f), Snow);
        glow.Box(centre + outward * 0.07f, Abs(along * w) + new Vector3(0, h, 0) + Abs(outward * 0.04f), Window);
        lit.Box(centre + outward * 0.1f, Abs(along * 0.07f) + new Vector3(0, h, 0) + Abs(outward * 0.03f), Trim);
        lit.Box(centre + outward * 0.1f, Abs(along * w) + new Vector3(0, 0.07f, 0) + Abs(outward * 0.03f), Trim);
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    /// <summary>A dark green pine in tiers, dusted with snow, about <paramref name="height"/> tall.</summary>
    public static MeshData Pine(float height = 5, int seed = 0)
    {
        var b = new MeshBuilder();
        float s = height / 5f;
        b.Cylinder(Vector3.Zero, 0.22f * s, 1.0f * s, 5, Wood, caps: false);
        float shade = 1 + (seed % 3) * 0.06f;
        for (int k = 0; k < 3; k++)
        {
            float y = (0.7f + k * 1.15f) * s;
            float r = (1.6f - k * 0.42f) * s;
            b.Cone(new Vector3(0, y, 0), r, 1.9f * s, 7, PineGreen.Scaled(shade + k * 0.08f));
            b.Cone(new Vector3(0, y + 1.25f * s, 0), r * 0.36f, 0.65f * s, 7, Snow);
        }
        return b.Build();
    }

    /// <summary>A street lamp: an iron post, a gold lantern frame and its glowing light.</summary>
    public static LitAndGlow Lamp(float height = 3.4f)
    {
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, 0.2f, 0.25f, 6, Iron);
        b.Frustum(Vector3.Zero, 0.1f, 0.07f, height, 6, Iron);
        b.Box(new Vector3(0, height + 0.05f, 0), new Vector3(0.5f, 0.08f, 0.5f), Gold);
        b.Box(new Vector3(0, height + 0.6f, 0), new Vector3(0.56f, 0.08f, 0.56f), Gold);
        foreach (var (x, z) in new[] { (-0.23f, -0.23f), (0.23f, -0.23f), (0.23f, 0.23f), (-0.23f, 0.23f) })
            b.Box(new Vector3(x, height + 0.33f, z), new Vector3(0.06f, 0.55f, 0.06f), Gold);
        b.Cone(new Vector3(0, height + 0.64f, 0), 0.42f, 0.35f, 6, Iron);
        b.Cone(new Vector3(0, height + 0.8f, 0), 0.22f, 0.2f, 6, Snow);
        var g = new MeshBuilder();
        g.Box(new Vector3(0, height + 0.33f, 0), new Vector3(0.38f, 0.5f, 0.38f), LampGlow);
        return new LitAndGlow(b.Build(), g.Build());
    }

    /// <summary>A wrapped gift with a ribbon both ways and a bow.</summary>
    public static MeshData Gift(Color box, Color ribbon, float size = 0.8f)
    {
        var b = new MeshBuilder();
        var s = new Vector3(size, size * 0.8f, size);
        b.RoundedBox(new Vector3(0, s.Y / 2, 0), s, size * 0.06f, box, segments: 1);
        b.Box(new Vector3(0, s.Y / 2, 0), new Vector3(size * 0.18f, s.Y + 0.02f, size + 0.02f), ribbon);
        b.Box(new Vector3(0, s.Y / 2, 0), new Vector3(size + 0.02f, s.Y + 0.02f, size * 0.18f), ribbon);
        b.Ellipsoid(new Vector3(-size * 0.17f, s.Y + size * 0.08f, 0), new Vector3(size * 0.2f, size * 0.1f, size * 0.1f), 4, 6, ribbon);
        b.Ellipsoid(new Vector3(size * 0.17f, s.Y + size * 0.08f, 0), new Vector3(size * 0.2f, size * 0.1f, size * 0.1f), 4, 6, ribbon);
        return b.Build();
    }

    /// <summary>The town's Christmas tree: a tall pine with a gold star and glowing baubles.</summary>
    public static LitAndGlow ChristmasTree(float height = 9, int seed = 3)
    {
        var lit = new MeshBuilder();
        lit.Add(Pine(height, 1), Matrix4x4.Identity);
        lit.Cylinder(Vector3.Zero, height * 0.12f, 0.35f, 8, Wood);
        var glow = new MeshBuilder();
        var rng = new Random(seed);
        Color[] baubles = [Color.FromBytes(0xFF, 0x4A, 0x4A), Gold, Color.FromBytes(0x7F, 0xC8, 0xFF), Color.FromBytes(0xFF, 0xF4, 0xE0)];
        float s = height / 5f;
        for (int i = 0; i < 26; i++)
        {
            float tier = i % 3;
            float y = (0.85f + tier * 1.15f + (float)rng.NextDouble() * 0.8f) * s;
            float r = (1.6f - tier * 0.42f) * s * (1 - ((y / s) - (0.7f + tier * 1.15f)) / 1.9f) * 0.98f;
            float a = (float)rng.NextDouble() * MathF.Tau;
            glow.Sphere(new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r), 0.11f * s, 3, 6, baubles[i % baubles.Length]);
        }
        // A star of two flat crossed diamonds.
        float top = (0.7f + 2 * 1.15f + 1.9f) * s;
        glow.Ellipsoid(new Vector3(0, top + 0.25f * s, 0), new Vector3(0.32f, 0.38f, 0.08f) * s, 2, 4, Gold, smooth: false);
        glow.Ellipsoid(new Vector3(0, top + 0.25f * s, 0), new Vector3(0.08f, 0.38f, 0.32f) * s, 2, 4, Gold, smooth: false);
        return new LitAndGlow(lit.Build(), glow.Build());
    }

    /// <summary>A snowman with a scarf, a carrot nose and a hat.</summary>
    public static MeshData Snowman()
    {
        var b = new MeshBuilder();
        b.Sphere(new Vector3(0, 0.55f, 0), 0.6f, 6, 10, Snow);
        b.Sphere(new Vector3(0, 1.35f, 0), 0.42f, 6, 10, Snow);
        b.Sphere(new Vector3(0, 1.95f, 0), 0.3f, 6, 10, Snow);
        b.Cylinder(new Vector3(0, 1.62f, 0), 0.33f, 0.13f, 10, Red);
        b.Transform = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 1.95f, -0.26f);
        b.Cone(Vector3.Zero, 0.05f, 0.28f, 5, Color.FromBytes(0xF0, 0x80, 0x30));
        b.Transform = Matrix4x4.Identity;
        b.Cylinder(new Vector3(0, 2.18f, 0), 0.34f, 0.05f, 10, Iron);
        b.Cylinder(new Vector3(0, 2.2f, 0), 0.22f, 0.38f, 10, Iron);
        foreach (float y in new[] { 1.25f, 1.45f }) b.Sphere(new Vector3(0, y, -0.4f), 0.04f, 2, 4, Iron);
        return b.Build();
    }

    /// <summary>
    /// Rolling snow ground, <paramref name="size"/> across in cells of <paramref name="cell"/>, flat and a
    /// little trodden (greyer) along a street of half-width <paramref name="streetHalfWidth"/> on the Z axis.
    /// </summary>
    public static MeshData SnowGround(float size = 220, float cell = 5, float streetHalfWidth = 4.5f, float streetFrom = -40, float streetTo = 40)
    {
        var m = new MeshData();
        int n = (int)(size / cell);
        float half = size / 2;
        float Height(float x, float z)
        {
            float street = MathF.Max(0, MathF.Abs(x) - streetHalfWidth - 2) / 6f;
            float wave = MathF.Sin(x * 0.13f) * MathF.Cos(z * 0.11f) * 0.5f + MathF.Sin(x * 0.05f + z * 0.07f) * 0.7f;
            bool along = z > streetFrom && z < streetTo;
            return (along ? Math.Clamp(street, 0, 1) : 1) * (wave + 0.6f) * 0.8f;
        }
        for (int j = 0; j <= n; j++)
        for (int i = 0; i <= n; i++)
        {
            float x = -half + i * cell, z = -half + j * cell;
            float h = Height(x, z);
            var normal = Vector3.Normalize(new Vector3(Height(x - 0.5f, z) - Height(x + 0.5f, z), 1f, Height(x, z - 0.5f) - Height(x, z + 0.5f)));
            m.Positions.Add(new Vector3(x, h, z));
            m.Normals.Add(normal);
            bool inStreet = MathF.Abs(x) <= streetHalfWidth && z > streetFrom && z < streetTo;
            m.Colors.Add(inStreet ? SnowShade : Color.Lerp(GroundSnow, SnowShade, Math.Clamp(0.3f - h * 0.12f, 0, 1)));
        }
        for (int j = 0; j < n; j++)
        for (int i = 0; i < n; i++)
        {
            int a = j * (n + 1) + i;
            m.Indices.AddRange([a, a + n + 1, a + n + 2, a, a + n + 2, a + 1]);
        }
        return m;
    }
}
