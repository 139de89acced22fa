using Sleighbound.Content;
using Sleighbound.Content.Levels;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Hosting;
using Sleighbound.Scripting;
using Velcast;

namespace Sleighbound.Bench;

/// <summary>
/// The game set up for a measurement: the runtime with all its content and a fresh in-memory store,
/// and the lines that open a level with the six-animal team on the largest sleigh. The drive itself
/// is the level's own play-through (its `go` lines and the waits between them, from scripts/levels).
/// </summary>
public sealed class Session
{
    /// <summary>
    /// The busiest levels to draw, by `run survey` (the first ten seconds of every delivery and flying
    /// level): among the drives the six-deer team finishes, the one with the most triangles in view
    /// through its first seconds (the night delivery up Main Street peaks a little higher, but this
    /// team's guided run loses it on the way to the house behind its closing gate); and the night flight between the great
    /// tree and the clock tower, which has by far the most of any flight.
    /// </summary>
    public const string DriveLevel = "DeliveryLevel5";
    public const string FlyLevel = "FlyingLevel7";


    public Runtime Runtime { get; }

    public Session(int seed = 1)
    {
        Runtime = new Runtime(seed: seed);
        Runtime.Log.EchoToStandardError = false;
        ContentCatalog.Register(Runtime);
        Runtime.Scenes.Load(PrefsConstants.START_UP_LOADING_SCENE_NAME);
    }

    /// <summary>Mode (0 delivery, 1 riding, 2 flying) and index of a level by its name.</summary>
    public static (int Mode, int Index) LevelOf(string level)
    {
        string[] modes = ["DeliveryLevel", "RidingLevel", "FlyingLevel"];
        for (int m = 0; m < modes.Length; m++)
            if (level.StartsWith(modes[m], StringComparison.Ordinal) && int.TryParse(level[modes[m].Length..], out int i)) return (m, i);
        throw new ArgumentException($"no level named '{level}'");
    }

    /// <summary>From anywhere to the level's objective answered and Santa on the sleigh.</summary>
    public static string[] Opening(string level)
    {
        var (mode, index) = LevelOf(level);
        return
        [
            $"set pref SelectedMode {mode}", $"set pref SelectedLevel {index}",
            "set pref SelectedAnimalType 0", "set pref SelectedAnimalCount 6", "set pref SelectedSleigh 2",
            "switch GamePlay", "wait 2.5", "click ObjectiveOkButton", "wait 0.3", "click MountButton", "frames 2",
        ];
    }

    /// <summary>
    /// The level's play-through after mounting: from its first `go` through the level-complete
    /// dialog, up to the result screen.
    /// </summary>
    public static string[] Drive(string level)
    {
        var lines = File.ReadAllLines(Path.Combine(Repo.Root, "scripts", "levels", level + ".txt"));
        int first = Array.FindIndex(lines, l => l.StartsWith("go ", StringComparison.Ordinal));
        if (first < 0) throw new InvalidOperationException($"{level}'s script has no go line");
        int result = Array.FindIndex(lines, first, l => l.StartsWith("expect scene ", StringComparison.Ordinal));
        return lines[first..(result < 0 ? lines.Length : result)];
    }

    /// <summary>A script driver on a host; the driver's own echo is not wanted here.</summary>
    public static ScriptDriver Driver(IFrameHost host) =>
        new(host, new ScriptHooks { SwitchScene = scene => global::Velcast.SceneSwitch.To(host.Runtime, scene), Go = PlayerGuide.Go }, TextWriter.Null);

    /// <summary>
    /// Runs the drive, measuring every frame of it (its `go` lines, its waits, the level-complete
    /// frames); gives the lines that did not pass.
    /// </summary>
    public static int RunDrive(TimedHost host, ScriptDriver driver, string[] drive)
    {
        int failed = 0;
        host.Measuring = true;
        foreach (var line in drive)
        {
            if (host.ShouldStop) break;
            host.Line = line;
            if (driver.Run([line]) != 0 && !host.ShouldStop) failed++;
        }
        host.Measuring = false;
        return failed;
    }
}

/// <summary>The repository the bench runs from (it holds the level scripts).</summary>
public static class Repo
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Sleighbound.slnx"))) return dir.FullName;
        var cwd = Directory.GetCurrentDirectory();
        return File.Exists(Path.Combine(cwd, "Sleighbound.slnx")) ? cwd : throw new InvalidOperationException("run the bench from the repository");
    }
}
