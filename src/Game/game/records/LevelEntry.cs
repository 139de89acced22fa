/// <summary>A level as the menus and the result screen know it: its name and its medal times.</summary>
public sealed class LevelEntry
{
    public string name = "";
    public LevelTargets targets = new();
}
