using System.Numerics;

namespace Sleighbound.Content.Levels;

/// <summary>The riding levels (mode 1): children climb in and ride along.</summary>
public static class RidingLevels
{
    /// <summary>Places these levels name (see <see cref="TownPlan.Places"/>); a stop faces its pavement.</summary>
    public static readonly (string Name, Vector3 At, float Facing)[] Places =
    [
        ("Place_PlazaCorner", new Vector3(-6, 0, 6), 0),
        ("Place_ChurchDoor", new Vector3(-30, 0, 44), 0),
        ("Stop_School", new Vector3(-38.5f, 0, -28), 90),
        ("Stop_Plaza", new Vector3(-1.5f, 0, 27), 270),
        ("Arch_MarketWest", new Vector3(-28, 0, 0), 0),
        ("Arch_MarketCentre", new Vector3(-12, 0, 0), 0),
        ("Arch_MainNorth", new Vector3(0, 0, 12), 0),
    ];

    public static readonly LevelPlan[] All =
    [
        new()
        {
            Name = "RidingLevel0",
            TeamStart = new(-22, -42, 90),
            Time = 90,
            ObjectiveTerm = "Objective/Riding0", ObjectiveText = "Give the children a ride to the big tree on the plaza.",
            CompletionTerm = "Complete/Riding0",
            Steps = [new GoTo("Place_PlazaCorner") { Hint = "Hint/Riding0" }],
            Children = 2,
        },
        new()
        {
            Name = "RidingLevel1",
            TeamStart = new(42, -70, 0),
            Time = 100,
            ObjectiveTerm = "Objective/Riding1", ObjectiveText = "Take the carol singers to the church on North Row.",
            CompletionTerm = "Complete/Riding1",
            Steps = [new GoTo("Place_ChurchDoor")],
            Enable = ["Roadblock_Mill"],
            Disable = ["MarketCart"],
            Children = 3,
            BoardingDelay = 2f,
        },
        new()
        {
            Name = "RidingLevel2",
            TeamStart = new(-38, -62, 0),
            Time = 150,
            ObjectiveTerm = "Objective/Riding2",
            ObjectiveText = "Pick the children up at the school stop, drive them under the festival arches and drop them at the plaza.",
            CompletionTerm = "Complete/Riding2",
            Steps =
            [
                new PickUp("Stop_School", Children: 2),
                new Checkpoints("Arch_MarketWest", "Arch_MarketCentre", "Arch_MainNorth"),
                new DropOff("Stop_Plaza", Children: 2),
            ],
            Disable = ["MarketCart"],
            ShowDefaultGifts = false,
        },
    ];
}
