/*
 * Gathers what the physics engine and overlap queries find and turns it into messages for scene
 * objects. OnBeginCollide only records pairs of bodies; DispatchCollisions later tells both
 * objects of each pair. UpdateTriggers compares the bodies overlapping each trigger now with the
 * trigger's Inside set from the previous pass, and sends entered, staying and left messages once
 * all triggers are examined. MayCollide decides which shapes may touch, and ContactFilter puts
 * that rule before the engine's broad and narrow phases.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Sleighbound.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<(BodyRecord A, BodyRecord B)> pendingContacts = new();
    /// <summary>
    /// Order values of the pairs waiting in pendingContacts, smaller first. Both collections are
    /// cleared together, or a pair would stay suppressed.
    /// </summary>
    private readonly HashSet<(long, long)> contactKeys = new();
    private readonly List<IDynamicTreeProxy> queryHits = new();
    private readonly List<(Collider Trigger, BodyRecord Body, TriggerPhase Phase)> triggerEvents = new();
    // Kept between steps, so a step's trigger queries allocate nothing.
    private readonly HashSet<BodyRecord> insideNow = new();
    private readonly List<BodyRecord> ordered = new(), leaving = new();
    private readonly List<(Collider Trigger, BodyRecord Body, TriggerPhase Phase)> reporting = new();
    private static readonly Comparison<BodyRecord> ByOrder = (x, y) => x.Order.CompareTo(y.Order);

    private enum TriggerPhase { Entered, Staying, Left }

    private void OnBeginCollide(Arbiter arbiter)
    {
        if (arbiter.Body1.Tag is not BodyRecord a || arbiter.Body2.Tag is not BodyRecord b) return;
        // Sorting the two orders makes the key independent of which body comes first: 7 and 3 give
        // (3, 7), as do 3 and 7.
        var key = a.Order < b.Order ? (a.Order, b.Order) : (b.Order, a.Order);
        if (contactKeys.Add(key)) pendingContacts.Add((a, b));
    }

    private void DispatchCollisions()
    {
        if (pendingContacts.Count == 0) return;
        // Copied and cleared before sending, so a contact recorded while handlers run waits for
        // the next dispatch and does not disturb this loop.
        var batch = pendingContacts.ToArray();
        pendingContacts.Clear();
        contactKeys.Clear();
        foreach (var (a, b) in batch)
        {
            // Tested pair by pair, because a handler called for an earlier pair may have removed a
            // body.
            if (a.Removed || b.Removed) continue;
            runtime.SendCollision(a.Object, b.Object);
            runtime.SendCollision(b.Object, a.Object);
        }
    }

    /// <summary>Trigger volumes as overlap queries after each step: exact, and blind to sleep and to motion types.</summary>
    private void UpdateTriggers()
    {
        triggerEvents.Clear();
        var now = insideNow;
        foreach (var trigger in liveColliders)
        {
            if (!trigger.IsTrigger) continue;
            now.Clear();
            ordered.Clear();
            // Stays null for a trigger without a body, or whose body is not in moving; the static
            // test below relies on that.
            var own = trigger.FindBody() is { } rb ? moving.GetValueOrDefault(rb) : null;
            var (pos, rot) = trigger.WorldPose();
            var scale = trigger.Transform.LossyScale;
            float r = trigger.BoundingRadius(scale);
            // A cube around the bounding sphere only narrows the candidates: at x = 10 with radius
            // 2 it spans 8 to 12. Overlaps makes the exact decision.
            var box = new JBoundingBox((pos - new System.Numerics.Vector3(r)).ToJ(), (pos + new System.Numerics.Vector3(r)).ToJ());
            queryHits.Clear();
            world.DynamicTree.Query(queryHits, in box);
            var jp = pos.ToJ();
            var jr = rot.ToJ();
            foreach (var h in queryHits)
            {
                if (h is not RigidBodyShape shape || shape.RigidBody?.Tag is not BodyRecord rec || rec.Removed || rec == own) continue;
                // A free-standing trigger hears moving bodies only; one carried by a body also meets static geometry.
                if (rec.IsStatic && own == null) continue;
                // A body with several shapes counts once. It enters the set only after a shape
                // passes every test, so one that misses does not rule out the others.
                if (now.Contains(rec) || !shapeOwners.TryGetValue(shape, out var other)) continue;
                if (IsLayerCollisionIgnored(trigger.Owner.Layer, other.Owner.Layer)) continue;
                if (!trigger.Overlaps(shape, shape.RigidBody.Orientation, shape.RigidBody.Position, jr, jp, scale)) continue;
                now.Add(rec);
                ordered.Add(rec);
            }
            // Sorted by Order, so messages do not depend on the order in which the tree returns
            // its hits.
            ordered.Sort(ByOrder);
            foreach (var rec in ordered)
                triggerEvents.Add((trigger, rec, trigger.Inside.Contains(rec) ? TriggerPhase.Staying : TriggerPhase.Entered));
            leaving.Clear();
            // A removed body drops out of Inside without a left message.
            foreach (var rec in trigger.Inside)
                if (!now.Contains(rec) && !rec.Removed) leaving.Add(rec);
            leaving.Sort(ByOrder);
            foreach (var rec in leaving) triggerEvents.Add((trigger, rec, TriggerPhase.Left));
            // Replaced only after all three phases are worked out, since they compare against the
            // old set.
            trigger.Inside.Clear();
            trigger.Inside.UnionWith(now);
        }

        // A copy: a hook may step nothing, but it may well touch the triggers' lists.
        reporting.Clear();
        reporting.AddRange(triggerEvents);
        foreach (var (trigger, rec, phase) in reporting)
        {
            var a = trigger.Owner;
            var b = rec.Object;
            switch (phase)
            {
                case TriggerPhase.Entered: runtime.SendTriggerEntered(a, b); runtime.SendTriggerEntered(b, a); break;
                case TriggerPhase.Staying: runtime.SendTriggerStaying(a, b); runtime.SendTriggerStaying(b, a); break;
                case TriggerPhase.Left: runtime.SendTriggerLeft(a, b); runtime.SendTriggerLeft(b, a); break;
            }
        }
    }

    /// <summary>Which pairs may touch: not a body and its own children, not two jointed bodies, not ignored layers.</summary>
    internal bool MayCollide(RigidBodyShape a, RigidBodyShape b)
    {
        if (a.RigidBody?.Tag is not BodyRecord ra || b.RigidBody?.Tag is not BodyRecord rb) return true;
        // Shapes of one body never collide with each other.
        if (ra == rb || ra.Removed || rb.Removed) return false;
        if (IsAncestor(ra.Object, rb.Object) || IsAncestor(rb.Object, ra.Object)) return false;
        foreach (var j in joints)
            if (j.Joins(ra, rb)) return false;
        // The count test spares both lookups when no layers are ignored. A shape without a known
        // owner is not filtered by layer.
        if (ignoredLayers.Count > 0 && shapeOwners.TryGetValue(a, out var ca) && shapeOwners.TryGetValue(b, out var cb) &&
            IsLayerCollisionIgnored(ca.Owner.Layer, cb.Owner.Layer)) return false;
        return true;
    }

    private static bool IsAncestor(Core.SceneObject ancestor, Core.SceneObject o)
    {
        // Starts at the parent, so an object is not its own ancestor.
        for (var p = o.Parent; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    private sealed class ContactFilter(PhysicsWorld owner, INarrowPhaseFilter? next) : IBroadPhaseFilter, INarrowPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b || owner.MayCollide(a, b);

        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        {
            // A refused pair never reaches the next filter; without a next filter, an allowed pair
            // is accepted.
            if (!owner.MayCollide(shapeA, shapeB)) return false;
            return next?.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration) ?? true;
        }
    }
}
