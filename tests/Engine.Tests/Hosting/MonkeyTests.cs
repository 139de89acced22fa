/*
 * Lets the Monkey play small scenes by itself and checks the problems it reports and the buttons
 * it pressed. A Rig builds scene T from a list of buttons, opens it, and counts presses by button
 * name; Play then runs a Monkey on a headless host for a number of frames. The seed drives the
 * monkey's choices, so two fresh rigs with the same seed must end with equal counts.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Hosting;
using Sleighbound.Engine.Tests.Ui;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Engine.Tests.Hosting;

/// <summary>The monkey finds what it is there to find, on small scenes made to hold each fault.</summary>
public class MonkeyTests
{
    private sealed class Rig
    {
        public readonly TestWorld World = new();
        public readonly Dictionary<string, int> Clicks = new();

        /// <summary>A scene "T": a 1920×1080 canvas with the buttons given and, when asked, a dialog's shade over the lower half.</summary>
        public Rig(bool shade, params (string Name, Vector2 Centre, Action? OnClick)[] buttons)
        {
            World.Runtime.App.ScreenWidth = 1920;
            World.Runtime.App.ScreenHeight = 1080;
            World.Scene("T", scene =>
            {
                var canvas = UiFixture.Canvas(scene.Runtime, "Canvas");
                foreach (var (name, centre, onClick) in buttons)
                    UiFixture.Button(name, canvas, centre, new Vector2(200, 100)).OnClick.Add(name, () =>
                    {
                        // Counted before the button's own action runs, so a press is recorded even
                        // when that action throws.
                        Clicks[name] = Clicks.GetValueOrDefault(name) + 1;
                        onClick?.Invoke();
                    });
                // The shade covers the full width from y 0 to 540, on a canvas of order 10 above
                // the buttons.
                if (shade) UiFixture.Solid("Shade", UiFixture.Canvas(scene.Runtime, "Dialog", 10), new Vector2(960, 270), new Vector2(1920, 540));
            });
            World.Open("T");
        }

        public Monkey Play(int seed, long frames)
        {
            // The dead-end test plays 1200 frames, and this limit has to run out within them for
            // the report to appear.
            var monkey = new Monkey(new HeadlessHost(World.Runtime), seed) { DeadEndSeconds = 5 };
            monkey.Play(frames);
            return monkey;
        }
    }

    /// <summary>
    /// Buttons are 100 high, so Upper spans y 750 to 850, clear of the shade, and Lower spans 150
    /// to 250, wholly beneath it.
    /// </summary>
    private static readonly Vector2 Upper = new(400, 800), Lower = new(400, 200);

    [Fact]
    public void AnExceptionBehindAButtonIsReportedWithItsScene()
    {
        // The report must show the wrapping SceneEventException and still carry the message of the
        // exception thrown inside.
        var rig = new Rig(false, ("Broken", Upper, () => throw new InvalidOperationException("the sleigh fell apart")));
        var monkey = rig.Play(seed: 1, frames: 3000);
        Assert.Contains(monkey.Problems, p => p.StartsWith("T: Exception: SceneEventException:") && p.Contains("the sleigh fell apart"));
    }

    [Fact]
    public void AScreenWhoseOnlyButtonIsCoveredIsADeadEnd()
    {
        var rig = new Rig(true, ("Hidden", Lower, null));
        var monkey = rig.Play(seed: 1, frames: 1200);
        Assert.Contains(monkey.Problems, p => p.StartsWith("T: no button within reach"));
        Assert.False(rig.Clicks.ContainsKey("Hidden"));
    }

    [Fact]
    public void ItPressesOnlyWhatAPointerReachesAndTheSameSeedPlaysTheSameGame()
    {
        var first = new Rig(true, ("Open", Upper, null), ("Hidden", Lower, null));
        var monkey = first.Play(seed: 7, frames: 3000);
        var second = new Rig(true, ("Open", Upper, null), ("Hidden", Lower, null));
        second.Play(seed: 7, frames: 3000);

        // A covered button is no problem by itself: as long as Open can be pressed, the screen is
        // no dead end.
        Assert.Empty(monkey.Problems);
        Assert.True(first.Clicks.GetValueOrDefault("Open") > 0);
        Assert.False(first.Clicks.ContainsKey("Hidden"));
        Assert.Equal(first.Clicks, second.Clicks);
    }
}
