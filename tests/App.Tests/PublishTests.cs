/*
 * Builds the Linux package with tools/publish.sh, unpacks it and tests the program inside. xUnit
 * creates one LinuxBuild for the class and passes it to the constructor for each test, so the
 * tests share its folder and need file names of their own in it. The fixture records the publish
 * result without judging it; the Unpacked property asserts it when a test asks for the folder, and
 * Game starts the program from there. The fixture and Game both launch their processes through the
 * private Run.
 */
using System.Diagnostics;

namespace Sleighbound.App.Tests;

/// <summary>
/// The build to install, made once for the class as a player would download it: the Linux archive
/// unpacked, its pieces checked, and the program run from it.
/// </summary>
public sealed class PublishTests : IClassFixture<PublishTests.LinuxBuild>
{
    /// <summary>tools/publish.sh run once into a folder of its own, and its archive unpacked.</summary>
    public sealed class LinuxBuild : IDisposable
    {
        public string Folder { get; } = Path.Combine(Path.GetTempPath(), nameof(PublishTests) + "-" + Guid.NewGuid().ToString("N"));

        public LinuxBuild()
        {
            Directory.CreateDirectory(Folder);
            Publish = Run("bash", [Path.Combine(Executable.RepoRoot, "tools", "publish.sh"), "--out", Folder, "linux-x64"], Executable.RepoRoot, 600_000);
            // SingleOrDefault gives null when the script left no archive and throws when there are
            // several. On null the unpacking is skipped, and the tests then fail in the Unpacked
            // property.
            Archive = Directory.GetFiles(Folder, "sleighbound-*-linux-x64.tar.gz").SingleOrDefault();
            if (Archive != null) Run("tar", ["-xzf", Archive, "-C", Folder], Folder);
            Unpacked = Directory.GetDirectories(Folder, "sleighbound-*-linux-x64").SingleOrDefault();
        }

        public Executable.Result Publish { get; }
        public string? Archive { get; }
        public string? Unpacked { get; }

        public void Dispose() => Directory.Delete(Folder, true);
    }

    private readonly LinuxBuild build;

    public PublishTests(LinuxBuild build) => this.build = build;

    private string Unpacked
    {
        get
        {
            // Asserted before the folder is looked at, so that a failed build is reported with
            // what the script printed and not as a missing folder.
            Assert.True(build.Publish.ExitCode == 0, build.Publish.Output + build.Publish.Errors);
            return build.Unpacked ?? throw new Xunit.Sdk.XunitException("the archive holds no sleighbound-VERSION-linux-x64 folder");
        }
    }

    private Executable.Result Game(params string[] args) =>
        // Its own home: the native library unpacks there and the default preference file would go there.
        Run(Path.Combine(Unpacked, "sleighbound"), args, build.Folder, 120_000, new() { ["HOME"] = build.Folder, ["XDG_DATA_HOME"] = null, ["DISPLAY"] = null });

    [Fact]
    public void TheArchiveHoldsTheProgramItsNotesItsSettingsAndTheDesktopEntryWithItsIcon()
    {
        string[] expected = ["sleighbound", "README.md", "LICENSE", "sleighbound.desktop", "sleighbound.png", "install.sh",
            "Resources/Game Settings.json", "Resources/Ads Settings.json", "Resources/Menu Links.json"];
        foreach (var f in expected) Assert.True(File.Exists(Path.Combine(Unpacked, f)), $"the archive has no {f}");
        // One program file: no loose assemblies or native libraries beside it.
        Assert.DoesNotContain(Directory.GetFiles(Unpacked), f => f.EndsWith(".dll") || f.EndsWith(".so") || f.EndsWith(".pdb"));
        // File.GetUnixFileMode is not supported on Windows and throws there, hence the condition
        // around the check of the execute bit.
        if (!OperatingSystem.IsWindows())
            Assert.True((File.GetUnixFileMode(Path.Combine(Unpacked, "sleighbound")) & UnixFileMode.UserExecute) != 0);

        var png = File.ReadAllBytes(Path.Combine(Unpacked, "sleighbound.png"));
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        // A PNG opens with an 8-byte signature, then the header chunk's length and type at 4 bytes
        // each, so the width starts at byte 16. It is stored big-endian.
        Assert.Equal(256, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));

        var entry = File.ReadAllLines(Path.Combine(Unpacked, "sleighbound.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        foreach (var line in new[] { "Type=Application", "Name=Sleighbound", "Exec=sleighbound", "Icon=sleighbound", "Terminal=false" })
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

        var prefs = Path.Combine(build.Folder, "fresh.db");
        // The script path is absolute because Game runs in the build folder, not in the repository
        // root.
        var run = Game("--headless", "--script", Path.Combine(Executable.RepoRoot, "scripts", "startup.txt"), "--prefs", prefs);
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        Assert.Equal("script: 9 commands, 0 failed", run.LastLine);
    }

    [Fact]
    public void TheProgramsIconIsDrawnByTheNativeLibraryInsideTheFile()
    {
        var icon = Path.Combine(build.Folder, "again.png");
        var r = Game("--write-icon", icon);
        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
        // The icon drawn now must equal the packed one byte for byte, so a change in drawing or in
        // PNG encoding between the two fails the test.
        Assert.Equal(File.ReadAllBytes(Path.Combine(Unpacked, "sleighbound.png")), File.ReadAllBytes(icon));
    }

    private static Executable.Result Run(string file, string[] args, string workDir, int timeoutMs = 60_000, Dictionary<string, string?>? env = null)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = workDir };
        foreach (var a in args) psi.ArgumentList.Add(a);
        // The environment starts as a copy of the test process's own, so variables not named here
        // are inherited and a null has to remove one explicitly.
        foreach (var (k, v) in env ?? new())
            if (v == null) psi.Environment.Remove(k); else psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        // Standard error is read in the background while standard output is read to its end.
        // Reading one after the other could leave the program blocked on a full pipe and the test
        // waiting for it.
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(timeoutMs)) { p.Kill(true); throw new TimeoutException($"{file} did not finish"); }
        return new Executable.Result(p.ExitCode, output, err.Result);
    }
}
