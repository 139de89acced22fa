using Sleighbound.Engine.Core;

/// <summary>The template an object was built from, so the game can make a fresh copy of it (a child seated in the sleigh).</summary>
public sealed class CopySource : Component
{
    public ObjectTemplate? template;
}
