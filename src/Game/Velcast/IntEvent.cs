/*
 * Wraps a scene event that carries one integer and passes adding, clearing and invoking straight
 * to it; Add returns the same object, so registrations can be chained.
 */
using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>A scene event that carries one integer to its listeners.</summary>
public sealed class IntEvent
{
    private readonly SceneEvent<int> calls = new();

    public IReadOnlyList<string> Descriptions => calls.Descriptions;
    public int Count => calls.Count;

    public IntEvent Add(string description, Action<int> call)
    {
        calls.Add(description, call);
        return this;
    }

    public void Clear() => calls.Clear();
    public void Invoke(int value, Sleighbound.Engine.Logging.LogStream log) => calls.Invoke(value, log);
}
