using System.Numerics;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Traffic;

namespace Sleighbound.Game.Tests.Level;

/// <summary>
/// A level meets the same street on every attempt: its cars, people and lights stand still while the objective
/// is read, and once OK is pressed they go the same way whatever the run's seed. The free ride stays varied.
/// </summary>
public class SameStreetEveryAttemptTests
{
    private static GameWorld Open(int seed, int mode, int level, bool free = false)
    {
        var w = new GameWorld(p =>
        {
            p.SetInt("SelectedMode", mode);
            p.SetInt("SelectedLevel", level);
            if (free) p.SetInt("FreeMode", 1);
        });
        w.Runtime.Random = new Random(seed);
        return w.Open("GamePlay");
    }

    private static List<Vector3> Agents(GameWorld w) =>
        TrafficWorld.Of(w.Runtime).Agents.Select(a => a.Transform.Position).ToList();

    private static List<LightState> Lights(GameWorld w) =>
        TrafficWorld.Of(w.Runtime).Lights.Select(l => l.State).ToList();

    private static void PressOk(GameWorld w) =>
        Assert.True(w.Runtime.FindAny("ObjectiveOkButton")!.GetComponent<UiButton>()!.Click());

    [Theory]
    [InlineData(0, 7)]
    [InlineData(1, 9)]
    [InlineData(2, 0)]
    public void The_traffic_waits_for_OK_and_then_goes_the_same_way_at_any_seed(int mode, int level)
    {
        var (a, b) = (Open(1, mode, level), Open(5, mode, level));
        var atStart = Agents(a);
        var lightsAtStart = Lights(a);
        // A player who reads the objective for a while meets the street as one who pressed OK at once.
        a.Run(12);
        Assert.Equal(atStart, Agents(a));
        Assert.Equal(lightsAtStart, Lights(a));

        PressOk(a);
        PressOk(b);
        // Inside the shortest countdown, so the level is still on.
        a.Run(20);
        b.Run(20);
        Assert.NotEqual(atStart, Agents(a));
        Assert.Equal(Agents(a), Agents(b));
        Assert.Equal(Lights(a), Lights(b));
    }

    [Fact]
    public void The_free_ride_moves_at_once_and_follows_the_runs_seed()
    {
        var (a, b) = (Open(1, 0, 0, free: true), Open(5, 0, 0, free: true));
        var atStart = Agents(a);
        a.Run(30);
        b.Run(30);
        Assert.NotEqual(atStart, Agents(a));
        Assert.NotEqual(Agents(a), Agents(b));
    }
}
