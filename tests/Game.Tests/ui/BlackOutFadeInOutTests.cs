/*
 * Checks the fader's cycle from clear to black and back by stepping a world in slices of 0.05
 * seconds. xUnit makes a new instance for each test, so the constructor gives each its own world,
 * image and fader.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.ui;

/// <summary>The black screen: clear at the start, one cycle per fade-in, in game time.</summary>
public class BlackOutFadeInOutTests
{
    private const float Step = 0.05f;
    private readonly GameWorld world = new();
    private readonly BlackOutFadeInOut fade;
    private readonly UiImage image;

    public BlackOutFadeInOutTests()
    {
        var black = new SceneObject("BlackScreen", world.Runtime);
        image = black.AddComponent<UiImage>(i => i.Color = Color.Black);
        // The image's object starts inactive, and the fader is expected to activate it while
        // leaving the image itself disabled.
        black.SetActive(false);
        fade = new SceneObject("Fader", world.Runtime).AddComponent<BlackOutFadeInOut>(f => f.blackScreenImage = image);
        world.Runtime.Step(Step);
    }

    private void Run(float seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds / Step); i++) world.Runtime.Step(Step);
    }

    [Fact]
    public void TheScreenStartsClear()
    {
        Assert.Same(fade, BlackOutFadeInOut.Instance[world.Runtime]);
        Assert.True(image.Owner.ActiveSelf);
        Assert.False(image.Enabled);
        Run(2.5f);
        Assert.Equal(0f, image.FadeAlpha);
    }

    [Fact]
    public void OneFadeInIsBlackAtTwoSecondsAndGoneAtFourPointOne()
    {
        Run(2.5f);
        fade.fadeIn();
        Assert.True(image.Enabled);
        Run(2f);
        Assert.Equal(1f, image.FadeAlpha, 3);
        Run(2f);
        Assert.True(image.Enabled);
        // Black at 2 and gone at 4.1: if the fall is even, about 0.1 / 2.1 = 0.05 is left at 4
        // seconds.
        Assert.InRange(image.FadeAlpha, 0.01f, 0.1f);
        Run(0.15f);
        Assert.False(image.Enabled);
        Assert.Equal(0f, image.FadeAlpha);
        Run(5f);
        Assert.False(image.Enabled);
    }

    [Fact]
    public void ASecondFadeInDuringACycleStillEndsWithTheImageOff()
    {
        Run(2.5f);
        fade.fadeIn();
        Run(3f);
        fade.fadeIn();
        // This is 6.9 seconds after the first call but 3.9 after the second, so the cycle is timed
        // from the later one.
        Run(3.9f);
        Assert.True(image.Enabled);
        Run(0.5f);
        Assert.False(image.Enabled);
        Run(5f);
        Assert.False(image.Enabled);
    }

    [Fact]
    public void ThePauseSlowsTheCycleDown()
    {
        Run(2.5f);
        world.Runtime.Time.TimeScale = 0.01f;
        fade.fadeIn();
        // Five seconds at a hundredth are 0.05 of game time, barely into the two-second rise; at
        // full speed the cycle would be over.
        Run(5f);
        Assert.True(image.Enabled);
        Assert.InRange(image.FadeAlpha, 0f, 0.05f);
    }
}
