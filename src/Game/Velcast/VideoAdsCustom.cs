/*
 * Shows videos through VideoNetwork, which is initialized at scene start, and reports a finished
 * rewarded one through the completion event held by AdsHandler. The static show methods look the
 * network up on each call and do nothing when no runtime is current or no ad is ready. Only
 * showCustomRewardedVideoAd passes the result callback, so only its videos can raise the event.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Packages.Ads;

namespace Velcast;

/// <summary>Rewarded videos through the video network; a finished one raises the shared completion event.</summary>
public sealed class VideoAdsCustom : Component
{
    private const string rewardedPlacementId = "rewardedVideo";

    public static int rewardedAdAlternationCount = 2;
    public static int currentShowAdCount;

    public string videoId = "";

    protected override void OnSceneStart()
    {
        videoId = AdsSettings.getVideoAppId();
        var network = VideoNetwork.Of(Runtime);
        network.ButtonPressed = () => SoundManager.Instance?.playButtonClickSound();
        network.Initialize(videoId, GameSettings.getIsTestBuild());
    }

    public static bool isAdAvailable() => Network is { } n && n.IsReady();

    public static void showCustomRewardedVideoAd()
    {
        if (Network is not { } network || !network.IsReady()) return;
        network.Show(rewardedPlacementId, new ShowOptions { resultCallback = customAdCallBack });
    }

    public static void customAdCallBack(ShowResult result)
    {
        var log = Runtime.Current?.Log;
        switch (result)
        {
            case ShowResult.Finished:
                log?.Message("Ad Finished");
                // Skipped and failed videos are just logged, so listeners that pay a reward run
                // for finished ones alone.
                rewardedVideoCompletionEvent?.Invoke();
                break;
            case ShowResult.Skipped:
                log?.Message("ad skipped");
                break;
            case ShowResult.Failed:
                log?.Message("ad failed");
                break;
        }
    }

    public static void showVideoAd(bool isSkipable)
    {
        if (Network is not { } network || !network.IsReady()) return;
        if (isSkipable) network.Show();
        else network.Show(rewardedPlacementId);
    }

    /// <summary>
    /// With an alternation count of 2, calls at counts 0, 2 and 4 show the rewarded video with the
    /// callback, and those at 1 and 3 show one without it. The count must not be zero, or the
    /// remainder throws.
    /// </summary>
    public static void showRewardedAndSimpleVideoAd()
    {
        if (currentShowAdCount % rewardedAdAlternationCount != 0) showVideoAd(false);
        else showCustomRewardedVideoAd();
        // Advances even when no ad was ready, so the turn is used up.
        currentShowAdCount++;
    }

    private static SceneEvent? rewardedVideoCompletionEvent => AdsHandler.rewardedVideoCompletionEvent;

    private static VideoNetwork? Network => Runtime.Current is { } r ? VideoNetwork.Of(r) : null;
}
