using System.Globalization;

namespace Sleighbound.Bench;

/// <summary>
/// A figure the bench reports, the unit it is counted in and its goal (at most this much). A wall-clock
/// figure measured while the machine had more work than cores is marked "machine busy": it then tells
/// how the machine was shared as much as what the game costs.
/// </summary>
public sealed record Figure(string Name, string Unit, double Goal, string Format = "0.00", bool WallClock = true)
{
    public static readonly Figure[] All =
    [
        new("frame-ratio", "", 1.05, "0.000"),
        new("main-ratio", "", 1.08, "0.000", WallClock: false),
        new("draw-ratio", "", 1.05, "0.000"),
        new("drive-frame-ms", "ms", 6),
        new("drive-frame-p99-ms", "ms", 10),
        new("drive-frame-over", "frames", 0, "0"),
        new("drive-cpu-ms", "ms", 6, WallClock: false),
        new("drive-cpu-p99-ms", "ms", 10, WallClock: false),
        new("drive-cpu-over", "frames", 0, "0", WallClock: false),
        new("fly-frame-ms", "ms", 6),
        new("fly-frame-p99-ms", "ms", 10),
        new("fly-frame-over", "frames", 0, "0"),
        new("fly-cpu-ms", "ms", 6, WallClock: false),
        new("fly-cpu-p99-ms", "ms", 10, WallClock: false),
        new("fly-cpu-over", "frames", 0, "0", WallClock: false),
        new("level-start-ms", "ms", 250, "0"),
        new("logic-ms", "ms", 0.3, "0.000"),
        new("logic-p99-ms", "ms", 1, "0.000"),
        new("logic-max-ms", "ms", 4, "0.00"),
        new("alloc-kb", "KB", 4, "0.0", WallClock: false),
        // The same with "Effects: low".
        new("drive-frame-low-ms", "ms", 16.7),
        new("fly-frame-low-ms", "ms", 16.7),
        // What the full effects add to drawing one frame; a frame at full stays in its 16.7 ms.
        new("effects-drive-ms", "ms", 4),
        new("effects-fly-ms", "ms", 4),
        new("build-ms", "ms", 150, "0"),
        new("start-ms", "ms", 800, "0"),
        new("peak-mb", "MB", 300, "0", WallClock: false),
        new("switch-growth-pct", "%", 10, "0.0", WallClock: false),
        // 200 cars and 400 people: the 90th percentile of the frames, at full settings and at reduced ones.
        new("crowd-frame-ms", "ms", 16.7),
        new("crowd-cpu-ms", "ms", 16.7, WallClock: false),
        new("crowd-frame-low-ms", "ms", 16.7),
        new("crowd-cpu-low-ms", "ms", 16.7, WallClock: false),
        // The crowd's triangles in view (median frame), and the crowd with every figure at full detail, for comparison.
        new("crowd-triangles", "", 40000, "0", WallClock: false),
        new("crowd-triangles-low", "", 40000, "0", WallClock: false),
        new("crowd-frame-full-detail-ms", "ms", 16.7),
        new("crowd-cpu-full-detail-ms", "ms", 16.7, WallClock: false),
        new("crowd-triangles-full-detail", "", 40000, "0", WallClock: false),
        // A frozen frame at a 3D resolution of 75 and 50 % against 100 %: a lower resolution is never dearer.
        new("scale-75-ratio", "", 1.0, "0.000"),
        new("scale-50-ratio", "", 1.0, "0.000"),
    ];

    public static Figure Named(string name) =>
        All.FirstOrDefault(f => f.Name == name) ?? throw new ArgumentException($"no figure named '{name}'");

    private string Num(double v) => v.ToString(Format, CultureInfo.InvariantCulture);

    private string WithUnit(double v) => Unit.Length == 0 ? Num(v) : $"{Num(v)} {Unit}";

    private string GoalText => Unit.Length == 0 ? Goal.ToString(CultureInfo.InvariantCulture) : $"{Goal.ToString(CultureInfo.InvariantCulture)} {Unit}";

    /// <summary>
    /// The bench's line for a figure: the median of the runs, its goal, then the spread, e.g.
    /// "figure logic-ms = 0.412 ms (goal ≤ 0.5) spread 0.398–0.430 over 3 runs".
    /// </summary>
    public string Line(IReadOnlyList<double> runs, string? note = null, double highestLoad = 0)
    {
        string busy = WallClock && MachineLoad.Busy(highestLoad) ? $", machine busy (load {highestLoad:0.0} on {MachineLoad.Cores} cores)" : "";
        if (runs.Count == 0) return $"figure {Name} = none (goal ≤ {GoalText}) no run finished{(note != null ? "; " + note : "")}";
        var sorted = runs.OrderBy(x => x).ToList();
        double median = sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
        string verdict = median <= Goal ? "met" : "missed";
        return $"figure {Name} = {WithUnit(median)} (goal ≤ {GoalText}) spread {Num(sorted[0])}–{Num(sorted[^1])} over {runs.Count} run{(runs.Count == 1 ? "" : "s")}, {verdict}{busy}"
               + (note != null ? "; " + note : "");
    }
}

/// <summary>What a measuring run hands back on its standard output: "result NAME VALUE" and "note NAME TEXT".</summary>
public static class ResultLine
{
    public static string Result(string name, double value) => $"result {name} {value.ToString("R", CultureInfo.InvariantCulture)}";

    public static string Note(string name, string text) => $"note {name} {text}";

    /// <summary>Reads one line of a run's output; anything else (the game's own output) is not a result.</summary>
    public static (string Kind, string Name, string Value)? Parse(string line)
    {
        var parts = line.Split(' ', 3);
        if (parts.Length < 3 || (parts[0] != "result" && parts[0] != "note")) return null;
        if (parts[0] == "result" && !double.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out _)) return null;
        return (parts[0], parts[1], parts[2]);
    }
}
