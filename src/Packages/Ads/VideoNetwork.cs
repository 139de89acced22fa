using Sleighbound.Engine.Application;
using Sleighbound.Engine.Core;

namespace Sleighbound.Packages.Ads;

/// <summary>
/// The simulated video network: initialised with an app id, it has a video ready for any placement
/// while the device has a route and no video is showing, and shows it as a <see cref="PlaceholderVideo"/>
/// whose result reaches the callback on the main thread.
/// </summary>
public sealed class VideoNetwork
{
    public const string DefaultPlacementId = "video";

    private readonly Runtime runtime;
    private PlaceholderVideo? showing;

    private VideoNetwork(Runtime runtime) => this.runtime = runtime;

    public static VideoNetwork Of(Runtime runtime) => runtime.Service(r => new VideoNetwork(r));

    public bool isInitialized { get; private set; }
    public bool testMode { get; private set; }
    /// <summary>The app id handed over at initialisation; it is never written to the log.</summary>
    public string? appId { get; private set; }
    public float VideoLength { get; set; } = 6f;
    public float SkipAfter { get; set; } = 2f;
    /// <summary>Heard on every press of the video's buttons.</summary>
    public Action? ButtonPressed { get; set; }
    /// <summary>The placements shown, in order, and whether someone hears their result (tools and tests read it).</summary>
    public List<(string Placement, bool WithCallback)> Shown { get; } = new();

    public PlaceholderVideo? Showing => showing is { IsDestroyed: false } ? showing : null;

    public void Initialize(string gameId, bool testMode)
    {
        appId = gameId;
        this.testMode = testMode;
        isInitialized = true;
        runtime.Log.Message("Video network initialised" + (testMode ? " in test mode" : ""));
    }

    public bool IsReady(string? placementId = null) =>
        isInitialized && !PlaceholderVideo.AnyShowing(runtime) && runtime.App.Reachability != InternetReachability.NotReachable;

    /// <summary>Shows the default placement, which may be skipped, with no one hearing the result.</summary>
    public void Show() => Show(DefaultPlacementId, null);

    public void Show(string placementId) => Show(placementId, null);

    public void Show(string placementId, ShowOptions? options)
    {
        var callback = options?.resultCallback;
        if (!IsReady(placementId))
        {
            callback?.Invoke(ShowResult.Failed);
            return;
        }
        Shown.Add((placementId, callback != null));
        showing = PlaceholderVideo.Play(runtime, "Watch to the end to earn your reward", testMode, v =>
        {
            v.Length = VideoLength;
            v.SkipAfter = SkipAfter;
            v.ButtonPressed = () => ButtonPressed?.Invoke();
            v.Ended = result => callback?.Invoke(result);
        });
    }
}
