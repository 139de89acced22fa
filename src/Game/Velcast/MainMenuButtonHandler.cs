using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Velcast;

/// <summary>
/// The main menu's buttons, and in a test build the two developer buttons drawn over the menu
/// ("Delete Pref", "Coins Gift").
/// </summary>
public sealed class MainMenuButtonHandler : Component
{
    public const int coinsGiftAmount = 1000000;

    /// <summary>The menu's own privacy note, shown when the settings give no privacy page to open.</summary>
    public SceneObject? privacyNotice;

    private DebugGuiButton? deletePrefButton;
    private DebugGuiButton? coinsGiftButton;

    protected override void OnSceneStart()
    {
        deletePrefButton = DebugButton("DeletePrefButton", "Delete Pref", 0, deletePrefs);
        coinsGiftButton = DebugButton("CoinsGiftButton", "Coins Gift", 1, coinsGift);
        ShowDebugButtons();
    }

    protected override void OnFrameTick() => ShowDebugButtons();

    public void startGarage()
    {
        SceneSwitch.To(Runtime, PrefsConstants.GARAGE_SCENE_NAME);
        SoundManager.Instance[Runtime]?.playButtonClickSound();
    }

    public void startLevelSelection()
    {
        SceneSwitch.To(Runtime, PrefsConstants.LEVEL_SELECTION_SCENE_NAME);
        SoundManager.Instance[Runtime]?.playButtonClickSound();
    }

    public void moreAppsButtonPressed()
    {
        StorePage.Open(Runtime, MenuLinks.getMoreAppsAddress(Runtime));
        SoundManager.Instance[Runtime]?.playButtonClickSound();
    }

    public void privacyPolicyButtonPressed()
    {
        if (MenuLinks.hasPrivacyPolicyAddress(Runtime) || privacyNotice == null) StorePage.Open(Runtime, MenuLinks.getPrivacyPolicyAddress(Runtime));
        else privacyNotice.SetActive(true);
        SoundManager.Instance[Runtime]?.playButtonClickSound();
    }

    public void privacyNoticeOkPressed()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        privacyNotice?.SetActive(false);
    }

    /// <summary>Opens the game's store page; the rate-us counter is left alone.</summary>
    public void rateUsButtonPressed()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        StorePage.OpenGamePage(Runtime);
    }

    public void deletePrefs()
    {
        Prefs.DeleteAll();
        Log.Message("Pref Deleted");
    }

    public void coinsGift()
    {
        if (CoinManager.Instance[Runtime] is not { } coins)
        {
            Log.Error("Coin Manager Missing!!!");
            return;
        }
        coins.AddCoins(coinsGiftAmount);
    }

    // The flag can be flipped through the settings' editing interface while the menu is up.
    private void ShowDebugButtons()
    {
        bool show = GameSettings.getIsTestBuild(Runtime);
        if (deletePrefButton != null) deletePrefButton.Enabled = show;
        if (coinsGiftButton != null) coinsGiftButton.Enabled = show;
    }

    private DebugGuiButton DebugButton(string name, string label, int row, Action press)
    {
        var o = new SceneObject(name, Owner);
        var b = o.AddComponent<DebugGuiButton>(b =>
        {
            b.Label = label;
            b.Area = new Vector4(10, 10 + row * 70, 200, 60);
            b.Enabled = false;
        });
        b.OnPressed.Add($"MainMenuButtonHandler.{press.Method.Name}", press);
        return b;
    }
}
