/*
 * Steps UIPopUpAnimationHandler frame by frame and checks the scale it writes to the UiRect on the
 * same object, with limitReached telling which way the pulse is going.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.ui;

/// <summary>The pulse: fixed steps per frame tick between 1 and the limit.</summary>
public class UIPopUpAnimationHandlerTests
{
    private readonly GameWorld world = new();

    /// <summary>
    /// The scale gains 0.05 a tick: 10 ticks give 1.5 and still grow, the 11th gives 1.55 and
    /// turns. Eleven more lead back to about 1, where it turns again; the range allows for float
    /// error just below 1.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    [InlineData(21, true)]
    [InlineData(22, false)]
    [InlineData(33, true)]
    public void WithTheDefaultsItTurnsAfterElevenTicksEachWay(int ticks, bool shrinking)
    {
        var o = new SceneObject("Badge", world.Runtime);
        var rect = o.AddComponent<UiRect>();
        var pulse = o.AddComponent<UIPopUpAnimationHandler>();
        for (int i = 0; i < ticks; i++) world.Runtime.Step(GameWorld.Frame);
        Assert.Equal(shrinking, pulse.limitReached);
        Assert.Equal(rect.Scale.X, rect.Scale.Y);
        if (ticks == 11) Assert.Equal(1.55f, rect.Scale.X, 3);
        if (ticks == 22) Assert.InRange(rect.Scale.X, 0.99f, 1f);
    }

    [Fact]
    public void TheStepDoesNotFollowTheTimeScale()
    {
        world.Runtime.Time.TimeScale = 0.01f;
        var rect = new SceneObject("Badge", world.Runtime).AddComponent<UiRect>();
        rect.Owner.AddComponent<UIPopUpAnimationHandler>();
        for (int i = 0; i < 4; i++) world.Runtime.Step(GameWorld.Frame);
        // Four ticks add 4 x 0.05 to 1. Scaled by 0.01 they would give just 1.002.
        Assert.Equal(1.2f, rect.Scale.X, 4);
    }
}
