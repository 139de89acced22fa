using System.Numerics;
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
    private readonly List<YieldView> yieldViews = [];
    private long placedFrame = -1;
    private Random? turns;
    private object? holder;

    /// <summary>
    /// While true, agents and lights stand as they are: a level holds its traffic until the player sets off,
    /// so every attempt meets the same street.
    /// </summary>
    public bool Held { get; set; }

    /// <summary>The draws of the agents' turns: the holder's seed, or seeded from the runtime's on first use.</summary>
    internal Random Turns(Runtime runtime) => turns ??= new Random(runtime.Random.Next());

    /// <summary>
    /// Holds the traffic where it stands and fixes its turns to <paramref name="seed"/>, the same whatever the
    /// run's seed; call before the traffic first moves. The last holder is the one that counts.
    /// </summary>
    public void Hold(object by, int seed)
    {
        holder = by;
        turns = new Random(seed);
        Held = true;
    }

    /// <summary>Undoes <see cref="Hold"/> if <paramref name="by"/> is still the holder: the traffic moves on the run's seed.</summary>
    public void Let(object by)
    {
        if (holder != by) return;
        holder = null;
        turns = null;
        Held = false;
    }

    public static TrafficWorld Of(Runtime runtime) => runtime.Service(_ => new TrafficWorld());

    public IReadOnlyList<TrafficAgent> Agents => agents;
    public IReadOnlyList<TrafficLight> Lights => lights;
    public IReadOnlyList<TrafficYield> Yields => yields;
    public IReadOnlyList<TrafficBarrier> Barriers => barriers;

    // The lists themselves for the agents' scans: through the read-only view every read is an interface call.
    internal List<TrafficAgent> AgentList => agents;
    internal List<TrafficLight> LightList => lights;
    internal List<TrafficBarrier> BarrierList => barriers;

    /// <summary>
    /// Where each thing to give way to is, read once for one agent's tick (which moves only that agent) instead of
    /// again by each of its looks; the list is the world's, filled afresh by the next call.
    /// </summary>
    /// <summary>Once a frame, before the first agent's tick: notes where every agent stands (each notes itself again after its own tick).</summary>
    internal void PlaceAgents(long frame)
    {
        if (frame == placedFrame) return;
        placedFrame = frame;
        for (int i = 0; i < agents.Count; i++) agents[i].NotePlace();
    }

    internal List<YieldView> ReadYields()
    {
        yieldViews.Clear();
        for (int i = 0; i < yields.Count; i++) yieldViews.Add(new YieldView(yields[i], yields[i].Transform.Position, yields[i].Footprint));
        return yieldViews;
    }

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

/// <summary>A thing to give way to as one agent's tick sees it.</summary>
internal readonly record struct YieldView(TrafficYield Yield, Vector3 Position, Footprint Footprint);
