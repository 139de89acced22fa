using System.Numerics;
using Jitter2.Dynamics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Physics;

/// <summary>
/// Makes its object a moving body. A dynamic body is moved by the simulation and writes its pose back to
/// the transform after every step; setting the transform in code moves it there (a teleport that keeps the
/// velocity). A kinematic body follows its transform and pushes dynamic bodies out of its way.
/// The colliders of the object and of its children without a body of their own make up its shape.
/// </summary>
public sealed class RigidBody : Component
{
    private bool useGravity = true;
    private bool isKinematic;
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private float friction = 0.5f;
    private RigidBodyConstraints constraints;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 pendingForce;
    private Vector3 pendingTorque;

    internal BodyRecord? Record { get; set; }
    internal PhysicsWorld? World { get; private set; }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; Apply(); }
    }

    /// <summary>Moved by code through its transform, not by forces or gravity.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (Record is { } r)
            {
                r.Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                r.Body.Velocity = Jitter2.LinearMath.JVector.Zero;
                r.Body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
                if (!value) r.Body.SetActivationState(true);
            }
            Apply();
        }
    }

    public float Mass
    {
        get => mass;
        set { mass = MathF.Max(1e-4f, value); World?.RefreshMass(this); }
    }

    /// <summary>Loss of linear speed per second (0 none).</summary>
    public float Drag
    {
        get => drag;
        set { drag = MathF.Max(0, value); Apply(); }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0, value); Apply(); }
    }

    public float Friction
    {
        get => friction;
        set { friction = MathF.Max(0, value); Apply(); }
    }

    public RigidBodyConstraints Constraints
    {
        get => constraints;
        set { constraints = value; Apply(); }
    }

    /// <summary>
    /// Linear velocity in world units per second. For a kinematic body it reads the speed at which its
    /// transform moved during the last step; writing it changes nothing but that reading.
    /// </summary>
    public Vector3 Velocity
    {
        get => Record is { } r ? (isKinematic ? r.MeasuredVelocity : r.Body.Velocity.ToV()) : velocity;
        set
        {
            velocity = value;
            if (Record is not { } r) return;
            if (isKinematic) r.MeasuredVelocity = value;
            else r.Body.Velocity = Frozen(value, linear: true).ToJ();
        }
    }

    /// <summary>Angular velocity in radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Record is { } r && !isKinematic ? r.Body.AngularVelocity.ToV() : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Record is { } r && !isKinematic) r.Body.AngularVelocity = Frozen(value, linear: false).ToJ();
        }
    }

    /// <summary>The body's position in the simulation (its transform's until it first steps).</summary>
    public Vector3 Position => Record?.Body.Position.ToV() ?? Transform.Position;
    public Quaternion Rotation => Record?.Body.Orientation.ToV() ?? Transform.Rotation;

    public bool IsSleeping => Record is { } r && !r.Body.IsActive;

    // ---- Hooks -------------------------------------------------------------------------------

    protected internal override void OnEnabled()
    {
        World = PhysicsWorld.Of(Runtime);
        World.Add(this);
    }

    protected internal override void OnDisabled() => World?.Remove(this);

    // ---- Operations --------------------------------------------------------------------------

    /// <summary>Pushes the body. Forces gather until the next step, which turns them into velocity at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Record is not { } r || isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingForce += force * r.Body.Mass; break;
            case ForceMode.Impulse: Velocity += force / r.Body.Mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
        r.Body.SetActivationState(true);
    }

    /// <summary>A force at a world position: it pushes and turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position)
    {
        if (Record is not { } r || isKinematic) return;
        pendingForce += force;
        pendingTorque += Vector3.Cross(position - r.Body.Position.ToV(), force);
        r.Body.SetActivationState(true);
    }

    public void AddTorque(Vector3 torque)
    {
        if (Record is not { } r || isKinematic) return;
        pendingTorque += torque;
        r.Body.SetActivationState(true);
    }

    /// <summary>Moves the body to a world position: a kinematic body glides there in the next step, a dynamic one jumps.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    public void WakeUp() => Record?.Body.SetActivationState(true);
    public void Sleep() => Record?.Body.SetActivationState(false);

    // ---- Helpers -----------------------------------------------------------------------------

    /// <summary>Turns the forces gathered since the last step into velocity. A delay of one step would make springs ring.</summary>
    internal void ApplyForces(float dt)
    {
        if (Record is not { } r || (pendingForce == Vector3.Zero && pendingTorque == Vector3.Zero)) return;
        var b = r.Body;
        if (!isKinematic)
        {
            var dv = (pendingForce * (dt / b.Mass)).ToJ();
            var dw = (pendingTorque * dt).ToJ();
            var inv = b.InverseInertia;
            b.Velocity += dv;
            b.AngularVelocity += Jitter2.LinearMath.JVector.Transform(dw, inv);
            b.Velocity = Frozen(b.Velocity.ToV(), linear: true).ToJ();
            b.AngularVelocity = Frozen(b.AngularVelocity.ToV(), linear: false).ToJ();
        }
        pendingForce = pendingTorque = Vector3.Zero;
    }

    internal Vector3 PendingVelocity => velocity;

    /// <summary>The simulated body is gone; its last motion is kept for when it comes back.</summary>
    internal void Detached(Vector3 lastVelocity, Vector3 lastAngularVelocity)
    {
        if (!isKinematic)
        {
            velocity = lastVelocity;
            angularVelocity = lastAngularVelocity;
        }
        Record = null;
    }

    internal Vector3 PendingAngularVelocity => angularVelocity;

    /// <summary>Pushes every setting onto the simulated body.</summary>
    internal void Apply()
    {
        if (Record is not { } r) return;
        var b = r.Body;
        b.AffectedByGravity = useGravity && !isKinematic;
        float step = Timing.GameTime.PhysicsStep;
        b.Damping = (Math.Clamp(drag * step, 0, 1), Math.Clamp(angularDrag * step, 0, 1));
        b.Friction = friction;
        b.AllowedMotion = Allowed(constraints);
    }

    private Vector3 Frozen(Vector3 v, bool linear)
    {
        int shift = linear ? 1 : 4;
        if (((int)constraints >> shift & 1) != 0) v.X = 0;
        if (((int)constraints >> (shift + 1) & 1) != 0) v.Y = 0;
        if (((int)constraints >> (shift + 2) & 1) != 0) v.Z = 0;
        return v;
    }

    private static MotionAxes Allowed(RigidBodyConstraints c)
    {
        var m = MotionAxes.All;
        if (c.HasFlag(RigidBodyConstraints.FreezePositionX)) m &= ~MotionAxes.LinearX;
        if (c.HasFlag(RigidBodyConstraints.FreezePositionY)) m &= ~MotionAxes.LinearY;
        if (c.HasFlag(RigidBodyConstraints.FreezePositionZ)) m &= ~MotionAxes.LinearZ;
        if (c.HasFlag(RigidBodyConstraints.FreezeRotationX)) m &= ~MotionAxes.AngularX;
        if (c.HasFlag(RigidBodyConstraints.FreezeRotationY)) m &= ~MotionAxes.AngularY;
        if (c.HasFlag(RigidBodyConstraints.FreezeRotationZ)) m &= ~MotionAxes.AngularZ;
        return m;
    }
}
