using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Packages.Traffic;

public sealed partial class TrafficAgent
{
    /// <summary>Seconds ahead a pedestrian reads where a moving thing it gives way to is going.</summary>
    private const float DodgeLookAhead = 0.8f;
    /// <summary>How far a pedestrian keeps from something it gives way to that stands still.</summary>
    private const float StandClear = 0.3f;
    /// <summary>Further than an agent moves between two notes of its place (each frame, and after its own tick).</summary>
    private const float PlaceSlack = 1f;

    /// <summary>How far it may go along <paramref name="dir"/> this frame; says what holds it when that is nothing.</summary>
    private float Sense(Vector3 here, Vector3 dir)
    {
        var world = World;
        var me = Footprint.Flat(here);
        var way = Footprint.Flat(dir);
        var half = HalfSize;
        float look = SensorLength + half.Y;
        float room = float.MaxValue;
        WaitingFor = TrafficWait.None;
        HeldBy = null;
        Blocker = null;

        // Indexed, over the lists themselves: no enumerator, no interface call per item.
        var lights = world.LightList;
        for (int i = 0; i < lights.Count; i++)
            if (lights[i].RoomBefore(here, dir, look, out _) is { } r && r < room) (room, WaitingFor, HeldBy) = (r, TrafficWait.Light, lights[i]);

        // A vehicle passing through goes on whatever traffic is ahead.
        var agents = world.AgentList;
        float reach = look + half.Length();
        for (int i = 0; i < agents.Count && (solid || StepsAside); i++)
        {
            var other = agents[i];
            // Most are far off: where one stood at its last note rules it out before its place and heading are read.
            if (other == this || Vector2.Distance(other.placed, me) > reach + other.placedReach + PlaceSlack) continue;
            // Of agents that wait on each other round a ring, the eldest goes first.
            if (FirstInRing(other)) continue;
            if (Ahead(other.Footprint, me, way, half.X, half.Y, look) is { } r && r < room)
            {
                (room, WaitingFor, Blocker) = (r, TrafficWait.Traffic, other);
                HeldBy = null;
            }
        }

        // Passing through, a vehicle no longer minds what it gave way to.
        var yields = yieldsNow;
        if (solid || StepsAside)
            for (int i = 0; i < yields.Count; i++)
            {
                var y = yields[i];
                if (!InReach(y.Position)) continue;
                if (Ahead(y.Footprint, me, way, half.X + SideRoom, half.Y, look) is { } r && r < room)
                    (room, WaitingFor, HeldBy, Blocker) = (r, TrafficWait.GiveWay, null, null);
                else if (!StepsAside && Overtaking(y, me, way, half)) PassThrough(PassThroughTime);
            }

        var barriers = world.BarrierList;
        for (int i = 0; i < barriers.Count; i++)
            if (Ahead(barriers[i].Footprint, me, way, half.X, half.Y, look) is { } r && r < room)
                (room, WaitingFor, HeldBy, Blocker) = (r, TrafficWait.Barrier, null, null);

        // A far agent leaves the ray to the near ones: what it would meet out there is other traffic.
        if (solid && SensesSolids && IsNear && SolidAhead(here, dir, half.Y) is { } s && s < room)
            (room, WaitingFor, HeldBy, Blocker) = (s, TrafficWait.Obstacle, null, null);
        return room;
    }

    /// <summary>
    /// Something it gives way to, coming up fast behind it in its lane: stopping would block it and driving on is
    /// too slow, so the vehicle lets it through.
    /// </summary>
    private bool Overtaking(YieldView y, Vector2 me, Vector2 way, Vector2 half)
    {
        float closing = Vector2.Dot(y.Yield.Velocity, way) - speedNow;
        if (closing < 0.5f || y.Footprint.DistanceAhead(me, -way, half.X, half.Y) is not { } behind) return false;
        return behind < RearGuard + closing * 0.5f;
    }

    /// <summary>How close behind a faster thing it gives way to comes before the vehicle lets it through.</summary>
    private const float RearGuard = 1f;

    /// <summary>Whether waiting for <paramref name="other"/> would close a ring of agents each waiting for the next, of which it is the eldest.</summary>
    private bool FirstInRing(TrafficAgent other)
    {
        long eldest = Owner.Serial;
        var a = other;
        for (int i = 0; i < 16 && a is { IsWaiting: true, WaitingFor: TrafficWait.Traffic }; i++)
        {
            eldest = Math.Min(eldest, a.Owner.Serial);
            if (a.Blocker == this) return eldest == Owner.Serial;
            a = a.Blocker;
        }
        return false;
    }

    private float? Ahead(Footprint thing, Vector2 me, Vector2 way, float halfWidth, float halfLength, float look)
    {
        // Most things are nowhere near: a glance at the distance spares the exact test.
        if (Vector2.Distance(thing.Centre, me) > look + thing.Half.Length() + new Vector2(halfWidth, halfLength).Length()) return null;
        return thing.DistanceAhead(me, way, halfWidth, halfLength) is { } d && d <= look ? d - Gap : null;
    }

    private bool InReach(Vector3 yieldAt) => yieldAt.Y - Transform.Position.Y <= Headroom;

    /// <summary>The room before the first solid body the sensor ray meets, leaving out the traffic and what it gives way to.</summary>
    private float? SolidAhead(Vector3 here, Vector3 dir, float halfLength)
    {
        if (!PhysicsWorld.Of(Runtime).Raycast(here + Axes.Up * SensorHeight, dir, SensorLength + halfLength,
                solidTest ??= IsSolidObstacle, out var hit))
            return null;
        return hit.Distance - halfLength - Gap;
    }

    private Func<Collider, bool>? solidTest;

    private bool IsSolidObstacle(Collider c) => ObstacleLayers.Contains(c.Owner.Layer) && c.Owner.Root != Owner.Root && !IsTraffic(c.Owner);

    private static bool IsTraffic(SceneObject o) =>
        o.GetComponentInParent<TrafficAgent>() != null || o.GetComponentInParent<TrafficYield>() != null;

    /// <summary>Whether its footprint, grown by <paramref name="margin"/> (shrunk when negative), overlaps something it gives way to.</summary>
    private bool Touching(float margin)
    {
        var mine = Footprint.Grown(margin);
        var yields = World.Yields;
        for (int i = 0; i < yields.Count; i++)
            if (InReach(yields[i].Transform.Position) && yields[i].Footprint.Overlaps(mine)) return true;
        return false;
    }

    /// <summary>A pedestrian about to be run into moves out of the way, across the way the thing is going; true while it does.</summary>
    private bool Dodge(float dt)
    {
        var me = Footprint.Flat(Transform.Position);
        var yields = yieldsNow;
        for (int i = 0; i < yields.Count; i++)
        {
            var (y, at, f) = yields[i];
            if (!InReach(at)) continue;
            // Something standing still only has to be kept off; something coming has to be let by with room.
            bool coming = y.Velocity.LengthSquared() > 0.25f;
            var zone = f.Grown((coming ? Clearance : StandClear) + HalfSize.X);
            var soon = zone with { Centre = zone.Centre + y.Velocity * DodgeLookAhead };
            if (!zone.Contains(me) && !soon.Contains(me)) continue;
            var away = me - f.Centre;
            if (away.LengthSquared() < 1e-6f) away = f.Across;
            var v = y.Velocity;
            var step = coming ? new Vector2(v.Y, -v.X) : away;
            if (Vector2.Dot(step, away) < 0) step = -step;
            var dir = new Vector3(step.X, 0, step.Y);
            dir = Vector3.Normalize(dir);
            Face(dir, dt);
            Transform.Position += dir * (DodgeSpeed * dt);
            IsWaiting = false;
            WaitingFor = TrafficWait.GiveWay;
            Walk(true);
            return true;
        }
        return false;
    }

    /// <summary>A pedestrian never stands inside what it gives way to, however fast that came.</summary>
    private void KeepOut()
    {
        if (!StepsAside) return;
        var p = Transform.Position;
        var me = Footprint.Flat(p);
        var yields = yieldsNow;
        for (int i = 0; i < yields.Count; i++)
            if (InReach(yields[i].Position)) me = yields[i].Footprint.PushOut(me, HalfSize.X + 0.05f);
        Transform.Position = new Vector3(me.X, p.Y, me.Y);
    }
}
