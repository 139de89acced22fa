using System.Numerics;

namespace Sleighbound.Content.Levels;

/// <summary>
/// The free mode: no clock and no objective, the festival lights on; gifts hidden round the town to find,
/// and a timed lap past the landmarks.
/// </summary>
public static class FreeRoam
{
    /// <summary>Where the hidden gifts wait: at street corners, in lanes, by the landmarks and out on the edges.</summary>
    public static readonly Vector3[] GiftSpots =
    [
        new(-100, 0, 30), new(-60, 0, -20), new(-43, 0, 62), new(-8, 0, 36), new(37, 0, 74), new(78, 0, 4),
        new(46, 0, -34), new(0, 0, -110), new(-80, 0, -104), new(-120, 0, 4), new(40, 0, -96), new(-36, 0, -44),
    ];

    /// <summary>The lap's gates in order, on the streets past the church, the mill and the park: (where, facing).</summary>
    public static readonly (Vector3 At, float Yaw)[] LapGates =
    [
        (new(14, 0, 0), 270), (new(-40, 0, 24), 0), (new(-20, 0, 40), 90), (new(40, 0, 62), 0), (new(40, 0, -20), 180),
    ];

    /// <summary>
    /// A part of the town whose found gifts the map and the pause screen count: the ground it covers (x, z
    /// from Min to Max, Max left out) and the street corner where its count stands on the map.
    /// </summary>
    public sealed record District(string Key, string Term, Vector2 Min, Vector2 Max, Vector3 MapAt)
    {
        public bool Holds(Vector3 p) => p.X >= Min.X && p.X < Max.X && p.Z >= Min.Y && p.Z < Max.Y;
    }

    /// <summary>The town cut into five, every gift spot in one of them: west of Church Lane, the middle north of Market Street, the east north of it, the south bank, and over the river.</summary>
    public static readonly District[] Districts =
    [
        new("OldTown", "FreeRide/DistrictOldTown", new(-140, -76), new(-50, 100), new(-80, 0, 0)),
        new("Church", "FreeRide/DistrictChurch", new(-50, 0), new(20, 100), new(-20, 0, 40)),
        new("Mill", "FreeRide/DistrictMill", new(20, 0), new(100, 100), new(40, 0, 40)),
        new("Park", "FreeRide/DistrictPark", new(-50, -76), new(100, 0), new(40, 0, -40)),
        new("River", "FreeRide/DistrictRiver", new(-140, -140), new(100, -76), new(0, 0, -100)),
    ];

    /// <summary>The district of a place in the town; -1 off the town's ground.</summary>
    public static int DistrictOf(Vector3 p) => Array.FindIndex(Districts, d => d.Holds(p));

    /// <summary>The gifts of each district, by their index in <see cref="GiftSpots"/>.</summary>
    public static int[][] GiftsByDistrict() =>
        Districts.Select((_, d) => Enumerable.Range(0, GiftSpots.Length).Where(i => DistrictOf(GiftSpots[i]) == d).ToArray()).ToArray();

    /// <summary>Where the round for every district begins: a red light on Main Street, just south of the market.</summary>
    public static readonly (Vector3 At, float Yaw) RoundStart = (new(0, 0, -16), 0);

    public static readonly LevelPlan Plan = new()
    {
        Name = "FreeRoamLevel",
        TeamStart = new(27, -2, 270),
        Enable = ["FestivalLights", "FreeRidePanel", "FreeRideCard", "PauseGiftsPanel"],
        Disable = ["TimerPanel"],
    };
}
