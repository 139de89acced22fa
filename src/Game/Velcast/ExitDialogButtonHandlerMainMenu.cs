/*
 * Answers the quit dialog: no restores the running time scale and destroys the dialog, while yes
 * quits the application.
 */
using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>The yes and no buttons of the main menu's exit dialog.</summary>
public sealed class ExitDialogButtonHandlerMainMenu : Component
{
    public void ExitNoPressed()
    {
        Time.TimeScale = GameSettings.getResumedTimeScale();
        Runtime.Destroy(Owner);
        SoundManager.Instance?.playButtonClickSound();
        // While this flag stays set, showBackDialog returns early and opens no new dialog.
        GameBackHandler.DialogClosed();
    }

    public void ExitYesPressed()
    {
        SoundManager.Instance?.playButtonClickSound();
        Time.TimeScale = GameSettings.getPausedTimeScale();
        Log.Message("Quitting Application");
        Runtime.App.Quit();
    }
}
