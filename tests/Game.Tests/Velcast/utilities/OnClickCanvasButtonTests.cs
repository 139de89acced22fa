/*
 * Follows a button press through its animation: the press calls run with the click, the bound
 * calls run after the growing half, and the element then returns to scale one. The constructor
 * puts the rect, the button and the press component on one object and steps one frame. Each test
 * then clicks, steps the world and reads the counters, the running flag or the scale.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Velcast.Utilities;

namespace Sleighbound.Game.Tests.Velcast.Utilities;

/// <summary>The press animation: bound calls between the halves, in real time, once per animation.</summary>
public class OnClickCanvasButtonTests
{
    private readonly GameWorld world = new();
    private readonly OnClickCanvasButton press;
    private readonly UiButton button;
    private readonly UiRect rect;
    private int calls;
    private int pressed;

    /// <summary>
    /// The test framework creates a new instance for each test case, so both counters start at zero
    /// every time.
    /// </summary>
    public OnClickCanvasButtonTests()
    {
        var o = new SceneObject("PressMe", world.Runtime);
        rect = o.AddComponent<UiRect>();
        button = o.AddComponent<UiButton>();
        press = o.AddComponent<OnClickCanvasButton>();
        press.onClick.Add("count", () => calls++);
        press.onPress.Add("count presses", () => pressed++);
        world.Runtime.Step(GameWorld.Frame);
    }

    /// <summary>
    /// Both rows expect the same timing. At a scale of 0.01 the first 0.1 seconds would be only
    /// 0.001 of game time, so the bound calls depend on real time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.01f)]
    public void TheBoundCallsRunAfterTheGrowingHalfAlsoWhilePaused(float timeScale)
    {
        world.Runtime.Time.TimeScale = timeScale;
        Assert.True(button.Click());
        Assert.Equal(0, calls);
        Assert.True(press.running);
        world.Run(0.1f);
        Assert.Equal(1, calls);
        world.Run(0.2f);
        Assert.False(press.running);
        Assert.Equal(Vector2.One, rect.Scale);
        Assert.Contains(world.Lines, l => l.Message == "on pointer click");
        Assert.Contains(world.Lines, l => l.Message == "Button Click");
    }

    [Fact]
    public void ItSwellsTowardsTheZoomDuringThePress()
    {
        button.Click();
        float largest = 1;
        for (int i = 0; i < 12; i++)
        {
            world.Runtime.Step(GameWorld.Frame);
            // Keeps the largest scale seen at the end of a frame. The true peak may fall between
            // two frames, so the check accepts anything from 1.15 up to 1.2.
            largest = MathF.Max(largest, rect.Scale.X);
        }
        Assert.InRange(largest, 1.15f, 1.2f);
    }

    [Fact]
    public void TwoClicksWithinTheAnimationRunTheBoundCallsOnce()
    {
        button.Click();
        Assert.Equal(1, pressed);   // the press's own calls run in its frame
        world.Run(0.1f);
        // Lands after the bound calls have run but while the element is still shrinking, so it is
        // ignored and neither counter moves. The third click, after the animation, counts again.
        button.Click();
        world.Run(0.5f);
        Assert.Equal(1, calls);
        Assert.Equal(1, pressed);
        button.Click();
        world.Run(0.2f);
        Assert.Equal(2, calls);
        Assert.Equal(2, pressed);
    }

    [Fact]
    public void ShowingTheElementAgainResetsItsScaleAndAnInterruptedPress()
    {
        button.Click();
        world.Runtime.Step(GameWorld.Frame);
        // Hiding the element after one frame leaves the press half done. Showing it again must
        // clear the running flag and the enlarged scale at once, without another frame.
        press.Owner.SetActive(false);
        press.Owner.SetActive(true);
        Assert.False(press.running);
        Assert.Equal(Vector2.One, rect.Scale);
    }
}
