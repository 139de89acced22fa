namespace Sleighbound.App.Tests;

/// <summary>The garage's workshop played through from outside: a purchase kept across a restart, and a refusal that changes nothing.</summary>
public sealed class WorkshopScriptTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), nameof(WorkshopScriptTests) + "-" + Guid.NewGuid().ToString("N"));

    public WorkshopScriptTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    private string Prefs => Path.Combine(dir, "prefs.db");

    // What proves the workshop is what a player can do: no operation called, no value written, no scene forced.
    internal static void PlayerInputsOnly(string script)
    {
        var used = File.ReadLines(Path.Combine(Executable.RepoRoot, script))
            .Select(l => l.Split('#')[0].Trim()).Where(l => l.Length > 0).Select(l => string.Join(' ', l.Split(' ').Take(2)));
        Assert.DoesNotContain(used, l => l.StartsWith("call ") || l == "set pref" || l.StartsWith("switch "));
    }

    [Fact]
    public void APaintBoughtWithEarnedCoinsIsWornInALevelAndStillWornAfterARestart()
    {
        PlayerInputsOnly("scripts/workshop-buy-paint.txt");
        PlayerInputsOnly("scripts/workshop-paint-kept.txt");
        var bought = Executable.Run("--headless", "--script", "scripts/workshop-buy-paint.txt", "--prefs", Prefs);
        Assert.True(bought.ExitCode == 0, bought.Output + bought.Errors);
        Assert.Equal("script: 58 commands, 0 failed", bought.LastLine);

        var kept = Executable.Run("--headless", "--script", "scripts/workshop-paint-kept.txt", "--prefs", Prefs);
        Assert.True(kept.ExitCode == 0, kept.Output + kept.Errors);
        Assert.Equal("script: 18 commands, 0 failed", kept.LastLine);
    }

    [Fact]
    public void AskingToBuyWithoutTheCoinsGetsTheRefusalAndChangesNothing()
    {
        PlayerInputsOnly("scripts/workshop-refusal.txt");
        var r = Executable.Run("--headless", "--script", "scripts/workshop-refusal.txt", "--prefs", Prefs);
        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
        Assert.Equal("script: 24 commands, 0 failed", r.LastLine);
    }
}
