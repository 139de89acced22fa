using Sleighbound.Engine.Application;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;
using Velcast;

/// <summary>
/// The window rows of the settings: full screen, vertical sync, the window's size and the effects (full or
/// low). They change what the game wants of the window; the window applies it and remembers it for the
/// next start. The labels follow the window, so the full-screen key shows here too.
/// </summary>
public sealed class DisplayControls : Component
{
    public UiText? fullscreenText;
    public UiText? vsyncText;
    public UiText? sizeText;
    public UiButton? sizeButton;
    public UiText? effectsText;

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
        // Full screen has no window size to choose.
        if (sizeButton != null) sizeButton.Interactable = !Window.Fullscreen;
    }
}
