/// <summary>Where a workshop item goes on the sleigh; one item of each slot is worn at a time.</summary>
public enum WorkshopSlot
{
    Paint = 0,
    Lights = 1,
}
