using System.Diagnostics;
using System.IO.Compression;

namespace Sleighbound.App.Tests.Published;

/// <summary>
/// tools/publish.sh run once for every test of the builds to install, into a folder of its own, and both
/// archives unpacked as a player would unpack them.
/// </summary>
public sealed class PublishedBuilds : IDisposable
{
    /// <summary>Under /tmp when the tests run as root: the game also runs as "nobody", who must reach it.</summary>
    public string Folder { get; } = Path.Combine(Executable.RunningAsRoot ? "/tmp" : Path.GetTempPath(), nameof(PublishedBuilds) + "-" + Guid.NewGuid().ToString("N"));

    public PublishedBuilds()
    {
        Directory.CreateDirectory(Folder);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Folder, (UnixFileMode)0b111_101_101);
        Publish = Processes.Run("bash", [Path.Combine(Executable.RepoRoot, "tools", "publish.sh"), "--out", Folder, "linux-x64", "win-x64"], Executable.RepoRoot, timeoutMs: 900_000);
        if (Directory.GetFiles(Folder, "sleighbound-*-linux-x64.tar.gz").SingleOrDefault() is { } tar) Processes.Run("tar", ["-xzf", tar, "-C", Folder], Folder);
        if (Directory.GetFiles(Folder, "sleighbound-*-win-x64.zip").SingleOrDefault() is { } zip) ZipFile.ExtractToDirectory(zip, Folder);
    }

    public Executable.Result Publish { get; }

    /// <summary>The unpacked Linux folder.</summary>
    public string Linux => Unpacked("linux-x64");

    /// <summary>The unpacked Windows folder.</summary>
    public string Windows => Unpacked("win-x64");

    private string Unpacked(string rid)
    {
        Assert.True(Publish.ExitCode == 0, Publish.Output + Publish.Errors);
        return Directory.GetDirectories(Folder, $"sleighbound-*-{rid}").SingleOrDefault()
               ?? throw new Xunit.Sdk.XunitException($"the archive holds no sleighbound-VERSION-{rid} folder");
    }

    /// <summary>A new empty folder inside the build's folder.</summary>
    public string NewFolder(string name, UnixFileMode mode = (UnixFileMode)0b111_101_101)
    {
        var dir = Path.Combine(Folder, name + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(dir, mode);
        return dir;
    }

    public void Dispose()
    {
        // Wine's server outlives the programs it served, holding their pipes and the prefix: stop it first.
        var prefix = Path.Combine(Folder, "wineprefix");
        if (Directory.Exists(prefix))
        {
            try { Processes.Run("wineserver", ["-k"], Folder, new() { ["WINEPREFIX"] = prefix }, timeoutMs: 20_000); }
            catch (Exception e) when (e is TimeoutException or InvalidOperationException) { }
        }
        Directory.Delete(Folder, true);
    }
}

[CollectionDefinition(Name)]
public sealed class PublishedBuildsCollection : ICollectionFixture<PublishedBuilds>
{
    public const string Name = "published builds";
}

/// <summary>Runs a program of the builds, or a tool, as its own process.</summary>
public static class Processes
{
    public static Executable.Result Run(string file, IEnumerable<string> args, string workDir, Dictionary<string, string?>? env = null, int timeoutMs = 120_000)
    {
        using var p = Start(file, args, workDir, env);
        var (output, outDone) = Collect(p, stdout: true);
        var (err, errDone) = Collect(p, stdout: false);
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(true);
            p.WaitForExit(10_000);
            throw new TimeoutException($"{file} did not finish within {timeoutMs / 1000} s:\n{Text(output)}{Text(err)}");
        }
        // A server the program left running (wine's) keeps its pipes open: wait for their end a while, never for ever.
        outDone.Wait(10_000);
        errDone.Wait(10_000);
        return new Executable.Result(p.ExitCode, Text(output), Text(err));
    }

    private static (System.Text.StringBuilder Text, ManualResetEventSlim Done) Collect(Process p, bool stdout)
    {
        var text = new System.Text.StringBuilder();
        var done = new ManualResetEventSlim();
        DataReceivedEventHandler take = (_, e) =>
        {
            if (e.Data == null) { done.Set(); return; }
            lock (text) text.Append(e.Data).Append('\n');
        };
        if (stdout) p.OutputDataReceived += take; else p.ErrorDataReceived += take;
        return (text, done);
    }

    private static string Text(System.Text.StringBuilder b) { lock (b) return b.ToString(); }

    /// <summary>
    /// Starts a program as a player does (no script: a script never plays on the player's save), waits until
    /// <paramref name="done"/> holds or a minute has passed, then ends it. Whether it came to hold.
    /// </summary>
    public static bool PlayUntil(Func<bool> done, string file, IEnumerable<string> args, string workDir, Dictionary<string, string?>? env = null)
    {
        using var p = Start(file, args, workDir, env);
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        var until = Environment.TickCount64 + 60_000;
        bool held;
        while (!(held = done()) && !p.HasExited && Environment.TickCount64 < until) Thread.Sleep(200);
        if (!p.HasExited) p.Kill(entireProcessTree: true);
        // Not the endless wait: it waits for the pipes' end too, which a server the program left (wine's) holds.
        p.WaitForExit(10_000);
        return held || done();
    }

    public static Process Start(string file, IEnumerable<string> args, string workDir, Dictionary<string, string?>? env = null)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = workDir };
        foreach (var a in args) psi.ArgumentList.Add(a);
        // What a player's machine does not have: a display (unless one is given) and a switch that spares the program ICU.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("DOTNET_SYSTEM_GLOBALIZATION_INVARIANT");
        psi.Environment.Remove("DOTNET_BUNDLE_EXTRACT_BASE_DIR");
        foreach (var (k, v) in env ?? new())
            if (v == null) psi.Environment.Remove(k); else psi.Environment[k] = v;
        try { return Process.Start(psi)!; }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException($"cannot run {file} ({e.Message}): tools/setup-machine.sh installs what these tests need", e);
        }
    }

    /// <summary>
    /// A command run in a mount namespace of its own where the given files read as empty and the given
    /// folders as empty folders: what the program finds on a machine that lacks them. Then, when the tests
    /// run as root and <paramref name="asNobody"/> is set, as the user "nobody", whom file modes stop.
    /// </summary>
    public static (string File, string[] Args) Hiding(IEnumerable<string> files, IEnumerable<string> folders, bool asNobody, string file, params string[] args)
    {
        var mounts = files.Select(f => $"mount --bind /dev/null '{f}'")
            .Concat(folders.Where(Directory.Exists).Select(d => $"mount -t tmpfs tmpfs '{d}'"));
        var drop = asNobody && Executable.RunningAsRoot ? "setpriv --reuid=65534 --regid=65534 --clear-groups " : "";
        var script = string.Join(" && ", mounts.Append($"exec {drop}\"$@\""));
        // Not root: a user namespace of its own lets the mounts be made.
        string[] unshare = Executable.RunningAsRoot ? ["-m"] : ["-r", "-m"];
        return ("unshare", [.. unshare, "--", "sh", "-c", script, "sh", file, .. args]);
    }

    /// <summary>Every ICU library of the machine.</summary>
    public static string[] IcuLibraries() =>
        new[] { "/usr/lib", "/usr/lib64", "/usr/lib/x86_64-linux-gnu", "/usr/local/lib" }.Where(Directory.Exists)
            .SelectMany(d => Directory.GetFiles(d, "libicu*.so*"))
            .Where(f => new FileInfo(f).LinkTarget == null)
            .ToArray();

    /// <summary>Where the system keeps fonts.</summary>
    public static readonly string[] FontFolders = ["/usr/share/fonts", "/usr/local/share/fonts"];

    /// <summary>A path as a Windows program under wine reads it (drive Z: is the Unix root).</summary>
    public static string WinePath(string unixPath) => "Z:" + unixPath.Replace('/', '\\');
}
