using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Packages.Locomotion;

/// <summary>
/// A four-legged animal that walks, trots or runs. The movement axis (x turn, z forward, each -1..1)
/// comes from its input component or from code; three ordered speed gears choose how fast "forward" is.
/// Each frame it works out its forward movement, ground speed and animation velocity, reads the ground
/// under it, sets the stand flag, and tells its animation controller ("Vertical", "Horizontal", "Stand", "Id").
/// </summary>
// The input writes the movement axis that this tick reads: whichever line of a builder came first.
[TicksAfter(typeof(AnimalInput))]
public sealed class AnimalController : Component
{
    private bool speed1 = true, speed2, speed3;
    private AnimatorController? animator;

    /// <summary>Ground speed of each gear in units per second: walk, trot, run.</summary>
    public float WalkSpeed { get; set; } = 1.6f;
    public float TrotSpeed { get; set; } = 4f;
    public float RunSpeed { get; set; } = 8f;
    /// <summary>Going backwards never goes faster than this.</summary>
    public float BackSpeed { get; set; } = 1.2f;
    /// <summary>How quickly the ground speed follows the input, in units per second per second.</summary>
    public float Acceleration { get; set; } = 8f;
    /// <summary>Degrees per second at full turn input, when the animal moves itself.</summary>
    public float TurnRate { get; set; } = 90f;
    /// <summary>The gear it starts in: 1 walk, 2 trot, 3 run.</summary>
    public int StartGear { get; set; } = 1;
    /// <summary>Layers that count as ground under its feet.</summary>
    public LayerMask GroundLayers { get; set; } = LayerMask.AllBut("City");
    /// <summary>Keeps the feet on the ground found under it.</summary>
    public bool SnapToGround { get; set; } = true;

    /// <summary>x is the turn input, z the forward input.</summary>
    public Vector3 MovementAxis { get; set; }
    /// <summary>The forward input as the animal takes it: negative walking backwards, exactly 0 standing.</summary>
    public float ForwardMovement { get; private set; }
    /// <summary>Current speed over the ground, units per second (negative backwards).</summary>
    public float GroundSpeed { get; set; }
    /// <summary>The velocity its gait carries it at, in the world.</summary>
    public Vector3 AnimationVelocity { get; private set; }
    /// <summary>Normal of the ground under it; straight up when there is none.</summary>
    public Vector3 GroundNormal { get; private set; } = Axes.Up;
    /// <summary>Set while it stands still.</summary>
    public bool Stand { get; private set; } = true;
    /// <summary>The animation id, which keeps the gaits of a pair of animals in step.</summary>
    public int Id { get; private set; }

    /// <summary>Gear flags: selecting one clears the others; with none set the start gear applies.</summary>
    public bool Speed1 { get => speed1; set => SetGear(1, value); }
    public bool Speed2 { get => speed2; set => SetGear(2, value); }
    public bool Speed3 { get => speed3; set => SetGear(3, value); }

    /// <summary>The gear in use: the one whose flag is set, otherwise the start gear.</summary>
    public int Gear => speed3 ? 3 : speed2 ? 2 : speed1 ? 1 : Math.Clamp(StartGear, 1, 3);

    public float GearSpeed(int gear) => gear switch { 3 => RunSpeed, 2 => TrotSpeed, _ => WalkSpeed };

    protected override void OnCreated() => SetGear(Math.Clamp(StartGear, 1, 3), true);

    protected override void OnSceneStart() => FindAnimator();

    protected override void OnFrameTick() => Advance(Time.DeltaTime);

    /// <summary>The animation id of both animals of a harness row is kept equal so their legs move together.</summary>
    public void SetId(int id)
    {
        Id = id;
        FindAnimator()?.SetInteger("Id", id);
    }

    /// <summary>Moves the animal on by a time step; the frame tick calls it.</summary>
    public void Advance(float dt)
    {
        var axis = MovementAxis;
        float forward = Math.Clamp(axis.Z, -1f, 1f);
        ForwardMovement = MathF.Abs(forward) < 0.01f ? 0f : forward;
        float target = ForwardMovement >= 0 ? ForwardMovement * GearSpeed(Gear) : MathF.Max(ForwardMovement * GearSpeed(Gear), -BackSpeed);
        GroundSpeed = MoveTowards(GroundSpeed, target, Acceleration * dt);
        AnimationVelocity = Transform.Forward * GroundSpeed;
        Stand = ForwardMovement == 0 && MathF.Abs(GroundSpeed) < 0.05f && MathF.Abs(axis.X) < 0.01f;

        if (animator is { } a)
        {
            // "Vertical" reads as a gait: about 1 walk, 2 trot, 3 run; the flight writes 1.5 and 4 itself.
            float gait = GearSpeed(Gear) > 0 ? GroundSpeed / GearSpeed(Gear) * Gear : 0;
            a.SetFloat("Vertical", gait);
            a.SetFloat("Horizontal", axis.X);
            a.SetBool("Stand", Stand);
            if (a.ApplyRootMotion) MoveSelf(dt, axis.X);
        }
        else MoveSelf(dt, axis.X);

        ReadGround();
    }

    private AnimatorController? FindAnimator() =>
        animator ??= GetComponent<AnimatorController>() ?? GetComponentInChildren<AnimatorController>(includeInactive: true);

    private void MoveSelf(float dt, float turn)
    {
        if (dt <= 0) return;
        if (MathF.Abs(turn) > 0.01f && !Stand) Transform.Rotate(new Vector3(0, turn * TurnRate * dt, 0), selfSpace: false);
        if (GroundSpeed != 0) Transform.Position += AnimationVelocity * dt;
    }

    private void ReadGround()
    {
        if (Ground.Probe(Owner, GroundLayers, 1.5f, out var hit))
        {
            GroundNormal = hit.Normal;
            if (SnapToGround)
            {
                var p = Transform.Position;
                Transform.Position = new Vector3(p.X, hit.Point.Y, p.Z);
            }
        }
        else GroundNormal = Axes.Up;
    }

    private void SetGear(int gear, bool on)
    {
        if (on)
        {
            speed1 = gear == 1;
            speed2 = gear == 2;
            speed3 = gear == 3;
            return;
        }
        if (gear == 1) speed1 = false;
        else if (gear == 2) speed2 = false;
        else speed3 = false;
    }

    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
