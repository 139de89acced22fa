/*
 * Turns a button press into a video that pays coins: the press makes its payout the sole listener
 * of the shared completion event, then asks AdsHandler to show the video.
 */
using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>Rewarded-video buttons that pay through the wallet once the video has finished.</summary>
public sealed class RewardedVideoHandler : Component
{
    public static readonly Published<RewardedVideoHandler> Instance = new();

    protected override void OnCreated() => Instance[Runtime] = this;

    protected override void OnDestroyed()
    {
        if (Instance[Runtime] == this) Instance[Runtime] = null;
    }

    public void AddCoinsOnVideoReward(int coinsCount)
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        Action pay = () => CoinManager.Instance[Runtime]?.AddCoins(coinsCount);
        removePreviousListeners().Add("CoinManager.AddCoins " + coinsCount, pay);
        AdsHandler.Instance[Runtime]?.showRewardedVideoAd();
    }

    private SceneEvent removePreviousListeners()
    {
        var completion = AdsHandler.rewardedVideoCompletionEvent[Runtime] ??= new SceneEvent();
        // Drops the payout of a video that never finished: after a press for 100 and another for
        // 200, completion pays 200, not 300.
        completion.Clear();
        return completion;
    }
}
