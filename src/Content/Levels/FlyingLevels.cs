/*
 * Holds the flying mode's data as two tables: named points in the air, and the level plans that
 * refer to those points by name. A name is a plain string, so the compiler won't catch a misspelt
 * one, and renaming a place means changing each step and obstacle that uses it. LevelBuilder reads
 * the plans as mode 2 and takes a plan's position in the array as its level number, so moving an
 * entry renumbers levels. It builds the chosen plan's steps in array order, then its obstacles,
 * whose FromStep counts steps from zero: 1 in FlyingLevel7 means the chimney run.
 */
using System.Numerics;

namespace Sleighbound.Content.Levels;

/// <summary>The flying levels (mode 2): take off, fly the rings and throw one gift at the target.</summary>
public static class FlyingLevels
{
    /// <summary>
    /// Places in the air these levels name (see <see cref="TownPlan.Places"/>). A ring on a loop stands 15 to
    /// 21 units from its landmark, well wider than the sleigh turns, so only a sloppy line brings the sensors
    /// into play; a low run's rings hang below the eaves, where they always do. A line's last ring faces the
    /// target after it; the others face the next ring by themselves.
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
        ("Sky_MainMarket", new Vector3(0, 16, 6), -55),
        ("Sky_OverTree", new Vector3(-20, 21, 20), 0),
        // Round the clock tower, climbing.
        ("Sky_ChurchLaneIvy", new Vector3(-40, 10, -14), 0),
        ("Sky_ClockSouthWest", new Vector3(-44.5f, 13, 15.5f), 0),
        ("Sky_ClockWest", new Vector3(-50, 15.5f, 29), 0),
        ("Sky_ClockNorthWest", new Vector3(-44.5f, 17, 42.5f), 0),
        ("Sky_ClockNorth", new Vector3(-31, 18.5f, 48), 0),
        ("Sky_ClockNorthEast", new Vector3(-17.5f, 19.5f, 42.5f), 0),
        ("Sky_ClockEast", new Vector3(-12, 20.5f, 29), 0),
        ("Sky_ClockSouthEast", new Vector3(-17.5f, 21.5f, 15.5f), -131),
        ("Sky_OverSquare", new Vector3(-26, 20, 8), 0),
        // Round the church spire, high over the nave.
        ("Sky_NorthRowChurch", new Vector3(-20, 9, 40), 0),
        ("Sky_SpireSouthWest", new Vector3(-38, 12, 53.5f), 0),
        ("Sky_SpireWest", new Vector3(-44, 13.5f, 67.5f), 0),
        ("Sky_SpireNorthWest", new Vector3(-38, 15, 81.5f), 0),
        ("Sky_SpireNorth", new Vector3(-24, 16.5f, 87.5f), 0),
        ("Sky_SpireNorthEast", new Vector3(-10, 18, 81.5f), 0),
        ("Sky_SpireEast", new Vector3(-4, 19.5f, 67.5f), 0),
        ("Sky_SpireSouthEast", new Vector3(-10, 21, 53.5f), 0),
        ("Sky_SpireSouth", new Vector3(-24, 22.5f, 47.5f), -89),
        ("Sky_OverNorthRow", new Vector3(-52, 20, 48), 0),
        // Low down South Row, below the eaves, and out over Mill Road.
        ("Sky_LowSouthRow0", new Vector3(-34, 4.5f, -40), 0),
        ("Sky_LowSouthRow1", new Vector3(-18, 4.5f, -40), 0),
        ("Sky_LowSouthRow2", new Vector3(0, 4.5f, -40), 0),
        ("Sky_LowSouthRow3", new Vector3(18, 4.5f, -40), 0),
        ("Sky_LowSouthRow4", new Vector3(34, 4.5f, -40), 0),
        ("Sky_OverMillRoadSouthRow", new Vector3(56, 10, -40), 0),
        ("Sky_OverBakerSouthRow", new Vector3(-58, 10, -40), 0),
        // Bonus gifts a little off the lines of the last levels.
        ("Sky_BonusEastEdge", new Vector3(70, 18, -10), 0),
        ("Sky_BonusEveFields", new Vector3(40, 24, 78), 0),
        ("Sky_BonusEveSpire", new Vector3(-58, 22, 60), 0),
        // The west end of Market Street, after the chimney run.
        ("Sky_OverMarketWest", new Vector3(-58, 14, 0), 0),
        // Over the market square, then wide round the spire and back past the clock tower.
        ("Sky_ChurchLaneCrossing", new Vector3(-46, 9, 1), 0),
        ("Sky_SquareNorthEast", new Vector3(-12, 14, 37), 0),
        ("Sky_SpireLoopSouthEast", new Vector3(-10, 15, 53.5f), 0),
        ("Sky_SpireLoopEast", new Vector3(-4, 16, 67.5f), 0),
        ("Sky_SpireLoopNorthEast", new Vector3(-10, 17, 81.5f), 0),
        ("Sky_SpireLoopNorth", new Vector3(-24, 18, 87.5f), 0),
        ("Sky_SpireLoopNorthWest", new Vector3(-38, 19, 81.5f), 0),
        ("Sky_SpireLoopWest", new Vector3(-44, 20, 67.5f), 0),
        ("Sky_ChurchLaneNorth", new Vector3(-44, 19.5f, 44), 0),
        ("Sky_ChurchLaneTower", new Vector3(-42, 19, 24), 111),
        ("Sky_OverStalls", new Vector3(-14, 16, 13), 0),
        // Down the east side: the mill, the park, the water tower the other way round.
        ("Sky_EastRunMillRoad", new Vector3(40, 7.5f, 38), 0),
        ("Sky_EastRunMillWest", new Vector3(34, 17, 63), 0),
        // Through the sails over the mill's cap, where they sweep past the top of their turn.
        ("Sky_EastRunMillSails", new Vector3(58.4f, 23.8f, 66), 0),
        ("Sky_EastRunMillEast", new Vector3(83, 16, 66), 0),
        ("Sky_EastRunEdgeNorth", new Vector3(80, 16.5f, 20), 0),
        ("Sky_EastRunEdgeSouth", new Vector3(80, 17, -40), 0),
        ("Sky_EastRunWaterTowerEast", new Vector3(80, 17, -100), 0),
        ("Sky_EastRunWaterTowerSouthEast", new Vector3(74, 17.5f, -114), 0),
        ("Sky_EastRunWaterTowerSouth", new Vector3(60, 18, -120), 0),
        ("Sky_EastRunWaterTowerSouthWest", new Vector3(46, 18.5f, -114), 0),
        ("Sky_EastRunWaterTowerWest", new Vector3(40, 19, -100), -14),
        // The whole town on Christmas Eve.
        ("Sky_EveWaterTowerSouth", new Vector3(60, 10, -120), 0),
        ("Sky_EveWaterTowerSouthEast", new Vector3(74, 11, -114), 0),
        ("Sky_EveWaterTowerEast", new Vector3(80, 12, -100), 0),
        ("Sky_EveWaterTowerNorthEast", new Vector3(74, 13, -86), 0),
        ("Sky_EveEastEdge", new Vector3(78, 14, -20), 0),
        ("Sky_EveMillEast", new Vector3(84, 20, 62), 0),
        ("Sky_EveMillSails", new Vector3(58.4f, 23.8f, 66), 0),
        ("Sky_EveFieldsNorth", new Vector3(20, 18, 86), 0),
        ("Sky_EveSpireNorth", new Vector3(-24, 19, 87.5f), 0),
        ("Sky_EveSpireNorthWest", new Vector3(-38, 20, 81.5f), 0),
        ("Sky_EveSpireWest", new Vector3(-44, 21, 67.5f), 0),
        ("Sky_EveChurchLane", new Vector3(-44, 21, 44), 0),
        ("Sky_EveClockWest", new Vector3(-42, 20, 22), 150),
        ("Sky_EvePlaza", new Vector3(-34, 20, 8), 0),
    ];

    /// <summary>In stages: learn (0–2), combine (3–6), master (7–9). Each countdown is the two horses' time
    /// through the level's play-through times a factor falling from 2.5 to 1.3, to the nearest 5 s.</summary>
    public static readonly LevelPlan[] All =
    [
        new()
        {
            // The name is a key as well as a label: LevelBuilder.Timed names the level's root and
            // start markers from it (FlyingLevel0TeamStart), looks up the medal times by it,
            // passes it to the ghost's race and hashes it into the traffic seed. Renaming a level
            // therefore changes its traffic, and two plans with one name would share a seed. Timed
            // throws if a plan has no steps; with the single step here, the throw is also the last
            // step, so it stops the clock and completes the level. The ring hangs 110 units up the
            // street from the start (z from -100 to 10) at height 22.
            Name = "FlyingLevel0",
            Adds = "Take-off and the throw: one ring to throw through.",
            TeamStart = new(0, -100, 0),
            Time = 48,
            ObjectiveTerm = "Objective/Flying0",
            ObjectiveText = "Take off, fly up Main Street and throw a gift through the golden ring beside the plaza.",
            CompletionTerm = "Complete/Flying0",
            Steps = [new ThrowAt("Sky_OverPlaza") { Hint = "Hint/Flying0" }],
        },
        new()
        {
            Name = "FlyingLevel1",
            Adds = "A ring to fly through on the way, then the throw.",
            TeamStart = new(-118, 40, 89),
            Time = 53,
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
            Adds = "A line of rings to fly in order, counted on the HUD.",
            TeamStart = new(0, -112, 0),
            Time = 55,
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
            TeamHelps = TeamHelp.Agile,
            Adds = "A climbing loop of rings round the clock tower.",
            TeamStart = new(-40, -62, 0),
            Time = 65,
            ObjectiveTerm = "Objective/Flying3",
            ObjectiveText = "Circle the clock tower through the rings and throw a gift over the market square.",
            CompletionTerm = "Complete/Flying3",
            Steps =
            [
                new Checkpoints(
                    "Sky_ChurchLaneIvy", "Sky_ClockSouthWest", "Sky_ClockWest", "Sky_ClockNorthWest",
                    "Sky_ClockNorth", "Sky_ClockNorthEast", "Sky_ClockEast", "Sky_ClockSouthEast") { Hint = "Hint/Flying3" },
                new ThrowAt("Sky_OverSquare"),
            ],
        },
        new()
        {
            Name = "FlyingLevel4",
            Adds = "The spire loop, then a ring over North Row and the throw above the tree.",
            TeamStart = new(26, 40, -90),
            Time = 89,
            ObjectiveTerm = "Objective/Flying4",
            ObjectiveText = "Fly once round the church spire, through the ring over North Row, and throw a gift above the great Christmas tree.",
            CompletionTerm = "Complete/Flying4",
            Hour = Hour.Dusk,
            Steps =
            [
                new Checkpoints(
                    "Sky_NorthRowChurch", "Sky_SpireSouthWest", "Sky_SpireWest", "Sky_SpireNorthWest",
                    "Sky_SpireNorth", "Sky_SpireNorthEast", "Sky_SpireEast", "Sky_SpireSouthEast", "Sky_SpireSouth"),
                new GoTo("Sky_OverNorthRow"),
                new ThrowAt("Sky_OverTree"),
            ],
        },
            new()
        {
            Name = "FlyingLevel5",
            TeamHelps = TeamHelp.Agile,
            Adds = "A low run below the roofs, where the obstacle sensors matter, and an updraft that lifts the sleigh.",
            TeamStart = new(78, 0, 3),
            Time = 51,
            ObjectiveTerm = "Objective/Flying5",
            ObjectiveText = "Fly low along South Row below the roofs, through every ring, then throw a gift over the west end. Warm air over a chimney lifts you: keep the nose down!",
            CompletionTerm = "Complete/Flying5",
            Steps =
            [
                new Checkpoints("Sky_LowSouthRow4", "Sky_LowSouthRow3", "Sky_LowSouthRow2", "Sky_LowSouthRow1", "Sky_LowSouthRow0") { Hint = "Hint/Flying5" },
                new ThrowAt("Sky_OverBakerSouthRow"),
            ],
            Obstacles = [new UpdraftOver("House_SouthRowCream") { FromStep = 0 }],
        },
        new()
        {
            Name = "FlyingLevel6",
            Adds = "A chimney run: gifts drop into four chimneys from the air in one pass.",
            TeamStart = new(40, -30, 180),
            Time = 51,
            ObjectiveTerm = "Objective/Flying6",
            ObjectiveText = "One pass along Market Street: skim the roofs through the ring over each of four chimneys and a gift drops in, then throw the last one over the west end.",
            CompletionTerm = "Complete/Flying6",
            Hour = Hour.Night,
            Steps =
            [
                new ChimneyRun("House_MarketStreetOchre", "House_MarketStreetCream", "House_MarketStreetGreen", "House_MarketStreetPlum") { Hint = "Hint/Flying6" },
                new ThrowAt("Sky_OverMarketWest"),
            ],
        },
    new()
        {
            Name = "FlyingLevel7",
            Adds = "Fireworks that shut a ring for a while after a climbing rocket warns of them, the spire loop, then a chimney run where an updraft pushes the sleigh up.",
            TeamStart = new(-88, 0, 89),
            Time = 72,
            ObjectiveTerm = "Objective/Flying7",
            ObjectiveText = "Over the market square through the fireworks' ring (a rocket climbs, then the burst shuts it for a while), round the spire and past the clock tower, then drop gifts into two chimneys on Market Street, where warm air lifts you, and throw one over the stalls.",
            CompletionTerm = "Complete/Flying7",
            Hour = Hour.Night,
            Steps =
            [
                new Checkpoints(
                    "Sky_ChurchLaneCrossing", "Sky_SquareNorthEast", "Sky_SpireLoopSouthEast",
                    "Sky_SpireLoopEast", "Sky_SpireLoopNorthEast", "Sky_SpireLoopNorth", "Sky_SpireLoopNorthWest",
                    "Sky_SpireLoopWest", "Sky_ChurchLaneNorth", "Sky_ChurchLaneTower") { Hint = "Hint/Flying7" },
                new ChimneyRun("House_MarketStreetPlum", "House_MarketStreetGreen"),
                new ThrowAt("Sky_OverStalls"),
            ],
            Obstacles =
            [
                new UpdraftOver("House_MarketStreetGreen") { FromStep = 1 },
                new FireworksOver("Sky_SquareNorthEast") { FromStep = 0 },
            ],
            Enable = ["FestivalLights"],
        },
        new()
        {
            Name = "FlyingLevel8",
            TeamHelps = TeamHelp.Fast,
            Adds = "The mill's sails as a moving gate over its cap, the long east run, a floating bonus gift off the line, and a chimney run on Mill Road.",
            TeamStart = new(40, 6, 0),
            Time = 85,
            ObjectiveTerm = "Objective/Flying8",
            ObjectiveText = "Through the mill's turning sails over its cap (a sail crossing the ring shuts it: time the gap), south past the park and round the water tower (a floating gift by the east edge takes seconds off), then two chimneys on Mill Road and a throw over South Row.",
            CompletionTerm = "Complete/Flying8",
            Hour = Hour.Dusk,
            Steps =
            [
                new Checkpoints(
                    "Sky_EastRunMillRoad", "Sky_EastRunMillWest", "Sky_EastRunMillSails", "Sky_EastRunMillEast", "Sky_EastRunEdgeNorth",
                    "Sky_EastRunEdgeSouth", "Sky_EastRunWaterTowerEast", "Sky_EastRunWaterTowerSouthEast",
                    "Sky_EastRunWaterTowerSouth", "Sky_EastRunWaterTowerSouthWest", "Sky_EastRunWaterTowerWest") { Hint = "Hint/Flying8" },
                new ChimneyRun("House_MillRoadOchre", "House_MillRoadCream"),
                new ThrowAt("Sky_OverMillRoadSouthRow"),
            ],
            Obstacles =
            [
                new BonusGifts(5, "Sky_BonusEastEdge") { FromStep = 0 },
                new MillSails("Sky_EastRunMillSails") { FromStep = 0 },
            ],
        },
        new()
        {
            Name = "FlyingLevel9",
            TeamHelps = TeamHelp.Fast,
            Adds = "Christmas Eve: the whole town's loop through the mill's sails and the fireworks, with floating bonus gifts and an updraft by North Row.",
            TeamStart = new(2, -118, 92),
            Time = 74,
            ObjectiveTerm = "Objective/Flying9",
            ObjectiveText = "Christmas Eve: round the water tower, through the mill's turning sails, round the spire, through the fireworks by Church Lane and past the clock tower, then the last gift over the plaza. Floating gifts off the line take seconds off; warm air rises by North Row.",
            CompletionTerm = "Complete/Flying9",
            Hour = Hour.Night,
            Steps =
            [
                new Checkpoints(
                    "Sky_EveWaterTowerSouth", "Sky_EveWaterTowerSouthEast", "Sky_EveWaterTowerEast",
                    "Sky_EveWaterTowerNorthEast", "Sky_EveEastEdge", "Sky_EveMillEast", "Sky_EveMillSails", "Sky_EveFieldsNorth", "Sky_EveSpireNorth", "Sky_EveSpireNorthWest",
                    "Sky_EveSpireWest", "Sky_EveChurchLane", "Sky_EveClockWest"),
                new ThrowAt("Sky_EvePlaza"),
            ],
            Obstacles =
            [
                new BonusGifts(5, "Sky_BonusEveFields", "Sky_BonusEveSpire") { FromStep = 0 },
                new UpdraftOver("House_NorthRow") { FromStep = 0 },
                new MillSails("Sky_EveMillSails") { FromStep = 0 },
                new FireworksOver("Sky_EveChurchLane") { FromStep = 0 },
            ],
            Enable = ["FestivalLights"],
        },
    ];
}
