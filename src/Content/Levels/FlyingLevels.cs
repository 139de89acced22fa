using System.Numerics;

namespace Sleighbound.Content.Levels;

/// <summary>The flying levels (mode 2): take off, fly the rings and throw one gift at the target.</summary>
public static class FlyingLevels
{
    /// <summary>Places in the air these levels name (see <see cref="TownPlan.Places"/>).</summary>
    public static readonly (string Name, Vector3 At, float Facing)[] Places =
    [
        ("Sky_OverPlaza", new Vector3(0, 22, 10), 0),
        ("Sky_OverMill", new Vector3(60, 30, 62), 0),
        ("Sky_OverSouthRow", new Vector3(0, 14, -40), 0),
        ("Sky_RingMarket", new Vector3(12, 25, 0), 0),
        ("Sky_RingNorthRow", new Vector3(12, 33, 40), 0),
        ("Sky_RingChurch", new Vector3(-24, 41, 54), 0),
        ("Sky_OverTree", new Vector3(-20, 46, 24), 0),
    ];

    public static readonly LevelPlan[] All =
    [
        new()
        {
            Name = "FlyingLevel0",
            TeamStart = new(0, -100, 0),
            Time = 60,
            ObjectiveTerm = "Objective/Flying0", ObjectiveText = "Fly over the roofs and drop a gift through the golden ring above the plaza.",
            CompletionTerm = "Complete/Flying0",
            Steps = [new ThrowAt("Sky_OverPlaza") { Hint = "Hint/Flying0" }],
        },
        new()
        {
            Name = "FlyingLevel1",
            TeamStart = new(-104, 0, 90),
            Time = 75,
            ObjectiveTerm = "Objective/Flying1", ObjectiveText = "Cross the whole town in the air and hit the ring over the mill.",
            CompletionTerm = "Complete/Flying1",
            Steps = [new ThrowAt("Sky_OverMill")],
            Disable = ["Snowman_Plaza"],
        },
        new()
        {
            Name = "FlyingLevel2",
            TeamStart = new(0, -100, 0),
            Time = 120,
            ObjectiveTerm = "Objective/Flying2",
            ObjectiveText = "Climb over South Row, fly through the three rings and throw a gift above the great tree.",
            CompletionTerm = "Complete/Flying2",
            Steps =
            [
                new GoTo("Sky_OverSouthRow"),
                new Checkpoints("Sky_RingMarket", "Sky_RingNorthRow", "Sky_RingChurch"),
                new ThrowAt("Sky_OverTree"),
            ],
        },
    ];
}
