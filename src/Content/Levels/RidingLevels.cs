/*
 * Holds the riding mode as pure data: a table of named spots with position and facing, and an
 * array of plans whose steps and obstacles refer to spots and town objects by name. Nothing here
 * runs game logic; each record only carries what a builder needs to make its objects and events.
 * The names are plain strings, so a misspelt one still compiles, and renaming a spot means
 * changing each step or obstacle that uses it. MedalTimes reads the plan array in order and looks
 * up every plan's Name in its own table, so the two must change together.
 */
using System.Numerics;

namespace Sleighbound.Content.Levels;

/// <summary>
/// The riding levels (mode 1): children climb in and ride along. The team keeps to the right, so a stop
/// lies in the near lane of its street and faces the pavement on that side; the sleigh has three seats.
/// Levels 0–2 teach, 3–6 combine, 7–9 ask for all of it against a tighter clock.
/// </summary>
public static class RidingLevels
{
    /// <summary>Places these levels name (see <see cref="TownPlan.Places"/>); a stop faces its pavement.</summary>
    /// <remarks>
    /// A stop keeps clear of the roadblocks and gates a level may switch on, and of the middle of a block's
    /// lane, where a car may stand when the level starts.
    /// </remarks>
    public static readonly (string Name, Vector3 At, float Facing)[] Places =
    [
        ("Place_ChurchDoor", new Vector3(-30, 0, 44), 0),
        ("Stop_School", new Vector3(-38.5f, 0, -28), 90),
        ("Stop_Plaza", new Vector3(-1.5f, 0, 27), 270),
        ("Arch_MarketWest", new Vector3(-28, 0, 0), 0),
        ("Arch_MarketCentre", new Vector3(-12, 0, 0), 0),
        ("Arch_MainNorth", new Vector3(0, 0, 12), 0),
        // The old town's lanes are 5 wide: their stops stand a unit off the middle, in a gap between houses.
        ("Stop_HollyLane", new Vector3(-101, 0, 25), 270),
        ("Stop_IvyLane", new Vector3(-55, 0, -21), 180),
        ("Stop_ClockTower", new Vector3(-38.5f, 0, 14), 90),
        ("Stop_ChurchGarden", new Vector3(-1.5f, 0, 66), 270),
        ("Stop_NorthRowCorner", new Vector3(34, 0, 38.5f), 180),
        ("Arch_MillRoadNorth", new Vector3(40, 0, 30), 180),
        ("Arch_MillRoadMiddle", new Vector3(40, 0, 18), 180),
        ("Arch_MillRoadSouth", new Vector3(40, 0, 8), 180),
        // Clear of the ring of pines round the pond.
        ("Stop_ParkNorth", new Vector3(50, 0, -1.5f), 180),
        ("Stop_MarketEast", new Vector3(58, 0, 1.5f), 0),
        ("Place_MarketCrossing", new Vector3(37, 0, 0), 270),
        ("Arch_MainFestivalNorth", new Vector3(0, 0, -10), 180),
        ("Arch_MainFestivalSouth", new Vector3(0, 0, -30), 180),
        ("Stop_SouthRowNorth", new Vector3(-17, 0, -38.5f), 0),
        ("Stop_MarketHouses", new Vector3(-57, 0, 1.5f), 0),
        ("Arch_OldTownEast", new Vector3(-74, 0, 0), 270),
        ("Arch_OldTownWest", new Vector3(-92, 0, 0), 270),
        ("Stop_HollySouth", new Vector3(-101, 0, -15), 270),
        ("Stop_RiverBank", new Vector3(-81.5f, 0, -66), 270),
        ("Stop_ChurchRiver", new Vector3(-38.5f, 0, -106), 90),
        ("Arch_ChurchBridge", new Vector3(-40, 0, -80), 0),
        ("Arch_ChurchNorthBank", new Vector3(-40, 0, -54), 0),
        ("Stop_SouthRowGap", new Vector3(23, 0, -41.5f), 180),
        ("Stop_WaterTower", new Vector3(38.5f, 0, -108), 270),
        ("Stop_ChurchLaneNorth", new Vector3(-41.5f, 0, 66), 270),
        ("Stop_NorthRowWest", new Vector3(-57, 0, 41.5f), 0),
        ("Stop_BakerLane", new Vector3(-81.5f, 0, 25), 270),
        ("Stop_HollyNorth", new Vector3(-99, 0, 5), 90),
        ("Stop_MainRiver", new Vector3(1.5f, 0, -106), 90),
        ("Arch_MainBridge", new Vector3(0, 0, -80), 0),
        ("Arch_MainNorthBank", new Vector3(0, 0, -50), 0),
        ("Place_MainBridgeNorth", new Vector3(0, 0, -71), 0),
        ("Stop_ParkWest", new Vector3(41.5f, 0, -30), 90),
        ("Stop_MillRoadEast", new Vector3(41.5f, 0, 25.4f), 90),
        ("Stop_ChurchDoor", new Vector3(-24, 0, 41.5f), 0),
        // Where the gentle legs end: over the Mill Road bridge, and the corner of Church Lane and North Row.
        ("Place_MillBridgeSouth", new Vector3(40, 0, -92), 180),
        ("Place_ChurchLaneCross", new Vector3(-40, 0, 40), 0),
        ("Place_BonusBakerNorth", new Vector3(-80, 0, 60), 0),
    ];

    /// <summary>
    /// Keep the children balanced when editing steps: those aboard at the start plus those boarding
    /// equal those dropped off, with at most three riding at once. RidingLevel9 runs 2, then 1
    /// after the park, 3 after Mill Road, and 0 at the church. FromStep counts from 0, so inserting
    /// or removing an earlier step means renumbering the obstacles; the gate there has 4, the fifth
    /// step. Time also caps silver, but only when the medal table is worked out: RidingLevel8's
    /// slowest run gives 101.533 × 1.35, about 137, held to 124. Changing Time alone leaves the
    /// stored medals as they were.
    /// </summary>
    public static readonly LevelPlan[] All =
    [
        new()
        {
            // This name is the key into MedalTimes.All, and a plan without an entry there makes
            // MedalTimes.For throw as the level list is built. For this level the fastest run
            // gives gold 22.083 × 1.15 = 25.4, rounded to 25, and quickest 22.083 × 0.4 = 8.8,
            // floored to 8; the slowest gives silver 41.733 × 1.35 = 56.3, rounded to 56, well
            // under the countdown of 111. No step boards anyone, so the two dropped off come from
            // Children. SantaStart is unset and follows TeamStart: at yaw 270 the offset turns to
            // (2.2, -2.3), putting Santa at x 82.2, z -40.3.
            Name = "RidingLevel0",
            Adds = "Children aboard from the start and off at a stop: drop-off in its light.",
            TeamStart = new(80, -38, 270),
            Time = 111,
            ObjectiveTerm = "Objective/Riding0",
            ObjectiveText = "The children are waiting! They climb in at the start: drive them to the stop by the plaza and let them off there.",
            CompletionTerm = "Complete/Riding0",
            Steps = [new DropOff("Stop_Plaza", Children: 2) { Hint = "Hint/Riding0" }],
            Children = 2,
        },
        new()
        {
            Name = "RidingLevel1",
            Adds = "Ride gently: the cocoa cup spills with every jolt; then a drop-off at the church.",
            TeamStart = new(42, -70, 0),
            Time = 122,
            ObjectiveTerm = "Objective/Riding1",
            ObjectiveText = "Take the carol singers to the church gently: every bump, hard stop or knock spills their cocoa. Then let them off at the church door.",
            CompletionTerm = "Complete/Riding1",
            Hour = Hour.Dusk,
            Steps =
            [
                new RideGently("Place_ChurchDoor") { Hint = "Hint/Riding1" },
                new DropOff("Stop_ChurchDoor", Children: 3),
            ],
            Enable = ["Roadblock_Mill"],
            Disable = ["MarketCart"],
            Children = 3,
            BoardingDelay = 2f,
        },
        new()
        {
            Name = "RidingLevel2",
            Adds = "Pick-up at a stop, arches to drive under, drop-off.",
            TeamStart = new(-38, -62, 0),
            Time = 115,
            ObjectiveTerm = "Objective/Riding2",
            ObjectiveText = "Pick the children up at the school stop, drive them under the festival arches and drop them at the plaza.",
            CompletionTerm = "Complete/Riding2",
            Steps =
            [
                new PickUp("Stop_School", Children: 2) { Hint = "Hint/Riding2PickUp" },
                new Checkpoints("Arch_MarketWest", "Arch_MarketCentre", "Arch_MainNorth") { Hint = "Hint/Riding2Arches" },
                new DropOff("Stop_Plaza", Children: 2) { Hint = "Hint/Riding2DropOff" },
            ],
            Disable = ["MarketCart"],
            ShowDefaultGifts = false,
        },
        new()
        {
            Name = "RidingLevel3",
            TeamHelps = TeamHelp.Agile,
            Adds = "Two pick-ups in the narrow old-town lanes taken in any order, one child not ready until later, so the order matters, before one drop-off.",
            TeamStart = new(-86, 42, 270),
            Time = 122,
            ObjectiveTerm = "Objective/Riding3",
            ObjectiveText = "Pick up two friends on Holly Lane and one on Ivy Lane in either order, then drop all three at the clock tower. The friend on Ivy Lane is not ready until 40 seconds in, so the order matters.",
            CompletionTerm = "Complete/Riding3",
            Hour = Hour.Dusk,
            Steps =
            [
                new PickUpAny(new PickUp("Stop_HollyLane", Children: 2), new PickUpWhenReady("Stop_IvyLane", Children: 1, After: 40)) { Hint = "Hint/Riding3" },
                new DropOff("Stop_ClockTower", Children: 3),
            ],
        },
        new()
        {
            Name = "RidingLevel4",
            Adds = "A gate that closes on the second pick-up, and arches on Mill Road.",
            TeamStart = new(-2, 80, 180),
            Time = 121,
            ObjectiveTerm = "Objective/Riding4",
            ObjectiveText = "Two skaters at the church garden, one on North Row past the gate that closes, the arches on Mill Road, then the park's pond.",
            CompletionTerm = "Complete/Riding4",
            Steps =
            [
                new PickUp("Stop_ChurchGarden", Children: 2),
                new PickUp("Stop_NorthRowCorner", Children: 1) { Hint = "Hint/Riding4" },
                new Checkpoints("Arch_MillRoadNorth", "Arch_MillRoadMiddle", "Arch_MillRoadSouth"),
                new DropOff("Stop_ParkNorth", Children: 3),
            ],
            Obstacles = [new GateCloses("Gate_NorthRow", After: 20) { FromStep = 1 }],
        },
        new()
        {
            Name = "RidingLevel5",
            Adds = "Two drop-offs after a level crossing on a rhythm and the festival arches.",
            TeamStart = new(80, 2, 270),
            Time = 114,
            ObjectiveTerm = "Objective/Riding5",
            ObjectiveText = "Under the festival lights: three children from Market Street past the crossing, the arches on Main Street, two off on South Row, one at the school. The Market Street crossing opens and closes on a rhythm: watch its lamps.",
            CompletionTerm = "Complete/Riding5",
            Hour = Hour.Night,
            Steps =
            [
                new PickUp("Stop_MarketEast", Children: 3),
                new Checkpoints("Arch_MainFestivalNorth", "Arch_MainFestivalSouth") { Hint = "Hint/Riding5" },
                new DropOff("Stop_SouthRowNorth", Children: 2),
                new DropOff("Stop_School", Children: 1),
            ],
            Obstacles = [new CycleGate("Place_MarketCrossing", "Crossing_MarketStreet", Open: 9, Closed: 3) { FromStep = 0 }],
            Enable = ["FestivalLights"],
        },
        new()
        {
            Name = "RidingLevel6",
            TeamHelps = TeamHelp.Agile,
            Adds = "A pick-up after the arches whose child comes out late, so the seats fill on the way.",
            TeamStart = new(-46, 2, 270),
            Time = 97,
            ObjectiveTerm = "Objective/Riding6",
            ObjectiveText = "Two children on Market Street, the arches to Holly Lane, one more there, then sledging on the river bank by the Baker Street bridge. The child on Holly Lane comes out only 35 seconds in.",
            CompletionTerm = "Complete/Riding6",
            Hour = Hour.Dusk,
            Steps =
            [
                new PickUp("Stop_MarketHouses", Children: 2),
                new Checkpoints("Arch_OldTownEast", "Arch_OldTownWest"),
                new PickUpWhenReady("Stop_HollySouth", Children: 1, After: 35),
                new DropOff("Stop_RiverBank", Children: 3),
            ],
        },
        new()
        {
            Name = "RidingLevel7",
            Adds = "Two gentle legs over the bridges and bonus piles: time or cocoa.",
            TeamStart = new(-38, -120, 0),
            Time = 121,
            ObjectiveTerm = "Objective/Riding7",
            ObjectiveText = "Two children south of the river, a gentle ride over the Church Lane bridge, one more on South Row before its gate closes, then gently over the Mill Road bridge to the water tower. Gift piles on the way take seconds off.",
            CompletionTerm = "Complete/Riding7",
            Steps =
            [
                new PickUp("Stop_ChurchRiver", Children: 2) { Hint = "Hint/Riding7" },
                new RideGently("Arch_ChurchNorthBank"),
                new PickUp("Stop_SouthRowGap", Children: 1),
                new RideGently("Place_MillBridgeSouth"),
                new DropOff("Stop_WaterTower", Children: 3),
            ],
            Obstacles =
            [
                new GateCloses("Gate_SouthRow", After: 28) { FromStep = 2 },
                new BonusGifts(3, "Place_BonusChurchLaneSouth", "Place_BonusMillRoadSouth") { FromStep = 0 },
            ],
        },
        new()
        {
            Name = "RidingLevel8",
            Adds = "A gentle leg with a full sleigh, then three drop-offs one by one, and a bonus pile.",
            TeamStart = new(-42, 80, 180),
            Time = 124,
            ObjectiveTerm = "Objective/Riding8",
            ObjectiveText = "The party on Church Lane is over. Ride the three friends gently to the North Row corner, then home one by one: North Row, Baker Street and Holly Lane. A gift pile on Baker Street takes seconds off.",
            CompletionTerm = "Complete/Riding8",
            Hour = Hour.Night,
            Steps =
            [
                new PickUp("Stop_ChurchLaneNorth", Children: 3),
                new RideGently("Place_ChurchLaneCross"),
                new DropOff("Stop_NorthRowWest", Children: 1),
                new DropOff("Stop_BakerLane", Children: 1),
                new DropOff("Stop_HollyNorth", Children: 1),
            ],
            Obstacles = [new BonusGifts(3, "Place_BonusBakerNorth") { FromStep = 0 }],
        },
        new()
        {
            Name = "RidingLevel9",
            TeamHelps = TeamHelp.Fast,
            Adds = "Christmas Eve: a gentle bridge crossing through a level crossing on a rhythm, drop-off and pick-up, gate and bonus piles.",
            TeamStart = new(2, -120, 0),
            Time = 105,
            ObjectiveTerm = "Objective/Riding9",
            ObjectiveText = "It's Christmas Eve! Ride two children gently over the Main Street bridge (its crossing opens and closes on a rhythm: watch its lamps and brake gently), drop one at the park, pick up two more on Mill Road and reach the church before the North Row gate closes. Gift piles off the way take seconds off.",
            CompletionTerm = "Complete/Riding9",
            Hour = Hour.Night,
            Steps =
            [
                new PickUp("Stop_MainRiver", Children: 2),
                new RideGently("Arch_MainNorthBank"),
                new DropOff("Stop_ParkWest", Children: 1),
                new PickUp("Stop_MillRoadEast", Children: 2),
                new DropOff("Stop_ChurchDoor", Children: 3),
            ],
            Obstacles =
            [
                new CycleGate("Place_MainBridgeNorth", "Crossing_MainStreet", Open: 8, Closed: 3) { FromStep = 1 },
                new GateCloses("Gate_NorthRow", After: 18) { FromStep = 4 },
                new BonusGifts(3, "Place_BonusMainStreetNorth", "Place_BonusMarketEast") { FromStep = 0 },
            ],
            Enable = ["FestivalLights"],
        },
    ];
}
