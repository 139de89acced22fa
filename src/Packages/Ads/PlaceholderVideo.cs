/*
 * Plays a timed overlay in place of an ad video and hands one result to whoever started it. Play
 * creates the object tree and lets the caller configure the component before the look is built
 * from those settings. From then on OnFrameTick moves the clock, the bar and the countdown, and
 * swaps the skip button for the close button at the end. Both buttons go through End, which
 * reports and then destroys the overlay, while destruction from elsewhere reaches Report directly.
 * The played, completed and reported fields carry the state between these steps.
 */
using System.Globalization;
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Packages.Ads;

/// <summary>
/// The full-screen stand-in for a network's video: a countdown in real time (a paused game must not
/// stall it), a skip button after a few seconds when skipping is allowed, and a close button at the end.
/// It reports exactly once: finished (closed after the end), skipped, or failed (the route was lost, or
/// the overlay went away with its scene).
/// </summary>
public sealed class PlaceholderVideo : Component
{
    public const int OverlaySortOrder = 100;
    public const string SkipButtonName = "AdSkipButton";
    public const string CloseButtonName = "AdCloseButton";

    public float Length = 6f;
    public float SkipAfter = 2f;
    public bool Skippable = true;

    /// <summary>Heard once the whole video has played, before the viewer closes it.</summary>
    public Action? Completed;
    /// <summary>Heard once, with how the video ended.</summary>
    public Action<ShowResult>? Ended;
    /// <summary>Heard on every press of the overlay's buttons (the game's click sound).</summary>
    public Action? ButtonPressed;

    /// <summary>
    /// Unscaled seconds shown so far, capped at Length.
    /// </summary>
    private float played;
    private bool completed;
    /// <summary>
    /// Set by the first result; later results are dropped and the frame tick stops working.
    /// </summary>
    private bool reported;
    private UiText? countdown;
    private UiImage? progress;
    private SceneObject? skipButton;
    private SceneObject? closeButton;

    public float Played => played;
    /// <summary>
    /// Says only that the clock reached Length: a route lost before the viewer closes still ends
    /// the video as Failed.
    /// </summary>
    public bool IsComplete => completed;

    /// <summary>Whether a video of either network is on screen: one plays at a time.</summary>
    public static bool AnyShowing(Runtime runtime) => runtime.FindComponent<PlaceholderVideo>() != null;

    /// <summary>Builds the overlay at the top of the scene and starts it.</summary>
    public static PlaceholderVideo Play(Runtime runtime, string caption, bool testMode, Action<PlaceholderVideo> configure)
    {
        PlaceholderVideo video;
        // Lifecycle calls wait until this block ends, so the component is configured and its
        // widgets exist before its first tick.
        using (runtime.DeferLifecycle())
        {
            var root = new SceneObject("AdVideoOverlay", runtime);
            root.AddComponent<UiCanvas>(c => c.SortOrder = OverlaySortOrder);
            root.AddComponent<UiRect>(r => r.Stretch());
            video = root.AddComponent<PlaceholderVideo>(configure);
            // Must follow the configure callback, because the countdown's first text is computed
            // from Length.
            video.BuildLook(root, caption, testMode);
        }
        return video;
    }

    protected override void OnFrameTick()
    {
        if (reported) return;
        // Checked before the completed test, so a lost route also ends a video that has played out
        // but is not yet closed.
        if (Runtime.App.Reachability == Engine.Application.InternetReachability.NotReachable)
        {
            End(ShowResult.Failed);
            return;
        }
        if (completed) return;
        // Capping makes the last step land exactly on Length: 5.99 + 0.05 of 6 gives 6, so the bar
        // ends full and the countdown at 0.
        played = Math.Min(Length, played + Time.UnscaledDeltaTime);
        // A Length of 0 shows a full bar instead of dividing by zero.
        if (progress != null) progress.FillAmount = Length > 0 ? played / Length : 1;
        // Rounded up, so 2.3 seconds played of 6 shows 4, and 0 appears only at the end.
        if (countdown != null) countdown.Text = Math.Ceiling(Length - played).ToString(CultureInfo.InvariantCulture);
        // With SkipAfter beyond Length the button never appears, since played stops at Length.
        if (Skippable && played >= SkipAfter) skipButton?.SetActive(true);
        if (played < Length) return;
        // Set before Completed is invoked, so a handler that calls close at once gets Finished,
        // not Skipped.
        completed = true;
        skipButton?.SetActive(false);
        closeButton?.SetActive(true);
        // The label's parent is the ring, so the disc and its number disappear together.
        countdown?.Owner.Parent?.SetActive(false);
        Completed?.Invoke();
    }

    // A scene switch takes the overlay along: whoever waits still hears how it ended.
    protected override void OnDestroyed() => Report(ShowResult.Failed);

    public void skip()
    {
        ButtonPressed?.Invoke();
        // A skip arriving after the end changes nothing; the video then waits for close.
        if (!completed) End(ShowResult.Skipped);
    }

    public void close()
    {
        ButtonPressed?.Invoke();
        // The close button stays hidden until the end, so the Skipped answer is for a call made
        // from code before that.
        End(completed ? ShowResult.Finished : ShowResult.Skipped);
    }

    private void End(ShowResult result)
    {
        // Reporting comes first because destruction reports Failed through OnDestroyed; in the
        // other order that could replace the real result.
        Report(result);
        Runtime.Destroy(Owner);
    }

    private void Report(ShowResult result)
    {
        if (reported) return;
        // Set before the callback runs, so a handler that destroys the overlay cannot cause a
        // second report.
        reported = true;
        Ended?.Invoke(result);
    }

    private void BuildLook(SceneObject root, string caption, bool testMode)
    {
        var black = Child("AdBackdrop", root, r => r.Stretch());
        black.AddComponent<UiImage>(i => { i.Color = new Color(0.03f, 0.04f, 0.09f); i.Kind = ImageKind.Plain; });

        var screen = Child("AdScreen", root, r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(1280, 720)));
        screen.AddComponent<UiImage>(i => { i.Color = new Color(0.1f, 0.17f, 0.36f); i.Kind = ImageKind.Rounded; i.CornerRadius = 40; i.Shadow = true; });
        var band = Child("AdBand", screen, r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(1280, 120)));
        band.AddComponent<UiImage>(i => { i.Color = new Color(0.84f, 0.18f, 0.23f); i.Kind = ImageKind.Rounded; i.CornerRadius = 40; i.RaycastTarget = false; });
        Label("AdTitle", band, testMode ? "Test video" : "Video", Vector2.Zero, new Vector2(900, 110), 58, new Color(0.96f, 0.76f, 0.26f));
        // k is also the horizontal anchor: flake 0 sits 80 in from the left edge, flake 1 80 in
        // from the right.
        for (int k = 0; k < 2; k++)
        {
            var flake = Child("AdFlake" + k, band, r => r.Place(new Vector2(k, 0.5f), new Vector2(k == 0 ? 80 : -80, 0), new Vector2(70, 70)));
            flake.AddComponent<UiImage>(i => { i.Picture = "snowflake"; i.Color = Color.White; i.Kind = ImageKind.Plain; i.RaycastTarget = false; });
        }
        var disc = Child("AdDisc", screen, r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(330, 330)));
        disc.AddComponent<UiImage>(i => { i.Color = new Color(0.17f, 0.26f, 0.5f); i.Kind = ImageKind.Circle; i.RaycastTarget = false; });
        var icon = Child("AdIcon", disc, r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(230, 230)));
        icon.AddComponent<UiImage>(i => { i.Picture = "video"; i.Color = new Color(0.96f, 0.76f, 0.26f); i.Kind = ImageKind.Plain; i.RaycastTarget = false; });
        Label("AdCaption", screen, caption, new Vector2(0, -230), new Vector2(1100, 80), 50, Color.White);

        var ring = Child("AdCountdownRing", root, r => r.Place(new Vector2(1, 1), new Vector2(-110, -100), new Vector2(130, 130)));
        ring.AddComponent<UiImage>(i => { i.Color = new Color(1, 1, 1, 0.16f); i.Kind = ImageKind.Circle; i.RaycastTarget = false; });
        countdown = Label("AdCountdown", ring, Math.Ceiling(Length).ToString(CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(130, 130), 60, Color.White);

        var bar = Child("AdProgressTrack", root, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(1280, 22)));
        bar.AddComponent<UiImage>(i => { i.Color = new Color(1, 1, 1, 0.2f); i.Kind = ImageKind.Rounded; i.CornerRadius = 11; i.RaycastTarget = false; });
        var fill = Child("AdProgressFill", bar, r => r.Stretch());
        progress = fill.AddComponent<UiImage>(i =>
        {
            i.Color = new Color(0.96f, 0.76f, 0.26f);
            i.Kind = ImageKind.Rounded;
            i.CornerRadius = 11;
            i.FillAmount = 0;
            i.RaycastTarget = false;
        });

        skipButton = Button(SkipButtonName, root, "Skip", "arrow_right", new Color(0.2f, 0.24f, 0.34f), skip);
        closeButton = Button(CloseButtonName, root, "Close", "close", new Color(0.84f, 0.18f, 0.23f), close);
    }

    /// <summary>
    /// Both buttons take the same place and start hidden; the tick hides skip before it shows
    /// close, so they don't overlap.
    /// </summary>
    private SceneObject Button(string name, SceneObject root, string label, string icon, Color color, Action press)
    {
        var o = Child(name, root, r => r.Place(new Vector2(1, 0), new Vector2(-210, 200), new Vector2(300, 100)));
        o.AddComponent<UiImage>(i => { i.Color = color; i.Kind = ImageKind.Rounded; i.CornerRadius = 40; i.Shadow = true; });
        // The handler's label comes from the method's name, as in "PlaceholderVideo.skip", so pass
        // a named method rather than a lambda.
        o.AddComponent<UiButton>(b => b.Icon = icon).OnClick.Add($"PlaceholderVideo.{press.Method.Name}", press);
        Label(name + "Label", o, label, new Vector2(30, 0), new Vector2(200, 100), 44, Color.White);
        o.SetActive(false);
        return o;
    }

    private static UiText Label(string name, SceneObject parent, string text, Vector2 at, Vector2 size, float fontSize, Color color)
    {
        var o = Child(name, parent, r => r.Place(new Vector2(0.5f, 0.5f), at, size));
        // Labels are not raycast targets, so the text lying over a button does not take its press.
        return o.AddComponent<UiText>(t => { t.Text = text; t.FontSize = fontSize; t.Color = color; t.Bold = true; t.RaycastTarget = false; });
    }

    private static SceneObject Child(string name, SceneObject parent, Action<UiRect> place)
    {
        var o = new SceneObject(name, parent);
        // The component type is inferred from the delegate, so this adds a UiRect and places it.
        o.AddComponent(place);
        return o;
    }
}
