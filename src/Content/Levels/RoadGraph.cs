using System.Numerics;

namespace Sleighbound.Content.Levels;

/// <summary>
/// The town's streets as a graph of crossings and street ends (x, z on the ground), for finding a way
/// along the roads between two points. Stretches of street with a roadblock on them are left out.
/// </summary>
public sealed class RoadGraph
{
    private readonly List<Vector2> nodes = [];
    private readonly List<(int A, int B)> segments = [];

    public IReadOnlyList<Vector2> Nodes => nodes;

    /// <summary>Town objects across a street, by the start of their names: roadblocks, gates, crossing barriers.</summary>
    private static readonly string[] BlockedBy = ["Roadblock_", "Gate_", "Crossing_"];

    /// <summary>
    /// Where the streets are shut now: every roadblock, gate or barrier bar that is switched on and closes its
    /// lane (a gate standing open while it counts down closes nothing yet; its lamps are no bar).
    /// </summary>
    public static List<Vector2> Shut(Engine.Core.Runtime rt, params Engine.Core.SceneObject[] except) =>
        rt.Objects.Where(o => !except.Contains(o) && BlockedBy.Any(o.Name.StartsWith) && o.ActiveInHierarchy && Closes(o))
            .Select(o => new Vector2(o.Transform.Position.X, o.Transform.Position.Z)).ToList();

    private static bool Closes(Engine.Core.SceneObject o) =>
        o.GetComponent<Packages.Traffic.TrafficBarrier>() is { } barrier ? barrier.Enabled : o.GetComponent<Engine.Physics.BoxCollider>() != null;

    /// <summary>The length of a route along its points.</summary>
    public static float Length(IReadOnlyList<Vector2> route)
    {
        float l = 0;
        for (int i = 1; i < route.Count; i++) l += Vector2.Distance(route[i - 1], route[i]);
        return l;
    }

    /// <summary>The streets and lanes of <see cref="TownPlan"/>, cut at every crossing and broken at every blocked point.</summary>
    public static RoadGraph Town(IEnumerable<Vector2>? blocked = null)
    {
        var g = new RoadGraph();
        var blocks = blocked?.ToList() ?? [];
        foreach (var street in TownPlan.Streets)
        {
            var cuts = TownPlan.Streets.Where(o => o != street).Select(o => Crossing(street, o)).OfType<Vector2>()
                .Append(street.A).Append(street.B)
                .OrderBy(p => Vector2.Distance(street.A, p)).ToList();
            for (int i = 0; i + 1 < cuts.Count; i++)
                if (Vector2.Distance(cuts[i], cuts[i + 1]) > 0.01f) g.TryAdd(cuts[i], cuts[i + 1], blocks, street.Width);
        }
        return g;
    }

    /// <summary>Where two straight streets along different axes meet, if they do.</summary>
    private static Vector2? Crossing(TownPlan.Street s, TownPlan.Street o)
    {
        bool sAlongZ = s.A.X == s.B.X, oAlongZ = o.A.X == o.B.X;
        if (sAlongZ == oAlongZ) return null;
        var p = sAlongZ ? new Vector2(s.A.X, o.A.Y) : new Vector2(o.A.X, s.A.Y);
        bool On(TownPlan.Street t) => p.X >= MathF.Min(t.A.X, t.B.X) - 0.01f && p.X <= MathF.Max(t.A.X, t.B.X) + 0.01f
            && p.Y >= MathF.Min(t.A.Y, t.B.Y) - 0.01f && p.Y <= MathF.Max(t.A.Y, t.B.Y) + 0.01f;
        return On(s) && On(o) ? p : null;
    }

    private void TryAdd(Vector2 a, Vector2 b, List<Vector2> blocks, float width)
    {
        // A block on the street itself, not at the crossing's edge, closes the stretch there: what lies on either
        // side of it is still reached from its own end, as a dead end.
        float half = width / 2, length = Vector2.Distance(a, b);
        var cuts = new List<float>();
        foreach (var p in blocks)
            if (Distance(p, a, b, out var on) < half && Vector2.Distance(p, a) > half && Vector2.Distance(p, b) > half)
                cuts.Add(Vector2.Distance(a, on));
        cuts.Sort();
        Vector2 At(float d) => d <= 0 ? a : d >= length ? b : Vector2.Lerp(a, b, d / length);
        float start = 0;
        foreach (float cut in cuts.Append(length + half))
        {
            float end = cut - half;
            if (end - start > DeadEndLeast) segments.Add((Node(At(start)), Node(At(end))));
            start = MathF.Max(start, cut + half);
        }
    }

    /// <summary>A piece of street shorter than this between a block and a crossing or another block is left out.</summary>
    private const float DeadEndLeast = 0.5f;

    private int Node(Vector2 p)
    {
        for (int i = 0; i < nodes.Count; i++) if (Vector2.DistanceSquared(nodes[i], p) < 0.01f) return i;
        nodes.Add(p);
        return nodes.Count - 1;
    }

    /// <summary>
    /// Points to pass, in order, to go from <paramref name="from"/> to <paramref name="to"/> along the
    /// streets: onto the nearest street, crossing by crossing, off the street at the point nearest the goal,
    /// and the goal itself. Empty when no way is open.
    /// </summary>
    public List<Vector2> Route(Vector2 from, Vector2 to)
    {
        if (segments.Count == 0) return [];
        int sf = Nearest(from, out var pf), st = Nearest(to, out var pt);
        var route = new List<Vector2> { pf };
        if (sf == st)
        {
            route.Add(pt);
            route.Add(to);
            return route;
        }
        var (a, b) = segments[sf];
        var (c, d) = segments[st];
        int n = nodes.Count;
        var cost = Enumerable.Repeat(float.PositiveInfinity, n).ToArray();
        var prev = Enumerable.Repeat(-1, n).ToArray();
        var done = new bool[n];
        cost[a] = Vector2.Distance(pf, nodes[a]);
        cost[b] = MathF.Min(cost[b], Vector2.Distance(pf, nodes[b]));
        while (true)
        {
            int u = -1;
            for (int i = 0; i < n; i++) if (!done[i] && !float.IsInfinity(cost[i]) && (u < 0 || cost[i] < cost[u])) u = i;
            if (u < 0) break;
            done[u] = true;
            foreach (var (x, y) in segments)
            {
                int v = x == u ? y : y == u ? x : -1;
                if (v < 0 || done[v]) continue;
                float c2 = cost[u] + Vector2.Distance(nodes[u], nodes[v]);
                if (c2 < cost[v]) { cost[v] = c2; prev[v] = u; }
            }
        }
        float viaC = cost[c] + Vector2.Distance(nodes[c], pt), viaD = cost[d] + Vector2.Distance(nodes[d], pt);
        if (float.IsInfinity(viaC) && float.IsInfinity(viaD)) return [];
        var path = new List<Vector2>();
        for (int k = viaC <= viaD ? c : d; k >= 0; k = prev[k]) path.Add(nodes[k]);
        path.Reverse();
        route.AddRange(path);
        route.Add(pt);
        route.Add(to);
        return route;
    }

    private int Nearest(Vector2 p, out Vector2 onStreet)
    {
        int best = -1;
        float bestD = float.PositiveInfinity;
        onStreet = p;
        for (int i = 0; i < segments.Count; i++)
        {
            float dist = Distance(p, nodes[segments[i].A], nodes[segments[i].B], out var q);
            if (dist < bestD) { bestD = dist; best = i; onStreet = q; }
        }
        return best;
    }

    private static float Distance(Vector2 p, Vector2 a, Vector2 b, out Vector2 closest)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        closest = a + ab * t;
        return Vector2.Distance(p, closest);
    }
}
