using System.Runtime.InteropServices;

namespace Sleighbound.Bench;

/// <summary>
/// CPU time spent by the calling thread. A busy machine stretches wall-clock frames while other work
/// waits for a core; the main thread's own CPU time hardly moves, so it shows what the engine costs.
/// </summary>
public static partial class ThreadClock
{
    private const int ThreadCpuTime = 3; // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>The calling thread's CPU time so far, in milliseconds.</summary>
    public static double Milliseconds()
    {
        if (ClockGetTime(ThreadCpuTime, out var t) != 0) throw new InvalidOperationException("the thread's CPU clock cannot be read");
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }
}

/// <summary>The machine's load as /proc/loadavg gives it, against its cores.</summary>
public static class MachineLoad
{
    /// <summary>The one-minute load average (0 where it cannot be read).</summary>
    public static double Now()
    {
        try
        {
            var first = File.ReadAllText("/proc/loadavg").Split(' ')[0];
            return double.Parse(first, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { return 0; }
    }

    public static int Cores => Environment.ProcessorCount;

    /// <summary>More runnable work than cores: wall-clock figures then say how the machine is shared as much as what the game costs.</summary>
    public static bool Busy(double load) => load > Cores;
}
