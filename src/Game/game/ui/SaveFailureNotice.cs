using Sleighbound.Engine.Core;

/// <summary>
/// The line across the top of the screen that says progress is not being saved. It stays over every scene
/// for a while after the preference file refuses a write, and takes no presses.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public SceneObject? banner;
    /// <summary>Real seconds the line stays up after a refusal.</summary>
    public float showSeconds = 10f;
    private double hideAt;

    public void Show()
    {
        banner?.SetActive(true);
        hideAt = Time.RealTime + showSeconds;
    }

    protected override void OnFrameTick()
    {
        if (banner is { ActiveSelf: true } && Time.RealTime >= hideAt) banner.SetActive(false);
    }
}
