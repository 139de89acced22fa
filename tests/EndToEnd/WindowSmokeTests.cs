namespace Sleighbound.EndToEnd.Tests;

/// <summary>The real game in a real window: it starts, draws its scenes, and its screenshots are real pictures.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "sleighbound-e2e-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void The_start_up_scene_and_the_main_menu_are_drawn()
    {
        var result = GameProcess.RunScript(dir,
        [
            "expect scene StartupLoading",
            "screenshot shots/startup.png",
            "wait 3",
            "expect scene MainMenu",
            "screenshot shots/menu.png",
        ], TimeSpan.FromMinutes(2));

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.Contains("script: 5 commands, 0 failed", result.Output);
        Assert.DoesNotContain("no audio device", result.Errors);   // the null sound card came up: sound output ran
        AssertRealPicture(Path.Combine(dir, "shots", "startup.png"), 1280, 720);
        AssertRealPicture(Path.Combine(dir, "shots", "menu.png"), 1280, 720);
    }

    [Fact]
    public void The_screenshot_tool_writes_numbered_images_at_four_times_the_screen()
    {
        var result = GameProcess.RunScript(dir,
        [
            "switch Showcase",
            "wait 3",
            "expect scene Showcase",
            "key F tap",
            "frames 3",
            "expect log \"Done Screen Shot Capture\"",
        ], TimeSpan.FromMinutes(2));

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        // The game's own pictures folder under the home, never the working folder.
        var pictures = Path.Combine(dir, "Pictures", "Sleighbound");
        AssertRealPicture(Path.Combine(pictures, "Image 1.png"), 1280 * 4, 720 * 4);
        Assert.False(File.Exists(Path.Combine(pictures, "Image 2.png")), "one F press saved two images");
        Assert.Empty(Directory.GetFiles(dir, "*.png"));
    }

    [Fact]
    public void The_photo_mode_script_saves_one_image_per_recorded_frame_and_per_press()
    {
        var script = File.ReadAllLines(RepoFile("scripts/photo-mode.txt"));
        var result = GameProcess.RunScript(dir, script, TimeSpan.FromMinutes(3));

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        // Five recorded frames and one F in play: the counter and the files agree; the F in photo mode is a dated photo.
        var pictures = Path.Combine(dir, "Pictures", "Sleighbound");
        var images = Directory.GetFiles(pictures, "Image *.png").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(Enumerable.Range(1, 6).Select(n => $"Image {n}.png").Order(StringComparer.Ordinal), images);
        var photo = Assert.Single(Directory.GetFiles(pictures, "Sleighbound *.png"));
        Assert.Matches(@"^Sleighbound \d{4}-\d{2}-\d{2} \d{2}-\d{2}-\d{2}\.png$", Path.GetFileName(photo));
    }

    private static string RepoFile(string relative)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Sleighbound.slnx"))) return Path.Combine(d.FullName, relative);
        throw new FileNotFoundException(relative);
    }

    // Pictures are painted once into textures: the first frame a picture is shown it is drawn shape by shape,
    // later frames take it from its texture. Both must look the same: upright, the same colours and size.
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

    private static void AssertRealPicture(string path, int width, int height)
    {
        Assert.True(File.Exists(path), $"{path} was not written");
        var png = PngImage.Read(path);
        Assert.Equal((width, height), (png.Width, png.Height));
        // A drawn scene has gradients, text and shapes: many colours, none covering nearly everything.
        var counts = png.Pixels.GroupBy(p => p).Select(g => g.Count()).OrderByDescending(c => c).ToList();
        Assert.True(counts.Count > 200, $"{path} has only {counts.Count} colours");
        Assert.True(counts[0] < png.Pixels.Length * 0.9, $"{path} is nearly one flat colour");
    }
}
