using System.Globalization;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Velcast;

/// <summary>
/// The game's own rewarded-video request: after a finished video it writes the new total straight
/// into the store and into its own texts, without the wallet's event or counting.
/// </summary>
public sealed class RewardedVideoCompletionManager : Component
{
    public int coinsToGift;
    public UiText[] coinsText = [];

    public void showRewardedVideoAd(int coinsToGift)
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        var completion = AdsHandler.rewardedVideoCompletionEvent[Runtime] ??= new SceneEvent();
        completion.Clear();
        completion.Add(addCoins);
        this.coinsToGift = coinsToGift;
        AdsHandler.Instance[Runtime]?.showRewardedVideoAd();
    }

    public void addCoins()
    {
        Log.Message("coins Added" + coinsToGift);
        // Saturates like the wallet: a plain sum would wrap a large total round to a negative one.
        int now = Prefs.UpdateInt(PrefsConstants.TOTAL_COINS, stored => (int)Math.Clamp(Math.Max(0L, stored) + coinsToGift, 0, int.MaxValue));
        foreach (var t in coinsText)
            if (t != null) t.Text = now.ToString(CultureInfo.InvariantCulture);
    }
}
