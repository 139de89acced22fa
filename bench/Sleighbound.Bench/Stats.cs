/*
 * Sorts a copy of the timings and picks three of them by truncated rank, so the list must not be
 * empty.
 */
namespace Sleighbound.Bench;

public readonly record struct Stats(double Median, double P10, double P90)
{
    public static Stats Of(List<double> times)
    {
        var s = times.OrderBy(x => x).ToList();
        // The rank rounds down: with four timings, 0.5 * 3 = 1.5 gives index 1, the lower middle
        // one.
        double At(double q) => s[Math.Clamp((int)(q * (s.Count - 1)), 0, s.Count - 1)];
        return new Stats(At(0.5), At(0.1), At(0.9));
    }
}
