/*
 * Mirrors the scene's bodies and colliders into a Jitter2 world and carries poses both ways around
 * each step. Components register themselves and raise a dirty flag; Sync later compares the live
 * lists with the existing records and creates, rebuilds or drops simulated bodies. A step checks
 * the structure, syncs, pushes transforms in, simulates, writes dynamic poses back, and only then
 * sends contact and trigger messages. Colliders with a registered body become shapes of that body,
 * the other solid ones get a static body each, and triggers get no shape. Ray casts sync first, so
 * they see components added since the last step.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Physics;

/// <summary>
/// The rigid-body simulation of one runtime, made when a scene first uses a body or a collider.
/// Bodies come and go with their components; the runtime steps it after the physics-tick hooks, and
/// after each step it writes the poses of dynamic bodies back and reports contacts and trigger volumes.
/// </summary>
public sealed partial class PhysicsWorld : IPhysicsSimulation, IDisposable
{
    /// <summary>A kinematic body asked to move further than this in one step jumps instead of sweeping things along.</summary>
    public const float TeleportDistance = 4f;

    /// <summary>
    /// Owner of this world; its frame count limits how often rays re-pose static geometry.
    /// </summary>
    private readonly Runtime runtime;
    private readonly World world = new();
    private readonly List<RigidBody> liveBodies = new();
    private readonly List<Collider> liveColliders = new();
    private readonly List<ConfigurableJoint> joints = new();
    /// <summary>
    /// Holds the same records as movingOrder: this one for lookup by component, the list for a
    /// stable order when stepping. Sync changes both together.
    /// </summary>
    private readonly Dictionary<RigidBody, BodyRecord> moving = new();
    private readonly List<BodyRecord> movingOrder = new();
    private readonly Dictionary<Collider, BodyRecord> statics = new();
    /// <summary>
    /// Leads from a shape the library reports back to its collider, by instance. Whatever attaches
    /// or detaches a shape must update it, or rays and triggers will miss the shape or find a stale
    /// one.
    /// </summary>
    private readonly Dictionary<RigidBodyShape, Collider> shapeOwners = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<(string, string)> ignoredLayers = new();
    /// <summary>
    /// Set when the records may no longer match the live components; Sync does nothing while it is
    /// false.
    /// </summary>
    private bool dirty;
    /// <summary>
    /// Frame in which static poses were last pushed; -1 makes the first ray cast push them.
    /// </summary>
    private long posedFrame = -1;
    /// <summary>
    /// Next creation number, shared by moving and static records, so Order is unique and gives
    /// contacts and trigger events a fixed sequence.
    /// </summary>
    private long order;

    private PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        // The library's own narrow-phase filter is read before being replaced, so that the new one
        // can pass pairs on to it.
        var filter = new ContactFilter(this, world.NarrowPhaseFilter);
        world.BroadPhaseFilter = filter;
        world.NarrowPhaseFilter = filter;
    }

    /// <summary>The world of a runtime, made and handed to the runtime on first use.</summary>
    public static PhysicsWorld Of(Runtime runtime) => runtime.Service(r =>
    {
        var w = new PhysicsWorld(r);
        r.Physics = w;
        return w;
    });

    public Vector3 Gravity
    {
        get => world.Gravity.ToV();
        set => world.Gravity = value.ToJ();
    }

    /// <summary>Steps taken so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>
    /// Counts bodies that carry a record, moving and static alike, and leaves out any other body in
    /// the library's world.
    /// </summary>
    internal int BodyCount => world.RigidBodies.Count(b => b.Tag is BodyRecord);

    // ---- Queries -----------------------------------------------------------------------------

    /// <summary>Casts a ray against the solid colliders on the given layers.</summary>
    public static bool Raycast(Runtime runtime, Vector3 origin, Vector3 direction, float maxDistance, LayerMask layers, out RaycastHit hit) =>
        Of(runtime).Raycast(origin, direction, maxDistance, layers, out hit);

    /// <summary>Casts a ray against the solid colliders on the given layers; the distance is in world units.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layers, out RaycastHit hit) =>
        Raycast(origin, direction, maxDistance, layers, null, out hit);

    /// <summary>Casts a ray against the solid colliders on the given layers, leaving out those under <paramref name="skipRoot"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layers, SceneObject? skipRoot, out RaycastHit hit)
    {
        // The layers and skip root reach OnRayLayers through fields, so the previous values are
        // put back even when the cast throws.
        var (outerLayers, outerSkip) = (rayLayers, raySkipRoot);
        (rayLayers, raySkipRoot) = (layers, skipRoot);
        try { return Raycast(origin, direction, maxDistance, layerTest ??= OnRayLayers, out hit); }
        finally { (rayLayers, raySkipRoot) = (outerLayers, outerSkip); }
    }

    /// <summary>Casts a ray against the solid colliders that <paramref name="accept"/> lets through.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, Func<Collider, bool> accept, out RaycastHit hit)
    {
        hit = default;
        // A direction shorter than 1e-6 cannot be normalised reliably, so it counts as a miss, as
        // does a range of zero or less.
        if (direction.LengthSquared() < 1e-12f || maxDistance <= 0) return false;
        Sync();
        // Static poses are pushed once per frame for rays. A static object moved after that is hit
        // at its old place until the next step or frame.
        if (posedFrame != runtime.Time.FrameCount) PoseStatics();
        var dir = Vector3.Normalize(direction);
        // One filter made once, reading the ray's test from a field: a closure per ray added up, with every wheel
        // and car casting several a tick. Kept and put back, as a test may cast a ray of its own.
        var outer = rayAccept;
        rayAccept = accept;
        bool found;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        try
        {
            found = world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, rayFilter ??= RayFilter, null,
                out proxy, out normal, out lambda);
        }
        finally { rayAccept = outer; }
        if (!found || proxy is not RigidBodyShape shape || !shapeOwners.TryGetValue(shape, out var collider)) return false;
        // The direction has unit length, so lambda is the distance in world units: from the origin
        // along (0, 0, 5), a lambda of 3 gives the point (0, 0, 3).
        hit = new RaycastHit(origin + dir * lambda, normal.ToV(), lambda, collider);
        return true;
    }

    private Func<Collider, bool>? rayAccept;
    private DynamicTree.RayCastFilterPre? rayFilter;

    private LayerMask rayLayers;
    private SceneObject? raySkipRoot;
    private Func<Collider, bool>? layerTest;

    private bool OnRayLayers(Collider c) => rayLayers.Contains(c.Owner.Layer) && (raySkipRoot == null || c.Owner.Root != raySkipRoot);

    /// <summary>
    /// Proxies without a known collider are refused before the caller's test runs, so that test
    /// always gets a collider.
    /// </summary>
    private bool RayFilter(IDynamicTreeProxy p) =>
        p is RigidBodyShape s && shapeOwners.TryGetValue(s, out var c) && rayAccept!(c);

    /// <summary>Bodies on these two layers pass through each other (a layer may be paired with itself).</summary>
    public void IgnoreLayerCollision(string a, string b, bool ignore = true)
    {
        // Names are put in ordinal order, so ("Water", "City") and ("City", "Water") share one
        // entry. IsLayerCollisionIgnored must order them the same way.
        var key = string.CompareOrdinal(a, b) <= 0 ? (a, b) : (b, a);
        if (ignore) ignoredLayers.Add(key); else ignoredLayers.Remove(key);
    }

    public bool IsLayerCollisionIgnored(string a, string b) =>
        ignoredLayers.Contains(string.CompareOrdinal(a, b) <= 0 ? (a, b) : (b, a));

    // ---- The step ----------------------------------------------------------------------------

    public void Step(float dt)
    {
        // BeforeStep and AfterStep divide by dt, so zero must not get through.
        if (dt <= 0) return;
        // Only raises the dirty flag; the Sync after it does the work, so the two must stay in
        // this order.
        CheckStructure();
        Sync();
        BeforeStep(dt);
        world.Step(dt, multiThread: false);
        StepCount++;
        AfterStep(dt);
        // Messages go out after AfterStep, so handlers read transforms that already hold this
        // step's result.
        DispatchCollisions();
        UpdateTriggers();
    }

    public void SceneCleared()
    {
        // The lists are purged directly rather than through Remove, which would sync once for each
        // body. ToList is needed because the loop removes from the list it filters.
        foreach (var rb in liveBodies.Where(b => b.IsDestroyed || b.Owner.IsDestroyed).ToList()) liveBodies.Remove(rb);
        foreach (var c in liveColliders.Where(c => c.IsDestroyed || c.Owner.IsDestroyed).ToList()) liveColliders.Remove(c);
        joints.RemoveAll(j => j.IsDestroyed || j.Owner.IsDestroyed);
        dirty = true;
        Sync();
        // Contacts still queued belong to the old scene and must not reach handlers in the next
        // one.
        pendingContacts.Clear();
    }

    private void BeforeStep(float dt)
    {
        foreach (var rec in movingOrder)
        {
            var t = rec.Object.Transform;
            var b = rec.Body;
            var p = t.Position;
            var q = t.Rotation;
            if (rec.IsKinematic)
            {
                // A kinematic body follows its transform by velocity, so it pushes what it meets:
                // 0.1 units in a 0.02 s step gives 5 units per second. A gap of 5 units exceeds
                // TeleportDistance, so it jumps with no velocity.
                var d = p - b.Position.ToV();
                if (d.Length() > TeleportDistance) { b.Position = p.ToJ(); b.Velocity = JVector.Zero; }
                else b.Velocity = (d / dt).ToJ();
                if (!JitterMath.Near(q, b.Orientation.ToV())) b.Orientation = q.ToJ();
                b.AngularVelocity = JVector.Zero;
                // Start of this step's travel, from which AfterStep measures the velocity. After a
                // jump it is the destination, so the jump itself does not count as speed.
                rec.WrittenPosition = b.Position.ToV();
                continue;
            }
            rec.Component!.ApplyForces(dt);
            bool moved = false;
            // WrittenPosition is what AfterStep last put in the transform, so a difference means
            // other code moved the object and its pose wins. A nudge within the tolerance is
            // ignored, and AfterStep then overwrites it.
            if (!JitterMath.Near(p, rec.WrittenPosition)) { b.Position = p.ToJ(); moved = true; }
            if (!JitterMath.Near(q, rec.WrittenRotation)) { b.Orientation = q.ToJ(); moved = true; }
            // A sleeping body would otherwise stay asleep at its new place.
            if (moved) b.SetActivationState(true);
        }
        PoseStatics();
        // Joints are refreshed last, when bodies and static geometry have their poses for this
        // step.
        foreach (var j in joints) j.Refresh(this);
    }

    /// <summary>Static geometry that code has moved goes along; once per frame at most outside the steps.</summary>
    private void PoseStatics()
    {
        posedFrame = runtime.Time.FrameCount;
        foreach (var rec in statics.Values)
        {
            var t = rec.Object.Transform;
            var p = t.Position;
            var q = t.Rotation;
            // Unmoved geometry is skipped, so the library gets a new pose only for objects that
            // really moved.
            if (JitterMath.Near(p, rec.WrittenPosition) && JitterMath.Near(q, rec.WrittenRotation)) continue;
            rec.Body.Position = p.ToJ();
            rec.Body.Orientation = q.ToJ();
            rec.WrittenPosition = p;
            rec.WrittenRotation = q;
        }
    }

    private void AfterStep(float dt)
    {
        foreach (var rec in movingOrder)
        {
            var b = rec.Body;
            if (rec.IsKinematic)
            {
                // Velocity actually achieved: a body that started at x = 2.0 and ended at 2.1
                // after 0.02 s measures 5 units per second.
                rec.MeasuredVelocity = (b.Position.ToV() - rec.WrittenPosition) / dt;
                // The sweep velocity holds for one step only; BeforeStep works out a new one from
                // the next target.
                b.Velocity = JVector.Zero;
                continue;
            }
            var t = rec.Object.Transform;
            t.Position = b.Position.ToV();
            t.Rotation = Quaternion.Normalize(b.Orientation.ToV());
            // Read back from the transform, not from the body, so rounding in the transform's
            // setter is not taken for a move by other code in the next step.
            rec.WrittenPosition = t.Position;
            rec.WrittenRotation = t.Rotation;
        }
    }

    // ---- Registration ------------------------------------------------------------------------

    internal void Add(RigidBody rb)
    {
        if (!liveBodies.Contains(rb)) liveBodies.Add(rb);
        dirty = true;
        // Bodies sync at once, so the record exists when this returns. Colliders only mark the
        // world dirty, and many added together share one later Sync.
        Sync();
    }

    internal void Remove(RigidBody rb)
    {
        liveBodies.Remove(rb);
        dirty = true;
        Sync();
    }

    internal void Add(Collider c)
    {
        if (!liveColliders.Contains(c)) liveColliders.Add(c);
        dirty = true;
    }

    internal void Remove(Collider c)
    {
        liveColliders.Remove(c);
        // Forgets the occupants without Left messages; if the collider is added again, bodies
        // inside it are reported as Entered.
        c.Inside.Clear();
        dirty = true;
    }

    internal void Add(ConfigurableJoint j)
    {
        if (!joints.Contains(j)) joints.Add(j);
    }

    internal void Remove(ConfigurableJoint j)
    {
        joints.Remove(j);
        // Leaving the list stops the refreshes and lifts the rule that the two joined bodies may
        // not touch; Release is called even if the joint was not listed.
        j.Release();
    }

    internal void MarkDirty() => dirty = true;

    internal BodyRecord? RecordOf(RigidBody? rb)
    {
        if (rb == null) return null;
        // Pending changes are applied first, so a null result means that the body is not
        // registered.
        Sync();
        return moving.GetValueOrDefault(rb);
    }

    internal World Simulation => world;

    internal void RefreshMass(RigidBody rb)
    {
        // Without a record there is nothing to update, as CreateMoving reads the mass itself.
        if (moving.TryGetValue(rb, out var rec)) rec.Body.SetMassInertia(rb.Mass);
    }

    // ---- Keeping the simulation in step with the scene --------------------------------------

    /// <summary>Notices colliders whose body changed (re-parenting) or whose place on their body moved.</summary>
    private void CheckStructure()
    {
        if (dirty) return;
        foreach (var rec in movingOrder)
        {
            foreach (var part in rec.Parts)
            {
                // Re-parenting raises no flag here by itself, so each part's body is looked up
                // again before every step.
                if (part.Collider.FindBody() != rec.Component) { dirty = true; return; }
                var (lp, lr, s) = LocalPose(part.Collider, rec.Object);
                if (!JitterMath.Near(lp, part.LocalPosition, 1e-4f) || !JitterMath.Near(lr, part.LocalRotation) || !JitterMath.Near(s, part.Scale, 1e-4f))
                { dirty = true; return; }
            }
        }
        // A static record has exactly one part, so Parts[0] is the whole of it. A collider that
        // now finds a body above it may have to become part of that body.
        foreach (var (c, rec) in statics)
            if (c.FindBody() != null || !JitterMath.Near(c.Transform.LossyScale, rec.Parts[0].Scale, 1e-4f)) { dirty = true; return; }
    }

    /// <summary>Brings the simulated bodies and their shapes in line with the live components.</summary>
    private void Sync()
    {
        if (!dirty) return;
        // Cleared before the work, so a nested call returns at once and a change marked during the
        // pass is kept for the next Sync.
        dirty = false;

        // Bodies are settled before colliders, because sorting the colliders looks up their body
        // in moving. The copy is needed as the loop removes from movingOrder.
        foreach (var rec in movingOrder.ToList())
        {
            if (liveBodies.Contains(rec.Component!)) continue;
            Drop(rec);
            moving.Remove(rec.Component!);
            movingOrder.Remove(rec);
        }
        foreach (var rb in liveBodies)
            if (!moving.ContainsKey(rb))
            {
                var rec = CreateMoving(rb);
                moving[rb] = rec;
                movingOrder.Add(rec);
            }

        var wanted = new Dictionary<BodyRecord, List<Collider>>();
        var wantedStatic = new List<Collider>();
        foreach (var c in liveColliders)
        {
            if (c.IsTrigger) continue;
            // A collider whose body is not registered falls through to the static ones, so it
            // stays solid when its body goes away.
            if (c.FindBody() is { } rb && moving.TryGetValue(rb, out var rec))
            {
                if (!wanted.TryGetValue(rec, out var list)) wanted[rec] = list = new List<Collider>();
                list.Add(c);
            }
            else wantedStatic.Add(c);
        }

        var keepStatic = new HashSet<Collider>(wantedStatic);
        foreach (var (c, rec) in statics.ToList())
        {
            // A changed version or scale drops the whole static body, and the next loop makes a
            // new one with a new Order.
            if (keepStatic.Contains(c) && rec.Parts[0].Version == c.Version && JitterMath.Near(c.Transform.LossyScale, rec.Parts[0].Scale, 1e-4f)) continue;
            Drop(rec);
            statics.Remove(c);
        }
        foreach (var c in wantedStatic)
            if (!statics.ContainsKey(c)) statics[c] = CreateStatic(c);

        foreach (var rec in movingOrder)
        {
            var list = wanted.GetValueOrDefault(rec) ?? new List<Collider>();
            // New records arrive here without shapes and get their first ones through Rebuild. A
            // body with no colliders matches its empty list and stays bare.
            if (!SameParts(rec, list)) Rebuild(rec, list);
        }
    }

    private BodyRecord CreateMoving(RigidBody rb)
    {
        var b = world.CreateRigidBody();
        var rec = new BodyRecord(b, rb.Owner, rb, null, order++);
        // Contacts, triggers and the pair rules find the record through Tag; a body without one is
        // ignored by them.
        b.Tag = rec;
        var t = rb.Transform;
        b.Position = t.Position.ToJ();
        b.Orientation = t.Rotation.ToJ();
        // Starting from the current pose keeps the first BeforeStep from seeing a move.
        rec.WrittenPosition = t.Position;
        rec.WrittenRotation = t.Rotation;
        b.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.SetMassInertia(rb.Mass);
        rb.Record = rec;
        rb.Apply();
        if (!rb.IsKinematic)
        {
            // Velocities held by the component while it had no simulated body. A kinematic body
            // gets its velocity from BeforeStep instead.
            b.Velocity = rb.PendingVelocity.ToJ();
            b.AngularVelocity = rb.PendingAngularVelocity.ToJ();
        }
        // Static bodies do not subscribe, so a contact with static geometry arrives through the
        // moving side.
        b.BeginCollide += OnBeginCollide;
        return rec;
    }

    private BodyRecord CreateStatic(Collider c)
    {
        var b = world.CreateRigidBody();
        var rec = new BodyRecord(b, c.Owner, null, c, order++);
        b.Tag = rec;
        // Measured against the collider's own object, so only the offset of the shape from that
        // object is left.
        var (lp, lr, s) = LocalPose(c, c.Owner);
        var shape = MakeShape(c, lp, lr, s);
        b.AddShape(shape, MassInertiaUpdateMode.Preserve);
        shapeOwners[shape] = c;
        rec.Parts.Add(new ShapePart(c, c.Version, shape, lp, lr, s));
        var t = c.Transform;
        b.Position = t.Position.ToJ();
        b.Orientation = t.Rotation.ToJ();
        b.MotionType = MotionType.Static;
        b.Friction = 0.5f;
        rec.WrittenPosition = t.Position;
        rec.WrittenRotation = t.Rotation;
        return rec;
    }

    private void Rebuild(BodyRecord rec, List<Collider> colliders)
    {
        // The old shapes must leave shapeOwners while Parts still lists them.
        foreach (var part in rec.Parts) shapeOwners.Remove(part.Shape);
        rec.Parts.Clear();
        rec.Body.ClearShapes(MassInertiaUpdateMode.Preserve);
        foreach (var c in colliders)
        {
            var (lp, lr, s) = LocalPose(c, rec.Object);
            var shape = MakeShape(c, lp, lr, s);
            rec.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            shapeOwners[shape] = c;
            rec.Parts.Add(new ShapePart(c, c.Version, shape, lp, lr, s));
        }
        // Shapes are added with Preserve, so the component's mass is set once, after the last of
        // them.
        rec.Body.SetMassInertia(rec.Component!.Mass);
        // A sleeping body must wake to react to its new shapes.
        rec.Body.SetActivationState(true);
    }

    private static bool SameParts(BodyRecord rec, List<Collider> colliders)
    {
        if (rec.Parts.Count != colliders.Count) return false;
        // Position in the list counts too: both lists follow the order of liveColliders, so the
        // same colliders in another order cause a rebuild.
        for (int i = 0; i < colliders.Count; i++)
        {
            var part = rec.Parts[i];
            if (part.Collider != colliders[i] || part.Version != colliders[i].Version) return false;
        }
        return true;
    }

    private void Drop(BodyRecord rec)
    {
        if (rec.Removed) return;
        // Set first, since queued contacts, trigger events and the pair rules all skip a record
        // once this is true.
        rec.Removed = true;
        foreach (var part in rec.Parts) shapeOwners.Remove(part.Shape);
        if (rec.Component is { } rb)
        {
            // Hands the last velocities back to the component before the simulated body is removed
            // from the world.
            rb.Detached(rec.Body.Velocity.ToV(), rec.Body.AngularVelocity.ToV());
            rec.Body.BeginCollide -= OnBeginCollide;
        }
        // A dropped body vanishes from all triggers without a Left message.
        foreach (var c in liveColliders) c.Inside.Remove(rec);
        world.Remove(rec.Body);
    }

    /// <summary>Where a collider's shape sits on a body whose origin is the given object's.</summary>
    private static (Vector3 Position, Quaternion Rotation, Vector3 Scale) LocalPose(Collider c, SceneObject bodyObject)
    {
        var (wp, wr) = c.WorldPose();
        var bt = bodyObject.Transform;
        var inv = Quaternion.Inverse(bt.Rotation);
        // Undoes the body's position, then its rotation. With the body at (10, 0, 0) turned 90
        // degrees about Y and the collider at (10, 0, -2), the local position is (2, 0, 0). Scale
        // is not divided out; it goes into the shape's size.
        return (Vector3.Transform(wp - bt.Position, inv), Quaternion.Normalize(inv * wr), c.Transform.LossyScale);
    }

    private static RigidBodyShape MakeShape(Collider c, Vector3 localPosition, Quaternion localRotation, Vector3 scale)
    {
        var shape = c.CreateShape(scale);
        // The wrapper is used only when there is an offset. Callers register whichever shape is
        // returned, as that is the one attached to the body and found by rays.
        if (JitterMath.Near(localPosition, Vector3.Zero, 1e-6f) && JitterMath.Near(localRotation, Quaternion.Identity)) return shape;
        return new TransformedShape(shape, localPosition.ToJ(), JMatrix.CreateFromQuaternion(localRotation.ToJ()));
    }

    public void Dispose() => world.Dispose();
}
