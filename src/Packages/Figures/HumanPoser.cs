/*
 * Turns animator flags into limb, body and head transforms, one whole pose per frame with no
 * blending between poses. At scene start it finds the controller and stores the body's rest
 * position and scale. Each frame then runs in a fixed order: the throw timer is updated, a pose
 * name is picked, the phase advances at that pose's rate, and the transforms are written from the
 * phase. Without a controller the figure idles at normal speed.
 */
using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;

namespace Sleighbound.Packages.Figures;

/// <summary>
/// Poses a person from its animation controller, by the first of these that holds: trigger "Throw"
/// (a throw of about a second), "Climb", "Sit" or "Ride" (seated; riding bounces and waves), "Cheer"
/// (arms up, little jumps), "Walk" or "Forward" above 0 (walking), and otherwise idle breathing.
/// Each limb object pivots at its shoulder or hip.
/// </summary>
public sealed class HumanPoser : Component
{
    public const float ThrowDuration = 0.9f;

    private AnimatorController? animator;
    private float phase;
    private float throwLeft;
    /// <summary>
    /// Taken once at scene start; each frame is computed from these, so lift and breath do not add
    /// up over time.
    /// </summary>
    private Vector3 bodyRest, bodyScale = Vector3.One;

    public SceneObject? Body { get; set; }
    public SceneObject? Head { get; set; }
    public SceneObject? ArmLeft { get; set; }
    public SceneObject? ArmRight { get; set; }
    public SceneObject? LegLeft { get; set; }
    public SceneObject? LegRight { get; set; }
    public float PhaseOffset { get; set; }

    public string Pose { get; private set; } = "Idle";

    protected override void OnSceneStart()
    {
        animator = GetComponent<AnimatorController>();
        if (Body != null) { bodyRest = Body.Transform.LocalPosition; bodyScale = Body.Transform.LocalScale; }
        phase = PhaseOffset;
    }

    protected override void OnFrameTick()
    {
        var a = animator;
        float dt = Time.DeltaTime * (a?.Speed ?? 1f);
        // Consuming the trigger starts the full 0.9 s again, even in mid-throw. The countdown uses
        // the scaled dt, so a controller speed of 2 ends a throw in 0.45 s.
        if (a != null && a.ConsumeTrigger(AnimatorParameters.Throw)) throwLeft = ThrowDuration;
        throwLeft = MathF.Max(0, throwLeft - dt);
        bool seated = a != null && (a.GetBool(AnimatorParameters.Sit) || a.GetBool(AnimatorParameters.Ride));
        // The first match wins, so Ride beats Sit when both are set, and Forward at 0.05 or less
        // does not count as walking.
        Pose = throwLeft > 0 ? "Throw"
            : a?.GetBool(AnimatorParameters.Climb) == true ? "Climb"
            : seated ? (a!.GetBool(AnimatorParameters.Ride) ? "Ride" : "Sit")
            : a?.GetBool(AnimatorParameters.Cheer) == true ? "Cheer"
            : a != null && (a.GetBool(AnimatorParameters.Walk) || a.GetFloat(AnimatorParameters.Forward) > 0.05f) ? "Walk"
            : "Idle";
        // Cycles per second: at 1.8 a walk cycle lasts about 0.56 s.
        float rate = Pose switch { "Walk" => 1.8f, "Climb" => 1.2f, "Cheer" => 2.2f, "Ride" => 2f, _ => 0.4f };
        phase = (phase + dt * rate) % 1f;
        Apply(phase * 2 * MathF.PI);
    }

    private void Apply(float t)
    {
        float s = MathF.Sin(t);
        (float armL, float armR, float legL, float legR, float lift, float spreadL, float spreadR) = Pose switch
        {
            "Walk" => (s * 35, -s * 35, -s * 35, s * 35, MathF.Abs(MathF.Cos(t)) * 0.04f, 6f, 6f),
            "Climb" => (-150 + s * 25, -150 - s * 25, -40 - s * 30, -40 + s * 30, 0f, 10f, 10f),
            "Sit" => (-25f, -25f, -85f, -85f, 0f, 8f, 8f),
            "Ride" => (-150 + s * 20, -30f, -85f, -85f, MathF.Abs(s) * 0.05f, 20f, 8f),
            "Cheer" => (-160 + s * 15, -160 - s * 15, 0f, 0f, MathF.Max(0, s) * 0.12f, 25f, 25f),
            "Throw" => ThrowPose(),
            _ => (s * 3, -s * 3, 0f, 0f, 0f, 6f, 6f),
        };
        Limb(ArmLeft, armL, -spreadL);
        Limb(ArmRight, armR, spreadR);
        Limb(LegLeft, legL, 0);
        Limb(LegRight, legR, 0);
        if (Body != null)
        {
            float breath = 1 + 0.015f * MathF.Sin(t);
            Body.Transform.LocalPosition = bodyRest + new Vector3(0, lift, 0);
            // The sides shrink as the height grows: a breath of 1.015 gives 0.985 across.
            Body.Transform.LocalScale = bodyScale * new Vector3(2 - breath, breath, 2 - breath);
        }
        // The half-rate sine goes from 0 up to 12 degrees and back to 0 within one cycle, so the
        // head does not jump when the phase wraps.
        if (Head != null)
            Head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Axes.Up, (Pose == "Idle" ? MathF.Sin(t * 0.5f) * 12f : 0f) * MathF.PI / 180f);
    }

    /// <summary>Wind up behind the head, then swing forward and follow through.</summary>
    private (float, float, float, float, float, float, float) ThrowPose()
    {
        float k = 1 - throwLeft / ThrowDuration;
        // The arm goes from 0 to -170 degrees by k = 0.45, then to 60 at k = 1; halfway through
        // the swing, at k = 0.725, it is at -55.
        float arm = k < 0.45f ? -170f * (k / 0.45f) : -170f + 230f * ((k - 0.45f) / 0.55f);
        return (-20f, arm, -10f * k, 15f * k, 0f, 8f, 12f);
    }

    private static void Limb(SceneObject? limb, float pitchDegrees, float rollDegrees)
    {
        if (limb == null) return;
        // The right-hand factor applies first: pitch, then roll about the parent's Z axis. This
        // replaces the limb's own local rotation, so limbs must be built to hang correctly at zero
        // rotation.
        limb.Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rollDegrees * MathF.PI / 180f) *
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitchDegrees * MathF.PI / 180f);
    }
}
