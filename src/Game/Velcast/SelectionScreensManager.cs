using Sleighbound.Engine.Core;
using Velcast.Utilities;

namespace Velcast;

public enum SELECTION_SCREENS_ENUM
{
    LEVEL_SELECTION = 0,
    GAME_MODE = 1,
    CAR_SELECTION = 2,
}

/// <summary>
/// Switches the panels of the level-selection scene, stores the chosen mode, starts free mode and
/// leaves the scene for game play, the garage or the main menu.
/// </summary>
public sealed class SelectionScreensManager : Component
{
    public static readonly Published<SelectionScreensManager> Instance = new();

    public SceneObject? noticeScreen;
    public SceneObject? giftDeliveryLevelSelectionPanel;
    public SceneObject? ridingLevelSelectionPanel;
    public SceneObject? flyingLevelSelectionPanel;
    public SceneObject? carSelectionPanel;
    public SceneObject? gameModePanel;
    public SceneObject? levelModesParent;
    private SceneObject?[] levelModes = [];

    protected override void OnCreated() => Instance[Runtime] = this;

    protected override void OnSceneStart()
    {
        Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 0);
        Prefs.SetInt(PrefsConstants.FREE_MODE, 0);
        levelModes = levelModesParent != null ? HelperFunctions.GetAllChildObjects(levelModesParent, true) : [];
        selectMode(Prefs.GetInt(PrefsConstants.SELECTED_MODE, 0));
    }

    /// <summary>Highlights the mode button of <paramref name="index"/> and stores the mode; no click, the panel operation that follows plays it.</summary>
    public void selectMode(int index)
    {
        for (int i = 0; i < levelModes.Length; i++)
        {
            var mode = levelModes[i];
            if (mode == null || mode.Children.Count < 2) continue;
            mode.Children[1].SetActive(i == index);
        }
        Prefs.SetInt(PrefsConstants.SELECTED_MODE, index);
    }

    public void showSelectedLevelSelection()
    {
        switch (Prefs.GetInt(PrefsConstants.SELECTED_MODE, 0))
        {
            case 0: showGiftDeliveryLevelSelectionPanel(); break;
            case 1: showRidingLevelSelectionPanel(); break;
            case 2: showFlyingLevelSelectionPanel(); break;
        }
    }

    public void showGiftDeliveryLevelSelectionPanel() => showLevelPanel(0, giftDeliveryLevelSelectionPanel);

    public void showRidingLevelSelectionPanel() => showLevelPanel(1, ridingLevelSelectionPanel);

    public void showFlyingLevelSelectionPanel() => showLevelPanel(2, flyingLevelSelectionPanel);

    public void showGameModePanel()
    {
        click();
        Switch(gameModePanel: true, flying: false);
    }

    public void showCarSelectionPanel()
    {
        click();
        Switch(carSelection: true);
    }

    public void showSelectionScreen(SELECTION_SCREENS_ENUM selectionScreen)
    {
        click();
        Switch(gameModePanel: selectionScreen == SELECTION_SCREENS_ENUM.GAME_MODE,
            carSelection: selectionScreen == SELECTION_SCREENS_ENUM.CAR_SELECTION);
    }

    public void startFreeMode()
    {
        click();
        Prefs.SetInt(PrefsConstants.FREE_MODE, 1);
        SceneSwitch.To(Runtime, PrefsConstants.GAMEPLAY_SCENE_NAME);
        noticeScreen?.SetActive(true);
    }

    public void NoticeOkButton()
    {
        click();
        noticeScreen?.SetActive(false);
    }

    /// <summary>Called by the level grid, which has played the click already.</summary>
    public void startGamePlay() => SceneSwitch.To(Runtime, PrefsConstants.GAMEPLAY_SCENE_NAME);

    public void backToGarage()
    {
        SceneSwitch.To(Runtime, PrefsConstants.GARAGE_SCENE_NAME);
        click();
    }

    public void backToMainMenu()
    {
        SceneSwitch.To(Runtime, PrefsConstants.MAIN_MENU_SCENE_NAME);
        click();
    }

    private void showLevelPanel(int mode, SceneObject? panel)
    {
        click();
        Prefs.SetInt(PrefsConstants.SELECTED_MODE, mode);
        giftDeliveryLevelSelectionPanel?.SetActive(panel == giftDeliveryLevelSelectionPanel);
        ridingLevelSelectionPanel?.SetActive(panel == ridingLevelSelectionPanel);
        // The flying panel is switched only when it is the one shown (and by the game-mode panel).
        if (panel == flyingLevelSelectionPanel) flyingLevelSelectionPanel?.SetActive(true);
        gameModePanel?.SetActive(false);
        carSelectionPanel?.SetActive(false);
    }

    // Null leaves the flying panel as it is, as every row but two of the panel table asks.
    private void Switch(bool gameModePanel = false, bool carSelection = false, bool? flying = null)
    {
        this.gameModePanel?.SetActive(gameModePanel);
        giftDeliveryLevelSelectionPanel?.SetActive(false);
        ridingLevelSelectionPanel?.SetActive(false);
        if (flying is { } f) flyingLevelSelectionPanel?.SetActive(f);
        carSelectionPanel?.SetActive(carSelection);
    }

    private void click() => SoundManager.Instance[Runtime]?.playButtonClickSound();
}
