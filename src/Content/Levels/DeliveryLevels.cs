using System.Numerics;

namespace Sleighbound.Content.Levels;

/// <summary>The gift-delivery levels (mode 0), in level-grid order.</summary>
public static class DeliveryLevels
{
    public static readonly LevelPlan[] All =
    [
        new()
        {
            Name = "DeliveryLevel0",
            TeamStart = new(2, -58, 0),
            // Short on purpose: the first delivery is two blocks up Main Street.
            Time = 25,
            ObjectiveTerm = "Objective/Delivery0", ObjectiveText = "Deliver the first gift to the red house on Market Street.",
            Goal = new Vector3(12, 0, -4),
            Enable = ["Roadblock_South"],
        },
        new()
        {
            Name = "DeliveryLevel1",
            TeamStart = new(-38, -62, 0),
            Time = 120,
            ObjectiveTerm = "Objective/Delivery1", ObjectiveText = "The market is closed: go round it and bring the gifts to North Row.",
            Goal = new Vector3(-52, 0, 44),
            Enable = ["Roadblock_Market", "Roadblock_Church"],
            Disable = ["MarketCart"],
            ShowSantaBag = false,
        },
        new()
        {
            Name = "DeliveryLevel2",
            TeamStart = new(62, 2, 270),
            Time = 150,
            ObjectiveTerm = "Objective/Delivery2", ObjectiveText = "Night is falling: take the last gifts to the mill at the edge of town.",
            Goal = new Vector3(44, 0, 68),
            Enable = ["Roadblock_Mill"],
            Disable = ["Snowman_Plaza"],
            ShowDefaultGifts = false,
        },
    ];
}
