using Sleighbound.Engine.Application;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;
using Velcast;

/// <summary>
/// The window rows of the settings: full screen, vertical sync, the window's size, the effects (full or
/// low) and the 3D resolution. They change what the game wants of the window; the window applies it and remembers it for the
/// next start. The labels follow the window, so the full-screen key shows here too.
/// </summary>
public sealed class DisplayControls : Component
{
    public UiText? fullscreenText;
    public UiText? vsyncText;
    public UiText? sizeText;
    public UiButton? sizeButton;
    public UiText? effectsText;
    public UiText? renderScaleText;

    private WindowSettings Window => Runtime.App.Window;

    protected override void OnEnabled() => Refresh();

    protected override void OnFrameTick() => Refresh();

    public void toggleFullscreen()
    {
        Window.Fullscreen = !Window.Fullscreen;
        Clicked();
    }

    public void toggleVSync()
    {
        Window.VSync = !Window.VSync;
        Clicked();
    }

    public void nextWindowSize()
    {
        Window.Size = Window.NextSize();
        Clicked();
    }

    /// <summary>Effects full or low: kept in the preference store, seen by the window from its next frame.</summary>
    public void toggleEffects()
    {
        EffectsSetting.Set(Prefs, !EffectsSetting.IsFull(Prefs));
        Clicked();
    }

    /// <summary>The 3D view's share of the window's pixels, the next of its choices: kept like the effects.</summary>
    public void nextRenderScale()
    {
        RenderScaleSetting.Next(Prefs);
        Clicked();
    }

    private void Clicked()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        Refresh();
    }

    private void Refresh()
    {
        var terms = Localization.Of(Runtime);
        string OnOff(bool on) => terms.TranslateOrFallback(on ? "Settings/On" : "Settings/Off");
        if (fullscreenText != null) fullscreenText.Text = OnOff(Window.Fullscreen);
        if (vsyncText != null) vsyncText.Text = OnOff(Window.VSync);
        if (sizeText != null) sizeText.Text = Window.Size.ToString();
        if (effectsText != null) effectsText.Text = terms.TranslateOrFallback(EffectsSetting.IsFull(Prefs) ? "Settings/EffectsFull" : "Settings/EffectsLow");
        if (renderScaleText != null) renderScaleText.Text = RenderScaleSetting.Percent(Prefs) + " %";
        // Full screen has no window size to choose.
        if (sizeButton != null) sizeButton.Interactable = !Window.Fullscreen;
    }
}
