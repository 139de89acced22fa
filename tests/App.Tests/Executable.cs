using System.Diagnostics;
using System.Text;

namespace Sleighbound.App.Tests;

/// <summary>Runs the built sleighbound executable as a player or CI would.</summary>
public static class Executable
{
    public static string RepoRoot { get; } = FindRoot();

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Sleighbound.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
    }

    public static string Dll
    {
        get
        {
            var config = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
            return Path.Combine(RepoRoot, "src", "App", "bin", config, "net10.0", "sleighbound.dll");
        }
    }

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public string LastLine => Output.TrimEnd().Split('\n').Last().Trim();
    }

    public static Result Run(params string[] args) => Run(args, new Launch());

    /// <summary>
    /// How to start the game: with changes to the environment (a null value removes the variable), in a
    /// working folder, and as a user other than the one running the tests when that one is root (whom no
    /// file mode stops), so that a read-only file is read-only for the game.
    /// </summary>
    public sealed record Launch(Dictionary<string, string?>? Environment = null, string? WorkingDirectory = null, bool AsOtherUser = false, string? Dll = null);

    /// <summary>Whether the tests run as root: the game then runs as "nobody" where it must meet file modes.</summary>
    public static bool RunningAsRoot => System.Environment.UserName == "root";

    /// <summary>
    /// A copy of the game left running: its standard output is read line by line as it comes, so a test can
    /// wait for a script line to be reached; disposing kills what still runs.
    /// </summary>
    public sealed class Running : IDisposable
    {
        private readonly Process process;
        private readonly List<string> lines = new();
        private readonly StringBuilder errors = new();

        internal Running(Process process)
        {
            this.process = process;
            process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (lines) { lines.Add(e.Data); Monitor.PulseAll(lines); } };
            process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        /// <summary>Waits until a line of output contains the text; throws, with what came, when the game ends first or takes a minute.</summary>
        public void WaitFor(string text)
        {
            var until = DateTime.UtcNow.AddSeconds(60);
            lock (lines)
                while (!lines.Any(l => l.Contains(text, StringComparison.Ordinal)))
                {
                    if (process.HasExited || DateTime.UtcNow > until)
                        throw new TimeoutException($"no line with '{text}' came:\n{string.Join("\n", lines)}\n{Errors}");
                    Monitor.Wait(lines, 200);
                }
        }

        public string Output { get { lock (lines) return string.Join("\n", lines); } }
        public string Errors { get { lock (errors) return errors.ToString(); } }

        /// <summary>Waits for the end, at most two minutes, and answers the exit code.</summary>
        public int Exit()
        {
            if (!process.WaitForExit(120_000)) { process.Kill(true); throw new TimeoutException("sleighbound did not finish"); }
            process.WaitForExit();
            return process.ExitCode;
        }

        /// <summary>Ends it at once as a crash or a kill from outside would: nothing of the game runs after.</summary>
        public void Kill()
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        public void Dispose()
        {
            if (!process.HasExited) Kill();
            process.Dispose();
        }
    }

    public static Running Start(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = RepoRoot };
        psi.ArgumentList.Add(Dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment.Remove("DISPLAY");
        return new Running(Process.Start(psi)!);
    }

    public static Result Run(string[] args, Launch launch)
    {
        bool drop = launch.AsOtherUser && RunningAsRoot;
        var psi = new ProcessStartInfo(drop ? "setpriv" : "dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = launch.WorkingDirectory ?? RepoRoot,
        };
        if (drop)
            foreach (var a in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "dotnet" }) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add(launch.Dll ?? Dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment.Remove("DISPLAY");
        foreach (var (k, v) in launch.Environment ?? new())
            if (v == null) psi.Environment.Remove(k); else psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(120_000)) { p.Kill(true); throw new TimeoutException("sleighbound did not finish"); }
        return new Result(p.ExitCode, output, err.Result);
    }
}
