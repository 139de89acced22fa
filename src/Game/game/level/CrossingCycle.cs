using Velcast.Utilities;
using Sleighbound.Engine.Core;

/// <summary>
/// A level crossing that opens and closes on a rhythm while it is switched on: the barrier is up (green lamp)
/// for <see cref="openSeconds"/>, then the bell rings and it is down (red lamp) for <see cref="closedSeconds"/>,
/// and so on. It runs on game time, so a paused level holds it and every attempt sees the same rhythm.
/// </summary>
public sealed class CrossingCycle : Component
{
    public SceneObject? barrier;
    public SceneObject? redLamp;
    public SceneObject? greenLamp;
    public float openSeconds = 8f;
    public float closedSeconds = 5f;
    /// <summary>Fired each time the barrier comes down.</summary>
    public SceneEvent closingEvent = new();
    public bool isClosed;
    /// <summary>The barrier never comes down on the team: while the team is this near, it waits a little longer.</summary>
    public float clearance = 5f;
    [TagSelector] public string playerTag = "Player";

    protected override void OnEnabled() => openGate();

    protected override void OnDisabled()
    {
        CancelScheduled(openGate);
        CancelScheduled(closeGate);
    }

    public void openGate()
    {
        set(false);
        Schedule(closeGate, openSeconds);
    }

    public void closeGate()
    {
        if (barrier != null && Runtime.FindWithTag(playerTag) is { } team
            && System.Numerics.Vector3.Distance(team.Transform.Position, barrier.Transform.Position) < clearance)
        {
            Schedule(closeGate, 0.5f);
            return;
        }
        set(true);
        closingEvent.Invoke(Log);
        Schedule(openGate, closedSeconds);
    }

    private void set(bool closed)
    {
        isClosed = closed;
        barrier?.SetActive(closed);
        redLamp?.SetActive(closed);
        greenLamp?.SetActive(!closed);
    }
}
