using Sleighbound.Engine.Core;

/// <summary>Where the garage camera stands while a team of one size is on show.</summary>
public sealed class AnimalSelectionCamera
{
    public Count_Of_Animal count_Of_Animal = Count_Of_Animal.Two;
    public Transform? animalSelectionCam;
}
