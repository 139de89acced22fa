namespace Sleighbound.Content.Levels;

/// <summary>The free mode: no clock and no objective, the festival lights on.</summary>
public static class FreeRoam
{
    public static readonly LevelPlan Plan = new()
    {
        Name = "FreeRoamLevel",
        TeamStart = new(27, -2, 270),
        Enable = ["FestivalLights"],
        Disable = ["TimerPanel"],
    };
}
