/*
 * Drives the team object each frame from the state of its lead animals' controllers.
 * AnimalsHandler's set-up has to come first: through setSelectedAnimal it picks the leads, and it
 * fills the list of shown animals whose places OnSceneStart records. Each tick Pull goes through
 * the right leads: Stand or Move turns the team and sets the body's velocity, then the later steps
 * settle height, ground tilt and harness places. PullingDirection carries the smoothed pull
 * between frames, while forward travel comes from the rigid body.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Packages.Locomotion;

/// <summary>
/// Makes the team object, and the sleigh hanging on it, follow the lead animals: it turns about the
/// pivot by the leads' turn input, pulls at the leads' speed (a deer team at its own speed), keeps the
/// height between the leads, every animal at its harness place and every lead upright on its ground.
/// </summary>
// Turns by the lead's axis and speed once its controller has read this frame's input.
[TicksAfter(typeof(AnimalController))]
public sealed class PullingHorses : Component
{
    public List<AnimalController?> rightAnimals = new();
    public List<AnimalController?> leftAnimals = new();
    public AnimalController? horseAnimals;
    public AnimalController? deerAnimals;
    /// <summary>
    /// AnimalsHandler rewrites this every frame, for a deer team with 3, 0 or 8. It is a magnitude:
    /// Move takes the direction from the lead's ForwardMovement.
    /// </summary>
    public int deerAnimVelicoty;
    public float TurnSpeed0 = 10f;
    public float TurnSpeed1 = 25f;
    public float TurnSpeed2 = 25f;
    public float TurnSpeed3 = 35f;
    /// <summary>
    /// Degrees per second at full turn input while moving. It keeps its last value when the lead
    /// has no gear flag set.
    /// </summary>
    public float CurrentTurnSpeed = 25f;
    public RigidBody? _rigidbody;
    public Vector3 PullingDirection;
    public bool CurrentAngleSide;
    public bool CanRotateInPlace;
    public SceneObject? RotationPivot;
    public List<Vector3> RightHorseInitialPos = new();
    public List<SceneObject> allAnimals = new();
    public List<Vector3> allAnimalsInitialPositions = new();
    public List<AnimalController> allAnimalsOtherThenParent = new();
    public bool isDeer;
    public List<AnimalController> inPlaceAnimals = new();
    public List<Vector3> inPlaceAnimalsInitialPosition = new();

    /// <summary>How quickly a standing team's pull dies away, and its body's own speed.</summary>
    private const float standingPullDecay = 25f, standingBodyDecay = 5f;
    /// <summary>How quickly the pull follows the leads (per second); a stronger team gets going sooner.</summary>
    public float pullResponse = 15f;
    /// <summary>Scales a deer team's speed, so larger teams of deer run faster than their <see cref="deerAnimVelicoty"/>.</summary>
    public float deerSpeedScale = 1f;

    /// <summary>
    /// Fills only the first slot of each side and enables just the chosen kind's lead controller.
    /// With horses both slots hold the same controller; with deer they differ, which decides
    /// whether Pull copies movement across. Harness places are not recorded again here.
    /// </summary>
    public void setSelectedAnimal(AnimalType kind)
    {
        if (kind == AnimalType.Horse)
        {
            SetLead(rightAnimals, horseAnimals);
            SetLead(leftAnimals, horseAnimals);
            isDeer = false;
            if (horseAnimals != null) horseAnimals.Enabled = true;
            if (deerAnimals != null) deerAnimals.Enabled = false;
        }
        else if (kind == AnimalType.Deer)
        {
            SetLead(rightAnimals, deerAnimals);
            SetLead(leftAnimals, horseAnimals);
            isDeer = true;
            if (deerAnimals != null) deerAnimals.Enabled = true;
            if (horseAnimals != null) horseAnimals.Enabled = false;
        }
        FindControllersBelowLead();
    }

    protected override void OnSceneStart()
    {
        var shown = AnimalsHandler.Instance[Runtime]?.currentAnimals ?? new List<SceneObject>();
        if (isDeer)
        {
            inPlaceAnimals = shown.Select(a => a.GetComponent<AnimalController>()).OfType<AnimalController>().ToList();
            inPlaceAnimalsInitialPosition = inPlaceAnimals.Select(a => a.Transform.LocalPosition).ToList();
        }
        allAnimals = shown.ToList();
        allAnimalsInitialPositions = allAnimals.Select(a => a.Transform.LocalPosition).ToList();
        _rigidbody = GetComponent<RigidBody>();

        // The indexes here match rightAnimals because a null lead ends the set-up instead of being
        // skipped.
        RightHorseInitialPos.Clear();
        for (int i = 0; i < rightAnimals.Count; i++)
        {
            var right = rightAnimals[i];
            if (right == null) return;
            if (i >= leftAnimals.Count) leftAnimals.Add(null);
            var left = leftAnimals[i] ??= right;
            RightHorseInitialPos.Add(right.Transform.LocalPosition);
            foreach (var lead in new[] { right, left })
            {
                lead.Owner.SetParent(Owner);
                // A kinematic lead is not pushed by forces, so it stays under the control of the
                // transforms set in Pull.
                if (lead.GetComponent<RigidBody>() is { } body) body.IsKinematic = true;
            }
            CurrentTurnSpeed = right.StartGear switch { 1 => TurnSpeed1, 2 => TurnSpeed2, 3 => TurnSpeed3, _ => CurrentTurnSpeed };
        }
        FindControllersBelowLead();
    }

    protected override void OnFrameTick() => Pull(Time.DeltaTime);

    /// <summary>One frame's pull; the frame tick runs it with the frame's time step.</summary>
    public void Pull(float dt)
    {
        for (int i = 0; i < rightAnimals.Count; i++)
        {
            var r = rightAnimals[i];
            var l = i < leftAnimals.Count ? leftAnimals[i] : null;
            if (r == null) continue;

            // The lowest gear wins if several flags are set.
            if (r.Speed1) CurrentTurnSpeed = TurnSpeed1;
            else if (r.Speed2) CurrentTurnSpeed = TurnSpeed2;
            else if (r.Speed3) CurrentTurnSpeed = TurnSpeed3;

            if (r.ForwardMovement == 0) Stand(r, l, dt);
            else Move(r, l, dt);

            // Only the height is taken from the leads, as the mean of both sides: 1.0 and 1.4 give
            // 1.2.
            var p = Transform.Position;
            float leftY = l != null ? l.Transform.Position.Y : r.Transform.Position.Y;
            Transform.Position = new Vector3(p.X, (r.Transform.Position.Y + leftY) * 0.5f, p.Z);

            AlignToGround(r);
            if (l != null) AlignToGround(l);

            // Runs after Stand or Move so the left lead gets the axis as they left it. When one
            // controller fills both slots there is nothing to copy.
            if (l != null && l != r)
            {
                l.MovementAxis = r.MovementAxis;
                l.GroundSpeed = r.GroundSpeed;
                l.SetId(r.Id);
            }

            if (i < RightHorseInitialPos.Count) KeepPlace(r.Transform, RightHorseInitialPos[i]);

            // These animals are in allAnimals too, but that loop only restores places, so the tilt
            // to the ground has to be done here.
            if (isDeer)
                for (int k = 0; k < inPlaceAnimals.Count; k++)
                {
                    AlignToGround(inPlaceAnimals[k]);
                    if (k < inPlaceAnimalsInitialPosition.Count) KeepPlace(inPlaceAnimals[k].Transform, inPlaceAnimalsInitialPosition[k]);
                }

            for (int k = 0; k < allAnimals.Count && k < allAnimalsInitialPositions.Count; k++)
                KeepPlace(allAnimals[k].Transform, allAnimalsInitialPositions[k]);

            // Comes last, so these controllers end the frame with the horse lead's rotation in
            // place of any tilt given above.
            if (horseAnimals != null)
                for (int k = 1; k < allAnimalsOtherThenParent.Count; k++)
                    allAnimalsOtherThenParent[k].Transform.Rotation = horseAnimals.Transform.Rotation;
        }
    }

    private void Stand(AnimalController r, AnimalController? l, float dt)
    {
        var axis = r.MovementAxis;
        // The doubled axis is written back to the lead and used below: an input of 0.5 becomes 1
        // and turns the team 10 degrees per second at the default TurnSpeed0.
        r.MovementAxis = new Vector3(2 * axis.X, axis.Y, axis.Z);
        float x = r.MovementAxis.X;
        if (CanRotateInPlace) TurnAboutPivot(x * dt * TurnSpeed0);
        else if ((!CurrentAngleSide && x > 0) || (CurrentAngleSide && x < 0))
        {
            // The sleigh is already turned that far: a standing team may not turn further that way.
            r.MovementAxis = Vector3.Zero;
            if (l != null) l.MovementAxis = Vector3.Zero;
        }
        var velocity = BodyVelocity;
        // Both decays start from the same body velocity. At a step of 0.02 s the pull loses half
        // and the body a tenth; the clamp keeps a long frame from overshooting zero into reverse.
        PullingDirection = Vector3.Lerp(velocity, Vector3.Zero, Math.Clamp(dt * standingPullDecay, 0, 1));
        BodyVelocity = Vector3.Lerp(velocity, Vector3.Zero, Math.Clamp(dt * standingBodyDecay, 0, 1));
    }

    private void Move(AnimalController r, AnimalController? l, float dt)
    {
        TurnAboutPivot(r.MovementAxis.X * dt * CurrentTurnSpeed);
        // A horse lead filling both slots is counted twice, so an animation speed of 2 pulls at 4.
        float speed = isDeer
            ? deerAnimVelicoty * deerSpeedScale
            : r.AnimationVelocity.Length() + (l?.AnimationVelocity.Length() ?? 0f);
        var target = Transform.Forward * speed;
        if (r.ForwardMovement < 0) target = -target;
        // At a step of 0.02 s and the default response, the pull closes 30% of the gap each frame:
        // from rest towards 8 it reaches 2.4, then 4.08.
        PullingDirection = Vector3.Lerp(PullingDirection, target, Math.Clamp(dt * pullResponse, 0, 1));
        BodyVelocity = PullingDirection;
    }

    /// <summary>
    /// Swings the position around the pivot and turns the heading by the same angle. Without a
    /// pivot the team spins on its own origin.
    /// </summary>
    private void TurnAboutPivot(float degrees)
    {
        if (degrees == 0) return;
        var q = Quaternion.CreateFromAxisAngle(Axes.Up, degrees * MathF.PI / 180f);
        var pivot = RotationPivot?.Transform.Position ?? Transform.Position;
        Transform.Position = pivot + Vector3.Transform(Transform.Position - pivot, q);
        Transform.Rotation = Quaternion.Normalize(q * Transform.Rotation);
    }

    /// <summary>The team's heading, tilted so the animal's up follows the ground under it.</summary>
    private void AlignToGround(AnimalController a)
    {
        var t = a.Transform;
        // Starting again from the team's rotation each time keeps the tilt from adding up over
        // frames.
        t.Rotation = Transform.Rotation;
        t.Rotation = Quaternion.Normalize(FromTo(t.Up, a.GroundNormal) * t.Rotation);
    }

    /// <summary>
    /// Local height is left alone so each animal can rise and fall with the ground.
    /// </summary>
    private static void KeepPlace(Transform t, Vector3 initial) =>
        t.LocalPosition = new Vector3(initial.X, t.LocalPosition.Y, initial.Z);

    /// <summary>
    /// Without a rigid body this reads as zero and ignores writes, so the team can still turn but
    /// is not pulled forward.
    /// </summary>
    private Vector3 BodyVelocity
    {
        get => _rigidbody?.Velocity ?? Vector3.Zero;
        set
        {
            if (_rigidbody == null) return;
            _rigidbody.Velocity = value;
            // A resting body would otherwise sleep through the pull.
            if (value != Vector3.Zero) _rigidbody.WakeUp();
        }
    }

    /// <summary>
    /// Looks below the first right lead only, and includes inactive animals.
    /// </summary>
    private void FindControllersBelowLead()
    {
        var lead = rightAnimals.Count > 0 ? rightAnimals[0] : null;
        allAnimalsOtherThenParent = lead == null
            ? new List<AnimalController>()
            : lead.Owner.GetComponentsInChildren<AnimalController>(includeInactive: true).ToList();
    }

    private static void SetLead(List<AnimalController?> list, AnimalController? lead)
    {
        if (list.Count == 0) list.Add(lead);
        else list[0] = lead;
    }

    /// <summary>
    /// The shortest rotation taking one direction to the other; neither may be zero, as it could
    /// not be normalized. Up to forward, for example, gives 90 degrees about X.
    /// </summary>
    internal static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        // Rounding can push the dot product just past 1, where Acos would return NaN.
        float d = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (d > 0.99999f) return Quaternion.Identity;
        var axis = Vector3.Cross(from, to);
        // Opposite vectors have no cross product to turn about, so any perpendicular axis serves.
        // UnitZ replaces UnitX when the start lies close to X, where that cross product would
        // nearly vanish too.
        if (axis.LengthSquared() < 1e-10f) axis = MathF.Abs(from.X) < 0.9f ? Vector3.Cross(from, Vector3.UnitX) : Vector3.Cross(from, Vector3.UnitZ);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(d));
    }
}
