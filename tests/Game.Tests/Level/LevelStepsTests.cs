/*
 * Drives a LevelSteps component through beginSteps and stepDone, then checks which step objects
 * are active and which events fired, in order. A test builds its own Fixture, which registers a
 * scene, opens it and collects the fired events as text in one list. A second begin, a step
 * finished twice or a step that is not current must leave that record unchanged.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;

namespace Sleighbound.Game.Tests.Level;

/// <summary>The step chain of a level on a small fixture scene: three steps, each with one object of its own.</summary>
public class LevelStepsTests
{
    private sealed class Fixture
    {
        public readonly GameWorld World = new();
        public LevelSteps Steps = null!;
        public readonly List<string> Events = new();

        public Fixture(int count = 3)
        {
            World.Runtime.Scenes.Register("StepsFixture", _ =>
            {
                var root = new SceneObject("Level", World.Runtime);
                Steps = root.AddComponent<LevelSteps>();
                for (int i = 0; i < count; i++)
                {
                    // A copy for this turn of the loop: the lambdas run after the loop has ended,
                    // when i itself equals count, so with three steps all of them would write
                    // "started 3".
                    int k = i;
                    var o = new SceneObject($"Step{i}", root);
                    // Steps begin hidden, so an "on" in Shown can only come from LevelSteps.
                    o.SetActive(false);
                    var info = new LevelStepInfo { stepObject = o, description = $"step {i}" };
                    info.startedEvent.Add($"started {k}", () => Events.Add($"started {k}"));
                    Steps.steps.Add(info);
                }
                Steps.lastStepEvent.Add("ending", () => Events.Add("ending"));
            });
            World.Open("StepsFixture");
        }

        public string Shown => string.Join(",", Steps.steps.Select(s => s.stepObject!.ActiveSelf ? "on" : "off"));
    }

    [Fact]
    public void OnlyTheCurrentStepIsShownAndTheLastOneEndsTheLevelOnce()
    {
        var f = new Fixture();
        Assert.Equal("off,off,off", f.Shown);
        f.Steps.beginSteps();
        f.Steps.beginSteps();
        Assert.Equal("on,off,off", f.Shown);
        f.Steps.stepDone(0);
        Assert.Equal("off,on,off", f.Shown);
        f.Steps.stepDone(1);
        f.Steps.stepDone(2);
        Assert.Equal("off,off,off", f.Shown);
        Assert.True(f.Steps.IsFinished);
        f.Steps.stepDone(2);
        Assert.Equal(["started 0", "started 1", "started 2", "ending"], f.Events);
        // The log counts from one while the index counts from zero: index 1 reads "step 2 of 3",
        // followed by its description "step 1".
        Assert.Contains(f.World.Lines, l => l.Message == "Level: step 2 of 3, step 1");
    }

    [Theory]
    [InlineData(0)]   // a late second event of the step just done
    [InlineData(2)]   // a step further on that is not being played
    [InlineData(-1)]
    public void AnEventOfAStepThatIsNotTheCurrentOneChangesNothing(int stray)
    {
        var f = new Fixture();
        f.Steps.beginSteps();
        f.Steps.stepDone(0);
        f.Steps.stepDone(stray);
        Assert.Equal(1, f.Steps.currentStep);
        Assert.Equal("off,on,off", f.Shown);
        Assert.DoesNotContain("ending", f.Events);
    }

    [Fact]
    public void ALevelWithoutStepsSaysSoAndNeverEnds()
    {
        // The ending event is wired even with no steps, so an empty list shows that it did not
        // fire.
        var f = new Fixture(count: 0);
        f.Steps.beginSteps();
        Assert.Contains(f.World.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("Level has no steps"));
        Assert.Empty(f.Events);
    }
}
