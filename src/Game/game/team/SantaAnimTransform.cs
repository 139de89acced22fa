using Sleighbound.Engine.Core;

/// <summary>One prepared pose of the animated Santa.</summary>
public sealed class SantaAnimTransform
{
    /// <summary>A label for the scene author.</summary>
    public string description = "";
    public Transform? animSantaTransform;
}
