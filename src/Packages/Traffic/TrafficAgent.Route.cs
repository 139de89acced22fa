/*
 * Keeps track of the point the agent heads for next, on a fixed path or over the lane network; the
 * path wins when both are set. On a path the state is an index, `target`, and a step of
 * `direction` through the waypoints. On the network it is the queue `route`, with `fromNode` and
 * `toNode` naming the last lane planned. `Goal` reads the current point, planning more when the
 * queue is empty, and `Advance` moves past it.
 */
using System.Numerics;

namespace Sleighbound.Packages.Traffic;

public sealed partial class TrafficAgent
{
    /// <summary>Turns back the way it came along its path.</summary>
    public void Reverse()
    {
        var points = Path?.Waypoints();
        if (points == null || points.Count < 2) return;
        direction = -direction;
        // Adding the count before the second modulo keeps a loop's index from going negative: from
        // 0 backwards among 4 points, -1 becomes 3.
        target = Path!.Loop ? ((target + direction) % points.Count + points.Count) % points.Count : Math.Clamp(target + direction, 0, points.Count - 1);
    }

    private Vector3? Goal()
    {
        if (Path != null)
        {
            var points = Path.Waypoints();
            if (points.Count == 0) return null;
            target = Math.Clamp(target, 0, points.Count - 1);
            return Rejoin(points) ?? points[target];
        }
        if (Network == null || Network.Nodes.Count < 2) return null;
        if (route.Count == 0) PlanOn();
        return route.Count > 0 ? route[0] : null;
    }

    /// <summary>Off its path (it stepped aside), a point a little ahead on the stretch it walks, to get back onto it.</summary>
    private Vector3? Rejoin(IReadOnlyList<Vector3> points)
    {
        int from = Path!.Loop ? ((target - direction) % points.Count + points.Count) % points.Count : target - direction;
        // The first point of an open path has no stretch leading to it, so the agent heads
        // straight for it.
        if (from < 0 || from >= points.Count || from == target) return null;
        var a = points[from];
        var ab = Flat(points[target] - a);
        float length = ab.Length();
        if (length < 1e-4f) return null;
        var along = ab / length;
        float t = Vector3.Dot(Flat(Transform.Position - a), along);
        var onPath = a + along * Math.Clamp(t, 0, length);
        if (Footprint.Flat(Transform.Position - onPath).Length() < RejoinDistance) return null;
        return a + along * Math.Clamp(t + RejoinLead, 0, length);
    }

    private void Advance()
    {
        if (Path != null)
        {
            int count = Path.Waypoints().Count;
            if (Path.Loop) { target = ((target + direction) % count + count) % count; return; }
            // An open path is walked to and fro: at point 3 of 4 going up, the direction flips and
            // the target becomes 2.
            if (target + direction >= count || target + direction < 0) direction = -direction;
            target = Math.Clamp(target + direction, 0, count - 1);
            return;
        }
        if (route.Count > 0) route.RemoveAt(0);
    }

    /// <summary>The next stretch of the network: onto the nearest lane at first, then through each crossing.</summary>
    private void PlanOn()
    {
        var net = Network!;
        if (fromNode < 0)
        {
            (fromNode, toNode) = net.NearestLane(Transform.Position, Transform.Forward);
            // With no lane found the route stays empty and `fromNode` negative, so the next call
            // searches again.
            if (fromNode >= 0) route.Add(net.LaneEnd(fromNode, toNode));
            return;
        }
        int next = net.Choose(fromNode, toNode, net.Random);
        route.AddRange(net.Turn(fromNode, toNode, next));
        route.Add(net.LaneEnd(toNode, next));
        (fromNode, toNode) = (toNode, next);
    }

    private void TurnRound(Vector3 here, Vector3 dir)
    {
        var net = Network!;
        route.Clear();
        // The nodes are swapped before `LaneEnd` is asked, so the route ends on the opposite lane.
        route.AddRange(net.TurnRound(here, dir));
        (fromNode, toNode) = (toNode, fromNode);
        route.Add(net.LaneEnd(fromNode, toNode));
    }

    /// <summary>The far end, in its direction of travel, of the stretch of path it stands nearest.</summary>
    private int FirstTarget(IReadOnlyList<Vector3> points)
    {
        if (points.Count == 1) return 0;
        var here = Footprint.Flat(Transform.Position);
        int stretches = Path!.Loop ? points.Count : points.Count - 1;
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < stretches; i++)
        {
            var a = Footprint.Flat(points[i]);
            var ab = Footprint.Flat(points[(i + 1) % points.Count]) - a;
            float t = ab.LengthSquared() < 1e-8f ? 0 : Math.Clamp(Vector2.Dot(here - a, ab) / ab.LengthSquared(), 0, 1);
            float d = Vector2.Distance(here, a + ab * t);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        // On a loop of 4, nearest the closing stretch (3 to 0), this gives 0 going forward and 3
        // going back.
        return direction > 0 ? (best + 1) % points.Count : best;
    }
}
