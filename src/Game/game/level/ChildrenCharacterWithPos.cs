using Sleighbound.Engine.Core;

/// <summary>A child and a second place for it; scene data without behaviour.</summary>
public sealed class ChildrenCharacterWithPos
{
    public SceneObject? Child;
    public Transform? chilSecondPos;
}
