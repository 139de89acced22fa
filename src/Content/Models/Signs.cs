using System.Globalization;
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Models;

/// <summary>
/// Signs with numbers and pictures: there is no 3D text, so numbers are seven-segment digits and
/// pictures flat shapes, all meshes.
/// <list type="bullet">
/// <item><see cref="HouseNumber"/>: a glowing plate facing −Z, its back at z = 0, centred on X and Y;
/// put its origin at <see cref="HouseModel.SignSpot"/> and turn it with the house.</item>
/// <item><see cref="ShopSign"/>: a board hanging from an iron bracket. The origin is where the bracket
/// meets the wall; the wall is the plane z = 0 with the street towards −Z; the board hangs below y = 0
/// in the YZ plane, painted on both sides (seen along the street).</item>
/// <item><see cref="StreetBoard"/>: a post with a two-sided board (faces ±Z) showing a picture and a
/// number; it stands on y = 0, centred on X and Z.</item>
/// </list>
/// </summary>
public static class Signs
{
    public static readonly Color PlateGlow = Color.FromBytes(0xFF, 0xF0, 0xC8);
    public static readonly Color Ink = Color.FromBytes(0x1F, 0x2A, 0x4A);

    /// <summary>The lit segments of each digit: a top, b top right, c bottom right, d bottom, e bottom left, f top left, g middle.</summary>
    public static readonly string[] DigitSegments = ["abcdef", "bc", "abdeg", "abcdg", "bcfg", "acdfg", "acdefg", "abc", "abcdefg", "abcdfg"];

    private static readonly Vector3 Front = -Vector3.UnitZ;

    /// <summary>A house number from 0 to 9999: dark digits on a warm glowing plate in an iron rim.</summary>
    public static SignModel HouseNumber(int number)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(number);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, 9999);
        string text = number.ToString(CultureInfo.InvariantCulture);
        const float cell = 0.17f, gap = 0.05f, height = 0.42f, depth = 0.06f;
        float width = text.Length * (cell + gap) - gap + 0.2f;
        var lit = new MeshBuilder();
        var glow = new MeshBuilder();
        ModelParts.Block(lit, new Vector3(0, 0, -0.02f), new Vector3(width, height, 0.04f), TownModels.Iron);
        ModelParts.Card(glow, new Vector3(0, 0, -0.045f), Front, width - 0.06f, height - 0.06f, PlateGlow);
        Digits(glow, text, new Vector3(0, 0, -depth), Front, cell, gap, 0.27f, Ink);
        return new SignModel(lit.Build(), glow.Build(), new Vector3(width, height, depth));
    }

    /// <summary>A shop's hanging sign: a <paramref name="board"/>-coloured board in a gold rim with a glowing picture on each side.</summary>
    public static SignModel ShopSign(SignIcon icon, Color board)
    {
        var lit = new MeshBuilder();
        var glow = new MeshBuilder();
        var iron = TownModels.Iron;
        ModelParts.Block(lit, new Vector3(0, -0.1f, -0.03f), new Vector3(0.14f, 0.36f, 0.06f), iron);
        ModelParts.Block(lit, new Vector3(0, 0, -0.6f), new Vector3(0.06f, 0.06f, 1.1f), iron);
        ModelParts.Block(lit, new Vector3(0, -0.03f, -1.19f), new Vector3(0.12f, 0.12f, 0.12f), TownModels.Gold);
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX })
        {
            ModelParts.Stroke(lit, new Vector3(0, -0.26f, -0.06f), new Vector3(0, -0.03f, -0.5f), 0.04f, side, iron);
            foreach (float z in new[] { -0.32f, -0.98f })
                ModelParts.Card(lit, new Vector3(0, -0.11f, z), side, 0.025f, 0.16f, iron);
            Icon(glow, icon, new Vector3(0, -0.58f, -0.65f) + side * 0.04f, side, 0.56f);
        }
        ModelParts.Block(lit, new Vector3(0, -0.58f, -0.65f), new Vector3(0.05f, 0.8f, 0.86f), TownModels.Gold);
        ModelParts.Block(lit, new Vector3(0, -0.58f, -0.65f), new Vector3(0.07f, 0.7f, 0.76f), board);
        ModelParts.Card(lit, new Vector3(0, -0.98f, -0.65f), -Axes.Up, Vector3.UnitZ, 0.05f, 0.86f, TownModels.Gold);
        var (min, max) = ModelParts.Bounds(lit.Mesh, glow.Mesh);
        return new SignModel(lit.Build(), glow.Build(), max - min);
    }

    /// <summary>A street sign on a post: a navy board with a white rim, a picture and a number on both faces.</summary>
    public static SignModel StreetBoard(int number, SignIcon icon = SignIcon.Arrow)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(number);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, 99);
        var lit = new MeshBuilder();
        var glow = new MeshBuilder();
        const float y = 2.55f;
        lit.Cylinder(Vector3.Zero, 0.14f, 0.2f, 6, TownModels.Iron, smooth: false);
        lit.Frustum(Vector3.Zero, 0.07f, 0.055f, y + 0.3f, 6, TownModels.Iron, caps: false);
        ModelParts.Block(lit, new Vector3(0, y, 0), new Vector3(1.48f, 0.58f, 0.05f), TownModels.Trim);
        ModelParts.Block(lit, new Vector3(0, y, 0), new Vector3(1.38f, 0.48f, 0.08f), ModelParts.Navy);
        ModelParts.Card(lit, new Vector3(0, y + 0.3f, 0), Axes.Up, Vector3.UnitZ, 1.52f, 0.1f, TownModels.Snow);
        string text = number.ToString(CultureInfo.InvariantCulture);
        foreach (var side in new[] { Front, -Front })
        {
            var face = new Vector3(0, y, 0) + side * 0.045f;
            var right = Vector3.Cross(side, Axes.Up);
            Icon(glow, icon, face - right * 0.33f, side, 0.4f);
            Digits(glow, text, face + right * 0.33f, side, 0.16f, 0.06f, 0.28f, TownModels.Snow);
        }
        var (min, max) = ModelParts.Bounds(lit.Mesh, glow.Mesh);
        return new SignModel(lit.Build(), glow.Build(), max - min);
    }

    /// <summary>Digits side by side around <paramref name="centre"/>, facing <paramref name="outward"/>, reading left to right from the front.</summary>
    internal static void Digits(MeshBuilder b, string text, Vector3 centre, Vector3 outward, float cell, float gap, float height, Color color)
    {
        var right = Vector3.Cross(outward, Axes.Up);
        float total = text.Length * (cell + gap) - gap;
        for (int i = 0; i < text.Length; i++)
        {
            var at = centre + right * (-total / 2 + cell / 2 + i * (cell + gap));
            foreach (char s in DigitSegments[text[i] - '0'])
                Segment(b, at, right, outward, s, cell, height, color);
        }
    }

    private static void Segment(MeshBuilder b, Vector3 at, Vector3 right, Vector3 outward, char which, float w, float h, Color color)
    {
        float t = w * 0.24f;
        var up = Axes.Up;
        float across = w - t * 0.9f, along = h / 2 - t * 0.9f;
        float sx = w / 2 - t / 2, sy = h / 2 - t / 2;
        var (x, y, horizontal) = which switch
        {
            'a' => (0f, sy, true),
            'g' => (0f, 0f, true),
            'd' => (0f, -sy, true),
            'b' => (sx, h / 4, false),
            'c' => (sx, -h / 4, false),
            'e' => (-sx, -h / 4, false),
            _ => (-sx, h / 4, false),
        };
        var c = at + right * x + up * y;
        if (horizontal) ModelParts.Card(b, c, outward, across, t, color);
        else ModelParts.Card(b, c, outward, t, along, color);
    }

    /// <summary>A picture about <paramref name="size"/> across, flat on a face looking along <paramref name="outward"/>.</summary>
    internal static void Icon(MeshBuilder b, SignIcon icon, Vector3 centre, Vector3 outward, float size)
    {
        var right = Vector3.Cross(outward, Axes.Up);
        var up = Vector3.Cross(right, outward);
        foreach (var (shape, color, layer) in SignIcons.Shapes(icon))
            ModelParts.Polygon(b, shape.Select(p => centre + (right * p.X + up * p.Y) * size + outward * (0.004f * layer)).ToList(), outward, color);
    }
}
