/*
 * Builds a bridge, a river, a frozen pond and a snowy field, mostly out of flat polygons. Each
 * public method fills a MeshBuilder and has the built meshes measured by ModelParts.Settle: Bridge
 * calls it directly because it returns more than a PropModel, the others go through Settled with
 * an empty glow mesh. River, pond and field each take their chances from one Random made from the
 * seed, so the order of the draws is part of the shape, and adding or removing one changes what is
 * drawn after it. Surfaces lying on one another are kept slightly apart in height so that they
 * don't share a plane.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Models;

public static partial class StreetFurniture
{
    public static readonly Color Ice = Color.FromBytes(0x8E, 0xB4, 0xD6);
    /// <summary>
    /// Also used, darkened, for the opening under the bridge, so that it matches the river.
    /// </summary>
    public static readonly Color WaterDeep = Color.FromBytes(0x2B, 0x50, 0x74);
    public static readonly Color WaterEdge = Color.FromBytes(0x4E, 0x7C, 0xA0);
    private static readonly Color BridgeStone = Color.FromBytes(0xC9, 0xBA, 0xA4);
    private static readonly Color Earth = Color.FromBytes(0x7A, 0x5A, 0x40);

    /// <summary>
    /// A stone bridge <paramref name="length"/> long (Z) with a road <paramref name="width"/> wide between
    /// its parapets: ramps up to a level deck, an arch on each side over the water, a lamp on each corner
    /// of the deck (see <see cref="BridgeModel"/>).
    /// </summary>
    public static BridgeModel Bridge(float length = 16, float width = 6)
    {
        var b = new MeshBuilder();
        var g = new MeshBuilder();
        const float deck = 0.9f, wall = 0.4f, parapet = 0.75f;
        // The ramps take at most 0.3 of the length each, so at least 0.4 of it stays level: 16
        // gives ramps of 3, 8 gives 2.4. The length must be above zero, since Deck divides by the
        // ramp.
        float ramp = MathF.Min(3, length * 0.3f), hl = length / 2, hw = width / 2;
        // Height of the road at z: 0 at the ends, 0.9 on the level part and straight between. With
        // the defaults, z = -6.5 gives (8 - 6.5) / 3 = 0.5, so 0.45.
        float Deck(float z) => deck * Math.Clamp((hl - MathF.Abs(z)) / ramp, 0, 1);
        // Four stations bound three spans: ramp, level deck, ramp. By default they are -8, -5, 5
        // and 8.
        float[] zs = [-hl, -hl + ramp, hl - ramp, hl];
        var up = Axes.Up;
        for (int k = 0; k < 3; k++)
        {
            float z0 = zs[k], z1 = zs[k + 1], y0 = Deck(z0), y1 = Deck(z1);
            ModelParts.Polygon(b, [new(-hw, y0, z0), new(hw, y0, z0), new(hw, y1, z1), new(-hw, y1, z1)], up, TownModels.SnowShade);
            // Wheel tracks, 0.01 above the road; their distance from the middle does not follow
            // the width.
            foreach (float x in new[] { -0.8f, 0.8f })
                ModelParts.Stroke(b, new Vector3(x, y0 + 0.01f, z0), new Vector3(x, y1 + 0.01f, z1), 0.28f, up, TownModels.SnowShade.Scaled(0.9f));
            foreach (float s in new[] { -1f, 1f })
            {
                // Multiplying by s mirrors one set of corners to both sides. That also reverses
                // their order, so each call passes the facing explicitly.
                float xo = s * (hw + wall), xi = s * hw;
                ModelParts.Polygon(b, [new(xo, 0, z0), new(xo, 0, z1), new(xo, y1 + parapet, z1), new(xo, y0 + parapet, z0)], new Vector3(s, 0, 0), BridgeStone);
                // A darker course of stone along the deck's edge.
                float xc = xo + s * 0.03f;
                // The lower edge stops at the ground, where the ramp's end would take it to -0.12;
                // on the deck the course runs from 0.78 to 0.96.
                ModelParts.Polygon(b, [new(xc, MathF.Max(0, y0 - 0.12f), z0), new(xc, MathF.Max(0, y1 - 0.12f), z1), new(xc, y1 + 0.06f, z1), new(xc, y0 + 0.06f, z0)], new Vector3(s, 0, 0), BridgeStone.Scaled(0.78f));
                ModelParts.Polygon(b, [new(xi, y0, z0), new(xi, y1, z1), new(xi, y1 + parapet, z1), new(xi, y0 + parapet, z0)], new Vector3(-s, 0, 0), BridgeStone.Scaled(0.92f));
                // The snow cap sticks out 0.03 past both faces of the parapet and lies 0.06 above
                // its stone. The outer lip reaches 0.02 below the stone's top to hide the gap.
                float lo = xi - s * 0.03f, hi = xo + s * 0.03f, lift = parapet + 0.06f;
                ModelParts.Polygon(b, [new(lo, y0 + lift, z0), new(hi, y0 + lift, z0), new(hi, y1 + lift, z1), new(lo, y1 + lift, z1)], up, TownModels.Snow);
                ModelParts.Polygon(b, [new(hi, y0 + lift, z0), new(hi, y1 + lift, z1), new(hi, y1 + parapet - 0.02f, z1), new(hi, y0 + parapet - 0.02f, z0)], new Vector3(s, 0, 0), TownModels.Snow);
            }
        }
        foreach (float e in new[] { -1f, 1f })
            foreach (float s in new[] { -1f, 1f })
            {
                // Closes the parapet between its inner and outer wall at the bridge's end. The
                // road is at 0 there, so the face needs only the parapet's height plus the snow's
                // 0.06.
                ModelParts.Polygon(b, [new(s * hw, 0, e * hl), new(s * (hw + wall), 0, e * hl), new(s * (hw + wall), parapet + 0.06f, e * hl), new(s * hw, parapet + 0.06f, e * hl)],
                    new Vector3(0, 0, e), BridgeStone);
                // The top of the parapet where ramp and deck meet, at y = 1.65. The block, pole,
                // lamp and roof are stacked from this point, so changing one height means moving
                // the parts above it.
                var pier = new Vector3(s * (hw + wall / 2), deck + parapet, e * (hl - ramp));
                ModelParts.Block(b, pier + new Vector3(0, 0.2f, 0), new Vector3(0.6f, 0.4f, 0.6f), BridgeStone.Scaled(0.9f));
                b.Cylinder(pier + new Vector3(0, 0.4f, 0), 0.06f, 1.2f, 6, TownModels.Iron, caps: false);
                // The lamp goes into the glow mesh, the only part of the bridge that does.
                ModelParts.Block(g, pier + new Vector3(0, 1.75f, 0), new Vector3(0.26f, 0.34f, 0.26f), TownModels.LampGlow);
                b.Cone(pier + new Vector3(0, 1.92f, 0), 0.26f, 0.22f, 4, TownModels.Iron);
                b.Cone(pier + new Vector3(0, 2.02f, 0), 0.14f, 0.14f, 4, TownModels.Snow);
            }
        // The arch on each side shows where the water runs under the deck.
        float span = MathF.Min(hl - ramp + 1.5f, 4.5f);
        // Nothing is cut out of the wall: a stone half ellipse lies 0.01 in front of it and a
        // smaller dark one 0.02 in front, leaving a ring of stone. The darker course at 0.03
        // passes over both. The span is half the opening's width, 4.5 by default.
        foreach (float s in new[] { -1f, 1f })
        {
            var side = new Vector3(s, 0, 0);
            float x = s * (hw + wall);
            ModelParts.Polygon(b, HalfEllipse(new Vector3(x + s * 0.01f, 0, 0), span + 0.35f, deck - 0.05f), side, BridgeStone.Scaled(0.8f));
            ModelParts.Polygon(b, HalfEllipse(new Vector3(x + s * 0.02f, 0, 0), span, deck - 0.35f), side, WaterDeep.Scaled(0.55f));
        }
        MeshData l = b.Build(), gl = g.Build();
        // The size takes in the lamps, so it does not tell how high the road is; deck and ramp are
        // returned beside it for that.
        var (_, size) = ModelParts.Settle(l, gl);
        return new BridgeModel(l, gl, size, deck, ramp);
    }

    // The top half of an ellipse standing on the ground in a plane of constant X, as the corners of a convex polygon.
    private static Vector3[] HalfEllipse(Vector3 foot, float halfSpan, float height)
    {
        const int steps = 10;
        return Enumerable.Range(0, steps + 1).Select(i =>
        {
            // Runs from 0 to π: i = 0 is the foot at +halfSpan, i = 5 the top and i = 10 the foot
            // at -halfSpan. The edge that closes the polygon is the ground line.
            float t = MathF.PI * i / steps;
            return foot + new Vector3(0, MathF.Sin(t) * height, MathF.Cos(t) * halfSpan);
        }).ToArray();
    }

    /// <summary>
    /// A river along Z, <paramref name="width"/> of dark icy water with floes, between low snowy banks
    /// (0.8 each side, so <see cref="PropModel.Size"/>.X is the width plus 1.6). Flat: the water lies at y = 0.03.
    /// </summary>
    public static PropModel River(float length = 40, float width = 7, int seed = 0)
    {
        var b = new MeshBuilder();
        var rng = new Random(seed);
        const float bank = 0.8f, bankTop = 0.16f, water = 0.03f;
        float hl = length / 2, hw = width / 2;
        // Pieces are at most 6 long, and there is at least one: a length of 40 gives 7 pieces of
        // about 5.7.
        int segments = Math.Max(1, (int)MathF.Ceiling(length / 6));
        float[] across = [-hw, -hw * 0.5f, 0, hw * 0.5f, hw];
        // Tone k colours the strip between across[k] and across[k + 1], so this list has one entry
        // fewer than across.
        Color[] tones = [WaterEdge, WaterDeep, WaterDeep.Scaled(1.06f), WaterEdge];
        var up = Axes.Up;
        for (int i = 0; i < segments; i++)
        {
            float z0 = -hl + i * length / segments, z1 = z0 + length / segments;
            for (int k = 0; k < 4; k++)
                ModelParts.Polygon(b, [new(across[k], water, z0), new(across[k + 1], water, z0), new(across[k + 1], water, z1), new(across[k], water, z1)], up, tones[k]);
            foreach (float s in new[] { -1f, 1f })
            {
                // The bank climbs from the water's edge to its crest 0.32 out, then falls to the
                // ground at 0.8. The facings are rough upward directions leaning to either side,
                // not unit vectors.
                float xi = s * hw, xc = s * (hw + bank * 0.4f), xo = s * (hw + bank);
                ModelParts.Polygon(b, [new(xi, water, z0), new(xc, bankTop, z0), new(xc, bankTop, z1), new(xi, water, z1)], new Vector3(-s, 2, 0), TownModels.SnowShade);
                ModelParts.Polygon(b, [new(xc, bankTop, z0), new(xo, 0, z0), new(xo, 0, z1), new(xc, bankTop, z1)], new Vector3(s, 2, 0), TownModels.GroundSnow);
            }
        }
        // One floe for every 10 square units, 28 by default, held between 3 and 80.
        int floes = Math.Clamp((int)MathF.Round(length * width / 10), 3, 80);
        for (int i = 0; i < floes; i++)
        {
            // Centres keep 0.7 from the banks and ends; on a river too narrow for that, Max puts
            // them on the middle line.
            float x = ((float)rng.NextDouble() * 2 - 1) * MathF.Max(0, hw - 0.7f);
            float z = ((float)rng.NextDouble() * 2 - 1) * MathF.Max(0, hl - 0.7f);
            // From 0.35 to 1.1, cut down to stay 0.1 clear of the bank: with hw = 3.5 and x = 2.8
            // it is at most 0.6. The skip below is reached only on rivers less than 0.5 wide.
            float r = MathF.Min(0.35f + (float)rng.NextDouble() * 0.75f, hw - MathF.Abs(x) - 0.1f);
            if (r < 0.15f) continue;
            var tone = Color.Lerp(Ice, TownModels.Snow, (float)rng.NextDouble());
            Floe(b, new Vector3(x, water + 0.015f, z), r, 5 + rng.Next(3), rng, tone);
        }
        return Settled(b, new MeshBuilder());
    }

    // A flat floe of uneven outline, drawn as a fan from its middle so any outline stays whole.
    private static void Floe(MeshBuilder b, Vector3 centre, float radius, int sides, Random rng, Color tone)
    {
        var rim = new Vector3[sides];
        float turn = (float)rng.NextDouble() * MathF.Tau;
        for (int k = 0; k < sides; k++)
        {
            float a = turn + k * MathF.Tau / sides;
            // Between 0.7 and 1 times the radius, so a floe does not outgrow the clearance River
            // worked out for it.
            float r = radius * (0.7f + 0.3f * (float)rng.NextDouble());
            rim[k] = centre + new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
        }
        for (int k = 0; k < sides; k++)
            ModelParts.Polygon(b, [centre, rim[k], rim[(k + 1) % sides]], Axes.Up, tone);
    }

    /// <summary>
    /// A frozen pond of <paramref name="radius"/>: pale ice with a lighter patch, cracks and the arcs
    /// skates left, inside a lumpy rim of snow (1.3 wide, so the model is 2 × (radius + 1.3) across).
    /// </summary>
    public static PropModel FrozenPond(float radius = 6, int seed = 0)
    {
        var b = new MeshBuilder();
        var rng = new Random(seed);
        const int sides = 20;
        const float ice = 0.06f;
        var up = Axes.Up;
        // The ice reaches 0.05 under the snow rim, which starts at the radius, so no gap opens
        // between them.
        ModelParts.Disc(b, new Vector3(0, ice, 0), up, Vector3.UnitZ, radius + 0.05f, sides, Ice);
        // Moved by at most 0.15 of the radius on each axis; with its own 0.55 the patch stays well
        // inside the ice.
        var patch = new Vector3(((float)rng.NextDouble() - 0.5f) * radius * 0.3f, ice + 0.004f, ((float)rng.NextDouble() - 0.5f) * radius * 0.3f);
        ModelParts.Disc(b, patch, up, Vector3.UnitZ, radius * 0.55f, 10, Color.Lerp(Ice, TownModels.Snow, 0.35f));

        // The three rings share their axes and number of sides, so corner i of one lies straight
        // out from corner i of the next.
        var inner = ModelParts.Circle(new Vector3(0, ice, 0), up, Vector3.UnitZ, radius, sides);
        var crest = ModelParts.Circle(Vector3.Zero, up, Vector3.UnitZ, radius + 0.5f, sides);
        var outer = ModelParts.Circle(Vector3.Zero, up, Vector3.UnitZ, radius + 1.3f, sides);
        // Heights are set before the panels are built, since neighbouring panels share each crest
        // corner and would part if they differed.
        for (int i = 0; i < sides; i++) crest[i].Y = 0.25f + (float)rng.NextDouble() * 0.15f;
        for (int i = 0; i < sides; i++)
        {
            int j = (i + 1) % sides;
            // Points outwards along the ground; taking it from up tilts the inner slope to the
            // middle, adding it tilts the outer slope away.
            var radial = Vector3.Normalize(crest[i] with { Y = 0 });
            ModelParts.Polygon(b, [inner[i], inner[j], crest[j], crest[i]], up * 2 - radial, TownModels.SnowShade);
            ModelParts.Polygon(b, [crest[i], crest[j], outer[j], outer[i]], up * 2 + radial, TownModels.Snow);
        }

        // The layers on the ice rise in small steps: ice 0.06, patch 0.064, skate arcs 0.068,
        // cracks 0.07.
        var line = ice + 0.01f;
        for (int c = 0; c < 4; c++)
        {
            var at = RandomIn(rng, radius * 0.75f, line);
            float heading = (float)rng.NextDouble() * MathF.Tau;
            for (int s = 0; s < 3; s++)
            {
                heading += ((float)rng.NextDouble() - 0.5f) * 1.4f;
                var next = at + new Vector3(MathF.Cos(heading), 0, MathF.Sin(heading)) * (0.6f + (float)rng.NextDouble() * 0.6f);
                // A crack ends before a stroke that would come within 0.2 of the rim, so it may
                // have fewer than three.
                if ((next with { Y = 0 }).Length() > radius - 0.2f) break;
                ModelParts.Stroke(b, at, next, 0.05f, up, Color.FromBytes(0x52, 0x7E, 0xA4));
                at = next;
            }
        }
        for (int m = 0; m < 3; m++)
        {
            var centre = RandomIn(rng, radius * 0.3f, line - 0.002f);
            // The centre lies within 0.3 of the pond's radius and the arc's own radius is at most
            // 0.65 of it, so an arc stays within 0.95 and needs no check like that of the cracks.
            // Six strokes of 0.3 radians make about 103°.
            float r = radius * (0.3f + (float)rng.NextDouble() * 0.35f), a0 = (float)rng.NextDouble() * MathF.Tau;
            Vector3 Point(int k) => centre + new Vector3(MathF.Cos(a0 + k * 0.3f), 0, MathF.Sin(a0 + k * 0.3f)) * r;
            for (int k = 0; k < 6; k++)
                ModelParts.Stroke(b, Point(k), Point(k + 1), 0.06f, up, Color.FromBytes(0xEE, 0xF5, 0xFF));
        }
        for (int k = 0; k < 3; k++)
        {
            // The crest's random height is replaced by 0.22, so the heaps sit level. The same
            // corner can come up more than once.
            var p = crest[rng.Next(sides)];
            b.Ellipsoid(p with { Y = 0.22f }, new Vector3(0.5f, 0.22f, 0.45f), 3, 6, TownModels.Snow, smooth: false);
        }
        return Settled(b, new MeshBuilder());
    }

    /// <summary>
    /// The square root spreads points evenly over the disc: a quarter of them fall within half the
    /// radius, which holds a quarter of the area. Without it they would crowd the middle.
    /// </summary>
    private static Vector3 RandomIn(Random rng, float radius, float y)
    {
        float a = (float)rng.NextDouble() * MathF.Tau, r = MathF.Sqrt((float)rng.NextDouble()) * radius;
        return new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
    }

    /// <summary>A ploughed field under snow, <paramref name="width"/> (X) by <paramref name="depth"/> (Z): furrows along Z, earth showing on one side of each ridge.</summary>
    public static PropModel SnowyField(float width = 20, float depth = 14, int seed = 0)
    {
        var b = new MeshBuilder();
        var rng = new Random(seed);
        // Ridges about 1.2 wide and pieces about 3.5 long, at least two of each. A width of 20
        // gives 17 ridges, and pitch then stretches or shrinks them to fill it exactly.
        int n = Math.Max(2, (int)MathF.Round(width / 1.2f)), m = Math.Max(2, (int)MathF.Round(depth / 3.5f));
        float pitch = width / n, hw = width / 2, hd = depth / 2;
        for (int i = 0; i < n; i++)
        {
            float x0 = -hw + i * pitch, xm = x0 + pitch / 2, x1 = x0 + pitch;
            // One height more than there are pieces, so neighbouring pieces share the height where
            // they meet. ToArray draws them once, before the colours.
            var ridge = Enumerable.Range(0, m + 1).Select(_ => 0.2f + (float)rng.NextDouble() * 0.1f).ToArray();
            for (int j = 0; j < m; j++)
            {
                float z0 = -hd + j * depth / m, z1 = z0 + depth / m;
                // From 0.2 to 0.5 of the way to earth, drawn anew for each piece and used only on
                // the side facing -X.
                var earthy = Color.Lerp(TownModels.SnowShade, Earth, 0.2f + 0.3f * (float)rng.NextDouble());
                ModelParts.Polygon(b, [new(x0, 0, z0), new(xm, ridge[j], z0), new(xm, ridge[j + 1], z1), new(x0, 0, z1)], new Vector3(-1, 2, 0), earthy);
                ModelParts.Polygon(b, [new(xm, ridge[j], z0), new(x1, 0, z0), new(x1, 0, z1), new(xm, ridge[j + 1], z1)], new Vector3(1, 2, 0), TownModels.Snow);
            }
            // Triangles close the open ends of the ridge, using its first and last heights.
            ModelParts.Polygon(b, [new(x0, 0, -hd), new(xm, ridge[0], -hd), new(x1, 0, -hd)], -Vector3.UnitZ, TownModels.Snow);
            ModelParts.Polygon(b, [new(x0, 0, hd), new(xm, ridge[m], hd), new(x1, 0, hd)], Vector3.UnitZ, TownModels.Snow);
        }
        return Settled(b, new MeshBuilder());
    }
}
