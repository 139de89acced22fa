/*
 * Runs the game headless as a separate process and judges it from outside, by its exit code, its
 * two output streams and the files it leaves. Here exit 0 goes with a run that passed, 1 with a
 * failed expectation, and 2 with bad options, a refused script line or a script not carried out to
 * its end. Scripts are committed files or are written by Script into the test's own folder. xUnit
 * builds a new instance for each test case, so the store at Prefs starts absent, and runs given
 * Prefs within one test share it.
 */
namespace Sleighbound.App.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), nameof(HeadlessRunTests) + "-" + Guid.NewGuid().ToString("N"));

    public HeadlessRunTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    private string Prefs => Path.Combine(dir, "prefs.db");

    private string Script(params string[] lines)
    {
        var path = Path.Combine(dir, $"script{Guid.NewGuid():N}.txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    [Fact]
    public void AFreshInstallOpensTheMainMenuTwoSecondsAfterStartUp()
    {
        var r = Executable.Run("--headless", "--script", "scripts/startup.txt", "--prefs", Prefs);
        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
        // The summary is matched whole, so a script that gains or loses a command fails here until
        // the count is changed with it.
        Assert.Equal("script: 9 commands, 0 failed", r.LastLine);
    }

    [Fact]
    public void AWholeRoundFromTheMainMenuToTheResultScreenPlaysByButtonsAndInputs()
    {
        var r = Executable.Run("--headless", "--script", "scripts/full-round.txt", "--prefs", Prefs);
        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
        Assert.Equal("script: 39 commands, 0 failed", r.LastLine);
    }

    // The coin total read on the main menu, the garage, the level selection and the result; the
    // team righted mid-level by resetCar, found upright on the road and the level still won; and the free
    // ride after a look at the flying levels, on the ground with the team pulling before and after a pause.
    [Theory]
    [InlineData("scripts/coin-totals.txt", 27)]
    [InlineData("scripts/reset-car.txt", 30)]
    [InlineData("scripts/free-ride-after-flying.txt", 44)]
    public void AScriptOfOneFaultMendedPassesWhole(string script, int commands)
    {
        var r = Executable.Run("--headless", "--script", script, "--prefs", Prefs);
        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
        Assert.Equal($"script: {commands} commands, 0 failed", r.LastLine);
    }

    [Theory]
    [InlineData("scripts/keyboard-round.txt", "key", 60)]
    [InlineData("scripts/pad-round.txt", "pad", 69)]
    public void AWholeRoundPlaysWithTheKeyboardAloneOrTheGamepadAlone(string script, string device, int commands)
    {
        // Nothing but the device's own presses, the guide's steering, waits and checks: no pointer, no shortcut.
        string[] allowed = [device, "go", "wait", "frames", "expect", "screenshot"];
        // Reduces the script to its distinct command words: text from # on is cut, blank lines are
        // dropped, and the first word is kept, so "key Enter tap # start" counts as "key".
        var used = File.ReadLines(Path.Combine(Executable.RepoRoot, script))
            .Select(l => l.Split('#')[0].Trim()).Where(l => l.Length > 0).Select(l => l.Split(' ')[0]).Distinct();
        // Whatever is left over is a command outside the list, such as click or set. The row's own
        // device is the only one allowed, so a pad line in the keyboard script fails too.
        Assert.Empty(used.Except(allowed));

        var r = Executable.Run("--headless", "--script", script, "--prefs", Prefs);
        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
        Assert.Equal($"script: {commands} commands, 0 failed", r.LastLine);
        // A passing exit code shows only that the script's own lines held; this makes sure that a
        // check for the result screen was among them.
        Assert.Contains("expect scene GameComplete", r.Output);
    }

    [Fact]
    public void ADestinationLeftByAnEarlierRunStillOpensTheMainMenu()
    {
        // The order matters: this run leaves its destination in the store, and the second run must
        // start from that same store.
        var first = Executable.Run("--headless", "--script", "scripts/leave-garage-destination.txt", "--prefs", Prefs);
        Assert.Equal(0, first.ExitCode);
        var second = Executable.Run("--headless", "--script", "scripts/startup-stale-destination.txt", "--prefs", Prefs);
        Assert.True(second.ExitCode == 0, second.Output);
    }

    [Fact]
    public void ValuesWrittenInOneRunAreThereInTheNext()
    {
        Assert.Equal(0, Executable.Run("--headless", "--script", Script("set pref TotalCoins 1234", "set pref Name \"Ho ho\""), "--prefs", Prefs).ExitCode);
        var r = Executable.Run("--headless", "--script", Script("expect pref TotalCoins 1234", "expect pref Name \"Ho ho\"", "expect pref Missing absent"), "--prefs", Prefs);
        Assert.True(r.ExitCode == 0, r.Output);
    }

    [Fact]
    public void VolumesSetInTheSettingsAreHeardAndShownAfterTheGameIsQuitAndStartedAgain()
    {
        var set = Executable.Run("--headless", "--script", "scripts/settings-volumes-set.txt", "--prefs", Prefs);
        Assert.True(set.ExitCode == 0, set.Output + set.Errors);
        // The values have to outlast the game's own quit, so the log must show that the first run
        // ended that way.
        Assert.Contains("Quitting Application", set.Output + set.Errors);

        var check = Executable.Run("--headless", "--script", "scripts/settings-volumes-check.txt", "--prefs", Prefs);
        Assert.True(check.ExitCode == 0, check.Output + check.Errors);
        Assert.Equal("script: 14 commands, 0 failed", check.LastLine);
    }

    [Fact]
    public void AKeyChangedInTheSettingsIsTheKeyInPlayThenAndAfterTheGameStartsAgain()
    {
        var set = Executable.Run("--headless", "--script", "scripts/settings-rebound-pause.txt", "--prefs", Prefs);
        Assert.True(set.ExitCode == 0, set.Output + set.Errors);
        Assert.Equal("script: 43 commands, 0 failed", set.LastLine);

        var again = Executable.Run("--headless", "--script", "scripts/settings-rebound-check.txt", "--prefs", Prefs);
        Assert.True(again.ExitCode == 0, again.Output + again.Errors);
        Assert.Equal("script: 21 commands, 0 failed", again.LastLine);
    }

    [Fact]
    public void ADamagedPreferenceFileIsMovedAsideAndTheGameStartsOnDefaults()
    {
        // A fixed pattern of wrapping bytes (0, 31, 62, and 279 becomes 23 at index 9), so the
        // file moved aside can be compared with it byte for byte.
        var garbage = Enumerable.Range(0, 4096).Select(i => (byte)(i * 31)).ToArray();
        File.WriteAllBytes(Prefs, garbage);

        var r = Executable.Run("--headless", "--script", Script("expect pref TotalCoins absent", "wait 2.1", "expect scene MainMenu"), "--prefs", Prefs);

        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
        // Single fails on no match as well as on two, so exactly one copy must have been set
        // aside.
        var aside = Directory.GetFiles(dir, "prefs.db.corrupt-*").Single();
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        Assert.Contains(aside, r.Errors);
    }

    [Theory]
    [InlineData("wait soon", 1, "'soon' is not a number")]
    [InlineData("jump high", 1, "unknown command 'jump'")]
    [InlineData("expect active", 1, "usage: expect active NAME true|false")]
    [InlineData("key Hyperdrive tap", 1, "unknown key 'Hyperdrive'")]
    public void ABadLineStopsTheRunBeforeItStartsNamingTheLine(string badLine, int _, string message)
    {
        var r = Executable.Run("--headless", "--script", Script("# a comment", "wait 0.1", badLine), "--prefs", Prefs);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains($"line 3: {message}", r.Output);
        Assert.DoesNotContain("[frame", r.Output);
    }

    [Theory]
    [InlineData("click NoSuchButton", "no button named 'NoSuchButton'")]
    [InlineData("switch Atlantis", "no scene named 'Atlantis'")]
    [InlineData("go Chimney", "no object named 'Chimney'")]
    [InlineData("screenshot out.png", "screenshot is not available yet")]
    public void AnUnknownNameOrAnUnavailableCommandExitsWithTwo(string line, string message)
    {
        var r = Executable.Run("--headless", "--script", Script("wait 0.1", line), "--prefs", Prefs);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains($"line 2: {message}", r.Output);
    }

    /// <summary>What a player could not do, or what never ran, is never reported as a pass.</summary>
    [Theory]
    [InlineData("wait 2.5|key Escape tap|frames 2|click ExitYesButton|expect scene Garage|expect pref TotalCoins 99",
        "ERROR 2 lines not run: the game quit at line 4", "script: 4 commands, 0 failed")]
    [InlineData("wait 2.5|click ClaimBonusButton|key Escape tap|frames 2|click PlayButton|wait 3",
        "ERROR line 5: PlayButton is covered by ExitDialog", "script: 5 commands, 1 failed")]
    public void ARunThatDidLessThanItsScriptSaysExitsTwo(string lines, string error, string summary)
    {
        var r = Executable.Run("--headless", "--script", Script(lines.Split('|')), "--prefs", Prefs);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains(error, r.Output);
        Assert.Equal(summary, r.LastLine);
    }

    [Fact]
    public void AFailedExpectationIsReportedAndTheRunGoesOnToItsSummary()
    {
        var r = Executable.Run("--headless", "--script", Script("expect scene Garage", "expect timescale 1", "expect pref TotalCoins 5"), "--prefs", Prefs);
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("FAIL line 1: expected scene Garage, got scene StartupLoading", r.Output);
        Assert.Contains("FAIL line 3: expected 5, got absent", r.Output);
        Assert.Equal("script: 3 commands, 2 failed", r.LastLine);
    }

    /// <summary>
    /// xUnit gathers the values of a row into the params array, so a row may hold one, two or three
    /// arguments.
    /// </summary>
    [Theory]
    [InlineData("--headless")]
    [InlineData("--bogus")]
    [InlineData("--seed", "many")]
    [InlineData("--frame-time", "0")]
    [InlineData("--frame-time", "NaN")]
    [InlineData("--frame-time", "Infinity")]
    [InlineData("--frame-time", "0.5")]     // past the engine's longest step, it would be cut short unseen
    [InlineData("--prefs", "")]
    [InlineData("--script", "")]
    [InlineData("--headless", "--script", " ")]
    public void BadOptionsExplainThemselves(params string[] args)
    {
        var r = Executable.Run(args);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("usage: sleighbound", r.Errors);
        Assert.DoesNotContain("Unhandled exception", r.Errors);
    }

    [Theory]
    [InlineData("--help", "usage: sleighbound")]
    [InlineData("-h", "--prefs PATH")]
    [InlineData("--version", "sleighbound 1.")]
    public void HelpAndVersionAnswerOnStandardOutputAndStartNoGame(string option, string expected)
    {
        // Prefs is passed only so that its absence afterwards can show that no store was created.
        var r = Executable.Run(option, "--prefs", Prefs);
        Assert.Equal(0, r.ExitCode);
        Assert.Contains(expected, r.Output);
        Assert.Equal("", r.Errors);
        Assert.False(File.Exists(Prefs));
    }

    [Fact]
    public void AScriptWithoutPrefsPlaysOnAFreshTemporaryStoreAndSaysSoLeavingTheSaveAlone()
    {
        var save = Path.Combine(dir, "data", "sleighbound", "prefs.db");
        // HOME, the data folder and the temporary folder all point into the test's folder, so a
        // save or a leftover store would land where the checks at the end look, and the player's
        // real save is out of reach.
        var env = new Dictionary<string, string?> { ["HOME"] = dir, ["XDG_DATA_HOME"] = Path.Combine(dir, "data"), ["TMPDIR"] = dir };
        // The first line is what proves the fresh start: had the 7 set by the first run been kept,
        // it would fail in the second.
        string[] lines = ["expect pref TotalCoins absent", "set pref TotalCoins 7", "expect pref TotalCoins 7"];

        for (int run = 0; run < 2; run++)
        {
            // The second run starts fresh again: nothing of the first was kept anywhere.
            var r = Executable.Run(["--headless", "--script", Script(lines)], new Executable.Launch(env));
            Assert.True(r.ExitCode == 0, r.Output + r.Errors);
            Assert.Contains("script: no --prefs given: playing on a fresh temporary store", r.Output);
        }
        Assert.False(File.Exists(save));
        // The temporary store must be gone once the game has ended; TMPDIR is this folder, so a
        // store left behind would show up here.
        Assert.Empty(Directory.GetDirectories(dir, "sleighbound-script-*"));
    }

    [Fact]
    public void HelpNamesWhereTheLogAndThePicturesAre()
    {
        // A null value removes the variable from the game's environment, so a setting of the
        // machine running the tests cannot sway the paths. The log is then expected under the
        // state folder and the pictures under HOME.
        var env = new Dictionary<string, string?> { ["HOME"] = dir, ["XDG_STATE_HOME"] = Path.Combine(dir, "state"), ["XDG_CONFIG_HOME"] = null };
        var r = Executable.Run(["--help"], new Executable.Launch(env));
        Assert.Contains($"the log of the last run is {Path.Combine(dir, "state", "sleighbound", "sleighbound.log")}", r.Output);
        Assert.Contains($"pictures go to {Path.Combine(dir, "Pictures", "Sleighbound")}", r.Output);
    }
}
