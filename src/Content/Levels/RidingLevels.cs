using System.Numerics;

namespace Sleighbound.Content.Levels;

/// <summary>The riding levels (mode 1): children climb in and ride along.</summary>
public static class RidingLevels
{
    public static readonly LevelPlan[] All =
    [
        new()
        {
            Name = "RidingLevel0",
            TeamStart = new(-22, -42, 90),
            Time = 90,
            ObjectiveTerm = "Objective/Riding0", ObjectiveText = "Give the children a ride to the big tree on the plaza.",
            Goal = new Vector3(-6, 0, 6),
            Children = 2,
        },
        new()
        {
            Name = "RidingLevel1",
            TeamStart = new(42, -70, 0),
            Time = 100,
            ObjectiveTerm = "Objective/Riding1", ObjectiveText = "Take the carol singers to the church on North Row.",
            Goal = new Vector3(-30, 0, 44),
            Enable = ["Roadblock_Mill"],
            Disable = ["MarketCart"],
            Children = 3,
            BoardingDelay = 2f,
        },
    ];
}
