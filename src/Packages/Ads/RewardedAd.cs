/*
 * Takes one ad unit through a single load and a single showing, reporting each step through
 * events. LoadAd must succeed first; Show then marks the ad used and gives PlaceholderVideo
 * callbacks that relay button presses, the reward and the end. Nothing resets the used flag, so
 * another showing needs a new instance.
 */
using Sleighbound.Engine.Application;

namespace Sleighbound.Packages.Ads;

/// <summary>
/// A rewarded ad of the ad network for one ad unit: loaded with a request (which takes a moment and
/// fails without a route), then shown once as a <see cref="PlaceholderVideo"/>. Its events arrive on
/// the main thread.
/// </summary>
public sealed class RewardedAd
{
    private readonly AdNetwork network;
    private bool loading;
    private bool loaded;
    private bool used;

    public RewardedAd(AdNetwork network, string adUnitId)
    {
        this.network = network;
        this.adUnitId = adUnitId;
    }

    public string adUnitId { get; }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action<string>? OnAdFailedToShow;
    public event Action? OnAdClosed;
    public event Action<Reward>? OnUserEarnedReward;

    public bool IsLoaded() => loaded && !used;

    public void LoadAd(AdRequest request)
    {
        // Ignored while a load is pending or after one succeeded; a failed load leaves both flags
        // false, so it can be retried.
        if (loading || loaded) return;
        loading = true;
        Later.Run(network.Runtime, network.LoadTime, () =>
        {
            // Cleared before the events are raised, so a failure handler may call LoadAd again at
            // once.
            loading = false;
            if (!network.isInitialized)
                OnAdFailedToLoad?.Invoke("The ad network is not initialised");
            else if (network.Runtime.App.Reachability == InternetReachability.NotReachable)
                OnAdFailedToLoad?.Invoke("No network connection");
            else
            {
                loaded = true;
                OnAdLoaded?.Invoke();
            }
        });
    }

    public void Show()
    {
        if (!IsLoaded())
        {
            OnAdFailedToShow?.Invoke("The ad is not loaded");
            return;
        }
        if (PlaceholderVideo.AnyShowing(network.Runtime))
        {
            // Returns with used still false, so this ad can be shown later.
            OnAdFailedToShow?.Invoke("Another video is playing");
            return;
        }
        // Set before OnAdOpening, so its handlers already see IsLoaded return false.
        used = true;
        OnAdOpening?.Invoke();
        PlaceholderVideo.Play(network.Runtime, "Watch to the end to earn your reward", false, v =>
        {
            v.Length = network.VideoLength;
            v.SkipAfter = network.SkipAfter;
            v.ButtonPressed = () => network.ButtonPressed?.Invoke();
            v.Completed = () => OnUserEarnedReward?.Invoke(new Reward("coins", 1));
            v.Ended = result =>
            {
                // A failure after completion is not reported as one; OnAdClosed follows either
                // way.
                if (result == ShowResult.Failed && !v.IsComplete) OnAdFailedToShow?.Invoke("The ad stopped playing");
                OnAdClosed?.Invoke();
            };
        });
    }
}
