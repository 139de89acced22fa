using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Timing;

/// <summary>
/// Named parameterless calls of a component, due after a delay in game time, optionally repeating.
/// Several calls of one name may be pending; cancelling a name removes them all.
/// </summary>
public sealed class DelayedCalls
{
    private sealed class Pending
    {
        public required Component Owner;
        public required string Name;
        public required Action Call;
        public double Due;
        public float Rate;
        public long ScheduledFrame;
        public long Order;
        public bool Cancelled;
    }

    private readonly List<Pending> pending = new();
    // Kept between frames, so a frame's due calls allocate nothing.
    private readonly List<Pending> due = new();
    private static readonly Comparison<Pending> EarliestFirst = (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order);
    private readonly Runtime runtime;
    private long order;

    internal DelayedCalls(Runtime runtime) => this.runtime = runtime;

    public int Count => pending.Count(p => !p.Cancelled);

    internal void Add(Component owner, string name, Action call, float delay, float rate)
    {
        if (owner.IsDestroyed) return;
        pending.Add(new Pending
        {
            Owner = owner, Name = name, Call = call,
            Due = runtime.Time.Time + Math.Max(0f, delay),
            Rate = rate, ScheduledFrame = runtime.Time.FrameCount, Order = order++,
        });
    }

    internal void Cancel(Component owner, string? name)
    {
        foreach (var p in pending)
            if (p.Owner == owner && (name == null || p.Name == name)) p.Cancelled = true;
    }

    internal bool IsPending(Component owner, string? name) =>
        pending.Any(p => !p.Cancelled && p.Owner == owner && (name == null || p.Name == name));

    /// <summary>Runs the calls due by game time, earliest first; never one scheduled during this same frame.</summary>
    internal void RunDue()
    {
        pending.RemoveAll(p => p.Cancelled || p.Owner.IsDestroyed);
        double now = runtime.Time.Time;
        long frame = runtime.Time.FrameCount;
        due.Clear();
        foreach (var p in pending)
            if (p.Due <= now && p.ScheduledFrame < frame) due.Add(p);
        due.Sort(EarliestFirst);
        foreach (var p in due)
        {
            if (p.Cancelled || p.Owner.IsDestroyed) continue;
            if (p.Rate > 0) p.Due += p.Rate;
            else p.Cancelled = true;
            runtime.Guard(p.Owner, p.Call);
        }
    }

    internal void Clear(Func<Component, bool> which)
    {
        foreach (var p in pending) if (which(p.Owner)) p.Cancelled = true;
    }
}
