using System.Diagnostics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Hosting;

namespace Sleighbound.Bench;

/// <summary>
/// Wraps a host and, while <see cref="Measuring"/>, times each whole frame and counts what it
/// allocated on every thread. It can stop the game after a number of measured frames (the short mode).
/// </summary>
public sealed class TimedHost(IFrameHost inner, int frameBudget = int.MaxValue) : IFrameHost
{
    public List<double> Milliseconds { get; } = new();
    public List<long> Allocated { get; } = new();
    public List<int> Triangles { get; } = new();
    public bool Measuring { get; set; }
    public IFrameHost Inner => inner;

    public Runtime Runtime => inner.Runtime;
    public float FrameTime => inner.FrameTime;
    public bool CanCapture => inner.CanCapture;
    public bool ShouldStop => inner.ShouldStop || Milliseconds.Count >= frameBudget;
    public (int Triangles, int DrawCalls)? LastDraw => inner.LastDraw;

    public void Frame()
    {
        if (!Measuring)
        {
            inner.Frame();
            return;
        }
        long bytes = GC.GetTotalAllocatedBytes(true);
        long t0 = Stopwatch.GetTimestamp();
        inner.Frame();
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        Milliseconds.Add(ms);
        Allocated.Add(GC.GetTotalAllocatedBytes(true) - bytes);
        if (inner.LastDraw is { } d) Triangles.Add(d.Triangles);
    }

    public void Capture(string path, int sizeFactor = 1) => inner.Capture(path, sizeFactor);
}
