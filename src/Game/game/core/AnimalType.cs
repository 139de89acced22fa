/// <summary>The kind of animals pulling the sleigh; stored as its number under "SelectedAnimalType".</summary>
public enum AnimalType
{
    Horse = 0,
    Deer = 1,
}
