using Sleighbound.Engine.Core;

/// <summary>A riding child by name; kept for whoever edits the scene, nothing reads it at run time.</summary>
public sealed class ChildrenArray
{
    public Child_Name childEnum;
    public SceneObject? child;
}
