using Sleighbound.Engine.Core;

/// <summary>On each team object: the seats of every sleigh it can pull, in sleigh order.</summary>
public sealed class RidingManager : Component
{
    public List<InsideCartObjects> insideCartObjects = new();
}
