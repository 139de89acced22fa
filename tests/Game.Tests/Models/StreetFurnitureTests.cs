/*
 * Checks street pieces by shooting rays at their meshes and comparing bounds with the sizes they
 * report. SurfaceBelow gives the height at a chosen spot, which shows a deck, ramp, bank or ice;
 * Hit shows whether a direction is open or blocked. The pieces are centred on the origin, so spots
 * are worked out from half the length or width.
 */
using Sleighbound.Engine.Core;
using System.Numerics;
using Sleighbound.Content.Models;

namespace Sleighbound.Game.Tests.Models;

public class StreetFurnitureTests
{
    /// <summary>
    /// A missing surface arrives as null and fails the pattern, so it cannot pass as a height of
    /// zero. The tolerance is 3 cm.
    /// </summary>
    private static void Near(float expected, float? actual) =>
        Assert.True(actual is { } a && MathF.Abs(a - expected) < 0.03f, $"expected {expected}, got {actual}");

    [Fact]
    public void The_traffic_lights_lamps_stand_red_over_yellow_over_green_in_front_of_the_head()
    {
        var t = StreetFurniture.TrafficLight();
        var (red, yellow, green) = (MeshProbe.Bounds(t.Red), MeshProbe.Bounds(t.Yellow), MeshProbe.Bounds(t.Green));
        Assert.True(red.Min.Y > yellow.Max.Y && yellow.Min.Y > green.Max.Y);
        foreach (var lamp in new[] { t.Red, t.Yellow, t.Green })
        {
            var (min, max) = MeshProbe.Bounds(lamp);
            // The ray starts 1 mm in front of the lamp's middle and is tested against Lit alone,
            // so the lamp's own mesh cannot count as a cover.
            var middle = (min + max) / 2;
            // Seen from the road (−Z) nothing of the head covers a lamp.
            Assert.Null(MeshProbe.Hit(middle - new Vector3(0, 0, 0.001f), -Vector3.UnitZ, 5, t.Lit));
            Assert.Single(lamp.Colors.Distinct());
        }
        Assert.NotEqual(t.Red.Colors[0], t.Green.Colors[0]);
    }

    [Theory]
    [InlineData(16, 6)]
    [InlineData(9, 4)]
    [InlineData(30, 8)]
    public void A_bridge_spans_its_length_with_a_level_deck_between_parapets_and_ramps_down_to_the_ground(float length, float width)
    {
        var b = StreetFurniture.Bridge(length, width);
        Assert.Equal(length, b.Size.Z, 3);
        Assert.True(b.Size.X >= width);
        Near(b.DeckHeight, MeshProbe.SurfaceBelow(0.13f, 0.07f, 20, b.Lit, b.Glow));
        // Starting 0.1 over the deck keeps the deck itself out of the test; anything met above
        // would block the way across.
        Assert.Null(MeshProbe.Hit(new Vector3(0.13f, b.DeckHeight + 0.1f, 0.07f), Axes.Up, 5, b.Lit, b.Glow));
        foreach (float side in new[] { -1f, 1f })
        {
            // For a width of 6 this probes x = ±3.2, just outside the roadway. A null height
            // compares as false, so a missing parapet fails too.
            Assert.True(MeshProbe.SurfaceBelow(side * (width / 2 + 0.2f), 0, 20, b.Lit) > b.DeckHeight + 0.5f, "no parapet");
            float end = side * (length / 2 - 0.05f);
            Assert.InRange(MeshProbe.SurfaceBelow(0.13f, end, 20, b.Lit)!.Value, 0, 0.05f);
            // The middle of a ramp has to be at half the deck height, which holds for an even
            // slope; a step or a curve would miss it.
            float halfway = side * (length / 2 - b.RampLength / 2);
            Near(b.DeckHeight / 2, MeshProbe.SurfaceBelow(0.13f, halfway, 20, b.Lit));
        }
    }

    // Ground pieces: flat and low, as wide and long as asked (the river's banks and the pond's rim add their own).
    [Theory]
    [InlineData("river", 40, 7, 8.6f, 40, 0.3f)]
    [InlineData("river", 12, 3, 4.6f, 12, 0.3f)]
    [InlineData("pond", 6, 0, 14.6f, 14.6f, 0.5f)]
    [InlineData("pond", 2.5f, 0, 7.6f, 7.6f, 0.5f)]
    [InlineData("field", 20, 14, 20, 14, 0.35f)]
    [InlineData("field", 6, 4, 6, 4, 0.35f)]
    [InlineData("fence", 4, 0, 4, 0.2f, 1.1f)]
    [InlineData("fence", 1, 0, 1, 0.2f, 1.1f)]
    [InlineData("fence", 11.5f, 0, 11.5f, 0.2f, 1.1f)]
    public void It_covers_the_ground_it_is_asked_to(string piece, float a, float b, float x, float z, float highest)
    {
        // Pond and fence take one measure and ignore b. The expected sizes include what a piece
        // adds: a river 7 wide gets 1.6 of banks and measures 8.6, and a pond asked for with 6
        // measures 2 × 6 + 2.6 = 14.6.
        var m = piece switch
        {
            "river" => StreetFurniture.River(a, b),
            "pond" => StreetFurniture.FrozenPond(a),
            "field" => StreetFurniture.SnowyField(a, b),
            _ => StreetFurniture.Fence(a),
        };
        Assert.Equal(x, m.Size.X, 2);
        Assert.Equal(z, m.Size.Z, 2);
        Assert.True(m.Size.Y <= highest, $"{piece} is {m.Size.Y} high");
    }

    [Fact]
    public void The_pond_is_ice_in_the_middle_and_the_river_water_between_its_banks()
    {
        var pond = StreetFurniture.FrozenPond(6);
        Assert.InRange(MeshProbe.SurfaceBelow(0.13f, 0.07f, 5, pond.Lit)!.Value, 0.03f, 0.1f);
        var river = StreetFurniture.River(20, 5);
        Assert.InRange(MeshProbe.SurfaceBelow(0.13f, 0.07f, 5, river.Lit)!.Value, 0.02f, 0.06f);
        // Half the width of 5 is 2.5, so this spot is 0.32 past the water's edge, on the bank.
        Assert.True(MeshProbe.SurfaceBelow(2.5f + 0.32f, 0.07f, 5, river.Lit) > 0.1f, "no bank beside the water");
    }

    [Fact]
    public void The_shelter_is_open_at_the_front_and_closed_at_the_back()
    {
        var s = StreetFurniture.Shelter();
        // A point 1.2 up in the middle of the shelter; the street is towards −Z and the back wall
        // towards +Z.
        var inside = new Vector3(0, 1.2f, 0);
        Assert.Null(MeshProbe.Hit(inside, -Vector3.UnitZ, 5, s.Lit));
        Assert.NotNull(MeshProbe.Hit(inside, Vector3.UnitZ, 5, s.Lit));
    }
}
