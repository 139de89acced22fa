/*
 * Checks the rules for best times, medals and coins against an in-memory store. Win records a
 * finish for one fixed level, and the tests then read the result, the stored keys and the error
 * lines collected from the log. Some tests first plant values in the store, to show which are
 * believed and what the next genuine win does with them. The last two cover how a time is shown
 * and how that rounding decides a medal.
 */
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Prefs;

namespace Sleighbound.Game.Tests.Records;

/// <summary>Best times, medals and medal coins as the store keeps them, and what a hand-edited store cannot make them.</summary>
public class LevelRecordsTests
{
    /// <summary>
    /// Limits are inclusive: 30 s is still silver. Times under quickestTime are not accepted as
    /// driven.
    /// </summary>
    private static readonly LevelTargets Targets = new() { goldTime = 20, silverTime = 30, quickestTime = 8 };

    private readonly InMemoryPreferenceStore prefs = new();
    private readonly LogStream log = new() { EchoToStandardError = false };
    private readonly List<string> errors = new();

    public LevelRecordsTests() => log.MessageLogged += (m, _, k) => { if (k == LogKind.Error) errors.Add(m); };

    /// <summary>
    /// The last two arguments are the coins for silver and for gold, each paid the first time that
    /// medal is reached.
    /// </summary>
    private LevelRecords.Win Win(float seconds) => LevelRecords.win(prefs, log, "DeliveryLevel3", 0, 3, seconds, Targets, 250, 500);

    [Fact]
    public void RunsKeepTheFastestTimeAndTheBestMedalAndPayEachMedalsCoinsOnce()
    {
        // time, new best?, medal of the run, coins paid, best kept, medal kept
        (float Time, bool NewBest, LevelMedal Medal, int Coins, float Best, LevelMedal Kept)[] runs =
        [
            (41.5f, true, LevelMedal.Bronze, 0, 41.5f, LevelMedal.Bronze),
            (44f, false, LevelMedal.Bronze, 0, 41.5f, LevelMedal.Bronze),
            (29.99f, true, LevelMedal.Silver, 250, 29.99f, LevelMedal.Silver),
            (30f, false, LevelMedal.Silver, 0, 29.99f, LevelMedal.Silver),
            (20.004f, true, LevelMedal.Gold, 500, 20.004f, LevelMedal.Gold),
            (19f, true, LevelMedal.Gold, 0, 19f, LevelMedal.Gold),
            (35f, false, LevelMedal.Bronze, 0, 19f, LevelMedal.Gold),
        ];
        // Running total over the rows: 250 at the first silver and 500 at the first gold, so it
        // ends at 750 however often a medal is repeated.
        int coins = 0;
        foreach (var run in runs)
        {
            var win = Win(run.Time);
            coins += run.Coins;
            Assert.Equal((run.NewBest, run.Medal, run.Coins), (win.newBest, win.medal, win.bonus));
            // Compared to three decimals because the store holds whole milliseconds.
            Assert.Equal(run.Best, LevelRecords.best(prefs, log, "DeliveryLevel3", 0, 3, Targets)!.Value, 3);
            Assert.Equal(run.Kept, LevelRecords.medal(prefs, log, "DeliveryLevel3", 0, 3, Targets));
            Assert.Equal(coins, prefs.GetInt(PrefsConstants.TOTAL_COINS));
            // A slower win has to write 0 here, or the flag of an earlier best would linger.
            Assert.Equal(run.NewBest ? 1 : 0, prefs.GetInt(PrefsConstants.LAST_LEVEL_NEW_BEST));
        }
        Assert.Empty(errors);
    }

    [Fact]
    public void AFirstRunStraightToGoldPaysTheSilverAndTheGoldCoins()
    {
        prefs.SetInt(PrefsConstants.TOTAL_COINS, 1000);
        // Gold includes the unpaid silver: 250 + 500 = 750.
        Assert.Equal(750, Win(15).bonus);
        Assert.Equal(1750, prefs.GetInt(PrefsConstants.TOTAL_COINS));
    }

    /// <summary>
    /// Stored values are milliseconds: 3,600,001 is one past an hour and 7999 one short of the 8 s
    /// minimum.
    /// </summary>
    [Theory]
    [InlineData(-4000, "not a time")]
    [InlineData(0, "not a time")]
    [InlineData(3_600_001, "longer than an hour")]
    [InlineData(7999, "under the quickest possible 8 s")]
    public void ATamperedBestIsIgnoredWithOneErrorAndTheNextWinReplacesIt(int stored, string why)
    {
        prefs.SetInt(LevelRecords.bestKey(0, 3), stored);
        prefs.SetInt(LevelRecords.medalKey(0, 3), (int)LevelMedal.Gold);
        prefs.SetInt("TotalCoins", 420);

        Assert.Null(LevelRecords.best(prefs, log, "DeliveryLevel3", 0, 3, Targets));
        // The second read repeats the null but must not log again, hence the single error below.
        Assert.Null(LevelRecords.best(prefs, log, "DeliveryLevel3", 0, 3, Targets));
        Assert.Single(errors);
        Assert.Contains("BestTime_0_3", errors[0]);
        Assert.Contains(why, errors[0]);
        // the gold rests on that best: it goes with it, and a real run earns its coins again
        Assert.Equal(LevelMedal.None, LevelRecords.medal(prefs, log, "DeliveryLevel3", 0, 3, Targets));

        // 25 s earns silver, so 420 + 250 = 670; had the planted gold counted, nothing would be
        // paid.
        var win = Win(25);
        Assert.True(win.newBest);
        Assert.Equal(25000, prefs.GetInt(LevelRecords.bestKey(0, 3)));
        Assert.Equal(670, prefs.GetInt("TotalCoins"));
    }

    [Fact]
    public void AMedalOutOfRangeIsIgnoredWithAnError()
    {
        // A believable best of 25 s leaves the medal value as the only thing to refuse.
        prefs.SetInt(LevelRecords.bestKey(0, 3), 25000);
        prefs.SetInt(LevelRecords.medalKey(0, 3), 9);
        Assert.Equal(LevelMedal.None, LevelRecords.medal(prefs, log, "DeliveryLevel3", 0, 3, Targets));
        Assert.Contains(errors, e => e.Contains("Medal_0_3") && e.Contains("no medal"));
    }

    [Fact]
    public void ATimeNoDriveCouldMakeIsNotKeptAndPaysNothing()
    {
        prefs.SetInt(LevelRecords.bestKey(0, 3), 25000);
        // Half a second is under the 8 s minimum, so the win changes neither best nor coins, and
        // unlike a bad stored value it logs no error.
        var win = Win(0.5f);
        Assert.Equal((false, LevelMedal.None, 0), (win.newBest, win.medal, win.bonus));
        Assert.Equal(25000, prefs.GetInt(LevelRecords.bestKey(0, 3)));
        Assert.Equal(0, prefs.GetInt("TotalCoins"));
        Assert.Empty(errors);
    }

    /// <summary>
    /// Rounds to the nearest hundredth, carrying into the seconds (9.996 becomes 10.00); negative
    /// times show as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00.00")]
    [InlineData(9.994f, "00:09.99")]
    [InlineData(9.996f, "00:10.00")]
    [InlineData(65.4f, "01:05.40")]
    [InlineData(-3f, "00:00.00")]
    public void TimesReadAsMinutesSecondsAndHundredths(float seconds, string shown) => Assert.Equal(shown, LevelRecords.format(seconds));

    [Fact]
    public void AMedalGoesByTheTimeAsShown()
    {
        // 20.004 shows as 20.00 and meets the 20 s gold limit, while 20.006 shows as 20.01 and
        // misses it.
        Assert.Equal(LevelMedal.Gold, Targets.medalFor(20.004f));
        Assert.Equal(LevelMedal.Silver, Targets.medalFor(20.006f));
        Assert.Equal(LevelMedal.Bronze, Targets.medalFor(30.006f));
    }
}
