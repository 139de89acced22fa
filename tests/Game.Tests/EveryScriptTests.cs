using System.Text.RegularExpressions;
using Sleighbound.Engine.Application;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Hosting;

namespace Sleighbound.Game.Tests;

/// <summary>
/// Every script in scripts/ runs headless and passes, so none goes stale unseen: those another test runs are
/// left to it, the rest run here. A window-only script runs here too, its `screenshot` lines included: the
/// host takes each picture's path and writes nothing.
/// </summary>
public sealed class EveryScriptTests
{
    /// <summary>Scripts that play on from the store an earlier one left, as after a restart, and that earlier one.</summary>
    private static readonly Dictionary<string, string> RunAfter = new()
    {
        ["settings-volumes-check.txt"] = "settings-volumes-set.txt",
        ["settings-rebound-check.txt"] = "settings-rebound-pause.txt",
        ["workshop-paint-kept.txt"] = "workshop-buy-paint.txt",
        ["startup-stale-destination.txt"] = "leave-garage-destination.txt",
    };

    private static string ScriptsFolder => GameWorld.RepoFile("scripts");

    /// <summary>The test sources, but this file: a script they name is run there.</summary>
    private static readonly Lazy<string> OtherTests = new(() =>
    {
        var root = GameWorld.RepoFile("tests");
        return string.Concat(Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && Path.GetFileName(f) != "EveryScriptTests.cs")
            .Select(File.ReadAllText));
    });

    private static bool RunElsewhere(string name) =>
        OtherTests.Value.Contains($"scripts/{name}") || OtherTests.Value.Contains($"\"scripts\", \"{name}\"");

    private static List<string> Names() =>
        Directory.EnumerateFiles(ScriptsFolder, "*.txt").Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToList();

    public static TheoryData<string> ScriptsNoOtherTestRuns() => new(Names().Where(n => !RunElsewhere(n)));

    [Theory]
    [MemberData(nameof(ScriptsNoOtherTestRuns))]
    public void The_script_passes_headless_from_a_fresh_install(string name)
    {
        var prefs = new Engine.Prefs.InMemoryPreferenceStore();
        if (RunAfter.TryGetValue(name, out var first))
        {
            var (firstExit, firstOutput) = Run(first, prefs);
            Assert.True(firstExit == 0, $"{first}, run first:\n{firstOutput}");
        }
        var (exit, output) = Run(name, prefs);
        Assert.True(exit == 0, output);
        var lines = File.ReadAllLines(Path.Combine(ScriptsFolder, name));
        int commands = lines.Count(l => l.Trim() is { Length: > 0 } t && !t.StartsWith('#'));
        Assert.EndsWith($"script: {commands} commands, 0 failed", output.TrimEnd());
    }

    [Fact]
    public void The_scripts_that_play_on_from_another_and_those_they_follow_are_there()
    {
        var names = Names();
        Assert.All(RunAfter, pair =>
        {
            Assert.Contains(pair.Value, names);
            Assert.Contains(pair.Key, names);
        });
    }

    /// <summary>Runs one script of scripts/ on the store, as a fresh start of the game on it.</summary>
    private static (int Exit, string Output) Run(string name, Engine.Prefs.InMemoryPreferenceStore prefs)
    {
        var lines = File.ReadAllLines(Path.Combine(ScriptsFolder, name));
        var world = new GameWorld(prefs);
        // The network is what the script asks for, never the test machine's.
        bool offline = lines.Any(l => Regex.IsMatch(l, @"^#\s*screenshots:\s*offline"));
        world.Runtime.App.ReachabilityOverride = offline ? InternetReachability.NotReachable : InternetReachability.ReachableViaLocalAreaNetwork;
        return world.RunScriptLines(lines, host: new PictureTaker(world.Runtime));
    }

    /// <summary>A headless host that takes a `screenshot` line's picture nowhere: the line runs, no file is written.</summary>
    private sealed class PictureTaker(Runtime runtime) : IFrameHost
    {
        private readonly HeadlessHost inner = new(runtime);
        public Runtime Runtime => inner.Runtime;
        public float FrameTime => inner.FrameTime;
        public bool ShouldStop => inner.ShouldStop;
        public bool CanCapture => true;
        public void Frame() => inner.Frame();

        public void Capture(string path, int sizeFactor = 1)
        {
            if (!path.EndsWith(".png", StringComparison.Ordinal)) throw new ArgumentException($"a picture is a .png file: {path}");
        }
    }
}
