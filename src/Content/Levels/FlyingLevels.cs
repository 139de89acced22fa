using System.Numerics;

namespace Sleighbound.Content.Levels;

/// <summary>The flying levels (mode 2): take off, fly the rings and throw one gift at the target.</summary>
public static class FlyingLevels
{
    /// <summary>
    /// Places in the air these levels name (see <see cref="TownPlan.Places"/>). The nose pitches about a
    /// degree a second, so a line of rings climbs or sinks gently; a ring on a loop stands 15 to 20 units
    /// from its landmark, wider than the sleigh turns, so only a sloppy line brings the sensors into play.
    /// </summary>
    public static readonly (string Name, Vector3 At, float Facing)[] Places =
    [
        // Learning: along Main Street and North Row, to the plaza, the mill and the great tree.
        ("Sky_OverPlaza", new Vector3(0, 22, 10), 0),
        ("Sky_ChurchGap", new Vector3(-30, 15, 42), 0),
        ("Sky_OverMill", new Vector3(62, 26, 66), 0),
        ("Sky_MainBridge", new Vector3(0, 8, -70), 0),
        ("Sky_MainSouthRow", new Vector3(0, 11, -44), 0),
        ("Sky_MainSouth", new Vector3(0, 14, -18), 0),
        ("Sky_MainMarket", new Vector3(0, 16, 6), 0),
        ("Sky_OverTree", new Vector3(-20, 21, 20), 0),
        // Round the clock tower, climbing.
        ("Sky_ClockSouthWest", new Vector3(-42, 11, 14), 0),
        ("Sky_ClockWest", new Vector3(-44, 14, 38), 0),
        ("Sky_ClockNorth", new Vector3(-32, 17, 48), 0),
        ("Sky_ClockNorthEast", new Vector3(-14, 19, 40), 0),
        ("Sky_ClockEast", new Vector3(-12, 20, 22), 0),
        ("Sky_OverSquare", new Vector3(-26, 19, 8), 0),
        // Round the church spire, high over the nave.
        ("Sky_NorthRowWest", new Vector3(-60, 10, 40), 0),
        ("Sky_SpireWest", new Vector3(-42, 14, 64), 0),
        ("Sky_SpireNorth", new Vector3(-26, 18, 84), 0),
        ("Sky_SpireEast", new Vector3(-7, 22, 70), 0),
        ("Sky_SpireSouth", new Vector3(-20, 24, 50), 0),
        ("Sky_OverNorthRow", new Vector3(-52, 20, 30), 0),
        // Low round the mill, wide of its sails on the west side.
        ("Sky_MillRoadNorth", new Vector3(40, 9, 40), 0),
        ("Sky_MillSouth", new Vector3(58, 11, 48), 0),
        ("Sky_MillEast", new Vector3(78, 12, 62), 0),
        ("Sky_MillNorth", new Vector3(66, 13, 82), 0),
        ("Sky_MillWest", new Vector3(46, 14, 72), 0),
        ("Sky_OverMillRow", new Vector3(52, 17, 30), 0),
        // Over the river and round the water tower.
        ("Sky_MillBridge", new Vector3(40, 9, -62), 0),
        ("Sky_WaterTowerWest", new Vector3(42, 12, -96), 0),
        ("Sky_WaterTowerSouth", new Vector3(60, 14, -118), 0),
        ("Sky_WaterTowerEast", new Vector3(77, 16, -100), 0),
        ("Sky_WaterTowerNorth", new Vector3(62, 17, -84), 0),
        ("Sky_OverMillRoadSouth", new Vector3(30, 17, -100), 0),
        // Through the gap between the great tree and the clock tower, then wide round the spire.
        ("Sky_ChurchLaneCrossing", new Vector3(-46, 9, 1), 0),
        ("Sky_TreeTowerGap", new Vector3(-24.5f, 12, 24.5f), 0),
        ("Sky_SquareNorthEast", new Vector3(-10, 14, 42), 0),
        ("Sky_ChurchEast", new Vector3(-10, 16, 62), 0),
        ("Sky_SpireWestWide", new Vector3(-46, 19, 72), 0),
        ("Sky_ChurchLaneTower", new Vector3(-42, 19, 48), 0),
        ("Sky_OverStalls", new Vector3(-32, 16, 10), 0),
        // Down the east side: the mill, the park, the water tower the other way round.
        ("Sky_MillCrossing", new Vector3(40, 8, 42), 0),
        ("Sky_MillRowRoofs", new Vector3(52, 15, 40), 0),
        ("Sky_OverPond", new Vector3(60, 15, -20), 0),
        ("Sky_WaterTowerNorthHigh", new Vector3(60, 16, -80), 0),
        ("Sky_WaterTowerEastHigh", new Vector3(78, 16, -100), 0),
        ("Sky_WaterTowerSouthHigh", new Vector3(60, 16, -118), 0),
        ("Sky_WaterTowerWestHigh", new Vector3(42, 17, -100), 0),
        ("Sky_OverMainStreetSouth", new Vector3(10, 17, -100), 0),
        // The whole town on Christmas Eve.
        ("Sky_WaterTowerSouthLow", new Vector3(60, 10, -118), 0),
        ("Sky_WaterTowerEastLow", new Vector3(78, 12, -100), 0),
        ("Sky_WaterTowerNorthLow", new Vector3(60, 14, -82), 0),
        ("Sky_MillSouthHigh", new Vector3(60, 16, 48), 0),
        ("Sky_MillEastHigh", new Vector3(78, 17, 62), 0),
        ("Sky_MillNorthHigh", new Vector3(64, 18, 82), 0),
        ("Sky_FieldsNorth", new Vector3(20, 20, 86), 0),
        ("Sky_SpireNorthTop", new Vector3(-24, 22, 86), 0),
        ("Sky_SpireWestTop", new Vector3(-42, 23, 68), 0),
        ("Sky_ClockWestHigh", new Vector3(-48, 22, 36), 0),
        ("Sky_ClockSouthWestHigh", new Vector3(-42, 21, 14), 0),
        ("Sky_PlazaLast", new Vector3(-16, 20, 10), 0),
    ];

    /// <summary>In stages: learn (0–2), combine (3–6), master (7–9). Each countdown is the two horses' time
    /// through the level's play-through times a factor falling from 2.5 to 1.3, to the nearest 5 s.</summary>
    public static readonly LevelPlan[] All =
    [
        new()
        {
            Name = "FlyingLevel0",
            TeamStart = new(0, -100, 0),
            Time = 25,
            ObjectiveTerm = "Objective/Flying0",
            ObjectiveText = "Take off, fly up Main Street and throw a gift through the golden ring beside the plaza.",
            CompletionTerm = "Complete/Flying0",
            Steps = [new ThrowAt("Sky_OverPlaza") { Hint = "Hint/Flying0" }],
        },
        new()
        {
            Name = "FlyingLevel1",
            TeamStart = new(-118, 40, 89),
            Time = 40,
            ObjectiveTerm = "Objective/Flying1",
            ObjectiveText = "Race along North Row past the church, then throw a gift through the ring over the old mill.",
            CompletionTerm = "Complete/Flying1",
            Steps =
            [
                new GoTo("Sky_ChurchGap") { Hint = "Hint/Flying1" },
                new ThrowAt("Sky_OverMill"),
            ],
        },
        new()
        {
            Name = "FlyingLevel2",
            TeamStart = new(0, -112, 0),
            Time = 60,
            ObjectiveTerm = "Objective/Flying2",
            ObjectiveText = "Take off across the river, fly up Main Street through three rings and throw a gift above the great Christmas tree.",
            CompletionTerm = "Complete/Flying2",
            Hour = Hour.Dusk,
            Steps =
            [
                new GoTo("Sky_MainBridge"),
                new Checkpoints("Sky_MainSouthRow", "Sky_MainSouth", "Sky_MainMarket") { Hint = "Hint/Flying2" },
                new ThrowAt("Sky_OverTree"),
            ],
        },
        new()
        {
            Name = "FlyingLevel3",
            TeamStart = new(-40, -30, -3),
            Time = 60,
            ObjectiveTerm = "Objective/Flying3",
            ObjectiveText = "Circle the clock tower through five rings and throw a gift over the market square.",
            CompletionTerm = "Complete/Flying3",
            Steps =
            [
                new Checkpoints(
                    "Sky_ClockSouthWest", "Sky_ClockWest", "Sky_ClockNorth", "Sky_ClockNorthEast", "Sky_ClockEast") { Hint = "Hint/Flying3" },
                new ThrowAt("Sky_OverSquare"),
            ],
        },
        new()
        {
            Name = "FlyingLevel4",
            TeamStart = new(-100, 40, 90),
            Time = 70,
            ObjectiveTerm = "Objective/Flying4",
            ObjectiveText = "Fly once round the church spire and throw a gift over the roofs of North Row.",
            CompletionTerm = "Complete/Flying4",
            Hour = Hour.Dusk,
            Steps =
            [
                new Checkpoints(
                    "Sky_NorthRowWest", "Sky_SpireWest", "Sky_SpireNorth", "Sky_SpireEast", "Sky_SpireSouth"),
                new ThrowAt("Sky_OverNorthRow"),
            ],
        },
        new()
        {
            Name = "FlyingLevel5",
            TeamStart = new(40, -10, 0),
            Time = 65,
            ObjectiveTerm = "Objective/Flying5",
            ObjectiveText = "Fly low round the old mill and its turning sails, then throw a gift over a roof on North Row.",
            CompletionTerm = "Complete/Flying5",
            Steps =
            [
                new Checkpoints(
                    "Sky_MillRoadNorth", "Sky_MillSouth", "Sky_MillEast", "Sky_MillNorth", "Sky_MillWest"),
                new ThrowAt("Sky_OverMillRow"),
            ],
        },
        new()
        {
            Name = "FlyingLevel6",
            TeamStart = new(40, -30, 180),
            Time = 60,
            ObjectiveTerm = "Objective/Flying6",
            ObjectiveText = "Cross the frozen river, circle the water tower and throw a gift over a roof on Mill Road.",
            CompletionTerm = "Complete/Flying6",
            Hour = Hour.Night,
            Steps =
            [
                new Checkpoints(
                    "Sky_MillBridge", "Sky_WaterTowerWest", "Sky_WaterTowerSouth", "Sky_WaterTowerEast",
                    "Sky_WaterTowerNorth"),
                new ThrowAt("Sky_OverMillRoadSouth"),
            ],
        },
        new()
        {
            Name = "FlyingLevel7",
            TeamStart = new(-88, 0, 89),
            Time = 65,
            ObjectiveTerm = "Objective/Flying7",
            ObjectiveText = "Slip between the great tree and the clock tower, circle the spire and throw a gift over the market stalls.",
            CompletionTerm = "Complete/Flying7",
            Hour = Hour.Night,
            Steps =
            [
                new Checkpoints(
                    "Sky_ChurchLaneCrossing", "Sky_TreeTowerGap", "Sky_SquareNorthEast", "Sky_ChurchEast",
                    "Sky_SpireNorth", "Sky_SpireWestWide", "Sky_ChurchLaneTower"),
                new ThrowAt("Sky_OverStalls"),
            ],
            Enable = ["FestivalLights"],
        },
        new()
        {
            Name = "FlyingLevel8",
            TeamStart = new(10, 40, 86),
            Time = 85,
            ObjectiveTerm = "Objective/Flying8",
            ObjectiveText = "Round the mill, race south over the park, circle the water tower and throw a gift over a roof on Main Street.",
            CompletionTerm = "Complete/Flying8",
            Hour = Hour.Dusk,
            Steps =
            [
                new Checkpoints(
                    "Sky_MillCrossing", "Sky_MillSouth", "Sky_MillEast", "Sky_MillNorth", "Sky_MillWest",
                    "Sky_MillRowRoofs", "Sky_OverPond", "Sky_WaterTowerNorthHigh", "Sky_WaterTowerEastHigh",
                    "Sky_WaterTowerSouthHigh", "Sky_WaterTowerWestHigh"),
                new ThrowAt("Sky_OverMainStreetSouth"),
            ],
        },
        new()
        {
            Name = "FlyingLevel9",
            TeamStart = new(2, -118, 90),
            Time = 85,
            ObjectiveTerm = "Objective/Flying9",
            ObjectiveText = "Christmas Eve: round the water tower, the mill, the spire and the clock tower, then throw the last gift over the plaza.",
            CompletionTerm = "Complete/Flying9",
            Hour = Hour.Night,
            Steps =
            [
                new Checkpoints(
                    "Sky_WaterTowerSouthLow", "Sky_WaterTowerEastLow", "Sky_WaterTowerNorthLow", "Sky_MillSouthHigh",
                    "Sky_MillEastHigh", "Sky_MillNorthHigh", "Sky_FieldsNorth", "Sky_SpireNorthTop",
                    "Sky_SpireWestTop", "Sky_ClockWestHigh", "Sky_ClockSouthWestHigh"),
                new ThrowAt("Sky_PlazaLast"),
            ],
            Enable = ["FestivalLights"],
        },
    ];
}
