using System.Numerics;

namespace Sleighbound.Content.Levels;

/// <summary>
/// Where the town's streets, houses, trees and lamps stand. Streets run north–south at x = −40, 0, 40 and
/// east–west at z = −40, 0, 40; the blocks between them hold the houses, which face the street.
/// </summary>
public static class TownPlan
{
    public const float Extent = 80;
    public const float StreetWidth = 8;
    public static readonly float[] StreetLines = [-40, 0, 40];
    /// <summary>Centres of the blocks along each axis; each block is 32 units square.</summary>
    public static readonly float[] BlockCentres = [-60, -20, 20, 60];
    public const float BlockHalf = 16;

    /// <summary>Street names, for whoever reads a level table: north–south first.</summary>
    public static readonly string[] StreetNames = ["Church Lane", "Main Street", "Mill Road", "South Row", "Market Street", "North Row"];

    /// <summary>The plaza: the block north-west of the centre, kept free of houses.</summary>
    public static readonly Vector2 Plaza = new(-20, 20);

    public const string KerbSuffix = "Kerb";
    public const string ChimneySuffix = "Chimney";
    /// <summary>From a house's centre to the place in front of its door where the sleigh stops: the street's near side.</summary>
    public const float KerbDistance = 6.25f;

    /// <summary>
    /// Houses the levels deliver to, by where they stand in their block; each gets a "Kerb" place in front
    /// of its door and a "Chimney" point. Wall picks the colour (0 red, 1 ochre, 2 teal, 3 cream).
    /// </summary>
    public static readonly (string Name, Vector2 At, int Wall)[] NamedHouses =
    [
        ("House_MarketRed", new Vector2(12, -10.25f), 0),
        ("House_NorthRow", new Vector2(-52, 50.25f), 3),
        ("House_MainStreetTeal", new Vector2(10.25f, 20), 2),
        ("House_NorthRowEast", new Vector2(28, 50.25f), 1),
    ];

    /// <summary>
    /// Named points of the town that levels go to: on the street, or in the air for flying levels. Facing
    /// (degrees, 0 north) points from a stop to its pavement, where children wait and get off.
    /// </summary>
    public static readonly (string Name, Vector3 At, float Facing)[] Places =
    [
        ("Place_PlazaCorner", new Vector3(-6, 0, 6), 0),
        ("Place_ChurchDoor", new Vector3(-30, 0, 44), 0),
        ("Place_MillYard", new Vector3(44, 0, 68), 0),
        ("Place_MillCrossing", new Vector3(40, 0, 48), 0),
        ("Stop_School", new Vector3(-38.5f, 0, -28), 90),
        ("Stop_Plaza", new Vector3(-1.5f, 0, 27), 270),
        ("Arch_MarketWest", new Vector3(-28, 0, 0), 0),
        ("Arch_MarketCentre", new Vector3(-12, 0, 0), 0),
        ("Arch_MainNorth", new Vector3(0, 0, 12), 0),
        ("Sky_OverPlaza", new Vector3(0, 22, 10), 0),
        ("Sky_OverMill", new Vector3(60, 30, 62), 0),
        ("Sky_OverSouthRow", new Vector3(0, 14, -40), 0),
        ("Sky_RingMarket", new Vector3(12, 25, 0), 0),
        ("Sky_RingNorthRow", new Vector3(12, 33, 40), 0),
        ("Sky_RingChurch", new Vector3(-24, 41, 54), 0),
        ("Sky_OverTree", new Vector3(-20, 46, 24), 0),
    ];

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
        ("Crossing_MillRoad", "roadblock", new Vector3(40, 0, 57), 0, false),
    ];

    /// <summary>Lamp posts: at the corners of every crossing, set back on the pavement.</summary>
    public static IEnumerable<Vector3> Lamps()
    {
        foreach (float x in StreetLines)
            foreach (float z in StreetLines)
            {
                yield return new Vector3(x + 5, 0, z + 5);
                yield return new Vector3(x - 5, 0, z - 5);
            }
        foreach (float z in new[] { -70f, -20f, 20f, 70f }) yield return new Vector3(5, 0, z);
    }
}
