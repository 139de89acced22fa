/*
 * Describes the delivery levels as plain data in three tables: houses, places and the levels that
 * use them. The tables are tied together by name strings alone. DeliverAt and DeliverAny steps
 * name entries of Houses, while Park steps, crossings and bonus piles name entries of Places, so
 * renaming an entry means changing each level that mentions it, and the compiler will not catch a
 * miss. House and place coordinates share one ground plane: a house's second number is the same
 * axis as a place's third, and the middle number of a place is its height, zero throughout.
 */
using System.Numerics;

namespace Sleighbound.Content.Levels;

/// <summary>
/// The gift-delivery levels (mode 0), in level-grid order: three that teach (a light, a chimney, a parking
/// place), four that combine several houses with closed streets, gates and crossings, three that ask for all.
/// </summary>
public static class DeliveryLevels
{
    /// <summary>
    /// Houses these levels deliver to (see <see cref="TownPlan.NamedHouses"/>), each on a house's place in its
    /// block, named after the street it faces and its wall (0 red, 1 ochre, 2 teal, 3 cream, 4 plum, 5 green).
    /// </summary>
    public static readonly (string Name, Vector2 At, int Wall)[] Houses =
    [
        ("House_MarketRed", new Vector2(12, -10.25f), 0),
        ("House_NorthRow", new Vector2(-52, 50.25f), 3),
        ("House_MainStreetTeal", new Vector2(10.25f, 20), 2),
        ("House_NorthRowEast", new Vector2(28, 50.25f), 1),
        ("House_MainStreetGreen", new Vector2(10.25f, -100), 5),
        ("House_SouthRowPlum", new Vector2(12, -50.25f), 4),
        ("House_MillRoadCream", new Vector2(29.75f, -60), 3),
        ("House_MillRoadTeal", new Vector2(29.75f, -100), 2),
        ("House_NorthRowTeal", new Vector2(-68, 50.25f), 2),
        ("House_SouthRowRed", new Vector2(-92, -50.25f), 0),
        ("House_BakerStreetOchre", new Vector2(-90.25f, -60), 1),
        ("House_NorthRowRed", new Vector2(68, 29.75f), 0),
        ("House_MarketStreetOchre", new Vector2(52, 10.25f), 1),
        ("House_MarketStreetTeal", new Vector2(68, 10.25f), 2),
        ("House_BakerStreetPlum", new Vector2(-69.75f, -100), 4),
        ("House_BakerStreetGreen", new Vector2(-69.75f, -60), 5),
        ("House_SouthRowTeal", new Vector2(-52, -50.25f), 2),
        ("House_ChurchLaneRed", new Vector2(-29.75f, -20), 0),
        ("House_NorthRowGreen", new Vector2(28, 29.75f), 5),
        ("House_SouthRowCream", new Vector2(-28, -50.25f), 3),
        ("House_NorthRowPlum", new Vector2(12, 50.25f), 4),
        ("House_MillRoadRed", new Vector2(50.25f, -100), 0),
        ("House_MillRoadOchre", new Vector2(50.25f, -60), 1),
        ("House_MarketStreetCream", new Vector2(12, 10.25f), 3),
        ("House_MarketStreetGreen", new Vector2(-12, -10.25f), 5),
        ("House_MarketStreetPlum", new Vector2(-28, -10.25f), 4),
    ];

    /// <summary>
    /// Places these levels name (see <see cref="TownPlan.Places"/>): parking places facing along their street,
    /// and the points where a crossing's barrier drops, on the side the team comes from.
    /// </summary>
    public static readonly (string Name, Vector3 At, float Facing)[] Places =
    [
        ("Place_MillYard", new Vector3(44, 0, 68), 0),
        ("Place_MillCrossing", new Vector3(40, 0, 48), 0),
        ("Place_MainBridgeCrossing", new Vector3(0, 0, -70), 0),
        ("Place_MarketCrossingWest", new Vector3(24, 0, 0), 0),
        ("Place_MarketCrossingEast", new Vector3(38, 0, 0), 0),
        ("Place_ChurchSteps", new Vector3(-24, 0, 42), 90),
        ("Place_ClockTower", new Vector3(-38, 0, 30), 0),
        // Bonus gift piles on side streets, a short way off the planned runs.
        ("Place_BonusIvyLane", new Vector3(-60, 0, -20), 0),
        ("Place_BonusChurchLaneSouth", new Vector3(-40, 0, -60), 0),
        ("Place_BonusSouthRowEast", new Vector3(22, 0, -40), 0),
        ("Place_BonusMainStreetNorth", new Vector3(0, 0, 30), 0),
        ("Place_BonusMillRoadSouth", new Vector3(40, 0, -30), 0),
        ("Place_BonusMarketEast", new Vector3(62, 0, 0), 0),
    ];

    /// <summary>
    /// The position in this array matches the number in each level's Name and in its Objective,
    /// Complete and Hint terms, so moving a level means renumbering all of them. FromStep counts
    /// Steps from zero, and a DeliverAny is one step however many houses it lists: in
    /// DeliveryLevel7 the gate's FromStep of 3 is House_NorthRowGreen, after the plum house (0),
    /// the pair in any order (1) and the red house (2). Inserting or removing a step therefore
    /// shifts the FromStep values behind it. ObjectiveText tells the route in words, so it has to
    /// change along with Steps, Obstacles and the closed roads.
    /// </summary>
    public static readonly LevelPlan[] All =
    [
        new()
        {
            // The only level with a GoTo step, and the one with the shortest Time. Its target is
            // House_MarketRedKerb, a different name from the House_MarketRed entry in Houses,
            // which DeliveryLevel8 delivers to, so a change to one name does not carry over to the
            // other. Hour, TeamHelps and Obstacles are left unset here and keep whatever LevelPlan
            // starts them with.
            Name = "DeliveryLevel0",
            Adds = "Driving the team: the stick, the map, one light to reach.",
            // Two blocks up Main Street; the team-drive script and the time-up script play from exactly here.
            TeamStart = new(2, -58, 0),
            Time = 72,
            ObjectiveTerm = "Objective/Delivery0", ObjectiveText = "Deliver the first gift to the red house on Market Street.",
            CompletionTerm = "Complete/Delivery0",
            Steps = [new GoTo("House_MarketRedKerb") { Hint = "Hint/Delivery0" }],
            Enable = ["Roadblock_South"],
        },
        new()
        {
            Name = "DeliveryLevel1",
            TeamHelps = TeamHelp.Fast,
            Adds = "A chimney delivery: stop at the house, Santa throws; the long way round closed streets.",
            // South of the river and round by Mill Road: a long way, for the two minutes the retry script reads.
            TeamStart = new(2, -116, 0),
            Time = 117,
            ObjectiveTerm = "Objective/Delivery1",
            ObjectiveText = "Church Lane and Main Street closed by the market square, North Row in the west: the long way round to North Row's cream house.",
            CompletionTerm = "Complete/Delivery1",
            Steps = [new DeliverAt("House_NorthRow") { Hint = "Hint/Delivery1" }],
            Enable = ["Roadblock_Church", "Roadblock_MainNorth", "Roadblock_NorthRowWest"],
            Disable = ["MarketCart"],
            ShowSantaBag = false,
        },
        new()
        {
            Name = "DeliveryLevel2",
            Adds = "Parking: hold the sleigh still in a light until it fills; dusk falls.",
            TeamStart = new(62, 2, 270),
            Time = 87,
            ObjectiveTerm = "Objective/Delivery2", ObjectiveText = "Night is falling: take the last gifts to the mill at the edge of town.",
            CompletionTerm = "Complete/Delivery2",
            Steps = [new Park("Place_MillYard") { Hint = "Hint/Delivery2" }],
            Hour = Hour.Dusk,
            Enable = ["Roadblock_Mill"],
            Disable = ["Snowman_Plaza"],
            ShowDefaultGifts = false,
        },
        new()
        {
            Name = "DeliveryLevel3",
            Adds = "Two houses and a park in a row, a gate that closes and a crossing barrier.",
            TeamStart = new(2, -58, 0),
            Time = 115,
            ObjectiveTerm = "Objective/Delivery3",
            ObjectiveText = "The teal house on Main Street, then the ochre house on North Row before its gate closes, then park at the mill.",
            CompletionTerm = "Complete/Delivery3",
            Hour = Hour.Night,
            Steps =
            [
                new DeliverAt("House_MainStreetTeal") { Hint = "Hint/Delivery3Houses" },
                new DeliverAt("House_NorthRowEast") { Hint = "Hint/Delivery3Gate" },
                new Park("Place_MillYard") { Hint = "Hint/Delivery3Crossing" },
            ],
            Obstacles =
            [
                new GateCloses("Gate_NorthRow", After: 40) { FromStep = 1 },
                new CrossingBlocks("Place_MillCrossing", "Crossing_MillRoad", For: 4) { FromStep = 2 },
            ],
        },
        new()
        {
            Name = "DeliveryLevel4",
            TeamHelps = TeamHelp.Fast,
            Adds = "Four houses over the river, with the bridge crossing in the way.",
            // Across the river and back: every house lies ahead of the last, so the team never has to turn round.
            TeamStart = new(2, -120, 0),
            Time = 114,
            ObjectiveTerm = "Objective/Delivery4",
            ObjectiveText = "Over the river and back: the green house on Main Street, the plum house on South Row, then the cream and the teal houses on Mill Road.",
            CompletionTerm = "Complete/Delivery4",
            Steps =
            [
                new DeliverAt("House_MainStreetGreen"), new DeliverAt("House_SouthRowPlum"),
                new DeliverAt("House_MillRoadCream"), new DeliverAt("House_MillRoadTeal"),
            ],
            Obstacles = [new CrossingBlocks("Place_MainBridgeCrossing", "Crossing_MainStreet", For: 4) { FromStep = 1 }],
        },
        new()
        {
            Name = "DeliveryLevel5",
            Adds = "Deliver in any order: four houses lit at once, the route is the player's plan.",
            TeamStart = new(-42, 60, 180),
            Time = 119,
            ObjectiveTerm = "Objective/Delivery5",
            ObjectiveText = "Old town at dusk: four houses lit at once, deliver them in any order you like. Plan your way: Baker Street is shut, narrow Holly Lane leads south.",
            CompletionTerm = "Complete/Delivery5",
            Hour = Hour.Dusk,
            Steps =
            [
                new DeliverAny("House_NorthRowTeal", "House_BakerStreetOchre", "House_SouthRowRed", "House_SouthRowTeal") { Hint = "Hint/Delivery5" },
            ],
            // Baker Street is shut between Market Street and North Row: the way south is Holly Lane.
            Enable = ["Roadblock_BakerNorth"],
        },
        new()
        {
            Name = "DeliveryLevel6",
            Adds = "A race against a closing gate between two houses of one street, at night.",
            TeamStart = new(80, 38, 270),
            Time = 77,
            ObjectiveTerm = "Objective/Delivery6",
            ObjectiveText = "Night in the east: the red house on North Row, then the ochre and the teal houses on Market Street. The gate between those two closes soon!",
            CompletionTerm = "Complete/Delivery6",
            Hour = Hour.Night,
            Steps = [new DeliverAt("House_NorthRowRed"), new DeliverAt("House_MarketStreetOchre"), new DeliverAt("House_MarketStreetTeal")],
            // The last house stands beyond the gate, at the end of the long way round the closed Mill Road.
            Obstacles = [new GateCloses("Gate_MarketEast", After: 40) { FromStep = 1 }],
            Enable = ["Roadblock_Mill"],
        },
        new()
        {
            Name = "DeliveryLevel7",
            Adds = "Bonus gift piles on side streets, and a round of two houses in any order before the gate.",
            TeamStart = new(-82, -120, 0),
            Time = 148,
            ObjectiveTerm = "Objective/Delivery7",
            ObjectiveText = "Baker Street's plum house, then its green one and South Row's teal in any order, red on Church Lane, then green on North Row before its gate closes. Gift piles on Ivy Lane and Church Lane take seconds off.",
            CompletionTerm = "Complete/Delivery7",
            Steps =
            [
                new DeliverAt("House_BakerStreetPlum") { Hint = "Hint/Delivery7" },
                new DeliverAny("House_BakerStreetGreen", "House_SouthRowTeal"),
                new DeliverAt("House_ChurchLaneRed"), new DeliverAt("House_NorthRowGreen"),
            ],
            Obstacles =
            [
                new GateCloses("Gate_NorthRow", After: 24) { FromStep = 3 },
                new BonusGifts(3, "Place_BonusIvyLane", "Place_BonusChurchLaneSouth") { FromStep = 0 },
            ],
        },
        new()
        {
            Name = "DeliveryLevel8",
            Adds = "A fixed first house against the gate, then a round of three in any order, bonus piles and a park.",
            TeamStart = new(-70, -42, 90),
            Time = 117,
            ObjectiveTerm = "Objective/Delivery8",
            ObjectiveText = "At dusk: the cream house on South Row before its gate closes, then red on Market Street, ochre and plum on North Row in any order, then park by the church. Gift piles off the way take seconds off.",
            CompletionTerm = "Complete/Delivery8",
            Hour = Hour.Dusk,
            Steps =
            [
                new DeliverAt("House_SouthRowCream"),
                new DeliverAny("House_MarketRed", "House_NorthRowEast", "House_NorthRowPlum"),
                new Park("Place_ChurchSteps"),
            ],
            Obstacles =
            [
                new GateCloses("Gate_SouthRow", After: 24) { FromStep = 0 },
                new CrossingBlocks("Place_MarketCrossingWest", "Crossing_MarketStreet", For: 4) { FromStep = 1 },
                new BonusGifts(3, "Place_BonusSouthRowEast", "Place_BonusMainStreetNorth") { FromStep = 0 },
            ],
            // Main Street is shut north of Market Street: the way on to North Row is by Mill Road.
            Enable = ["Roadblock_MainNorth"],
        },
        new()
        {
            Name = "DeliveryLevel9",
            TeamHelps = TeamHelp.Fast,
            Adds = "All of it on Christmas Eve: two houses, a round of three in any order past the crossing, bonus piles, a park.",
            TeamStart = new(42, -120, 0),
            Time = 93,
            ObjectiveTerm = "Objective/Delivery9",
            ObjectiveText = "Christmas Eve! Red house by the water tower, ochre on Mill Road, then cream, green and plum on Market Street in any order, then park by the clock tower for midnight. Gift piles off the way take seconds off.",
            CompletionTerm = "Complete/Delivery9",
            Hour = Hour.Night,
            Steps =
            [
                new DeliverAt("House_MillRoadRed"), new DeliverAt("House_MillRoadOchre"),
                new DeliverAny("House_MarketStreetCream", "House_MarketStreetGreen", "House_MarketStreetPlum"),
                new Park("Place_ClockTower"),
            ],
            Obstacles =
            [
                new CrossingBlocks("Place_MarketCrossingEast", "Crossing_MarketStreet", For: 4) { FromStep = 2 },
                new BonusGifts(3, "Place_BonusMillRoadSouth", "Place_BonusMarketEast") { FromStep = 0 },
            ],
            // Mill Road is shut north of Market Street, so the way west is Market Street and its crossing.
            Enable = ["Roadblock_Mill"],
            Disable = ["MarketCart"],
        },
    ];
}
