using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>
/// The one entry point for rewarded videos. The first dispatcher stays in charge; a second one is
/// refused. A finished video raises <see cref="rewardedVideoCompletionEvent"/>.
/// </summary>
public sealed class AdsHandler : Component
{
    public static readonly Published<AdsHandler> Instance = new();

    /// <summary>Raised when a viewer has earned a reward; created by the first requester that needs it.</summary>
    public static readonly RunValue<SceneEvent?> rewardedVideoCompletionEvent = new();

    protected override void OnCreated()
    {
        if (!isLive(Instance[Runtime]))
        {
            Instance[Runtime] = this;
            return;
        }
        Log.Error("Already Instance defined");
    }

    protected override void OnDestroyed()
    {
        if (Instance[Runtime] == this) Instance[Runtime] = null;
    }

    public void showRewardedVideoAd() => VideoAdsCustom.showCustomRewardedVideoAd(Runtime);

    // A dispatcher of a world that no longer runs (another runtime) counts as gone, like a destroyed one.
    private bool isLive(AdsHandler? other) =>
        other != null && !other.IsDestroyed && other.Owner.Runtime == Runtime;
}
