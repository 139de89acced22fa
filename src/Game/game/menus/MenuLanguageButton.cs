using Sleighbound.Packages.Localization;
using Velcast;

/// <summary>A language button of the settings dialog: the package's control, with the click and a highlight that follows.</summary>
public sealed class MenuLanguageButton : SetLanguage
{
    /// <summary>Bound to the button.</summary>
    public void languageButtonClicked()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        ApplyLanguage();
    }

    protected override void OnLanguageApplied() => MainMenuDialogHandler.Instance[Runtime]?.setSelectedLanguageBorder();
}
