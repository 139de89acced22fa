/*
 * Builds the church and the clock tower, each as two meshes filled side by side: a lit one for
 * stone, wood and snow, and a glowing one for panes, dials and lamps. A public method lays parts
 * out in its own coordinates, ground at y = 0 and door towards −Z, drawing through ModelParts and
 * ModelRoofs and through the private helpers for the portal and the dials. Flat details lie a few
 * hundredths apart along the wall's outward direction, because surfaces in one plane would
 * flicker. Settle must come last: it builds both meshes, measures them together and moves them
 * into their final place.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Models;

/// <summary>
/// The town's tall landmarks, big enough to fly round: a church with a spire (about 30 high), a clock
/// tower (about 24, a lit dial on each side), a windmill (about 18, its sails apart so they can turn,
/// see <see cref="WindmillModel"/>) and a water tower (about 21). Each stands on y = 0, centred on X and
/// Z, its door facing −Z; each is well under 2500 triangles.
/// </summary>
public static partial class Landmarks
{
    /// <summary>
    /// Shared by both buildings: the church's walls and the clock tower's trim, with darker courses
    /// scaled from it.
    /// </summary>
    public static readonly Color ChurchStone = Color.FromBytes(0xE2, 0xDA, 0xC8);
    public static readonly Color Copper = Color.FromBytes(0x5A, 0x8E, 0x7C);
    public static readonly Color TowerBrick = Color.FromBytes(0xA4, 0x4C, 0x3C);
    public static readonly Color DialGlow = Color.FromBytes(0xFF, 0xF4, 0xD6);
    private static readonly Color GlassRose = Color.FromBytes(0xF0, 0x8A, 0x6A);
    private static readonly Color GlassBlue = Color.FromBytes(0x8C, 0xAE, 0xF0);
    private static readonly Vector3 Front = -Vector3.UnitZ;
    /// <summary>
    /// Outward directions of a square tower's four walls; the centre plus a direction times half
    /// the width lands on that wall's surface.
    /// </summary>
    private static readonly Vector3[] Sides = [-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX];

    /// <summary>A stone church: a nave under a steep slate roof, a chancel behind, and at the front a tower with a copper spire and a star.</summary>
    public static LandmarkModel Church()
    {
        var lit = new MeshBuilder();
        var glow = new MeshBuilder();
        var stone = ChurchStone;
        var dark = stone.Scaled(0.8f);
        // The nave runs from z = 2 − 7.5 = −5.5 to 9.5. The window, buttress, chancel and tower
        // positions below are plain numbers that rely on this, so a change to nd or nz must move
        // them too.
        const float nw = 8, nd = 15, nh = 7, nz = 2, roof = 5.5f;
        ModelParts.Block(lit, new Vector3(0, 0.25f, nz), new Vector3(nw + 0.3f, 0.5f, nd + 0.3f), dark);
        ModelParts.Block(lit, new Vector3(0, nh / 2, nz), new Vector3(nw, nh, nd), stone);
        // The roof is 0.6 longer than the nave, so Build's default gable inset of 0.3 puts the
        // gables exactly over the end walls.
        ModelRoofs.Build(lit, new Vector3(0, nh, nz), nd + 0.6f, nw + 0.8f, roof, 0, ModelParts.Slate, stone, ridgeAlongZ: true);
        foreach (float s in new[] { -1f, 1f })
        {
            var side = new Vector3(s, 0, 0);
            // Windows sit at z = −1.5, 1.5, 4.5 and 7.5, halfway between the buttresses at −3, 0,
            // 3, 6 and 9; a new spacing for one needs the same for the other.
            for (int i = 0; i < 4; i++)
                ModelParts.ArchWindow(lit, glow, new Vector3(s * nw / 2, 2.2f, -1.5f + i * 3), side, 1.0f, 3.3f,
                    TownModels.Window, i % 2 == 0 ? GlassRose : GlassBlue, dark);
            foreach (float z in new[] { -3f, 0f, 3f, 6f, 9f })
            {
                ModelParts.Block(lit, new Vector3(s * (nw / 2 + 0.25f), 2.4f, z), new Vector3(0.5f, 4.8f, 0.8f), dark);
                // The buttress top is at 4.8, so the snow lies 0.02 above it, and a little wider
                // to show as a rim.
                ModelParts.Card(lit, new Vector3(s * (nw / 2 + 0.25f), 4.82f, z), Axes.Up, Vector3.UnitZ, 0.56f, 0.86f, TownModels.Snow);
            }
        }
        // The chancel covers z = 9.5 to 12.5, starting at the nave's back wall.
        ModelParts.Block(lit, new Vector3(0, 2.75f, 11), new Vector3(5.5f, 5.5f, 3), stone);
        // Centred 0.15 further back than the walls, so the roof begins at the nave's wall (11.15 −
        // 1.65 = 9.5) and overhangs only the far end, by 0.3.
        ModelRoofs.Build(lit, new Vector3(0, 5.5f, 11.15f), 3.3f, 6.2f, 3.4f, 0, ModelParts.Slate, stone, ridgeAlongZ: true);
        ModelParts.ArchWindow(lit, glow, new Vector3(0, 1.6f, 12.5f), Vector3.UnitZ, 1.3f, 3.0f, TownModels.Window, GlassBlue, dark);

        const float tw = 5, th = 15, tz = -5.5f;
        // The tower straddles the nave's front wall, from z = −8 to −3; this is the plane of its
        // front wall, −8, from which the portal, rose window and lamps are measured.
        float face = tz - tw / 2;
        ModelParts.Block(lit, new Vector3(0, 0.3f, tz), new Vector3(tw + 0.4f, 0.6f, tw + 0.4f), dark);
        ModelParts.Block(lit, new Vector3(0, th / 2, tz), new Vector3(tw, th, tw), stone);
        ModelParts.Block(lit, new Vector3(0, 7.4f, tz), new Vector3(tw + 0.2f, 0.25f, tw + 0.2f), dark);
        ModelParts.Block(lit, new Vector3(0, th + 0.15f, tz), new Vector3(tw + 0.5f, 0.3f, tw + 0.5f), dark);
        ModelParts.Card(lit, new Vector3(0, th + 0.31f, tz), Axes.Up, Vector3.UnitZ, tw + 0.5f, tw + 0.5f, TownModels.Snow);

        Portal(lit, glow, new Vector3(0, 0, face), dark);
        var rose = new Vector3(0, 9.4f, face);
        ModelParts.Ring(lit, rose + Front * 0.03f, Front, Axes.Up, 0.85f, 1.1f, 12, dark);
        // A radius 0.01 over the ring's inner one, with the same 12 sides, leaves no gap between
        // glass and frame.
        ModelParts.Disc(glow, rose + Front * 0.04f, Front, Axes.Up, 0.86f, 12, GlassRose);
        ModelParts.Disc(glow, rose + Front * 0.05f, Front, Axes.Up, 0.42f, 6, TownModels.Window);
        // Each stroke is a whole diameter, so three of them at 0°, 60° and 120° make six spokes.
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3;
            var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * 0.85f;
            ModelParts.Stroke(lit, rose - d + Front * 0.07f, rose + d + Front * 0.07f, 0.06f, Front, TownModels.Iron);
        }
        foreach (var side in Sides)
        {
            var at = new Vector3(0, 11.4f, tz) + side * (tw / 2);
            // The frame starts 0.12 lower and is 0.24 wider and higher than the dark opening,
            // which leaves a 0.12 margin at the foot, sides and point.
            ModelParts.Polygon(lit, ModelParts.Arch(at - Axes.Up * 0.12f + side * 0.03f, side, 1.44f, 2.64f), side, dark);
            ModelParts.Polygon(lit, ModelParts.Arch(at + side * 0.05f, side, 1.2f, 2.4f), side, ModelParts.Soot);
            // The slats are as wide as the opening, so they must stay below the arch's shoulder at
            // 2.4 − 1.2 × 0.6 = 1.68; the highest is centred at 1.25.
            for (int k = 0; k < 3; k++)
                ModelParts.Card(lit, at + Axes.Up * (0.35f + k * 0.45f) + side * 0.08f, side, 1.2f, 0.12f, TownModels.Wood);
        }
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            var corner = new Vector3(x * 2.2f, th + 0.3f, tz + z * 2.2f);
            lit.Cone(corner, 0.38f, 1.7f, 4, dark);
            // Ends at the same point as the stone cone (1.05 + 0.65 = 1.7). The stone is about
            // 0.145 wide in radius at 1.05, so 0.15 keeps the snow just outside it.
            lit.Cone(corner + new Vector3(0, 1.05f, 0), 0.15f, 0.65f, 4, TownModels.Snow);
        }
        const float spire = 13.2f, spireR = 2.3f;
        var foot = new Vector3(0, th + 0.3f, tz);
        lit.Cone(foot, spireR, spire, 8, Copper);
        // The collar narrows along with the spire: at its top the copper's radius is about 2.157
        // and the snow's 2.16, so a steeper or thinner spire would poke through.
        lit.Frustum(foot + new Vector3(0, 0.02f, 0), spireR + 0.06f, spireR - 0.14f, 0.8f, 8, TownModels.Snow, smooth: false, caps: false);
        float tip = th + 0.3f + spire;
        lit.Sphere(new Vector3(0, tip + 0.1f, tz), 0.26f, 3, 6, TownModels.Gold, smooth: false);
        ModelParts.Block(lit, new Vector3(0, tip + 0.6f, tz), new Vector3(0.08f, 0.9f, 0.08f), TownModels.Gold);
        // Drawn once for each direction, 0.02 either side of the middle, so the star faces both
        // front and back.
        foreach (var side in new[] { Front, -Front })
            Signs.Icon(glow, SignIcon.Star, new Vector3(0, tip + 1.45f, tz) + side * 0.02f, side, 1.2f);

        foreach (float x in new[] { -2.3f, 2.3f })
            AddPlaced(lit, glow, TownModels.Lamp(), new Vector3(x, 0, face - 0.9f));
        // The lower step ends 1.4 in front of the wall, so this point lies 0.5 beyond it.
        return Settle(lit, glow, new Vector3(0, 0, face - 1.9f));
    }

    // The church's door: double, wooden, under a pointed arch, on steps, with a wreath.
    private static void Portal(MeshBuilder lit, MeshBuilder glow, Vector3 bottom, Color frame)
    {
        ModelParts.Polygon(lit, ModelParts.Arch(bottom + Front * 0.04f, Front, 2.5f, 3.9f), Front, frame);
        ModelParts.Polygon(lit, ModelParts.Arch(bottom + Front * 0.08f, Front, 1.9f, 3.4f), Front, TownModels.Wood);
        ModelParts.Card(lit, bottom + new Vector3(0, 1.4f, 0) + Front * 0.1f, Front, 0.06f, 2.8f, TownModels.Wood.Scaled(0.6f));
        ModelParts.Ring(lit, bottom + new Vector3(0, 2.75f, 0) + Front * 0.11f, Front, Axes.Up, 0.22f, 0.4f, 8, TownModels.PineGreen);
        // The steps take only Z from bottom; their X and Y assume a door centred on x = 0 with its
        // foot at y = 0.
        ModelParts.Block(lit, new Vector3(0, 0.12f, bottom.Z - 0.7f), new Vector3(3.4f, 0.24f, 1.4f), frame);
        ModelParts.Block(lit, new Vector3(0, 0.3f, bottom.Z - 0.35f), new Vector3(3.0f, 0.24f, 0.7f), frame);
        ModelParts.WallBlock(glow, bottom + new Vector3(0, 4.3f, 0) + Front * 0.1f, Front, 0.5f, 0.5f, 0.12f, TownModels.LampGlow);
    }

    /// <summary>A brick clock tower with stone corners, a clock on each of its four sides and a copper pyramid roof.</summary>
    public static LandmarkModel ClockTower()
    {
        var lit = new MeshBuilder();
        var glow = new MeshBuilder();
        var stone = ChurchStone;
        const float w = 4.6f, shaft = 14, stage = 4.6f, sw = 5.4f;
        ModelParts.Block(lit, new Vector3(0, 0.25f, 0), new Vector3(w + 1, 0.5f, w + 1), stone.Scaled(0.85f));
        ModelParts.Block(lit, new Vector3(0, shaft / 2, 0), new Vector3(w, shaft, w), TowerBrick);
        foreach (var side in Sides)
        {
            var right = Vector3.Cross(side, Axes.Up);
            // Strips 0.4 wide centred 0.2 in from the edge end flush with the corner, where they
            // meet the next wall's strip.
            foreach (float s in new[] { -1f, 1f })
                ModelParts.Card(lit, side * (w / 2 + 0.02f) + right * (s * (w / 2 - 0.2f)) + new Vector3(0, shaft / 2, 0), side, 0.4f, shaft, stone);
            foreach (float y in new[] { 6.5f, 11.5f })
                ModelParts.ArchWindow(lit, glow, side * (w / 2) + new Vector3(0, y, 0), side, 0.8f, 1.7f, TownModels.Window, TownModels.Window, stone);
        }
        // Each band's top, at 5.75 or 10.75, stays under the windows that stand at 6.5 and 11.5.
        foreach (float y in new[] { 5.6f, 10.6f })
            ModelParts.Block(lit, new Vector3(0, y, 0), new Vector3(w + 0.2f, 0.3f, w + 0.2f), stone);
        // The door stands on the base slab, whose top is at 0.5.
        var door = new Vector3(0, 0.5f, -w / 2);
        ModelParts.Polygon(lit, ModelParts.Arch(door + Front * 0.03f, Front, 1.8f, 3.1f), Front, stone);
        ModelParts.Polygon(lit, ModelParts.Arch(door + Front * 0.06f, Front, 1.4f, 2.8f), Front, TownModels.Wood);
        // Carries the slab forward at the same height: the slab ends at z = −2.8, where this block
        // begins.
        ModelParts.Block(lit, new Vector3(0, 0.25f, -w / 2 - 0.9f), new Vector3(2.0f, 0.5f, 0.8f), stone.Scaled(0.85f));

        float stageBottom = shaft + 0.4f, stageTop = stageBottom + stage;
        ModelParts.Block(lit, new Vector3(0, shaft + 0.2f, 0), new Vector3(sw + 0.4f, 0.4f, sw + 0.4f), stone.Scaled(0.85f));
        ModelParts.Card(lit, new Vector3(0, shaft + 0.41f, 0), Axes.Up, Vector3.UnitZ, sw + 0.4f, sw + 0.4f, TownModels.Snow);
        ModelParts.Block(lit, new Vector3(0, stageBottom + stage / 2, 0), new Vector3(sw, stage, sw), stone);
        ModelParts.Block(lit, new Vector3(0, stageTop + 0.2f, 0), new Vector3(sw + 0.6f, 0.4f, sw + 0.6f), stone.Scaled(0.85f));
        foreach (var side in Sides)
            Clock(lit, glow, new Vector3(0, stageBottom + stage / 2, 0) + side * (sw / 2), side, 1.7f);
        const float roof = 3.6f;
        // A square plan with hip 1 folds the ridge to a point. With inset 0 the gable height comes
        // out as 0 and Draw skips the gables; the default 0.3 would give walls about 0.34 high,
        // hidden under the slope.
        ModelRoofs.Build(lit, new Vector3(0, stageTop + 0.4f, 0), sw + 0.9f, sw + 0.9f, roof, 1, Copper, stone, gableInset: 0);
        float peak = stageTop + 0.4f + roof;
        lit.Sphere(new Vector3(0, peak + 0.2f, 0), 0.3f, 3, 6, TownModels.Gold, smooth: false);
        lit.Cone(new Vector3(0, peak + 0.4f, 0), 0.09f, 1.1f, 4, TownModels.Gold);

        foreach (float x in new[] { -1.7f, 1.7f })
            AddPlaced(lit, glow, TownModels.Lamp(), new Vector3(x, 0, -w / 2 - 1.2f));
        return Settle(lit, glow, new Vector3(0, 0, -w / 2 - 1.9f));
    }

    // A dial showing five to twelve: a gold rim, the glowing face, hour marks and two hands.
    private static void Clock(MeshBuilder lit, MeshBuilder glow, Vector3 centre, Vector3 outward, float r)
    {
        var up = Axes.Up;
        var right = Vector3.Cross(outward, up);
        // Turns a position in hours into an offset from the dial's centre, starting at up and
        // turning towards right, 30° an hour; 12 and 0 coincide.
        Vector3 At(float hours, float radius) => (right * MathF.Sin(hours * MathF.Tau / 12) + up * MathF.Cos(hours * MathF.Tau / 12)) * radius;
        ModelParts.Ring(lit, centre + outward * 0.05f, outward, up, r, r + 0.24f, 16, TownModels.Gold);
        // The same radius, side count and up vector as the rim's inner edge make their corners
        // coincide.
        ModelParts.Disc(glow, centre + outward * 0.06f, outward, up, r, 16, DialGlow);
        var on = centre + outward * 0.08f;
        for (int i = 0; i < 12; i++)
            ModelParts.Stroke(lit, on + At(i, r * 0.7f), on + At(i, r * 0.92f), i % 3 == 0 ? 0.16f : 0.08f, outward, TownModels.Iron);
        var hands = centre + outward * 0.1f;
        // The hour hand moves on with the minutes, to 11.917 hours or 357.5°. The f matters: 55 /
        // 60 in integers would be 0.
        ModelParts.Stroke(lit, hands - At(11 + 55 / 60f, r * 0.12f), hands + At(11 + 55 / 60f, r * 0.55f), 0.17f, outward, TownModels.Iron);
        // On the minute scale 55 falls at 55 / 5 = 11, so this longer hand lies on the 11 mark.
        // Both hands share a plane and a colour, so their overlap does not show.
        ModelParts.Stroke(lit, hands - At(11, r * 0.15f), hands + At(11, r * 0.86f), 0.11f, outward, TownModels.Iron);
        ModelParts.Disc(lit, centre + outward * 0.12f, outward, up, 0.13f, 6, TownModels.Gold);
    }

    private static void AddPlaced(MeshBuilder lit, MeshBuilder glow, LitAndGlow part, Vector3 at)
    {
        // Both halves get the same translation, which keeps a lamp's glow inside its body.
        lit.Add(part.Lit, Matrix4x4.CreateTranslation(at));
        glow.Add(part.Glow, Matrix4x4.CreateTranslation(at));
    }

    // Stands the model on y = 0, centred; its top is the highest vertex.
    private static LandmarkModel Settle(MeshBuilder lit, MeshBuilder glow, Vector3 doorFront)
    {
        MeshData l = lit.Build(), g = glow.Build();
        // Both meshes go in one call so that they share one shift; settled apart, the panes would
        // leave their frames. The positions are changed in place.
        var (shift, size) = ModelParts.Settle(l, g);
        // Read after the move, so it needs no shift. MaxBy throws if neither mesh has a vertex.
        var top = l.Positions.Concat(g.Positions).MaxBy(p => p.Y);
        // The door point is still in the builder's coordinates, so the shift is added here.
        return new LandmarkModel(l, g, size, top, doorFront + shift);
    }
}
