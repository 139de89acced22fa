using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;

namespace Sleighbound.Engine.Tests;

/// <summary>A runtime on an in-memory store, its scenes registered by the test, stepped frame by frame.</summary>
public sealed class TestWorld
{
    public const float Frame = 1f / 60f;

    public TestWorld(string? resourcesFolder = null)
    {
        Runtime = new Runtime(resourcesFolder: resourcesFolder);
        Runtime.Log.EchoToStandardError = false;
        Runtime.Log.MessageLogged += (m, _, k) => Lines.Add((m, k));
    }

    public Runtime Runtime { get; }
    public Journal Journal => Journal.Of(Runtime);
    public List<(string Message, LogKind Kind)> Lines { get; } = new();

    public TestWorld Scene(string name, Action<Sleighbound.Engine.Scenes.SceneBuilder> build)
    {
        Runtime.Scenes.Register(name, build);
        return this;
    }

    /// <summary>Loads a scene and runs its first frame.</summary>
    public TestWorld Open(string name)
    {
        Runtime.Scenes.Load(name);
        Step();
        return this;
    }

    public TestWorld Ignore(params string[] hooks)
    {
        Journal.Ignored.UnionWith(hooks);
        return this;
    }

    public void Step(float frameTime = Frame) => Runtime.Step(frameTime);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Step();
    }

    /// <summary>Runs frames for a span of real time.</summary>
    public void Run(float realSeconds)
    {
        int frames = (int)Math.Round(realSeconds / Frame);
        for (int i = 0; i < frames; i++) Step();
    }

    public string[] Take() => Journal.Take();

    public int ExceptionCount => Lines.Count(l => l.Kind == LogKind.Exception);

    /// <summary>A new root object of the runtime carrying a probe.</summary>
    public static Probe Probe(Runtime runtime, string name) => new SceneObject(name, runtime).AddComponent<Probe>();

    /// <summary>A new child of <paramref name="parent"/> carrying a probe.</summary>
    public static Probe Probe(string name, SceneObject parent) => new SceneObject(name, parent).AddComponent<Probe>();
}
