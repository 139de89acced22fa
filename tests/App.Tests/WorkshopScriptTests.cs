namespace Sleighbound.App.Tests;

/// <summary>The garage's workshop played through from outside: a paint and a scarf bought and kept across a restart, and a refusal that changes nothing.</summary>
public sealed class WorkshopScriptTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), nameof(WorkshopScriptTests) + "-" + Guid.NewGuid().ToString("N"));

    public WorkshopScriptTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    private string Prefs => Path.Combine(dir, "prefs.db");

    // What proves the workshop is what a player can do: no operation called, no value written, no scene forced.
    private static void PlayerInputsOnly(string script)
    {
        var used = File.ReadLines(Path.Combine(Executable.RepoRoot, script))
            .Select(l => l.Split('#')[0].Trim()).Where(l => l.Length > 0).Select(l => string.Join(' ', l.Split(' ').Take(2)));
        Assert.DoesNotContain(used, l => l.StartsWith("call ") || l == "set pref" || l.StartsWith("switch "));
    }

    [Theory]
    [InlineData("scripts/workshop-buy-paint.txt", 58, "scripts/workshop-paint-kept.txt", 18)]
    [InlineData("scripts/workshop-buy-scarf.txt", 74, "scripts/workshop-scarf-kept.txt", 25)]
    public void AnItemBoughtWithEarnedCoinsIsWornInALevelAndStillWornAfterARestart(string buy, int buyCommands, string kept, int keptCommands)
    {
        PlayerInputsOnly(buy);
        PlayerInputsOnly(kept);
        foreach (var (script, commands) in new[] { (buy, buyCommands), (kept, keptCommands) })
        {
            var r = Executable.Run("--headless", "--script", script, "--prefs", Prefs);
            Assert.True(r.ExitCode == 0, r.Output + r.Errors);
            Assert.Equal($"script: {commands} commands, 0 failed", r.LastLine);
        }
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
