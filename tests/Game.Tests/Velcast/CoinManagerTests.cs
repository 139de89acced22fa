/*
 * Tests that the stored total changes at once while the counting text catches up over several
 * frames. The nested `Wallet` builds a world with an optional stored total, both kinds of text and
 * a recorder for the change event. Tests add or remove coins, then tick frames or call
 * `CountToEnd` to follow the counter. The expected values pin down the step size, the limits of
 * the total and what happens when a change arrives during a count.
 */
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using CoinCounter = global::Velcast.CoinCounter;
using CoinManager = global::Velcast.CoinManager;
using SoundManager = global::Velcast.SoundManager;

namespace Sleighbound.Game.Tests.Velcast;

/// <summary>A wallet with one plain text and one counting text, on a store that may already hold coins.</summary>
public class CoinManagerTests
{
    private sealed class Wallet
    {
        public readonly GameWorld World;
        public readonly CoinManager Manager;
        public readonly UiText Plain, Counting;
        public readonly List<int> Raised = new();

        public Wallet(int? stored)
        {
            // Null leaves the key unwritten, which is how a fresh install looks; zero would be a
            // stored value.
            World = new GameWorld(p => { if (stored is { } s) p.SetInt("TotalCoins", s); });
            new SceneObject("SoundManager", World.Runtime).AddComponent<SoundManager>();
            Plain = new SceneObject("PlainCoins", World.Runtime).AddComponent<UiText>();
            Counting = new SceneObject("CountingCoins", World.Runtime).AddComponent<UiText>();
            Manager = new SceneObject("CoinManager", World.Runtime).AddComponent<CoinManager>(m =>
            {
                m.coinsTextArray = [Plain];
                m.coinsTextWithCountingAnim = [Counting];
            });
            // Attached before the first frame so that no change is missed.
            Manager.OnCoinsUpgrade.Add("record", Raised.Add);
            World.Runtime.Step(GameWorld.Frame);
        }

        /// <summary>
        /// The odd default cannot be mistaken for a real total, so a stored zero proves that the
        /// manager wrote it.
        /// </summary>
        public int Stored => World.Prefs.GetInt("TotalCoins", -12345);
        /// <summary>
        /// Looked up on each call, because the counter is added to the text only when counting is
        /// needed; until then this is null.
        /// </summary>
        public CoinCounter? Counter => Counting.Owner.GetComponent<CoinCounter>();
        public void Tick(int frames = 1) { for (int i = 0; i < frames; i++) World.Runtime.Step(GameWorld.Frame); }

        /// <summary>Ticks until the counting text shows the total, answering the values it showed.</summary>
        public List<string> CountToEnd(int limit = 500)
        {
            var shown = new List<string>();
            // The pattern reads the counter afresh before each tick and stops when the animation
            // is off or the target is reached. The limit keeps a stuck counter from looping
            // forever.
            for (int i = 0; i < limit && Counter is { playAnimation: true, currentValue: var c, maxValue: var m } && c < m; i++)
            {
                Tick();
                shown.Add(Counting.Text);
            }
            return shown;
        }
    }

    [Fact]
    public void AFreshInstallHoldsZeroFromTheFirstFrame()
    {
        var w = new Wallet(stored: null);
        Assert.Equal(0, w.Manager.getTotalCoins());
        Assert.Equal(0, w.Stored);
        Assert.Equal("0", w.Plain.Text);
        Assert.Equal("0", w.Counting.Text);
    }

    /// <summary>
    /// The step is the amount divided by 50, rounded down. 1000 gives 20, so 500 first shows 520
    /// and takes 50 ticks. 30 gives 0, yet the text still moves by 1 and takes 30 ticks. 149 gives
    /// 2: after 74 ticks it shows 148, and the last tick stops at 149 instead of 150.
    /// </summary>
    [Theory]
    [InlineData(500, 1000, 1500, "520", 50, 20)]
    [InlineData(0, 30, 30, "1", 30, 0)]
    [InlineData(0, 75, 75, "1", 75, 1)]
    [InlineData(0, 149, 149, "2", 75, 2)]
    [InlineData(0, 1000000, 1000000, "20000", 50, 20000)]
    public void AddingCoinsStoresAtOnceAndCountsUpInSteps(int before, int coins, int after, string firstShown, int ticks, int step)
    {
        var w = new Wallet(before);
        w.Manager.AddCoins(coins);

        Assert.Equal(after, w.Stored);
        // The event carries the total from before the change, not the new one.
        Assert.Equal([before], w.Raised);
        Assert.Contains(w.World.Lines, l => l.Message == "couting speed " + step);
        // No tick has run yet, so the plain text must have been set by the call itself.
        Assert.Equal(after.ToString(), w.Plain.Text);
        var shown = w.CountToEnd();
        Assert.Equal(firstShown, shown[0]);
        Assert.Equal(ticks, shown.Count);
        Assert.Equal(after.ToString(), shown[^1]);
        Assert.Equal(after.ToString(), w.Plain.Text);
    }

    /// <summary>
    /// Sums past the largest int stay there and sums below zero become zero. In the last row a
    /// stored -50 counts as zero before the addition, so adding 10 gives 10 and not 0.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 1000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(100, -500, 0)]
    [InlineData(-50, 10, 10)]
    public void TheTotalNeitherWrapsNorGoesNegative(int before, int coins, int after)
    {
        var w = new Wallet(before);
        w.Manager.AddCoins(coins);
        Assert.Equal(after, w.Stored);
        w.CountToEnd();
        Assert.Equal(after.ToString(), w.Counting.Text);
        // A step past the largest int would wrap to a negative value, even if the final text were
        // right.
        Assert.True(w.Counter!.currentValue >= 0);
    }

    [Fact]
    public void ATakingAwayAdditionShowsTheLowerTotalAtOnceAndStopsTheSoundNextTick()
    {
        var w = new Wallet(500);
        w.Manager.AddCoins(-100);
        Assert.Equal(400, w.Stored);
        Assert.Equal("400", w.Counting.Text);
        // The sound starts with any addition, and only the next tick notices that there is nothing
        // to count up.
        Assert.True(w.Counter!.audioSource!.IsPlaying);
        w.Tick();
        Assert.False(w.Counter.audioSource.IsPlaying);
        Assert.False(w.Counter.playAnimation);
        Assert.Equal("400", w.Counting.Text);
    }

    [Fact]
    public void AnotherAdditionWhileCountingCountsOnFromThePreviousTarget()
    {
        var w = new Wallet(0);
        w.Manager.AddCoins(1000);
        w.Tick(5);
        w.Manager.AddCoins(500);
        w.Tick();
        // Five ticks of 20 had shown 100. The new count starts at the old target of 1000, and 500
        // more gives a step of 10, hence 1010.
        Assert.Equal("1010", w.Counting.Text);
        Assert.Equal(1500, w.CountToEnd().Select(int.Parse).Last());
    }

    /// <summary>
    /// One coin too many is refused, the exact total is allowed, and a negative amount is refused
    /// so that removal cannot add coins. A refusal raises no event.
    /// </summary>
    [Theory]
    [InlineData(200, 201, 200, false)]
    [InlineData(200, 200, 0, true)]
    [InlineData(200, -50, 200, false)]
    public void RemovingCoinsOnlyWhenTheTotalHoldsThem(int before, int coins, int after, bool raised)
    {
        var w = new Wallet(before);
        w.Manager.RemoveCoins(coins);
        Assert.Equal(after, w.Stored);
        Assert.Equal(raised ? [before] : [], w.Raised);
        Assert.Equal(after.ToString(), w.Plain.Text);
        Assert.Equal(after.ToString(), w.Counting.Text);
    }

    [Fact]
    public void RemovingCoinsDuringACountEndsItAtTheLowerTotal()
    {
        var w = new Wallet(0);
        w.Manager.AddCoins(1000);
        w.Tick(3);
        w.Manager.RemoveCoins(900);
        // Three ticks had shown 60. Ten more at 20 would reach 260 if the counter kept its old
        // target.
        w.Tick(10);
        Assert.Equal(100, w.Stored);
        Assert.Equal("100", w.Counting.Text);
        Assert.False(w.Counter!.playAnimation);
    }

    [Fact]
    public void TooFewCoinsPlaysTheFailureSoundOnceWhenAskedTo()
    {
        var w = new Wallet(100);
        // Throws away sounds queued during setup, so the list read below holds only those of the
        // three checks.
        w.World.Runtime.Audio.Drain();

        Assert.False(w.Manager.hasCoins(150, playSound: true));
        Assert.True(w.Manager.hasCoins(100, playSound: false));
        Assert.False(w.Manager.hasCoins(101, playSound: false));

        var sounds = w.World.Runtime.Audio.Drain();
        Assert.Equal(["failure"], sounds.Select(r => r.Clip?.Name));
        Assert.Equal(100, w.Stored);
        Assert.Contains(w.World.Lines, l => l.Message == "total Coins are : 100");
    }

    [Fact]
    public void ACountingTextSwitchedOffShowsTheTotalWithoutCounting()
    {
        var w = new Wallet(10);
        w.Counting.Owner.SetActive(false);
        w.Manager.AddCoins(1000);
        Assert.Equal("1010", w.Counting.Text);
        // An inactive text gets no counter; it receives the total directly.
        Assert.Null(w.Counter);
        Assert.Contains(w.World.Lines, l => l.Message == "Not Active in hierarchy");
    }

    [Fact]
    public void ACounterSetToCountInTheSceneCountsFromZeroWithItsOwnStep()
    {
        var world = new GameWorld();
        var text = new SceneObject("Counter", world.Runtime).AddComponent<UiText>();
        var counter = text.Owner.AddComponent<CoinCounter>(c => { c.playAnimation = true; c.maxValue = 100; });
        world.Runtime.Step(GameWorld.Frame);
        // This counter uses its own step of 40: 40, then 80, then 100, because the third step is
        // cut at the maximum.
        Assert.Equal("40", text.Text);
        world.Runtime.Step(GameWorld.Frame);
        world.Runtime.Step(GameWorld.Frame);
        Assert.Equal("100", text.Text);
        Assert.Equal("coin", counter.audioSource!.Clip!.Name);
    }
}
