/*
 * Answers the main menu's exit dialog: no resumes time and removes the dialog, while yes sets the
 * paused time scale and quits.
 */
using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>The yes and no buttons of the main menu's exit dialog.</summary>
public sealed class ExitDialogButtonHandlerMainMenu : Component
{
    public void ExitNoPressed()
    {
        Time.TimeScale = GameSettings.getResumedTimeScale(Runtime);
        Runtime.Destroy(Owner);
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        // Clears isDialogeOpen; while it stays set, the back key opens no dialog.
        GameBackHandler.DialogClosed(Runtime);
    }

    public void ExitYesPressed()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        Time.TimeScale = GameSettings.getPausedTimeScale(Runtime);
        Log.Message("Quitting Application");
        Runtime.App.Quit();
    }
}
