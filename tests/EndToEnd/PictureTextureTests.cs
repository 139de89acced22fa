namespace Sleighbound.EndToEnd.Tests;

/// <summary>
/// Pictures are painted once into textures: the first frame a picture is shown it is drawn shape by shape,
/// later frames take it from its texture. Both must look the same: upright, the same colours, no dark rims.
/// </summary>
public sealed class PictureTextureTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "sleighbound-e2e-" + Guid.NewGuid().ToString("N"));

    public PictureTextureTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void A_picture_from_its_texture_looks_as_it_did_drawn_shape_by_shape()
    {
        // The start-up scene holds two seconds; the menu's first frame (its welcome dialog up) shows the gift,
        // the coins and the star for the first time.
        var result = GameProcess.RunScript(dir,
        [
            "frames 120",
            "expect scene StartupLoading",
            "frames 1",
            "expect scene MainMenu",
            "screenshot shots/first.png",
            "frames 12",
            "screenshot shots/later.png",
        ], TimeSpan.FromMinutes(2));
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");

        var first = PngImage.Read(Path.Combine(dir, "shots", "first.png"));
        var later = PngImage.Read(Path.Combine(dir, "shots", "later.png"));
        // Boxes round pictures on still backgrounds: the dialog's gift and its coins.
        // A texture lands on whole pixels, so the two may lie up to a pixel apart, and shapes round differently.
        foreach (var (x0, y0, x1, y1, name) in new[] { (600, 128, 680, 208, "gift"), (514, 406, 578, 468, "coins") })
        {
            int n = (x1 - x0) * (y1 - y0), coloured = 0;
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                    if (Saturation(first.Pixels[y * first.Width + x]) > 60) coloured++;
            Assert.True(coloured > n / 10, $"the {name} is not there to compare");
            var (mean, far) = (from dx in new[] { -1, 0, 1 } from dy in new[] { -1, 0, 1 } select Difference(first, later, x0, y0, x1, y1, dx, dy))
                .MinBy(d => d.Mean);
            Assert.True(mean < 5 && far < n / 25, $"the {name} from its texture differs: mean difference {mean:0.00}, {far} of {n} pixels far off");
        }
    }

    private static int Saturation(int rgb) => Math.Max(rgb >> 16 & 255, Math.Max(rgb >> 8 & 255, rgb & 255)) - Math.Min(rgb >> 16 & 255, Math.Min(rgb >> 8 & 255, rgb & 255));

    /// <summary>Mean colour difference over a box, and how many pixels are far off, with the second picture shifted.</summary>
    private static (double Mean, int Far) Difference(PngImage a, PngImage b, int x0, int y0, int x1, int y1, int dx, int dy)
    {
        double sum = 0;
        int far = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int p = a.Pixels[y * a.Width + x], q = b.Pixels[(y + dy) * b.Width + x + dx];
                double d = (Math.Abs((p >> 16 & 255) - (q >> 16 & 255)) + Math.Abs((p >> 8 & 255) - (q >> 8 & 255)) + Math.Abs((p & 255) - (q & 255))) / 3.0;
                sum += d;
                if (d > 60) far++;
            }
        return (sum / ((x1 - x0) * (y1 - y0)), far);
    }
}
