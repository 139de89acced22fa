namespace Sleighbound.Engine.Core;

/// <summary>
/// A component whose ticks must follow those of every component of the named types in the scene (a
/// controller after the input that writes its axis). Without it ticks run in creation order, so the
/// order of lines in a builder would decide who reads what.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class TicksAfterAttribute(params Type[] components) : Attribute
{
    public IReadOnlyList<Type> Components { get; } = components;
}
