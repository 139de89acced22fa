using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

/// <summary>
/// The worn trail streams only while the sleigh flies: from the flight's start until the flight
/// controller is switched off. It sits on the trail's own object, which is off while no trail is worn.
/// </summary>
public sealed class FlightTrail : Component
{
    public ParticleEmitter? emitter;

    public bool flying => SleighAirController.Instance[Runtime] is { isStartedFlying: true, IsActiveAndEnabled: true };

    protected override void OnSceneStart() => emitter?.Stop();

    protected override void OnFrameTick()
    {
        if (emitter == null || emitter.Emitting == flying) return;
        if (flying) emitter.Play();
        else emitter.Stop();
    }
}
