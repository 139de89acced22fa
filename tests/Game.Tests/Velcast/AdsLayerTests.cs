/*
 * Tests how ad requests travel from the dispatcher and the alternating shows to the networks, and
 * how results come back as log lines and as the completion event. Nearly all tests build an
 * `AdScene`, start a video, end it in a chosen way and then count exact log messages and event
 * calls. Dispatcher, event and settings are looked up by runtime, so each test sees only its own.
 * The settings test builds a bare runtime over a temporary folder instead, to control the asset
 * file.
 */
using Sleighbound.Engine.Application;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;
using Sleighbound.Packages.Ads;
using AdsHandler = global::Velcast.AdsHandler;
using AdsSettings = global::Velcast.AdsSettings;
using VideoAdsCustom = global::Velcast.VideoAdsCustom;

namespace Sleighbound.Game.Tests.Velcast;

/// <summary>The ad layer: one dispatcher, the video network's results, the alternating shows and the ad network's rewarded ad.</summary>
public class AdsLayerTests
{
    [Fact]
    public void ASecondDispatcherIsRefusedAndTheFirstStaysInCharge()
    {
        var s = new AdScene();
        // The newcomer is refused with an error line but not destroyed; only the registered
        // instance matters.
        var second = new SceneObject("MoreAds", s.Rt).AddComponent<AdsHandler>();
        s.Frames(1);
        Assert.Same(s.Handler, AdsHandler.Instance[s.Rt]);
        Assert.Contains(s.World.Lines, l => l.Message == "Already Instance defined" && l.Kind == LogKind.Error);
        Assert.False(second.IsDestroyed);

        // Destroying the owner frees the place at once, so the next dispatcher created can take
        // it.
        s.Rt.DestroyNow(s.Handler.Owner);
        var third = new SceneObject("LaterAds", s.Rt).AddComponent<AdsHandler>();
        Assert.Same(third, AdsHandler.Instance[s.Rt]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheVideoNetworkRunsInTestModeExactlyInATestBuild(bool testBuild)
    {
        var s = new AdScene(testBuild: testBuild);
        var network = VideoNetwork.Of(s.Rt);
        // The flag is set before the ad layer is created, so this also shows that the layer reads
        // it on start-up.
        Assert.Equal(testBuild, network.testMode);
        Assert.Equal(AdsSettings.getVideoAppId(s.Rt), network.appId);
    }

    [Fact]
    public void TheAppIdsComeFromTheSettingsAndAreNeverLogged()
    {
        var s = new AdScene();
        Assert.Equal("sleighbound-video-app", AdsSettings.getVideoAppId(s.Rt));
        Assert.Equal("sleighbound-rewarded-unit", AdsSettings.getRewardedAdUnitId(s.Rt));
        Assert.Equal("Version 1.09 beta 1", AdsSettings.Of(s.Rt).getVelcastVersion());
        Assert.DoesNotContain(s.World.Lines, l => l.Message.Contains("sleighbound-video-app"));
    }

    /// <summary>
    /// The cases are no file at all, JSON cut off before its end, a null value for the id, and a
    /// directory where the file should be. An absent file is normal and logs nothing; the other
    /// three log one error.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"videoAppId\": 12 ")]
    [InlineData("{ \"videoAppId\": null }")]
    [InlineData("a folder")]
    public void AMissingOrUnreadableAssetGivesThePlaceholders(string? content)
    {
        // The random suffix keeps the four cases from sharing a folder.
        string folder = Path.Combine(Path.GetTempPath(), nameof(AMissingOrUnreadableAssetGivesThePlaceholders) + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var file = Path.Combine(folder, "Ads Settings.json");
            if (content == "a folder") Directory.CreateDirectory(file);
            else if (content != null) File.WriteAllText(file, content);
            var rt = new Runtime(resourcesFolder: folder);
            rt.Log.EchoToStandardError = false;
            var errors = new List<string>();
            // Collects everything above a plain message, warnings included, so the later equality
            // proves that no unrelated complaint was logged either.
            rt.Log.MessageLogged += (m, _, k) => { if (k != LogKind.Message) errors.Add(m); };
            Assert.Equal("VIDEO_APP_ID", AdsSettings.getVideoAppId(rt));
            Assert.Equal("REWARDED_AD_UNIT_ID", AdsSettings.getRewardedAdUnitId(rt));
            // Read once: a file that cannot be read is one error line, not one on every use.
            Assert.Equal(content == null ? 0 : 1, errors.Count(e => e.Contains("Ads Settings")));
            Assert.Equal(errors.Count(e => e.Contains("Ads Settings")), errors.Count);
            Assert.Equal("Version 1.09 beta 1", AdsSettings.Of(rt).getVelcastVersion());
            // Values set in code must still take effect after the asset failed to load.
            AdsSettings.Of(rt).SetVideoAppId("other");
            Assert.Equal("other", AdsSettings.getVideoAppId(rt));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ARequestWithNoVideoReadyShowsAndLogsNothing()
    {
        var s = new AdScene();
        s.Rt.App.ReachabilityOverride = InternetReachability.NotReachable;
        // The line count is taken after start-up, so only lines caused by the request can change
        // it.
        int lines = s.World.Lines.Count;
        AdsHandler.Instance[s.Rt]!.showRewardedVideoAd();
        s.Frames(2);
        Assert.False(s.Showing);
        Assert.Equal(lines, s.World.Lines.Count);
    }

    [Theory]
    [InlineData(ShowResult.Finished, "Ad Finished", 1)]
    [InlineData(ShowResult.Skipped, "ad skipped", 0)]
    [InlineData(ShowResult.Failed, "ad failed", 0)]
    public void OnlyAFinishedVideoRaisesTheCompletionEvent(ShowResult how, string line, int raised)
    {
        var s = new AdScene();
        int calls = 0;
        // No event exists for this runtime until someone stores one, so the test puts in its own
        // before the show. The result is looked up when the video ends.
        AdsHandler.rewardedVideoCompletionEvent[s.Rt] = new SceneEvent().Add("count", () => calls++);
        AdsHandler.Instance[s.Rt]!.showRewardedVideoAd();
        s.EndVideo(how);
        Assert.Equal(1, s.Count(line));
        Assert.Equal(raised, calls);
    }

    [Fact]
    public void AFinishedVideoWithNoEventMadeYetIsOnlyLogged()
    {
        var s = new AdScene();
        // No event is stored here, so the finished video has nobody to tell. The handler must cope
        // with that null without throwing.
        AdsHandler.Instance[s.Rt]!.showRewardedVideoAd();
        s.EndVideo(ShowResult.Finished);
        Assert.Equal(1, s.Count("Ad Finished"));
        Assert.DoesNotContain(s.World.Lines, l => l.Kind == LogKind.Exception);
    }

    [Fact]
    public void AlternatingShowsGiveARewardedVideoWithACallbackEverySecondTime()
    {
        var s = new AdScene();
        for (int i = 0; i < 4; i++)
        {
            VideoAdsCustom.showRewardedAndSimpleVideoAd(s.Rt);
            s.EndVideo(ShowResult.Skipped);
        }
        // The flag tells whether a result callback was passed. Shows one and three have it, two
        // and four do not.
        Assert.Equal([("rewardedVideo", true), ("rewardedVideo", false), ("rewardedVideo", true), ("rewardedVideo", false)],
            VideoNetwork.Of(s.Rt).Shown);
        // All four videos were skipped, but only the two with a callback could report it.
        Assert.Equal(2, s.Count("ad skipped"));
    }

    [Fact]
    public void ShowingTheRewardedAdBeforeAnyLoadDoesNothing()
    {
        var s = new AdScene();
        int lines = s.World.Lines.Count;
        // No ad object has been loaded yet, so the call must return without an error or a log
        // line.
        s.Network.showRewardedVideoAd();
        s.Frames(2);
        Assert.False(s.Showing);
        Assert.Equal(lines, s.World.Lines.Count);
    }

    [Fact]
    public void ARewardedAdThatEarnsItsRewardRaisesTheEventOnceAndIsReplacedWhenClosed()
    {
        var s = new AdScene();
        int calls = 0;
        AdsHandler.rewardedVideoCompletionEvent[s.Rt] = new SceneEvent().Add("count", () => calls++);
        s.Network.loadRewardedVideoAd();
        // Loading takes time, so the scene must run before the ad can be shown.
        s.World.Run(0.7f);
        Assert.Equal(1, s.Count("HandleRewardedAdLoaded event received"));
        // Kept to prove below that closing creates a new ad object; a rewarded ad is used for one
        // showing only.
        var first = s.Network.rewardedAd;
        s.Network.showRewardedVideoAd();
        Assert.Equal(1, s.Count("Showing rewarded video ad"));
        Assert.Equal(1, s.Count("HandleRewardedAdOpening event received"));
        s.EndVideo(ShowResult.Finished);
        // Earning the reward and closing the ad are separate events, and only the first may pay.
        Assert.Equal(1, calls);
        Assert.Equal(1, s.Count("HandleRewardedAdClosed event received"));
        Assert.NotSame(first, s.Network.rewardedAd);
        // The replacement starts loading by itself after the close, so a second loaded line
        // appears without another request from the test.
        s.World.Run(0.7f);
        Assert.Equal(2, s.Count("HandleRewardedAdLoaded event received"));
        Assert.True(s.Network.rewardedAd!.IsLoaded());
    }

    [Fact]
    public void ARewardedAdWithoutARouteLogsTheFailedLoadAndWaits()
    {
        var s = new AdScene();
        s.Rt.App.ReachabilityOverride = InternetReachability.NotReachable;
        s.Network.loadRewardedVideoAd();
        // Two seconds is well beyond the normal load time, so a repeated attempt would show as a
        // second failure line.
        s.World.Run(2f);
        Assert.Equal(1, s.Count("HandleRewardedAdFailedToLoad event received with message: No network connection"));
        s.Network.showRewardedVideoAd();
        Assert.False(s.Showing);
    }
}
