/*
 * Checks the team inside the real game-play scene: which animals are shown, how the harness box
 * fits them, and that a house stops the team. Open stores the kind and size and then opens the
 * scene, in that order, since the scene takes its team from the preferences. The driving test
 * finds its own obstacle with a ray, so it does not depend on a fixed house position.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.team;

/// <summary>The team in the real game-play scene.</summary>
public class GamePlayTeamTests
{
    private static GameWorld Open(int type, int count) =>
        new GameWorld(p => { p.SetInt("SelectedAnimalType", type); p.SetInt("SelectedAnimalCount", count); }).Open("GamePlay");

    [Theory]
    [InlineData(0, 2, "Horse", 2)]
    [InlineData(0, 6, "Horse", 6)]
    [InlineData(1, 4, "Deer", 4)]
    [InlineData(1, 6, "Deer", 6)]
    public void ShowsOnlyTheChosenAnimalsAndFitsTheHarnessAroundThem(int type, int count, string kind, int shown)
    {
        var world = Open(type, count);
        // All six places of both kinds are looked at, so an animal left visible beyond the chosen
        // size or from the other kind is caught.
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(i < shown, world.Runtime.FindAny(kind + i)!.ActiveInHierarchy);
            Assert.False(world.Runtime.FindAny((kind == "Horse" ? "Deer" : "Horse") + i)!.ActiveInHierarchy);
        }
        // Two animals make one row and a box 2 long; six make three rows, so (3 - 1) * 2.5 + 2 =
        // 7.
        var box = world.Runtime.FindAny("Harness")!.GetComponent<BoxCollider>()!;
        // Rows stand 2.5 apart; each animal is two units long.
        Assert.Equal((shown / 2 - 1) * 2.5f + 2f, box.Size.Z, 3);
    }

    [Fact]
    public void TheTeamStopsAtAHouseInsteadOfDrivingThroughIt()
    {
        var world = Open(0, 2);
        var rt = world.Runtime;
        world.Run(2.5f);
        Assert.True(rt.FindAny("ObjectiveOkButton")!.GetComponent<UiButton>()!.Click());
        Assert.True(rt.FindAny("MountButton")!.GetComponent<UiButton>()!.Click());
        // Face the houses along the street's east side.
        var root = rt.FindAny("AnimalTeam")!;
        root.Transform.EulerAngles = new Vector3(0, 90, 0);
        world.Run(0.2f);
        var harness = rt.FindAny("Harness")!.Transform;
        var start = harness.Position;
        // The ray starts at the harness position that the journey is measured from, so its
        // distance can be compared directly with the way travelled.
        Assert.True(PhysicsWorld.Raycast(rt, start + new Vector3(0, 1.25f, 0), harness.Forward, 60, LayerMask.Of("City"), out var house));
        Assert.True(house.Distance < 30, $"a house stands ahead ({house.Collider.Owner.Name} at {house.Distance})");

        rt.Input.HoldAxis("Vertical", 1);
        world.Run(8f);

        // Only movement along the heading counts, so sliding sideways along the wall does not pass
        // for driving on.
        float travelled = Vector3.Dot(harness.Position - start, harness.Forward);
        Assert.True(travelled > 1f, "the team set off");
        Assert.True(travelled < house.Distance, $"travelled {travelled} into {house.Collider.Owner.Name} {house.Distance} ahead");
        Assert.False(rt.FindAny("LevelFailedDialog")!.ActiveSelf);
    }
}
