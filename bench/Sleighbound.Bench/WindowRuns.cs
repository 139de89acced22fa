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

    /// <summary>The level's own play-through with the go guide; the median whole frame (input, step, draw, present) over its go lines.</summary>
    public static void Frames(string figure, string level, bool quick, bool fullEffects = true)
    {
        var session = new Session();
        EffectsSetting.Set(session.Runtime.Prefs, fullEffects);
        using var window = new WindowHost(session.Runtime, FrameTime);
        window.Frame();
        var (host, failed) = Play(window, level, quick ? WarmUp + 420 : int.MaxValue);
        var ms = host.Milliseconds.Skip(WarmUp).ToList();
        var tris = host.Triangles.Skip(WarmUp).OrderBy(t => t).ToList();
        Console.WriteLine(ResultLine.Result(figure, Stats.Of(ms).Median));
        Console.WriteLine(ResultLine.Note(figure,
            $"{level}, effects {(fullEffects ? "full" : "low")}, {Raylib.GetScreenWidth()}×{Raylib.GetScreenHeight()}, {ms.Count} frames, p90 {Stats.Of(ms).P90:0.0} ms, " +
            $"triangles median {tris[tris.Count / 2]} max {tris[^1]}, managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:0} MB" +
            (failed > 0 ? $", {failed} go lines did not arrive" : "")));
    }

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
        using var bare = new BareReplay(list);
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
        Console.WriteLine(ResultLine.Result("frame-ratio", e / b));
        Console.WriteLine(ResultLine.Note("frame-ratio",
            $"{level} frame {busiest + 1} of the drive: {triangles} triangles in {meshes} lit draws, {list.BatchDraws} batched draws ({list.BatchVertices} vertices); " +
            $"engine {e:0.00} ms, bare {b:0.00} ms per frame over {pairs} pairs, no step on either side"));
    }
}
