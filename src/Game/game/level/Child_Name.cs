/// <summary>The riding children by name.</summary>
public enum Child_Name
{
    Child_1 = 0,
    child_2 = 1,
    child_3 = 2,
    child_4 = 3,
    child_5 = 4,
}
