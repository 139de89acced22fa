using Sleighbound.Engine.Core;

namespace Sleighbound.Packages.Traffic;

/// <summary>
/// The traffic of one runtime: the agents, lights, yields and barriers that are switched on, so an agent
/// looks through a handful of lists each frame instead of every component of the scene.
/// </summary>
public sealed class TrafficWorld
{
    private readonly List<TrafficAgent> agents = [];
    private readonly List<TrafficLight> lights = [];
    private readonly List<TrafficYield> yields = [];
    private readonly List<TrafficBarrier> barriers = [];

    public static TrafficWorld Of(Runtime runtime) => runtime.Service(_ => new TrafficWorld());

    public IReadOnlyList<TrafficAgent> Agents => agents;
    public IReadOnlyList<TrafficLight> Lights => lights;
    public IReadOnlyList<TrafficYield> Yields => yields;
    public IReadOnlyList<TrafficBarrier> Barriers => barriers;

    internal void Add(TrafficAgent a) => AddOnce(agents, a);
    internal void Remove(TrafficAgent a) => agents.Remove(a);
    internal void Add(TrafficLight l) => AddOnce(lights, l);
    internal void Remove(TrafficLight l) => lights.Remove(l);
    internal void Add(TrafficYield y) => AddOnce(yields, y);
    internal void Remove(TrafficYield y) => yields.Remove(y);
    internal void Add(TrafficBarrier b) => AddOnce(barriers, b);
    internal void Remove(TrafficBarrier b) => barriers.Remove(b);

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
