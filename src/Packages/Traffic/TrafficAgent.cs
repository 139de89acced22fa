using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Packages.Traffic;

/// <summary>What holds a waiting agent.</summary>
public enum TrafficWait { None, Light, Traffic, GiveWay, Barrier, Obstacle }

/// <summary>
/// A car or a pedestrian, moved by code (a kinematic body, if it has one), along a <see cref="TrafficPath"/> or
/// roaming a <see cref="TrafficNetwork"/>. It comes to rest short of what is ahead: a yellow or red light, another
/// agent, something it gives way to (<see cref="TrafficYield"/>), a barrier, or a solid body. A vehicle honks at
/// what it gives way to and after <see cref="GiveUpAfter"/> seconds passes through it with its own colliders
/// off, so it never blocks the player for good; it is solid again only once clear. A pedestrian
/// (<see cref="StepsAside"/>) steps out of the way instead, turns back when its way stays blocked, and never
/// stands inside what it gives way to.
/// </summary>
public sealed partial class TrafficAgent : Component
{
    private const float ArriveDistance = 0.3f;
    /// <summary>Room ahead below which it stands still, and above which its way counts as clear.</summary>
    private const float StillRoom = 0.05f, ClearRoom = 0.5f;
    /// <summary>Further off its path than this it heads back onto it, this far ahead of where it left.</summary>
    private const float RejoinDistance = 0.25f, RejoinLead = 1.5f;
    private int target;
    private int direction = 1;
    private readonly List<Vector3> route = [];
    private int fromNode = -1, toNode = -1;
    private float waited;
    private float ghostLeft;
    private float honkClock;
    private float speedNow;
    private bool solid = true;
    private bool? near;
    private Vector2? halfSize;
    private bool hasColliders;
    private AnimatorController? animator;
    private TrafficWorld? world;
    private List<YieldView> yieldsNow = [];
    private Vector2 placed;
    private float placedReach;

    public TrafficPath? Path { get; set; }
    /// <summary>Roamed when there is no <see cref="Path"/>.</summary>
    public TrafficNetwork? Network { get; set; }
    /// <summary>A path is walked from its end back to its start.</summary>
    public bool Reversed { get; set; }
    public float Speed { get; set; } = 5f;
    /// <summary>Speed gained per second when it sets off again (infinite: at once).</summary>
    public float Acceleration { get; set; } = float.PositiveInfinity;
    /// <summary>Speed lost per second when it comes up to something (infinite: it stops dead).</summary>
    public float Braking { get; set; } = float.PositiveInfinity;
    public float TurnRate { get; set; } = 180f;
    /// <summary>How far ahead of its front it looks for something in the way.</summary>
    public float SensorLength { get; set; } = 4f;
    public float SensorHeight { get; set; } = 0.6f;
    public LayerMask ObstacleLayers { get; set; } = LayerMask.AllBut("Ground", "City");
    /// <summary>Whether a ray looks for solid bodies ahead; off for walkers, whose pavements hold none in their way.</summary>
    public bool SensesSolids { get; set; } = true;
    /// <summary>How far short of what is ahead it stops.</summary>
    public float Gap { get; set; } = 0.6f;
    /// <summary>Room alongside: a thing to give way to this close beside its way is in its way, and it stops for it.</summary>
    public float SideRoom { get; set; } = 0.2f;
    /// <summary>Half its width and half its length on the ground; its box collider's when not set.</summary>
    public Vector2 HalfSize
    {
        get => halfSize ?? (GetComponent<BoxCollider>() is { } b ? new Vector2(b.Size.X, b.Size.Z) / 2 : new Vector2(0.3f));
        set => halfSize = value;
    }
    public float GiveUpAfter { get; set; } = 3f;
    /// <summary>How long it drives through things once it has given up waiting.</summary>
    public float PassThroughTime { get; set; } = 2.5f;
    /// <summary>A pedestrian: steps aside for what it gives way to, and never passes through it.</summary>
    public bool StepsAside { get; set; }
    /// <summary>How far a pedestrian keeps from what it gives way to.</summary>
    public float Clearance { get; set; } = 1f;
    public float DodgeSpeed { get; set; } = 3f;
    /// <summary>Things to give way to that are higher than this above it (flying) are not in its way.</summary>
    public float Headroom { get; set; } = 2.5f;
    /// <summary>Seconds of giving way before the first honk, and between honks.</summary>
    public float HonkDelay { get; set; } = 0.4f;
    public float HonkEvery { get; set; } = 3f;
    /// <summary>Fired when a vehicle honks at something it gives way to.</summary>
    public SceneEvent OnHonk { get; } = new();
    /// <summary>Beyond this distance from everything it gives way to it looks and senses less (0: never).</summary>
    public float DetailRange { get; set; }
    /// <summary>Switched on only near (a detailed model, its poser), and only far (a plain model).</summary>
    public List<Component> NearOnly { get; } = [];
    public List<Component> FarOnly { get; } = [];

    public bool IsWaiting { get; private set; }
    public TrafficWait WaitingFor { get; private set; }
    /// <summary>The light it waits at, while it waits at one.</summary>
    public TrafficLight? HeldBy { get; private set; }
    /// <summary>The agent it waits behind, while it waits behind one.</summary>
    public TrafficAgent? Blocker { get; private set; }
    public bool IsPassingThrough => !solid;
    public bool IsNear => near != false;
    public int Honks { get; private set; }
    public int TargetIndex => target;
    public Footprint Footprint
    {
        get
        {
            var f = Footprint.Flat(Transform.Forward);
            return new Footprint(Footprint.Flat(Transform.Position), f.LengthSquared() < 1e-8f ? new Vector2(0, 1) : Vector2.Normalize(f), HalfSize);
        }
    }

    private TrafficWorld World => world ??= TrafficWorld.Of(Runtime);

    protected override void OnEnabled() => World.Add(this);
    protected override void OnDisabled() => World.Remove(this);

    protected override void OnSceneStart()
    {
        animator = GetComponent<AnimatorController>() ?? GetComponentInChildren<AnimatorController>();
        hasColliders = Owner.GetComponentsInChildren<Collider>(includeInactive: true).Any();
        // Read once: every other agent asks for it every frame.
        halfSize ??= HalfSize;
        if (Reversed) direction = -1;
        if (Path?.Waypoints() is { Count: > 0 } points) target = FirstTarget(points);
        yieldsNow = World.ReadYields();
        UpdateDetail();
    }

    protected override void OnPhysicsTick()
    {
        // Never solid deep inside what it gives way to (placed there, or driven into): the physics would fling it out.
        if (solid && hasColliders && Touching(-0.25f)) PassThrough(0);
    }

    protected override void OnFrameTick()
    {
        if (World.Held) return;
        World.PlaceAgents(Time.FrameCount);
        Tick();
        NotePlace();
    }

    /// <summary>Where it stands and how far its footprint reaches from there, for the others' first glance.</summary>
    internal void NotePlace()
    {
        placed = Footprint.Flat(Transform.Position);
        placedReach = HalfSize.Length();
    }

    private void Tick()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        yieldsNow = World.ReadYields();
        UpdateDetail();
        if (!solid)
        {
            // Held at a light on the way through, it has not got through yet.
            if (!IsWaiting) ghostLeft -= dt;
            if (ghostLeft <= 0 && !Touching(0.3f)) SetSolid(true);
        }
        if (StepsAside && Dodge(dt)) { KeepOut(); return; }

        var here = Transform.Position;
        var goal = Goal();
        for (int i = 0; goal is { } g && Footprint.Flat(g - here).Length() < ArriveDistance && i < 4; i++)
        {
            Advance();
            goal = Goal();
        }
        if (goal == null) { Stand(TrafficWait.None); return; }
        var to = Flat(goal.Value - here);
        var dir = Vector3.Normalize(to);
        Face(dir, dt);

        float room = Sense(here, dir);
        if (room <= StillRoom) { Wait(dt, here, dir); KeepOut(); return; }
        var holder = WaitingFor;
        IsWaiting = false;
        WaitingFor = TrafficWait.None;
        // Creeping up on what holds it is still waiting for it: only a clear way ends the wait.
        if (room > ClearRoom || holder == TrafficWait.None)
        {
            waited = 0;
            honkClock = 0;
        }
        float want = MathF.Min(Speed, float.IsPositiveInfinity(Braking) ? Speed : MathF.Sqrt(2 * Braking * room));
        speedNow = want < speedNow || float.IsPositiveInfinity(Acceleration) ? want : MathF.Min(want, speedNow + Acceleration * dt);
        float step = MathF.Min(MathF.Min(speedNow * dt, to.Length()), room);
        Transform.Position = here + dir * step;
        Walk(step > 0);
        KeepOut();
    }

    // ---- Operations --------------------------------------------------------------------------

    /// <summary>Honks now: counts it and fires <see cref="OnHonk"/>.</summary>
    public void Honk()
    {
        Honks++;
        OnHonk.Invoke(Log);
    }

    // ---- Waiting -----------------------------------------------------------------------------

    private void Wait(float dt, Vector3 here, Vector3 dir)
    {
        Stand(WaitingFor);
        waited += dt;
        switch (WaitingFor)
        {
            case TrafficWait.Light:
                waited = 0;
                break;
            case TrafficWait.GiveWay when StepsAside:
                if (waited >= GiveUpAfter) { Reverse(); waited = 0; }
                break;
            case TrafficWait.GiveWay:
                honkClock += dt;
                if (honkClock >= HonkDelay) { Honk(); honkClock = HonkDelay - HonkEvery; }
                if (waited >= GiveUpAfter) PassThrough(PassThroughTime);
                break;
            case TrafficWait.Traffic:
                // A queue at a light is worth any wait; a queue stuck on something else is not.
                if (QueuedAtLight(this, 0)) waited = 0;
                else if (waited >= GiveUpAfter * 3) PassThrough(PassThroughTime);
                break;
            case TrafficWait.Barrier:
                if (waited < GiveUpAfter / 2) break;
                if (Network != null) TurnRound(here, dir);
                else if (Path is { Loop: false }) Reverse();
                else PassThrough(PassThroughTime);
                waited = 0;
                break;
            case TrafficWait.Obstacle:
                if (waited >= GiveUpAfter) PassThrough(PassThroughTime);
                break;
        }
    }

    private static bool QueuedAtLight(TrafficAgent a, int depth) =>
        depth < 16 && a.IsWaiting && (a.WaitingFor == TrafficWait.Light ||
            a.WaitingFor == TrafficWait.Traffic && a.Blocker is { } b && QueuedAtLight(b, depth + 1));

    private void Stand(TrafficWait why)
    {
        IsWaiting = why != TrafficWait.None;
        WaitingFor = why;
        speedNow = 0;
        Walk(false);
    }

    private void PassThrough(float time)
    {
        ghostLeft = time;
        waited = 0;
        SetSolid(false);
    }

    private void SetSolid(bool value)
    {
        solid = value;
        foreach (var c in Owner.GetComponentsInChildren<Collider>(includeInactive: true)) c.Enabled = value;
    }

    // ---- Looks -------------------------------------------------------------------------------

    private void UpdateDetail()
    {
        bool now = DetailRange <= 0 || AnyYieldWithin(DetailRange);
        if (near == now) return;
        near = now;
        foreach (var c in NearOnly) c.Enabled = now;
        foreach (var c in FarOnly) c.Enabled = !now;
    }

    private bool AnyYieldWithin(float range)
    {
        var me = Footprint.Flat(Transform.Position);
        var yields = yieldsNow;
        for (int i = 0; i < yields.Count; i++)
            if (Vector2.Distance(Footprint.Flat(yields[i].Position), me) <= range) return true;
        return false;
    }

    private void Face(Vector3 dir, float dt)
    {
        float want = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
        float now = Transform.Yaw;
        float delta = ((want - now) % 360f + 540f) % 360f - 180f;
        Transform.Rotation = Transform.FromEuler(0, now + Math.Clamp(delta, -TurnRate * dt, TurnRate * dt), 0);
    }

    private void Walk(bool moving)
    {
        // A far agent is not animated: nobody sees its steps.
        if (animator == null || !IsNear) return;
        animator.SetBool("Walk", moving);
        animator.SetFloat("Forward", moving ? 1 : 0);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
