/*
 * Builds the scene that ad and wallet tests share and offers short helpers to drive and inspect
 * it. The constructor seeds the stored coins and the test-build flag first, then creates the
 * components and steps one frame, so a test starts with everything running. Tests then request a
 * video through one of the public components and finish it with `EndVideo`, which relies on the
 * short video timings set in the constructor.
 */
using Sleighbound.Engine.Application;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Ads;
using AdsHandler = global::Velcast.AdsHandler;
using CoinManager = global::Velcast.CoinManager;
using NetworkAds = global::Velcast.NetworkAds;
using RewardedVideoHandler = global::Velcast.RewardedVideoHandler;
using SoundManager = global::Velcast.SoundManager;
using VideoAdsCustom = global::Velcast.VideoAdsCustom;

namespace Sleighbound.Game.Tests.Velcast;

/// <summary>A small scene with the wallet, the ad layer and both rewarded-video requesters, on a reachable network.</summary>
internal sealed class AdScene
{
    public readonly GameWorld World;
    public readonly CoinManager Wallet;
    public readonly UiText WalletText;
    public readonly AdsHandler Handler;
    public readonly NetworkAds Network;
    public readonly RewardedVideoHandler Videos;
    public readonly RewardedVideoCompletionManager Completion;
    public readonly UiText CompletionText;
    /// <summary>
    /// Values passed by the wallet's event, in order. The recorder is attached before the first
    /// frame, so a change raised during start-up would show up here too.
    /// </summary>
    public readonly List<int> WalletRaised = new();

    public AdScene(int coins = 0, bool testBuild = false)
    {
        // The coins must be in the store before the wallet exists, because it takes its total from
        // there.
        World = new GameWorld(p => p.SetInt("TotalCoins", coins));
        global::Velcast.GameSettings.Of(World.Runtime).SetIsTestBuild(testBuild);
        Rt.App.ReachabilityOverride = InternetReachability.ReachableViaLocalAreaNetwork;
        new SceneObject("SoundManager", World.Runtime).AddComponent<SoundManager>();
        WalletText = new SceneObject("WalletText", World.Runtime).AddComponent<UiText>();
        Wallet = new SceneObject("CoinManager", World.Runtime).AddComponent<CoinManager>(m => m.coinsTextArray = [WalletText]);
        Wallet.OnCoinsUpgrade.Add("record", WalletRaised.Add);
        var ads = new SceneObject("Ads", World.Runtime);
        Handler = ads.AddComponent<AdsHandler>();
        ads.AddComponent<VideoAdsCustom>();
        Network = ads.AddComponent<NetworkAds>();
        Videos = new SceneObject("Videos", World.Runtime).AddComponent<RewardedVideoHandler>();
        CompletionText = new SceneObject("CompletionText", World.Runtime).AddComponent<UiText>();
        Completion = new SceneObject("Completion", World.Runtime).AddComponent<RewardedVideoCompletionManager>(m => m.coinsText = [CompletionText]);
        // Both networks get the same timings, a two-second video that can be skipped after one.
        // The waits in `EndVideo` are chosen to fit them, so change them together.
        var video = VideoNetwork.Of(Rt);
        video.VideoLength = 2f;
        video.SkipAfter = 1f;
        var adNetwork = AdNetwork.Of(Rt);
        adNetwork.VideoLength = 2f;
        adNetwork.SkipAfter = 1f;
        Frames(1);
    }

    public Runtime Rt => World.Runtime;
    /// <summary>
    /// The default of -1 tells a key that was never written from a stored total of zero.
    /// </summary>
    public int Stored => World.Prefs.GetInt("TotalCoins", -1);
    public bool Showing => Rt.Find("AdVideoOverlay") != null;
    /// <summary>
    /// Counts whole-message matches only; a line that merely contains the text is not counted.
    /// </summary>
    public int Count(string line) => World.Lines.Count(l => l.Message == line);

    public void Frames(int n) { for (int i = 0; i < n; i++) Rt.Step(GameWorld.Frame); }

    /// <summary>Plays the video on screen to its end or stops it the way given.</summary>
    public void EndVideo(ShowResult how)
    {
        Assert.True(Showing, "no video on screen");
        switch (how)
        {
            case ShowResult.Finished:
                // Slightly longer than the two-second video, so the close button is ready.
                World.Run(2.2f);
                Press("AdCloseButton");
                break;
            case ShowResult.Skipped:
                // Past the one-second skip limit but before the end, so the video counts as
                // skipped and not finished.
                World.Run(1.2f);
                Press("AdSkipButton");
                break;
            case ShowResult.Failed:
                // The network drops in mid-video, which makes it fail. It is restored afterwards
                // so that later requests in the same test can still find a video.
                World.Run(0.5f);
                Rt.App.ReachabilityOverride = InternetReachability.NotReachable;
                Frames(2);
                Rt.App.ReachabilityOverride = InternetReachability.ReachableViaLocalAreaNetwork;
                break;
        }
        Frames(2);
        Assert.False(Showing);
    }

    /// <summary>
    /// A missing object, a missing button and a click that is refused all end in the same failed
    /// assertion, which names the object.
    /// </summary>
    public void Press(string name) =>
        Assert.True(Rt.Find(name)?.GetComponent<UiButton>()?.Click() ?? false, name + " could not be pressed");
}
