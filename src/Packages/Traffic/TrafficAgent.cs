using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Packages.Traffic;

/// <summary>
/// A car or a pedestrian that follows a path, moved by code (a kinematic body, if it has one). It stops at
/// yellow and red lights near its way and waits when something solid is ahead; after
/// <see cref="GiveUpAfter"/> seconds of waiting on an obstacle it passes through it with its own colliders
/// off, so it never blocks the player for good.
/// </summary>
public sealed class TrafficAgent : Component
{
    private int target;
    private int direction = 1;
    private float waited;
    private float ghostLeft;
    private AnimatorController? animator;

    public TrafficPath? Path { get; set; }
    public float Speed { get; set; } = 5f;
    public float TurnRate { get; set; } = 180f;
    /// <summary>How far ahead it looks for something in the way.</summary>
    public float SensorLength { get; set; } = 4f;
    public float SensorHeight { get; set; } = 0.6f;
    public LayerMask ObstacleLayers { get; set; } = LayerMask.AllBut("Ground", "City");
    public float GiveUpAfter { get; set; } = 3f;
    /// <summary>How long it drives through things once it has given up waiting.</summary>
    public float PassThroughTime { get; set; } = 2.5f;

    public bool IsWaiting { get; private set; }
    public bool IsPassingThrough => ghostLeft > 0;
    public int TargetIndex => target;

    protected override void OnSceneStart()
    {
        animator = GetComponent<AnimatorController>() ?? GetComponentInChildren<AnimatorController>();
        if (Path?.Waypoints() is { Count: > 0 } points) target = Nearest(points);
    }

    protected override void OnFrameTick()
    {
        float dt = Time.DeltaTime;
        var points = Path?.Waypoints();
        if (points == null || points.Count == 0 || dt <= 0) { Walk(false); return; }

        var here = Transform.Position;
        var goal = points[target];
        var to = Flat(goal - here);
        if (to.Length() < 0.3f) { Advance(points.Count); return; }
        var dir = Vector3.Normalize(to);
        Face(dir, dt);

        if (ghostLeft > 0)
        {
            ghostLeft -= dt;
            if (ghostLeft <= 0) SetSolid(true);
        }
        bool atLight = RedLightAhead(here, dir);
        bool blocked = ghostLeft <= 0 && !atLight && SomethingAhead(here, dir);
        if (blocked)
        {
            waited += dt;
            if (waited >= GiveUpAfter) { ghostLeft = PassThroughTime; waited = 0; SetSolid(false); blocked = false; }
        }
        else waited = 0;

        IsWaiting = atLight || blocked;
        Walk(!IsWaiting);
        if (IsWaiting) return;
        float step = MathF.Min(Speed * dt, to.Length());
        Transform.Position = here + dir * step;
    }

    private void Advance(int count)
    {
        if (Path!.Loop) { target = (target + 1) % count; return; }
        if (target + direction >= count || target + direction < 0) direction = -direction;
        target = Math.Clamp(target + direction, 0, count - 1);
    }

    private bool RedLightAhead(Vector3 here, Vector3 dir)
    {
        foreach (var light in Runtime.FindComponents<TrafficLight>())
        {
            if (!light.Stops) continue;
            var to = Flat(light.StopPoint - here);
            float along = Vector3.Dot(to, dir);
            // Only a light just ahead holds it; one already behind (or far off) does not.
            if (along < 0.2f || along > light.StopRadius) continue;
            if ((to - dir * along).Length() <= light.StopRadius) return true;
        }
        return false;
    }

    private bool SomethingAhead(Vector3 here, Vector3 dir)
    {
        var root = Owner.Root;
        return PhysicsWorld.Of(Runtime).Raycast(here + Axes.Up * SensorHeight, dir, SensorLength,
            c => ObstacleLayers.Contains(c.Owner.Layer) && c.Owner.Root != root, out _);
    }

    private void SetSolid(bool solid)
    {
        foreach (var c in Owner.GetComponentsInChildren<Collider>(includeInactive: true)) c.Enabled = solid;
    }

    private void Face(Vector3 dir, float dt)
    {
        float want = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
        float now = Transform.EulerAngles.Y;
        float delta = ((want - now) % 360f + 540f) % 360f - 180f;
        Transform.Rotation = Transform.FromEuler(0, now + Math.Clamp(delta, -TurnRate * dt, TurnRate * dt), 0);
    }

    private void Walk(bool moving)
    {
        if (animator == null) return;
        animator.SetBool("Walk", moving);
        animator.SetFloat("Forward", moving ? 1 : 0);
    }

    private int Nearest(IReadOnlyList<Vector3> points)
    {
        int best = 0;
        for (int i = 1; i < points.Count; i++)
            if (Vector3.DistanceSquared(points[i], Transform.Position) < Vector3.DistanceSquared(points[best], Transform.Position)) best = i;
        return best;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
