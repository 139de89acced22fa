using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Velcast.Utilities;

/// <summary>
/// Something in the air that shuts one ring of a flying level now and then, on a rhythm of game time: while it
/// is shut the ring shows red and flying through it does not count, so the sleigh comes round for it again. A
/// sleigh still inside the ring as it opens counts at once. The rhythm starts when the guard is switched on, so
/// every attempt sees the same one.
/// </summary>
public abstract class RingGuard : Component
{
    /// <summary>The ring it shuts: its trigger volume is what counts the pass.</summary>
    public SceneObject? ring;
    /// <summary>The ring's own gold light, hidden while shut.</summary>
    public SceneObject? openLook;
    /// <summary>The red ring shown in its place while shut.</summary>
    public SceneObject? shutLook;
    public bool isShut;
    [TagSelector] public string playerTag = "Player";
    /// <summary>How far from the ring's middle a pass through its plane still counts as flying through it.</summary>
    public float ringReach = 6f;
    /// <summary>Fired when the team flies through the ring while it is shut: the pass that did not count.</summary>
    public SceneEvent shutPassEvent = new();

    private double startedAt;
    private float lastSide;
    private SceneObject? team;

    /// <summary>Seconds of game time since the guard came on.</summary>
    protected float running => (float)(Time.Time - startedAt);

    /// <summary>Whether the ring is shut <paramref name="seconds"/> after the guard came on.</summary>
    public abstract bool shutAt(float seconds);

    /// <summary>Whether the ring will be shut this many seconds of game time from now: what a player times the run by.</summary>
    public bool shutIn(float seconds) => shutAt(running + seconds);

    protected override void OnEnabled()
    {
        startedAt = Time.Time;
        lastSide = 0;
        set(shutAt(0));
    }

    protected override void OnFrameTick()
    {
        show(running);
        if (shutAt(running) != isShut) set(!isShut);
        watchPass();
    }

    // The team's side of the ring's plane, frame to frame: crossing it near the middle while shut is a pass that missed.
    private void watchPass()
    {
        if (team is not { IsDestroyed: false, ActiveInHierarchy: true }) team = Runtime.FindWithTag(playerTag);
        if (ring is not { ActiveInHierarchy: true } || team == null) { lastSide = 0; return; }
        var local = ring.Transform.InverseTransformPoint(team.Transform.Position);
        float side = MathF.Sign(local.Z);
        bool crossed = lastSide != 0 && side != 0 && side != lastSide;
        if (side != 0) lastSide = side;
        if (crossed && isShut && new System.Numerics.Vector2(local.X, local.Y).Length() < ringReach)
        {
            Log.Message($"{ring.Name} is shut: flown through, not counted");
            shutPassEvent.Invoke(Log);
        }
    }

    /// <summary>Moves what the player sees to <paramref name="seconds"/> after the start.</summary>
    protected virtual void show(float seconds) { }

    private void set(bool shut)
    {
        isShut = shut;
        if (ring?.GetComponent<BoxCollider>() is { } zone) zone.Enabled = !shut;
        openLook?.SetActive(!shut);
        shutLook?.SetActive(shut);
    }
}
