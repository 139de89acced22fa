namespace Sleighbound.App.Tests;

/// <summary>
/// Bad input from every side the game reads (the command line, a script, the store), each refused with one
/// clear line, through the real executable: nothing hangs, nothing is taken as it stood, nothing is lost.
/// </summary>
public sealed class BadInputTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), nameof(BadInputTests) + "-" + Guid.NewGuid().ToString("N"));

    public BadInputTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    /// <param name="Stored">Preferences written by an earlier run, as "KEY VALUE" after "set pref".</param>
    /// <param name="Said">The one line that says what was wrong: an [error] line of the log for exit 0, the driver's or the command line's otherwise.</param>
    public sealed record Row(string[] Stored, string[] Args, string[] Script, int Exit, string Said);

    private static readonly string[] FreeRide = ["set pref FreeMode 1", "switch GamePlay", "wait 2.5"];

    private static readonly Dictionary<string, Row> Rows = new()
    {
        // The bounds of a run.
        ["a frame time of 1e-10"] = new([], ["--frame-time", "1e-10"], ["wait 2.5"], 2, "--frame-time needs seconds from 0.001 to 1/3 (0.333), not '1e-10'"),
        ["a wait past the frame bound"] = new([], ["--frame-time", "0.001"], ["wait 300"], 2, "ERROR line 1: wait 300 is 300000 frames of 0.001 s, more than the most, 216000"),
        ["a key written as a number"] = new([], [], ["wait 0.5", "key 5 tap"], 2, "ERROR line 2: unknown key '5'"),
        ["an empty script"] = new([], [], [], 2, "ERROR the script has no commands"),
        ["a NUL in a quoted text"] = new([], [], ["wait 0.5", "set pref Name \"a\0b\""], 2, "ERROR line 2: the line holds the control character U+0000"),
        // Bindings read through the Keys page's rules.
        ["a binding stored as a number"] = new(["KeyThrow \"5\""], [], ["wait 0.5"], 0, "Preference KeyThrow holds '5', which names no keys; Throw keeps its default keys."),
        ["a binding on the back key"] = new(["KeyThrow \"Escape\""], [], ["wait 0.5"], 0, "Preference KeyThrow holds 'Escape': Escape is kept for the game's tools"),
        ["a binding on full screen"] = new(["KeyThrow \"F11\""], [], ["wait 0.5"], 0, "Preference KeyThrow holds 'F11': F11 is kept for the game's tools"),
        ["a binding on the console key"] = new(["KeyPause \"F1\""], [], ["wait 0.5"], 0, "Preference KeyPause holds 'F1': F1 is kept for the game's tools"),
        ["a binding on another action's key"] = new(["KeyThrow \"Enter\""], [], ["wait 0.5"], 0, "Preference KeyThrow holds 'Enter': Enter is already Mount's key; Throw keeps its default keys."),
        // Free-ride values masked and bounded.
        ["found gifts of -1"] = new(["FreeRideGifts -1"], [], [.. FreeRide, "expect text FreeRideGiftsText \"12 / 12\""], 0, "Preference FreeRideGifts holds -1, which marks gifts the free ride does not have (it has 12)"),
        ["found gifts of 4096"] = new(["FreeRideGifts 4096"], [], [.. FreeRide, "expect text FreeRideGiftsText \"0 / 12\""], 0, "Preference FreeRideGifts holds 4096, which marks gifts"),
        ["a best lap of 2147483647"] = new(["FreeRideBestLap 2147483647"], [], [.. FreeRide, "expect text FreeRideLapText \"--:--  ·  --:--\""], 0, "Preference FreeRideBestLap holds 2147483647, not a lap from 1 s to 3600 s"),
        // Smaller slips in the store.
        ["a volume stored as text"] = new(["MusicVolume \"loud\""], [], ["wait 0.5"], 0, "Preference MusicVolume holds the text 'loud', not a volume from 0 to 100; using 100."),
        ["a mode that does not exist"] = new(["SelectedMode 7"], [], ["switch GamePlay", "wait 5", "expect scene MainMenu"], 0, "No mode 7: the modes are 0 (delivery), 1 (riding) and 2 (flying)"),
    };

    public static TheoryData<string> RowNames() => new(Rows.Keys);

    [Theory]
    [MemberData(nameof(RowNames))]
    public void BadInputIsRefusedWithOneClearLine(string name)
    {
        var row = Rows[name];
        var prefs = Path.Combine(dir, "prefs.db");
        if (row.Stored.Length > 0)
        {
            var setup = Executable.Run(["--headless", "--prefs", prefs, "--script", Script(row.Stored.Select(s => "set pref " + s).ToArray())]);
            Assert.True(setup.ExitCode == 0, setup.Output + setup.Errors);
        }

        var r = Executable.Run(["--headless", "--prefs", prefs, .. row.Args, "--script", Script(row.Script)]);

        Assert.True(r.ExitCode == row.Exit, $"exit {r.ExitCode}\n{r.Output}\n{r.Errors}");
        Assert.DoesNotContain("Unhandled exception", r.Errors);
        Assert.DoesNotContain("[exception]", r.Errors);
        var errors = r.Errors.Split('\n').Where(l => l.StartsWith("[error]")).ToList();
        if (row.Exit == 0)
        {
            var error = Assert.Single(errors);
            Assert.Contains(row.Said, error);
            Assert.EndsWith(" 0 failed", r.LastLine);
        }
        else
        {
            Assert.Empty(errors);
            Assert.Contains(row.Said, r.Output + r.Errors);
            Assert.DoesNotContain("[frame", r.Output);   // refused before the first line ran
        }
        // What was stored stays as it was, for a later game that can read it.
        if (row.Stored.Length > 0)
        {
            var check = Executable.Run(["--headless", "--prefs", prefs, "--script", Script(row.Stored.Select(s => "expect pref " + s).ToArray())]);
            Assert.True(check.ExitCode == 0, check.Output + check.Errors);
        }
    }

    private string Script(string[] lines)
    {
        var path = Path.Combine(dir, $"script{Guid.NewGuid():N}.txt");
        File.WriteAllLines(path, lines);
        return path;
    }
}
