/*
 * Builds two house kinds, one with a roofed front porch and one with a jutting, timber-framed
 * upper floor. TownHouses.Build hands each builder a new HouseDraft, which carries the wall and
 * roof colours and collects the geometry. A builder varies its main sizes first, then places
 * walls, roof, openings and chimney by those sizes, and returns what Finish gives. Coordinates
 * start at the foot of the main walls' centre, with the street front at z = -d / 2.
 */
using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Content.Models;

public static partial class TownHouses
{
    private static readonly Color PorchBoards = Color.FromBytes(0x8A, 0x5E, 0x3C);

    private static HouseModel PorchHouse(HouseDraft h)
    {
        float w = h.Vary(7.4f, 0.04f), d = h.Vary(6.2f, 0.04f), tall = h.Vary(4.8f, 0.03f);
        const float roof = 3.0f, hip = 0.45f, deep = 2.2f, floor = 0.35f, wallTop = 3.3f, frontTop = 2.7f;
        // Smaller z is nearer the street: with d = 6.2 the wall stands at -3.1 and the porch edge
        // at -5.3.
        float front = -d / 2, edge = front - deep;
        h.Walls(Vector3.Zero, new Vector3(w, tall, d), h.Wall);
        ModelRoofs.Build(h.Lit, new Vector3(0, tall, 0), w + 0.6f, d + 0.9f, roof, hip, h.Roof, h.Wall);

        ModelParts.Block(h.Lit, new Vector3(0, floor / 2, front - deep / 2), new Vector3(6.2f, floor, deep), PorchBoards);
        // The step is 0.18 high, about half the 0.35 floor, and starts where the boards end.
        ModelParts.Block(h.Lit, new Vector3(0, 0.09f, edge - 0.3f), new Vector3(1.6f, 0.18f, 0.6f), ModelParts.Stone);
        foreach (float x in new[] { -3.0f, -1.5f, 1.5f, 3.0f })
            ModelParts.Block(h.Lit, new Vector3(x, (floor + frontTop) / 2, edge + 0.2f), new Vector3(0.18f, frontTop - floor, 0.18f), TownModels.Trim);
        foreach (float s in new[] { -1f, 1f })
        {
            // Each rail spans x = 1.5 to 3.0 on its side, from inner to outer post, so the middle
            // stays open for the step and door. Move the posts and the rails must follow.
            var rail = new Vector3(s * 2.25f, 1.15f, edge + 0.2f);
            ModelParts.Block(h.Lit, rail, new Vector3(1.5f, 0.1f, 0.1f), TownModels.Trim);
            ModelParts.Card(h.Lit, rail + new Vector3(0, 0.07f, 0), Axes.Up, Vector3.UnitZ, 1.5f, 0.14f, TownModels.Snow);
        }
        // The porch roof meets the wall at 3.3, which must stay below the upper front windows,
        // whose panes start at 4.05 - 0.4 = 3.65. Its low edge hangs 0.3 past the boards.
        PorchRoof(h, new Vector3(0, wallTop, front), new Vector3(0, frontTop, edge - 0.3f), 6.6f);

        h.FrontDoor(new Vector3(0, floor, front), 1.05f, 2.15f, deep + 1.2f);
        foreach (float s in new[] { -1f, 1f })
        {
            h.Window(new Vector3(s * 2.3f, floor + 1.4f, front), Front, 1.0f, 1.2f);
            h.Window(new Vector3(s * 1.8f, 1.7f, -front), Back, 0.9f, 1.1f);
            h.Window(new Vector3(s * 1.8f, 3.9f, -front), Back, 0.8f, 0.8f);
            // The side windows keep to negative z because the chimney stack takes the +X wall
            // around z = 1.
            h.Window(new Vector3(s * w / 2, 1.7f, -1.0f), new Vector3(s, 0, 0), 0.9f, 1.1f);
            h.Window(new Vector3(s * w / 2, tall + 0.6f, -0.8f), new Vector3(s, 0, 0), 0.6f, 0.65f, bars: false);
        }
        foreach (float x in new[] { -2.4f, 0, 2.4f })
            h.Window(new Vector3(x, 4.05f, front), Front, 0.8f, 0.8f, shutters: x != 0);

        // The chimney climbs the end wall outside, past the half-hip.
        float cx = w / 2 + 0.33f;
        // The brick base runs from 0.07 inside the wall to 0.83 outside it, so no gap shows; the
        // stack carries on from its top at 2.2.
        ModelParts.Block(h.Lit, new Vector3(cx + 0.05f, 1.1f, 1.0f), new Vector3(0.9f, 2.2f, 1.1f), TownModels.Brick.Scaled(0.9f));
        h.Chimney(cx, 1.0f, 2.2f, tall + roof * 0.8f, 0.72f);
        return h.Finish();
    }

    // A lean-to from the wall (high) out over the porch (low), snowed on, with a white fascia.
    private static void PorchRoof(HouseDraft h, Vector3 high, Vector3 low, float width)
    {
        float hw = width / 2;
        var a = high - new Vector3(hw, 0, 0); var b = high + new Vector3(hw, 0, 0);
        var c = low + new Vector3(hw, 0, 0); var d = low - new Vector3(hw, 0, 0);
        // The cross product of two roof edges gives the normal, and the sign check turns it upward
        // whichever way the corners wind. If high equals low or width is zero, the product is zero
        // and the normal becomes NaN.
        var slope = Vector3.Normalize(Vector3.Cross(c - b, a - b));
        if (slope.Y < 0) slope = -slope;
        ModelParts.Polygon(h.Lit, [a, b, c, d], slope, h.Roof);
        // The same corners with the opposite normal make the wooden ceiling seen from under the
        // porch.
        ModelParts.Polygon(h.Lit, [a, b, c, d], -slope, TownModels.Wood);
        ModelParts.Card(h.Lit, low - new Vector3(0, 0.08f, 0.01f), Front, width, 0.16f, TownModels.Trim);
        var lift = new Vector3(0, 0.07f, 0);
        // The snow stops nine tenths of the way down, leaving a strip of roof bare at the eaves.
        var e = Vector3.Lerp(b, c, 0.9f); var f = Vector3.Lerp(a, d, 0.9f);
        ModelParts.Polygon(h.Lit, [a + lift, b + lift, e + lift, f + lift], slope, TownModels.Snow);
        // This lip closes the snow's front edge. It reaches 0.021 below the roof surface so that
        // no slit shows under it.
        ModelParts.Polygon(h.Lit, [f + lift, e + lift, e - lift * 0.3f, f - lift * 0.3f], Front, TownModels.Snow);
    }

    private static HouseModel TimberFramed(HouseDraft h)
    {
        float w = h.Vary(6.0f, 0.04f), d = h.Vary(5.6f, 0.04f);
        const float ground = 3.0f, upper = 2.8f, jut = 0.45f, roof = 4.0f, beam = 0.16f;
        float top = ground + upper, front = -d / 2, upFront = front - jut;
        // The upper floor juts out at the front and both sides but not at the back: with d = 5.6,
        // ud is 6.05 and uz is -0.225, so it runs from z = -3.25 to 2.8, flush with the rear wall.
        float uw = w + 2 * jut, ud = d + jut, uz = -jut / 2;
        var plaster = Color.Lerp(h.Wall, TownModels.Cream, 0.55f);
        var timber = ModelParts.Timber;
        h.Walls(Vector3.Zero, new Vector3(w, ground, d), h.Wall);
        ModelParts.Block(h.Lit, new Vector3(0, ground + upper / 2, uz), new Vector3(uw, upper, ud), plaster);
        // Faces down to close the overhang; only the rim outside the ground walls can be seen.
        ModelParts.Card(h.Lit, new Vector3(0, ground, uz), -Axes.Up, Vector3.UnitZ, uw, ud, timber);
        // With the ridge along Z, the first size is the length along z and the second the span
        // across x, so the gable faces the street.
        ModelRoofs.Build(h.Lit, new Vector3(0, top, uz), ud + 0.6f, uw + 0.6f, roof, 0, h.Roof, plaster, ridgeAlongZ: true);

        // The frame over the upper floor's front: posts, rails and a brace in each outer bay.
        var onFront = new Vector3(0, 0, upFront - 0.02f);
        // The corner posts move in by half a beam so that their outer edges end at the wall's
        // corners.
        foreach (float x in new[] { -uw / 2 + beam / 2, -1.75f, 0, 1.75f, uw / 2 - beam / 2 })
            ModelParts.Card(h.Lit, onFront + new Vector3(x, ground + upper / 2, 0), Front, beam, upper, timber);
        foreach (float y in new[] { ground + beam / 2, ground + 0.72f, top - beam / 2 })
            ModelParts.Card(h.Lit, onFront + new Vector3(0, y, 0), Front, uw, beam, timber);
        foreach (float s in new[] { -1f, 1f })
            ModelParts.Stroke(h.Lit, onFront + new Vector3(s * 1.85f, ground + 0.2f, 0), onFront + new Vector3(s * (uw / 2 - 0.2f), top - 0.2f, 0), beam, Front, timber);
        // The gable post runs from top + 1.45, just above the small gable window, to top + 3.0;
        // centre and height both come from those two ends.
        ModelParts.Card(h.Lit, onFront + new Vector3(0, top + (1.45f + roof * 0.75f) / 2, 0), Front, beam, roof * 0.75f - 1.45f, timber);
        foreach (float s in new[] { -1f, 1f })
            ModelParts.Stroke(h.Lit, onFront + new Vector3(s * 1.7f, top + 0.1f, 0), onFront + new Vector3(s * 0.45f, top + 1.55f, 0), beam, Front, timber);
        foreach (float s in new[] { -1f, 1f })
        {
            var side = new Vector3(s, 0, 0);
            var onSide = new Vector3(s * (uw / 2 + 0.02f), 0, 0);
            foreach (float z in new[] { upFront + beam / 2, uz, d / 2 - beam / 2 })
                ModelParts.Card(h.Lit, onSide + new Vector3(0, ground + upper / 2, z), side, beam, upper, timber);
            foreach (float y in new[] { ground + beam / 2, top - beam / 2 })
                ModelParts.Card(h.Lit, onSide + new Vector3(0, y, uz), side, ud, beam, timber);
            // The brace fills the rear bay only, as the front bay holds the upper side window.
            ModelParts.Stroke(h.Lit, onSide + new Vector3(0, ground + 0.2f, uz + 0.2f), onSide + new Vector3(0, top - 0.2f, d / 2 - 0.3f), beam, side, timber);
            h.Window(new Vector3(s * uw / 2, ground + 1.45f, uz - ud * 0.25f), side, 0.8f, 0.95f);
            h.Window(new Vector3(s * w / 2, 1.6f, 0), side, 0.8f, 1.0f);
            h.Window(new Vector3(s * 0.85f, ground + 1.45f, upFront), Front, 0.85f, 0.95f, shutters: true);
            h.Window(new Vector3(s * 1.4f, ground + 1.45f, uz + ud / 2), Back, 0.85f, 0.95f);
        }
        h.Window(new Vector3(0, top + 1.0f, upFront), Front, 0.55f, 0.65f);
        h.Window(new Vector3(0, 1.6f, -front), Back, 0.9f, 1.0f);

        h.FrontDoor(new Vector3(w * 0.2f, 0, front));
        h.Window(new Vector3(-w * 0.23f, 1.5f, front), Front, 1.3f, 1.1f);

        float cx = uw * 0.22f, cz = d * 0.28f;
        // The roof falls away from the ridge with x, so its height at cx is found first and 0.9
        // added. With w = 6, cx is 1.518 and the half span 3.75, which gives 5.8 + 2.38 + 0.9 =
        // 9.08, under the ridge at 9.8.
        h.Chimney(cx, cz, top, top + roof * (1 - cx / ((uw + 0.6f) / 2)) + 0.9f);
        return h.Finish();
    }
}
