using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;

namespace Sleighbound.Packages.Figures;

/// <summary>
/// Moves a four-legged figure's parts by its animation controller: standing (with a slow breath and tail
/// swish), walking, trotting and running chosen by "Vertical" (about 1 walk, 2 trot, 3 and above run),
/// "Stand" forcing the stand. The body bobs and squashes a little in time with the legs.
/// </summary>
public sealed class QuadrupedGait : Component
{
    private AnimatorController? animator;
    private float phase;
    private Vector3 bodyRest, bodyScale = Vector3.One;
    private Quaternion headRest = Quaternion.Identity;

    public SceneObject? Body { get; set; }
    public SceneObject? Head { get; set; }
    public SceneObject? Tail { get; set; }
    /// <summary>Front left, front right, back left, back right; each pivots at its hip.</summary>
    public SceneObject[] Legs { get; set; } = Array.Empty<SceneObject>();
    /// <summary>Steps per second at a walk; the faster gaits scale it up.</summary>
    public float StrideRate { get; set; } = 1.6f;
    /// <summary>Shifts the cycle, so animals of a team do not move like one.</summary>
    public float PhaseOffset { get; set; }

    public string Gait { get; private set; } = "Stand";

    protected override void OnSceneStart()
    {
        animator = GetComponent<AnimatorController>();
        if (Body != null) { bodyRest = Body.Transform.LocalPosition; bodyScale = Body.Transform.LocalScale; }
        if (Head != null) headRest = Head.Transform.LocalRotation;
        phase = PhaseOffset;
    }

    protected override void OnFrameTick()
    {
        float v = MathF.Abs(animator?.GetFloat(AnimatorParameters.Vertical) ?? 0);
        bool stand = (animator?.GetBool(AnimatorParameters.Stand) ?? false) || v < 0.05f;
        var (gait, rate, swing, bob) = stand ? ("Stand", 0.35f, 0f, 0.012f)
            : v < 1.5f ? ("Walk", 1f, 22f, 0.03f)
            : v < 2.6f ? ("Trot", 1.5f, 32f, 0.07f)
            : ("Run", 2.1f, 44f, 0.12f);
        Gait = gait;
        float speed = animator?.Speed ?? 1f;
        phase = (phase + Time.DeltaTime * StrideRate * rate * speed) % 1f;
        Pose(gait, swing, bob);
    }

    /// <summary>Puts the parts where the gait has them at the current phase.</summary>
    private void Pose(string gait, float swing, float bob)
    {
        float t = phase * 2 * MathF.PI;
        // Leg order: FL, FR, BL, BR. Each gait is a set of offsets within the cycle.
        float[] offsets = gait switch
        {
            "Walk" => [0f, 0.5f, 0.75f, 0.25f],
            "Trot" => [0f, 0.5f, 0.5f, 0f],
            "Run" => [0f, 0.1f, 0.55f, 0.65f],
            _ => [0f, 0f, 0f, 0f],
        };
        for (int i = 0; i < Legs.Length && i < 4; i++)
        {
            float a = MathF.Sin(t + offsets[i] * 2 * MathF.PI) * swing;
            Legs[i].Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, a * MathF.PI / 180f);
        }
        float beat = gait == "Walk" || gait == "Trot" ? MathF.Sin(2 * t) : MathF.Sin(t);
        if (Body != null)
        {
            Body.Transform.LocalPosition = bodyRest + new Vector3(0, bob * beat, 0);
            float squash = 1 - 0.5f * bob * beat;
            Body.Transform.LocalScale = bodyScale * new Vector3(1 + (1 - squash) * 0.5f, squash, 1 + (1 - squash) * 0.5f);
            float rock = gait == "Run" ? MathF.Cos(t) * 6f : 0f;
            Body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, rock * MathF.PI / 180f);
        }
        if (Head != null)
        {
            float nod = gait == "Stand" ? MathF.Sin(t) * 2f : MathF.Sin(2 * t) * swing * 0.25f;
            Head.Transform.LocalRotation = headRest * Quaternion.CreateFromAxisAngle(Vector3.UnitX, nod * MathF.PI / 180f);
        }
        if (Tail != null)
            Tail.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Axes.Up, MathF.Sin(t * (gait == "Stand" ? 1 : 2)) * 0.35f);
    }
}
