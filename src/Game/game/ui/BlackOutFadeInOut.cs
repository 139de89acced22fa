using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>A full-screen black image that fades in, holds, and fades out again, in game time.</summary>
public sealed class BlackOutFadeInOut : Component
{
    private const float fadeSeconds = 2f;
    private const float holdUntil = 2.1f;

    public static readonly Published<BlackOutFadeInOut> Instance = new();
    public UiImage? blackScreenImage;

    protected override void OnCreated() => Instance[Runtime] = this;

    protected override void OnSceneStart()
    {
        if (blackScreenImage == null) return;
        blackScreenImage.Owner.SetActive(true);
        blackScreenImage.CrossFadeAlpha(0, fadeSeconds, false);
        blackScreenImage.Enabled = false;
    }

    public void fadeIn()
    {
        if (blackScreenImage == null) return;
        // a second cycle replaces the first: two sets of toggles would leave an invisible image over the screen
        CancelScheduled(nameof(fadeOut));
        CancelScheduled(nameof(blackScreenImageToggle));
        blackScreenImage.Enabled = true;
        blackScreenImage.CrossFadeAlpha(1, fadeSeconds, false);
        Schedule(nameof(fadeOut), holdUntil);
    }

    public void fadeOut()
    {
        Schedule(nameof(blackScreenImageToggle), fadeSeconds);
        blackScreenImage?.CrossFadeAlpha(0, fadeSeconds, false);
    }

    public void blackScreenImageToggle()
    {
        if (blackScreenImage != null) blackScreenImage.Enabled = !blackScreenImage.Enabled;
    }
}
