using Sleighbound.Engine.Core;

/// <summary>The animal objects of one kind in display order; a team of N shows the first N.</summary>
public sealed class Animals
{
    public AnimalType animalType;
    public List<SceneObject> otehrAnimals = new();
}
