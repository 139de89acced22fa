using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>The yes and no buttons of a generic exit dialog: yes quits from the main menu, or returns to it from elsewhere.</summary>
public sealed class ExitDialogButtonHandler : Component
{
    public enum ExitDialogScene { MainMenu = 0, OtherScene = 1 }

    public ExitDialogScene exitDialogScene;

    public void ExitNoPressed()
    {
        Time.TimeScale = GameSettings.getResumedTimeScale(Runtime);
        Runtime.Destroy(Owner);
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        GameBackHandler.DialogClosed(Runtime);
    }

    public void ExitYesPressed()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        if (exitDialogScene == ExitDialogScene.OtherScene)
        {
            Time.TimeScale = GameSettings.getResumedTimeScale(Runtime);
            SceneSwitch.To(Runtime, PrefsConstants.MAIN_MENU_SCENE_NAME);
        }
        else
        {
            Log.Message("Quitting Application");
            Runtime.App.Quit();
        }
    }
}
