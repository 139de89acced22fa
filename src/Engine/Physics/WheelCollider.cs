using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Physics;

/// <summary>
/// A wheel (or a runner) of the body above it, simulated as a ray down from its object: a spring holds
/// the body up, the tyre grips sideways, the motor pushes and the brake holds. Switched off, it does nothing.
/// </summary>
public sealed class WheelCollider : Component
{
    private float spin;
    private Vector3 center;
    private bool posed;

    public float Radius { get; set; } = 0.4f;
    /// <summary>How far the wheel may drop below its object.</summary>
    public float SuspensionDistance { get; set; } = 0.25f;
    /// <summary>Natural frequency of the spring, in hertz; with its damping ratio it is independent of the body's mass.</summary>
    public float SuspensionFrequency { get; set; } = 4f;
    public float SuspensionDamping { get; set; } = 0.7f;
    /// <summary>Newton metres on the axle; divided by the radius it pushes the body forward.</summary>
    public float MotorTorque { get; set; }
    /// <summary>Newton metres that slow the wheel, up to stopping it.</summary>
    public float BrakeTorque { get; set; }
    /// <summary>Degrees about the body's up axis, positive to the right.</summary>
    public float SteerAngle { get; set; }
    public float SidewaysGrip { get; set; } = 1f;
    public LayerMask GroundLayers { get; set; } = LayerMask.Everything;

    public bool IsGrounded { get; private set; }
    /// <summary>Turns per minute of the wheel.</summary>
    public float Rpm { get; private set; }
    public RigidBody? AttachedRigidBody => Owner.GetComponentInParent<RigidBody>();

    // The ground test is made once and told the body by a field: a closure per wheel per tick added up.
    private RigidBody? groundOf;
    private Func<Collider, bool>? groundTest;

    private bool IsGround(Collider c) => !c.IsTrigger && c.AttachedRigidBody != groundOf && GroundLayers.Contains(c.Owner.Layer);

    /// <summary>The active wheels under an object, counted without the allocating walk of the children.</summary>
    private static int CountWheels(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return 0;
        int n = 0;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is WheelCollider && !components[i].IsDestroyed) n++;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) n += CountWheels(children[i]);
        return n;
    }

    protected internal override void OnPhysicsTick()
    {
        var rb = AttachedRigidBody;
        if (rb == null || !rb.IsActiveAndEnabled || rb.IsKinematic) { IsGrounded = false; Rpm = 0; return; }
        float dt = Time.FixedDeltaTime;
        var world = PhysicsWorld.Of(Runtime);
        var bt = rb.Transform;
        var up = bt.Up;
        var top = Transform.Position;
        float reach = SuspensionDistance + Radius;
        groundOf = rb;
        if (!world.Raycast(top, -up, reach, groundTest ??= IsGround, out var hit))
        {
            IsGrounded = false;
            center = top - up * SuspensionDistance;
            posed = true;
            return;
        }
        IsGrounded = true;
        center = top - up * (hit.Distance - Radius);
        posed = true;

        int wheels = Math.Max(1, CountWheels(rb.Owner));
        float m = rb.Mass / wheels;
        float omega = 2 * MathF.PI * SuspensionFrequency;
        float compression = reach - hit.Distance;
        var v = rb.Velocity + Vector3.Cross(rb.AngularVelocity, center - rb.Position);
        float compressionSpeed = -Vector3.Dot(v, up);
        float support = MathF.Max(0, m * omega * omega * compression + 2 * SuspensionDamping * m * omega * compressionSpeed);

        var forward = Vector3.Transform(bt.Forward, Quaternion.CreateFromAxisAngle(up, SteerAngle * MathF.PI / 180f));
        var right = Vector3.Cross(up, forward);
        float along = Vector3.Dot(v, forward);
        float across = Vector3.Dot(v, right);
        float grip = support * SidewaysGrip;
        float sideways = Math.Clamp(-across * m / dt, -grip, grip);
        float drive = MotorTorque / MathF.Max(0.01f, Radius);
        float brakeLimit = BrakeTorque / MathF.Max(0.01f, Radius);
        float brake = -MathF.Sign(along) * MathF.Min(brakeLimit, MathF.Abs(along) * m / dt);
        float traction = Math.Clamp(drive + brake, -support, support);
        rb.AddForceAtPosition(up * support, center);
        // Grip acts at the height of the body's centre, so braking and cornering do not tip it over.
        var level = center + up * Vector3.Dot(rb.Position - center, up);
        rb.AddForceAtPosition(right * sideways + forward * traction, level);

        Rpm = along / (2 * MathF.PI * Radius) * 60f;
        spin = (spin + along / Radius * dt * 180f / MathF.PI) % 360f;
    }

    /// <summary>Where the wheel's model belongs: on the ground under the suspension, turned by steering and rolling.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var body = AttachedRigidBody?.Transform ?? Transform;
        position = posed ? center : Transform.Position - body.Up * SuspensionDistance;
        rotation = body.Rotation
                   * Quaternion.CreateFromAxisAngle(Axes.Up, SteerAngle * MathF.PI / 180f)
                   * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spin * MathF.PI / 180f);
    }
}
