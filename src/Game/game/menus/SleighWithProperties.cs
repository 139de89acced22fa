using Sleighbound.Engine.Core;

/// <summary>One sleigh the garage offers, and which viewpoints frame it.</summary>
public sealed class SleighWithProperties
{
    /// <summary>Inactive unless this sleigh is on show.</summary>
    public SceneObject? sleighModel;
    public bool isDifferentCamTransform;
    /// <summary>Index into the manager's otherSleighCamera; read only when isDifferentCamTransform is set.</summary>
    public int indexOfOtherTransform;
}
