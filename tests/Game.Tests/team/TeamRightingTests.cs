/*
 * Knocks over a team in the real game-play scene, asks for the reset by button or by key, and
 * compares the result with measurements taken before. Road height and the distance between harness
 * and sleigh are read while the team still stands properly; the place on the map is read after the
 * throw, because righting must keep the team there.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.team;

/// <summary>Righting the team in the real game-play scene: back on the road where it stands, upright, keeping its heading.</summary>
public class TeamRightingTests
{
    [Theory]
    [InlineData("button")]
    [InlineData("key")]
    public void AnOverturnedTeamIsPutBackOnTheRoadUprightWithItsSleighBehindIt(string how)
    {
        var world = GamePlayRide.Mounted(0, afterwards: 0.5f);
        var rt = world.Runtime;
        var harness = rt.FindAny("Harness")!.Transform;
        var sleigh = rt.FindAny("Sleigh0")!.Transform;
        float roadY = harness.Position.Y;
        // Both measures must be taken before the throw below, which changes them.
        float hang = Vector3.Distance(harness.Position, sleigh.Position);
        // Knocked over and thrown up beside the road, heading east.
        harness.Position += new Vector3(3, 2.5f, 1);
        harness.Rotation = Transform.FromEuler(25, 90, 70);
        sleigh.Rotation = Transform.FromEuler(-40, 10, 80);
        // Height is left out, as the righting has to change it.
        var where = new Vector2(harness.Position.X, harness.Position.Z);

        if (how == "button") Assert.True(rt.FindAny("ResetTeamButton")!.GetComponent<UiButton>()!.Click());
        else rt.Input.FeedKey(Engine.Input.Key.T, true);
        world.Run(0.1f);
        // The key is held for 0.1 seconds and then released, so the time that follows shows the
        // settled team and not a repeated reset.
        rt.Input.FeedKey(Engine.Input.Key.T, false);
        world.Run(1.5f);

        Assert.InRange(harness.Position.Y, roadY - 0.05f, roadY + 0.05f);
        Assert.True(Vector2.Distance(where, new Vector2(harness.Position.X, harness.Position.Z)) < 2.5f, $"righted at {harness.Position}, not where it stood, {where}");
        // A dot product of 0.999 allows a lean of about 2.6 degrees. The sleigh hangs on a joint
        // and gets more room: 0.97 is about 14 degrees.
        Assert.True(Vector3.Dot(harness.Up, Axes.Up) > 0.999f, $"harness up {harness.Up}");
        Assert.InRange(harness.EulerAngles.Y, 85, 95);
        Assert.True(Vector3.Dot(sleigh.Up, Axes.Up) > 0.97f, $"sleigh up {sleigh.Up}");
        Assert.InRange(Vector3.Distance(harness.Position, sleigh.Position), hang - 1, hang + 1);
        Assert.Contains(world.Lines, l => l.Message == "The team is back on the road");
    }
}
