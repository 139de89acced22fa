using Sleighbound.EndToEnd.Tests;

namespace Sleighbound.App.Tests.Published;

/// <summary>
/// The Windows build to install: a window program with the game's icon and the packed fonts, run from
/// its unpacked archive under wine, headless and in a window.
/// </summary>
[Collection(PublishedBuildsCollection.Name)]
public sealed class WindowsBuildTests(PublishedBuilds build)
{
    private string Exe => Path.Combine(build.Windows, "sleighbound.exe");

    [Fact]
    public void TheArchiveHoldsAWindowProgramWithTheGamesIconItsSettingsAndTheFonts()
    {
        foreach (var f in new[] { "sleighbound.exe", "README.md", "LICENSE", "Resources/Game Settings.json", "fonts/DejaVuSans.ttf",
                     "fonts/DejaVuSans-Bold.ttf", "fonts/NotoSansCJKsc-Regular.otf", "fonts/LICENSE-DejaVu.txt", "fonts/LICENSE-NotoSansCJK.txt" })
            Assert.True(File.Exists(Path.Combine(build.Windows, f)), $"the archive has no {f}");
        var exe = new PeFile(Exe);
        // A console program would open a console window behind the game.
        Assert.Equal(PeFile.WindowsGui, exe.Subsystem);
        Assert.Superset(new HashSet<int> { 16, 32, 48, 256 }, exe.IconSizes().ToHashSet());
    }

    [Fact]
    public void UnderWineTheProgramPassesTheStartUpScriptHeadless()
    {
        var dir = build.NewFolder("wine-headless");
        var run = Wine(dir, "--headless", "--script", Processes.WinePath(Path.Combine(Executable.RepoRoot, "scripts", "startup.txt")),
            "--prefs", Processes.WinePath(Path.Combine(dir, "prefs.db")));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}{run.Errors}");
        Assert.Equal("script: 9 commands, 0 failed", run.LastLine);
    }

    [Fact]
    public void UnderWineTheProgramDrawsTheMainMenuInAWindowAsTheLinuxProgramDoes()
    {
        var dir = build.NewFolder("wine-window");
        string[] Script(string shot) =>
        [
            "expect scene StartupLoading",
            "wait 3",
            "expect scene MainMenu",
            "expect nolog \"DejaVu Sans not found\"",
            $"screenshot {shot}",
        ];
        File.WriteAllLines(Path.Combine(dir, "linux.txt"), Script(Path.Combine(dir, "linux.png")));
        // Three runs: wine's runtime used to die now and then ("Internal CLR error" in the finalizer of code
        // emitted for reflection calls), in play or at shut-down. One after another, because copies started at
        // once race in wine's own window setup and die before the game begins.
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllLines(Path.Combine(dir, $"windows{i}.txt"), Script(Processes.WinePath(Path.Combine(dir, $"windows{i}.png"))));
            var run = Wine(dir, "--script", Processes.WinePath(Path.Combine(dir, $"windows{i}.txt")),
                "--prefs", Processes.WinePath(Path.Combine(dir, $"windows{i}.db")), "--seed", "1");
            Assert.True(run.ExitCode == 0, $"run {i + 1}: exit {run.ExitCode}\n{run.Output}{run.Errors}");
            Assert.Equal("script: 5 commands, 0 failed", run.LastLine);
        }
        var linux = Processes.Run("xvfb-run", ["-a", "-s", "-screen 0 1600x900x24", Path.Combine(build.Linux, "sleighbound"),
            "--script", Path.Combine(dir, "linux.txt"), "--prefs", Path.Combine(dir, "linux.db"), "--seed", "1"], dir, new() { ["HOME"] = dir }, timeoutMs: 180_000);
        Assert.True(linux.ExitCode == 0, $"exit {linux.ExitCode}\n{linux.Output}{linux.Errors}");

        var windows = PngImage.Read(Path.Combine(dir, "windows0.png"));
        var reference = PngImage.Read(Path.Combine(dir, "linux.png"));
        Assert.True(windows.Width >= 800 && windows.Height >= 600, $"a {windows.Width}x{windows.Height} window");
        Assert.True(windows.Pixels.Distinct().Count() > 1000, "the window shows hardly any colours: no scene drawn");
        // The engine is frame-exact: the same frame of the same game, drawn by the same GL, is the same picture.
        Assert.Equal((reference.Width, reference.Height), (windows.Width, windows.Height));
        double same = windows.Pixels.Zip(reference.Pixels).Count(p => p.First == p.Second) / (double)windows.Pixels.Length;
        Assert.True(same > 0.98, $"only {same:P1} of the Windows program's menu matches the Linux program's");
    }

    [Fact]
    public void UnderWineTheProgramStartedAsAPlayerDoesKeepsItsSaveInLocalAppData()
    {
        var dir = build.NewFolder("wine-save");
        Wine(dir, "--headless", "--version");   // makes the prefix, so that its users are there to look in
        // Wine's users are "Public" and the one running it.
        var stores = Directory.GetDirectories(Path.Combine(Prefix, "drive_c", "users"))
            .Select(u => Path.Combine(u, "AppData", "Local", "Sleighbound", "prefs.db")).ToArray();
        Assert.True(Processes.PlayUntil(() => stores.Any(File.Exists), "xvfb-run", ["-a", "-s", "-screen 0 1600x900x24", "wine", Exe], dir, WineEnvironment(dir)),
            $"no save in {string.Join(" or ", stores)}");
    }

    private string Prefix => Path.Combine(build.Folder, "wineprefix");

    private static readonly Lock Making = new();

    // No prompt for wine's own browser add-on, no menu entries of its own, and a crash ends the program
    // instead of waiting in wine's debugger. (Wine's own .NET loader must stay: the runtime's files are
    // loaded through it.)
    private Dictionary<string, string?> WineEnvironment(string home) => new()
    {
        ["WINEPREFIX"] = Prefix, ["WINEDEBUG"] = "-all", ["WINEDLLOVERRIDES"] = "mshtml,winemenubuilder.exe,winedbg.exe=d", ["HOME"] = home,
    };

    private Executable.Result Wine(string dir, params string[] args)
    {
        var env = WineEnvironment(dir);
        lock (Making)
            if (!Directory.Exists(Prefix))
            {
                // Made without a display, where wine asks nothing.
                var made = Processes.Run("wineboot", ["--init"], dir, env, timeoutMs: 180_000);
                Assert.True(made.ExitCode == 0, $"wineboot: {made.Output}{made.Errors}");
            }
        bool window = !args.Contains("--headless");
        // A server left by an earlier run keeps that run's display (none, or a virtual screen since gone), and
        // a window made through it fails in wine's own set-up ("Failed to create helper window"): start afresh.
        if (window) Processes.Run("wineserver", ["-k"], dir, env, timeoutMs: 20_000);
        string[] wine = ["wine", Exe, .. args];
        // A screen larger than the window: on a screen of just its size wine moves the picture down by a title bar.
        string[] command = window ? ["xvfb-run", "-a", "-s", "-screen 0 1600x900x24", .. wine] : wine;
        return Processes.Run(command[0], command[1..], dir, env, timeoutMs: 180_000);
    }
}
