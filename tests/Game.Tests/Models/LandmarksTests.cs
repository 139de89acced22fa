/*
 * Checks the landmarks by measuring their finished meshes. The three towers share a
 * name-to-builder switch and are tested for height, top point and a clear doorway, with the front
 * on the −Z side. The windmill is tested apart, because its sails are a separate mesh modelled
 * round their own origin and must be moved to the hub before they can be compared with the body.
 */
using Sleighbound.Engine.Core;
using System.Numerics;
using Sleighbound.Content.Models;

namespace Sleighbound.Game.Tests.Models;

public class LandmarksTests
{
    private static LandmarkModel Build(string name) => name switch
    {
        "church" => Landmarks.Church(),
        "clock tower" => Landmarks.ClockTower(),
        _ => Landmarks.WaterTower(),
    };

    // Tall enough that a flying level can ring them.
    [Theory]
    [InlineData("church", 28)]
    [InlineData("clock tower", 22)]
    [InlineData("water tower", 19)]
    public void It_rises_high_and_its_top_is_its_highest_point(string name, float atLeast)
    {
        var m = Build(name);
        Assert.True(m.Size.Y >= atLeast, $"{name} is {m.Size.Y} tall");
        Assert.Equal(m.Size.Y, m.Top.Y, 3);
        Assert.InRange(m.Top.X, -m.Size.X / 2, m.Size.X / 2);
        Assert.InRange(m.Top.Z, -m.Size.Z / 2, m.Size.Z / 2);
    }

    [Theory]
    [InlineData("church")]
    [InlineData("clock tower")]
    [InlineData("water tower")]
    public void Its_door_front_is_clear_ground_on_the_front_side(string name)
    {
        var m = Build(name);
        Assert.Equal(0, m.DoorFront.Y);
        Assert.True(m.DoorFront.Z < 0);
        // The ray starts 5 cm up so that the ground surface itself is not met; it needs free air
        // from 0.05 to 1.95.
        Assert.Null(MeshProbe.Hit(m.DoorFront + new Vector3(0, 0.05f, 0), Axes.Up, 1.9f, m.Lit, m.Glow));
        // From 1 above the ground, looking along +Z, the building must be met within 3, so the
        // spot is not merely somewhere in the open.
        Assert.NotNull(MeshProbe.Hit(m.DoorFront + new Vector3(0, 1, 0), Vector3.UnitZ, 3, m.Lit, m.Glow));
    }

    [Fact]
    public void The_windmills_sails_turn_clear_of_its_body_and_the_ground()
    {
        var w = Landmarks.Windmill();
        var (min, max) = MeshProbe.Bounds(w.Sails);
        // Multiplying by (1, 1, 0) drops the depth, since only the middle across the spin plane
        // has to sit on the hub.
        Assert.True(Vector3.Distance((min + max) / 2 * new Vector3(1, 1, 0), Vector3.Zero) < 0.05f, $"the sails' middle {(min + max) / 2} is off the hub");
        float reach = w.Sails.Positions.Max(p => new Vector2(p.X, p.Y).Length());
        Assert.Equal(w.SailRadius, reach, 3);
        Assert.True(w.Hub.Y - w.SailRadius > 2, "the sail tips sweep the ground");
        // Every part of the body within the sails' reach of the spin axis lies behind them.
        float back = w.Hub.Z + max.Z;
        foreach (var p in w.Lit.Positions.Concat(w.Glow.Positions))
        {
            float fromAxis = new Vector2(p.X - w.Hub.X, p.Y - w.Hub.Y).Length();
            if (fromAxis < w.SailRadius + 0.1f) Assert.True(p.Z > back, $"the body at {p} is in the sails' way (they pass at z ≤ {back})");
        }
    }
}
