using System.Diagnostics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Hosting;

namespace Sleighbound.Bench;

/// <summary>
/// Wraps a host and, while <see cref="Measuring"/>, times each whole frame on the wall clock and in
/// the main thread's CPU time, and counts what it allocated on every thread. It can stop the game
/// after a number of measured frames (the short mode).
/// </summary>
public sealed class TimedHost(IFrameHost inner, int frameBudget = int.MaxValue) : IFrameHost
{
    public List<double> Milliseconds { get; } = new();
    public List<double> CpuMilliseconds { get; } = new();
    public List<long> Allocated { get; } = new();
    public List<int> Triangles { get; } = new();
    /// <summary>The active scene after each measured frame.</summary>
    public List<string?> Scenes { get; } = new();
    /// <summary>The script line each measured frame ran under.</summary>
    public List<string> Lines { get; } = new();
    public bool Measuring { get; set; }
    /// <summary>The script line being run, written down with each frame.</summary>
    public string Line { get; set; } = "";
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
        double cpu0 = ThreadClock.Milliseconds();
        long t0 = Stopwatch.GetTimestamp();
        inner.Frame();
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        CpuMilliseconds.Add(ThreadClock.Milliseconds() - cpu0);
        Milliseconds.Add(ms);
        Allocated.Add(GC.GetTotalAllocatedBytes(true) - bytes);
        Scenes.Add(inner.Runtime.Scenes.ActiveSceneName);
        Lines.Add(Line);
        if (inner.LastDraw is { } d) Triangles.Add(d.Triangles);
    }

    /// <summary>Forgets what was measured so far (the opening, once its first game-play frame is read off).</summary>
    public void Clear()
    {
        Milliseconds.Clear();
        CpuMilliseconds.Clear();
        Allocated.Clear();
        Triangles.Clear();
        Scenes.Clear();
        Lines.Clear();
    }

    /// <summary>Keeps the measured frames that ended in the scene named.</summary>
    public void KeepOnly(string scene)
    {
        for (int i = Scenes.Count - 1; i >= 0; i--)
        {
            if (Scenes[i] == scene) continue;
            Milliseconds.RemoveAt(i);
            CpuMilliseconds.RemoveAt(i);
            Allocated.RemoveAt(i);
            if (i < Triangles.Count) Triangles.RemoveAt(i);
            Scenes.RemoveAt(i);
            Lines.RemoveAt(i);
        }
    }

    public void Capture(string path, int sizeFactor = 1) => inner.Capture(path, sizeFactor);
}
