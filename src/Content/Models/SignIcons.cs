/*
 * Breaks each sign picture into convex pieces, because every piece is later drawn as one polygon
 * of its own. Shapes picks the picture's method, and Signs.Icon takes the pieces it returns,
 * scales them by the icon's size, turns them to the sign's face and lifts them 0.004 per layer.
 * Pieces that overlap in different colours must therefore have different layers, or they would lie
 * in one plane; those sharing a layer overlap only in the same colour. The picture methods are
 * iterators and keep no state.
 */
using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Content.Models;

/// <summary>
/// The pictures of <see cref="SignIcon"/> as convex shapes in a unit square (x right, y up, about ±0.5),
/// each with a colour and a layer (higher layers lie a hair in front).
/// </summary>
internal static class SignIcons
{
    /// <summary>
    /// Not an iterator itself, so an unknown icon throws at the call and not at the first step of a
    /// loop over the result.
    /// </summary>
    public static IEnumerable<(Vector2[] Shape, Color Color, int Layer)> Shapes(SignIcon icon) => icon switch
    {
        SignIcon.Gift => Gift(),
        SignIcon.Tree => Tree(),
        SignIcon.Star => Star(Vector2.Zero, 0.5f, TownModels.Gold, 0),
        SignIcon.Bell => Bell(),
        SignIcon.Cup => Cup(),
        SignIcon.Arrow => Arrow(),
        _ => throw new ArgumentOutOfRangeException(nameof(icon), icon, null),
    };

    private static Vector2[] Rect(float x0, float y0, float x1, float y1) => [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];

    /// <summary>
    /// The corners start at angle 0 and the first is not repeated at the end.
    /// </summary>
    private static Vector2[] Round(Vector2 c, float r, int sides = 8) =>
        Enumerable.Range(0, sides).Select(i => c + new Vector2(MathF.Cos(i * MathF.Tau / sides), MathF.Sin(i * MathF.Tau / sides)) * r).ToArray();

    private static IEnumerable<(Vector2[], Color, int)> Gift()
    {
        // The lid is darker and 0.06 wider on each side than the box, and the ribbon lies on layer
        // 1 to cross both.
        var red = Color.FromBytes(0xE2, 0x3B, 0x3B);
        yield return (Rect(-0.38f, -0.45f, 0.38f, 0.18f), red, 0);
        yield return (Rect(-0.44f, 0.18f, 0.44f, 0.32f), red.Scaled(0.85f), 0);
        yield return (Rect(-0.07f, -0.45f, 0.07f, 0.32f), TownModels.Gold, 1);
        yield return ([new(0, 0.32f), new(-0.3f, 0.5f), new(-0.22f, 0.3f)], TownModels.Gold, 1);
        yield return ([new(0, 0.32f), new(0.22f, 0.3f), new(0.3f, 0.5f)], TownModels.Gold, 1);
    }

    private static IEnumerable<(Vector2[], Color, int)> Tree()
    {
        // The tiers overlap in height, so each takes a layer above the one below, and the star on
        // layer 4 covers the tip.
        var green = Color.FromBytes(0x3F, 0xA8, 0x5C);
        yield return (Rect(-0.07f, -0.47f, 0.07f, -0.3f), Color.FromBytes(0x9A, 0x66, 0x3C), 0);
        yield return ([new(-0.42f, -0.3f), new(0.42f, -0.3f), new(0, 0.12f)], green, 1);
        yield return ([new(-0.33f, -0.06f), new(0.33f, -0.06f), new(0, 0.32f)], green, 2);
        yield return ([new(-0.24f, 0.16f), new(0.24f, 0.16f), new(0, 0.46f)], green, 3);
        foreach (var s in Star(new Vector2(0, 0.48f), 0.11f, TownModels.Gold, 4)) yield return s;
    }

    /// <summary>
    /// A star is not convex, so it is split into an inner pentagon and five triangles. Tip i stands
    /// between inner corners i - 1 and i: for i = 0 the tip is at 90° and its base corners,
    /// inner[4] and inner[0], are at 54° and 126°.
    /// </summary>
    private static IEnumerable<(Vector2[], Color, int)> Star(Vector2 c, float r, Color color, int layer)
    {
        Vector2 At(float a, float radius) => c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        var inner = Enumerable.Range(0, 5).Select(i => At(MathF.PI / 2 + MathF.PI / 5 + i * MathF.Tau / 5, r * 0.42f)).ToArray();
        yield return (inner, color, layer);
        for (int i = 0; i < 5; i++)
            yield return ([inner[(i + 4) % 5], inner[i], At(MathF.PI / 2 + i * MathF.Tau / 5, r)], color, layer);
    }

    private static IEnumerable<(Vector2[], Color, int)> Bell()
    {
        var gold = TownModels.Gold;
        yield return ([new(-0.32f, -0.28f), new(0.32f, -0.28f), new(0.17f, 0.26f), new(-0.17f, 0.26f)], gold, 0);
        // The radius is half the width of the body's top edge, so the dome runs on from its sides.
        yield return (Round(new Vector2(0, 0.26f), 0.17f), gold, 0);
        yield return (Rect(-0.4f, -0.37f, 0.4f, -0.26f), gold.Scaled(0.85f), 1);
        yield return (Round(new Vector2(0, -0.41f), 0.08f, 6), gold.Scaled(0.85f), 1);
        yield return ([new(0, 0.44f), new(-0.22f, 0.54f), new(-0.2f, 0.36f)], TownModels.Red, 2);
        yield return ([new(0, 0.44f), new(0.2f, 0.36f), new(0.22f, 0.54f)], TownModels.Red, 2);
    }

    private static IEnumerable<(Vector2[], Color, int)> Cup()
    {
        var cup = TownModels.Cream;
        yield return (Rect(-0.34f, -0.4f, 0.16f, 0.14f), cup, 0);
        // Three bars leave a hole between them, which makes the handle without a concave shape.
        yield return (Rect(0.16f, 0.0f, 0.36f, 0.08f), cup, 0);
        yield return (Rect(0.28f, -0.3f, 0.36f, 0.08f), cup, 0);
        yield return (Rect(0.16f, -0.3f, 0.36f, -0.22f), cup, 0);
        yield return (Rect(-0.3f, 0.06f, 0.12f, 0.14f), Color.FromBytes(0x8A, 0x55, 0x30), 1);
        foreach (float x in new[] { -0.2f, 0.0f })
            yield return ([new(x, 0.22f), new(x + 0.07f, 0.22f), new(x + 0.13f, 0.48f), new(x + 0.06f, 0.48f)], TownModels.Snow, 0);
    }

    private static IEnumerable<(Vector2[], Color, int)> Arrow()
    {
        yield return (Rect(-0.45f, -0.09f, 0.14f, 0.09f), TownModels.Snow, 0);
        // The head starts 0.02 before the shaft ends, so no gap shows. Signs.Icon works out
        // "right" for each face, so the arrows on a two-sided board point opposite ways in the
        // world.
        yield return ([new(0.12f, -0.3f), new(0.5f, 0), new(0.12f, 0.3f)], TownModels.Snow, 0);
    }
}
