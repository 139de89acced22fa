using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Content.Levels;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.Level;

/// <summary>The follow camera of game play never ends up behind a wall: it pulls in before one comes between it and the team.</summary>
public class CameraStaysOutsideTests
{
    // Under the objective card the camera is the level's first picture: from the first frame it stands
    // clear behind the player, with no wall between them and none pressed against the lens.
    [Theory]
    [MemberData(nameof(ContentCheck.ContentCheckTests.EveryLevel), MemberType = typeof(ContentCheck.ContentCheckTests))]
    public void UnderTheObjectiveCardTheCameraStandsClearOfEveryWall(int mode, int level)
    {
        var w = new GameWorld(p => { p.SetInt("SelectedMode", mode); p.SetInt("SelectedLevel", level); }).Open("GamePlay");
        var walls = LayerMask.Of(TownPieces.CityLayer);
        for (int frame = 0; frame < 90; frame++)
        {
            w.Run(GameWorld.Frame);
            var pivot = w.Runtime.FindAny("Pivot")!.Transform.Position;
            var camera = w.Runtime.FindAny("Main Camera")!.Transform.Position;
            var toCamera = camera - pivot;
            if (PhysicsWorld.Raycast(w.Runtime, pivot, Vector3.Normalize(toCamera), toCamera.Length(), walls, out var hit))
                Assert.Fail($"mode {mode} level {level}, frame {frame}: {hit.Object.Name} stands between the camera and the player");
            foreach (var dir in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, Axes.Up })
                if (PhysicsWorld.Raycast(w.Runtime, camera, dir, 1.2f, walls, out hit))
                    Assert.Fail($"mode {mode} level {level}, frame {frame}: the camera is {hit.Distance:0.00} from {hit.Object.Name}");
        }
    }

    [Theory]
    [InlineData(28f, -2.5f, 0f, true)]     // backed up to a house on Market Street: the house stands behind
    [InlineData(-2f, -60f, 90f, true)] // facing east on Main Street with a house at its back
    [InlineData(2f, -58f, 0f, false)]      // the middle of Main Street: nothing behind
    public void TheCameraPullsInFrontOfAHouseBehindTheTeam(float x, float z, float yaw, bool houseBehind)
    {
        var w = new GameWorld(p => p.SetInt("SelectedMode", 0)).Open("GamePlay");
        w.Runtime.FindAny("ObjectiveOkButton")!.GetComponent<UiButton>()!.Click();
        var team = w.Runtime.FindAny("AnimalTeam")!;
        team.Transform.Position = new Vector3(x, 0, z);
        team.Transform.EulerAngles = new Vector3(0, yaw, 0);
        // Santa aboard: the rig follows the team.
        w.Runtime.FindAny("Santa")!.SetActive(false);
        w.Run(4f);

        var pivot = w.Runtime.FindAny("Pivot")!.Transform.Position;
        var camera = w.Runtime.FindAny("Main Camera")!.Transform;
        var toCamera = camera.Position - pivot;
        bool blocked = PhysicsWorld.Raycast(w.Runtime, pivot, Vector3.Normalize(toCamera), toCamera.Length(), LayerMask.Of(TownPieces.CityLayer), out var hit);
        Assert.False(blocked, blocked ? $"{hit.Object.Name} stands between the camera and the team" : "");
        float full = new Vector3(0, 1.0f, -12.5f).Length();
        if (houseBehind) Assert.True(camera.LocalPosition.Length() < full - 1, $"the camera stayed {camera.LocalPosition.Length():0.0} back");
        else Assert.Equal(full, camera.LocalPosition.Length(), 2);
    }
}
