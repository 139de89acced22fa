using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Packages.Traffic;

/// <summary>
/// Something the traffic gives way to (the player): vehicles stop short of it and pedestrians step out of
/// its way. Its ground is its box collider's, or a square of <see cref="Radius"/> without one.
/// </summary>
public sealed class TrafficYield : Component
{
    private BoxCollider? box;
    private Vector2 last;
    private bool seen;

    public float Radius { get; set; } = 0.5f;
    /// <summary>How fast it moves on the ground, measured each frame; pedestrians look where it is going.</summary>
    public Vector2 Velocity { get; private set; }

    public Footprint Footprint => Footprint.Of(Transform, box ??= GetComponent<BoxCollider>(), Radius);

    protected override void OnEnabled() => TrafficWorld.Of(Runtime).Add(this);

    protected override void OnDisabled()
    {
        TrafficWorld.Of(Runtime).Remove(this);
        seen = false;
        Velocity = Vector2.Zero;
    }

    protected override void OnFrameTick()
    {
        var p = Footprint.Flat(Transform.Position);
        float dt = Time.DeltaTime;
        if (seen && dt > 0) Velocity = (p - last) / dt;
        last = p;
        seen = true;
    }
}
