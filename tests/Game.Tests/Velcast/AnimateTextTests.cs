/*
 * Tests the floating message by showing a text, stepping the world and watching position, colour
 * and active state. The constructor places it at height 40 in gold and switches it off, so each
 * test begins with a hidden message. `RunUntilHidden` measures how long a showing lasts and how
 * high it climbs.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using AnimateText = global::Velcast.AnimateText;

namespace Sleighbound.Game.Tests.Velcast;

/// <summary>The floating message: shown white, rises and fades, hides itself and is ready again.</summary>
public class AnimateTextTests
{
    private readonly GameWorld world = new();
    private readonly AnimateText floating;
    private readonly UiText text;
    private readonly UiRect rect;

    public AnimateTextTests()
    {
        var o = new SceneObject("RewardFloat", world.Runtime);
        rect = o.AddComponent<UiRect>(r => r.AnchoredPosition = new Vector2(0, 40));
        text = o.AddComponent<UiText>(t => t.Color = Palette.Gold);
        floating = o.AddComponent<AnimateText>();
        o.SetActive(false);
        world.Runtime.Step(GameWorld.Frame);
    }

    /// <summary>
    /// Differs from white, so a test can tell an untouched text from one that the animation has
    /// coloured.
    /// </summary>
    private static class Palette { public static readonly Color Gold = new(1, 0.8f, 0.2f); }

    /// <summary>Steps until the message hides itself; returns the seconds it took and the highest place.</summary>
    private (float Seconds, float Top) RunUntilHidden(float frame)
    {
        float seconds = 0, top = rect.AnchoredPosition.Y;
        // The ten-second limit ends the loop if the message never hides.
        while (floating.Owner.ActiveSelf && seconds < 10)
        {
            world.Runtime.Step(frame);
            seconds += frame;
            // Hiding puts the message back at its first place, so the height is read only while it
            // is still active.
            if (floating.Owner.ActiveSelf) top = MathF.Max(top, rect.AnchoredPosition.Y);
        }
        return (seconds, top);
    }

    /// <summary>
    /// The lifetime does not scale with the frame: 2 seconds at 1/60, but 1 second at both 0.02 and
    /// 0.04.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 2f)]
    [InlineData(0.02f, 1f)]
    [InlineData(0.04f, 1f)]
    public void ItRisesAHundredUnitsAndHidesWhenFadedOut(float frame, float lifetime)
    {
        floating.showAnimatedText("+1000");
        Assert.True(floating.Owner.ActiveSelf);
        Assert.Equal("+1000", text.Text);
        world.Runtime.Step(frame);
        world.Runtime.Step(frame);
        // Comparing with the text's own alpha checks for white alone; the fade is checked on the
        // next line.
        Assert.Equal(new Color(1, 1, 1, text.Color.A), text.Color);
        Assert.True(text.Color.A < 1);
        var (seconds, top) = RunUntilHidden(frame);
        // Two frames passed before measuring, at most 0.08 seconds, which the lower tolerance of
        // 0.1 covers.
        Assert.InRange(seconds, lifetime - 0.1f, lifetime + 0.15f);
        Assert.InRange(top, 40 + 95f, 40 + 101f);
    }

    [Fact]
    public void TheNextShowStartsAgainFromTheFirstPlaceAtFullOpacity()
    {
        floating.showAnimatedText("+1000");
        RunUntilHidden(GameWorld.Frame);
        // Checked before the next show, because the reset belongs to hiding.
        Assert.Equal(new Vector2(0, 40), rect.AnchoredPosition);
        Assert.Equal(1f, floating.alphaValue);
        floating.showAnimatedText("+50");
        Assert.Equal("+50", text.Text);
        Assert.Equal(new Vector2(0, 40), rect.AnchoredPosition);
        var (seconds, _) = RunUntilHidden(GameWorld.Frame);
        Assert.InRange(seconds, 1.9f, 2.15f);
    }

    [Fact]
    public void AMessageWithoutOpacityStaysStillUntilHidden()
    {
        floating.alphaValue = 0;
        floating.showAnimatedText("+1000");
        // Longer than the two-second lifetime, so a running animation would have hidden it by now.
        world.Run(3f);
        Assert.True(floating.Owner.ActiveSelf);
        Assert.Equal(new Vector2(0, 40), rect.AnchoredPosition);
        Assert.Equal(Palette.Gold, text.Color);
    }

    [Fact]
    public void ThePauseSlowsItDown()
    {
        world.Runtime.Time.TimeScale = 0.01f;
        floating.showAnimatedText("+1000");
        // At a scale of 0.01 three seconds count as 0.03, so the message has barely begun to rise.
        world.Run(3f);
        Assert.True(floating.Owner.ActiveSelf);
        Assert.InRange(rect.AnchoredPosition.Y, 40f, 45f);
    }
}
