/*
 * Follows a chain of checkpoints that shows one point at a time and counts the covered ones in a
 * text. Fixture builds the counter, a parent with its points, and the manager on that parent, and
 * counts how often the completion event fires. Each CheckpointCovered call covers the current
 * point, after which the tests read the text, the shown points and the count.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Velcast.Utilities;

namespace Sleighbound.Game.Tests.Velcast.Utilities;

public class CheckPointCollectorManagerTests
{
    private sealed class Fixture
    {
        public readonly UtilityScene Scene;
        public CheckPointCollectorManager Manager = null!;
        public UiText Counter = null!;
        public readonly List<SceneObject> Points = new();
        public int Completed;

        public Fixture(int count, bool firstAuthoredOff = false)
        {
            Scene = new UtilityScene(u =>
            {
                Counter = new SceneObject("CheckPointCount", u.Runtime) { Tag = "CheckPointText" }.AddComponent<UiText>();
                var chain = new SceneObject("CheckPoints", u.Runtime);
                // Passing the chain as parent makes the points its children, which is how the
                // manager finds them. They are created before the manager is added.
                for (int i = 0; i < count; i++) Points.Add(new SceneObject("CheckPoint" + i, chain));
                // Needs a count of at least 1, as it reaches for the first point.
                if (firstAuthoredOff) Points[0].SetActive(false);
                Manager = chain.AddComponent<CheckPointCollectorManager>(m =>
                {
                    m.checkPointCountTextTag = "CheckPointText";
                    m.lastCheckPointCompletionEvent.Add("count completion", () => Completed++);
                });
            });
        }

        /// <summary>
        /// Indexes of the points that are switched on, so [1] means the second point shows alone.
        /// </summary>
        public int[] Shown => Points.Select((p, i) => (p, i)).Where(x => x.p.ActiveSelf).Select(x => x.i).ToArray();
    }

    [Fact]
    public void ThreeCheckpointsCountUpAndTheLastFiresWithTheTextLeftAtTwo()
    {
        var f = new Fixture(3);
        Assert.Equal("0 / 3", f.Counter.Text);
        Assert.Equal([0], f.Shown);

        f.Manager.CheckpointCovered();
        Assert.Equal("1 / 3", f.Counter.Text);
        Assert.Equal([1], f.Shown);

        f.Manager.CheckpointCovered();
        Assert.Equal("2 / 3", f.Counter.Text);
        Assert.Equal([2], f.Shown);
        Assert.Equal(0, f.Completed);

        // The last cover hides its point and fires the event but does not advance the text, which
        // therefore never reads 3 / 3.
        f.Manager.CheckpointCovered();
        Assert.Equal(1, f.Completed);
        Assert.Equal("2 / 3", f.Counter.Text);
        Assert.Empty(f.Shown);
    }

    /// <summary>
    /// With a single point the first is already the last, so two covers fire twice and the text
    /// stays at 0 / 1.
    /// </summary>
    [Fact]
    public void EveryCoverOnceTheLastIsCurrentFiresAgain()
    {
        var f = new Fixture(1);
        f.Manager.CheckpointCovered();
        f.Manager.CheckpointCovered();
        Assert.Equal(2, f.Completed);
        Assert.Equal("0 / 1", f.Counter.Text);
    }

    /// <summary>
    /// A point that starts switched off still counts towards the total of 4, and the manager
    /// switches it on as the starting point.
    /// </summary>
    [Fact]
    public void CheckpointsAuthoredOffCountAndTheFirstIsSwitchedOn()
    {
        var f = new Fixture(4, firstAuthoredOff: true);
        Assert.Equal("0 / 4", f.Counter.Text);
        Assert.Equal([0], f.Shown);
    }

    [Fact]
    public void AChainWithoutCheckpointsOrCounterTextIgnoresCovers()
    {
        CheckPointCollectorManager manager = null!;
        int completed = 0;
        // The manager has no child points and a tag that no object carries, so a cover has nothing
        // to advance and must neither fire nor throw.
        var scene = new UtilityScene(u => manager = new SceneObject("CheckPoints", u.Runtime).AddComponent<CheckPointCollectorManager>(m =>
        {
            m.checkPointCountTextTag = "NoSuchText";
            m.lastCheckPointCompletionEvent.Add("count completion", () => completed++);
        }));
        manager.CheckpointCovered();
        Assert.Equal(0, completed);
        Assert.DoesNotContain(scene.Lines, l => l.Kind == Engine.Logging.LogKind.Exception);
    }
}
