using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>
/// The pause button of the game-play scene and the buttons of its pause screen. Pausing slows play to the
/// paused time scale, stops the team pulling and silences all sound; every way out sets them back.
/// </summary>
public sealed class GamePlayButtonHandler : Component
{
    public SceneObject? pauseScreen;
    /// <summary>The settings reached from the pause screen, shown over it.</summary>
    public SceneObject? settingsDialog;
    private PullingHorses? pullingHorses;

    /// <summary>The engine's master volume, which the pause silences; read by play-through scripts.</summary>
    public float GlobalVolume => Runtime.Audio.MasterVolume;

    public void PauseBtnClicked()
    {
        if (pauseScreen != null) pauseScreen.SetActive(true);
        else Log.Error("Pause Screen Missing!!!");
        pullingHorses = Runtime.FindComponent<PullingHorses>(includeInactive: true);
        if (pullingHorses != null) pullingHorses.Enabled = false;
        Time.TimeScale = GameSettings.getPausedTimeScale(Runtime);
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        Runtime.Audio.MasterVolume = 0f;
        // The back key's exit dialog would resume play under the pause screen; while paused it stays shut.
        if (GameBackHandler.Instance[Runtime] is { } published) published.isDialogeOpen = true;
    }

    public void ResumeBtnClicked()
    {
        if (pauseScreen != null) pauseScreen.SetActive(false);
        else Log.Error("Pause Screen Missing!!!");
        Time.TimeScale = GameSettings.getResumedTimeScale(Runtime);
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        Runtime.Audio.MasterVolume = 1f;
        if (GameBackHandler.Instance[Runtime] is { } published) published.isDialogeOpen = false;
        // In a flying level the flight moves the team itself.
        if (!PlayMode.IsFlying(Prefs) && pullingHorses != null) pullingHorses.Enabled = true;
    }

    public void SettingsBtnClicked()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        settingsDialog?.SetActive(true);
    }

    /// <summary>Back to the pause screen, which is still up: play stays paused.</summary>
    public void SettingsOkBtnClicked()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        settingsDialog?.SetActive(false);
    }

    public void BackToHomeBtnClicked() => leaveTo(PrefsConstants.MAIN_MENU_SCENE_NAME);

    /// <summary>The same level starts again: the level, mode and free-mode choices are unchanged.</summary>
    public void RestartBtnClicked() => leaveTo(PrefsConstants.GAMEPLAY_SCENE_NAME);

    private void leaveTo(string scene)
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        SceneSwitch.To(Runtime, scene);
        Time.TimeScale = GameSettings.getResumedTimeScale(Runtime);
        Runtime.Audio.MasterVolume = 1f;
    }
}
