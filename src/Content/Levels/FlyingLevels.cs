using System.Numerics;

namespace Sleighbound.Content.Levels;

/// <summary>The flying levels (mode 2): take off, fly to the ring and throw one gift.</summary>
public static class FlyingLevels
{
    public static readonly LevelPlan[] All =
    [
        new()
        {
            Name = "FlyingLevel0",
            TeamStart = new(0, -100, 0),
            Time = 60,
            ObjectiveTerm = "Objective/Flying0", ObjectiveText = "Fly over the roofs and drop a gift through the golden ring above the plaza.",
            Goal = new Vector3(0, 22, 10),
        },
        new()
        {
            Name = "FlyingLevel1",
            TeamStart = new(-104, 0, 90),
            Time = 75,
            ObjectiveTerm = "Objective/Flying1", ObjectiveText = "Cross the whole town in the air and hit the ring over the mill.",
            Goal = new Vector3(60, 30, 62),
            Disable = ["Snowman_Plaza"],
        },
    ];
}
