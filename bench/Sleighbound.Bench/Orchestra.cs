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
        new("drive-low", 3, 2),
        new("fly-low", 3, 2),
        new("effects-drive", 3, 2),
        new("effects-fly", 3, 2),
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
        var clock = Stopwatch.StartNew();
        foreach (var m in Measures)
        {
            int runs = quick ? m.QuickRuns : m.Runs;
            for (int r = 1; r <= runs; r++)
            {
                Console.Error.WriteLine($"bench: {m.Mode} run {r} of {runs} ({clock.Elapsed.TotalSeconds:0} s so far)");
                var (exit, lines, error) = Child(m.Mode, quick);
                if (exit != 0) failures.Add($"{m.Mode} run {r} exited {exit}: {error}");
                foreach (var line in lines)
                {
                    if (ResultLine.Parse(line) is not { } p) continue;
                    if (p.Kind == "result")
                    {
                        if (!results.TryGetValue(p.Name, out var list)) results[p.Name] = list = new List<double>();
                        list.Add(double.Parse(p.Value, System.Globalization.CultureInfo.InvariantCulture));
                    }
                    else notes[p.Name] = p.Value;
                }
            }
        }
        Console.WriteLine($"bench {(quick ? "--quick" : "(full)")}: {Environment.ProcessorCount} cores, {clock.Elapsed.TotalSeconds:0} s");
        foreach (var f in Figure.All)
            Console.WriteLine(f.Line(results.GetValueOrDefault(f.Name) ?? [], notes.TryGetValue(f.Name, out var note) ? "last run: " + note : null));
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
