namespace Sleighbound.Engine.Core;

/// <summary>
/// A list of calls on scene objects, set up by the scene's content and fired by a component.
/// Each call carries a readable description so tools can list what an event does.
/// </summary>
public sealed class SceneEvent
{
    private readonly List<(string Description, Action Call)> calls = new();

    public IReadOnlyList<string> Descriptions => calls.Select(c => c.Description).ToList();
    public int Count => calls.Count;

    public SceneEvent Add(string description, Action call)
    {
        calls.Add((description, call));
        return this;
    }

    public void Clear() => calls.Clear();

    /// <summary>Runs every call in order; a failing call is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var (description, call) in calls.ToArray())
        {
            try { call(); }
            catch (Exception e) { Runtime.Current?.Log.Exception(new SceneEventException(description, e)); }
        }
    }
}

/// <summary>A scene event whose calls receive a value (a toggle's state, a slider's value).</summary>
public sealed class SceneEvent<T>
{
    private readonly List<(string Description, Action<T> Call)> calls = new();

    public IReadOnlyList<string> Descriptions => calls.Select(c => c.Description).ToList();
    public int Count => calls.Count;

    public SceneEvent<T> Add(string description, Action<T> call)
    {
        calls.Add((description, call));
        return this;
    }

    public void Clear() => calls.Clear();

    public void Invoke(T value)
    {
        foreach (var (description, call) in calls.ToArray())
        {
            try { call(value); }
            catch (Exception e) { Runtime.Current?.Log.Exception(new SceneEventException(description, e)); }
        }
    }
}

public sealed class SceneEventException(string description, Exception inner)
    : Exception($"scene event call '{description}' failed: {inner.Message}", inner);
