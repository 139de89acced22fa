/*
 * Runs install.sh and uninstall.sh from the unpacked Linux build in throwaway homes and judges
 * them by what lies on disk afterwards. Sh starts a script with HOME set to such a home, and Lib,
 * Bin, Entry and Save name the places under it where the scripts and the game are expected to put
 * things. The tests compare listings taken before and after a step, so the moment a listing is
 * taken decides what counts as the install's and what as the player's. DesktopExec decodes the
 * menu entry's Exec value for comparison with the real path.
 */
using System.Text;

namespace Sleighbound.App.Tests.Published;

/// <summary>
/// install.sh and uninstall.sh from the unpacked Linux archive, into a home of their own whose path holds
/// the characters that break careless scripts and menu entries.
/// </summary>
[Collection(PublishedBuildsCollection.Name)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class InstallScriptTests(PublishedBuilds build)
{
    /// <summary>
    /// The spaces, &amp; and | are special to a shell, % starts a field code in an Exec value, and
    /// $HOME would be expanded wherever a script or the entry leaves it unprotected.
    /// </summary>
    private const string AwkwardName = "elf & co | 50% $HOME";

    private string Install => Path.Combine(build.Linux, "install.sh");

    private static string Lib(string home) => Path.Combine(home, ".local", "lib", "sleighbound");
    private static string Bin(string home) => Path.Combine(home, ".local", "bin", "sleighbound");
    private static string Entry(string home) => Path.Combine(home, ".local", "share", "applications", "sleighbound.desktop");
    private static string Save(string home) => Path.Combine(home, ".local", "share", "sleighbound");

    private Executable.Result Sh(string home, string script, params string[] args) =>
        // A relative XDG_DATA_HOME is to be ignored: it would follow the working folder.
        Processes.Run("sh", [script, .. args], build.NewFolder("cwd"), new() { ["HOME"] = home, ["XDG_DATA_HOME"] = "relative/data" });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InstallGivesAValidEntryThatStartsTheProgramAndUninstallLeavesOnlyTheSaveUnlessPurged(bool purge)
    {
        var home = build.NewFolder(AwkwardName);
        var install = Sh(home, Install);
        Assert.True(install.ExitCode == 0, install.Output + install.Errors);

        var entry = Entry(home);
        var validate = Processes.Run("desktop-file-validate", [entry], home);
        Assert.True(validate.ExitCode == 0 && validate.Output.Trim().Length == 0, $"desktop-file-validate: {validate.Output}{validate.Errors}\n{File.ReadAllText(entry)}");
        var lines = File.ReadAllLines(entry);
        Assert.Contains("StartupWMClass=Sleighbound", lines);
        // The path is compared after decoding, since the entry must hold it escaped: 50% $HOME may
        // stand there as 50%% \\$HOME within quotes. A path split at its spaces would give several
        // arguments and fail the comparison.
        var exec = DesktopExec.Arguments(lines.Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..]);
        Assert.Equal([Path.Combine(Lib(home), "sleighbound")], exec);
        foreach (var program in new[] { exec[0], Bin(home) })
        {
            var version = Processes.Run(program, ["--version"], home);
            Assert.True(version.ExitCode == 0 && version.Output.StartsWith("sleighbound ", StringComparison.Ordinal), $"{program}: {version.Output}{version.Errors}");
        }
        // Both listings must be taken before the game is played: what appears later is put down to
        // play, and what is listed here has to be gone after the uninstall.
        var installed = Files(home);
        var installedFolders = Folders(home);

        // The game started from the menu's command keeps its save where the game keeps it, apart from the program.
        var save = Path.Combine(Save(home), "prefs.db");
        Assert.True(Processes.PlayUntil(() => File.Exists(save), "xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", Bin(home)], home,
            new() { ["HOME"] = home, ["XDG_DATA_HOME"] = null }), $"no save at {save}");
        // What the game wrote (the save, its log, what the sound library keeps) is the player's, not the install's.
        var played = Files(home).Except(installed).ToHashSet();
        var playedFolders = Folders(home).Except(installedFolders).ToHashSet();

        // The uninstaller is run from the installed program folder, not from the archive, so the
        // install must have put a working copy there.
        var removed = purge ? Sh(home, Path.Combine(Lib(home), "uninstall.sh"), "--purge") : Sh(home, Path.Combine(Lib(home), "uninstall.sh"));
        Assert.True(removed.ExitCode == 0, removed.Output + removed.Errors);
        var left = Files(home);
        // Files that play wrote may stay even after a purge, as long as they lie outside the
        // save's folder; a file from the install may not.
        Assert.Empty(left.Except(played));
        if (purge) Assert.DoesNotContain(left, f => f.StartsWith(Save(home) + "/", StringComparison.Ordinal));
        else
        {
            Assert.Contains(save, left);
            Assert.Contains("saved game stays", removed.Output);
        }
        // The folders the install made go with it: none is left empty.
        var emptyLeft = Folders(home)
            .Where(d => Files(d).Length == 0 && !playedFolders.Any(p => p == d || p.StartsWith(d + "/", StringComparison.Ordinal)))
            .Select(d => Path.GetRelativePath(home, d));
        // A folder is reported when no file lies at any depth below it, unless play made it or
        // made a folder inside it. An empty .local/bin would fail here, while .local/share is
        // excused if play created .local/share/sleighbound.
        Assert.Empty(emptyLeft);
    }

    private static string[] Folders(string folder) => Directory.GetDirectories(folder, "*", SearchOption.AllDirectories);

    /// <summary>
    /// AttributesToSkip must be 0 because the default options skip hidden entries, and on Linux a
    /// name with a leading dot, such as .local, counts as hidden.
    /// </summary>
    private static string[] Files(string folder) =>
        Directory.GetFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 });

    [Theory]
    [InlineData(".local/bin/sleighbound", "#!/bin/sh\necho my own sleighbound\n")]
    [InlineData(".local/share/applications/sleighbound.desktop", "[Desktop Entry]\nType=Application\nName=Mine\nExec=mine\n")]
    public void InstallRefusesToReplaceAFileItDidNotInstallAndChangesNothing(string path, string content)
    {
        var home = build.NewFolder(AwkwardName);
        var theirs = Path.Combine(home, path);
        Directory.CreateDirectory(Path.GetDirectoryName(theirs)!);
        File.WriteAllText(theirs, content);
        // The listing holds names only, so the content of the player's file is compared
        // separately. It is sorted because the file system promises no order.
        var before = Directory.GetFileSystemEntries(home, "*", SearchOption.AllDirectories).Order().ToArray();

        var r = Sh(home, Install);

        Assert.Equal(1, r.ExitCode);
        Assert.Contains($"{theirs} exists and was not installed by Sleighbound", r.Errors);
        Assert.Equal(content, File.ReadAllText(theirs));
        Assert.Equal(before, Directory.GetFileSystemEntries(home, "*", SearchOption.AllDirectories).Order().ToArray());
    }

    [Fact]
    public void AnInstallOfTheEarlierLayoutIsTakenOverAndItsSaveKept()
    {
        // The earlier install.sh kept the program inside the save's folder, linked it from ~/.local/bin
        // and wrote the entry's Exec unquoted.
        var home = build.NewFolder(AwkwardName);
        var earlier = Path.Combine(Save(home), "app");
        Directory.CreateDirectory(earlier);
        File.Copy(Path.Combine(build.Linux, "sleighbound"), Path.Combine(earlier, "sleighbound"));
        // Three arbitrary bytes are enough for a save here, as the test only asks that they come
        // through the install unchanged.
        File.WriteAllBytes(Path.Combine(Save(home), "prefs.db"), [1, 2, 3]);
        Directory.CreateDirectory(Path.GetDirectoryName(Bin(home))!);
        File.CreateSymbolicLink(Bin(home), Path.Combine(earlier, "sleighbound"));
        Directory.CreateDirectory(Path.GetDirectoryName(Entry(home))!);
        // This entry has no X-Sleighbound-Installed line, so finding one at the end shows that the
        // install rewrote it.
        File.WriteAllText(Entry(home), $"[Desktop Entry]\nType=Application\nName=Sleighbound\nExec={Path.Combine(earlier, "sleighbound")}\n");

        var r = Sh(home, Install);

        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
        Assert.False(Directory.Exists(earlier), "the earlier program folder is left inside the save's folder");
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(Save(home), "prefs.db")));
        // LinkTarget gives the text stored in the link, so the link must name the new program by
        // its absolute path.
        Assert.Equal(Path.Combine(Lib(home), "sleighbound"), new FileInfo(Bin(home)).LinkTarget);
        Assert.Contains("X-Sleighbound-Installed=true", File.ReadAllLines(Entry(home)));
    }

    /// <summary>
    /// Linux refuses to write into a program file that is being executed, so an install that copied
    /// over the old file in place would fail while the game runs.
    /// </summary>
    [Fact]
    public void ASecondInstallReplacesTheProgramWhileACopyOfItRuns()
    {
        var home = build.NewFolder(AwkwardName);
        Assert.Equal(0, Sh(home, Install).ExitCode);
        var script = Path.Combine(home, "long.txt");
        // Long enough to be still running when the install is done, however fast the machine.
        File.WriteAllLines(script, Enumerable.Repeat("frames 200000", 10));
        // The store is given explicitly, so this copy does not hold the one in the usual save
        // folder.
        using var running = Processes.Start(Bin(home), ["--headless", "--script", script, "--prefs", Path.Combine(home, "running.db")], home, new() { ["HOME"] = home });
        try
        {
            // Running: the first frame is echoed once the program is loaded from the installed file.
            Assert.StartsWith("[frame", running.StandardOutput.ReadLine());

            var again = Sh(home, Install);

            Assert.True(again.ExitCode == 0, again.Output + again.Errors);
            Assert.False(running.HasExited, "the running copy ended when the game was installed again");
            Assert.Equal(0, Processes.Run(Bin(home), ["--version"], home).ExitCode);
            // Nothing of the swap is left beside the program folder.
            Assert.Equal(["sleighbound"], Directory.GetFileSystemEntries(Path.GetDirectoryName(Lib(home))!).Select(Path.GetFileName));
        }
        finally
        {
            // Disposing a Process does not end it, so without the kill the long script would play
            // on after the test, in a home the test is done with.
            running.Kill(entireProcessTree: true);
            running.WaitForExit();
        }
    }
}

/// <summary>The arguments of a desktop entry's Exec value, read by the Desktop Entry rules.</summary>
public static class DesktopExec
{
    /// <summary>
    /// Decoding runs in the reverse order of writing, and a later pass relies on the earlier ones.
    /// For "a\\$b 5%%" with its quotes, the first pass makes \\ into \, the second marks %% as one
    /// literal percent, and the third reads \$ inside quotes as $, giving the single argument a$b
    /// 5%.
    /// </summary>
    public static string[] Arguments(string value)
    {
        // First the escapes of any string value, then the field codes' %%, then the quoting of arguments.
        var unescaped = new StringBuilder();
        for (int i = 0; i < value.Length; i++)
        {
            if (value[i] == '\\' && i + 1 < value.Length)
                unescaped.Append(value[++i] switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', var c => c });
            else unescaped.Append(value[i]);
        }
        // Literal percents are parked as U+0001 so that a % still present must belong to a field
        // code such as %f, which is rejected. They are turned back only after the arguments are
        // split.
        var text = unescaped.ToString().Replace("%%", "\u0001");
        if (text.Contains('%')) throw new FormatException($"a field code in {value}");
        var args = new List<string>();
        var arg = new StringBuilder();
        // any records that an argument has begun, even an empty one: "" yields an empty argument,
        // while a run of spaces yields none.
        bool quoted = false, any = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (quoted)
            {
                // A closing quote does not end the argument, only a space or the end of the value
                // does, so "a"b is read as ab.
                if (c == '"') quoted = false;
                else if (c == '\\' && i + 1 < text.Length && text[i + 1] is '"' or '`' or '$' or '\\') arg.Append(text[++i]);
                else arg.Append(c);
            }
            else if (c == '"') { quoted = true; any = true; }
            else if (c == ' ') { if (any) args.Add(arg.ToString()); arg.Clear(); any = false; }
            else if ("\\'><~|&;$*?#()`\t\n".Contains(c)) throw new FormatException($"'{c}' outside quotes in {value}");
            else { arg.Append(c); any = true; }
        }
        if (quoted) throw new FormatException($"an open quote in {value}");
        if (any) args.Add(arg.ToString());
        return args.Select(a => a.Replace('\u0001', '%')).ToArray();
    }
}
