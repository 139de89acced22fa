/*
 * Builds two tall landmarks, a windmill and a water tower, out of primitives in design
 * coordinates. Each fills a lit and a glowing mesh, then has ModelParts.Settle move the pair into
 * place. Settle returns the shift it applied, and a point worked out in design coordinates needs
 * that shift added before it is returned. The windmill's sails are a separate mesh around their
 * own origin, so they can spin at the hub.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Models;

public static partial class Landmarks
{
    public static readonly Color MillWhite = Color.FromBytes(0xEE, 0xE6, 0xD6);
    public static readonly Color Canvas = Color.FromBytes(0xF3, 0xEC, 0xDC);
    public static readonly Color TankTeal = Color.FromBytes(0x3C, 0x8C, 0x8E);

    /// <summary>
    /// A white windmill: an eight-sided tower on a stone skirt, a gallery round it, a domed cap under snow,
    /// and four lattice sails on their own mesh (see <see cref="WindmillModel"/>).
    /// </summary>
    public static WindmillModel Windmill()
    {
        var lit = new MeshBuilder();
        var glow = new MeshBuilder();
        const float skirt = 0.5f, bottomR = 3.2f, topR = 2.2f, height = 13.5f, capY = skirt + height, sailLength = 7.4f;
        // An eighth of a half turn is half of one 45° face, so flat faces look along both X and Z.
        // The windows, the door and Apothem rely on this and on the tower having eight sides.
        var turn = Matrix4x4.CreateRotationY(MathF.PI / 8);   // a flat face, not a corner, looks forward
        ModelParts.Placed(lit, turn, () =>
        {
            lit.Frustum(Vector3.Zero, bottomR + 0.3f, bottomR + 0.2f, skirt, 8, ModelParts.Stone, smooth: false, caps: false);
            // The frustums have no caps, so this ring closes the ledge between skirt and tower.
            // Its inner edge lies 0.1 inside the wall to leave no gap.
            ModelParts.Ring(lit, new Vector3(0, skirt, 0), Axes.Up, Vector3.UnitZ, bottomR - 0.1f, bottomR + 0.2f, 8, ModelParts.Stone);
            lit.Frustum(new Vector3(0, skirt, 0), bottomR, topR, height, 8, MillWhite, smooth: false, caps: false);
            lit.Ellipsoid(new Vector3(0, capY, 0), new Vector3(2.55f, 2.3f, 2.55f), 4, 8, TownModels.RoofBrown, smooth: false);
            // Narrower than the cap but raised, so the snow tops it at 16.4 against 16.3 and
            // leaves a brown rim showing below.
            lit.Ellipsoid(new Vector3(0, capY + 0.35f, 0), new Vector3(2.2f, 2.05f, 2.2f), 4, 8, TownModels.Snow, smooth: false);
            const float deck = 4.0f;
            // The tower's radius at this height is 3.2 - 3.5 / 13.5, about 2.94, so an inner
            // radius of 2.8 buries the edge in the wall.
            ModelParts.Ring(lit, new Vector3(0, deck, 0), Axes.Up, Vector3.UnitZ, 2.8f, 3.95f, 8, TownModels.Wood);
            ModelParts.Ring(lit, new Vector3(0, deck - 0.12f, 0), -Axes.Up, Vector3.UnitZ, 2.8f, 3.95f, 8, TownModels.Wood.Scaled(0.7f));
            lit.Frustum(new Vector3(0, deck - 0.12f, 0), 3.95f, 3.95f, 0.12f, 8, TownModels.Wood, smooth: false, caps: false);
            ModelParts.Ring(lit, new Vector3(0, deck + 0.03f, 0), Axes.Up, Vector3.UnitZ, 3.0f, 3.7f, 8, TownModels.Snow);
            foreach (var p in ModelParts.Circle(new Vector3(0, deck + 0.45f, 0), Axes.Up, Vector3.UnitZ, 3.82f, 8))
                ModelParts.Block(lit, p, new Vector3(0.09f, 0.9f, 0.09f), TownModels.Wood);
            lit.Frustum(new Vector3(0, deck + 0.86f, 0), 3.84f, 3.84f, 0.08f, 8, TownModels.Wood, smooth: false, caps: false);
        });
        lit.Cylinder(new Vector3(0, capY + 2.1f, 0), 0.1f, 1.0f, 4, TownModels.Wood, smooth: false);
        lit.Sphere(new Vector3(0, capY + 3.2f, 0), 0.2f, 3, 6, TownModels.Gold, smooth: false);

        // The tower leans in: each part on a face is laid onto the slanting wall there.
        float Apothem(float y) => (bottomR + (topR - bottomR) * (y - skirt) / height) * MathF.Cos(MathF.PI / 8);
        // Replaces each point's distance along face with the wall's distance at that point's own
        // height, plus off. For a pane from y 6.7 to 7.7 the lower corners land about 2.53 out and
        // the upper ones 2.46, so the pane leans with the wall. Apothem measures to the middle of
        // a flat side, hence the cosine, and face must be a unit vector along X or Z.
        List<Vector3> OnWall(IEnumerable<Vector3> points, Vector3 face, float off) =>
            points.Select(p => p + face * (Apothem(p.Y) + off - Vector3.Dot(p, face))).ToList();
        // Stacks frame, glass and glazing bars at 0.03, 0.06 and 0.09 from the wall, so no two
        // layers share a plane and flicker. Only the glass goes into the glowing mesh.
        void Pane(Vector3 face, float y, float w, float h)
        {
            var right = Vector3.Cross(face, Axes.Up);
            Vector3[] Rect(float rw, float rh) =>
                [new Vector3(0, y, 0) - right * rw / 2 - Axes.Up * rh / 2, new Vector3(0, y, 0) + right * rw / 2 - Axes.Up * rh / 2,
                 new Vector3(0, y, 0) + right * rw / 2 + Axes.Up * rh / 2, new Vector3(0, y, 0) - right * rw / 2 + Axes.Up * rh / 2];
            ModelParts.Polygon(lit, OnWall(Rect(w + 0.2f, h + 0.2f), face, 0.03f), face, TownModels.Trim);
            ModelParts.Polygon(glow, OnWall(Rect(w, h), face, 0.06f), face, TownModels.Window);
            ModelParts.Polygon(lit, OnWall(Rect(0.07f, h), face, 0.09f), face, TownModels.Trim);
            ModelParts.Polygon(lit, OnWall(Rect(w, 0.07f), face, 0.09f), face, TownModels.Trim);
        }
        var front = -Vector3.UnitZ;
        foreach (float y in new[] { 7.2f, 10.4f }) Pane(front, y, 0.8f, 1.0f);
        foreach (float y in new[] { 6.0f, 9.4f }) Pane(-front, y, 0.8f, 1.0f);
        // The heights keep clear of the gallery, whose deck and railing fill y 3.88 to 4.94.
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX }) { Pane(side, 2.2f, 0.8f, 1.0f); Pane(side, 8.6f, 0.7f, 0.9f); }
        var door = new Vector3(0, skirt, 0);
        ModelParts.Polygon(lit, OnWall(ModelParts.Arch(door, front, 1.7f, 2.7f), front, 0.03f), front, TownModels.Trim);
        ModelParts.Polygon(lit, OnWall(ModelParts.Arch(door, front, 1.3f, 2.4f), front, 0.06f), front, TownModels.Wood);
        ModelParts.Polygon(glow, OnWall(ModelParts.Arch(door + new Vector3(0.95f, 2.0f, 0), front, 0.2f, 0.3f), front, 0.1f), front, TownModels.LampGlow);
        // The doorstep is as high as the skirt, which brings its top level with the door sill, and
        // it starts at the tower wall so that it reaches out through the skirt.
        ModelParts.Block(lit, new Vector3(0, skirt / 2, -Apothem(skirt) - 0.45f), new Vector3(1.8f, skirt, 0.9f), ModelParts.Stone);

        // The shaft comes out of the cap and stops just behind the sails.
        var hub = new Vector3(0, capY + 0.3f, -3.7f);
        // The turn points the cylinder along -Z, from -1.8 to -3.52. The back of the sails' hub
        // sits at -3.7 + 0.15 = -3.55, so the two don't touch.
        ModelParts.Placed(lit, Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, hub.Y, -1.8f),
            () => lit.Cylinder(Vector3.Zero, 0.32f, 1.72f, 8, TownModels.Wood));

        MeshData l = lit.Build(), g = glow.Build();
        var (shift, size) = ModelParts.Settle(l, g);
        // Made apart from the settled pair: size leaves the sails out, and they stay centred on
        // their axle, to be placed at hub + shift.
        var sails = Sails(sailLength);
        // Measured from the vertices because the canvas corners reach beyond the stock: (1.45,
        // 7.3) is about 7.44 from the axle, against a sailLength of 7.4.
        float reach = sails.Positions.Max(p => new Vector2(p.X, p.Y).Length());
        return new WindmillModel(l, g, sails, hub + shift, reach, size);
    }

    // Four lattice sails round the hub, in the XY plane, each canvas on the trailing side of its stock.
    private static MeshData Sails(float radius)
    {
        var b = new MeshBuilder();
        var frame = TownModels.Red.Scaled(0.75f);
        ModelParts.Placed(b, Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, 0.15f),
            () => b.Cylinder(Vector3.Zero, 0.45f, 0.4f, 8, TownModels.Wood));
        for (int k = 0; k < 4; k++)
        {
            // Starting at 45° makes the resting sails an X rather than a cross.
            ModelParts.Placed(b, Matrix4x4.CreateRotationZ(MathF.PI / 4 + k * MathF.PI / 2), () =>
            {
                ModelParts.Beam(b, new Vector3(0, 0.3f, -0.05f), new Vector3(0, radius, -0.05f), 0.16f, TownModels.Wood);
                float from = 1.3f, to = radius - 0.1f, mid = (from + to) / 2;
                // Spans x 0.12 to 1.45, from just beside the stock to the outer spar.
                ModelParts.TwoSided(b, new Vector3(0.785f, mid, -0.02f), Vector3.UnitZ, Axes.Up, 1.33f, to - from, Canvas);
                // Both ends are included, so six slats divide the canvas into five gaps of 1.2,
                // from 1.3 to 7.3. They lie at a smaller z than the canvas, which is its front.
                for (int i = 0; i <= 5; i++)
                    ModelParts.TwoSided(b, new Vector3(0.785f, from + i * (to - from) / 5, -0.08f), Vector3.UnitZ, Axes.Up, 1.4f, 0.08f, frame);
                ModelParts.TwoSided(b, new Vector3(1.45f, mid, -0.08f), Vector3.UnitZ, Axes.Up, 0.08f, to - from, frame);
            });
        }
        return b.Build();
    }

    /// <summary>A water tower: a teal tank with a painted star on four braced legs, a gallery, a ladder, a snowy cone and a red light on top.</summary>
    public static LandmarkModel WaterTower()
    {
        var lit = new MeshBuilder();
        var glow = new MeshBuilder();
        var steel = Color.FromBytes(0x5A, 0x60, 0x6E);
        const float deck = 12, tankH = 5.6f, tankR = 3.6f, roof = 2.2f;
        // A point on a leg's centre line at height y. The legs lean inwards, from 3.2 off each
        // axis on the ground to 2.5 under the deck, and the braces use the same formula to meet
        // them.
        Vector3 Leg(float sx, float sz, float y) => new(sx * (3.2f - 0.7f * y / deck), y, sz * (3.2f - 0.7f * y / deck));
        (float, float)[] corners = [(-1, -1), (1, -1), (1, 1), (-1, 1)];
        for (int i = 0; i < 4; i++)
        {
            var (sx, sz) = corners[i];
            // The corners are listed in order round the square, so the next one is always a
            // neighbour and each side is braced once.
            var (nx, nz) = corners[(i + 1) % 4];
            ModelParts.Beam(lit, Leg(sx, sz, 0.3f), Leg(sx, sz, deck), 0.38f, steel);
            lit.Cylinder(Leg(sx, sz, 0), 0.4f, 0.3f, 4, ModelParts.Stone, smooth: false);
            foreach (float y in new[] { 4f, 8f })
            {
                ModelParts.Beam(lit, Leg(sx, sz, y), Leg(nx, nz, y), 0.14f, steel);
                // The diagonal rises from the level below. For the lowest one that would be y 0,
                // so Max lifts it to 0.3, the top of the footing.
                ModelParts.Beam(lit, Leg(sx, sz, MathF.Max(y - 4, 0.3f)), Leg(nx, nz, y), 0.1f, steel);
            }
        }
        lit.Cylinder(Vector3.Zero, 0.4f, deck, 8, steel, caps: false);

        ModelParts.Disc(lit, new Vector3(0, deck, 0), Axes.Up, Vector3.UnitZ, 4.3f, 16, TownModels.Wood);
        ModelParts.Disc(lit, new Vector3(0, deck - 0.15f, 0), -Axes.Up, Vector3.UnitZ, 4.3f, 16, TownModels.Wood.Scaled(0.7f));
        lit.Frustum(new Vector3(0, deck - 0.15f, 0), 4.3f, 4.3f, 0.15f, 16, TownModels.Wood, smooth: false, caps: false);
        ModelParts.Ring(lit, new Vector3(0, deck + 0.03f, 0), Axes.Up, Vector3.UnitZ, tankR, 4.1f, 16, TownModels.Snow);
        foreach (var p in ModelParts.Circle(new Vector3(0, deck + 0.5f, 0), Axes.Up, Vector3.UnitZ, 4.2f, 10))
            ModelParts.Block(lit, p, new Vector3(0.1f, 1.0f, 0.1f), steel);
        lit.Frustum(new Vector3(0, deck + 0.95f, 0), 4.22f, 4.22f, 0.08f, 16, steel, smooth: false, caps: false);

        lit.Cylinder(new Vector3(0, deck, 0), tankR, tankH, 16, TankTeal, caps: false);
        lit.Cylinder(new Vector3(0, deck + tankH * 0.62f, 0), tankR + 0.04f, 0.5f, 16, TownModels.Cream, caps: false);
        Signs.Icon(lit, SignIcon.Star, new Vector3(0, deck + tankH * 0.35f, -tankR - 0.08f), -Vector3.UnitZ, 2.2f);
        float top = deck + tankH;
        lit.Cone(new Vector3(0, top, 0), tankR + 0.4f, roof, 16, ModelParts.Slate);
        const float snowR = 3.2f;
        // Finds where the roof cone has narrowed to snowR, 2.2 * (1 - 3.2 / 4) = 0.44 above its
        // base, and adds 0.07. With the height scaled by the same ratio, the snow runs parallel to
        // the slates.
        float snowY = top + roof * (1 - snowR / (tankR + 0.4f)) + 0.07f;
        lit.Cone(new Vector3(0, snowY, 0), snowR, roof * snowR / (tankR + 0.4f), 16, TownModels.Snow);
        glow.Sphere(new Vector3(0, top + roof + 0.2f, 0), 0.22f, 3, 6, Color.FromBytes(0xFF, 0x4A, 0x3A), smooth: false);
        foreach (var p in ModelParts.Circle(new Vector3(0, deck + 1.3f, 0), Axes.Up, Vector3.UnitZ, 4.15f, 4, MathF.PI / 4))
            ModelParts.Block(glow, p, new Vector3(0.22f, 0.22f, 0.22f), TownModels.LampGlow);

        // The ladder climbs the front of the riser to the gallery.
        const float lz = -0.75f;
        foreach (float x in new[] { -0.3f, 0.3f })
            ModelParts.Beam(lit, new Vector3(x, 0, lz), new Vector3(x, deck, lz), 0.07f, steel);
        // Rungs run from 0.4 to 11.9, stopping short of the deck.
        for (float y = 0.4f; y < deck; y += 0.5f)
            ModelParts.Card(lit, new Vector3(0, y, lz - 0.04f), -Vector3.UnitZ, 0.6f, 0.06f, steel);

        MeshData l = lit.Build(), g = glow.Build();
        var (shift, size) = ModelParts.Settle(l, g);
        // Read after Settle has moved the vertices, so unlike the ladder's foot below it takes no
        // shift. The highest vertex belongs to the red light.
        var peak = l.Positions.Concat(g.Positions).MaxBy(p => p.Y);
        return new LandmarkModel(l, g, size, peak, new Vector3(0, 0, lz - 0.8f) + shift);
    }
}
