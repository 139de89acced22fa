using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>The yes and no buttons of a generic exit dialog: yes quits from the main menu, or returns to it from elsewhere.</summary>
public sealed class ExitDialogButtonHandler : Component
{
    public enum ExitDialogScene { MainMenu = 0, OtherScene = 1 }

    public ExitDialogScene exitDialogScene;

    public void ExitNoPressed()
    {
        Time.TimeScale = GameSettings.getResumedTimeScale();
        Runtime.Destroy(Owner);
        SoundManager.Instance?.playButtonClickSound();
        GameBackHandler.DialogClosed();
    }

    public void ExitYesPressed()
    {
        SoundManager.Instance?.playButtonClickSound();
        if (exitDialogScene == ExitDialogScene.OtherScene)
        {
            Time.TimeScale = GameSettings.getResumedTimeScale();
            SceneSwitch.To(PrefsConstants.MAIN_MENU_SCENE_NAME);
        }
        else
        {
            Log.Message("Quitting Application");
            Runtime.App.Quit();
        }
    }
}
