/*
 * Measures the game without a window by stepping a HeadlessHost one frame at a time and printing
 * result and note lines, which Orchestra reads from the process's standard output. Logic, Build
 * and Switches each create their own Session and run a first frame before they measure. Logic
 * plays a whole scripted drive through timing wrappers around the host and the physics. Build and
 * Switches use only the preference lines of the level's opening script, then load scenes by name
 * and step a frame for each.
 */
using System.Diagnostics;
using Sleighbound.Engine.Hosting;

namespace Sleighbound.Bench;

/// <summary>What the game costs with no window: its logic per frame, what it allocates, building a scene, and memory over many scene switches.</summary>
public static class HeadlessRuns
{
    /// <summary>
    /// Used only for the steady median in the note; the three logic results count the frames before
    /// it too.
    /// </summary>
    private const int SteadyAfter = 60;
    /// <summary>
    /// Counted in frames; the note divides by 60, so 1200 frames read as 20 s.
    /// </summary>
    private const int FirstStretch = 1200;

    /// <summary>The busiest level driven through headless: every component and the physics, nothing drawn.</summary>
    public static void Logic(bool quick)
    {
        var session = new Session();
        var head = new HeadlessHost(session.Runtime);
        head.Frame();
        var host = new TimedHost(head);
        var driver = Session.Driver(host);
        driver.Run(Session.Opening(Session.DriveLevel));
        // Wrapped after the opening script and before the drive, so the physics total starts with
        // the drive. Without a physics world this stays null and the share is reported as 0.
        var physics = session.Runtime.Physics is { } world ? new TimedPhysics(world, host) : null;
        session.Runtime.Physics = physics;
        int failed = Session.RunDrive(host, driver, Session.Drive(Session.DriveLevel));
        // Has to come before the statistics, because they all read the host's list of frame times.
        host.KeepOnly(PrefsConstants.GAMEPLAY_SCENE_NAME);
        var all = Stats.Of(host.Milliseconds);
        var steady = Stats.Of(host.Milliseconds.Skip(SteadyAfter).ToList());
        Console.WriteLine(ResultLine.Result("logic-ms", all.Median));
        Console.WriteLine(ResultLine.Result("logic-p99-ms", all.P99));
        Console.WriteLine(ResultLine.Result("logic-max-ms", all.Max));
        // Total physics time spread over the kept frames, which makes it comparable with the mean
        // frame in the note, not with the median.
        double physicsShare = physics == null ? 0 : physics.Milliseconds / host.Milliseconds.Count;
        Console.WriteLine(ResultLine.Note("logic-ms", $"{Session.DriveLevel} driven by the go guide, the whole drive ({host.Milliseconds.Count} frames); " +
            $"a mean frame {host.Milliseconds.Average():0.000} ms, of it {physicsShare:0.000} ms in physics steps (Jitter and contact reports); " +
            $"after the first {SteadyAfter} frames median {steady.Median:0.000} ms; the first {FirstStretch / 60} s alone, up Main Street among the traffic, {Stats.Of(host.Milliseconds.Take(FirstStretch).ToList()).Median:0.000} ms; " +
            $"headless a frame allocates {host.Allocated.Average() / 1024.0:0.0} KB on average" +
            (failed > 0 ? $", {failed} lines did not pass" : "")));
        Console.WriteLine(ResultLine.Note("logic-max-ms", $"the worst frame {all.Max:0.00} ms, frame {host.Milliseconds.IndexOf(all.Max) + 1} of the drive"));
    }

    /// <summary>The frame that builds the game-play scene of the busiest level (out of the main menu), the first one left out.</summary>
    public static void Build(bool quick)
    {
        var session = new Session();
        var rt = session.Runtime;
        var host = new HeadlessHost(rt);
        host.Frame();
        // Only the preference lines are run, so the level is chosen here while the loop below does
        // the scene loading itself.
        Session.Driver(host).Run(Session.Opening(Session.DriveLevel).Where(l => l.StartsWith("set pref", StringComparison.Ordinal)));
        var times = new List<double>();
        int builds = quick ? 6 : 16;
        for (int i = 0; i < builds; i++)
        {
            rt.Scenes.Load(PrefsConstants.MAIN_MENU_SCENE_NAME);
            host.Frame();
            rt.Scenes.Load(PrefsConstants.GAMEPLAY_SCENE_NAME);
            // The clock starts after the load has been requested, so only the frame that follows
            // is timed. The return to the menu has had its own frame by then and is not counted.
            long t0 = Stopwatch.GetTimestamp();
            host.Frame();
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        // The cold first build is dropped: the median is over 5 builds when quick and 15
        // otherwise.
        Console.WriteLine(ResultLine.Result("build-ms", Stats.Of(times.Skip(1).ToList()).Median));
        Console.WriteLine(ResultLine.Note("build-ms", $"the first build (cold) took {times[0]:0} ms"));
    }

    /// <summary>
    /// Scene after scene, each loaded and run one frame, round all the menus with the game-play scene
    /// every tenth switch: managed memory after all of them against after the first hundred.
    /// </summary>
    public static void Switches(bool quick)
    {
        var session = new Session();
        var rt = session.Runtime;
        var host = new HeadlessHost(rt);
        host.Frame();
        Session.Driver(host).Run(Session.Opening(Session.DriveLevel).Where(l => l.StartsWith("set pref", StringComparison.Ordinal)));
        string[] names =
        [
            PrefsConstants.MAIN_MENU_SCENE_NAME, PrefsConstants.GARAGE_SCENE_NAME, PrefsConstants.LEVEL_SELECTION_SCENE_NAME,
            PrefsConstants.LOADING_SCENE_NAME, PrefsConstants.GAME_COMPLETE_SCENE_NAME, PrefsConstants.START_UP_LOADING_SCENE_NAME,
        ];
        int total = quick ? 1000 : 10_000;
        long atHundred = 0;
        for (int i = 1; i <= total; i++)
        {
            // Switch 10 loads the game-play scene, 11 gives names[5] and 12 starts again at
            // names[0].
            rt.Scenes.Load(i % 10 == 0 ? PrefsConstants.GAMEPLAY_SCENE_NAME : names[i % names.Length]);
            host.Frame();
            // Switch 100 and the last one (1000 or 10,000) are both multiples of ten, so both
            // readings are taken with the game-play scene loaded. A total that is not a multiple
            // of ten would compare different scenes.
            if (i == 100) atHundred = Settled();
        }
        long atEnd = Settled();
        Console.WriteLine(ResultLine.Result("switch-growth-pct", (atEnd - atHundred) * 100.0 / atHundred));
        Console.WriteLine(ResultLine.Note("switch-growth-pct", $"{atHundred / 1048576.0:0.0} MB after 100 switches, {atEnd / 1048576.0:0.0} MB after {total}"));
    }

    /// <summary>
    /// Objects with finalizers outlive the first collection; once their finalizers have run, the
    /// second can free them. Only managed memory is counted.
    /// </summary>
    private static long Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
