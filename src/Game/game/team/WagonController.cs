using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

/// <summary>
/// The sleigh side of the pull: shows the chosen sleigh body, hangs the sleigh on the team object,
/// brakes the runners while the team stands, and tells the team how far the sleigh is turned against it.
/// </summary>
// Steers by the lead's axis as the pulling component left it this frame.
[TicksAfter(typeof(PullingHorses))]
public sealed class WagonController : Component
{
    public RigidBody? HorseRigidBody;
    public ConfigurableJoint? HorseJoint;
    public float MaxTurnAngle = 45f;
    public PullingHorses? DHorses;
    public Transform? BodyCollider;
    public Transform? StearCollider;
    public List<WheelCollider?> WheelColliders = new();
    public List<SceneObject?> Body = new();
    public SceneObject? StearMesh;
    public List<SceneObject?> WheelMeshes = new();
    public RigidBody? _rigidbody;
    public float currentAngle;
    public int currentSleigh;

    /// <summary>Below this speed the sleigh counts as at rest and takes the team's pull at once.</summary>
    private const float restSpeed = 0.01f;

    protected override void OnSceneStart()
    {
        currentSleigh = Prefs.GetInt(PrefsConstants.SELECTED_SLEIGH, 0);
        _rigidbody = GetComponent<RigidBody>();
        if (HorseRigidBody != null) DHorses = HorseRigidBody.Owner.GetComponent<PullingHorses>();
        // A saved index outside the list activates no body.
        if (currentSleigh >= 0 && currentSleigh < Body.Count && Body[currentSleigh] is { } body && BodyCollider != null)
        {
            body.SetParent(BodyCollider.Owner);
            body.SetActive(true);
        }
        if (StearMesh != null && StearCollider != null) StearMesh.SetParent(StearCollider.Owner);
        if (HorseRigidBody != null && HorseJoint != null) HorseJoint.ConnectedBody = HorseRigidBody;
    }

    protected override void OnFrameTick()
    {
        for (int i = 0; i < WheelColliders.Count; i++)
        {
            if (WheelColliders[i] is not { } wheel) continue;
            // Each lead overwrites the torque, so the last one in the list decides.
            if (DHorses != null)
                foreach (var lead in DHorses.rightAnimals)
                    if (lead != null) wheel.BrakeTorque = lead.Stand ? 1f : 0f;
            if (i < WheelMeshes.Count && WheelMeshes[i] is { } mesh)
            {
                wheel.GetWorldPose(out var position, out var rotation);
                mesh.Transform.Position = position;
                mesh.Transform.Rotation = rotation;
            }
        }

        if (DHorses == null || StearCollider == null || BodyCollider == null) return;
        var bodyForward = BodyCollider.Forward;
        var steerForward = StearCollider.Forward;
        // Positive when the body points to the right of the steering; the angle itself is unsigned
        // and takes its sign from here.
        float side = Vector3.Dot(bodyForward, StearCollider.Right);
        currentAngle = Angle(bodyForward, steerForward);
        if (!(side > 0)) currentAngle = -currentAngle;
        DHorses.CurrentAngleSide = side > 0;

        foreach (var lead in DHorses.rightAnimals)
        {
            if (lead == null) continue;
            float x = lead.MovementAxis.X;
            // At the limit only input of the angle's own sign may turn the team: at 50 degrees
            // with a limit of 45, 0.4 is allowed, while -0.4 is refused and PullingHorses.Stand
            // zeroes it. Between the limits both ways are open.
            DHorses.CanRotateInPlace =
                currentAngle >= MaxTurnAngle ? x > 0 :
                currentAngle <= -MaxTurnAngle ? x < 0 :
                true;
        }

        if (_rigidbody != null && _rigidbody.Velocity.Length() < restSpeed)
        {
            _rigidbody.Velocity = DHorses.PullingDirection;
            if (DHorses.PullingDirection != Vector3.Zero) _rigidbody.WakeUp();
        }
    }

    /// <summary>Unsigned angle in degrees between two directions.</summary>
    internal static float Angle(Vector3 a, Vector3 b)
    {
        float d = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        // A direction of no length gives 0 instead of a division by zero; the clamp below keeps
        // rounding from pushing Acos out of its range.
        if (d < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / d, -1f, 1f)) * 180f / MathF.PI;
    }
}
