namespace Sleighbound.App.Tests;

/// <summary>
/// Two copies of the game on one save would each keep their own coins and the last to write would win; a
/// save deleted under the game would take every write into nothing.
/// </summary>
public sealed class OneCopyPerSaveTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), nameof(OneCopyPerSaveTests) + "-" + Guid.NewGuid().ToString("N"));

    public OneCopyPerSaveTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    private string Script(params string[] lines)
    {
        var path = Path.Combine(dir, $"script{Guid.NewGuid():N}.txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    // Coins come by the wallet's own operation, as a reward pays them; the long waits hold the copy open.
    private string EarnThenStay(int coins) => Script("wait 3", $"call * CoinManager.AddCoins {coins}", "expect scene MainMenu", "wait 3600", "wait 3600");

    [Fact]
    public void A_second_copy_on_the_same_save_is_refused_and_the_first_keeps_its_coins_exact()
    {
        var prefs = Path.Combine(dir, "save", "prefs.db");
        using var first = Executable.Start("--headless", "--script", EarnThenStay(1500), "--prefs", prefs);
        first.WaitFor("4: wait 3600");

        var second = Executable.Run("--headless", "--script", EarnThenStay(1500), "--prefs", prefs);
        Assert.Equal(1, second.ExitCode);
        Assert.Contains("already running", second.Errors);
        Assert.Contains(prefs + ".lock", second.Errors);
        Assert.DoesNotContain("1:", second.Output);   // not one line of its script ran

        // Killed, the first leaves no lock behind: the next start takes it at once.
        first.Kill();
        var next = Executable.Run("--headless", "--script", Script("expect pref TotalCoins 1500"), "--prefs", prefs);
        Assert.True(next.ExitCode == 0, next.Output + next.Errors);
    }

    [Fact]
    public void Copies_on_their_own_saves_run_side_by_side()
    {
        using var first = Executable.Start("--headless", "--script", EarnThenStay(100), "--prefs", Path.Combine(dir, "a.db"));
        first.WaitFor("4: wait 3600");
        var other = Executable.Run("--headless", "--script", Script("wait 3", "call * CoinManager.AddCoins 200", "expect pref TotalCoins 200"), "--prefs", Path.Combine(dir, "b.db"));
        Assert.True(other.ExitCode == 0, other.Output + other.Errors);
    }

    [Fact]
    public void A_save_folder_deleted_while_the_game_writes_is_made_again_with_every_value()
    {
        var folder = Path.Combine(dir, "save");
        var prefs = Path.Combine(folder, "prefs.db");
        using var game = Executable.Start("--headless", "--prefs", prefs, "--script", Script(
            "wait 3",
            "call * CoinManager.AddCoins 1500",
            "set pref Name \"Holly\"",
            "wait 3600",
            "call * CoinManager.AddCoins 1000",
            "expect log \"made again\"",
            "expect pref TotalCoins 2500"));
        game.WaitFor("4: wait 3600");
        Directory.Delete(folder, recursive: true);

        Assert.True(game.Exit() == 0, game.Output + game.Errors);
        var error = Assert.Single(game.Errors.Split('\n'), l => l.StartsWith("[error]"));
        Assert.Contains("deleted or replaced", error);
        Assert.True(File.Exists(prefs));
        Assert.True(File.Exists(prefs + ".lock"));

        var after = Executable.Run("--headless", "--prefs", prefs, "--script", Script("expect pref TotalCoins 2500", "expect pref Name \"Holly\""));
        Assert.True(after.ExitCode == 0, after.Output + after.Errors);
    }
}
