using System.Diagnostics;

namespace Sleighbound.Bench;

/// <summary>Figures of the game's own process (the built `sleighbound`), started by the bench and watched from outside.</summary>
public static class AppRuns
{
    /// <summary>The start-up scene shows for this long by design; the start figure is what comes on top.</summary>
    private const double StartupSceneMs = 2000;

    private static string AppDll()
    {
        // When SLEIGHBOUND_APP_DIR is set it is used alone, and the repository root is not looked
        // up for the default folder.
        var dir = Environment.GetEnvironmentVariable("SLEIGHBOUND_APP_DIR") ?? Path.Combine(Repo.Root, "bench", "out", "app");
        var dll = Path.Combine(dir, "sleighbound.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException($"no built game at {dll} (./bench.sh builds it)");
    }

    private static ProcessStartInfo Game(params string[] args)
    {
        // Both streams are redirected, so a caller has to read both: a child that fills an unread
        // pipe blocks on its next write.
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(AppDll());
        foreach (var a in args) psi.ArgumentList.Add(a);
        return psi;
    }

    /// <summary>
    /// Only a name is made here, not a file, so the game finds no store at that path. The process
    /// id and GUID keep runs from sharing one.
    /// </summary>
    private static string FreshPrefs() => Path.Combine(Path.GetTempPath(), $"sleighbound-bench-{Environment.ProcessId}-{Guid.NewGuid():N}.db");

    /// <summary>From starting the process to its first main-menu frame on screen, in real time at 60 frames a second, less the start-up scene's 2 s.</summary>
    public static void Start(bool quick)
    {
        var prefs = FreshPrefs();
        var psi = Game("--prefs", prefs);
        psi.Environment["SLEIGHBOUND_FIRST_FRAME_MARKS"] = "1";
        // The output handler runs on another thread and hands the time over through this source.
        // TrySetResult keeps the first match and ignores later ones.
        var seen = new TaskCompletionSource<double>();
        // Started before the process, so that process creation and runtime loading count towards
        // the figure.
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(psi) ?? throw new InvalidOperationException("could not start the game");
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.Contains("first frame of MainMenu presented", StringComparison.Ordinal) == true) seen.TrySetResult(clock.Elapsed.TotalMilliseconds);
        };
        game.OutputDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        // Wait returns false on a timeout instead of throwing, which lets the game be killed and
        // its store deleted before the exception below is raised.
        bool shown = seen.Task.Wait(TimeSpan.FromSeconds(60));
        game.Kill();
        // Kill does not wait for the process to end; this does, so the store's files are out of
        // use when they are deleted.
        game.WaitForExit();
        DeleteStore(prefs);
        if (!shown) throw new TimeoutException("the main menu was not on screen within a minute of the start");
        // A menu first seen at 2600 ms is reported as 600.
        Console.WriteLine(ResultLine.Result("start-ms", seen.Task.Result - StartupSceneMs));
        Console.WriteLine(ResultLine.Note("start-ms", $"main menu on screen {seen.Task.Result:0} ms after the process started"));
    }

    /// <summary>The round the peak is taken over: all three modes, the busiest of each among them.</summary>
    public static readonly string[] Round =
        ["DeliveryLevel3", "RidingLevel3", "FlyingLevel7", "DeliveryLevel5", "RidingLevel6", "FlyingLevel2", "DeliveryLevel8", "FlyingLevel9"];

    private static readonly string[] QuickRound = ["DeliveryLevel0", "RidingLevel0", "FlyingLevel0"];

    /// <summary>
    /// A script for the built game that plays the levels one after another in one process, each opened
    /// with the heaviest team (six deer on the largest sleigh) and played to its result screen. It sets
    /// the choice directly: it measures memory, it proves nothing about the levels.
    /// </summary>
    public static List<string> RoundScript(IEnumerable<string> levels)
    {
        var lines = new List<string> { "wait 2.2" };
        foreach (var level in levels)
        {
            lines.AddRange(Session.Opening(level));
            lines.AddRange(Session.Drive(level));
            lines.Add("wait 1");
        }
        return lines;
    }

    /// <summary>Peak resident memory of the game over a round of levels in the window, from a fresh install, with what it held as each level opened.</summary>
    public static void Peak(bool quick)
    {
        var levels = quick ? QuickRound : Round;
        var prefs = FreshPrefs();
        var script = Path.Combine(Path.GetTempPath(), $"sleighbound-bench-round-{Environment.ProcessId}.txt");
        File.WriteAllLines(script, RoundScript(levels));
        var psi = Game("--script", script, "--prefs", prefs);
        using var game = Process.Start(psi) ?? throw new InvalidOperationException("could not start the game");
        string? last = null;
        var atLevels = new List<long>();
        game.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith("script:", StringComparison.Ordinal) == true) last = e.Data;
            // The driver echoes each line as it starts it: the memory held as the next level is asked for.
            if (e.Data?.EndsWith(": switch GamePlay", StringComparison.Ordinal) == true)
                lock (atLevels) atLevels.Add(Status(game.Id).GetValueOrDefault("VmRSS"));
        };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        long peakKb = 0, rssKb = 0;
        var atPeak = new Dictionary<string, long>();
        while (!game.WaitForExit(50))
        {
            var status = Status(game.Id);
            peakKb = Math.Max(peakKb, status.GetValueOrDefault("VmHWM"));
            if (status.GetValueOrDefault("VmRSS") <= rssKb) continue;
            rssKb = status["VmRSS"];
            atPeak = status;
        }
        game.WaitForExit();
        DeleteStore(prefs);
        File.Delete(script);
        string growth;
        lock (atLevels) growth = string.Join(", ", atLevels.Select(kb => $"{kb / 1024}"));
        Console.WriteLine(ResultLine.Result("peak-mb", peakKb / 1024.0));
        Console.WriteLine(ResultLine.Note("peak-mb", $"a round of {levels.Length} levels ({string.Join(" ", levels)}) in one process from a fresh install, six deer on the largest sleigh, exit {game.ExitCode} ({last ?? "no script summary"}); " +
            $"resident MB as each level was asked for: {growth}; at the highest reading {atPeak.GetValueOrDefault("RssAnon") / 1024} MB anonymous, {atPeak.GetValueOrDefault("RssFile") / 1024} MB mapped files, {atPeak.GetValueOrDefault("RssShmem") / 1024} MB shared"));
    }

    /// <summary>The kB figures of /proc/PID/status by name (VmHWM, VmRSS, RssAnon, ...); empty once the process is gone.</summary>
    private static Dictionary<string, long> Status(int pid)
    {
        var figures = new Dictionary<string, long>();
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                var parts = line.Split(':', 2);
                // A line such as "VmRSS:   204800 kB" gives VmRSS = 204800 once the last three
                // characters are cut. Lines without a kB value are passed over.
                if (parts.Length == 2 && parts[1].Trim().EndsWith(" kB", StringComparison.Ordinal) && long.TryParse(parts[1].Trim()[..^3], out long kb))
                    figures[parts[0]] = kb;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return figures;
    }

    private static void DeleteStore(string path)
    {
        // The -wal and -shm files are what SQLite keeps beside a database in write-ahead mode;
        // they may be absent, hence the check for each.
        foreach (var p in new[] { path, path + "-wal", path + "-shm" })
            if (File.Exists(p)) File.Delete(p);
    }
}
