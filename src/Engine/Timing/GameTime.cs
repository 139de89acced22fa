namespace Sleighbound.Engine.Timing;

/// <summary>
/// Game time advances by frame time × time scale, real time by frame time alone.
/// The time scale is global: it survives scene loads.
/// </summary>
public sealed class GameTime
{
    /// <summary>Physics ticks come every this many seconds of game time.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>The longest step one frame may take; a stall must not explode the physics.</summary>
    public const float MaxFrameStep = 1f / 3f;

    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Seconds of game time since start.</summary>
    public double Time { get; private set; }
    /// <summary>Seconds of real time since start.</summary>
    public double RealTime { get; private set; }
    /// <summary>Game time of this frame (scaled).</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real time of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }
    public long FrameCount { get; private set; }
    /// <summary>During a physics tick, the step (0.02); otherwise the frame's scaled step.</summary>
    public float FixedDeltaTime => PhysicsStep;
    /// <summary>True while the physics-tick hooks run, so "frame time" reads the physics step there.</summary>
    public bool InPhysicsTick { get; internal set; }

    /// <summary>Game time owed to the physics clock.</summary>
    internal double PhysicsOwed;

    internal void Advance(float frameTime)
    {
        frameTime = Math.Clamp(frameTime, 0f, MaxFrameStep);
        UnscaledDeltaTime = frameTime;
        DeltaTime = frameTime * timeScale;
        RealTime += frameTime;
        Time += DeltaTime;
        PhysicsOwed += DeltaTime;
        FrameCount++;
    }

    /// <summary>The step to integrate movement by: the physics step inside a physics tick, the frame's otherwise.</summary>
    public float Step => InPhysicsTick ? PhysicsStep : DeltaTime;
}
