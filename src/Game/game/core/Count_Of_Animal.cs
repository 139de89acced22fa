/// <summary>Team sizes; the value is the number of animals, stored under "SelectedAnimalCount".</summary>
public enum Count_Of_Animal
{
    Two = 2,
    Four = 4,
    Six = 6,
}
