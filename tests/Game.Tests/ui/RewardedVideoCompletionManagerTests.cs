/*
 * Runs the game's rewarded-video request through an AdScene and compares three things: the stored
 * coins, the request's own text and the wallet. A request is made with showRewardedVideoAd and
 * settled by EndVideo with a result, and only a finished video pays.
 */
using Sleighbound.Game.Tests.Velcast;
using Sleighbound.Packages.Ads;

namespace Sleighbound.Game.Tests.ui;

/// <summary>The game's own request: straight into the store and its own texts, never through the wallet.</summary>
public class RewardedVideoCompletionManagerTests
{
    [Fact]
    public void AFinishedVideoAddsToTheStoreAndItsTextsButNotThroughTheWallet()
    {
        var s = new AdScene(coins: 300);
        // The wallet's text is set by hand to match the store, so any update through the wallet
        // would show: the store goes from 300 to 500 while this text stays at 300.
        s.WalletText.Text = "300";
        s.Completion.showRewardedVideoAd(200);
        s.EndVideo(ShowResult.Finished);
        Assert.Equal(1, s.Count("coins Added200"));
        Assert.Equal(500, s.Stored);
        Assert.Equal("500", s.CompletionText.Text);
        Assert.Empty(s.WalletRaised);
        Assert.Equal("300", s.WalletText.Text);
    }

    [Theory]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void ASkippedOrFailedVideoPaysNothing(ShowResult how)
    {
        var s = new AdScene(coins: 300);
        s.Completion.showRewardedVideoAd(200);
        s.EndVideo(how);
        Assert.Equal(300, s.Stored);
        Assert.Equal(0, s.Count("coins Added200"));
    }

    [Fact]
    public void ThePaymentSaturatesLikeTheWalletInsteadOfWrapping()
    {
        // Only 10 coins fit below the limit. A plain int addition of 200 would wrap to a negative
        // number, so the sum has to stop at int.MaxValue.
        var s = new AdScene(coins: int.MaxValue - 10);
        s.Completion.coinsToGift = 200;
        s.Completion.addCoins();
        Assert.Equal(int.MaxValue, s.Stored);
    }
}
