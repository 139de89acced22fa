using System.Collections;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Tests;

/// <summary>
/// A component that writes every hook it hears into the journal, can run extra work in a hook,
/// and can be told to throw once in a named hook.
/// </summary>
public sealed class Probe : Component
{
    public const string Crack = "sleigh bell cracked";

    public Action<Probe>? WhenStarted;
    public Action<Probe>? WhenTicked;
    /// <summary>"created", "start", "tick", "physics": the hook that throws, once.</summary>
    public string? ThrowIn;
    public readonly List<(long Frame, double Game, double Real)> Rings = new();
    public long AskedFrame = -1;

    protected internal override void OnCreated() => Hear("created");
    protected internal override void OnEnabled() => Hear("enabled");
    protected internal override void OnDisabled() => Hear("disabled");
    protected internal override void OnDestroyed() => Hear("destroyed");

    protected internal override void OnSceneStart()
    {
        Hear("start");
        WhenStarted?.Invoke(this);
    }

    protected internal override void OnFrameTick()
    {
        Hear("tick");
        WhenTicked?.Invoke(this);
    }

    protected internal override void OnPhysicsTick() => Hear("physics");

    public void Note(string what) => Journal.Of(Runtime).Add(Name, what);

    // ---- Targets of delayed calls ----

    public void Ring()
    {
        Note("ring");
        Rings.Add((Time.FrameCount, Time.Time, Time.RealTime));
    }

    public void Chime() => Note("chime");

    /// <summary>Asks for a ring with no delay and remembers the frame it asked in.</summary>
    public void AskRing()
    {
        AskedFrame = Time.FrameCount;
        Schedule(Ring, 0f);
    }

    public void Break() => throw new InvalidOperationException(Crack);

    // ---- Routines ----

    /// <summary>Notes "begun", waits, notes "resumed" and runs the follow-up.</summary>
    public IEnumerator After(object? wait, Action? then = null)
    {
        Note("begun");
        yield return wait;
        Note("resumed");
        then?.Invoke();
    }

    /// <summary>Notes "beat" every frame for ever.</summary>
    public IEnumerator Heartbeat()
    {
        while (true)
        {
            Note("beat");
            yield return null;
        }
    }

    private void Hear(string hook)
    {
        Note(hook);
        if (ThrowIn != hook) return;
        ThrowIn = null;
        throw new InvalidOperationException(Crack);
    }
}
