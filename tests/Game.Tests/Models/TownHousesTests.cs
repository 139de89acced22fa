/*
 * Checks the spots a house model reports (chimney mouth, door front, sign spot) against its actual
 * geometry, for every kind over four seeds. Houses supplies the pairs, Build turns a pair into a
 * model, and rays through Lit and Glow together show what really stands at each spot. The front of
 * a house is its −Z side, so a ray along +Z runs from the street towards the wall.
 */
using Sleighbound.Engine.Core;
using System.Numerics;
using Sleighbound.Content.Models;

namespace Sleighbound.Game.Tests.Models;

public class TownHousesTests
{
    // Seeds 0 to 3 give both hands of every kind (a house is drawn the other way round on some seeds).
    public static TheoryData<HouseKind, int> Houses()
    {
        var data = new TheoryData<HouseKind, int>();
        foreach (var kind in TownHouses.Kinds)
            for (int seed = 0; seed < 4; seed++) data.Add(kind, seed);
        return data;
    }

    /// <summary>
    /// The remainder wraps the seed round the palette, so a seed past its end still picks a valid
    /// colour.
    /// </summary>
    private static HouseModel Build(HouseKind kind, int seed) => TownHouses.Build(kind, TownHouses.WallColors[seed % TownHouses.WallColors.Length], seed);

    [Theory]
    [MemberData(nameof(Houses))]
    public void The_chimney_mouth_is_open_to_the_sky_and_stands_above_the_roof_round_it(HouseKind kind, int seed)
    {
        var h = Build(kind, seed);
        var top = h.ChimneyTop;
        // Dropped from a height of 100, the ray reports the first thing met from the sky. If it is
        // the mouth, no roof or cap covers it.
        var below = MeshProbe.SurfaceBelow(top.X, top.Z, 100, h.Lit, h.Glow);
        Assert.NotNull(below);
        Assert.True(MathF.Abs(below.Value - top.Y) < 0.02f, $"{kind}/{seed}: the first thing above the mouth's spot is at {below}, the mouth at {top.Y}");
        Assert.True(top.Y > h.Size.Y * 0.5f, $"{kind}/{seed}: a chimney mouth at {top.Y} in a house {h.Size.Y} tall");
        // A step beside the chimney, whatever is there (roof, eaves or open air) lies below the mouth.
        foreach (var step in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var beside = top + step * 0.75f;
            // Open air beside the house gives null, which counts as ground level 0 and so lies
            // below the mouth.
            var surface = MeshProbe.SurfaceBelow(beside.X, beside.Z, 100, h.Lit, h.Glow) ?? 0;
            Assert.True(surface < top.Y - 0.1f, $"{kind}/{seed}: at {beside} the house reaches {surface}, over the mouth at {top.Y}");
        }
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void Santa_stands_on_clear_ground_before_the_door_and_the_house_is_right_behind(HouseKind kind, int seed)
    {
        var h = Build(kind, seed);
        var at = h.DoorFront;
        Assert.Equal(0, at.Y);
        Assert.True(at.Z < 0, $"{kind}/{seed}: the door front {at} is not on the −Z side");
        // Headroom is needed from 0.05 to 2.05 above the ground.
        Assert.Null(MeshProbe.Hit(at + new Vector3(0, 0.05f, 0), Axes.Up, 2.0f, h.Lit, h.Glow));
        Assert.Null(MeshProbe.Hit(at + new Vector3(0, 1, 0), -Vector3.UnitZ, 3, h.Lit, h.Glow));
        // The house must be met more than 0.3 and at most 4 away. A null fails the pattern, so a
        // door front facing nothing is caught as well.
        var toDoor = MeshProbe.Hit(at + new Vector3(0, 1, 0), Vector3.UnitZ, 4, h.Lit, h.Glow);
        Assert.True(toDoor is > 0.3f, $"{kind}/{seed}: walking in from {at}, the house is met at {toDoor}");
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void A_three_digit_number_plate_lies_flat_on_bare_wall_at_the_sign_spot(HouseKind kind, int seed)
    {
        var h = Build(kind, seed);
        var plate = Signs.HouseNumber(188).Size;
        // The plate's centre and its four corners, as fractions of its size. A corner over a
        // window, trim or the wall's edge would meet something at another depth.
        foreach (var (dx, dy) in new[] { (0f, 0f), (-0.5f, -0.5f), (0.5f, -0.5f), (0.5f, 0.5f), (-0.5f, 0.5f) })
        {
            // Each ray starts 1 in front of the sign spot, so flat bare wall is met at a distance
            // of exactly 1, give or take 1 cm.
            var point = h.SignSpot + new Vector3(dx * plate.X, dy * plate.Y, -1);
            var wall = MeshProbe.Hit(point, Vector3.UnitZ, 2, h.Lit, h.Glow);
            Assert.True(wall is { } d && MathF.Abs(d - 1) < 0.01f, $"{kind}/{seed}: at {point + Vector3.UnitZ} the wall is met at {wall} instead of 1 from the front");
        }
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void Its_walls_take_the_colour_asked_for(HouseKind kind, int seed)
    {
        // An offset of 2 asks for another palette entry than Build would pick for the same seed.
        var wall = TownHouses.WallColors[(seed + 2) % TownHouses.WallColors.Length];
        Assert.Contains(wall, TownHouses.Build(kind, wall, seed).Lit.Colors);
    }

    [Fact]
    public void Seeds_vary_a_kind_and_the_door_side()
    {
        // Eight seeds of one kind in one wall colour, so any difference in size or door side comes
        // from the seed alone.
        var models = Enumerable.Range(0, 8).Select(s => TownHouses.Build(HouseKind.Townhouse, TownHouses.WallColors[0], s)).ToList();
        Assert.True(models.Select(m => m.Size).Distinct().Count() > 1);
        Assert.Contains(models, m => m.DoorFront.X < 0);
        Assert.Contains(models, m => m.DoorFront.X > 0);
    }
}
