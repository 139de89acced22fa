using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.Level;

/// <summary>The follow camera of game play never ends up behind a wall: it pulls in before one comes between it and the team.</summary>
public class CameraStaysOutsideTests
{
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
