/*
 * Works through a table of measurements, starting this bench again as a child process for each run
 * and collecting the result and note lines it prints. Child waits for its process to exit, so runs
 * do not compete with each other for the cores. Plain JIT values and ReadyToRun values are kept in
 * separate dictionaries under the same figure names. When all runs are done, Run prints a line for
 * each Figure, then the pairs that have values on both sides, then the failures.
 */
using System.Diagnostics;

namespace Sleighbound.Bench;

/// <summary>Runs each measurement a few times, each in a fresh process, one after another, and prints the figures.</summary>
public static class Orchestra
{
    /// <param name="ReadyToRun">Run with the ReadyToRun builds, as the game ships, for the pair against plain JIT.</param>
    private sealed record Measure(string Mode, int Runs, int QuickRuns, bool ReadyToRun = false);

    /// <summary>
    /// Run in this order. A mode marked ReadyToRun also needs its plain entry, because a pair is
    /// printed only when both builds gave values.
    /// </summary>
    private static readonly Measure[] Measures =
    [
        new("ratio", 3, 2),
        new("drive", 3, 2),
        new("drive", 3, 2, ReadyToRun: true),
        new("fly", 3, 2),
        new("drive-low", 3, 2),
        new("fly-low", 3, 2),
        new("effects-drive", 3, 2),
        new("effects-fly", 3, 2),
        new("logic", 3, 2),
        new("logic", 3, 2, ReadyToRun: true),
        new("build", 3, 2),
        new("start", 5, 3),
        new("start", 5, 3, ReadyToRun: true),
        // A round of eight levels takes minutes; its peak moves by a few MB between runs.
        new("peak", 1, 1),
        new("switch", 3, 2),
        new("crowd", 3, 2),
        new("crowd-low", 3, 2),
        // The same crowd with every figure at its full model: what the levels of detail buy.
        new("crowd-full-detail", 1, 1),
        new("render-scale", 3, 2),
    ];

    /// <summary>The figures shown for ReadyToRun against plain JIT.</summary>
    private static readonly string[] Paired =
        ["level-start-ms", "drive-cpu-ms", "drive-cpu-p99-ms", "drive-cpu-max-ms", "drive-cpu-over", "drive-frame-ms", "drive-frame-p99-ms", "alloc-kb", "logic-ms", "logic-p99-ms", "logic-max-ms", "start-ms"];

    /// <summary>Where bench.sh put the ReadyToRun builds ("bench-r2r" and "app-r2r"); none when run otherwise.</summary>
    private static string? ReadyToRunDir =>
        Environment.GetEnvironmentVariable("SLEIGHBOUND_R2R_DIR") is { Length: > 0 } d && Directory.Exists(Path.Combine(d, "bench-r2r")) ? d : null;

    /// <summary>
    /// Returns 1 if a run failed or a ReadyToRun build was absent, otherwise 0. A missed goal is
    /// only printed and does not change the exit code.
    /// </summary>
    public static int Run(bool quick)
    {
        var results = new Dictionary<string, List<double>>();
        var ahead = new Dictionary<string, List<double>>();
        var notes = new Dictionary<string, string>();
        var failures = new List<string>();
        // Highest load seen per figure; ReadyToRun figures have the suffix " (ReadyToRun)" in
        // their key so that they do not mark the plain ones busy.
        var loads = new Dictionary<string, double>();
        double firstLoad = MachineLoad.Now(), highest = firstLoad;
        var clock = Stopwatch.StartNew();
        foreach (var m in Measures)
        {
            int runs = quick ? m.QuickRuns : m.Runs;
            string? r2r = ReadyToRunDir;
            if (m.ReadyToRun && r2r == null)
            {
                // Counts as a failure, so the bench exits with 1, but the remaining measurements
                // still run.
                failures.Add($"{m.Mode} with ReadyToRun: no ReadyToRun build (./bench.sh makes it)");
                continue;
            }
            string label = m.ReadyToRun ? m.Mode + " (ReadyToRun)" : m.Mode;
            for (int r = 1; r <= runs; r++)
            {
                Console.Error.WriteLine($"bench: {label} run {r} of {runs} ({clock.Elapsed.TotalSeconds:0} s so far)");
                double before = MachineLoad.Now();
                var (exit, lines, error) = Child(m.Mode, quick, m.ReadyToRun ? r2r : null);
                // The higher of the readings before and after the run stands for the whole run.
                double load = Math.Max(before, MachineLoad.Now());
                highest = Math.Max(highest, load);
                // The lines of a failed run are still read below, so figures it printed before
                // failing count in the medians.
                if (exit != 0) failures.Add($"{label} run {r} exited {exit}: {error}");
                foreach (var line in lines)
                {
                    if (ResultLine.Parse(line) is not { } p) continue;
                    // Only results are kept from a ReadyToRun run. Its notes are dropped by the
                    // next branch, so the notes printed with the figures come from plain runs.
                    if (p.Kind == "result" && m.ReadyToRun)
                    {
                        if (!ahead.TryGetValue(p.Name, out var compiled)) ahead[p.Name] = compiled = new List<double>();
                        compiled.Add(double.Parse(p.Value, System.Globalization.CultureInfo.InvariantCulture));
                        loads[p.Name + " (ReadyToRun)"] = Math.Max(loads.GetValueOrDefault(p.Name + " (ReadyToRun)"), load);
                    }
                    else if (m.ReadyToRun) continue;
                    else if (p.Kind == "result")
                    {
                        if (!results.TryGetValue(p.Name, out var list)) results[p.Name] = list = new List<double>();
                        list.Add(double.Parse(p.Value, System.Globalization.CultureInfo.InvariantCulture));
                        // Keeps the maximum over the runs, so one run on a busy machine is enough
                        // to mark the figure.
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
            // A figure without values still gets its line, which then says that no run finished.
            var runs = results.GetValueOrDefault(f.Name) ?? [];
            // Each run overwrites the note of the one before, while the figure itself is the
            // median over all runs.
            string? note = notes.TryGetValue(f.Name, out var n) ? "last run: " + n : null;
            Console.WriteLine(f.Line(runs, note, loads.GetValueOrDefault(f.Name)));
        }
        Console.WriteLine("ReadyToRun (as the game ships) against plain JIT, medians of the runs in this bench:");
        foreach (var name in Paired)
        {
            // A name that lacks either side is skipped without a message; a failed run is listed
            // further down.
            if (!results.TryGetValue(name, out var jit) || !ahead.TryGetValue(name, out var r2r)) continue;
            double j = Median(jit), a = Median(r2r);
            // JIT 8 and ReadyToRun 6 give (6 - 8) * 100 / 8, shown as "-25 %". A JIT median of 0,
            // possible for a count of frames over the limit, has no percentage.
            string change = j != 0 ? $" ({(a - j) * 100 / j:+0;-0} %)" : "";
            double load = Math.Max(loads.GetValueOrDefault(name), loads.GetValueOrDefault(name + " (ReadyToRun)"));
            // A paired name need not be in Figure.All: drive-cpu-max-ms is not, and its "-cpu-"
            // then makes it processor time, which is not marked busy.
            bool wall = Figure.All.FirstOrDefault(f => f.Name == name)?.WallClock ?? !name.Contains("-cpu-", StringComparison.Ordinal);
            string busy = wall && MachineLoad.Busy(load) ? $", machine busy (load {load:0.0} on {MachineLoad.Cores} cores)" : "";
            Console.WriteLine($"pair {name}: JIT {j:0.###}, ReadyToRun {a:0.###}{change}{busy}");
        }
        foreach (var fail in failures) Console.WriteLine($"failed: {fail}");
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Needs at least one value, since an empty list would index at -1. The callers' lists are
    /// created together with their first value. For 1 and 4 it gives 2.5.
    /// </summary>
    private static double Median(List<double> runs)
    {
        var s = runs.OrderBy(x => x).ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }

    /// <param name="readyToRun">The folder of the ReadyToRun builds to run instead of this one, or none.</param>
    private static (int Exit, List<string> Lines, string Error) Child(string mode, bool quick, string? readyToRun = null)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // AppRuns looks for the built game in this folder, so the modes that start the game use
        // the ReadyToRun build as well.
        if (readyToRun != null) psi.Environment["SLEIGHBOUND_APP_DIR"] = Path.Combine(readyToRun, "app-r2r");
        // Starts the assembly of the same file name from the ReadyToRun folder, or this very
        // assembly for a plain run.
        psi.ArgumentList.Add(readyToRun != null ? Path.Combine(readyToRun, "bench-r2r", Path.GetFileName(typeof(Orchestra).Assembly.Location)) : typeof(Orchestra).Assembly.Location);
        psi.ArgumentList.Add("run");
        psi.ArgumentList.Add(mode);
        if (quick) psi.ArgumentList.Add("--quick");
        using var child = Process.Start(psi) ?? throw new InvalidOperationException("could not start a bench run");
        // Read in the background while the loop below reads standard output. If it were left
        // unread, a child that filled the error pipe would block, and the loop would wait for it
        // forever.
        var error = child.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (child.StandardOutput.ReadLine() is { } line) lines.Add(line);
        child.WaitForExit();
        var err = error.Result.Trim();
        // Keeps the last 600 characters of a long error text, so the failure line shows its end.
        return (child.ExitCode, lines, err.Length > 600 ? err[^600..] : err);
    }
}
