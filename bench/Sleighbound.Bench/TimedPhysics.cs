using System.Diagnostics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Bench;

/// <summary>The runtime's physics with a stopwatch round each step, counted while the host measures.</summary>
public sealed class TimedPhysics(IPhysicsSimulation inner, TimedHost host) : IPhysicsSimulation
{
    public double Milliseconds { get; private set; }

    public void Step(float dt)
    {
        long t0 = Stopwatch.GetTimestamp();
        inner.Step(dt);
        if (host.Measuring) Milliseconds += Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    public void SceneCleared() => inner.SceneCleared();
}
