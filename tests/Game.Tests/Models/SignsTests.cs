/*
 * Checks the house number plates and shop signs from their meshes, without any access to the digit
 * layout. Lit bars are recognised by the ink colour in the glow mesh and counted through
 * SegmentsIn, either over the whole plate or on one side of x = 0. Placement is checked against
 * bounds: both kinds of sign have the wall at z = 0 and come out of it towards −Z.
 */
using System.Numerics;
using Sleighbound.Content.Models;

namespace Sleighbound.Game.Tests.Models;

public class SignsTests
{
    /// <summary>
    /// Looks at the first vertex of each triangle for both colour and place, and halves the count
    /// because a bar is made of two triangles. Number 10 has 2 + 6 = 8 bars, so 16 ink triangles.
    /// </summary>
    private static int SegmentsIn(Sleighbound.Engine.Rendering.MeshData glow, Func<Vector3, bool> where) =>
        Enumerable.Range(0, glow.TriangleCount).Count(t => glow.Colors[glow.Indices[t * 3]] == Signs.Ink && where(glow.Positions[glow.Indices[t * 3]])) / 2;

    // A seven-segment digit lights 2 (a one) to 7 (an eight) bars.
    [Theory]
    [InlineData(8, 7)]
    [InlineData(1, 2)]
    [InlineData(7, 3)]
    [InlineData(4, 4)]
    [InlineData(10, 8)]
    [InlineData(2024, 5 + 6 + 5 + 4)]
    [InlineData(9999, 24)]
    public void A_house_number_lights_the_bars_of_its_digits(int number, int bars)
    {
        var plate = Signs.HouseNumber(number);
        Assert.Equal(bars, SegmentsIn(plate.Glow, _ => true));
    }

    // Seen from the street (looking along +Z), the first digit is on the left, at −X.
    [Theory]
    [InlineData(17, 2, 3)]
    [InlineData(71, 3, 2)]
    [InlineData(41, 4, 2)]
    public void Digits_read_left_to_right_from_the_street(int number, int leftBars, int rightBars)
    {
        var glow = Signs.HouseNumber(number).Glow;
        // The two-digit numbers put one digit on each side of the plate's middle, so the sign of x
        // tells them apart: 17 gives 2 bars on the left for the one and 3 on the right for the
        // seven.
        Assert.Equal(leftBars, SegmentsIn(glow, p => p.X < 0));
        Assert.Equal(rightBars, SegmentsIn(glow, p => p.X > 0));
    }

    [Fact]
    public void The_digits_lie_on_the_plate_in_front_of_it()
    {
        var plate = Signs.HouseNumber(506);
        var (min, max) = MeshProbe.Bounds(plate.Lit, plate.Glow);
        var ink = plate.Glow.Positions.Where((_, i) => plate.Glow.Colors[i] == Signs.Ink).ToList();
        Assert.NotEmpty(ink);
        foreach (var p in ink)
        {
            Assert.InRange(p.X, min.X + 0.05f, max.X - 0.05f);
            Assert.InRange(p.Y, min.Y + 0.05f, max.Y - 0.05f);
            Assert.True(p.Z < -0.045f, $"a bar at {p} is behind the plate's face");
        }
        Assert.Equal(0, max.Z, 4);
    }

    /// <summary>
    /// Both values lie just outside the accepted range of 0 to 9999.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(10000)]
    public void A_house_number_out_of_range_is_refused(int number) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Signs.HouseNumber(number));

    [Theory]
    [InlineData(SignIcon.Gift)]
    [InlineData(SignIcon.Tree)]
    [InlineData(SignIcon.Star)]
    [InlineData(SignIcon.Bell)]
    [InlineData(SignIcon.Cup)]
    [InlineData(SignIcon.Arrow)]
    public void A_shop_sign_hangs_out_from_the_wall_with_its_picture_on_both_faces(SignIcon icon)
    {
        var s = Signs.ShopSign(icon, Sleighbound.Content.Models.TownModels.Red);
        var (min, max) = MeshProbe.Bounds(s.Lit, s.Glow);
        Assert.True(max.Z <= 0.001f, "it reaches into the wall");
        Assert.True(min.Z < -1);
        Assert.True(max.Y <= 0.1f);
        // Glow faces pointing along +X and along −X show that the picture can be seen from both
        // directions of the street.
        Assert.Contains(s.Glow.Normals, n => n.X > 0.99f);
        Assert.Contains(s.Glow.Normals, n => n.X < -0.99f);
    }
}
