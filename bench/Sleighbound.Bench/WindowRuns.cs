using System.Diagnostics;
using Raylib_cs;
using Sleighbound.Desktop;
using Sleighbound.Desktop.Rendering;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Bench;

/// <summary>What the game costs in the window (1280×720): whole frames while driving and flying, and the engine against a bare replay of one frame.</summary>
public static class WindowRuns
{
    private const float FrameTime = 1f / 60f;
    private const int WarmUp = 30;

    /// <summary>
    /// The level's own play-through with the go guide, every frame after mounting (its `go` lines,
    /// its waits, the level-complete frames), on the wall clock and in the main thread's CPU time;
    /// and the first game-play frame, which builds the level. The drive also gives what a frame
    /// allocates in the window. With low effects it gives the wall-clock median alone, to set
    /// against the full effects.
    /// </summary>
    public static void Frames(string figure, string level, bool quick, bool fullEffects = true)
    {
        var session = new Session();
        EffectsSetting.Set(session.Runtime.Prefs, fullEffects);
        using var window = new WindowHost(session.Runtime, FrameTime);
        window.Frame();
        var host = new TimedHost(window, quick ? 450 : int.MaxValue) { Measuring = true };
        var driver = Session.Driver(host);
        int openingFailed = driver.Run(Session.Opening(level));
        int first = host.Scenes.IndexOf(PrefsConstants.GAMEPLAY_SCENE_NAME);
        if (openingFailed != 0 || first < 0) throw new InvalidOperationException($"{level} did not open: {openingFailed} opening lines failed");
        double startMs = host.Milliseconds[first], startCpu = host.CpuMilliseconds[first];
        long startBytes = host.Allocated[first];
        host.Clear();
        int failed = Session.RunDrive(host, driver, Session.Drive(level));
        // Up to the result screen: its loading frames are the next scene's.
        host.KeepOnly(PrefsConstants.GAMEPLAY_SCENE_NAME);
        var wall = Stats.Of(host.Milliseconds);
        var cpu = Stats.Of(host.CpuMilliseconds);
        var tris = host.Triangles.OrderBy(t => t).ToList();
        string where = $"{level}, effects {(fullEffects ? "full" : "low")}, {Raylib.GetScreenWidth()}×{Raylib.GetScreenHeight()}, every frame after mounting ({host.Milliseconds.Count})";
        Console.WriteLine(ResultLine.Result(figure, wall.Median));
        Console.WriteLine(ResultLine.Note(figure,
            $"{where}: wall {wall.Text}; triangles median {tris[tris.Count / 2]} max {tris[^1]}, managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:0} MB" +
            (failed > 0 ? $", {failed} lines did not pass" : "")));
        if (!fullEffects) return;
        string stem = figure[..figure.IndexOf("-frame-ms", StringComparison.Ordinal)];
        Console.WriteLine(ResultLine.Result($"{stem}-frame-p99-ms", wall.P99));
        Console.WriteLine(ResultLine.Result($"{stem}-frame-over", wall.Over));
        Console.WriteLine(ResultLine.Result($"{stem}-cpu-ms", cpu.Median));
        Console.WriteLine(ResultLine.Result($"{stem}-cpu-p99-ms", cpu.P99));
        Console.WriteLine(ResultLine.Result($"{stem}-cpu-over", cpu.Over));
        Console.WriteLine(ResultLine.Result($"{stem}-cpu-max-ms", cpu.Max));
        Console.WriteLine(ResultLine.Note($"{stem}-cpu-ms", $"{where}: main thread {cpu.Text}; worst frames {Worst(host.CpuMilliseconds, host.Lines)}"));
        if (figure != "drive-frame-ms") return;
        Console.WriteLine(ResultLine.Result("level-start-ms", startMs));
        Console.WriteLine(ResultLine.Note("level-start-ms", $"{level}'s first game-play frame in the window: {startMs:0} ms wall, {startCpu:0} ms main thread, {startBytes / 1048576.0:0.0} MB allocated"));
        Console.WriteLine(ResultLine.Result("alloc-kb", host.Allocated.Average() / 1024.0));
        var sortedBytes = host.Allocated.OrderBy(b => b).ToList();
        Console.WriteLine(ResultLine.Note("alloc-kb",
            $"in the window, a frame on average over the whole drive ({host.Allocated.Count} frames, every thread); median {sortedBytes[sortedBytes.Count / 2] / 1024.0:0.0} KB, most in one frame {sortedBytes[^1] / 1024.0:0} KB"));
    }

    public const int CrowdCars = 200, CrowdPeople = 400;

    /// <summary>
    /// The town with 200 cars and 400 people moving in free traffic: the busiest drive's opening, the
    /// crowd added once the team is mounted, then the drive's first frames (450 in the short mode, 1500
    /// otherwise), timed on the wall clock and the main thread. Full: effects full and the 3D view at the
    /// window's resolution; reduced: effects low and the 3D view at 75 %.
    /// </summary>
    /// <param name="fullDetail">Every figure at its full model, whatever its distance: what the levels of detail buy.</param>
    public static void Crowd(bool quick, bool reduced, bool fullDetail = false)
    {
        var session = new Session();
        var prefs = session.Runtime.Prefs;
        EffectsSetting.Set(prefs, !reduced);
        prefs.SetInt(RenderScaleSetting.Key, reduced ? 75 : RenderScaleSetting.Full);
        using var window = new WindowHost(session.Runtime, FrameTime) { LevelsOfDetail = !fullDetail };
        window.Frame();
        var host = new TimedHost(window, quick ? 450 : 1500);
        var driver = Session.Driver(host);
        if (driver.Run(Session.Opening(Session.DriveLevel)) != 0) throw new InvalidOperationException($"{Session.DriveLevel} did not open");
        var rt = session.Runtime;
        Content.Scenes.GamePlayTraffic.Crowd(rt, rt.FindAny("Traffic") ?? throw new InvalidOperationException("the level has no traffic"), CrowdCars, CrowdPeople);
        driver.Run(["frames " + WarmUp]);
        var agents = new List<Packages.Traffic.TrafficAgent>();
        rt.FindComponents(agents);
        int failed = Session.RunDrive(host, driver, Session.Drive(Session.DriveLevel));
        var wall = Stats.Of(host.Milliseconds);
        var cpu = Stats.Of(host.CpuMilliseconds);
        var tris = host.Triangles.OrderBy(t => t).ToList();
        string figure = fullDetail ? "crowd-frame-full-detail-ms" : reduced ? "crowd-frame-low-ms" : "crowd-frame-ms";
        Console.WriteLine(ResultLine.Result(figure, wall.P90));
        Console.WriteLine(ResultLine.Result(fullDetail ? "crowd-cpu-full-detail-ms" : reduced ? "crowd-cpu-low-ms" : "crowd-cpu-ms", cpu.P90));
        Console.WriteLine(ResultLine.Result(fullDetail ? "crowd-triangles-full-detail" : reduced ? "crowd-triangles-low" : "crowd-triangles", tris[tris.Count / 2]));
        Console.WriteLine(ResultLine.Note(figure,
            $"{agents.Count(a => a.Network != null)} cars and {agents.Count(a => a.Path != null)} people, {Session.DriveLevel}'s drive, {host.Milliseconds.Count} frames, " +
            $"effects {(reduced ? "low" : "full")}, {(fullDetail ? "every figure at full detail" : "levels of detail")}, 3D at {window.SceneSize.Width}×{window.SceneSize.Height} under {Raylib.GetScreenWidth()}×{Raylib.GetScreenHeight()}: " +
            $"wall p90 {wall.P90:0.00}, {wall.Text}; main thread p90 {cpu.P90:0.00}, {cpu.Text}; triangles median {tris[tris.Count / 2]} max {tris[^1]}" +
            (failed > 0 ? $", {failed} lines did not pass" : "")));
    }

    /// <summary>The three longest frames, each with its place in the drive and the line it ran under.</summary>
    private static string Worst(List<double> ms, List<string> lines) =>
        string.Join(", ", ms.Select((t, i) => (t, i)).OrderByDescending(x => x.t).Take(3)
            .Select(x => $"{x.t:0.0} ms at frame {x.i + 1} ({lines[x.i]})"));

    private static (TimedHost Host, int Failed) Play(WindowHost window, string level, int frames)
    {
        var host = new TimedHost(window, frames);
        var driver = Session.Driver(host);
        driver.Run(Session.Opening(level));
        return (host, Session.RunDrive(host, driver, Session.Drive(level)));
    }

    /// <summary>
    /// Whether the bare replay draws the very picture the engine drew: the busiest level's drive a
    /// second in, recorded, drawn both ways and compared pixel by pixel. Writes both pictures into
    /// <paramref name="dir"/> and answers how many pixels differ.
    /// </summary>
    public static int ReplayCheck(string dir)
    {
        var session = new Session();
        using var window = new WindowHost(session.Runtime, FrameTime);
        window.Frame();
        Play(window, Session.DriveLevel, 60);
        window.DrawOnly();
        var list = window.RecordFrame();
        using var bare = new BareReplay(list);
        Directory.CreateDirectory(dir);
        string engineShot = Path.Combine(dir, "engine.png"), bareShot = Path.Combine(dir, "bare.png");
        window.Capture(engineShot);
        bare.Frame(bareShot);
        int differ = Differing(engineShot, bareShot);
        Console.WriteLine($"replay: {list.Meshes} lit draws, {list.BatchDraws} batched draws; {differ} pixels differ");
        return differ;
    }

    private static unsafe int Differing(string a, string b)
    {
        var ia = Raylib.LoadImage(a);
        var ib = Raylib.LoadImage(b);
        try
        {
            if (ia.Width != ib.Width || ia.Height != ib.Height || ia.Width == 0) return int.MaxValue;
            var ca = Raylib.LoadImageColors(ia);
            var cb = Raylib.LoadImageColors(ib);
            int n = ia.Width * ia.Height, differ = 0;
            for (int i = 0; i < n; i++)
                if (ca[i].R != cb[i].R || ca[i].G != cb[i].G || ca[i].B != cb[i].B) differ++;
            Raylib.UnloadImageColors(ca);
            Raylib.UnloadImageColors(cb);
            return differ;
        }
        finally
        {
            Raylib.UnloadImage(ia);
            Raylib.UnloadImage(ib);
        }
    }

    /// <summary>
    /// What each part of the busiest frame costs to draw: the bare replay with and without it, in turn,
    /// the difference of the medians. Also the engine's own drawing against the whole replay.
    /// </summary>
    public static void Parts(bool quick)
    {
        var session = new Session();
        using var window = new WindowHost(session.Runtime, FrameTime);
        window.Frame();
        Play(window, Session.DriveLevel, 60);
        for (int i = 0; i < 10; i++) window.DrawOnly();
        var list = window.RecordFrame();
        var parts = BareReplay.Parts(list);
        using var whole = new BareReplay(list);
        string[] names = [BareReplay.Sky, BareReplay.MainView, BareReplay.Snow, BareReplay.MapCorner, BareReplay.Ui, BareReplay.Everything];
        var without = names.Select(n => new BareReplay(list, n)).ToList();
        // Round after round, each part's pair in turn, so that a machine getting busier weighs on all alike.
        var saved = names.Select(_ => new List<double>()).ToList();
        var wholeTimes = new List<double>();
        int rounds = quick ? 60 : 200;
        for (int r = 0; r < rounds + 5; r++)
            for (int k = 0; k < names.Length; k++)
            {
                double all = Time(() => whole.Frame()), rest = Time(() => without[k].Frame());
                if (r < 5) continue;
                saved[k].Add(all - rest);
                wholeTimes.Add(all);
            }
        Console.WriteLine($"part whole frame, bare: {Stats.Of(wholeTimes).Median:0.00} ms (median over {wholeTimes.Count} frames)");
        for (int k = 0; k < names.Length; k++)
        {
            string part = names[k];
            bool Mine(int i) => parts[i] == part || part == BareReplay.Everything;
            int tris = list.Ops.Select((o, i) => (o, i)).Where(x => Mine(x.i) && x.o is MeshOp).Sum(x => ((MeshOp)x.o).Part.TriangleCount);
            int draws = list.Ops.Select((o, i) => (o, i)).Where(x => Mine(x.i)).Sum(x => x.o switch { MeshOp => 1, BatchOp b => b.Draws.Count, _ => 0 });
            var s = Stats.Of(saved[k]);
            Console.WriteLine($"part {part}: {s.Median:0.00} ms (p10 {s.P10:0.00}, p90 {s.P90:0.00}; {draws} draws, {tris} lit triangles)");
            without[k].Dispose();
        }
        var (engine, bare) = Alternate(window.DrawOnly, () => whole.Frame(), rounds * 2);
        Console.WriteLine($"part engine's own drawing: {engine - bare:0.00} ms ({engine:0.00} against {bare:0.00})");
    }

    /// <summary>
    /// What "Effects: full" costs over "low" to draw: a level's frame a second into its drive, frozen and
    /// drawn again and again, full and low in turn.
    /// </summary>
    public static void EffectsCost(string figure, string level, bool quick)
    {
        var session = new Session();
        using var window = new WindowHost(session.Runtime, FrameTime);
        window.Frame();
        Play(window, level, 60);
        var prefs = session.Runtime.Prefs;
        for (int i = 0; i < 10; i++) window.DrawOnly();
        var (full, low) = Alternate(() => { EffectsSetting.Set(prefs, true); window.DrawOnly(); },
            () => { EffectsSetting.Set(prefs, false); window.DrawOnly(); }, quick ? 150 : 400);
        Console.WriteLine(ResultLine.Result(figure, full - low));
        Console.WriteLine(ResultLine.Note(figure, $"{level} a second into its drive: {full:0.00} ms a frame drawn at full, {low:0.00} ms at low, no step"));
    }

    /// <summary>
    /// What a lower "3D resolution" buys: the bench drive's frame a second in, frozen, drawn again and
    /// again with the 3D view at 100, 75 and 50 % of the window in turn, wall clock and main thread.
    /// </summary>
    public static void RenderScaleCost(bool quick)
    {
        var session = new Session();
        using var window = new WindowHost(session.Runtime, FrameTime);
        window.Frame();
        Play(window, Session.DriveLevel, 60);
        var prefs = session.Runtime.Prefs;
        int[] percents = RenderScaleSetting.Percents;
        var wall = percents.Select(_ => new List<double>()).ToArray();
        var cpu = percents.Select(_ => new List<double>()).ToArray();
        int rounds = quick ? 100 : 300;
        for (int r = 0; r < rounds + 10; r++)
            for (int i = 0; i < percents.Length; i++)
            {
                prefs.SetInt(RenderScaleSetting.Key, percents[i]);
                var (w, c) = WallAndCpu(window.DrawOnly);
                if (r < 10) continue;
                wall[i].Add(w);
                cpu[i].Add(c);
            }
        double full = Stats.Of(wall[0]).Median;
        for (int i = 1; i < percents.Length; i++)
            Console.WriteLine(ResultLine.Result($"scale-{percents[i]}-ratio", Stats.Of(wall[i]).Median / full));
        Console.WriteLine(ResultLine.Note("scale-75-ratio",
            $"{Session.DriveLevel} a second into its drive, frozen, no step, {rounds} rounds: " +
            string.Join(", ", percents.Select((p, i) => $"{p} % {Stats.Of(wall[i]).Median:0.00} ms wall, {Stats.Of(cpu[i]).Median:0.00} ms main thread"))));
    }

    private static double Time(Action a)
    {
        long t0 = Stopwatch.GetTimestamp();
        a();
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    private static (double A, double B) Alternate(Action a, Action b, int pairs)
    {
        var ta = new List<double>();
        var tb = new List<double>();
        for (int i = 0; i < 2 * (pairs + 10); i++)
        {
            double ms = Time(i % 2 == 0 ? a : b);
            if (i >= 20) (i % 2 == 0 ? ta : tb).Add(ms);
        }
        return (Stats.Of(ta).Median, Stats.Of(tb).Median);
    }

    /// <summary>Which level is the busiest to draw: the first stretch of every delivery and flying level's play-through.</summary>
    public static void Survey(int frames)
    {
        var session = new Session();
        using var window = new WindowHost(session.Runtime, FrameTime);
        window.Frame();
        foreach (var level in Enumerable.Range(0, 10).Select(i => $"DeliveryLevel{i}").Concat(Enumerable.Range(0, 10).Select(i => $"FlyingLevel{i}")))
        {
            var (host, _) = Play(window, level, WarmUp + frames);
            var tris = host.Triangles.Skip(WarmUp).OrderBy(t => t).ToList();
            var ms = Stats.Of(host.Milliseconds.Skip(WarmUp).ToList());
            Console.WriteLine($"survey {level}: triangles median {tris[tris.Count / 2]} max {tris[^1]}, frame median {ms.Median:0.0} ms p90 {ms.P90:0.0} ms");
        }
    }

    /// <summary>
    /// The busiest frame of the drive's first stretch, found in one pass and reached again in a second
    /// (same start, same number of frames), written down and then drawn in turn by the engine (the
    /// frozen scene drawn again, no step) and by a bare replay of its draw list, frame by frame.
    /// </summary>
    public static void Ratio(bool quick)
    {
        var session = new Session();
        using var window = new WindowHost(session.Runtime, FrameTime);
        window.Frame();
        string level = Session.DriveLevel;
        int stretch = quick ? 150 : 300;

        var (search, _) = Play(window, level, stretch);
        int busiest = search.Triangles.IndexOf(search.Triangles.Max());
        Play(window, level, busiest + 1);

        for (int i = 0; i < 10; i++) window.DrawOnly();
        var list = window.RecordFrame();
        int triangles = window.Triangles, meshes = window.DrawCalls;
        var bare = new BareReplay(list);
        for (int i = 0; i < 10; i++) bare.Frame();
        // To see that both sides draw the same picture: SLEIGHBOUND_BENCH_SHOTS=DIR writes one of each.
        if (Environment.GetEnvironmentVariable("SLEIGHBOUND_BENCH_SHOTS") is { Length: > 0 } shots)
        {
            Directory.CreateDirectory(shots);
            window.Capture(Path.Combine(shots, "ratio-engine.png"));
            bare.Frame(Path.Combine(shots, "ratio-bare.png"));
        }

        int pairs = quick ? 150 : 400;
        var (e, b) = Alternate(window.DrawOnly, () => bare.Frame(), pairs);
        Console.WriteLine(ResultLine.Result("draw-ratio", e / b));
        Console.WriteLine(ResultLine.Note("draw-ratio",
            $"{level} frame {busiest + 1} of the drive: {triangles} triangles in {meshes} lit draws, {list.BatchDraws} batched draws ({list.BatchVertices} vertices); " +
            $"engine {e:0.00} ms, bare {b:0.00} ms per frame over {pairs} pairs, no step on either side"));
        bare.Dispose();
        WholeFrames(window, level, busiest + 1, pairs);
    }

    /// <summary>
    /// The whole frame (input, step, draw, present) against bare raylib drawing that same frame: in
    /// short stretches the frame the game stands at is written down and replayed, then engine frames
    /// and replays alternate, so the replay never lags the game by more than a stretch.
    /// </summary>
    private static void WholeFrames(WindowHost window, string level, int frame, int pairs)
    {
        const int Stretch = 25;
        var engineWall = new List<double>();
        var engineCpu = new List<double>();
        var bareWall = new List<double>();
        var bareCpu = new List<double>();
        var tris = new List<int>();
        for (int done = 0; done < pairs + Stretch; done += Stretch)
        {
            var list = window.RecordFrame();
            using var bare = new BareReplay(list);
            bare.Frame();
            for (int i = 0; i < Stretch; i++)
            {
                var (ew, ec) = WallAndCpu(window.Frame);
                var (bw, bc) = WallAndCpu(() => bare.Frame());
                if (done < Stretch) continue; // the first stretch warms both sides
                engineWall.Add(ew);
                engineCpu.Add(ec);
                bareWall.Add(bw);
                bareCpu.Add(bc);
                tris.Add(window.Triangles);
            }
        }
        double ew2 = Stats.Of(engineWall).Median, bw2 = Stats.Of(bareWall).Median;
        double ec2 = Stats.Of(engineCpu).Median, bc2 = Stats.Of(bareCpu).Median;
        tris.Sort();
        Console.WriteLine(ResultLine.Result("frame-ratio", ew2 / bw2));
        Console.WriteLine(ResultLine.Note("frame-ratio",
            $"{level} from frame {frame} of the drive on, the game running, {engineWall.Count} pairs: engine whole frame {ew2:0.00} ms, bare {bw2:0.00} ms (wall medians); " +
            $"triangles median {tris[tris.Count / 2]}; the frame re-recorded every {Stretch} pairs"));
        Console.WriteLine(ResultLine.Result("main-ratio", ec2 / bc2));
        Console.WriteLine(ResultLine.Note("main-ratio",
            $"the same pairs in main-thread CPU: engine {ec2:0.00} ms, bare {bc2:0.00} ms (medians)"));
    }

    private static (double Wall, double Cpu) WallAndCpu(Action a)
    {
        double cpu0 = ThreadClock.Milliseconds();
        long t0 = Stopwatch.GetTimestamp();
        a();
        double wall = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        return (wall, ThreadClock.Milliseconds() - cpu0);
    }
}
