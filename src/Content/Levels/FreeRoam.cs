namespace Sleighbound.Content.Levels;

/// <summary>The free mode: no clock and no objective, the festival lights on.</summary>
public static class FreeRoam
{
    public static readonly LevelSpec Spec = new()
    {
        Name = "FreeRoamLevel",
        TeamStart = new(-6, 8, 90), SantaStart = new(-11, 4, 110),
        Enable = ["FestivalLights"],
        Disable = ["TimerPanel"],
    };
}
