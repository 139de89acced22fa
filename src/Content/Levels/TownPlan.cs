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
