/*
 * Checks that a timed handler fires its entries in list order, each wait starting when the
 * previous one ends. Fixture builds the handler from a list of waits and records which entry fired
 * and at what game time; the tests advance the scene in 0.01 s frames and compare that record with
 * the expected schedule.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Game.Tests.Velcast.Utilities;

namespace Sleighbound.Game.Tests.Objects;

public class TimedObjectHandlerTests
{
    private const float Frame = 0.01f;

    private sealed class Fixture
    {
        public readonly UtilityScene Scene;
        public readonly List<(int Entry, double At)> Fired = new();

        public Fixture(params float[] times)
        {
            Scene = new UtilityScene(s => new SceneObject("Timed", s.Runtime).AddComponent<TimedObjectHandler>(h =>
            {
                for (int i = 0; i < times.Length; i++)
                {
                    // The lambda needs its own copy: a for loop shares one i among its closures,
                    // so each entry would otherwise report times.Length.
                    int k = i;
                    var entry = new ObjectsWithTime { time = times[i] };
                    entry.timedEvent.Add($"entry {k}", () => Fired.Add((k, s.Runtime.Time.Time)));
                    h.objectsWithTime.Add(entry);
                }
            }));
        }

        public void Run(float seconds) => Scene.Run(seconds, Frame);
    }

    [Fact]
    public void WaitsAddUpTheFirstAtTwoSecondsAndTheSecondAtFive()
    {
        // Checks fall 0.05 s either side of each due time: 1.95 and 2.05 s around 2, then 4.95 and
        // 5.05 s around 2 + 3 = 5.
        var f = new Fixture(2f, 3f);
        f.Run(1.95f);
        Assert.Empty(f.Fired);
        f.Run(0.1f);
        Assert.Equal([0], f.Fired.Select(x => x.Entry));
        f.Run(2.9f);
        Assert.Single(f.Fired);
        f.Run(0.1f);
        Assert.Equal([0, 1], f.Fired.Select(x => x.Entry));
        Assert.Equal(3.0, f.Fired[1].At - f.Fired[0].At, 0.03);
    }

    [Fact]
    public void AnEntryOfZeroWaitsForTheNextFrameTick()
    {
        var f = new Fixture(0f);
        Assert.Empty(f.Fired);
        f.Scene.Runtime.Step(Frame);
        Assert.Single(f.Fired);
    }

    [Fact]
    public void ThePausedTimeScaleHoldsTheRoutine()
    {
        var f = new Fixture(1f);
        // Ten seconds at scale 0.01 advance game time by only 0.1 s, short of the 1 s wait; the
        // full-speed second then brings it to 1.1 s.
        f.Scene.Runtime.Time.TimeScale = 0.01f;
        f.Run(10f);
        Assert.Empty(f.Fired);
        f.Scene.Runtime.Time.TimeScale = 1f;
        f.Run(1f);
        Assert.Single(f.Fired);
    }

    [Fact]
    public void AnEmptyListFiresNothing()
    {
        var f = new Fixture();
        f.Run(2f);
        Assert.Empty(f.Fired);
        Assert.DoesNotContain(f.Scene.Lines, l => l.Kind == Engine.Logging.LogKind.Exception);
    }
}
