using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

/// <summary>
/// Fireworks that close a gap for a while, over and over: quiet for <see cref="quietSeconds"/>, then a rocket
/// climbs with a fizzing trail for <see cref="warningSeconds"/> (the ring still open, but not for long), then it
/// bursts round the ring and shuts it for <see cref="burstSeconds"/>.
/// </summary>
public sealed class FireworksGate : RingGuard
{
    public float quietSeconds = 4f;
    public float warningSeconds = 1.5f;
    public float burstSeconds = 2.5f;
    public ParticleEmitter? trail;
    public ParticleEmitter? burst;
    /// <summary>Fired as each rocket goes up and as each bursts.</summary>
    public SceneEvent launchEvent = new();
    public SceneEvent burstEvent = new();

    private int lastPhase = -1;

    public float period => quietSeconds + warningSeconds + burstSeconds;

    /// <summary>0 quiet, 1 a rocket climbing, 2 the burst.</summary>
    public int phaseAt(float seconds)
    {
        float t = seconds % period;
        return t < quietSeconds ? 0 : t < quietSeconds + warningSeconds ? 1 : 2;
    }

    public override bool shutAt(float seconds) => phaseAt(seconds) == 2;

    protected override void show(float seconds)
    {
        int phase = phaseAt(seconds);
        if (phase == lastPhase) return;
        lastPhase = phase;
        if (phase == 1) { trail?.Play(); launchEvent.Invoke(Log); }
        else trail?.Stop();
        if (phase == 2) { burst?.Play(); burstEvent.Invoke(Log); }
        else burst?.Stop();
    }

    protected override void OnDisabled() => lastPhase = -1;
}
