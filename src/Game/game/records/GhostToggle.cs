using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;
using Velcast;

/// <summary>The button that shows or hides ghosts ("ShowGhosts"), in the settings and on the pause screen; its label says which.</summary>
public sealed class GhostToggle : Component
{
    public UiText? label;

    protected override void OnEnabled() => refresh();

    public void toggleGhosts()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        Prefs.SetInt(PrefsConstants.SHOW_GHOSTS, GhostRunner.shownIn(Prefs) ? 0 : 1);
        refresh();
    }

    private void refresh()
    {
        if (label == null) return;
        var words = Localization.Of(Runtime);
        label.Text = string.Format(words.TranslateOrFallback("Settings/Ghosts"), words.TranslateOrFallback(GhostRunner.shownIn(Prefs) ? "Settings/On" : "Settings/Off"));
    }
}
