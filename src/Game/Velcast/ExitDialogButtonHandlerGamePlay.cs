using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>The yes and no buttons of the exit dialog that the back key opens in the game-play scene.</summary>
public sealed class ExitDialogButtonHandlerGamePlay : Component
{
    public void ExitYesPressed()
    {
        Time.TimeScale = GameSettings.getResumedTimeScale(Runtime);
        // Leaving the scene is a way out of a pause too: the next scene must not start silent.
        Runtime.Audio.MasterVolume = 1f;
        SceneSwitch.To(Runtime, PrefsConstants.MAIN_MENU_SCENE_NAME);
        SoundManager.Instance[Runtime]?.playButtonClickSound();
    }

    public void ExitNoPressed()
    {
        Time.TimeScale = GameSettings.getResumedTimeScale(Runtime);
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        if (GameBackHandler.Instance[Runtime] is { } published) published.isDialogeOpen = false;
        // The back key switched it off, so the search must take switched-off components too.
        var pulling = Runtime.FindComponent<PullingHorses>(includeInactive: true);
        if (pulling != null) pulling.Enabled = true;
        Runtime.Destroy(Owner);
    }
}
