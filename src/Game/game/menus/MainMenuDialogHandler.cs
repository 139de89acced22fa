/*
 * Opens and closes the settings dialog with a click sound, and lights the highlight whose language
 * code equals the current one, at scene start and on each call to setSelectedLanguageBorder.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Packages.Localization;
using Velcast;

/// <summary>The main menu's settings dialog and the highlight on the language in use.</summary>
public sealed class MainMenuDialogHandler : Component
{
    public static readonly Published<MainMenuDialogHandler> Instance = new();

    public SceneObject? englishHover;
    public SceneObject? chineseHover;
    public SceneObject? spanishHover;
    public SceneObject? portagueseHover;
    public SceneObject? settingsDialog;

    protected override void OnCreated() => Instance[Runtime] = this;

    protected override void OnDestroyed()
    {
        // Clears the slot only while it still holds this handler, so a late destruction cannot
        // wipe out a successor that has already registered.
        if (Instance[Runtime] == this) Instance[Runtime] = null;
    }

    protected override void OnSceneStart() => setSelectedLanguageBorder();

    public void settingsBtnClicked()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        settingsDialog?.SetActive(true);
    }

    public void selectLanguageOkBtnClicked()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        settingsDialog?.SetActive(false);
    }

    /// <summary>
    /// Must be called again after a language change, as nothing here watches for one. Codes have to
    /// match in full: a plain "en" would switch all four highlights off.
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
