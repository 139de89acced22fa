/*
 * Draws a small map out of flat UI panels: it takes the start and the goals from LevelRoute,
 * frames them in world units, then places the river, the streets and the dots through one
 * world-to-picture mapping. Build does this in a single pass and keeps nothing afterwards.
 * RaycastTarget is turned off on the panels, so the picture does not take presses meant for what
 * holds it.
 */
using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// A level's picture in the carousel, drawn from the level itself: the part of the town map it crosses
/// (streets, the river), its start and its goals in order, as the map corner will show them.
/// </summary>
public static class LevelThumbnail
{
    private static readonly Color Land = new(0.93f, 0.95f, 0.99f), Street = new(0.66f, 0.72f, 0.83f), Water = new(0.45f, 0.64f, 0.84f);

    public static void Build(string name, SceneObject parent, LevelPlan plan, Vector2 size, Color accent)
    {
        var map = UiFactory.Panel(name, parent, UiFactory.Center, Vector2.Zero, size, Land, radius: 20, shadow: false);
        map.GetComponent<UiImage>()!.RaycastTarget = false;
        var start = LevelRoute.Start(plan);
        var targets = LevelRoute.Targets(plan);
        var all = targets.Append(start).ToList();
        // The margin of 14 world units keeps the dots off the edge, and keeps the span above zero
        // when the points share an X or a Y, so the divisions below hold.
        var min = all.Aggregate(Vector2.Min) - new Vector2(14);
        var max = all.Aggregate(Vector2.Max) + new Vector2(14);
        // Keep the picture's own shape, so a street stays a street.
        var span = max - min;
        float aspect = size.X / size.Y;
        // Only the side that is too short grows, evenly both ways, so no point drops out. For a
        // 300 by 200 picture and a span of 28 by 128, X grows by 128 * 1.5 - 28 = 164 to 192; the
        // scale is then 300 / 192 = 1.5625, which also takes 128 to 200.
        if (span.X / span.Y < aspect) { float grow = span.Y * aspect - span.X; min.X -= grow / 2; max.X += grow / 2; }
        else { float grow = span.X / aspect - span.Y; min.Y -= grow / 2; max.Y += grow / 2; }
        float scale = size.X / (max.X - min.X);
        Vector2 At(Vector2 world) => new((world.X - (min.X + max.X) / 2) * scale, (world.Y - (min.Y + max.Y) / 2) * scale);

        int n = 0;
        // Fills the box round a segment, so it suits lines along an axis; a slanted one would
        // cover its whole bounding rectangle. Clamping cuts it at the frame, and a segment wholly
        // outside shrinks to nothing and is skipped.
        void Band(Vector2 a, Vector2 b, float half, Color color)
        {
            var lo = Vector2.Clamp(Vector2.Min(a, b) - new Vector2(half), min, max);
            var hi = Vector2.Clamp(Vector2.Max(a, b) + new Vector2(half), min, max);
            if (hi.X - lo.X < 0.5f || hi.Y - lo.Y < 0.5f) return;
            var rect = UiFactory.Panel($"{name}Band{n++}", map, UiFactory.Center, At((lo + hi) / 2), (hi - lo) * scale, color, radius: 0, shadow: false);
            rect.GetComponent<UiImage>()!.RaycastTarget = false;
            rect.GetComponent<UiImage>()!.Kind = ImageKind.Plain;
        }
        Band(new Vector2(-400, TownPlan.RiverZ), new Vector2(400, TownPlan.RiverZ), TownPlan.RiverHalf, Water);
        foreach (var s in TownPlan.Streets) Band(s.A, s.B, s.Width / 2, Street);

        var dot = UiFactory.Panel($"{name}Start", map, UiFactory.Center, At(start), new Vector2(26, 26), Palette.Navy, shadow: false);
        dot.GetComponent<UiImage>()!.Kind = ImageKind.Circle;
        dot.GetComponent<UiImage>()!.RaycastTarget = false;
        for (int i = 0; i < targets.Count; i++)
        {
            bool last = i == targets.Count - 1;
            var goal = UiFactory.Panel($"{name}Goal{i}", map, UiFactory.Center, At(targets[i]), new Vector2(last ? 34 : 24, last ? 34 : 24),
                last ? accent : Palette.Gold, shadow: last);
            goal.GetComponent<UiImage>()!.Kind = ImageKind.Circle;
            goal.GetComponent<UiImage>()!.RaycastTarget = false;
        }
    }
}
