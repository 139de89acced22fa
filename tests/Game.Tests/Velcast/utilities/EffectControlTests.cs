/*
 * Covers the unusual durations of MoveAnchor, the time step reported by getElapsedTime, and the
 * move that EffectApplier makes when its object is shown. Each test gets a world of its own, steps
 * it by frames and reads the position or the step afterwards.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Velcast.Utilities;

namespace Sleighbound.Game.Tests.Velcast.Utilities;

/// <summary>The move routine's edges, and the move-on-show component that ignores the switch.</summary>
public class EffectControlTests
{
    private readonly GameWorld world = new();

    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(-1f, 0f)]
    public void ADurationOfZeroLandsInOneStepANegativeOneDoesNotMove(float duration, float expectedX)
    {
        var rect = new SceneObject("Rect", world.Runtime).AddComponent<UiRect>();
        // Serves only as a component on which the routine can be started.
        var owner = rect.Owner.AddComponent<Comment>();
        world.Runtime.Step(GameWorld.Frame);
        owner.StartRoutine(EffectControl.MoveAnchor(rect, new Vector2(100, 0), duration));
        // Read before any frame passes: starting the routine runs it up to its first wait, so a
        // zero duration has already landed at 100.
        Assert.Equal(expectedX, rect.AnchoredPosition.X);
        world.Run(0.5f);
        Assert.Equal(expectedX, rect.AnchoredPosition.X);
    }

    /// <summary>
    /// At half speed the step is half a frame. At 0.01 and 0 it is a fixed 0.02 instead, so
    /// animations keep moving while the game is paused.
    /// </summary>
    [Theory]
    [InlineData(1f, GameWorld.Frame)]
    [InlineData(0.5f, GameWorld.Frame * 0.5f)]
    [InlineData(0.01f, 0.02f)]
    [InlineData(0f, 0.02f)]
    public void TheStepIsTheFrameTimeUnlessPaused(float timeScale, float expected)
    {
        world.Runtime.Time.TimeScale = timeScale;
        world.Runtime.Step(GameWorld.Frame);
        Assert.Equal(expected, EffectControl.getElapsedTime(world.Runtime), 5);
    }

    [Fact]
    public void EffectApplierMovesOnShowWithTheSwitchOff()
    {
        var o = new SceneObject("Banner", world.Runtime);
        // Hidden before the components are added, so the later SetActive is what starts the move.
        o.SetActive(false);
        var rect = o.AddComponent<UiRect>(r => r.AnchoredPosition = new Vector2(0, -400));
        o.AddComponent<EffectApplier>(e => e.requiredPosition = new Vector2(0, 50));
        world.Runtime.Step(GameWorld.Frame);
        o.SetActive(true);
        world.Run(0.3f);
        // The way from -400 to 50 is 450 long, so this range means between a third and just over
        // half of it is done.
        Assert.InRange(rect.AnchoredPosition.Y, -250f, -150f);
        world.Run(0.4f);
        Assert.Equal(new Vector2(0, 50), rect.AnchoredPosition);
    }
}
