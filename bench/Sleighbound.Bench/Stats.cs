namespace Sleighbound.Bench;

/// <summary>The shape of a set of frame times: middle, tails, worst, and how many broke a 60 Hz frame.</summary>
public readonly record struct Stats(double Median, double P10, double P90, double P99, double Max, int Over)
{
    /// <summary>A frame at 60 Hz: a frame longer than this is a dropped frame.</summary>
    public const double FrameBudgetMs = 16.7;

    public static Stats Of(IReadOnlyCollection<double> times)
    {
        if (times.Count == 0) throw new ArgumentException("no frames were measured", nameof(times));
        var s = times.OrderBy(x => x).ToList();
        double At(double q) => s[Math.Clamp((int)(q * (s.Count - 1)), 0, s.Count - 1)];
        return new Stats(At(0.5), At(0.1), At(0.9), At(0.99), s[^1], s.Count(t => t > FrameBudgetMs));
    }

    /// <summary>"median 6.2, p99 9.8, max 14.1, 0 over 16.7 ms".</summary>
    public string Text => $"median {Median:0.00}, p99 {P99:0.00}, max {Max:0.00}, {Over} over {FrameBudgetMs} ms";
}
