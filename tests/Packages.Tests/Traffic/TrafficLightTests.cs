using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Packages.Traffic;

namespace Sleighbound.Packages.Tests.Traffic;

public class TrafficLightTests
{
    private static TrafficLight Light(PackageScene s, LightState state)
    {
        var light = new SceneObject("Light", null, s.Runtime).AddComponent<TrafficLight>(l =>
        {
            l.StopRadius = 1.5f;
            l.Approaches.Add(new TrafficApproach(new Vector3(0, 0, 10), Axes.Forward));
        });
        s.Frames(1);
        light.Set(state);
        return light;
    }

    // An agent at (x, 0, z) going along (dx, 0, dz), looking 8 ahead, at a stop point (0, 0, 10) for traffic going +Z.
    [Theory]
    [InlineData(0, 5, 0, 1, LightState.Red, 4.75f)]
    [InlineData(0, 5, 0, 1, LightState.Yellow, 4.75f)]
    [InlineData(0, 5, 0, 1, LightState.Green, float.NaN)]
    [InlineData(0, 15, 0, -1, LightState.Red, float.NaN)]  // the other way: not its light
    [InlineData(-5, 10, 1, 0, LightState.Red, float.NaN)]  // across: not its light
    [InlineData(2, 5, 0, 1, LightState.Red, float.NaN)]    // the lane beside
    [InlineData(0, 0, 0, 1, LightState.Red, float.NaN)]    // still too far off
    [InlineData(0, 9.9f, 0, 1, LightState.Red, float.NaN)] // on the line when it changed: already in the crossing
    public void A_light_holds_only_the_traffic_coming_its_way_up_to_its_stop_point(float x, float z, float dx, float dz, LightState state, float expected)
    {
        var s = new PackageScene(ground: false);
        var light = Light(s, state);

        var room = light.RoomBefore(new Vector3(x, 0, z), Vector3.Normalize(new Vector3(dx, 0, dz)), 8, out _);

        if (float.IsNaN(expected)) Assert.Null(room);
        else Assert.Equal(expected, room!.Value, 3);
    }

    [Fact]
    public void The_two_ways_of_a_crossing_never_show_green_or_yellow_together_and_each_gets_its_turn()
    {
        var s = new PackageScene(ground: false);
        const float clearance = 1;
        var northSouth = new SceneObject("NS", null, s.Runtime).AddComponent<TrafficLight>(l => { l.GreenTime = 9; l.YellowTime = 2; l.StartOffset = 5; });
        northSouth.RedTime = northSouth.CrossRedTime(clearance);
        var eastWest = new SceneObject("EW", null, s.Runtime).AddComponent<TrafficLight>(l =>
        {
            l.GreenTime = 9;
            l.YellowTime = 2;
            l.RedTime = northSouth.RedTime;
            l.StartOffset = northSouth.CrossOffset(clearance);
        });

        float bothRed = 0, nsGreen = 0, ewGreen = 0;
        for (int i = 0; i < 60 / PackageScene.Frame; i++)
        {
            s.Frames(1);
            Assert.False(!northSouth.Stops && eastWest.State != LightState.Red, $"both ways open at {i * PackageScene.Frame:0.00} s");
            Assert.False(!eastWest.Stops && northSouth.State != LightState.Red, $"both ways open at {i * PackageScene.Frame:0.00} s");
            if (northSouth.State == LightState.Red && eastWest.State == LightState.Red) bothRed += PackageScene.Frame;
            if (northSouth.State == LightState.Green) nsGreen += PackageScene.Frame;
            if (eastWest.State == LightState.Green) ewGreen += PackageScene.Frame;
        }
        // A minute is two and a half cycles of 24 s: each way is green about 22 s, and both red between each change.
        Assert.InRange(nsGreen, 20, 25);
        Assert.InRange(ewGreen, 20, 25);
        Assert.InRange(bothRed, 4, 6);
    }
}
