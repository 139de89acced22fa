/*
 * Checks that TimedObjectActivator applies each entry's action to its target once the entry's
 * delay has passed in game time. The fixture builds a scene with one activator and named targets,
 * and the tests run it to just before and just after a delay and compare the target's state.
 * Reloading runs the same builder again, so the number of builds shows whether the scene
 * restarted.
 */
using Sleighbound.Engine.Core;
using Velcast.Utilities;
using Kind = Velcast.Utilities.TimedObjectActivator.Action;

namespace Sleighbound.Game.Tests.Velcast.Utilities;

public class TimedObjectActivatorTests
{
    private const float Frame = 0.01f;

    private sealed class Fixture
    {
        public readonly UtilityScene Scene;
        public readonly Dictionary<string, SceneObject> Targets = new();

        public Fixture(params (string Target, Kind Action, float Delay, bool StartsOn)[] entries)
        {
            Scene = new UtilityScene(u =>
            {
                // A reload runs this builder again, so the old targets are dropped and the names
                // lead to the objects of the newest build.
                Targets.Clear();
                var list = new List<TimedObjectActivator.Entry>();
                foreach (var (name, action, delay, on) in entries)
                {
                    var t = new SceneObject(name, u.Runtime);
                    t.SetActive(on);
                    Targets[name] = t;
                    list.Add(new TimedObjectActivator.Entry { target = t, action = action, delay = delay });
                }
                new SceneObject("Activator", u.Runtime).AddComponent<TimedObjectActivator>(a => a.entries.entries = list);
            });
        }

        public void Run(float seconds) => Scene.Run(seconds, Frame);
    }

    [Theory]
    [InlineData(Kind.Activate, false, true)]
    [InlineData(Kind.Deactivate, true, false)]
    [InlineData(Kind.Call, true, true)]
    [InlineData((Kind)9, false, false)]
    public void EachActionActsOnItsTargetOnlyAfterItsDelay(Kind action, bool startsOn, bool endsOn)
    {
        var f = new Fixture(("Target", action, 1.5f, startsOn));
        // The scene's first step adds at most 0.02 s, so this stops at 1.42 s at the latest, still
        // short of the 1.5 s delay.
        f.Run(1.4f);
        Assert.Equal(startsOn, f.Targets["Target"].ActiveSelf);
        f.Run(0.2f);
        Assert.Equal(endsOn, f.Targets["Target"].ActiveSelf);
    }

    [Fact]
    public void DestroyRemovesTheTargetAfterItsDelay()
    {
        var f = new Fixture(("Target", Kind.Destroy, 1f, true));
        f.Run(0.9f);
        Assert.False(f.Targets["Target"].IsDestroyed);
        f.Run(0.2f);
        Assert.True(f.Targets["Target"].IsDestroyed);
    }

    [Fact]
    public void EntriesRunSideBySideEachFromCreation()
    {
        var f = new Fixture(("Late", Kind.Activate, 2f, false), ("Early", Kind.Activate, 1f, false));
        f.Run(1.1f);
        Assert.True(f.Targets["Early"].ActiveSelf);
        Assert.False(f.Targets["Late"].ActiveSelf);
        // Side by side: the later entry does not wait for the earlier one.
        f.Run(1f);
        Assert.True(f.Targets["Late"].ActiveSelf);
    }

    [Fact]
    public void ThePausedTimeScaleHoldsTheDelaysBack()
    {
        var f = new Fixture(("Target", Kind.Activate, 1f, false));
        f.Scene.Runtime.Time.TimeScale = 0.01f;
        // Five real seconds at scale 0.01 are only 0.05 s of game time. The further second at full
        // scale then carries the total past the delay of 1.
        f.Run(5f);
        Assert.False(f.Targets["Target"].ActiveSelf);
        f.Scene.Runtime.Time.TimeScale = 1f;
        f.Run(1f);
        Assert.True(f.Targets["Target"].ActiveSelf);
    }

    [Fact]
    public void ReloadLevelStartsTheCurrentSceneAgainDirectly()
    {
        var f = new Fixture(("Target", Kind.ReloadLevel, 1f, true));
        f.Run(0.9f);
        Assert.Equal(1, f.Scene.Builds);
        f.Run(0.2f);
        // The rebuilt activator begins its own 1 s delay, so the 0.2 s run leaves room for one
        // reload only.
        Assert.Equal(2, f.Scene.Builds);
        Assert.Equal(UtilityScene.SceneName, f.Scene.Runtime.Scenes.ActiveSceneName);
    }
}
