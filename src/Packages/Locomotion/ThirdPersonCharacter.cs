using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Packages.Locomotion;

/// <summary>
/// The playable character on foot: walks where <see cref="Move"/> points, turns to face the way it goes,
/// stops short of solid things, keeps its feet on the ground and falls when there is none.
/// It tells its animation controller "Forward" (0..1) and "Walk". While its rider sits mounted it stays put.
/// </summary>
public sealed class ThirdPersonCharacter : Component
{
    private Vector3 wanted;
    private float fallSpeed;
    private AnimatorController? animator;
    private Rider? rider;

    public float WalkSpeed { get; set; } = 2.8f;
    /// <summary>Degrees per second it turns towards the way it walks.</summary>
    public float TurnRate { get; set; } = 540f;
    /// <summary>How close it comes to a wall or a body.</summary>
    public float Radius { get; set; } = 0.35f;
    public LayerMask GroundLayers { get; set; } = LayerMask.AllBut("City");
    public LayerMask BlockingLayers { get; set; } = LayerMask.Everything;

    public Vector3 Velocity { get; private set; }
    public bool IsGrounded { get; private set; }

    protected override void OnSceneStart()
    {
        animator = GetComponent<AnimatorController>() ?? GetComponentInChildren<AnimatorController>(includeInactive: true);
        rider = GetComponent<Rider>();
    }

    protected override void OnDisabled()
    {
        wanted = Vector3.Zero;
        Velocity = Vector3.Zero;
        Animate(0);
    }

    /// <summary>The way to walk this frame, in the world; its length (up to 1) is the pace.</summary>
    public void Move(Vector3 direction)
    {
        direction.Y = 0;
        wanted = direction.LengthSquared() > 1 ? Vector3.Normalize(direction) : direction;
    }

    protected override void OnFrameTick()
    {
        if (rider is { IsMounted: true }) { Velocity = Vector3.Zero; return; }
        float dt = Time.DeltaTime;
        float pace = wanted.Length();
        var step = Vector3.Zero;
        if (pace > 0.01f && dt > 0)
        {
            var dir = wanted / pace;
            Face(dir, dt);
            step = dir * (pace * WalkSpeed * dt);
            if (Blocked(dir, step.Length())) step = Vector3.Zero;
        }
        Velocity = dt > 0 ? step / dt : Vector3.Zero;
        Transform.Position += step;
        KeepOnGround(dt);
        Animate(step == Vector3.Zero ? 0 : pace);
    }

    private void Face(Vector3 dir, float dt)
    {
        float target = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
        float current = Transform.EulerAngles.Y;
        float delta = ((target - current) % 360f + 540f) % 360f - 180f;
        float turn = Math.Clamp(delta, -TurnRate * dt, TurnRate * dt);
        Transform.Rotation = Transform.FromEuler(0, current + turn, 0);
    }

    private bool Blocked(Vector3 dir, float distance)
    {
        var root = Owner.Root;
        var world = PhysicsWorld.Of(Runtime);
        // At the knees and at the chest.
        return world.Raycast(Transform.Position + Axes.Up * 0.4f, dir, Radius + distance, BlockingLayers, root, out _) ||
               world.Raycast(Transform.Position + Axes.Up * 1.2f, dir, Radius + distance, BlockingLayers, root, out _);
    }

    private void KeepOnGround(float dt)
    {
        if (Ground.Probe(Owner, GroundLayers, 0.3f + fallSpeed * dt, out var hit))
        {
            IsGrounded = true;
            fallSpeed = 0;
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, hit.Point.Y, p.Z);
            return;
        }
        IsGrounded = false;
        fallSpeed += 9.81f * dt;
        Transform.Position -= Axes.Up * (fallSpeed * dt);
    }

    private void Animate(float pace)
    {
        if (animator == null) return;
        animator.SetFloat("Forward", pace);
        animator.SetBool("Walk", pace > 0.05f);
    }
}
