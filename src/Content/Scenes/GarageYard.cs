/*
 * Builds the static scenery of the garage scene as one tree of objects under a root named Yard,
 * which Build returns. Build lays the ground, then hands the root to Garage, Fence and the
 * TownPieces and LevelProps helpers, which hang their own objects below it. Garage collects its
 * walls, roof, doors and workshop in one mesh, and puts the luminous parts in a second mesh
 * parented to the first. Workshop adds shapes to the builder it is given and makes no object
 * itself. Positions in Build and Fence are in yard space, those in Garage and Workshop in the
 * garage's own space.
 */
using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The garage's surroundings: a snowy yard before a red garage with its doors open on a warm workshop,
/// pines, lamps, gifts and a snowman. Everything here stands still, so it is static.
/// </summary>
public static class GarageYard
{
    /// <summary>Where the garage stands and which way its doors face (towards the stage).</summary>
    public static readonly Vector3 GaragePosition = new(-21, 0, 0);

    /// <summary>
    /// Needs no call order from outside, but each call makes a whole new yard under the runtime.
    /// </summary>
    public static SceneObject Build(Runtime rt)
    {
        var yard = new SceneObject("Yard", rt) { IsStatic = true };
        // The centre lies as far below zero as the ellipsoid is high, -4 + 4 = 0, so the crown of
        // the snow meets y 0, where the pieces stand. The shaded patch peaks at -0.32 + 0.4 =
        // 0.08, just clear of the snow.
        var ground = new MeshBuilder()
            .Ellipsoid(new Vector3(0, -4, 0), new Vector3(90, 4, 90), 6, 24, TownColors.Snow)
            .Ellipsoid(new Vector3(0, -0.32f, 0), new Vector3(10.5f, 0.4f, 10.5f), 3, 24, TownColors.SnowShade);
        new SceneObject("YardGround", yard) { IsStatic = true }.AddComponent<MeshRenderer>(r => r.Mesh = ground.Build());

        Garage(yard);
        TownPieces.House("YardCottage", yard, new Vector3(-12, 0, -19), 40, 2, 8, 5f);
        TownPieces.House("YardHouse", yard, new Vector3(-10, 0, 21), 145, 1, 8, 5.5f);
        TownPieces.ChristmasTree("YardTree", yard, new Vector3(-11, 0, 9.5f), 9);
        TownPieces.Snowman("YardSnowman", yard, new Vector3(-4, 0, -11.5f), 40);
        LevelProps.GiftPile("YardGifts", yard, new Vector3(-10.5f, 0, 6.5f), 2);
        LevelProps.GiftPile("YardGiftsBack", yard, new Vector3(-13, 0, -5.5f), 5);
        int n = 0;
        foreach (var p in new[] { new Vector3(-9, 0, -11), new Vector3(-9, 0, 12), new Vector3(9, 0, -12), new Vector3(10, 0, 11) })
            TownPieces.Lamp("YardLamp" + n++, yard, p);
        // The fixed seed gives the pines the same sizes on each build. Adding a pine in the middle
        // of the list shifts the random size of those after it.
        var rng = new Random(11);
        // Restarted so that the pine names count from 0 again. In the loop below, n++ runs in the
        // name argument, before dark is worked out, so the test sees the next number: YardPine0
        // tests 1 and stays light, YardPine2 tests 3 and is dark. Sizes run from 1.3 to just under
        // 2.2.
        n = 0;
        foreach (var p in new[]
                 {
                     new Vector3(-26, 0, -14), new Vector3(-30, 0, -4), new Vector3(-29, 0, 9), new Vector3(-24, 0, 17),
                     new Vector3(-18, 0, -26), new Vector3(-4, 0, -24), new Vector3(6, 0, -22), new Vector3(16, 0, -18),
                     new Vector3(-20, 0, 30), new Vector3(-3, 0, 27), new Vector3(8, 0, 24), new Vector3(17, 0, 19),
                     new Vector3(24, 0, -6), new Vector3(25, 0, 6), new Vector3(-36, 0, -20), new Vector3(-38, 0, 18),
                 })
            TownPieces.Pine("YardPine" + n++, yard, p, 1.3f + (float)rng.NextDouble() * 0.9f, dark: n % 3 == 0);
        Fence(yard);
        return yard;
    }

    /// <summary>A red garage, roof under snow, its big doors open on a lit workshop, a wreath and lights above.</summary>
    private static void Garage(SceneObject yard)
    {
        // Sizes are in the garage's own space: x along the front, the doorway towards negative z,
        // the ground at y 0.
        const float width = 17, depth = 11, height = 6.5f, roofHeight = 3.8f;
        var wall = new Color(0.70f, 0.16f, 0.16f);
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.25f, 0), new Vector3(width + 0.3f, 0.5f, depth + 0.3f), TownColors.Brick);
        // The front wall is thick round a deep doorway, so the lit workshop inside has depth.
        const float doorW = 8, doorH = 5, recess = 3;
        // With depth 11 the front face is at z -5.5. The solid body starts 3 further back, at
        // -2.5, and leaves that gap for the doorway to be framed in.
        float front = -depth / 2;
        b.Box(new Vector3(0, height / 2, recess / 2), new Vector3(width, height, depth - recess), wall);
        // The wall left over beside the doorway, (17 - 8) / 2 = 4.5 on either side. Each pier is
        // centred at x 6.25, so it runs from the door edge at 4 to the corner at 8.5.
        float pier = (width - doorW) / 2;
        foreach (float sx in new[] { -1f, 1f })
            b.Box(new Vector3(sx * (doorW / 2 + pier / 2), height / 2, front + recess / 2), new Vector3(pier, height, recess), wall);
        // The lintel fills the front above the opening, from y 5 to 6.5.
        b.Box(new Vector3(0, (doorH + height) / 2, front + recess / 2), new Vector3(doorW, height - doorH, recess), wall);
        b.Box(new Vector3(0, 0.5f, front + recess / 2), new Vector3(doorW, 0.04f, recess), new Color(0.5f, 0.34f, 0.22f));
        // Passes the foot of the doorway's back wall, (0, 0.5, -2.5), on top of the brick base,
        // from which the workshop measures most of its pieces.
        Workshop(b, new Vector3(0, 0.5f, front + recess), doorW);
        b.GableRoof(new Vector3(0, height, 0), width + 0.8f, depth + 1.2f, roofHeight, new Color(0.35f, 0.2f, 0.16f));
        // The snow is a smaller gable set 0.9 higher. Scaling depth and height by the same 0.76
        // keeps its slope close to the roof's, and the extra 0.03 lifts its ridge to 10.318
        // against 10.3, so the two don't share a surface there. The dark roof still shows along
        // the eaves.
        b.GableRoof(new Vector3(0, height + 0.9f, 0), width + 0.9f, (depth + 1.2f) * 0.76f, roofHeight * 0.76f + 0.03f, TownColors.Snow);
        // Door frame, open doors folded back against the wall, and the beam above.
        foreach (float x in new[] { -doorW / 2 - 0.2f, doorW / 2 + 0.2f })
            b.Box(new Vector3(x, doorH / 2, front - 0.12f), new Vector3(0.4f, doorH, 0.25f), TownColors.Trim);
        b.Box(new Vector3(0, doorH + 0.2f, front - 0.12f), new Vector3(doorW + 0.8f, 0.4f, 0.25f), TownColors.Trim);
        foreach (float side in new[] { -1f, 1f })
        {
            // An open leaf is half a doorway wide and starts where the frame post ends: centre 4 +
            // 0.4 + 2 = 6.4, so it covers x 4.4 to 8.4.
            float cx = side * (doorW / 2 + 0.4f + doorW / 4);
            b.Box(new Vector3(cx, doorH / 2, front - 0.2f), new Vector3(doorW / 2, doorH - 0.1f, 0.14f), TownColors.Wood);
            b.Box(new Vector3(cx, doorH / 2, front - 0.29f), new Vector3(doorW / 2 - 0.2f, 0.22f, 0.05f), TownColors.Trim);
            // The brace runs corner to corner within a margin: a rise of 4.5 over 3.6 gives about
            // 51 degrees and a length of about 5.76. Multiplying the angle by side mirrors it on
            // the other leaf.
            float diagonal = MathF.Atan2(doorH - 0.5f, doorW / 2 - 0.4f);
            b.Box(new Vector3(cx, doorH / 2, front - 0.29f), new Vector3(MathF.Sqrt(MathF.Pow(doorH - 0.5f, 2) + MathF.Pow(doorW / 2 - 0.4f, 2)), 0.2f, 0.05f),
                TownColors.Trim, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * diagonal));
        }
        // A wooden threshold before the doors.
        b.Box(new Vector3(0, 0.52f, front - 0.6f), new Vector3(doorW, 0.04f, 1.2f), new Color(0.45f, 0.3f, 0.2f));
        // A wreath with a red bow over the doors.
        var wreathCentre = new Vector3(0, doorH + 1.2f, front - 0.3f);
        // Twelve balls sit 30 degrees apart on a circle of radius 0.7. Neighbours are about 0.36
        // apart, less than two radii of 0.26, so they merge into a closed ring.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            b.Sphere(wreathCentre + new Vector3(MathF.Cos(a) * 0.7f, MathF.Sin(a) * 0.7f, 0), 0.26f, 3, 6, TownColors.Pine);
        }
        b.Box(wreathCentre + new Vector3(0, -0.7f, -0.2f), new Vector3(0.5f, 0.3f, 0.12f), TownColors.Red);
        // The doorway is modelled towards negative z, and the turn of 270 degrees points it along
        // positive x, from x -21 towards the middle of the yard. The size given to Solid includes
        // the roof height.
        var garage = TownPieces.Solid("Garage", yard, GaragePosition, 270, b.Build(), new Vector3(width, height + roofHeight, depth));

        var glow = new MeshBuilder();
        // The lit panel stands a hair in front of the back wall, its rear face at -2.505 against
        // -2.5, so the two surfaces don't flicker through each other.
        glow.Box(new Vector3(0, doorH / 2 + 0.25f, front + recess - 0.03f), new Vector3(doorW, doorH - 0.5f, 0.05f), new Color(0.98f, 0.74f, 0.44f));
        glow.Sphere(new Vector3(0, doorH - 0.7f, front + recess / 2), 0.3f, 4, 8, new Color(1f, 0.92f, 0.65f));
        foreach (float x in new[] { -width * 0.38f, width * 0.38f })
            glow.Box(new Vector3(x, height * 0.6f, front - 0.03f), new Vector3(1.3f, 1.3f, 0.06f), new Color(1f, 0.84f, 0.5f));
        var colors = new[] { TownColors.Gold, TownColors.Red, new Color(0.3f, 0.9f, 0.5f), new Color(0.4f, 0.7f, 1f) };
        // Twenty-five bulbs span x -8.8 to 8.8 and hang 0.05 in front of the eaves. The sine of i
        // % 4 eighth-turns makes swags of four steps, dropping 0, 0.18, 0.25 and 0.18. The four
        // colours repeat at the same pace, so the lowest bulb of a swag is green.
        for (int i = 0; i <= 24; i++)
        {
            float x = -width / 2 - 0.3f + i * (width + 0.6f) / 24;
            glow.Sphere(new Vector3(x, height - 0.1f - 0.25f * MathF.Sin(i % 4 * MathF.PI / 4), front - 0.65f), 0.13f, 3, 5, colors[i % colors.Length]);
        }
        // Parented to the garage, so the lights take over its position and turn and can use the
        // same coordinates.
        TownPieces.Glowing("GarageLights", garage, glow.Build());
    }

    /// <summary>Inside the doorway: shelves of wrapped gifts on the back wall, a work bench and a hanging lamp.</summary>
    private static void Workshop(MeshBuilder b, Vector3 backFloor, float width)
    {
        var shelf = new Color(0.42f, 0.26f, 0.15f);
        for (int row = 0; row < 2; row++)
        {
            // The shelves stand at heights 2.4 and 3.7 when the floor is at 0.5.
            float y = backFloor.Y + 1.9f + row * 1.3f;
            b.Box(new Vector3(0, y, backFloor.Z - 0.35f), new Vector3(width - 1.2f, 0.12f, 0.6f), shelf);
            for (int k = 0; k < 6; k++)
            {
                // Sizes cycle through 0.45, 0.55 and 0.65, and the row shifts the cycle so that
                // gifts above one another differ. Half the shelf's thickness, 0.06, plus half the
                // gift's size then sets it on the shelf top. The rotation comes first in the
                // product, so a gift turns about its own centre and not about the garage's.
                float size = 0.45f + (k + row) % 3 * 0.1f;
                b.Add(LevelProps.GiftBox(Vector3.Zero, size, k + row * 2).Build(),
                    Matrix4x4.CreateRotationY((k - 2.5f) * 0.2f) * Matrix4x4.CreateTranslation(-2.9f + k * 1.15f, y + 0.06f + size / 2, backFloor.Z - 0.35f));
            }
        }
        b.Box(new Vector3(-1.6f, backFloor.Y + 0.9f, backFloor.Z - 1.2f), new Vector3(3.2f, 0.14f, 1.0f), shelf);
        foreach (float x in new[] { -3.0f, -0.2f })
            b.Box(new Vector3(x, backFloor.Y + 0.45f, backFloor.Z - 1.2f), new Vector3(0.14f, 0.9f, 0.9f), shelf);
        b.Box(new Vector3(-2.2f, backFloor.Y + 1.15f, backFloor.Z - 1.2f), new Vector3(0.7f, 0.36f, 0.5f), TownColors.Red);
        b.Box(new Vector3(-1.0f, backFloor.Y + 1.1f, backFloor.Z - 1.3f), new Vector3(0.5f, 0.26f, 0.5f), new Color(0.3f, 0.55f, 0.85f));
        b.Box(new Vector3(2.4f, backFloor.Y + 0.45f, backFloor.Z - 1.4f), new Vector3(1.2f, 0.9f, 1.0f), new Color(0.62f, 0.45f, 0.28f));
        // The lamp's heights are fixed numbers, not measured from backFloor. They go with the
        // glowing ball that Garage puts at y 4.3 and the same z, so move them together.
        b.Cylinder(new Vector3(0, 4.2f, backFloor.Z - 1.5f), 0.03f, 0.8f, 4, TownColors.Iron);
        b.Cone(new Vector3(0, 4.1f, backFloor.Z - 1.5f), 0.5f, 0.4f, 10, new Color(0.2f, 0.42f, 0.3f));
    }

    /// <summary>A low white fence round the back of the yard, with snow on its rails.</summary>
    private static void Fence(SceneObject yard)
    {
        var b = new MeshBuilder();
        for (int i = -9; i <= 9; i++)
        {
            // Leaves out the three middle steps, which opens a gap about 7 wide in front of the
            // garage doors. The remaining 16 posts run to about 67 degrees on either side.
            if (Math.Abs(i) < 2) continue;
            // Half a turn points along negative x, towards the garage. A step of 0.13 on a radius
            // of 14 puts posts about 1.8 apart.
            float a = MathF.PI + i * 0.13f;
            var p = new Vector3(MathF.Cos(a) * 14, 0, MathF.Sin(a) * 14);
            b.Box(p + new Vector3(0, 0.55f, 0), new Vector3(0.16f, 1.1f, 0.16f), TownColors.Trim);
            b.Box(p + new Vector3(0, 1.13f, 0), new Vector3(0.2f, 0.08f, 0.2f), TownColors.Snow);
        }
        new SceneObject("YardFence", yard) { IsStatic = true }.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
    }
}
