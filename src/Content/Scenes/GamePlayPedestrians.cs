using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Models;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;
using Sleighbound.Packages.Figures;
using Sleighbound.Packages.Traffic;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// People on the pavements, the strip behind the snow banks beside each street: round the blocks that full
/// streets close on every side, one way on the inner line and the other way on the outer, and up and down
/// Main Street south of South Row, where the first delivery starts. Each is a full figure near the eye,
/// a middle one further off and a plain one far away; away from the player nobody animates its walk.
/// </summary>
public static class GamePlayPedestrians
{
    /// <summary>From a street's middle line to the walking lines: 4–4.95 is the snow bank, the houses start at 6.75.</summary>
    public const float Inner = 5.5f, Outer = 6.0f;
    /// <summary>Corners are cut this far back so the walkers pass round the lamp posts on them.</summary>
    private const float CornerCut = 1.5f;
    /// <summary>From the eye, the full figure shows up to <see cref="MiddleFrom"/>, a middle one up to <see cref="DetailRange"/>, a plain one beyond.</summary>
    public const float MiddleFrom = 10, DetailRange = 25;

    /// <summary>Blocks with a full street on every side (the market square only on its inner line: its clock tower stands near the corner).</summary>
    private static readonly Vector2[] Blocks = [new(-60, -20), new(-60, 20), new(-20, -20), new(20, -20), new(20, 20), new(-20, 20)];

    public static void Build(Runtime rt, SceneObject root)
    {
        var people = new SceneObject("Pedestrians", root);
        int n = 0;
        foreach (var block in Blocks)
            foreach (float line in block == TownPlan.Plaza ? new[] { Inner } : new[] { Inner, Outer })
            {
                var points = Round(block, line);
                var path = Path(people, $"Walk_{block.X}_{block.Y}_{line}", points, loop: true);
                // The outer line walks the other way: the two never meet head on.
                foreach (int at in new[] { 1, 5 }) Person(rt, people, n++, path, points[at], reversed: line == Outer);
            }
        foreach (float x in new[] { Inner, -Inner })
        {
            Vector3[] points = [new(x, 0, -46), new(x, 0, -73)];
            var path = Path(people, $"Walk_MainSouth_{x}", points, loop: false);
            Person(rt, people, n++, path, x > 0 ? points[0] : points[1], reversed: false);
        }
    }

    /// <summary>More people, up to <paramref name="total"/>, spread evenly along the walks, each walking the way its walk's people go.</summary>
    public static void Crowd(Runtime rt, SceneObject people, int total)
    {
        var walkers = people.Children.Select(c => c.GetComponent<TrafficAgent>()).OfType<TrafficAgent>().ToList();
        var walks = people.Children.Select(c => c.GetComponent<TrafficPath>()).OfType<TrafficPath>().ToList();
        int n = walkers.Count, each = (total - n + walks.Count - 1) / Math.Max(1, walks.Count);
        foreach (var walk in walks)
        {
            bool reversed = walkers.FirstOrDefault(w => w.Path == walk)?.Reversed ?? false;
            var points = walk.Waypoints();
            for (int i = 0; i < each && n < total; i++)
                Person(rt, people, n++, walk, Along(points, walk.Loop, (i + 0.5f) / each), reversed);
        }
    }

    /// <summary>The point that far (0..1) along a line of points, by length.</summary>
    private static Vector3 Along(IReadOnlyList<Vector3> points, bool loop, float share)
    {
        int legs = loop ? points.Count : points.Count - 1;
        float length = 0;
        for (int i = 0; i < legs; i++) length += Vector3.Distance(points[i], points[(i + 1) % points.Count]);
        float left = share * length;
        for (int i = 0; i < legs; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % points.Count]);
            float leg = Vector3.Distance(a, b);
            if (left <= leg) return Vector3.Lerp(a, b, leg > 0 ? left / leg : 0);
            left -= leg;
        }
        return points[^1];
    }

    /// <summary>The walking line round a block, its corners cut: eight points, anticlockwise from the south-west.</summary>
    private static Vector3[] Round(Vector2 block, float line)
    {
        float h = TownPlan.BlockHalf + TownPlan.StreetWidth / 2 - line;
        Vector2[] corners = [new(-h, -h), new(h, -h), new(h, h), new(-h, h)];
        var points = new List<Vector3>();
        for (int i = 0; i < 4; i++)
        {
            var c = corners[i];
            var prev = Vector2.Normalize(corners[(i + 3) % 4] - c);
            var next = Vector2.Normalize(corners[(i + 1) % 4] - c);
            foreach (var p in new[] { c + prev * CornerCut, c + next * CornerCut })
                points.Add(new Vector3(block.X + p.X, 0, block.Y + p.Y));
        }
        return [.. points];
    }

    private static TrafficPath Path(SceneObject parent, string name, IEnumerable<Vector3> points, bool loop)
    {
        var path = new SceneObject(name, parent).AddComponent<TrafficPath>(p => p.Loop = loop);
        path.Points.AddRange(points);
        return path;
    }

    private static void Person(Runtime rt, SceneObject parent, int n, TrafficPath path, Vector3 at, bool reversed)
    {
        bool child = n % 3 == 1;
        string name = "Pedestrian" + n;
        var person = child ? FiguresPeople.Child(rt, name, n, parent) : FiguresPeople.Elder(rt, name, n, parent);
        person.Transform.Position = at;
        var full = person.GetComponentsInChildren<MeshRenderer>().ToList();
        var coat = person.FindChild("Body")?.GetComponent<MeshRenderer>()?.Mesh?.Colors.FirstOrDefault() ?? TownColors.Red;
        var middle = new SceneObject(name + "Middle", person).AddComponent<MeshRenderer>(r => r.Mesh = FiguresPeople.Middle(child, n));
        var far = new SceneObject(name + "Far", person).AddComponent<MeshRenderer>(r => r.Mesh = FarFigure(child ? 0.62f : 0.92f, coat));
        // Which model shows is the window's choice by each view's distance; the walk is animated only near the player.
        person.AddComponent<DetailLevels>(d => { d.MiddleFrom = MiddleFrom; d.FarFrom = DetailRange; })
            .Add(DetailLevels.Near, full).Add(DetailLevels.Middle, middle).Add(DetailLevels.Far, far);
        var agent = person.AddComponent<TrafficAgent>(a =>
        {
            a.Path = path;
            a.Reversed = reversed;
            a.Speed = (child ? 1.3f : 1.0f) + n % 4 * 0.06f;
            a.StepsAside = true;
            a.SensesSolids = false;
            a.HalfSize = new Vector2(0.22f);
            a.SensorLength = 1.2f;
            a.Gap = 0.4f;
            a.Clearance = 1.2f;
            a.GiveUpAfter = 2.5f;
            a.TurnRate = 300;
            a.DetailRange = DetailRange;
        });
        if (person.GetComponent<HumanPoser>() is { } poser)
        {
            poser.PhaseOffset = n * 0.37f % 1f;
            agent.NearOnly.Add(poser);
        }
    }

    /// <summary>What a person is from afar: legs, a coat, a head and a cap, some seventy triangles.</summary>
    private static MeshData FarFigure(float k, Color coat) => new MeshBuilder()
        .Box(new Vector3(0, 0.36f * k, 0), new Vector3(0.34f, 0.72f, 0.2f) * k, new Color(0.22f, 0.22f, 0.28f))
        .Frustum(new Vector3(0, 0.62f * k, 0), 0.3f * k, 0.24f * k, 0.85f * k, 6, coat)
        .Sphere(new Vector3(0, 1.72f * k, 0), 0.25f * k, 3, 6, new Color(0.98f, 0.80f, 0.68f))
        .Box(new Vector3(0, 1.93f * k, 0), new Vector3(0.4f, 0.12f, 0.4f) * k, coat.Scaled(0.7f))
        .Build();
}
