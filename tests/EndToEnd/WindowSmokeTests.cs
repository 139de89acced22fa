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
        // A physics tick in the release frame reads the same release, so there may be an "Image 2.png" too.
        AssertRealPicture(Path.Combine(dir, "Image 1.png"), 1280 * 4, 720 * 4);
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
