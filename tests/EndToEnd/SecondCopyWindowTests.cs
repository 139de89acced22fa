/*
 * Starts a headless first copy that holds a save, then a second copy on the same save in a window.
 * A shell script finds the second copy's window, presses Return and reports its exit code. The
 * first copy must have reached its long wait before the second starts, and must still be running
 * at the end.
 */
using System.Diagnostics;

namespace Sleighbound.EndToEnd.Tests;

/// <summary>A second copy started in a window on a save another copy plays: it says so in a window of its own, and leaves on OK.</summary>
public sealed class SecondCopyWindowTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), nameof(SecondCopyWindowTests) + "-" + Guid.NewGuid().ToString("N"));

    public SecondCopyWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void TheSecondCopyShowsWhyItCannotStartAndExitsOneOnEnter()
    {
        var prefs = Path.Combine(dir, "prefs.db");
        var hold = Path.Combine(dir, "hold.txt");
        // The long waits keep the first copy on the save for as long as the test needs it.
        File.WriteAllLines(hold, ["wait 3", "expect scene MainMenu", "wait 3600", "wait 3600"]);
        using var first = Start("dotnet", GameProcess.AppDll, "--headless", "--script", hold, "--prefs", prefs);
        try { Answer(first, prefs); }
        finally
        {
            // Disposing a Process does not end it, so without this the first copy would wait on
            // for hours after the test.
            if (!first.HasExited) first.Kill(entireProcessTree: true);
        }
    }

    private void Answer(Process first, string prefs)
    {
        WaitForLine(first, "3: wait 3600");

        // On a display of its own: the second copy's window is found by its title and answered with Enter, as a player would.
        var answer = Path.Combine(dir, "answer.sh");
        // With two dollar signs only double braces interpolate, so the shell's own $ and braces
        // stay literal. The search lasts about 30 seconds (300 × 0.1) and the key presses about 14
        // (20 × 0.7), inside the 90 allowed below.
        File.WriteAllText(answer, $$"""
            dotnet '{{GameProcess.AppDll}}' --prefs '{{prefs}}' 2> '{{dir}}/second.err' &
            game=$!
            for i in $(seq 1 300); do
              w=$(xdotool search --name 'Sleighbound is already running' 2>/dev/null | head -1)
              [ -n "$w" ] && break
              sleep 0.1
            done
            [ -n "$w" ] && echo "window shown" || echo "no window"
            # A key sent before the window has the focus is lost: press again until it has gone.
            for i in $(seq 1 20); do
              kill -0 $game 2>/dev/null || break
              xdotool windowfocus "$w" 2>/dev/null; sleep 0.2; xdotool key Return; sleep 0.5
            done
            wait $game
            echo "exit $?"
            """);
        var r = GameProcess.RunInWindow(dir, ["-c", $"sh '{answer}'"], TimeSpan.FromSeconds(90), shell: true);

        Assert.Contains("window shown", r.Output);
        Assert.Contains("exit 1", r.Output);
        Assert.Contains("already running on this save", File.ReadAllText(Path.Combine(dir, "second.err")));
        Assert.False(first.HasExited, "the first copy was disturbed");
    }

    private static Process Start(string exe, params string[] args)
    {
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment.Remove("DISPLAY");
        var p = Process.Start(psi)!;
        // Errors are read and dropped, so a full pipe cannot stall the copy; standard output is
        // left for WaitForLine.
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        return p;
    }

    private static void WaitForLine(Process p, string text)
    {
        // ReadLine blocks without a time limit, so it runs on a task that can be given one. It
        // returns null once the output ends, which gives false.
        var read = Task.Run(() =>
        {
            while (p.StandardOutput.ReadLine() is { } line)
                if (line.Contains(text, StringComparison.Ordinal)) return true;
            return false;
        });
        // Wait comes first: after a timeout, asking for Result would block.
        Assert.True(read.Wait(TimeSpan.FromSeconds(60)) && read.Result, $"the first copy never reached '{text}'");
    }
}
