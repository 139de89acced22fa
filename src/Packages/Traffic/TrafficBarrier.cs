using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Packages.Traffic;

/// <summary>
/// A thing across a lane (a roadblock, a gate, a parked cart): while it is switched on, a network's lanes
/// under it are closed and agents driving up to it turn round.
/// </summary>
public sealed class TrafficBarrier : Component
{
    private BoxCollider? box;

    public float Radius { get; set; } = 1f;

    public Footprint Footprint => Footprint.Of(Transform, box ??= GetComponent<BoxCollider>(), Radius);

    protected override void OnEnabled() => TrafficWorld.Of(Runtime).Add(this);
    protected override void OnDisabled() => TrafficWorld.Of(Runtime).Remove(this);
}
