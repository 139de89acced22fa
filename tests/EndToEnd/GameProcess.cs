using System.Diagnostics;
using System.Reflection;

namespace Sleighbound.EndToEnd.Tests;

/// <summary>
/// Runs the built game as a separate process with a script, in a window: on the display that is
/// set, or else on a virtual one started with xvfb-run.
/// </summary>
public static class GameProcess
{
    public static string AppDll => Built("AppDll");

    /// <summary>The bench, which also runs in a window.</summary>
    public static string BenchDll => Built("BenchDll");

    private static string Built(string key) => Path.GetFullPath(typeof(GameProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .First(a => a.Key == key).Value!);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>The sound card the game sees by default: a null one, so the real sound output runs (and must not crash) on machines without one.</summary>
    public const string NullSoundCard = "pcm.!default { type null }\nctl.!default { type hw card 0 }\n";

    public static Result RunScript(string workDir, string[] script, TimeSpan timeout, string soundCard = NullSoundCard, string? frameTime = null)
    {
        var scriptPath = Path.Combine(workDir, "script.txt");
        File.WriteAllLines(scriptPath, script);
        string[] args = [AppDll, "--script", scriptPath, "--prefs", Path.Combine(workDir, "prefs.db"), "--seed", "1"];
        return RunInWindow(workDir, frameTime == null ? args : [.. args, "--frame-time", frameTime], timeout, soundCard);
    }

    /// <summary>Runs `dotnet ARGS` (or `sh ARGS` with <paramref name="shell"/>) in a window, from the work folder, which is also its home.</summary>
    public static Result RunInWindow(string workDir, IEnumerable<string> args, TimeSpan timeout, string soundCard = NullSoundCard, bool shell = false)
    {
        ProcessStartInfo psi;
        string exe = shell ? "sh" : "dotnet";
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            psi = new ProcessStartInfo(exe);
        }
        else
        {
            if (!OnPath("xvfb-run"))
                throw new InvalidOperationException("no DISPLAY and no xvfb-run: install the Debian package xvfb to run the window tests");
            psi = new ProcessStartInfo("xvfb-run");
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", exe }) psi.ArgumentList.Add(a);
        }
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.WorkingDirectory = workDir;
        File.WriteAllText(Path.Combine(workDir, ".asoundrc"), soundCard);
        psi.Environment["HOME"] = workDir;
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        psi.UseShellExecute = false;
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start the game");
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the process did not finish within {timeout.TotalSeconds} s; output so far:\n{output.Result}");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// Starts the game as a player does, with no script, on a virtual 1280×720 screen of its own; the
    /// caller ends it (with its virtual display) by killing the whole process tree.
    /// </summary>
    public static Process StartInteractive(string workDir, string prefsPath)
    {
        if (!OnPath("xvfb-run")) throw new InvalidOperationException("no xvfb-run: install the Debian package xvfb to run the window tests");
        var psi = new ProcessStartInfo("xvfb-run") { WorkingDirectory = workDir, UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", AppDll, "--prefs", prefsPath }) psi.ArgumentList.Add(a);
        File.WriteAllText(Path.Combine(workDir, ".asoundrc"), NullSoundCard);
        psi.Environment["HOME"] = workDir;
        psi.Environment.Remove("DISPLAY");
        var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start the game");
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>Starts the game as a player does, with no script, on a screen the caller owns; its log lines are gathered in <paramref name="output"/>.</summary>
    public static Process StartInteractive(string workDir, string prefsPath, VirtualScreen screen, List<string> output)
    {
        var psi = new ProcessStartInfo("dotnet") { WorkingDirectory = workDir, UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { AppDll, "--prefs", prefsPath }) psi.ArgumentList.Add(a);
        File.WriteAllText(Path.Combine(workDir, ".asoundrc"), NullSoundCard);
        psi.Environment["HOME"] = workDir;
        psi.Environment["DISPLAY"] = screen.Display;
        var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start the game");
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.Add(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.Add(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    public static bool OnPath(string exe) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, exe)));
}
