using System.Runtime.Versioning;

namespace Sleighbound.App.Tests;

/// <summary>
/// A settings file spoilt in a copy of the built game: the game starts all the same, says once which file
/// is wrong, and runs on the defaults; nothing hangs and no press brings an exception trace.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class SettingsFileTests : IDisposable
{
    // Every button that reads a settings file, then a pause and its way out (the first resume).
    private static readonly string[] Play =
    [
        "wait 2.5", "expect scene MainMenu", "click ClaimBonusButton", "frames 2",
        "click SettingsButton", "frames 1", "click PrivacyButton", "click PrivacyOkButton", "expect active MoreGamesButton false",
        "click PrivacyButton", "click PrivacyOkButton", "click SettingsOkButton",
        "frames 1", "key Escape tap", "frames 2", "click ExitNoButton", "frames 2", "expect timescale 1",
        "click VideoCoinsButton", "wait 1", "expect scene MainMenu",
    ];

    private readonly string dir;
    private readonly string app;

    public SettingsFileTests()
    {
        var root = Path.GetTempPath();
        if (!new DirectoryInfo(root).UnixFileMode.HasFlag(UnixFileMode.OtherExecute)) root = "/tmp";
        dir = Path.Combine(root, $"{nameof(SettingsFileTests)}-{Guid.NewGuid():N}");
        app = Path.Combine(dir, "app");
        Copy(Path.GetDirectoryName(Executable.Dll)!, app);
        File.SetUnixFileMode(dir, (UnixFileMode)0b111_111_111);
        File.WriteAllLines(Path.Combine(dir, "play.txt"), Play);
    }

    public void Dispose() => Directory.Delete(dir, true);

    [Theory]
    [InlineData("Game Settings", "{ \"mainMenuSceneName\": null }", "mainMenuSceneName")]
    [InlineData("Game Settings", "{ \"resumedTimeScale\": 1e30 }", "resumedTimeScale 1E+30 is not between 0.1 and 10")]
    [InlineData("Game Settings", "{ \"resumedTimeScale\": 0 }", "resumedTimeScale 0 is not between")]
    [InlineData("Game Settings", "{ \"resumedTimeScale\": -1 }", "resumedTimeScale -1 is not between")]
    [InlineData("Game Settings", null, "Access to the path")]
    [InlineData("Ads Settings", null, "Access to the path")]
    [InlineData("Menu Links", null, "Access to the path")]
    // A destination that is a loading scene would load for ever with no button.
    [InlineData("Game Settings", "{ \"garageSceneName\": \"Loading\" }", "garageSceneName names the loading scene 'Loading', which leads nowhere")]
    [InlineData("Game Settings", "{ \"mainMenuSceneName\": \"StartupLoading\" }", "mainMenuSceneName names the loading scene 'StartupLoading'")]
    [InlineData("Game Settings", "{ \"loadingSceneName\": \"Garage\", \"garageSceneName\": \"Garage\" }", "garageSceneName names the loading scene 'Garage'")]
    [InlineData("Game Settings", "{ \"buttonClickSound\": \"\" }", "buttonClickSound names no sound")]
    [InlineData("Game Settings", "{ \"successfulEventSound\": null }", "successfulEventSound names no sound")]
    // A pipe in the file's place would hang the start waiting for a writer.
    [InlineData("Game Settings", Pipe, "it is not a regular file (a pipe or a device)")]
    [InlineData("Ads Settings", Pipe, "it is not a regular file")]
    [InlineData("Menu Links", Pipe, "it is not a regular file")]
    public void ASpoiltSettingsFileIsOneErrorLineNamingItAndTheDefaults(string name, string? content, string reason)
    {
        var file = Path.Combine(app, "Resources", name + ".json");
        // No content: the file stays but cannot be read by the game, which runs as a user who does not own it.
        if (content == null) File.SetUnixFileMode(file, UnixFileMode.None);
        else if (content == Pipe) MakePipe(file);
        else File.WriteAllText(file, content);

        var r = Executable.Run(["--headless", "--script", Path.Combine(dir, "play.txt"), "--prefs", Path.Combine(dir, "prefs.db")],
            new Executable.Launch(new() { ["HOME"] = dir, ["DOTNET_CLI_HOME"] = dir }, dir, AsOtherUser: true, Dll: Path.Combine(app, "sleighbound.dll")));

        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
        var lines = r.Errors.Split('\n');
        Assert.DoesNotContain(lines, l => l.StartsWith("[exception]"));
        // With no links Privacy shows the game's own note and More games stays hidden, as with no file at all.
        var error = Assert.Single(lines, l => l.Contains("Settings asset"));
        Assert.StartsWith($"[error] Settings asset '{name}' at {file} is malformed", error);
        Assert.Contains(reason, error);
        Assert.DoesNotContain("Unhandled exception", r.Errors);
    }

    private const string Pipe = "<a named pipe>";

    private static void MakePipe(string path)
    {
        File.Delete(path);
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", ["-m", "666", path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        foreach (var d in Directory.GetDirectories(from)) Copy(d, Path.Combine(to, Path.GetFileName(d)));
    }
}
