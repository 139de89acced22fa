/*
 * Shows videos through the video network and reports a finished rewarded one on the completion
 * event shared through AdsHandler. Scene start initialises the network with the identifier from
 * the settings; the static methods then work for any given runtime, without the component. Each
 * show method first checks that the network is ready and otherwise does nothing.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Packages.Ads;

namespace Velcast;

/// <summary>Rewarded videos through the video network; a finished one raises the shared completion event.</summary>
public sealed class VideoAdsCustom : Component
{
    private const string rewardedPlacementId = "rewardedVideo";

    public static int rewardedAdAlternationCount = 2;
    public static readonly RunValue<int> currentShowAdCount = new();

    public string videoId = "";

    protected override void OnSceneStart()
    {
        videoId = AdsSettings.getVideoAppId(Runtime);
        var network = VideoNetwork.Of(Runtime);
        network.ButtonPressed = () => SoundManager.Instance[Runtime]?.playButtonClickSound();
        network.Initialize(videoId, GameSettings.getIsTestBuild(Runtime));
    }

    public static bool isAdAvailable(Runtime runtime) => Network(runtime).IsReady();

    public static void showCustomRewardedVideoAd(Runtime runtime)
    {
        var network = Network(runtime);
        if (!network.IsReady()) return;
        network.Show(rewardedPlacementId, new ShowOptions { resultCallback = result => customAdCallBack(runtime, result) });
    }

    public static void customAdCallBack(Runtime runtime, ShowResult result)
    {
        var log = runtime.Log;
        switch (result)
        {
            // Only a finished video raises the event; a skipped or failed one is just logged, so
            // its listeners stay registered and unpaid.
            case ShowResult.Finished:
                log.Message("Ad Finished");
                AdsHandler.rewardedVideoCompletionEvent[runtime]?.Invoke(log);
                break;
            case ShowResult.Skipped:
                log.Message("ad skipped");
                break;
            case ShowResult.Failed:
                log.Message("ad failed");
                break;
        }
    }

    public static void showVideoAd(Runtime runtime, bool isSkipable)
    {
        var network = Network(runtime);
        if (!network.IsReady()) return;
        // Neither call passes a result callback, so videos shown here do not reach
        // customAdCallBack, even on the rewarded placement.
        if (isSkipable) network.Show();
        else network.Show(rewardedPlacementId);
    }

    public static void showRewardedAndSimpleVideoAd(Runtime runtime)
    {
        // With an alternation of 2, count 0 shows the video with the callback, 1 the one without,
        // 2 the first again. The count advances even when no video was ready. The divisor must not
        // be zero.
        if (currentShowAdCount[runtime] % rewardedAdAlternationCount != 0) showVideoAd(runtime, false);
        else showCustomRewardedVideoAd(runtime);
        currentShowAdCount[runtime]++;
    }


    private static VideoNetwork Network(Runtime runtime) => VideoNetwork.Of(runtime);
}
