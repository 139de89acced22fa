namespace Sleighbound.Engine.Timing;

/// <summary>What a timed routine yields to pause. Yielding null waits one frame.</summary>
public abstract class Wait
{
    public static Wait Frames(int count) => new FramesWait(Math.Max(1, count));
    /// <summary>Game seconds: follows the time scale, stands still at 0.</summary>
    public static Wait Seconds(float seconds) => new GameSecondsWait(seconds);
    /// <summary>Real seconds: unaffected by the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);
    /// <summary>Resumes once the condition holds, checked every frame.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);
}

public sealed class FramesWait(int count) : Wait { public int Count { get; } = count; }
public sealed class GameSecondsWait(float seconds) : Wait { public float Duration { get; } = seconds; }
public sealed class RealSecondsWait(float seconds) : Wait { public float Duration { get; } = seconds; }
public sealed class UntilWait(Func<bool> condition) : Wait { public Func<bool> Condition { get; } = condition; }
