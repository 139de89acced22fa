using Sleighbound.Engine.Core;

/// <summary>One animal team with its harness, and the sleighs shown with it (index = "SelectedSleigh").</summary>
public sealed class AnimalsArray
{
    public SceneObject? animal;
    public List<SceneObject> animalSleigh = new();
}
