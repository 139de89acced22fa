/*
 * Checks the picture measures on small made-up pixel arrays whose answers can be worked out by
 * hand, apart from any real screenshot.
 */
namespace Sleighbound.EndToEnd.Tests;

/// <summary>The measures the picture tests stand on tell a striped snow field from a smoothly lit one.</summary>
public sealed class PictureMeasuresTests
{
    private const int W = 64, H = 64;

    /// <summary>
    /// Smooth shading moves at most one grey level a row. With bands every fourth row, 15 of the 63
    /// row pairs cross an edge, about 0.24, hence 0.2 to 0.3.
    /// </summary>
    public static TheoryData<string, Func<int, int, int>, double, double> Fields => new()
    {
        // name, pixel at (x, y), lowest and highest rate expected
        { "smooth shading down the field", (x, y) => Grey(200 + y / 2), 0, 0.01 },
        { "bands of two shades every row", (x, y) => Grey(y % 2 == 0 ? 235 : 220), 0.95, 1 },
        { "bands every fourth row", (x, y) => Grey(y / 4 % 2 == 0 ? 235 : 220), 0.2, 0.3 },
        { "stripes on dark road only", (x, y) => Grey(y % 2 == 0 ? 90 : 120), 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void The_shade_jump_rate_counts_row_to_row_jumps_on_bright_snow(string name, Func<int, int, int> at, double lo, double hi)
    {
        var px = new int[W * H];
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++) px[y * W + x] = at(x, y);
        double rate = PictureMeasures.ShadeJumpRate(px, W);
        Assert.True(rate >= lo && rate <= hi, $"{name}: rate {rate:P1}, expected {lo:P0}..{hi:P0}");
    }

    [Fact]
    public void Changed_share_ignores_small_differences_and_rejects_pictures_of_two_sizes()
    {
        // 100 against 105 must not count and 100 against 160 must: one pixel of four, 0.25.
        int[] a = [Grey(100), Grey(100), Grey(100), Grey(100)], b = [Grey(105), Grey(100), Grey(160), Grey(100)];
        Assert.Equal(0.25, PictureMeasures.ChangedShare(a, b));
        Assert.Throws<ArgumentException>(() => PictureMeasures.ChangedShare(a, [Grey(1)]));
    }

    /// <summary>
    /// Blue runs 20 above red and green, capped at 255 so it cannot spill into green; v must lie in
    /// 0..255.
    /// </summary>
    private static int Grey(int v) => v << 16 | v << 8 | Math.Min(255, v + 20);
}
