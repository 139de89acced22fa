using Sleighbound.Engine.Core;
using Sleighbound.Packages.Traffic;

/// <summary>
/// The same street on every attempt of a level: on the level's root, switched on only while the level is
/// played, it fixes the traffic's turns to the level's own seed and holds cars, people and lights where they
/// stand until the player sets off. The free ride has none, and its traffic follows the run's seed.
/// </summary>
public sealed class LevelTraffic : Component
{
    public int trafficSeed;

    protected override void OnEnabled() => TrafficWorld.Of(Runtime).Hold(this, trafficSeed);

    // Every level's root is on while the scene is built; only the chosen one is on once play starts.
    protected override void OnDisabled() => TrafficWorld.Of(Runtime).Let(this);

    /// <summary>Bound to the objective's OK: the traffic moves from the moment the clock does.</summary>
    public void releaseTraffic() => TrafficWorld.Of(Runtime).Held = false;
}
