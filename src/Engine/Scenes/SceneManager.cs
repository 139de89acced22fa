using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Scenes;

/// <summary>
/// The registry of scene names and their builders, and the loads between them. A load asked for during
/// a frame takes effect at the start of the next one, replacing every object that is not kept.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<SceneBuilder>> builders = new(StringComparer.Ordinal);
    private readonly Runtime runtime;
    private string? pending;
    private SceneLoadOperation? pendingAsync;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    /// <summary>The scene on screen; empty before the first load.</summary>
    public string ActiveSceneName { get; private set; } = "";
    /// <summary>Counts scene builds, so a component can tell that its scene was replaced.</summary>
    public int LoadCount { get; private set; }
    public IReadOnlyCollection<string> Names => builders.Keys;

    /// <summary>Raised after a new scene has been built and its objects have heard "created".</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Registers a scene; its builder makes the scene's roots in the runtime the <see cref="SceneBuilder"/> holds.</summary>
    public void Register(string name, Action<SceneBuilder> build) => builders[name] = build;
    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Loads the scene at the next frame boundary. An unknown name is logged and changes nothing.</summary>
    public void Load(string name)
    {
        if (!Exists(name))
        {
            runtime.Log.Error($"Scene '{name}' cannot be loaded: no scene of that name is registered.");
            return;
        }
        pending = name;
        pendingAsync = null;
    }

    /// <summary>Loads the scene over a few frames; progress rises to 0.9 while it prepares, then it is applied.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!Exists(name))
        {
            runtime.Log.Error($"Scene '{name}' cannot be loaded: no scene of that name is registered.");
            op.Failed = true;
            return op;
        }
        pendingAsync = op;
        pending = null;
        return op;
    }

    /// <summary>Frame step 2: applies a pending load.</summary>
    internal void ApplyPending(float realStep)
    {
        if (pendingAsync is { } op)
        {
            // Preparing a scene here means building data only; give it a short visible stretch of progress.
            op.Progress = Math.Min(0.9f, op.Progress + realStep * 3f);
            if (op.Progress < 0.9f) return;
            pendingAsync = null;
            Build(op.SceneName);
            op.Progress = 1f;
            op.IsDone = true;
            return;
        }
        if (pending is { } name)
        {
            pending = null;
            Build(name);
        }
    }

    private void Build(string name)
    {
        runtime.ClearScene();
        ActiveSceneName = name;
        LoadCount++;
        runtime.Environment.Reset();
        using (runtime.DeferLifecycle()) builders[name](new SceneBuilder(runtime, name));
        SceneLoaded?.Invoke(name);
    }
}

/// <summary>An asynchronous scene load: progress from 0 to 1 and a done flag.</summary>
public sealed class SceneLoadOperation(string sceneName)
{
    public string SceneName { get; } = sceneName;
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool Failed { get; internal set; }
}
