/*
 * Runs the ad network's rewarded ad from request to reward. Scene start only initialises the
 * network; an ad is requested when loadRewardedVideoAd is called, and showRewardedVideoAd shows it
 * once it has loaded. Closing the ad requests the next one, while an earned reward raises the
 * completion event shared through AdsHandler, whose listeners do the paying.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Packages.Ads;

namespace Velcast;

/// <summary>The ad network's rewarded ad: loads, logs its events, and is replaced by a fresh one after closing.</summary>
public sealed class NetworkAds : Component
{
    public static readonly Published<NetworkAds> Instance = new();

    public RewardedAd? rewardedAd;
    public bool loadRewardedAdInCurrentScene;

    protected override void OnCreated() => Instance[Runtime] = this;

    protected override void OnDestroyed()
    {
        // Empties the slot only while it still holds this component, so another one published
        // there since stays reachable.
        if (Instance[Runtime] == this) Instance[Runtime] = null;
    }

    protected override void OnSceneStart()
    {
        var network = AdNetwork.Of(Runtime);
        network.ButtonPressed = () => SoundManager.Instance[Runtime]?.playButtonClickSound();
        network.Initialize(_ => { });
    }

    public void loadRewardedVideoAd()
    {
        rewardedAd = new RewardedAd(AdNetwork.Of(Runtime), AdsSettings.getRewardedAdUnitId(Runtime));
        // Subscribed before the load starts, so a load that answers at once is heard too.
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.OnAdOpening += HandleRewardedAdOpening;
        rewardedAd.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.LoadAd(new AdRequest.Builder().Build());
    }

    public void showRewardedVideoAd()
    {
        // With no loaded ad the call ends silently and starts no load.
        if (rewardedAd == null || !rewardedAd.IsLoaded()) return;
        rewardedAd.Show();
        Log.Message("Showing rewarded video ad");
    }

    public void HandleRewardedAdLoaded() => Log.Message("HandleRewardedAdLoaded event received");

    public void HandleRewardedAdFailedToLoad(string message) =>
        Log.Message("HandleRewardedAdFailedToLoad event received with message: " + message);

    public void HandleRewardedAdOpening() => Log.Message("HandleRewardedAdOpening event received");

    public void HandleRewardedAdFailedToShow(string message) =>
        Log.Message("HandleRewardedAdFailedToShow event received with message: " + message);

    public void HandleRewardedAdClosed()
    {
        Log.Message("HandleRewardedAdClosed event received");
        // Closing may come with the scene's end, when this component is already gone.
        if (!IsDestroyed) loadRewardedVideoAd();
    }

    /// <summary>
    /// The reward's own contents are not read: the listeners on the completion event decide what is
    /// paid, and without an event nothing happens.
    /// </summary>
    public void HandleUserEarnedReward(Reward reward) => AdsHandler.rewardedVideoCompletionEvent[Runtime]?.Invoke(Log);
}
