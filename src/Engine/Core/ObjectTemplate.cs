namespace Sleighbound.Engine.Core;

/// <summary>
/// A reusable object: a builder that makes a fresh copy each time it is instantiated.
/// The copy's components hear "created" only after the builder has set their fields. The builder makes
/// its root in the runtime it is given, the one that instantiates it.
/// </summary>
public sealed class ObjectTemplate(string name, Func<Runtime, SceneObject> build)
{
    public string Name { get; } = name;
    internal Func<Runtime, SceneObject> Build { get; } = build;
    public override string ToString() => Name;
}
