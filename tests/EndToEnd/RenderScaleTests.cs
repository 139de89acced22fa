namespace Sleighbound.EndToEnd.Tests;

/// <summary>
/// "3D resolution" in a real window: the player's choice is kept across a restart, the 3D view is then
/// drawn at that share of the window's pixels, and the UI over it stays at the window's full size.
/// </summary>
public sealed class RenderScaleTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "sleighbound-render-scale-" + Guid.NewGuid().ToString("N"));

    public RenderScaleTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    // The window's settings page lies over the menu's 3D backdrop: the page's rows are UI, the strip
    // beside the dialog is the backdrop under a shade.
    private static readonly (int X, int Y, int W, int H) Rows = (300, 290, 680, 230), Backdrop = (1030, 300, 240, 410);

    [Fact]
    public void Half_resolution_chosen_in_the_settings_is_kept_across_a_restart_and_leaves_the_UI_sharp()
    {
        string[] openWindowPage = ["click SettingsButton", "wait 0.5", "click SettingsTabDisplay", "wait 0.5"];
        var first = GameProcess.RunScript(dir,
        [
            "wait 3", "click ClaimBonusButton", "wait 2",
            .. openWindowPage,
            "expect text RenderScaleButtonLabel \"100 %\"",
            "expect log \"3D view drawn at 1280×720 for a 1280×720 window\"",
            "screenshot full.png",
            "click RenderScaleButton",
            "expect text RenderScaleButtonLabel \"75 %\"",
            "click RenderScaleButton",
            "expect text RenderScaleButtonLabel \"50 %\"",
            "expect pref RenderScale 50",
            "click SettingsOkButton",
            "frames 2",
            // The choice works at once, without a restart.
            "expect log \"3D view drawn at 640×360 for a 1280×720 window\"",
        ], TimeSpan.FromMinutes(2));
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}\n{first.Output}\n{first.Errors}");

        var second = GameProcess.RunScript(dir,
        [
            "expect pref RenderScale 50",
            "wait 5",
            .. openWindowPage,
            "expect text RenderScaleButtonLabel \"50 %\"",
            "expect log \"3D view drawn at 640×360 for a 1280×720 window\"",
            "expect nolog \"3D view drawn at 1280×720\"",
            "screenshot half.png",
        ], TimeSpan.FromMinutes(2));
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}\n{second.Output}\n{second.Errors}");
        Assert.Contains("script: 10 commands, 0 failed", second.Output);

        var full = PngImage.Read(Path.Combine(dir, "full.png"));
        var half = PngImage.Read(Path.Combine(dir, "half.png"));
        Assert.Equal((1280, 720), (half.Width, half.Height));
        // The UI is drawn at full size after the 3D view: its rows are the same picture, pixel for pixel.
        double same = SameShare(full, half, Rows);
        Assert.True(same > 0.99, $"only {same:P1} of the settings rows are the same at half resolution");
        // The backdrop is drawn from a quarter of the pixels: its edges soften.
        double sharpFull = Sharpness(full, Backdrop), sharpHalf = Sharpness(half, Backdrop);
        Assert.True(sharpHalf < 0.7 * sharpFull, $"the backdrop's sharpness {sharpHalf:0.0} at half resolution against {sharpFull:0.0} at full");
    }

    private static double SameShare(PngImage a, PngImage b, (int X, int Y, int W, int H) r)
    {
        int same = 0;
        for (int y = r.Y; y < r.Y + r.H; y++)
            for (int x = r.X; x < r.X + r.W; x++)
                if (a.Pixels[y * a.Width + x] == b.Pixels[y * b.Width + x]) same++;
        return same / (double)(r.W * r.H);
    }

    /// <summary>The mean squared step in brightness from a pixel to its right-hand neighbour: a blur lowers it.</summary>
    private static double Sharpness(PngImage img, (int X, int Y, int W, int H) r)
    {
        double sum = 0;
        for (int y = r.Y; y < r.Y + r.H; y++)
            for (int x = r.X; x < r.X + r.W - 1; x++)
            {
                int d = PictureMeasures.Luma(img.Pixels[y * img.Width + x + 1]) - PictureMeasures.Luma(img.Pixels[y * img.Width + x]);
                sum += d * d;
            }
        return sum / (r.H * (r.W - 1));
    }
}
