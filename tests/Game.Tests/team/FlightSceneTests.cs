using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.team;

/// <summary>The flight in the real game-play scene.</summary>
public class FlightSceneTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void MountingTakesOffOnlyInAFlyingLevel(int mode, bool flies)
    {
        var rt = GamePlayRide.Mounted(mode).Runtime;
        Assert.Equal(flies, rt.FindAny("FlightControls")!.ActiveInHierarchy);
        Assert.Equal(flies, rt.FindAny("FlightSensors")!.ActiveInHierarchy);
        Assert.Equal(flies, rt.FindAny("Harness")!.GetComponent<RigidBody>()!.IsKinematic);
        Assert.Equal(!flies, rt.FindAny("Main Camera")!.ActiveInHierarchy);
        Assert.False(rt.FindAny("ThrowGiftButton")!.ActiveSelf);
    }

    [Fact]
    public void TheSleighStaysUprightBehindTheTeamThroughADash()
    {
        var world = GamePlayRide.Mounted(2, afterwards: 1.5f);
        var rt = world.Runtime;
        var race = rt.FindAny("FlyRaceButton")!.GetComponent<UiButton>()!;
        race.PointerDown();
        world.Run(1f);
        race.PointerUp();
        var harness = rt.FindAny("Harness")!.Transform;
        var sleigh = rt.FindAny("Sleigh0")!.Transform;
        for (int i = 0; i < 12; i++)
        {
            world.Run(0.25f);
            Assert.True(System.Numerics.Vector3.Dot(sleigh.Up, Axes.Up) > MathF.Cos(30 * MathF.PI / 180), $"sleigh up {sleigh.Up}");
            Assert.True(System.Numerics.Vector3.Distance(harness.Position, sleigh.Position) < 5, "the sleigh hangs on the team");
        }
    }

    [Fact]
    public void TheFlyingLevelScriptPassesHeadless()
    {
        var (exit, output) = new GameWorld().RunScript("scripts/flying-level.txt");
        Assert.True(exit == 0, output);
    }

    [Fact]
    public void AFlightAcrossTownThatRunsIntoATowerClimbsOutAndReachesItsRing()
    {
        // The clock tower moved into the straight line from the west edge to the ring over the mill, where
        // the fastest team once flew nose first into it and hovered there until the time ran out.
        var lines = File.ReadAllLines(GameWorld.RepoFile("scripts/levels/FlyingLevel1.txt")).ToList();
        int garage = lines.IndexOf("expect scene Garage");
        lines.InsertRange(garage + 1, Enumerable.Repeat("click NextButton", 5));
        var world = new GameWorld();
        world.Runtime.Scenes.SceneLoaded += name =>
        {
            if (name == "GamePlay" && world.Runtime.FindAny("ClockTower") is { } tower) tower.Transform.Position = new System.Numerics.Vector3(-31, 0, 31);
        };
        var (exit, output) = world.RunScriptLines(lines);
        Assert.True(exit == 0, output);
    }
}
