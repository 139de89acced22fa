/*
 * Checks when scene loads take effect and what survives them. TwoScenes registers two small scenes
 * whose probes write their hooks to a journal; a test opens "North", empties the journal with
 * Take, asks for a load and steps frame by frame. The journal then shows the order of hooks, while
 * the captured log lines show errors. Immediate and asynchronous loads are both covered, also for
 * a name nobody registered.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Scenes;
using Sleighbound.Engine.Timing;
using static Sleighbound.Engine.Tests.TestWorld;

namespace Sleighbound.Engine.Tests.Scenes;

public class SceneManagerTests
{
    /// <summary>"North" holds Elf and whatever the test adds; "South" holds Reindeer.</summary>
    private static TestWorld TwoScenes(Action<SceneBuilder>? north = null) => new TestWorld().Ignore("physics")
        .Scene("North", scene => { Probe(scene.Runtime, "Elf"); north?.Invoke(scene); })
        .Scene("South", scene => Probe(scene.Runtime, "Reindeer"));

    [Fact]
    public void ALoadAskedForDuringAFrameAppliesAtTheStartOfTheNext()
    {
        // Open runs frame 1, so the load is asked for in the middle of the first step the test
        // takes itself.
        var w = TwoScenes(scene =>
            Probe(scene.Runtime, "Clock").WhenTicked = p => { if (p.Time.FrameCount == 2) p.Runtime.Scenes.Load("South"); });
        w.Open("North");
        w.Take();

        w.Step();
        Assert.Equal(["Elf:tick", "Clock:tick"], w.Take());
        // The request is only noted during the frame: both probes finish their ticks and the old
        // scene is still active.
        Assert.Equal("North", w.Runtime.Scenes.ActiveSceneName);

        w.Step();
        // The old objects are disabled and destroyed before any new one is created, and the new
        // scene starts and ticks within the same frame.
        Assert.Equal(
            ["Elf:disabled", "Elf:destroyed", "Clock:disabled", "Clock:destroyed",
             "Reindeer:created", "Reindeer:enabled", "Reindeer:start", "Reindeer:tick"],
            w.Take());
        Assert.Equal("South", w.Runtime.Scenes.ActiveSceneName);
        Assert.Null(w.Runtime.FindAny("Elf"));
    }

    [Fact]
    public void KeptObjectsLiveOnWithTheirCallsRoutinesAndDelayedDestructions()
    {
        // Both variables are filled when the scene is built, which happens inside Open, so they
        // must not be used before it.
        Probe santa = null!;
        SceneObject lantern = null!;
        var w = TwoScenes(scene =>
        {
            santa = Probe(scene.Runtime, "Santa");
            // Hat is never kept by name; it has to survive because its parent is.
            Probe("Hat", santa.Owner);
            santa.Runtime.KeepAcrossScenes(santa.Owner);
            lantern = Probe(scene.Runtime, "Lantern").Owner;
            santa.Runtime.KeepAcrossScenes(lantern);
        });
        w.Open("North");
        santa.Schedule(santa.Ring, 1f);
        santa.StartRoutine(santa.After(Wait.Seconds(1f)));
        w.Runtime.Destroy(lantern, 1f);
        w.Runtime.Time.TimeScale = 0.75f;
        w.Take();

        w.Runtime.Scenes.Load("South");
        w.Step();
        var lines = w.Take();
        Assert.Contains("Elf:destroyed", lines);
        // Any line other than a tick would mean the kept object was disabled, destroyed or started
        // again by the switch.
        Assert.DoesNotContain(lines, l => l.StartsWith("Santa:") && l != "Santa:tick");
        Assert.DoesNotContain(lines, l => l.StartsWith("Hat:") && l != "Hat:tick");
        Assert.Contains("Hat:tick", lines);
        Assert.Contains("Reindeer:start", lines);

        // Two real seconds at a scale of 0.75 are 1.5 game seconds, enough for the one-second
        // call, wait and destruction that were begun in the old scene.
        w.Run(2f);
        lines = w.Take();
        Assert.Contains("Santa:ring", lines);
        Assert.Contains("Santa:resumed", lines);
        Assert.Contains("Lantern:destroyed", lines);
        Assert.True(lantern.IsDestroyed);
        Assert.False(santa.Owner.IsDestroyed);
        Assert.Equal(0.75f, w.Runtime.Time.TimeScale); // the time scale is global
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LoadingAnUnknownSceneLogsAnErrorAndChangesNothing(bool async)
    {
        var w = TwoScenes();
        w.Open("North");
        w.Take();

        // The asynchronous form reports the failure on the returned operation at once; the plain
        // form shows it only in the log.
        if (async) Assert.True(w.Runtime.Scenes.LoadAsync("Nowhere").Failed);
        else w.Runtime.Scenes.Load("Nowhere");
        w.Frames(30);

        var error = Assert.Single(w.Lines, l => l.Kind == LogKind.Error);
        Assert.Contains("'Nowhere'", error.Message);
        Assert.Equal("North", w.Runtime.Scenes.ActiveSceneName);
        // One tick for each of the 30 frames shows that the old scene was neither stopped nor
        // restarted.
        Assert.Equal(30, w.Take().Count(l => l == "Elf:tick"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // a loading screen shown while paused must still finish
    public void AnAsyncLoadRisesFromZeroToOneThenReplacesTheScene(float scale)
    {
        var w = TwoScenes();
        w.Open("North");
        w.Runtime.Time.TimeScale = scale;
        // Fetched beforehand, since the test later needs this same object to see that it was
        // destroyed.
        var elf = w.Runtime.Find("Elf")!;

        var op = w.Runtime.Scenes.LoadAsync("South");
        var seen = new List<float> { op.Progress };
        // The cap of 600 frames turns a load that never finishes into a failed assertion instead
        // of an endless loop.
        for (int i = 0; i < 600 && !op.IsDone; i++)
        {
            Assert.Equal("North", w.Runtime.Scenes.ActiveSceneName);
            Assert.False(elf.IsDestroyed);
            w.Step();
            seen.Add(op.Progress);
        }

        Assert.True(op.IsDone);
        Assert.Equal(0f, seen[0]);
        Assert.Equal(1f, seen[^1]);
        // The first sample was taken before any step, so more than two samples mean at least two
        // frames of loading.
        Assert.True(seen.Count > 2, "the progress should be visible over several frames");
        // Zipping the list with itself shifted by one pairs each sample with the next, so the
        // progress may pause but not fall.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.True(pair.First <= pair.Second, $"progress fell from {pair.First} to {pair.Second}"));
        Assert.Equal("South", w.Runtime.Scenes.ActiveSceneName);
        Assert.True(elf.IsDestroyed);
        Assert.NotNull(w.Runtime.Find("Reindeer"));
    }
}
