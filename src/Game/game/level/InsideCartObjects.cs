using Sleighbound.Engine.Core;

/// <summary>The seats of one sleigh, one per riding child.</summary>
public sealed class InsideCartObjects
{
    public List<Transform> objectsTransform = new();
}
