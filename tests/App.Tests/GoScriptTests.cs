namespace Sleighbound.App.Tests;

/// <summary>The levels proven playable: the guide reaches their goals with the player's own inputs.</summary>
public sealed class GoScriptTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), nameof(GoScriptTests) + "-" + Guid.NewGuid().ToString("N"));

    public GoScriptTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    private string Prefs => Path.Combine(dir, "prefs.db");

    [Theory]
    [InlineData("scripts/go-delivery.txt", 16)]
    [InlineData("scripts/go-riding.txt", 22)]
    [InlineData("scripts/go-flying.txt", 20)]
    public void GoReachesTheGoalAndTheLevelCompletes(string script, int commands)
    {
        var r = Executable.Run("--headless", "--script", script, "--prefs", Prefs);
        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
        Assert.Equal($"script: {commands} commands, 0 failed", r.LastLine);
    }

    [Fact]
    public void AGoalOutOfReachInTimeIsAFailureThatSaysHowFarIsLeft()
    {
        var r = RunOnDeliveryLevel(0, "go DeliveryLevel0Goal 0.5", "axis Vertical 0");
        Assert.Equal(1, r.ExitCode);
        Assert.Matches(@"FAIL line 6: expected to reach DeliveryLevel0Goal within 0\.5 s, got still \d+\.\d units away", r.Output);
        Assert.Equal("script: 7 commands, 1 failed", r.LastLine);
    }

    [Fact]
    public void AGoOnALevelLostWhileItRunsFailsAtOnceAndNamesTheLoss()
    {
        // Santa dawdles until a few seconds are left, then sets off on foot: the clock runs out on the way, and the
        // go line must end with the level, not 300 s later.
        int dawdle = 65;
        var r = RunOnDeliveryLevel(0, $"wait {dawdle}", "go DeliveryLevel0Goal 300", "expect active LevelFailedDialog true");
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("FAIL line 7: expected to reach DeliveryLevel0Goal within 300 s, got the level was lost: Time is up!", r.Output);
        Assert.InRange((FrameOf(r.Output, 8) - FrameOf(r.Output, 7)) / 60f, 1, 15);
        Assert.Equal("script: 8 commands, 1 failed", r.LastLine);
    }

    /// <summary>Opens a delivery level straight away, presses OK (line 5), then runs the given lines from line 6.</summary>
    private Executable.Result RunOnDeliveryLevel(int level, params string[] lines)
    {
        var script = Path.Combine(dir, "script.txt");
        File.WriteAllLines(script, ["set pref SelectedMode 0", $"set pref SelectedLevel {level}", "switch GamePlay", "wait 2.5",
            "click ObjectiveOkButton", .. lines]);
        return Executable.Run("--headless", "--script", script, "--prefs", Prefs);
    }

    private static int FrameOf(string output, int line) =>
        int.Parse(System.Text.RegularExpressions.Regex.Match(output, $@"\[frame (\d+)\] {line}: ").Groups[1].Value);
}
