/*
 * Checks the unpacked Linux build first as a set of files, then by running its program as a
 * separate process in homes made for the purpose. RunOn and Processes.Hiding take away ICU, a
 * writable home or the system's fonts, and the tests judge the exit code, the output and what was
 * left on disk. The Chinese menu test also loads the same scene inside the test process, because
 * the screenshot alone does not tell where the label lies; LabelBox works that out and the pixels
 * there are then examined.
 */
using System.Numerics;
using Sleighbound.Content;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Prefs;
using Sleighbound.Engine.Ui;
using Sleighbound.EndToEnd.Tests;
using Sleighbound.Packages.Localization;

namespace Sleighbound.App.Tests.Published;

/// <summary>
/// The Linux build to install, as a player would download it: its pieces, and the program run from it
/// on machines that lack what a developer's machine has (ICU, a writable home, fonts).
/// </summary>
[Collection(PublishedBuildsCollection.Name)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PublishTests(PublishedBuilds build)
{
    private static string StartupScript => Path.Combine(Executable.RepoRoot, "scripts", "startup.txt");

    private string Program => Path.Combine(build.Linux, "sleighbound");

    /// <summary>
    /// The environment names a fresh home on each call, so nothing one run stores there can be seen
    /// by the next.
    /// </summary>
    private Executable.Result Game(params string[] args)
    {
        // Its own home: nothing of a developer's home may help it.
        var home = build.NewFolder("home");
        return Processes.Run(Program, args, build.Folder, new() { ["HOME"] = home, ["XDG_DATA_HOME"] = null });
    }

    [Fact]
    public void TheArchiveHoldsTheProgramItsLibrariesNotesSettingsFontsAndTheDesktopEntryWithItsIcon()
    {
        string[] expected = ["sleighbound", "libraylib.so", "libe_sqlite3.so", "README.md", "LICENSE", "sleighbound.desktop", "sleighbound.png",
            "install.sh", "uninstall.sh", "Resources/Game Settings.json", "Resources/Ads Settings.json", "Resources/Menu Links.json",
            "fonts/DejaVuSans.ttf", "fonts/DejaVuSans-Bold.ttf", "fonts/NotoSansCJKsc-Regular.otf", "fonts/LICENSE-DejaVu.txt", "fonts/LICENSE-NotoSansCJK.txt"];
        foreach (var f in expected) Assert.True(File.Exists(Path.Combine(build.Linux, f)), $"the archive has no {f}");
        // One program file: the assemblies are inside it, and only the two native libraries lie beside it.
        Assert.DoesNotContain(Directory.GetFiles(build.Linux), f => f.EndsWith(".dll") || f.EndsWith(".pdb") || f.EndsWith(".json"));
        // Existing is not enough: packing that loses the Unix modes would leave these files in
        // place but impossible to start directly.
        foreach (var f in new[] { "sleighbound", "install.sh", "uninstall.sh" })
            Assert.True((File.GetUnixFileMode(Path.Combine(build.Linux, f)) & UnixFileMode.UserExecute) != 0, $"{f} is not executable");

        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", File.ReadAllText(Path.Combine(build.Linux, "fonts", "LICENSE-NotoSansCJK.txt")));
        Assert.Contains("Bitstream Vera", File.ReadAllText(Path.Combine(build.Linux, "fonts", "LICENSE-DejaVu.txt")));
        // A subset: the game's characters, not the whole collection of tens of megabytes.
        Assert.InRange(new FileInfo(Path.Combine(build.Linux, "fonts", "NotoSansCJKsc-Regular.otf")).Length, 10_000, 2_000_000);

        var png = File.ReadAllBytes(Path.Combine(build.Linux, "sleighbound.png"));
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        // A PNG begins with an 8-byte signature, then the first chunk's length and type of 4 bytes
        // each, so the picture's width is the big-endian number at offset 16.
        Assert.Equal(256, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));

        var entry = File.ReadAllLines(Path.Combine(build.Linux, "sleighbound.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        foreach (var line in new[] { "Type=Application", "Name=Sleighbound", "Exec=sleighbound", "Icon=sleighbound", "Terminal=false", "StartupWMClass=Sleighbound" })
            Assert.Contains(line, entry);
    }

    [Fact]
    public void ThePublishedProgramAnswersVersionAndHelpAndPlaysTheStartUpScriptHeadless()
    {
        var version = Game("--version");
        Assert.Equal(0, version.ExitCode);
        Assert.Matches(@"^sleighbound \d+\.\d+\.\d+$", version.Output.Trim());

        var help = Game("--help");
        Assert.Equal(0, help.ExitCode);
        Assert.Contains("--headless", help.Output);

        var run = Game("--headless", "--script", StartupScript, "--prefs", Path.Combine(build.NewFolder("prefs"), "fresh.db"));
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        // The count belongs to scripts/startup.txt: adding or removing a command there changes
        // this line and the same check in the test of the lacking machines.
        Assert.Equal("script: 9 commands, 0 failed", run.LastLine);
    }

    [Fact]
    public void TheProgramsIconIsDrawnByTheNativeLibraryBesideIt()
    {
        var icon = Path.Combine(build.NewFolder("icon"), "again.png");
        var r = Game("--write-icon", icon);
        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
        // The comparison is byte for byte, so drawing and encoding the icon must give the same
        // result on every run.
        Assert.Equal(File.ReadAllBytes(Path.Combine(build.Linux, "sleighbound.png")), File.ReadAllBytes(icon));
    }

    [Fact]
    public void WhereICUIsMissingAProgramThatNeedsItCannotStart()
    {
        // The check below means something only if the libraries are really out of reach.
        var icu = Processes.IcuLibraries();
        // With no ICU library found there would be nothing to hide, and the runs said to lack ICU
        // would pass without showing anything.
        Assert.NotEmpty(icu);
        var (file, args) = Processes.Hiding(icu, [], asNobody: false, "dotnet", "--version");
        var r = Processes.Run(file, args, build.Folder);
        Assert.NotEqual(0, r.ExitCode);
        Assert.Contains("ICU", r.Output + r.Errors);
    }

    public enum Home { Writable, ReadOnly, None }

    public static TheoryData<string, bool, Home> Machines() => new()
    {
        // what the machine lacks,          no ICU, home
        { "ICU",                            true,   Home.Writable },
        { "a writable home",                false,  Home.ReadOnly },
        { "ICU and a writable home",        true,   Home.ReadOnly },
        { "a HOME at all",                  false,  Home.None },
    };

    /// <summary>
    /// The text in lacking only serves the failure message; noIcu and home decide how the program
    /// is run.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void WithPrefsTheProgramPlaysTheStartUpScriptOnAMachineWithout(string lacking, bool noIcu, Home home)
    {
        var (r, folder) = RunOn(noIcu, home, prefsGiven: true);
        Assert.True(r.ExitCode == 0, $"without {lacking}: exit {r.ExitCode}\n{r.Output}{r.Errors}");
        Assert.Equal("script: 9 commands, 0 failed", r.LastLine);
        // Nothing unpacked into the home (the runtime's ~/.net): whatever the game writes there lies in the XDG folders.
        Assert.All(Directory.GetFileSystemEntries(folder), e => Assert.Contains(Path.GetFileName(e), new[] { ".local", ".cache" }));
    }

    [Fact]
    public void WithAReadOnlyHomeAndNoPrefsTheGameSaysWhereItCannotKeepTheStore()
    {
        var (r, home) = RunOn(noIcu: true, Home.ReadOnly, prefsGiven: false);
        Assert.Equal(1, r.ExitCode);
        Assert.Contains($"sleighbound: Cannot create the folder for preference file {home}/.local/share/sleighbound/prefs.db", r.Errors);
        // A program that had to unpack itself into the home would fail with this runtime message
        // before its own code could report the store.
        Assert.DoesNotContain("Failure processing application bundle", r.Errors);
        Assert.DoesNotContain("Unhandled exception", r.Errors);
        Assert.Empty(Directory.GetFileSystemEntries(home));
    }

    /// <summary>
    /// Returns the home along with the result so that callers can look at what was written there.
    /// For Home.None the folder is still made and returned, though HOME does not name it.
    /// </summary>
    private (Executable.Result Result, string Home) RunOn(bool noIcu, Home home, bool prefsGiven)
    {
        // The bits are the usual rwx triples: 101 for all three is 0555, readable but not
        // writable, and 111 is 0777.
        var folder = build.NewFolder("home", home == Home.ReadOnly ? (UnixFileMode)0b101_101_101 : (UnixFileMode)0b111_111_111);
        // Open to all users, because the read-only case runs the program as nobody, who must still
        // be able to write the store here.
        var prefs = Path.Combine(build.NewFolder("prefs", (UnixFileMode)0b111_111_111), "prefs.db");
        // Without --prefs as a player starts it, with no script (a script plays on a store of its own): the
        // store is opened before the window, which there is no display for.
        string[] args = prefsGiven ? ["--headless", "--script", StartupScript, "--prefs", prefs] : [];
        // Permission bits do not hold root back, so a test run as root would find the read-only
        // home writable if the program were not started as another user.
        var (file, all) = Processes.Hiding(noIcu ? Processes.IcuLibraries() : [], [], asNobody: home == Home.ReadOnly, Program, args);
        var env = new Dictionary<string, string?> { ["HOME"] = home == Home.None ? null : folder, ["XDG_DATA_HOME"] = null, ["XDG_CACHE_HOME"] = null };
        return (Processes.Run(file, all, build.Folder, env), folder);
    }

    [Fact]
    public void WithTheSystemsFontsHiddenAChineseMenuDrawsItsGlyphsFromThePackedFont()
    {
        var dir = build.NewFolder("zh");
        var shot = Path.Combine(dir, "zh.png");
        File.WriteAllLines(Path.Combine(dir, "zh.txt"),
        [
            "wait 2.5",
            "expect scene MainMenu",
            "click ClaimBonusButton",
            "frames 2",
            "click SettingsButton",
            "frames 1",
            "click ChineseButton",
            "frames 1",
            "click SettingsOkButton",
            "wait 2",
            "expect text PlayButtonLabel \"开始\"",
            "expect nolog \"Chinese characters are drawn as boxes\"",
            "expect nolog \"DejaVu Sans not found\"",
            $"screenshot {shot}",
        ]);
        // Hiding wraps the whole xvfb-run command, so the game started by it is cut off from the
        // system's font folders too.
        var (file, args) = Processes.Hiding([], Processes.FontFolders, asNobody: false,
            "xvfb-run", "-a", "-s", "-screen 0 1280x720x24", Program, "--script", Path.Combine(dir, "zh.txt"), "--prefs", Path.Combine(dir, "prefs.db"), "--seed", "1");
        var r = Processes.Run(file, args, dir, new() { ["HOME"] = dir, ["XDG_DATA_HOME"] = null }, timeoutMs: 180_000);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Output}{r.Errors}");

        var picture = PngImage.Read(shot);
        // The box is computed for the screenshot's own size, since the layout depends on the
        // screen and the coordinates index straight into the picture.
        var box = LabelBox("MainMenu", "PlayButtonLabel", new Vector2(picture.Width, picture.Height));
        var rows = Enumerable.Range(box.Top, box.Bottom - box.Top)
            .Select(y => new string(Enumerable.Range(box.Left, box.Right - box.Left).Select(x => IsInk(picture.Pixels[y * picture.Width + x]) ? '#' : '.').ToArray()))
            .Where(row => row.Contains('#'))
            .ToList();
        // An absent label gives no rows at all and fails here, before the patterns are counted.
        int ink = rows.Sum(row => row.Count(c => c == '#'));
        Assert.True(ink >= 150, $"the label 开始 has {ink} glyph pixels in {box}");
        // A missing glyph is drawn as a box, whose middle rows are all alike; strokes of glyphs are not.
        var middle = rows.Skip(rows.Count / 4).Take(rows.Count / 2).Distinct().Count();
        Assert.True(middle >= 4, $"the middle rows of the label's ink show {middle} patterns: boxes, not glyphs\n{string.Join('\n', rows)}");
    }

    // The label is drawn white on its button's green plate.
    private static bool IsInk(int rgb) => Math.Min(rgb >> 16 & 0xFF, Math.Min(rgb >> 8 & 0xFF, rgb & 0xFF)) > 200;

    /// <summary>Where a label of a scene lies on a screen of the given size, once its slide-in is over, with a margin.</summary>
    private static (int Left, int Top, int Right, int Bottom) LabelBox(string scene, string label, Vector2 screen)
    {
        var prefs = new InMemoryPreferenceStore();
        // The language is stored before the runtime is built and the scene loaded, so the label is
        // laid out in Chinese, as it is in the screenshot.
        prefs.SetString(Localization.LanguageKey, "zh-CN");
        var runtime = new Runtime(prefs);
        runtime.Log.EchoToStandardError = false;
        runtime.App.ScreenWidth = (int)screen.X;
        runtime.App.ScreenHeight = (int)screen.Y;
        ContentCatalog.Register(runtime);
        runtime.Scenes.Load(scene);
        // 300 steps of a sixtieth of a second make five seconds of game time, run without waiting.
        for (int i = 0; i < 300; i++) runtime.Step(1f / 60);
        // Single throws if the scene has no label of this name or more than one, so a renamed
        // label shows up as an error and not as an empty box.
        var rect = runtime.FindComponents<UiText>(includeInactive: true).Single(t => t.Owner.Name == label).GetComponent<UiRect>()!;
        var r = UiLayout.ScreenRect(rect, screen) ?? throw new InvalidOperationException($"{label} is not on the screen");
        // The margin is a fifth of the label's height, so a label 50 pixels high is widened by 10
        // on each side.
        int margin = (int)(r.Height * 0.2f);
        // Clamping to the screen keeps the caller's pixel index inside the picture; Right and
        // Bottom are exclusive.
        return (Math.Max(0, (int)r.X - margin), Math.Max(0, (int)r.Y - margin),
                Math.Min((int)screen.X, (int)(r.X + r.Width) + margin), Math.Min((int)screen.Y, (int)(r.Y + r.Height) + margin));
    }
}
