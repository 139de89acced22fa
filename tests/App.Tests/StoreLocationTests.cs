using System.Diagnostics;
using System.Runtime.Versioning;

namespace Sleighbound.App.Tests;

/// <summary>
/// Places where the preference store cannot live: the game says so at start and exits 1, and creates
/// nothing anywhere. Run as a user who does not own the files when the tests run as root.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class StoreLocationTests : IDisposable
{
    private readonly string dir;

    public StoreLocationTests()
    {
        // The other user must be able to reach the folder; the temporary folder may lie under a private home.
        var root = Traversable(Path.GetTempPath()) ? Path.GetTempPath() : "/tmp";
        dir = Path.Combine(root, $"{nameof(StoreLocationTests)}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        File.SetUnixFileMode(dir, (UnixFileMode)0b111_111_111);
        File.WriteAllLines(Script, ["set pref TotalCoins 7", "expect pref TotalCoins 7"]);
    }

    public void Dispose() => Directory.Delete(dir, true);

    private string Script => Path.Combine(dir, "script.txt");
    private string Prefs => Path.Combine(dir, "prefs.db");

    private Executable.Result Game(string? prefs, Dictionary<string, string?>? env = null)
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = dir, ["DOTNET_CLI_HOME"] = dir, ["XDG_DATA_HOME"] = null };
        foreach (var (k, v) in env ?? new()) environment[k] = v;
        // Without --prefs a script plays on a scratch store; the default path is the player's start (no display here,
        // so it ends once the store is open, or when it cannot be).
        string[] args = prefs == null ? [] : ["--headless", "--script", Script, "--prefs", prefs];
        return Executable.Run(args, new Executable.Launch(environment, dir, AsOtherUser: true));
    }

    [Fact]
    public void AReadOnlyPreferenceFileIsRefusedAtStartAndLeftAsItWas()
    {
        Assert.Equal(0, Executable.Run("--headless", "--script", Script, "--prefs", Prefs).ExitCode);
        File.SetUnixFileMode(Prefs, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var before = File.ReadAllBytes(Prefs);

        var r = Game(Prefs);

        Assert.Equal(1, r.ExitCode);
        Assert.Contains($"sleighbound: Cannot write preference file {Prefs}: it is read-only", r.Errors);
        Assert.DoesNotContain("Unhandled exception", r.Errors);
        Assert.DoesNotContain("[frame", r.Output);
        Assert.Equal(before, File.ReadAllBytes(Prefs));
    }

    [Fact]
    public void APipeAtThePreferencePathIsRefusedInsteadOfHangingTheStart()
    {
        // Writable by all, so that it is the pipe, not its mode, that the game turns away.
        using (var mkfifo = Process.Start("mkfifo", ["-m", "666", Prefs])) mkfifo.WaitForExit();

        var r = Game(Prefs);

        Assert.Equal(1, r.ExitCode);
        Assert.Contains($"Preference file {Prefs} is not a regular file", r.Errors);
    }

    /// <summary>
    /// Run as "nobody", whose passwd home does not exist. Run as anyone else the game would rightly use
    /// that user's real home, which a test must not touch; DefaultPathTests hold the rule for everyone.
    /// </summary>
    [Fact]
    public void WithNoHomeTheStoreNeverLandsInTheWorkingFolder()
    {
        if (!Executable.RunningAsRoot) return;
        var before = Directory.GetFileSystemEntries(dir);

        var r = Game(prefs: null, new() { ["HOME"] = null });

        Assert.Equal(1, r.ExitCode);
        Assert.Contains("sleighbound: Cannot create the folder for preference file /nonexistent/", r.Errors);
        Assert.Equal(before, Directory.GetFileSystemEntries(dir));
    }

    private static bool Traversable(string path)
    {
        for (var d = new DirectoryInfo(path); d != null; d = d.Parent)
            if (!d.UnixFileMode.HasFlag(UnixFileMode.OtherExecute)) return false;
        return true;
    }
}
