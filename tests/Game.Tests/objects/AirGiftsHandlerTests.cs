/*
 * Tests AirGiftsHandler in a small scene built by hand: a throw drops a gift beside Santa, moves
 * the camera and completes the level three seconds later through the GameController. Build
 * registers the scene, loads it, steps one frame and returns a ThrowScene with the objects, the
 * store and the log lines that the tests read. The tests call the handler's methods directly, and
 * Run lets time pass in fixed frames.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Prefs;

namespace Sleighbound.Game.Tests.objects;

/// <summary>A level controller, Santa in the air, a throw button, a camera and its throw viewpoint.</summary>
public class AirGiftsHandlerTests
{
    private const float Frame = 1f / 60f;

    private sealed class ThrowScene
    {
        public required Runtime Runtime { get; init; }
        public required AirGiftsHandler Handler { get; init; }
        public required SceneObject Dialog { get; init; }
        public required InMemoryPreferenceStore Prefs { get; init; }
        public required List<string> Lines { get; init; }
        /// <summary>
        /// Time is rounded to whole frames, so 0.15 seconds is 9 steps even when the division comes
        /// out slightly under.
        /// </summary>
        public void Run(float seconds) { for (int i = 0; i < (int)Math.Round(seconds / Frame); i++) Runtime.Step(Frame); }
        /// <summary>
        /// Gifts are counted by the tag that each template below puts on its copies.
        /// </summary>
        public int Gifts => Runtime.FindAllWithTag("ThrownGift").Count;
    }

    private static ThrowScene Build(int templates)
    {
        var prefs = new InMemoryPreferenceStore();
        // The fixed seed makes the choice of templates the same in each run of the tests.
        var runtime = new Runtime(prefs, seed: 7);
        runtime.Log.EchoToStandardError = false;
        var lines = new List<string>();
        runtime.Log.MessageLogged += (m, _, _) => lines.Add(m);
        // Both are assigned inside the scene's builder, so they hold objects only once the scene
        // has been loaded further down.
        AirGiftsHandler handler = null!;
        SceneObject dialog = null!;
        runtime.Scenes.Register("Throw", _ =>
        {
            var santa = new SceneObject("Santa", runtime);
            santa.Transform.Position = new Vector3(10, 20, 30);
            dialog = new SceneObject("LevelCompleteDialog", runtime);
            dialog.SetActive(false);
            new SceneObject("GameController", runtime).AddComponent<GameController>(g =>
            {
                g.Santa = santa;
                g.gameCompleteDialog = dialog;
                g.coinsReward = 1000;
            });
            var button = new SceneObject("ThrowGiftButton", runtime);
            button.SetActive(false);
            var view = new SceneObject("GiftThrowView", runtime);
            view.Transform.Position = new Vector3(-5, 25, 12);
            view.Transform.EulerAngles = new Vector3(20, 90, 0);
            handler = new SceneObject("AirGiftsHandler", runtime).AddComponent<AirGiftsHandler>(h =>
            {
                h.throwGiftButton = button;
                h.giftInstantiationPos = new SceneObject("GiftDropPoint", runtime).Transform;
                h.camera = new SceneObject("FlightCamera", runtime);
                h.camGiftThrowPos = view.Transform;
                h.throwingGifts = Enumerable.Range(0, templates)
                    .Select(k => new ObjectTemplate("Gift" + k, r => new SceneObject("Gift" + k, r) { Tag = "ThrownGift" })).ToList();
            });
        });
        runtime.Scenes.Load("Throw");
        runtime.Step(Frame);
        return new ThrowScene { Runtime = runtime, Handler = handler, Dialog = dialog, Prefs = prefs, Lines = lines };
    }

    [Fact]
    public void AThrowDropsAGiftBesideSantaAtTheTopAndShowsItFromTheThrowViewpoint()
    {
        var s = Build(2);
        s.Handler.throwGift();
        var gift = s.Handler.cloneGift!;
        // Santa stands at (10, 20, 30), so the gift starts 1 along X and 2 along Z from him, at
        // his own height.
        Assert.Equal(new Vector3(11, 20, 32), gift.Transform.Position);
        // Without a parent the gift is not carried along by Santa or the drop point.
        Assert.Null(gift.Parent);
        var camera = s.Handler.camera!.Transform;
        Assert.Equal(new Vector3(-5, 25, 12), camera.Position);
        // For unit quaternions a dot product near 1 means the same rotation, with room for
        // rounding.
        Assert.True(Quaternion.Dot(camera.Rotation, s.Handler.camGiftThrowPos!.Rotation) > 0.9999f);
    }

    [Theory]
    // The last template never takes part; a single one is always thrown.
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 0 })]
    [InlineData(3, new[] { 0, 1 })]
    public void TheThrownTemplateIsNeverTheLastUnlessItIsTheOnlyOne(int templates, int[] expected)
    {
        var s = Build(templates);
        var used = new SortedSet<int>();
        // With two templates to choose from, forty throws leave practically no chance that one of
        // them never turns up.
        for (int i = 0; i < 40; i++)
        {
            s.Handler.throwGift();
            used.Add(s.Handler.randomIndex);
            Assert.Equal("Gift" + s.Handler.randomIndex, s.Handler.cloneGift!.Name);
        }
        // The set is sorted, so it can be compared with the expected indexes in ascending order.
        Assert.Equal(expected, used);
    }

    [Fact]
    public void TheLevelCompletesThreeSecondsAfterTheThrowAndTwoThrowsPayOnce()
    {
        var s = Build(2);
        s.Handler.throwGift();
        s.Run(1);
        s.Handler.throwGift();
        Assert.Equal(2, s.Gifts);
        // The first throw is now 2.9 seconds old, just short of its completion; the next run takes
        // it to 3.05.
        s.Run(1.9f);
        Assert.False(s.Dialog.ActiveSelf);
        s.Run(0.15f);
        Assert.True(s.Dialog.ActiveSelf);
        Assert.Equal(1000, s.Prefs.GetInt("TotalCoins", 0));
        // The second throw's completion comes a second later (sped up here past the paused ending, before
        // the result scene's load): it must not pay again.
        s.Runtime.Time.TimeScale = 1;
        // The second throw came at 1 second and is due at 4; this run goes on from 3.05 to 4.25.
        s.Run(1.2f);
        // The log line proves that the second completion did arrive and was turned away, so the
        // unchanged coins are not just a matter of timing.
        Assert.Contains(s.Lines, l => l.Contains("LevelCompleted ignored"));
        Assert.Equal(1000, s.Prefs.GetInt("TotalCoins", 0));
    }

    [Fact]
    public void TheThrowButtonShowsOnlyBetweenEnteringAndLeavingATargetZone()
    {
        var s = Build(1);
        var button = s.Handler.throwGiftButton!;
        // Build hides the button, so this shows that the handler's first frame leaves it hidden.
        Assert.False(button.ActiveSelf);
        s.Handler.triggerEnter();
        Assert.True(button.ActiveSelf);
        s.Handler.triggerExit();
        Assert.False(button.ActiveSelf);
        // Entering again after leaving must show the button once more, so a zone is not used up by
        // one visit.
        s.Handler.triggerEnter();
        Assert.True(button.ActiveSelf);
    }
}
