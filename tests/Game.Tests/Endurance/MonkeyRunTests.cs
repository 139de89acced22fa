using System.Globalization;
using Sleighbound.Engine.Hosting;
using Sleighbound.Engine.Prefs;
using Sleighbound.Engine.Ui;
using Xunit.Abstractions;

namespace Sleighbound.Game.Tests.Endurance;

/// <summary>
/// The whole game under a seeded monkey, and under many scene switches. The test command runs a short
/// round; tools/monkey.sh runs the long one through the same tests (SLEIGHBOUND_MONKEY_FRAMES,
/// SLEIGHBOUND_MONKEY_SWITCHES, SLEIGHBOUND_MONKEY_SEED).
/// </summary>
// The heap a switch leaves is measured for the whole process: while these run, no other test may fill it.
[Collection(nameof(HeapMeasured))]
public class MonkeyRunTests(ITestOutputHelper output)
{
    private static int Setting(string name, int shortRun) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : shortRun;

    private static int Seed => Setting("SLEIGHBOUND_MONKEY_SEED", 1225);

    /// <summary>Where each round starts: every screen a player reaches, each mode of play among them.</summary>
    private static readonly (string Scene, Action<IPreferenceStore> Choose)[] Starts =
    [
        ("MainMenu", _ => { }),
        ("Garage", _ => { }),
        ("LevelSelection", _ => { }),
        ("GamePlay", p => { p.SetInt("SelectedMode", 0); p.SetInt("SelectedLevel", 1); p.SetInt("FreeMode", 0); }),
        ("GamePlay", p => { p.SetInt("SelectedMode", 1); p.SetInt("SelectedLevel", 0); p.SetInt("FreeMode", 0); }),
        ("GamePlay", p => { p.SetInt("SelectedMode", 2); p.SetInt("SelectedLevel", 0); p.SetInt("FreeMode", 0); }),
        ("GamePlay", p => p.SetInt("FreeMode", 1)),
        ("GameComplete", _ => { }),
    ];

    [Fact]
    public void TheMonkeyMeetsNoExceptionAndNoDeadEndOnAnyScreen()
    {
        int frames = Setting("SLEIGHBOUND_MONKEY_FRAMES", 1000);
        var world = new GameWorld();
        var rt = world.Runtime;
        var host = new HeadlessHost(rt);
        // Quitting ends a player's game, not the monkey's round.
        var monkey = new Monkey(host, Seed, b => !(b.Owner.Name == "ExitYesButton" && rt.Scenes.ActiveSceneName == "MainMenu"));

        foreach (var (scene, choose) in Starts)
        {
            choose(rt.Prefs);
            global::Velcast.SceneSwitch.To(world.Runtime, scene);
            monkey.Play(frames);
            Assert.False(rt.App.QuitRequested, $"seed {Seed}: the game quit after {monkey.LastPress}");
        }

        output.WriteLine($"seed {Seed}: {monkey.Frames} frames, {monkey.Presses} presses, {monkey.SceneSwitches} scene switches, saw {string.Join(", ", monkey.ScenesSeen.Order())}");
        Assert.True(monkey.Problems.Count == 0, $"seed {Seed}:\n" + string.Join("\n", monkey.Problems.Take(20)));
        Assert.Superset(Starts.Select(s => s.Scene).Append("Loading").ToHashSet(), monkey.ScenesSeen);
    }

    /// <summary>
    /// What a scene leaves behind when the next one replaces it must go: after the warm-up switches (every
    /// cache filled) the managed heap may not grow by more than a tenth however many follow.
    /// </summary>
    [Fact]
    public void ManagedMemoryHoldsStillOverManySceneSwitches()
    {
        int switches = Setting("SLEIGHBOUND_MONKEY_SWITCHES", 200);
        const int warmUp = 100;
        var world = new GameWorld();
        var rt = world.Runtime;
        long afterWarmUp = 0;

        for (int i = 1; i <= switches; i++)
        {
            var (scene, choose) = Starts[i % Starts.Length];
            choose(rt.Prefs);
            rt.Scenes.Load(scene);
            for (int f = 0; f < 3; f++) rt.Step(GameWorld.Frame);
            if (i == warmUp) afterWarmUp = Heap();
        }
        long atEnd = Heap();

        output.WriteLine($"{switches} switches: {afterWarmUp / 1024} KiB after {warmUp}, {atEnd / 1024} KiB at the end");
        Assert.True(atEnd <= afterWarmUp * 1.10, $"the managed heap grew from {afterWarmUp / 1024} KiB after {warmUp} switches to {atEnd / 1024} KiB after {switches}");
    }

    private static long Heap()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}

[CollectionDefinition(nameof(HeapMeasured), DisableParallelization = true)]
public sealed class HeapMeasured;
