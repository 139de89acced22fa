using System.Diagnostics;

namespace Sleighbound.Bench;

/// <summary>Runs each measurement a few times, each in a fresh process, one after another, and prints the figures.</summary>
public static class Orchestra
{
    private sealed record Measure(string Mode, int Runs, int QuickRuns);

    private static readonly Measure[] Measures =
    [
        new("ratio", 3, 2),
        new("drive", 3, 2),
        new("fly", 3, 2),
        new("logic", 3, 2),
        new("build", 3, 2),
        new("start", 5, 3),
        new("peak", 3, 2),
        new("switch", 3, 2),
    ];

    public static int Run(bool quick)
    {
        var results = new Dictionary<string, List<double>>();
        var notes = new Dictionary<string, string>();
        var failures = new List<string>();
        var loads = new Dictionary<string, double>();
        double firstLoad = MachineLoad.Now(), highest = firstLoad;
        var clock = Stopwatch.StartNew();
        foreach (var m in Measures)
        {
            int runs = quick ? m.QuickRuns : m.Runs;
            for (int r = 1; r <= runs; r++)
            {
                Console.Error.WriteLine($"bench: {m.Mode} run {r} of {runs} ({clock.Elapsed.TotalSeconds:0} s so far)");
                double before = MachineLoad.Now();
                var (exit, lines, error) = Child(m.Mode, quick);
                double load = Math.Max(before, MachineLoad.Now());
                highest = Math.Max(highest, load);
                if (exit != 0) failures.Add($"{m.Mode} run {r} exited {exit}: {error}");
                foreach (var line in lines)
                {
                    if (ResultLine.Parse(line) is not { } p) continue;
                    if (p.Kind == "result")
                    {
                        if (!results.TryGetValue(p.Name, out var list)) results[p.Name] = list = new List<double>();
                        list.Add(double.Parse(p.Value, System.Globalization.CultureInfo.InvariantCulture));
                        loads[p.Name] = Math.Max(loads.GetValueOrDefault(p.Name), load);
                    }
                    else notes[p.Name] = p.Value;
                }
            }
        }
        Console.WriteLine($"bench {(quick ? "--quick" : "(full)")}: {MachineLoad.Cores} cores, {clock.Elapsed.TotalSeconds:0} s; " +
                          $"load average {firstLoad:0.0} at the start, {MachineLoad.Now():0.0} at the end, {highest:0.0} at the highest" +
                          (MachineLoad.Busy(highest) ? " (machine busy: more work than cores, wall-clock figures are marked)" : ""));
        foreach (var f in Figure.All)
        {
            var runs = results.GetValueOrDefault(f.Name) ?? [];
            string? note = notes.TryGetValue(f.Name, out var n) ? "last run: " + n : f.Name == "crowd-frame-ms" ? "not measured yet: the bench has no crowd scene" : null;
            Console.WriteLine(f.Line(runs, note, loads.GetValueOrDefault(f.Name)));
        }
        foreach (var fail in failures) Console.WriteLine($"failed: {fail}");
        return failures.Count == 0 ? 0 : 1;
    }

    private static (int Exit, List<string> Lines, string Error) Child(string mode, bool quick)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(typeof(Orchestra).Assembly.Location);
        psi.ArgumentList.Add("run");
        psi.ArgumentList.Add(mode);
        if (quick) psi.ArgumentList.Add("--quick");
        using var child = Process.Start(psi) ?? throw new InvalidOperationException("could not start a bench run");
        var error = child.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (child.StandardOutput.ReadLine() is { } line) lines.Add(line);
        child.WaitForExit();
        var err = error.Result.Trim();
        return (child.ExitCode, lines, err.Length > 600 ? err[^600..] : err);
    }
}
