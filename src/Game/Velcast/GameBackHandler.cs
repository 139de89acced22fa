using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>Answers the back key (Escape) with the scene's exit dialog and pauses play while it is up.</summary>
public sealed class GameBackHandler : Component
{
    public static GameBackHandler? Instance;

    public ObjectTemplate? exitDialogTemplate;
    public SceneObject? exitDialog;
    public bool isDialogeOpen;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnFrameTick()
    {
        if (Input.BackPressed) showBackDialog();
    }

    public void showBackDialog()
    {
        Log.Message(isDialogeOpen.ToString());
        if (isDialogeOpen) return;
        // Pausing with no dialog to answer would leave the player stuck.
        if (exitDialogTemplate == null)
        {
            Log.Error("Exit Dialog Missing!!!");
            return;
        }
        exitDialog = Runtime.Instantiate(exitDialogTemplate);
        Time.TimeScale = GameSettings.getPausedTimeScale();
        isDialogeOpen = true;
        var team = Runtime.FindComponent<PullingHorses>();
        if (team != null) team.Enabled = false;
    }

    /// <summary>The dialog was answered with no: the next back key opens a new one.</summary>
    public static void DialogClosed()
    {
        if (Instance != null) Instance.isDialogeOpen = false;
    }
}
