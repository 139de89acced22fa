/*
 * Plays two committed scripts through the real executable, each first passed to
 * WorkshopScriptTests.PlayerInputsOnly, then judged by exit code and the exact summary line. xUnit
 * builds a new instance for each test, so each run begins with no store in a folder of its own,
 * which Dispose removes.
 */
namespace Sleighbound.App.Tests;

/// <summary>The free ride played through from outside, by a newcomer's inputs alone.</summary>
public sealed class FreeRideScriptTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), nameof(FreeRideScriptTests) + "-" + Guid.NewGuid().ToString("N"));

    public FreeRideScriptTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void AGiftIsFoundFromTheDistrictCountsAndPaidFor()
    {
        WorkshopScriptTests.PlayerInputsOnly("scripts/free-ride-district-gift.txt");
        var r = Executable.Run("--headless", "--script", "scripts/free-ride-district-gift.txt", "--prefs", Path.Combine(dir, "prefs.db"));
        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
        // The count is pinned: adding or removing a command in the script means changing this
        // number too.
        Assert.Equal("script: 38 commands, 0 failed", r.LastLine);
    }

    [Fact]
    public void TheRoundForEveryDistrictIsRiddenToItsEndAndItsBestKept()
    {
        WorkshopScriptTests.PlayerInputsOnly("scripts/free-ride-round.txt");
        var r = Executable.Run("--headless", "--script", "scripts/free-ride-round.txt", "--prefs", Path.Combine(dir, "prefs.db"));
        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
        Assert.Equal("script: 26 commands, 0 failed", r.LastLine);
    }
}
