/// <summary>Where a workshop item goes on the sleigh, its team or Santa; one item of each slot is worn at a time.</summary>
public enum WorkshopSlot
{
    Paint = 0,
    Lights = 1,
    Bells = 2,
    Hat = 3,
    Scarf = 4,
    Trail = 5,
}
