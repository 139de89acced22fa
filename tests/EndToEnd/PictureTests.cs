namespace Sleighbound.EndToEnd.Tests;

/// <summary>The town's pictures in a real window: no stripes on the snow, no flicker.</summary>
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
}
