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
        AssertRealPicture(Path.Combine(dir, "Image 1.png"), 1280 * 4, 720 * 4);
        Assert.False(File.Exists(Path.Combine(dir, "Image 2.png")), "one F press saved two images");
    }

    [Fact]
    public void The_photo_mode_script_saves_one_image_per_recorded_frame_and_per_press()
    {
        var script = File.ReadAllLines(RepoFile("scripts/photo-mode.txt"));
        var result = GameProcess.RunScript(dir, script, TimeSpan.FromMinutes(3));

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        // Five recorded frames, one F in play, one F in photo mode: the counter and the files agree.
        var images = Directory.GetFiles(dir, "Image *.png").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(Enumerable.Range(1, 7).Select(n => $"Image {n}.png").Order(StringComparer.Ordinal), images);
    }

    private static string RepoFile(string relative)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Sleighbound.slnx"))) return Path.Combine(d.FullName, relative);
        throw new FileNotFoundException(relative);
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
