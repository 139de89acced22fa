namespace Sleighbound.Engine.Core;

/// <summary>
/// A component that works only beside another on its own object (an input beside the controller it
/// feeds). The content check builds every scene and names each object where a declared need is missing.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequiresAttribute(Type component) : Attribute
{
    public Type Component { get; } = component;
}
