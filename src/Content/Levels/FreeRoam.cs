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

    public static readonly LevelPlan Plan = new()
    {
        Name = "FreeRoamLevel",
        TeamStart = new(27, -2, 270),
        Enable = ["FestivalLights", "FreeRidePanel"],
        Disable = ["TimerPanel"],
    };
}
