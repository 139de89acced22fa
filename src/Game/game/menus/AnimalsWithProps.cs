using Sleighbound.Engine.Core;

/// <summary>One team the garage offers: its kind, its size and its model on the stage.</summary>
public sealed class AnimalsWithProps
{
    public AnimalType animalType;
    public Count_Of_Animal count_Of_Animal = Count_Of_Animal.Two;
    /// <summary>Inactive unless this team is on show.</summary>
    public SceneObject? animalModel;
}
