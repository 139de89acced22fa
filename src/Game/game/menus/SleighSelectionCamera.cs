using Sleighbound.Engine.Core;

/// <summary>Where the garage camera stands in the sleigh phase, for the size of the team chosen before.</summary>
public sealed class SleighSelectionCamera
{
    public Count_Of_Animal count_Of_Animal = Count_Of_Animal.Two;
    public Transform? sleighSelectionCam;
}
