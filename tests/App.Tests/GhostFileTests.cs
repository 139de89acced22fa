namespace Sleighbound.App.Tests;

/// <summary>
/// Ghost files as a player meets them: a best run's ghost is a file beside the store that the next run
/// of the game races, a copy given to another install races there with --ghost, and a damaged one is
/// one error line in a level that plays as ever.
/// </summary>
public sealed class GhostFileTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), nameof(GhostFileTests) + "-" + Guid.NewGuid().ToString("N"));

    public GhostFileTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>A fresh install's way to the first delivery, and its OK.</summary>
    private static readonly string[] ToTheFirstDelivery =
    [
        "wait 2.2", "click ClaimBonusButton", "click PlayButton", "wait 2.1", "click SelectButton", "click SelectButton", "wait 2.1",
        "click DeliveryModeButton", "wait 1", "click DeliveryLevelButton0", "wait 2.1", "expect scene GamePlay", "click ObjectiveOkButton",
    ];

    private string Script(params string[] lines)
    {
        var path = Path.Combine(dir, $"script{Guid.NewGuid():N}.txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    [Fact]
    public void ABestRunsGhostIsAFileBesideTheStoreThatAnotherInstallRacesWithGhost()
    {
        var home = Path.Combine(dir, "home");
        var won = Executable.Run("--headless", "--script", "scripts/levels/DeliveryLevel0.txt", "--prefs", Path.Combine(home, "prefs.db"));
        Assert.True(won.ExitCode == 0, won.Output + won.Errors);
        var ghost = Path.Combine(home, "ghosts", "DeliveryLevel0.ghost");
        Assert.True(File.Exists(ghost), won.Errors);

        // the game started again on the same store keeps the medal and races the best run it kept
        var again = Executable.Run("--headless", "--script", Script([.. ToTheFirstDelivery.Where(l => l != "click ClaimBonusButton"),
            "expect active Ghost true", "expect pref Medal_0_0 2"]), "--prefs", Path.Combine(home, "prefs.db"));
        Assert.True(again.ExitCode == 0, again.Output + again.Errors);

        // the friend's install has no ghost of its own; the file given to it is raced
        var shared = Path.Combine(dir, "from a friend.ghost");
        File.Copy(ghost, shared);
        // the committed play-through's team (its header: "with four horses,"), as the ghost names it ("Four Horse")
        var team = System.Text.RegularExpressions.Regex.Match(File.ReadLines(Path.Combine(Executable.RepoRoot, "scripts", "levels", "DeliveryLevel0.txt")).ElementAt(1),
            @" with (\w+) (horses|deer),").Groups;
        string named = $"{char.ToUpperInvariant(team[1].Value[0])}{team[1].Value[1..]} {(team[2].Value == "horses" ? "Horse" : "Deer")}";
        var raced = Executable.Run("--headless", "--script", Script([.. ToTheFirstDelivery, "expect active Ghost true", $"expect log \"Ghost of DeliveryLevel0: {named}, sleigh 0\""]),
            "--prefs", Path.Combine(dir, "friend", "prefs.db"), "--ghost", shared);
        Assert.True(raced.ExitCode == 0, raced.Output + raced.Errors);
    }

    [Fact]
    public void ADamagedGhostFileIsOneErrorLineAndTheLevelPlaysWithoutIt()
    {
        var damaged = Path.Combine(dir, "damaged.ghost");
        File.WriteAllBytes(damaged, Enumerable.Range(0, 300).Select(i => (byte)(i * 7)).ToArray());
        var r = Executable.Run("--headless", "--script", Script([.. ToTheFirstDelivery, "wait 1", "expect active ObjectiveScreen false", "expect active Joystick true"]),
            "--prefs", Path.Combine(dir, "prefs.db"), "--ghost", damaged);
        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
        Assert.Single(r.Errors.Split('\n'), l => l.Contains("Ghost ") && l.Contains("ignored"));
        Assert.DoesNotContain("Ghost of DeliveryLevel0", r.Output + r.Errors);
    }
}
