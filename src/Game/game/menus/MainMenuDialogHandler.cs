/*
 * Opens and closes the settings dialog, and publishes itself through a static reference so that
 * MenuLanguageButton can have the highlight redrawn once a language is applied.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Packages.Localization;
using Velcast;

/// <summary>The main menu's settings dialog and the highlight on the language in use.</summary>
public sealed class MainMenuDialogHandler : Component
{
    public static MainMenuDialogHandler? Instance;

    public SceneObject? englishHover;
    public SceneObject? chineseHover;
    public SceneObject? spanishHover;
    public SceneObject? portagueseHover;
    public SceneObject? settingsDialog;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        // A later handler may already have taken over Instance; clearing it unconditionally would
        // cut the language buttons off from that one.
        if (Instance == this) Instance = null;
    }

    protected override void OnSceneStart() => setSelectedLanguageBorder();

    public void settingsBtnClicked()
    {
        SoundManager.Instance?.playButtonClickSound();
        settingsDialog?.SetActive(true);
    }

    public void selectLanguageOkBtnClicked()
    {
        SoundManager.Instance?.playButtonClickSound();
        settingsDialog?.SetActive(false);
    }

    /// <summary>
    /// Exactly one border lights when the current code matches, so "es-ES" shows spanishHover
    /// alone; any other code, even plain "es", turns all four off.
    /// </summary>
    public void setSelectedLanguageBorder()
    {
        string language = Localization.Of(Runtime).CurrentLanguage;
        englishHover?.SetActive(language == "en-US");
        chineseHover?.SetActive(language == "zh-CN");
        spanishHover?.SetActive(language == "es-ES");
        portagueseHover?.SetActive(language == "pt-BR");
    }
}
