/*
 * Ties a coin payment to the shared completion event in AdsHandler, then asks AdsHandler to show a
 * rewarded video; the coins are added only when that event is invoked.
 */
using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>Rewarded-video buttons that pay through the wallet once the video has finished.</summary>
public sealed class RewardedVideoHandler : Component
{
    public static RewardedVideoHandler? Instance;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    public void AddCoinsOnVideoReward(int coinsCount)
    {
        SoundManager.Instance?.playButtonClickSound();
        Action pay = () => CoinManager.Instance?.AddCoins(coinsCount);
        // Clearing first keeps rewards from adding up: a press for 100 followed by one for 200
        // leaves just the 200 payment subscribed. It also creates the event when it is null, which
        // the next line relies on.
        removePreviousListeners();
        AdsHandler.rewardedVideoCompletionEvent!.Add("CoinManager.AddCoins " + coinsCount, pay);
        AdsHandler.Instance?.showRewardedVideoAd();
    }

    private static void removePreviousListeners()
    {
        AdsHandler.rewardedVideoCompletionEvent ??= new SceneEvent();
        AdsHandler.rewardedVideoCompletionEvent.Clear();
    }
}
