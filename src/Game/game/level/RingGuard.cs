using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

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

    private double startedAt;

    /// <summary>Seconds of game time since the guard came on.</summary>
    protected float running => (float)(Time.Time - startedAt);

    /// <summary>Whether the ring is shut <paramref name="seconds"/> after the guard came on.</summary>
    public abstract bool shutAt(float seconds);

    /// <summary>Whether the ring will be shut this many seconds of game time from now: what a player times the run by.</summary>
    public bool shutIn(float seconds) => shutAt(running + seconds);

    protected override void OnEnabled()
    {
        startedAt = Time.Time;
        set(shutAt(0));
    }

    protected override void OnFrameTick()
    {
        show(running);
        if (shutAt(running) != isShut) set(!isShut);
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
