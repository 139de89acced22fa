/*
 * Steps iterators through game frames, one stretch at a time. Start runs a routine's first stretch
 * at once, and RunDue later resumes those whose wait is over. Advance records what the iterator
 * yielded and when it may go on, which IsDue reads back on later frames. Stopping only clears
 * IsRunning; the entry stays in the list until the next RunDue sweeps it out.
 */
using System.Collections;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Timing;

/// <summary>
/// A running timed routine; it ends when its iterator ends, when stopped, or when its object is switched off.
/// A routine that yields another iterator runs that one to its end first, then goes on in the same frame.
/// </summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body) { Owner = owner; Body.Push(body); }

    internal Component Owner { get; }
    /// <summary>The routine's iterator at the bottom, the nested ones it is waiting on above.</summary>
    internal Stack<IEnumerator> Body { get; } = new();
    internal object? Waiting;
    internal long ResumeFrame;
    internal double ResumeGameTime;
    internal double ResumeRealTime;

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}

public sealed class Routines
{
    private readonly List<Routine> running = new();
    private readonly Runtime runtime;

    internal Routines(Runtime runtime) => this.runtime = runtime;

    public int Count => running.Count(r => r.IsRunning);

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        // A refused start still returns a routine, already stopped, so callers get no null.
        if (owner.IsDestroyed || !owner.Owner.ActiveInHierarchy)
        {
            runtime.Log.Error($"Routine of {owner} not started: its object '{owner.Name}' is switched off.");
            r.IsRunning = false;
            return r;
        }
        // Listed before its first stretch runs, so a StopAll made from inside the body reaches it
        // too.
        running.Add(r);
        Advance(r);
        return r;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running) if (r.Owner == owner) r.IsRunning = false;
    }

    internal void StopWhere(Func<Component, bool> which)
    {
        foreach (var r in running) if (which(r.Owner)) r.IsRunning = false;
    }

    /// <summary>Resumes every routine whose wait is over.</summary>
    internal void RunDue()
    {
        running.RemoveAll(r => !r.IsRunning);
        // Bodies may start routines, which adds to the list; looping over a copy keeps that legal
        // and leaves the newcomers for a later call.
        foreach (var r in running.ToArray())
        {
            if (!r.IsRunning) continue;
            if (r.Owner.IsDestroyed || !r.Owner.Owner.ActiveInHierarchy) { r.IsRunning = false; continue; }
            if (IsDue(r)) Advance(r);
        }
    }

    private bool IsDue(Routine r)
    {
        var t = runtime.Time;
        return r.Waiting switch
        {
            GameSecondsWait => t.Time >= r.ResumeGameTime - 1e-9 && t.FrameCount >= r.ResumeFrame,
            RealSecondsWait => t.RealTime >= r.ResumeRealTime - 1e-9 && t.FrameCount >= r.ResumeFrame,
            UntilWait u => t.FrameCount >= r.ResumeFrame && u.Condition(),
            _ => t.FrameCount >= r.ResumeFrame,
        };
    }

    private void Advance(Routine r)
    {
        object? current;
        while (true)
        {
            var top = r.Body.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                runtime.Log.Exception(e);
                r.IsRunning = false;
                return;
            }
            // The body may have stopped its own routine during MoveNext; what it yielded is then
            // ignored.
            if (!r.IsRunning) return;
            if (!more)
            {
                r.Body.Pop();
                if (r.Body.Count == 0) { r.IsRunning = false; return; }
                continue;
            }
            current = top.Current;
            if (current is IEnumerator nested) { r.Body.Push(nested); continue; }
            break;
        }
        var t = runtime.Time;
        r.Waiting = current;
        // Null or an unknown value resumes on the next frame. From frame 10, a FramesWait of 3
        // resumes at frame 13.
        r.ResumeFrame = t.FrameCount + 1;
        switch (current)
        {
            case FramesWait f: r.ResumeFrame = t.FrameCount + f.Count; break;
            case GameSecondsWait g: r.ResumeGameTime = t.Time + g.Duration; break;
            case RealSecondsWait s: r.ResumeRealTime = t.RealTime + s.Duration; break;
        }
    }
}
