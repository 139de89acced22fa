using System.Numerics;

namespace Sleighbound.Content.Levels;

/// <summary>
/// Where the town's streets, houses, landmarks, trees and lamps stand. A grid of 5 × 5 blocks of 32 units:
/// full streets run north–south at x = −80, −40, 0, 40 and east–west at z = −40, 0, 40; a frozen river runs
/// east–west at z = −80 under four bridges; narrow lanes cut through the old town in the west. The blocks
/// between hold houses facing their streets, or a district's own ground: the market square with the great
/// tree, the church, the park with its frozen pond, the mill at the north-east edge by the fields.
/// </summary>
public static class TownPlan
{
    public const float StreetWidth = 8;
    public const float LaneWidth = 5;
    /// <summary>Full streets, by the coordinate they run along (north–south: x; east–west: z).</summary>
    public static readonly float[] NorthSouthLines = [-80, -40, 0, 40];
    public static readonly float[] EastWestLines = [-40, 0, 40];
    /// <summary>Where the streets end: the town's west and south edges, and its north and east edges.</summary>
    public const float WestEdge = -124, SouthEdge = -124, EastEdge = 84, NorthEdge = 84;
    /// <summary>Centres of the blocks along each axis; each block is 32 units square.</summary>
    public static readonly float[] BlockCentres = [-100, -60, -20, 20, 60];
    public const float BlockHalf = 16;
    /// <summary>The frozen river: its middle line and half its width; bridges carry the north–south streets over it.</summary>
    public const float RiverZ = -80, RiverHalf = 4;

    /// <summary>A stretch of road: the full streets and the narrow lanes, each straight along one axis.</summary>
    public sealed record Street(string Name, Vector2 A, Vector2 B, float Width);

    public static readonly Street[] Streets =
    [
        new("Baker Street", new(-80, SouthEdge), new(-80, NorthEdge), StreetWidth),
        new("Church Lane", new(-40, SouthEdge), new(-40, NorthEdge), StreetWidth),
        new("Main Street", new(0, SouthEdge), new(0, NorthEdge), StreetWidth),
        new("Mill Road", new(40, SouthEdge), new(40, NorthEdge), StreetWidth),
        new("South Row", new(WestEdge, -40), new(EastEdge, -40), StreetWidth),
        new("Market Street", new(WestEdge, 0), new(EastEdge, 0), StreetWidth),
        new("North Row", new(WestEdge, 40), new(EastEdge, 40), StreetWidth),
        new("Holly Lane", new(-100, -40), new(-100, 40), LaneWidth),
        new("Ivy Lane", new(-80, -20), new(-40, -20), LaneWidth),
    ];

    /// <summary>What a block holds: houses facing its streets (or its lane), or a district's own ground.</summary>
    public enum BlockKind { Houses, LaneHouses, MarketSquare, Church, Park, MillAndFields, WaterTower }

    /// <summary>Blocks that are not plain houses; every other block is <see cref="BlockKind.Houses"/>.</summary>
    public static readonly Dictionary<Vector2, BlockKind> Districts = new()
    {
        [new(-20, 20)] = BlockKind.MarketSquare,
        [new(-20, 60)] = BlockKind.Church,
        [new(60, -20)] = BlockKind.Park,
        [new(60, 60)] = BlockKind.MillAndFields,
        [new(60, -100)] = BlockKind.WaterTower,
        [new(-100, -20)] = BlockKind.LaneHouses,
        [new(-100, 20)] = BlockKind.LaneHouses,
        [new(-60, -20)] = BlockKind.LaneHouses,
    };

    public static BlockKind KindOf(float cx, float cz) => Districts.GetValueOrDefault(new Vector2(cx, cz), BlockKind.Houses);

    /// <summary>The market square: the block north-west of the centre, round the great tree.</summary>
    public static readonly Vector2 Plaza = new(-20, 20);

    /// <summary>Landmarks, tall enough to fly round: (name, position, yaw the front faces).</summary>
    public static readonly Vector3 ChurchAt = new(-24, 0, 60), ClockTowerAt = new(-31, 0, 31), MillAt = new(62, 0, 66),
        WaterTowerAt = new(60, 0, -100), PondAt = new(60, 0, -20);

    /// <summary>Whether a full street runs along this line (north–south when <paramref name="northSouth"/>).</summary>
    public static bool IsStreet(float line, bool northSouth) => (northSouth ? NorthSouthLines : EastWestLines).Contains(line);

    public const string KerbSuffix = "Kerb";
    public const string ChimneySuffix = "Chimney";
    /// <summary>The mill's turning sails (see <see cref="TownLandmarks.Mill"/>).</summary>
    public const string MillSailsName = "MillSails";
    /// <summary>From a house's centre to the place in front of its door where the sleigh stops: the street's near side.</summary>
    public const float KerbDistance = 6.25f;

    /// <summary>
    /// Houses the levels deliver to, by where they stand in their block; each gets a "Kerb" place in front
    /// of its door and a "Chimney" point. Wall picks the paint of <see cref="TownColors.Walls"/>. Each
    /// mode's table lists the houses its levels name.
    /// </summary>
    public static readonly (string Name, Vector2 At, int Wall)[] NamedHouses = [.. DeliveryLevels.Houses];

    /// <summary>
    /// Named points of the town that levels go to: on the street, or in the air for flying levels. Facing
    /// (degrees, 0 north) points from a stop to its pavement, where children wait and get off. Each mode's
    /// table lists the places its levels name.
    /// </summary>
    public static readonly (string Name, Vector3 At, float Facing)[] Places =
        [.. DeliveryLevels.Places, .. RidingLevels.Places, .. FlyingLevels.Places];

    /// <summary>Town objects the levels switch by name: (name, kind, position, yaw, starts on).</summary>
    public static readonly (string Name, string Kind, Vector3 Position, float Yaw, bool On)[] Switchable =
    [
        ("Roadblock_South", "roadblock", new Vector3(-5.5f, 0, -40), 90, false),
        ("Roadblock_Market", "roadblock", new Vector3(-40 + 4.5f, 0, 0), 90, false),
        ("Roadblock_Church", "roadblock", new Vector3(-40, 0, 20), 0, false),
        ("Roadblock_Mill", "roadblock", new Vector3(40, 0, 20), 0, false),
        ("MarketCart", "cart", new Vector3(-20, 0, 2.2f), 90, true),
        ("Snowman_Plaza", "snowman", new Vector3(-12, 0, 12), 200, true),
        ("FestivalLights", "lights", Vector3.Zero, 0, false),
        ("Gate_NorthRow", "roadblock", new Vector3(20, 0, 40), 90, false),
        ("Gate_SouthRow", "roadblock", new Vector3(-20, 0, -40), 90, false),
        ("Gate_MainStreet", "roadblock", new Vector3(0, 0, 60), 0, false),
        ("Gate_MarketEast", "roadblock", new Vector3(60, 0, 0), 90, false),
        ("Roadblock_MainNorth", "roadblock", new Vector3(0, 0, 28), 0, false),
        ("Roadblock_MainSouth", "roadblock", new Vector3(0, 0, -20), 0, false),
        ("Roadblock_MarketEast", "roadblock", new Vector3(20, 0, 0), 90, false),
        ("Roadblock_MarketWest", "roadblock", new Vector3(-60, 0, 0), 90, false),
        ("Roadblock_NorthRowWest", "roadblock", new Vector3(-60, 0, 40), 90, false),
        ("Roadblock_SouthRowEast", "roadblock", new Vector3(20, 0, -40), 90, false),
        ("Roadblock_BakerNorth", "roadblock", new Vector3(-80, 0, 20), 0, false),
        ("Roadblock_MillSouth", "roadblock", new Vector3(40, 0, -20), 0, false),
        ("Crossing_MainStreet", "roadblock", new Vector3(0, 0, -64), 0, false),
        ("Crossing_MarketStreet", "roadblock", new Vector3(28, 0, 0), 90, false),
        ("Crossing_MillRoad", "roadblock", new Vector3(40, 0, 57), 0, false),
    ];

    /// <summary>Lamp posts: at two corners of every crossing, set back on the pavement, and along Main Street.</summary>
    public static IEnumerable<Vector3> Lamps()
    {
        foreach (float x in NorthSouthLines)
            foreach (float z in EastWestLines)
            {
                yield return new Vector3(x + 5, 0, z + 5);
                yield return new Vector3(x - 5, 0, z - 5);
            }
        foreach (float z in new[] { -100f, -60f, -20f, 20f, 60f }) yield return new Vector3(5, 0, z);
        foreach (float x in NorthSouthLines)
        {
            // Both ends of every bridge.
            yield return new Vector3(x + 5, 0, RiverZ + RiverHalf + 1.5f);
            yield return new Vector3(x - 5, 0, RiverZ - RiverHalf - 1.5f);
        }
    }
}
