using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>On wide screens, scales the UI by height so nothing spills off the sides.</summary>
public sealed class ScreenResolutionHandler : Component
{
    protected override void OnSceneStart() => setMultiResolutionScreens();

    public void setMultiResolutionScreens()
    {
        int width = Runtime.App.ScreenWidth, height = Runtime.App.ScreenHeight;
        // A window minimised to nothing has no aspect; leave the canvases as built.
        if (width <= 0 || height <= 0) return;
        float aspect = (float)width / (float)height;
        float? match = aspect > 2.0f ? 1.0f : aspect > 1.7f ? 0.8f : null;
        if (match == null) return;
        foreach (var canvas in Runtime.FindComponents<UiCanvas>(includeInactive: true))
            canvas.MatchWidthOrHeight = match.Value;
    }
}
