using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Hosting;

/// <summary>Something that runs frames of a runtime: the headless host, or the window.</summary>
public interface IFrameHost
{
    Runtime Runtime { get; }
    /// <summary>Seconds of real time one frame stands for.</summary>
    float FrameTime { get; }
    /// <summary>Runs one frame (and draws it, in a window).</summary>
    void Frame();
    /// <summary>Whether screenshots can be taken (only a window can).</summary>
    bool CanCapture { get; }
    /// <summary>Writes the last drawn frame to a PNG file, the screen size times a factor.</summary>
    void Capture(string path, int sizeFactor = 1);
    /// <summary>The window was closed or the game asked to quit.</summary>
    bool ShouldStop { get; }
    /// <summary>What the last drawn frame cost: triangles and draw calls of its 3D views; null when nothing is drawn.</summary>
    (int Triangles, int DrawCalls)? LastDraw => null;
}

/// <summary>The same runtime with no window: a fixed step per frame, as fast as it can, nothing drawn or heard.</summary>
public sealed class HeadlessHost(Runtime runtime, float frameTime = 1f / 60f) : IFrameHost
{
    public Runtime Runtime { get; } = runtime;
    public float FrameTime { get; } = frameTime;
    public bool CanCapture => false;
    public bool ShouldStop => Runtime.App.QuitRequested;

    public void Frame() => Runtime.Step(FrameTime);

    public void Capture(string path, int sizeFactor = 1) =>
        throw new InvalidOperationException("screenshots need the window; run without --headless");

    /// <summary>Runs frames for a span of real time.</summary>
    public void Run(float seconds)
    {
        int frames = (int)Math.Round(seconds / FrameTime);
        for (int i = 0; i < frames; i++) Frame();
    }
}
