using System.Diagnostics;

namespace Sleighbound.EndToEnd.Tests;

/// <summary>
/// A virtual 1280×720 screen of the test's own, so the test can also reach into it from outside with
/// xdotool (real X input: key chords, clicks, a resize) while the game plays on it.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process server;

    public string Display { get; }

    public VirtualScreen()
    {
        foreach (var tool in new[] { "Xvfb", "xdotool" })
            if (!GameProcess.OnPath(tool)) throw new InvalidOperationException($"no {tool}: install the Debian packages xvfb and xdotool to run the window input tests");
        var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        server = Process.Start(psi) ?? throw new InvalidOperationException("could not start Xvfb");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("Xvfb named no display");
        Display = ":" + number.Trim();
    }

    /// <summary>Runs xdotool on this screen and gives its output; a failure is an exception naming the command.</summary>
    public string Xdotool(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = Display;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        var errors = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({p.ExitCode}): {errors}");
        return output.Trim();
    }

    /// <summary>The game's window, once it shows (null when it has not within the time).</summary>
    public string? GameWindow(TimeSpan within)
    {
        var deadline = DateTime.UtcNow + within;
        while (DateTime.UtcNow < deadline)
        {
            try
            {
                var found = Xdotool("search", "--onlyvisible", "--name", "^Sleighbound$");
                if (found.Length > 0) return found.Split('\n')[0];
            }
            catch (InvalidOperationException) { }   // xdotool search fails while nothing matches
            Thread.Sleep(200);
        }
        return null;
    }

    /// <summary>The window's size as the X server has it.</summary>
    public (int Width, int Height) SizeOf(string window)
    {
        var lines = Xdotool("getwindowgeometry", "--shell", window).Split('\n');
        int Value(string key) => int.Parse(lines.First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..]);
        return (Value("WIDTH"), Value("HEIGHT"));
    }

    public void Dispose()
    {
        try { if (!server.HasExited) server.Kill(); } catch (InvalidOperationException) { }
        server.WaitForExit();
        server.Dispose();
    }
}
