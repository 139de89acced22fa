/*
 * Builds two more house kinds: a two-storey shop with a display window, striped awning and picture
 * sign, and an L-shaped cottage whose front wing has its own roof. Both work on the HouseDraft
 * that TownHouses.Build passes in, adding sunlit parts to its Lit mesh and shining ones to Glow,
 * and return the result of Finish. The shop also draws from the draft's random generator, so the
 * order of those draws decides what a seed yields. Flat details are stacked in small steps towards
 * -Z to keep them from sharing a plane.
 */
using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Content.Models;

public static partial class TownHouses
{
    /// <summary>
    /// Picked by a random index, so reordering or resizing this list or the next changes the shops
    /// that existing seeds give.
    /// </summary>
    private static readonly Color[] Awnings = [TownModels.Red, ModelParts.FirGreen, ModelParts.Navy, TownModels.Teal];
    private static readonly SignIcon[] ShopIcons = [SignIcon.Gift, SignIcon.Tree, SignIcon.Star, SignIcon.Bell, SignIcon.Cup];

    private static HouseModel Shop(HouseDraft h)
    {
        float w = h.Vary(7.2f, 0.04f), d = h.Vary(6, 0.04f), roof = h.Vary(2.4f, 0.06f);
        const float storey = 3.1f;
        float tall = storey * 2, front = -d / 2;
        var awning = Awnings[h.Rng.Next(Awnings.Length)];
        var icon = ShopIcons[h.Rng.Next(ShopIcons.Length)];
        h.Walls(Vector3.Zero, new Vector3(w, tall, d), h.Wall);
        // Next(2) gives 0 or 1, so the roof has either plain gables or a hip of 0.4. It is drawn
        // after the awning and the icon.
        ModelRoofs.Build(h.Lit, new Vector3(0, tall, 0), w + 0.6f, d + 0.9f, roof, h.Rng.Next(2) * 0.4f, h.Roof, h.Wall);

        // The shop window, a few goods showing dark against its light.
        const float ww = 3.2f, wh = 1.8f, wy = 1.45f;
        // The pane's left edge stays 0.5 from the house corner whatever the width: 2.1 less half
        // of 3.2.
        var pane = new Vector3(-w / 2 + 2.1f, wy, front);
        ModelParts.Card(h.Lit, pane + Front * 0.03f, Front, ww + 0.24f, wh + 0.24f, TownModels.Trim);
        ModelParts.Card(h.Glow, pane + Front * 0.06f, Front, ww, wh, TownModels.Window);
        // Bars at a sixth of the width either side of the middle split the pane into three equal
        // lights.
        foreach (float f in new[] { -1 / 6f, 1 / 6f })
            ModelParts.Card(h.Lit, pane + new Vector3(f * ww, 0, 0) + Front * 0.09f, Front, 0.08f, wh, TownModels.Trim);
        // The goods stand on the pane's bottom edge, so each card's centre is raised by half its
        // height. They sit in front of the bars at 0.09 and within 1.6 of the middle, the pane's
        // half width.
        var floor = pane + new Vector3(0, -wh / 2, 0) + Front * 0.11f;
        ModelParts.Polygon(h.Lit, [floor + new Vector3(-1.45f, 0, 0), floor + new Vector3(-0.75f, 0, 0), floor + new Vector3(-1.1f, 1.0f, 0)], Front, TownModels.PineGreen);
        ModelParts.Card(h.Lit, floor + new Vector3(0.05f, 0.22f, 0), Front, 0.44f, 0.44f, TownModels.Red);
        ModelParts.Card(h.Lit, floor + new Vector3(0.5f, 0.16f, 0), Front, 0.32f, 0.32f, TownModels.Gold);
        ModelParts.Card(h.Lit, floor + new Vector3(1.15f, 0.25f, 0), Front, 0.5f, 0.5f, TownModels.Teal);
        var sill = pane + Front * 0.12f - new Vector3(0, wh / 2 + 0.1f, 0);
        ModelParts.Card(h.Lit, sill + new Vector3(0, 0.05f, 0), Axes.Up, Front, ww + 0.4f, 0.24f, TownModels.Snow);
        // The awning's top at 2.75 fits between the window frame, which ends at 2.47, and the name
        // board, which starts at 2.88.
        Awning(h, new Vector3(pane.X, 2.75f, front), ww + 0.4f, 1.3f, 0.45f, awning);

        h.FrontDoor(new Vector3(w / 2 - 1.4f, 0, front), 1.1f, 2.25f);
        // The name board: no letters in a low-poly town, so the shop's sign says it in a picture.
        ModelParts.WallBlock(h.Lit, new Vector3(0, 3.25f, front - 0.04f), Front, w - 0.66f, 0.74f, 0.08f, TownModels.Gold);
        // The navy board is 0.14 smaller each way than the gold one and stands 0.06 further out,
        // leaving a gold rim 0.07 wide. The icons sit 0.01 in front of its face.
        ModelParts.WallBlock(h.Lit, new Vector3(0, 3.25f, front - 0.07f), Front, w - 0.8f, 0.6f, 0.14f, ModelParts.Navy);
        Signs.Icon(h.Glow, icon, new Vector3(0, 3.25f, front - 0.15f), Front, 0.5f);
        foreach (float s in new[] { -1f, 1f })
            Signs.Icon(h.Glow, SignIcon.Star, new Vector3(s * (w / 2 - 1.1f), 3.25f, front - 0.15f), Front, 0.34f);

        foreach (float x in new[] { -w / 3, 0, w / 3 })
            h.Window(new Vector3(x, storey + 1.5f, front), Front, 0.9f, 1.25f, shutters: true);
        foreach (float x in new[] { -w / 4, w / 4 })
            h.Window(new Vector3(x, storey + 1.5f, -front), Back, 0.9f, 1.25f);
        foreach (float s in new[] { -1f, 1f })
            foreach (float y in new[] { 1.6f, storey + 1.5f })
                h.Window(new Vector3(s * w / 2, y, 0), new Vector3(s, 0, 0), 0.8f, 1.1f);

        float cx = -w * 0.28f, cz = 0.8f;
        // The stack clears the roof surface at its own z by 0.85: with d = 6 and roof = 2.4, that
        // is 6.2 + 1.84 + 0.85 = 8.89, above the ridge at 8.6.
        h.Chimney(cx, cz, tall, tall + roof * (1 - cz / ((d + 0.9f) / 2)) + 0.85f);
        return h.Finish();
    }

    // A striped awning from the wall (top is the middle of its top edge) sloping out and down.
    private static void Awning(HouseDraft h, Vector3 top, float width, float reach, float drop, Color color)
    {
        const int stripes = 8;
        // Perpendicular to the fall line (0, -drop, -reach), so it points up and out. It only
        // suits a wall facing -Z, and reach and drop must not both be zero.
        var slope = Vector3.Normalize(new Vector3(0, reach, -drop));
        float sw = width / stripes, y = top.Y, z = top.Z, x0 = top.X - width / 2, x1 = top.X + width / 2;
        for (int i = 0; i < stripes; i++)
        {
            float a = x0 + i * sw, b = a + sw;
            var c = i % 2 == 0 ? color : TownModels.Cream;
            ModelParts.Polygon(h.Lit, [new(a, y, z), new(b, y, z), new(b, y - drop, z - reach), new(a, y - drop, z - reach)], slope, c);
            // Each stripe carries on down as a 0.22 flap and then a point 0.14 deeper, in the same
            // colour.
            ModelParts.Card(h.Lit, new Vector3((a + b) / 2, y - drop - 0.11f, z - reach), Front, sw, 0.22f, c);
            ModelParts.Polygon(h.Lit, [new(a, y - drop - 0.22f, z - reach), new(b, y - drop - 0.22f, z - reach), new((a + b) / 2, y - drop - 0.36f, z - reach)], Front, c);
        }
        // One darkened sheet serves as the underside of all the stripes.
        ModelParts.Polygon(h.Lit, [new(x0, y, z), new(x1, y, z), new(x1, y - drop, z - reach), new(x0, y - drop, z - reach)], -slope, color.Scaled(0.6f));
        foreach (float s in new[] { -1f, 1f })
        {
            float xe = s < 0 ? x0 : x1;
            // The cheek closes the open end. Its lower edge rises from the flap's foot at the
            // front to y - drop at the wall.
            ModelParts.Polygon(h.Lit, [new(xe, y, z), new(xe, y - drop, z - reach), new(xe, y - drop - 0.22f, z - reach), new(xe, y - drop, z)], new Vector3(s, 0, 0), color);
        }
        const float snow = 0.45f;
        var lift = new Vector3(0, 0.04f, 0);
        // Snow covers the upper 45 percent of the slope, next to the wall, and is raised 0.04 so
        // that it doesn't share the stripes' plane.
        ModelParts.Polygon(h.Lit, [new Vector3(x0, y, z) + lift, new Vector3(x1, y, z) + lift,
            new Vector3(x1, y - drop * snow, z - reach * snow) + lift, new Vector3(x0, y - drop * snow, z - reach * snow) + lift], slope, TownModels.Snow);
    }

    private static HouseModel WingCottage(HouseDraft h)
    {
        float w = h.Vary(7.6f, 0.04f), tall = h.Vary(3.4f, 0.04f);
        const float d = 5, roof = 2.3f, wingRoof = 2.1f, ww = 3.6f, jut = 3.0f;
        float front = -d / 2, hz = (d + 0.9f) / 2;
        // The wing's outer side is flush with the main house's -X wall, and its back is sunk 1
        // into the main block so that the walls join without a gap.
        float wx = -w / 2 + ww / 2, wingFront = front - jut, wingBack = front + 1;
        h.Walls(Vector3.Zero, new Vector3(w, tall, d), h.Wall);
        h.Walls(new Vector3(wx, 0, (wingFront + wingBack) / 2), new Vector3(ww, tall, wingBack - wingFront), h.Wall);
        ModelRoofs.Build(h.Lit, new Vector3(0, tall, 0), w + 0.6f, d + 0.9f, roof, 0, h.Roof, h.Wall);
        // The wing's ridge runs back until it meets the main roof's slope.
        float meet = -hz * (1 - wingRoof / roof);
        float roofFront = wingFront - 0.3f;
        // Centre and length come from the two ends, the front one 0.3 beyond the wing's wall.
        ModelRoofs.Build(h.Lit, new Vector3(wx, tall, (roofFront + meet) / 2), meet - roofFront, ww + 0.7f, wingRoof, 0, h.Roof, h.Wall, ridgeAlongZ: true);

        float corner = wx + ww / 2;
        h.FrontDoor(new Vector3(corner + 1.7f, 0, front));
        h.Window(new Vector3(w / 2 - 0.7f, 1.7f, front), Front, 0.9f, 1.1f);
        h.Window(new Vector3(wx, 1.7f, wingFront), Front, 1.3f, 1.1f, shutters: true);
        h.Window(new Vector3(wx, tall + 0.75f, wingFront), Front, 0.5f, 0.5f, bars: false);
        // Looks out of the wing's inner side, over the corner where the front door is.
        h.Window(new Vector3(corner, 1.7f, wingFront + 1.5f), Vector3.UnitX, 0.9f, 1.1f);
        // One window falls on the wing and one on the main house; a single x serves both because
        // the walls are flush.
        foreach (float z in new[] { wingFront + 1.5f, 0.8f })
            h.Window(new Vector3(-w / 2, 1.7f, z), -Vector3.UnitX, 0.9f, 1.1f);
        h.Window(new Vector3(w / 2, 1.7f, 0), Vector3.UnitX, 0.9f, 1.1f);
        foreach (float x in new[] { -w * 0.32f, w * 0.05f, w * 0.34f })
            h.Window(new Vector3(x, 1.7f, -front), Back, 0.9f, 1.1f);

        float cz = 0.9f;
        // The chimney stands on the +X half, away from the wing's roof, and rises 0.9 above the
        // main slope at cz.
        h.Chimney(w * 0.26f, cz, tall, tall + roof * (1 - cz / hz) + 0.9f);
        return h.Finish();
    }
}
