/*
 * Drives the two simulated ad networks through loading, showing, skipping, closing and failing.
 * VideoNetwork reports through a result callback, while RewardedAd on AdNetwork raises events;
 * both put up an overlay whose buttons the tests find by name. Each test has its own scene and
 * Runtime, and the helpers shorten the video times so that a few seconds of frames cover a whole
 * video. Settings go in before Initialize, and frames must be stepped for the countdown to
 * advance.
 */
using Sleighbound.Engine.Application;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Ads;

namespace Sleighbound.Packages.Tests.Ads;

/// <summary>The two simulated networks: readiness, the placeholder video's countdown, skip and close, and their reports.</summary>
public class AdNetworksTests
{
    /// <summary>
    /// These tests need no physics, so the ground is left out.
    /// </summary>
    private readonly PackageScene scene = new(ground: false);
    private Runtime Rt => scene.Runtime;

    /// <summary>
    /// A route is set for every test so that results do not depend on the machine; tests of a lost
    /// connection override it again.
    /// </summary>
    public AdNetworksTests() => Rt.App.ReachabilityOverride = InternetReachability.ReachableViaLocalAreaNetwork;

    private VideoNetwork Video()
    {
        var n = VideoNetwork.Of(Rt);
        // The video lasts 3 seconds and may be skipped after 1; the run times in the tests are
        // chosen around these two limits.
        n.VideoLength = 3f;
        n.SkipAfter = 1f;
        n.Initialize("app", testMode: false);
        return n;
    }

    private bool Active(string name) => Rt.Find(name) != null;
    /// <summary>
    /// A missing object or button counts as a failed press, so a test fails on its assertion and
    /// not on a null reference.
    /// </summary>
    private bool Press(string name) => Rt.Find(name)?.GetComponent<UiButton>()?.Click() ?? false;

    [Fact]
    public void VideoNetworkIsReadyOnlyWhenInitialisedReachableAndIdle()
    {
        var n = VideoNetwork.Of(Rt);
        Assert.False(n.IsReady());
        n.Initialize("app", false);
        Assert.True(n.IsReady());
        Rt.App.ReachabilityOverride = InternetReachability.NotReachable;
        Assert.False(n.IsReady());
        // The route is back, this time over carrier data, so the last check can fail readiness
        // only because a video is showing.
        Rt.App.ReachabilityOverride = InternetReachability.ReachableViaCarrierDataNetwork;
        n.Show("rewardedVideo");
        Assert.False(n.IsReady());
    }

    [Fact]
    public void ShowingWhenNotReadyReportsFailedAndShowsNothing()
    {
        var results = new List<ShowResult>();
        // The network was never initialised here, and the failure arrives during the call, without
        // a frame being stepped.
        VideoNetwork.Of(Rt).Show("rewardedVideo", new ShowOptions { resultCallback = results.Add });
        Assert.Equal([ShowResult.Failed], results);
        Assert.False(Active("AdVideoOverlay"));
    }

    [Fact]
    public void AWatchedAndClosedVideoReportsFinishedOnceAndLeaves()
    {
        var n = Video();
        var results = new List<ShowResult>();
        n.Show("rewardedVideo", new ShowOptions { resultCallback = results.Add });
        scene.Frames(2);
        Assert.True(Active("AdVideoOverlay"));
        Assert.False(Active(PlaceholderVideo.SkipButtonName));
        Assert.False(Active(PlaceholderVideo.CloseButtonName));
        // This passes the 3 second end, where the skip button must be gone although its 1 second
        // wait is long over.
        scene.Run(3.2f);
        Assert.False(Active(PlaceholderVideo.SkipButtonName));
        // Reaching the end reports nothing by itself; the result waits for the close button.
        Assert.Empty(results);
        Assert.True(Press(PlaceholderVideo.CloseButtonName));
        scene.Frames(2);
        Assert.Equal([ShowResult.Finished], results);
        Assert.False(Active("AdVideoOverlay"));
        Assert.True(n.IsReady());
    }

    [Fact]
    public void TheVideoCountsInRealTimeWhilePlayIsPaused()
    {
        var n = Video();
        Rt.Time.TimeScale = 0.01f;
        n.Show("rewardedVideo", new ShowOptions());
        // 3.2 seconds at this scale is only 0.032 seconds of scaled time, far short of the 3
        // second video.
        scene.Run(3.2f);
        Assert.True(n.Showing!.IsComplete);
    }

    [Fact]
    public void SkipAppearsAfterAWhileAndReportsSkipped()
    {
        var n = Video();
        var results = new List<ShowResult>();
        int presses = 0;
        n.ButtonPressed = () => presses++;
        n.Show("rewardedVideo", new ShowOptions { resultCallback = results.Add });
        scene.Run(0.5f);
        Assert.False(Active(PlaceholderVideo.SkipButtonName));
        // The total is now 1.2 seconds, past the skip limit of 1 and well before the end at 3.
        scene.Run(0.7f);
        Assert.True(Press(PlaceholderVideo.SkipButtonName));
        scene.Frames(1);
        Assert.Equal([ShowResult.Skipped], results);
        Assert.Equal(1, presses);
        Assert.False(Active("AdVideoOverlay"));
    }

    [Fact]
    public void LosingTheRouteOrTheSceneFailsTheVideoOnce()
    {
        var n = Video();
        var results = new List<ShowResult>();
        n.Show("rewardedVideo", new ShowOptions { resultCallback = results.Add });
        scene.Run(0.5f);
        Rt.App.ReachabilityOverride = InternetReachability.NotReachable;
        // Several frames pass without a route, yet the failure may be reported only once.
        scene.Frames(3);
        Assert.Equal([ShowResult.Failed], results);

        // Without the route restored, the second video would fail for not being ready, and the
        // scene change would go untested.
        Rt.App.ReachabilityOverride = InternetReachability.ReachableViaLocalAreaNetwork;
        Rt.Scenes.Register("Empty", _ => { });
        n.Show("rewardedVideo", new ShowOptions { resultCallback = results.Add });
        Rt.Scenes.Load("Empty");
        scene.Frames(2);
        Assert.Equal([ShowResult.Failed, ShowResult.Failed], results);
    }

    private (RewardedAd Ad, List<string> Events) LoadedAd(bool reachable = true)
    {
        var network = AdNetwork.Of(Rt);
        network.VideoLength = 2f;
        network.SkipAfter = 1f;
        network.LoadTime = 0.5f;
        network.Initialize(null);
        var ad = new RewardedAd(network, "unit");
        var events = new List<string>();
        ad.OnAdLoaded += () => events.Add("loaded");
        ad.OnAdFailedToLoad += m => events.Add("failed to load: " + m);
        ad.OnAdOpening += () => events.Add("opening");
        ad.OnAdFailedToShow += m => events.Add("failed to show: " + m);
        ad.OnAdClosed += () => events.Add("closed");
        ad.OnUserEarnedReward += _ => events.Add("reward");
        // The route is cut after Initialize and before LoadAd, so it is the load itself that
        // fails.
        if (!reachable) Rt.App.ReachabilityOverride = InternetReachability.NotReachable;
        ad.LoadAd(new AdRequest.Builder().Build());
        // 0.6 seconds is 36 frames, just past the load time of 0.5 seconds or 30 frames.
        scene.Run(0.6f);
        return (ad, events);
    }

    [Fact]
    public void ARewardedAdLoadsAfterAMomentOrFailsWithoutARoute()
    {
        var (ad, events) = LoadedAd();
        Assert.True(ad.IsLoaded());
        Assert.Equal(["loaded"], events);

        // This ad shares the Runtime with the first one but has its own event list, so the earlier
        // "loaded" does not appear in it.
        var (offline, failed) = LoadedAd(reachable: false);
        Assert.False(offline.IsLoaded());
        Assert.Equal(["failed to load: No network connection"], failed);
    }

    [Theory]
    [InlineData(true, new[] { "opening", "reward", "closed" })]
    [InlineData(false, new[] { "opening", "closed" })]
    public void ARewardedAdRewardsOnlyAWatchedVideo(bool watch, string[] expected)
    {
        var (ad, events) = LoadedAd();
        // Drops the "loaded" entry so that the expected lists hold only what showing raises.
        events.Clear();
        ad.Show();
        // Showing uses the ad up at once, before the video has ended.
        Assert.False(ad.IsLoaded());
        // With a 2 second video, 2.2 seconds reaches the close button, while 1.2 seconds lands
        // between the skip limit of 1 and the end.
        scene.Run(watch ? 2.2f : 1.2f);
        Assert.True(Press(watch ? PlaceholderVideo.CloseButtonName : PlaceholderVideo.SkipButtonName));
        scene.Frames(1);
        Assert.Equal(expected, events);
    }

    [Fact]
    public void ShowingAnAdThatIsNotLoadedReportsAFailedShow()
    {
        var ad = new RewardedAd(AdNetwork.Of(Rt), "unit");
        var messages = new List<string>();
        ad.OnAdFailedToShow += messages.Add;
        ad.Show();
        Assert.Single(messages);
        Assert.False(Active("AdVideoOverlay"));
    }

    [Fact]
    public void OneVideoPlaysAtATimeAcrossBothNetworks()
    {
        var (ad, events) = LoadedAd();
        var video = Video();
        video.Show("rewardedVideo");
        Assert.False(video.IsReady());
        events.Clear();
        // The ad is loaded, so only the other network's video stands in its way.
        ad.Show();
        Assert.Equal(["failed to show: Another video is playing"], events);
        // Destroyed objects are filtered out so that only live overlays are counted.
        Assert.Single(Rt.Objects, o => o.Name == "AdVideoOverlay" && !o.IsDestroyed);
    }
}
