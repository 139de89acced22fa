using System.Reflection;
using System.Runtime.CompilerServices;
using Sleighbound.Engine.Logging;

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

    /// <summary>
    /// Adds a named method (a method group such as <c>handler.Resume</c>), described as "Type.Method".
    /// A lambda or local function has no readable name and is refused: give it a description instead.
    /// </summary>
    public SceneEvent Add(Action method) => Add(DescriptionOf(method), method);

    public void Clear() => calls.Clear();

    /// <summary>Runs every call in order; a failing call is logged to <paramref name="log"/> and the rest still run.</summary>
    public void Invoke(LogStream log)
    {
        foreach (var (description, call) in calls.ToArray())
        {
            try { call(); }
            catch (Exception e) { log.Exception(new SceneEventException(description, e)); }
        }
    }

    /// <summary>
    /// "Type.Method" for a delegate bound to one named method: the type of the object it is bound to, or
    /// the declaring type of a static method. Throws <see cref="ArgumentException"/> for a lambda, a local
    /// function or a delegate of several methods, whose names would not read as what the call does.
    /// </summary>
    public static string DescriptionOf(Delegate method)
    {
        ArgumentNullException.ThrowIfNull(method);
        if (method.GetInvocationList().Length != 1)
            throw new ArgumentException("A binding of several methods needs a description.", nameof(method));
        var info = method.Method;
        var type = method.Target?.GetType() ?? info.DeclaringType!;
        if (IsGenerated(info) || IsGenerated(type))
            throw new ArgumentException($"{WrittenIn(info)} has no name of its own: bind it with a description.", nameof(method));
        return $"{ReadableName(type)}.{info.Name}";
    }

    // The compiler names its own methods and closure classes with angle brackets ("<Build>b__0_0").
    private static bool IsGenerated(MemberInfo member) =>
        member.Name.Contains('<') || member.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);

    /// <summary>"a lambda in Scene.Build", from the compiler's name of the method and its closure.</summary>
    private static string WrittenIn(MethodInfo info)
    {
        var owner = info.DeclaringType;
        while (owner != null && IsGenerated(owner)) owner = owner.DeclaringType;
        string name = info.Name;
        int open = name.IndexOf('<'), close = name.IndexOf('>');
        string outer = open >= 0 && close > open ? name[(open + 1)..close] : name;
        string kind = close >= 0 && name.AsSpan(close + 1).StartsWith("g__") ? "a local function" : "a lambda";
        return owner == null ? $"{kind} in {outer}" : $"{kind} in {ReadableName(owner)}.{outer}";
    }

    private static string ReadableName(Type type)
    {
        int tick = type.Name.IndexOf('`');
        return tick < 0 ? type.Name : type.Name[..tick];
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

    /// <summary>Adds a named method, described as "Type.Method"; see <see cref="SceneEvent.DescriptionOf"/>.</summary>
    public SceneEvent<T> Add(Action<T> method) => Add(SceneEvent.DescriptionOf(method), method);

    public void Clear() => calls.Clear();

    public void Invoke(T value, LogStream log)
    {
        foreach (var (description, call) in calls.ToArray())
        {
            try { call(value); }
            catch (Exception e) { log.Exception(new SceneEventException(description, e)); }
        }
    }
}

public sealed class SceneEventException(string description, Exception inner)
    : Exception($"scene event call '{description}' failed: {inner.Message}", inner);
