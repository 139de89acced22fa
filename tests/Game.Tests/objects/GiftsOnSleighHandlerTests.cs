/*
 * Tests which gift pile GiftsOnSleighHandler switches on when a scene starts, and what
 * setOtherGiftsOnSleigh then changes. Build stores mode and sleigh in the preferences, registers a
 * scene with every pile off, loads it and steps one frame, so the handler has made its choice by
 * the time a test looks. The seed passed to the runtime decides the random pile, which makes each
 * case repeatable.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Prefs;

namespace Sleighbound.Game.Tests.objects;

/// <summary>Two sleighs with three default piles and one other pile each; one gift-delivery level record.</summary>
public class GiftsOnSleighHandlerTests
{
    private sealed class PileScene
    {
        public required Runtime Runtime { get; init; }
        public required GiftsOnSleighHandler Handler { get; init; }
        public required List<string> Lines { get; init; }
        public SceneObject Pile(int sleigh, int k) => Handler.sleighGifts[sleigh].defaultGifts[k];
        public SceneObject Other(int sleigh) => Handler.sleighGifts[sleigh].otherGifts[0];
        /// <summary>
        /// Evaluated anew on each read, so it reflects the piles as they are at that moment.
        /// </summary>
        public IEnumerable<SceneObject> Shown => Handler.sleighGifts.SelectMany(g => g.defaultGifts.Concat(g.otherGifts)).Where(p => p.ActiveSelf);
    }

    private static PileScene Build(int mode, bool showDefaults, int sleigh = 0, int seed = 0)
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("SelectedMode", mode);
        prefs.SetInt("SelectedSleigh", sleigh);
        var runtime = new Runtime(prefs, seed);
        runtime.Log.EchoToStandardError = false;
        var lines = new List<string>();
        // Subscribed before the scene loads, so messages from the handler's start are caught as
        // well.
        runtime.Log.MessageLogged += (m, _, _) => lines.Add(m);
        GiftsOnSleighHandler handler = null!;
        runtime.Scenes.Register("Piles", _ =>
        {
            // The controller holds a single level record, and its isToShowDefaultGifts can veto
            // the default pile.
            new SceneObject("GameController", runtime).AddComponent<GameController>(g => g.levelInfo = [new LevelInfo { isToShowDefaultGifts = showDefaults }]);
            handler = new SceneObject("GiftsOnSleighHandler", runtime).AddComponent<GiftsOnSleighHandler>();
            for (int s = 0; s < 2; s++)
            {
                var gifts = new SleighGifts();
                // The piles are added after the component exists, so the handler must not choose
                // until the scene has been set up.
                for (int k = 0; k < 3; k++) gifts.defaultGifts.Add(Off(runtime, $"Sleigh{s}Gifts{k}"));
                gifts.otherGifts.Add(Off(runtime, $"Sleigh{s}Heap"));
                handler.sleighGifts.Add(gifts);
            }
        });
        runtime.Scenes.Load("Piles");
        runtime.Step(1f / 60f);
        return new PileScene { Runtime = runtime, Handler = handler, Lines = lines };
    }

    private static SceneObject Off(Runtime runtime, string name)
    {
        var o = new SceneObject(name, runtime);
        o.SetActive(false);
        return o;
    }

    [Theory]
    [InlineData(0, true, 0, 1)]
    [InlineData(2, true, 1, 1)]
    [InlineData(1, true, 0, 0)]
    [InlineData(0, false, 0, 0)]
    [InlineData(2, false, 1, 0)]
    public void ADefaultPileShowsOnTheChosenSleighUnlessTheLevelOrTheRidingModeSaysNo(int mode, bool showDefaults, int sleigh, int shown)
    {
        var s = Build(mode, showDefaults, sleigh);
        var on = s.Shown.ToList();
        Assert.Equal(shown, on.Count);
        // Besides the count, the shown pile must be the one randomIndex names on the chosen
        // sleigh.
        if (shown == 1) Assert.Same(s.Pile(sleigh, s.Handler.randomIndex), on[0]);
    }

    [Fact]
    public void ThePileIsDrawnFromTheSeededRandomAndEveryPileCanCome()
    {
        Assert.Equal(Build(0, true, seed: 5).Handler.randomIndex, Build(0, true, seed: 5).Handler.randomIndex);
        // Thirty seeds are enough to draw each of the three piles. Comparing whole sets also
        // proves that no index falls outside 0 to 2.
        var seen = Enumerable.Range(0, 30).Select(seed => Build(0, true, seed: seed).Handler.randomIndex).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, seen);
    }

    [Fact]
    public void AStoredSleighThisSceneLacksShowsAPileOnSleighZero()
    {
        // Only sleighs 0 and 1 exist, so the stored 7 has to fall back to 0 instead of indexing
        // past the list.
        var s = Build(0, true, sleigh: 7);
        Assert.Equal(0, s.Handler.currentSleigh);
        Assert.Single(s.Shown);
    }

    [Fact]
    public void TheOtherPileReplacesTheDefaultOne()
    {
        var s = Build(2, true, sleigh: 1);
        var pile = s.Pile(1, s.Handler.randomIndex);
        // The argument picks the pile, not the sleigh: with 0 passed, the heap on the chosen
        // sleigh 1 comes on.
        s.Handler.setOtherGiftsOnSleigh(0);
        Assert.False(pile.ActiveSelf);
        Assert.True(s.Other(1).ActiveSelf);
        Assert.Contains("Other Gifts Called", s.Lines);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void WithoutADefaultPileTheOtherPileUsesSleighZeroAndSwitchesOffItsFirstPile(int mode, bool showDefaults)
    {
        var s = Build(mode, showDefaults, sleigh: 1);
        // Switched on by hand, because no default pile was shown; otherwise the check that it goes
        // off would pass without the call doing anything.
        s.Pile(0, 0).SetActive(true);
        s.Handler.setOtherGiftsOnSleigh(0);
        Assert.False(s.Pile(0, 0).ActiveSelf);
        Assert.True(s.Other(0).ActiveSelf);
        // Sleigh 1 is the stored choice, yet its heap stays off: without a default pile the call
        // works on sleigh 0.
        Assert.False(s.Other(1).ActiveSelf);
    }
}
