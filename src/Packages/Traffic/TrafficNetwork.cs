using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Packages.Traffic;

/// <summary>
/// Streets as crossings joined by two-way stretches, for agents that roam them: each drives on the right of
/// a stretch's middle line, turns inside the crossings, picks its way at random among the open stretches and
/// turns round where only the way back is open. A stretch under a switched-on <see cref="TrafficBarrier"/> is closed.
/// </summary>
public sealed class TrafficNetwork : Component
{
    private readonly List<Vector3> nodes = [];
    private readonly List<List<int>> exits = [];

    /// <summary>From a street's middle line to the middle of a lane, to the right of the way it goes.</summary>
    public float LaneOffset { get; set; } = 2f;
    /// <summary>Half a lane's width: a barrier this close to a lane's middle closes it.</summary>
    public float LaneHalfWidth { get; set; } = 1.2f;
    /// <summary>From a crossing's centre to where its lanes end and the turns begin.</summary>
    public float CrossingHalf { get; set; } = 4f;
    /// <summary>From a lane's end back to where an agent waiting at the crossing's light stands.</summary>
    public float StopBack { get; set; } = 2.5f;
    /// <summary>Points along a turn inside a crossing.</summary>
    public int TurnPoints { get; set; } = 4;

    /// <summary>
    /// The draws of the agents' turns: the traffic's own (<see cref="TrafficWorld.Reseed"/>), seeded once from the
    /// runtime's unless a level fixed it, so the traffic takes no draws from the rest of the scene.
    /// </summary>
    public Random Random => TrafficWorld.Of(Runtime).Turns(Runtime);

    public IReadOnlyList<Vector3> Nodes => nodes;
    public IReadOnlyList<int> Exits(int node) => exits[node];

    protected override void OnSceneStart() => _ = Random;

    public int AddNode(Vector3 at)
    {
        nodes.Add(at with { Y = 0 });
        exits.Add([]);
        return nodes.Count - 1;
    }

    /// <summary>A two-way stretch of street between two crossings.</summary>
    public void Connect(int a, int b)
    {
        if (!exits[a].Contains(b)) exits[a].Add(b);
        if (!exits[b].Contains(a)) exits[b].Add(a);
    }

    public int NodeAt(Vector3 at)
    {
        for (int i = 0; i < nodes.Count; i++)
            if (Vector2.Distance(Footprint.Flat(nodes[i]), Footprint.Flat(at)) < 0.5f) return i;
        return -1;
    }

    public Vector3 Direction(int from, int to) => Vector3.Normalize(nodes[to] - nodes[from]);

    /// <summary>Where the lane from one crossing to the next begins and ends: past the first, short of the second.</summary>
    public Vector3 LaneStart(int from, int to) => nodes[from] + Direction(from, to) * CrossingHalf + Right(from, to) * LaneOffset;
    public Vector3 LaneEnd(int from, int to) => nodes[to] - Direction(from, to) * CrossingHalf + Right(from, to) * LaneOffset;

    /// <summary>A point a fraction <paramref name="t"/> of the way along a lane, and the yaw (degrees) that drives it.</summary>
    public (Vector3 Position, float Yaw) OnLane(int from, int to, float t)
    {
        var d = Direction(from, to);
        return (Vector3.Lerp(LaneStart(from, to), LaneEnd(from, to), t), MathF.Atan2(d.X, d.Z) * 180 / MathF.PI);
    }

    /// <summary>Where traffic arriving at <paramref name="node"/> from <paramref name="from"/> waits for a light.</summary>
    public TrafficApproach Approach(int node, int from) =>
        new(LaneEnd(from, node) - Direction(from, node) * StopBack, Direction(from, node));

    /// <summary>Whether the lane from one crossing to the next is free of switched-on barriers.</summary>
    public bool IsOpen(int from, int to)
    {
        var a = Footprint.Flat(LaneStart(from, to));
        var b = Footprint.Flat(LaneEnd(from, to));
        var lane = new Footprint((a + b) / 2, Vector2.Normalize(b - a), new Vector2(LaneHalfWidth, Vector2.Distance(a, b) / 2));
        var barriers = TrafficWorld.Of(Runtime).Barriers;
        for (int i = 0; i < barriers.Count; i++)
            if (barriers[i].Footprint.Overlaps(lane)) return false;
        return true;
    }

    /// <summary>
    /// The way on from <paramref name="via"/> for an agent that came from <paramref name="from"/>: an open stretch
    /// other than the one back, picked at random; the one back when nothing else is open.
    /// </summary>
    public int Choose(int from, int via, Random random)
    {
        var open = exits[via].Where(n => n != from && IsOpen(via, n)).ToList();
        return open.Count > 0 ? open[random.Next(open.Count)] : from;
    }

    /// <summary>The points from the end of one lane, through the crossing, to the start of the next.</summary>
    public List<Vector3> Turn(int from, int via, int to)
    {
        var d1 = Direction(from, via);
        var d2 = Direction(via, to);
        var p0 = LaneEnd(from, via);
        var p3 = LaneStart(via, to);
        float turn = Vector3.Dot(d1, d2);
        if (turn > 0.9f) return [p3];
        // Round to the left, from this lane to the one back.
        if (turn < -0.9f) return TurnRound(p0, d1);
        // Where the two lanes' lines meet pulls the curve; the lines are square to each other.
        var corner = p0 + d1 * Vector3.Dot(p3 - p0, d1);
        var points = new List<Vector3>();
        for (int i = 1; i <= TurnPoints; i++)
        {
            float t = (float)i / TurnPoints;
            points.Add((1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * corner + t * t * p3);
        }
        return points;
    }

    /// <summary>A half circle to the left from a point on a lane to the lane beside it going the other way.</summary>
    public List<Vector3> TurnRound(Vector3 at, Vector3 heading)
    {
        var d = Vector3.Normalize(heading with { Y = 0 });
        var right = new Vector3(d.Z, 0, -d.X);
        var centre = at - right * LaneOffset;
        var points = new List<Vector3>();
        for (int i = 1; i <= TurnPoints; i++)
        {
            float a = MathF.PI * i / TurnPoints;
            points.Add(centre + right * (LaneOffset * MathF.Cos(a)) + d * (LaneOffset * MathF.Sin(a)));
        }
        return points;
    }

    /// <summary>The lane nearest a point among those that go roughly along <paramref name="heading"/> (any lane when none does).</summary>
    public (int From, int To) NearestLane(Vector3 at, Vector3 heading)
    {
        var p = Footprint.Flat(at);
        var h = Footprint.Flat(heading);
        (int, int) best = (-1, -1);
        float bestDistance = float.MaxValue;
        foreach (bool strict in new[] { true, false })
        {
            for (int a = 0; a < nodes.Count; a++)
                foreach (int b in exits[a])
                {
                    if (strict && Vector2.Dot(Footprint.Flat(Direction(a, b)), h) < 0.5f) continue;
                    float d = DistanceToSegment(p, Footprint.Flat(LaneStart(a, b)), Footprint.Flat(LaneEnd(a, b)));
                    if (d < bestDistance) { bestDistance = d; best = (a, b); }
                }
            if (best.Item1 >= 0) return best;
        }
        return best;
    }

    private Vector3 Right(int from, int to)
    {
        var d = Direction(from, to);
        return new Vector3(d.Z, 0, -d.X);
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-8f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}
