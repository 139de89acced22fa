using Sleighbound.Content.Levels;

namespace Sleighbound.EndToEnd.Tests;

/// <summary>The town's pictures in a real window: no stripes on the snow, no flicker, light that reads at every hour, and effects that turn down.</summary>
public sealed class PictureTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "sleighbound-picture-" + Guid.NewGuid().ToString("N"));

    public PictureTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    // The aerial view's camera drifts a millimetre a frame. Ground layers that fight for depth flicker under
    // such a move; everything else holds still but the falling flakes, which cover a few dots.
    [Fact]
    public void The_aerial_view_barely_changes_when_the_eye_moves_a_millimetre_and_its_snow_has_no_stripes()
    {
        var result = GameProcess.RunScript(dir,
        [
            "switch TownAerial",
            "wait 2.5",
            "expect scene TownAerial",
            "screenshot a.png",
            "frames 1",
            "screenshot b.png",
        ], TimeSpan.FromMinutes(2));
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");

        var a = PngImage.Read(Path.Combine(dir, "a.png"));
        var b = PngImage.Read(Path.Combine(dir, "b.png"));
        double snow = a.Pixels.Count(PictureMeasures.BrightSnow) / (double)a.Pixels.Length;
        Assert.True(snow > 0.3, $"only {snow:P0} of the aerial view is bright snow: not the view this test is about");
        double changed = PictureMeasures.ChangedShare(a.Pixels, b.Pixels);
        Assert.True(changed < 0.005, $"{changed:P2} of the picture changed under a 1 mm move of the eye");
        double jumps = PictureMeasures.ShadeJumpRate(a.Pixels, a.Width);
        Assert.True(jumps < 0.05, $"{jumps:P1} of bright snow pixels jump in shade from one row to the next");
    }

    /// <summary>The mean brightness (0..255) of a level's first frame of play, HUD and all, by its hour.</summary>
    private static readonly Dictionary<Hour, (double Lo, double Hi)> Bands = new()
    {
        [Hour.Day] = (150, 225),
        [Hour.Dusk] = (108, 152),
        [Hour.Night] = (70, 106),
    };

    // Every level, as its first frame after OK shows it: a dusk level as bright as every other dusk level,
    // darker than any day and lighter than any night.
    [Fact]
    public void Every_levels_first_frame_is_as_bright_as_its_hour_and_no_brighter()
    {
        LevelPlan[][] modes = [DeliveryLevels.All, RidingLevels.All, FlyingLevels.All];
        var script = new List<string> { "set pref SelectedAnimalType 0", "set pref SelectedAnimalCount 4", "set pref SelectedSleigh 0" };
        for (int mode = 0; mode < modes.Length; mode++)
            for (int level = 0; level < modes[mode].Length; level++)
                script.AddRange([$"set pref SelectedMode {mode}", $"set pref SelectedLevel {level}", "switch GamePlay", "wait 2.5",
                    "click ObjectiveOkButton", "frames 1", $"screenshot level-{mode}-{level}.png"]);
        // Long frames: the loading scene's two seconds pass in a few of them.
        var result = GameProcess.RunScript(dir, [.. script], TimeSpan.FromMinutes(4), frameTime: "0.1");
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");

        var wrong = new List<string>();
        for (int mode = 0; mode < modes.Length; mode++)
            for (int level = 0; level < modes[mode].Length; level++)
            {
                var plan = modes[mode][level];
                double mean = PictureMeasures.MeanBrightness(PngImage.Read(Path.Combine(dir, $"level-{mode}-{level}.png")).Pixels);
                var (lo, hi) = Bands[plan.Hour];
                if (mean < lo || mean > hi) wrong.Add($"{plan.Name} ({plan.Hour}): mean brightness {mean:0.0}, expected {lo}..{hi}");
            }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    // The same street at night, effects full then low: the glows and most stars go, the picture stays a night.
    [Fact]
    public void At_low_effects_the_night_street_loses_its_glows_and_most_stars_but_stays_a_night()
    {
        var result = GameProcess.RunScript(dir,
        [
            "switch TownStreetNight",
            "wait 3",
            "expect scene TownStreetNight",
            "screenshot full.png",
            "set pref Effects 0",
            "frames 1",
            "screenshot low.png",
        ], TimeSpan.FromMinutes(2));
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");

        var full = PngImage.Read(Path.Combine(dir, "full.png"));
        var low = PngImage.Read(Path.Combine(dir, "low.png"));
        double fullMean = PictureMeasures.MeanBrightness(full.Pixels), lowMean = PictureMeasures.MeanBrightness(low.Pixels);
        Assert.True(fullMean > lowMean + 1, $"full effects {fullMean:0.0} are no brighter than low {lowMean:0.0}: no glow");
        Assert.InRange(lowMean, Bands[Hour.Night].Lo - 40, Bands[Hour.Night].Hi);
        int fullStars = Stars(full), lowStars = Stars(low);
        Assert.True(fullStars > 20, $"only {fullStars} stars in the night sky");
        Assert.True(lowStars < fullStars / 2 && lowStars > 0, $"{lowStars} stars at low effects, {fullStars} at full");
    }

    // The HUD's panels are solid: while the town streams past behind the coin panel, its plain part stays
    // the panel's own colour, pixel for pixel; nothing of the 3D view shows through or is drawn over it.
    [Fact]
    public void The_town_never_shows_through_or_over_the_HUD()
    {
        var result = GameProcess.RunScript(dir,
        [
            "set pref SelectedMode 0",
            "set pref SelectedLevel 0",
            "switch GamePlay",
            "wait 2.5",
            "click ObjectiveOkButton",
            "frames 2",
            "screenshot a.png",
            "click MountButton",
            "axis Vertical 1",
            "wait 4",
            "screenshot b.png",
        ], TimeSpan.FromMinutes(2));
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");

        var a = PngImage.Read(Path.Combine(dir, "a.png"));
        var b = PngImage.Read(Path.Combine(dir, "b.png"));
        Assert.True(PictureMeasures.ChangedShare(a.Pixels, b.Pixels) > 0.05, "the view did not move: nothing to see through the panel");
        var panel = Sleighbound.Content.Ui.Palette.HudPanel;
        int want = (int)MathF.Round(panel.R * 255) << 16 | (int)MathF.Round(panel.G * 255) << 8 | (int)MathF.Round(panel.B * 255);
        // The coin panel's right end, past its coin and its figure (the store is fresh: 0 coins).
        foreach (var (png, name) in new[] { (a, "a"), (b, "b") })
            for (int y = 35; y < 60; y++)
                for (int x = 1165; x < 1215; x++)
                {
                    int got = png.Pixels[y * png.Width + x];
                    Assert.True(got == want, $"{name}: pixel ({x}, {y}) of the coin panel is {got:X6}, the panel's colour is {want:X6}");
                }
    }

    /// <summary>Bright dots in the top fifth of the picture, against a dark sky.</summary>
    private static int Stars(PngImage png)
    {
        int n = 0;
        for (int y = 1; y < png.Height / 5; y++)
            for (int x = 1; x < png.Width - 1; x++)
            {
                int i = y * png.Width + x;
                if (PictureMeasures.Luma(png.Pixels[i]) > 150 && PictureMeasures.Luma(png.Pixels[i - png.Width - 1]) < 60) n++;
            }
        return n;
    }
}
