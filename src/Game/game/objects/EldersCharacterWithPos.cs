using Sleighbound.Engine.Core;

/// <summary>An elder of a house and the place it takes during a delivery.</summary>
public sealed class EldersCharacterWithPos
{
    public SceneObject? character;
    public Transform? charSecondPos;
}
