using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>
/// The result scene: shows the success or the failure screen of the last level, counts towards the
/// rate-us prompt, and offers next level, retry and home, each through the loading scene.
/// </summary>
public sealed class GameCompleteButtonHandler : Component
{
    private const int defaultTotalLevels = 10;

    private int totalLevels;
    public SceneObject? levelCompleteScreen;
    public SceneObject? levelFailedScreen;

    protected override void OnCreated() => totalLevels = Prefs.GetInt(PrefsConstants.TOTAL_LEVELS, defaultTotalLevels);

    protected override void OnSceneStart()
    {
        // The paused time scale of the level's ending stays until a button is pressed.
        if (GameController.levelCompleteStatus[Runtime] == LevelCompleteStatus.Successful)
        {
            levelCompleteScreen?.SetActive(true);
            RateUsDialog.Instance[Runtime]?.addRateUsCount();
            int mode = Prefs.GetInt(PrefsConstants.SELECTED_MODE, 0);
            int level = Prefs.GetInt(PrefsConstants.SELECTED_LEVEL, 0);
            Prefs.SetInt(PrefsConstants.UNLOCKED_LEVEL + mode + (level + 1), 1);
        }
        else
        {
            levelFailedScreen?.SetActive(true);
            RateUsDialog.Instance[Runtime]?.subtractRateUsCount();
        }
    }

    /// <summary>Back to the level grid, where the player picks the next level.</summary>
    public void NextLevelBtnClicked()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        int next = Prefs.GetInt(PrefsConstants.SELECTED_LEVEL, 0) + 1;
        Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, Math.Clamp(next, 0, Math.Max(0, totalLevels - 1)));
        SceneSwitch.To(Runtime, PrefsConstants.LEVEL_SELECTION_SCENE_NAME);
        Time.TimeScale = GameSettings.getResumedTimeScale(Runtime);
        // A pause during the level's ending dialog carries the silence here; no way on may keep it.
        Runtime.Audio.MasterVolume = 1f;
    }

    public void RestartBtnClicked() => leaveTo(PrefsConstants.GAMEPLAY_SCENE_NAME);

    public void BackToHomeBtnClicked() => leaveTo(PrefsConstants.MAIN_MENU_SCENE_NAME);

    private void leaveTo(string scene)
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        SceneSwitch.To(Runtime, scene);
        Time.TimeScale = GameSettings.getResumedTimeScale(Runtime);
        Runtime.Audio.MasterVolume = 1f;
    }
}
