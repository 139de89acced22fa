/*
 * Checks how UiAnimationHandler slides a panel from an offset to its resting position when the
 * panel becomes active. Tests turn the preference switch on, build a hidden panel, show it and
 * step the runtime by hand, reading the anchored position between steps. A slide covers its 300
 * units in 0.2 s of real time, which is ten steps of 0.02 s at 30 units each. The world is a field
 * set in the constructor, and xUnit creates a new instance per test case, so preferences and time
 * scale do not carry over.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Velcast.Utilities;

namespace Sleighbound.Game.Tests.Velcast.Utilities;

/// <summary>Slide-ins of panels: the switch, the eight start offsets, pauses and interrupted slides.</summary>
public class UiAnimationHandlerTests
{
    private const float Step = 0.02f;
    private readonly GameWorld world;

    public UiAnimationHandlerTests() => world = new GameWorld();

    /// <summary>
    /// Without this call the preference is absent and counts as off, which the first test relies
    /// on. The others call it before showing the panel.
    /// </summary>
    private void SwitchOn() => world.Prefs.SetInt("SHOW_UI_ANIMATION_VELCAST", 1);

    /// <summary>A hidden panel resting at <paramref name="rest"/>; it is created when first shown.</summary>
    private (SceneObject Panel, UiRect Rect) Panel(AnimationStyle style, Vector2 rest = default)
    {
        var panel = new SceneObject("Panel", world.Runtime);
        // Hidden before the components are added, so the handler first runs when a test shows the
        // panel, after the rest position is set.
        panel.SetActive(false);
        var rect = panel.AddComponent<UiRect>(r => r.AnchoredPosition = rest);
        panel.AddComponent<UiAnimationHandler>(h => h.animationStyle = style);
        return (panel, rect);
    }

    private void Show(SceneObject panel) => panel.SetActive(true);

    private void Run(int frames, float step = Step)
    {
        for (int i = 0; i < frames; i++) world.Runtime.Step(step);
    }

    [Fact]
    public void WithTheSwitchOffAPanelStandsAtItsRestAtOnce()
    {
        var (panel, rect) = Panel(AnimationStyle.FromLeft, new Vector2(40, -25));
        Show(panel);
        Assert.Equal(new Vector2(40, -25), rect.AnchoredPosition);
        Run(20);
        Assert.Equal(new Vector2(40, -25), rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(AnimationStyle.FromLeft, -300, 0)]
    [InlineData(AnimationStyle.FromRight, 300, 0)]
    [InlineData(AnimationStyle.FromTop, 0, 300)]
    [InlineData(AnimationStyle.FromBottom, 0, -300)]
    [InlineData(AnimationStyle.FromTopLeft, -300, 300)]
    [InlineData(AnimationStyle.FromTopRight, 300, 300)]
    [InlineData(AnimationStyle.FromBottomLeft, -300, -300)]
    [InlineData(AnimationStyle.FromBottomRight, 300, -300)]
    public void EachDirectionStartsAtItsOffsetFromTheRestAndEndsThere(AnimationStyle style, float dx, float dy)
    {
        SwitchOn();
        var rest = new Vector2(10, 20);
        var (panel, rect) = Panel(style, rest);
        Show(panel);
        Assert.Equal(rest + new Vector2(dx, dy), rect.AnchoredPosition);
        // Ten steps finish the slide; two more show that the panel then stays at its rest.
        Run(12);
        Assert.Equal(rest, rect.AnchoredPosition);
    }

    /// <summary>Shows its target from inside a frame, as a button's bound call does.</summary>
    private sealed class ShowInFrame : Component
    {
        public SceneObject? target;

        protected internal override void OnFrameTick()
        {
            target?.SetActive(true);
            // Cleared after use so that later frames do not show the panel again.
            target = null;
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.01f)]   // the pause screen's slide
    public void TheFrameAPanelIsShownInDrawsItAtItsOffset(float timeScale)
    {
        SwitchOn();
        world.Runtime.Time.TimeScale = timeScale;
        var (panel, rect) = Panel(AnimationStyle.FromBottom);
        new SceneObject("Shower", world.Runtime).AddComponent<ShowInFrame>(c => c.target = panel);
        world.Runtime.Step(GameWorld.Frame);   // the shower starts and shows the panel in its frame tick
        Assert.True(panel.ActiveSelf);
        // The full offset is expected after the frame ends, so the slide must not advance in the
        // frame that shows the panel, or the panel would be drawn already partly in.
        Assert.Equal(new Vector2(0, -300), rect.AnchoredPosition);
        world.Run(0.5f);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    [Fact]
    public void FromLeftMovesLinearlyAndArrivesAfterItsDuration()
    {
        SwitchOn();
        var (panel, rect) = Panel(AnimationStyle.FromLeft);
        Show(panel);
        Run(5);
        // Five steps are 0.1 s, half the slide, so half of the 300 units is left. Nine steps leave
        // 30, and the eleventh goes past the end without overshooting.
        Assert.Equal(-150f, rect.AnchoredPosition.X, 2);
        Assert.Equal(0f, rect.AnchoredPosition.Y);
        Run(4);
        Assert.Equal(-30f, rect.AnchoredPosition.X, 2);
        Run(2);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    [Fact]
    public void RandomUsesEveryDirectionAndNeverStartsAtTheRest()
    {
        SwitchOn();
        var (panel, rect) = Panel(AnimationStyle.Random);
        var seen = new HashSet<Vector2>();
        for (int i = 0; i < 80; i++)
        {
            Show(panel);
            Assert.NotEqual(Vector2.Zero, rect.AnchoredPosition);
            seen.Add(rect.AnchoredPosition);
            Run(12);
            Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
            panel.SetActive(false);
        }
        // The set drops repeats, so eight entries mean that all eight offsets came up and no other
        // start position did.
        Assert.Equal(8, seen.Count);
    }

    [Fact]
    public void WhilePausedASlideStillCompletesInAboutItsDurationOfRealTime()
    {
        SwitchOn();
        world.Runtime.Time.TimeScale = 0.01f;
        var (panel, rect) = Panel(AnimationStyle.FromBottom);
        Show(panel);
        // the showing frame stands at the offset; each 0.02 s of real time then moves 0.02 s of motion
        Assert.Equal(-300f, rect.AnchoredPosition.Y, 2);
        Run(1);
        // One step moves 30 units just as at full speed; if the slide followed the time scale of
        // 0.01 it would move only 0.3.
        Assert.Equal(-270f, rect.AnchoredPosition.Y, 2);
        Run(6);
        Assert.Equal(-90f, rect.AnchoredPosition.Y, 2);
        Run(4);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    [Fact]
    public void APanelHiddenHalfwayStartsAgainFromThereAndStillEndsAtItsRest()
    {
        SwitchOn();
        var (panel, rect) = Panel(AnimationStyle.FromLeft);
        Show(panel);
        Run(5);
        panel.SetActive(false);
        Run(10);
        Assert.Equal(-150f, rect.AnchoredPosition.X, 2);
        Show(panel);
        // The new slide starts 300 to the left of where the panel stopped, -150 - 300 = -450, yet
        // its goal is still the first rest at zero. Taking the halfway point as the new rest would
        // leave the panel off its place for good.
        Assert.Equal(-450f, rect.AnchoredPosition.X, 2);
        Run(12);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }
}
