using System.Numerics;

namespace Sleighbound.Content.Levels;

/// <summary>The gift-delivery levels (mode 0), in level-grid order.</summary>
public static class DeliveryLevels
{
    /// <summary>Houses these levels deliver to (see <see cref="TownPlan.NamedHouses"/>).</summary>
    public static readonly (string Name, Vector2 At, int Wall)[] Houses =
    [
        ("House_MarketRed", new Vector2(12, -10.25f), 0),
        ("House_NorthRow", new Vector2(-52, 50.25f), 3),
        ("House_MainStreetTeal", new Vector2(10.25f, 20), 2),
        ("House_NorthRowEast", new Vector2(28, 50.25f), 1),
    ];

    /// <summary>Places these levels name (see <see cref="TownPlan.Places"/>).</summary>
    public static readonly (string Name, Vector3 At, float Facing)[] Places =
    [
        ("Place_MillYard", new Vector3(44, 0, 68), 0),
        ("Place_MillCrossing", new Vector3(40, 0, 48), 0),
    ];

    public static readonly LevelPlan[] All =
    [
        new()
        {
            Name = "DeliveryLevel0",
            TeamStart = new(2, -58, 0),
            // Short on purpose: the first delivery is two blocks up Main Street.
            Time = 25,
            ObjectiveTerm = "Objective/Delivery0", ObjectiveText = "Deliver the first gift to the red house on Market Street.",
            CompletionTerm = "Complete/Delivery0",
            Steps = [new GoTo("House_MarketRedKerb") { Hint = "Hint/Delivery0" }],
            Enable = ["Roadblock_South"],
        },
        new()
        {
            Name = "DeliveryLevel1",
            TeamStart = new(-38, -62, 0),
            Time = 120,
            ObjectiveTerm = "Objective/Delivery1", ObjectiveText = "The market is closed: go round it and bring the gifts to North Row.",
            CompletionTerm = "Complete/Delivery1",
            Steps = [new DeliverAt("House_NorthRow")],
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
            CompletionTerm = "Complete/Delivery2",
            Steps = [new Park("Place_MillYard")],
            Hour = Hour.Dusk,
            Enable = ["Roadblock_Mill"],
            Disable = ["Snowman_Plaza"],
            ShowDefaultGifts = false,
        },
        new()
        {
            Name = "DeliveryLevel3",
            TeamStart = new(2, -58, 0),
            Time = 150,
            ObjectiveTerm = "Objective/Delivery3",
            ObjectiveText = "Two chimneys, then the mill: the gate on North Row closes soon and the crossing on Mill Road may stop you.",
            CompletionTerm = "Complete/Delivery3",
            Hour = Hour.Night,
            Steps = [new DeliverAt("House_MainStreetTeal"), new DeliverAt("House_NorthRowEast"), new Park("Place_MillYard")],
            Obstacles =
            [
                new GateCloses("Gate_NorthRow", After: 40) { FromStep = 1 },
                new CrossingBlocks("Place_MillCrossing", "Crossing_MillRoad", For: 4) { FromStep = 2 },
            ],
        },
    ];
}
