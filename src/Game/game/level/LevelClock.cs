using Sleighbound.Engine.Core;

/// <summary>
/// The level's own time: game time from the objective's OK to the last step, so a pause (which creeps at
/// a hundredth) costs a hundredth of its length and the same run reads the same time on every machine.
/// Unlike the countdown it counts no whole seconds: it is the time a best is kept by.
/// </summary>
public sealed class LevelClock : Component
{
    /// <summary>Game seconds since OK; held once the last step is done.</summary>
    public float elapsed;
    public bool running;
    /// <summary>Set once the last step stopped the clock: the time in <see cref="elapsed"/> is the level's.</summary>
    public bool finished;
    private double startedAt;

    /// <summary>Bound to the objective's OK; a second OK keeps the first start.</summary>
    public void begin()
    {
        if (running || finished) return;
        startedAt = Time.Time;
        elapsed = 0;
        running = true;
    }

    /// <summary>Bound to the last step, before the level's ending: a flying level's throw stops it, not the completion 3 s later.</summary>
    public void stop()
    {
        if (!running) return;
        elapsed = (float)(Time.Time - startedAt);
        running = false;
        finished = true;
    }

    /// <summary>From nought again, now: the free ride's lap is timed on the same clock, one lap after another.</summary>
    public void restart()
    {
        running = false;
        finished = false;
        begin();
    }

    /// <summary>The level time this very moment, whichever component asks first in the frame.</summary>
    public float now => running ? (float)(Time.Time - startedAt) : elapsed;

    protected override void OnFrameTick()
    {
        if (running) elapsed = (float)(Time.Time - startedAt);
    }
}
