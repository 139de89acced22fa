using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>Answers the back key (Escape) with the scene's exit dialog and pauses play while it is up.</summary>
public sealed class GameBackHandler : Component
{
    public static readonly Published<GameBackHandler> Instance = new();

    public ObjectTemplate? exitDialogTemplate;
    public SceneObject? exitDialog;
    public bool isDialogeOpen;

    protected override void OnCreated() => Instance[Runtime] = this;

    protected override void OnDestroyed()
    {
        if (Instance[Runtime] == this) Instance[Runtime] = null;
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
        Time.TimeScale = GameSettings.getPausedTimeScale(Runtime);
        isDialogeOpen = true;
        var team = Runtime.FindComponent<PullingHorses>();
        if (team != null) team.Enabled = false;
    }

    /// <summary>The dialog was answered with no: the next back key opens a new one.</summary>
    public static void DialogClosed(Runtime runtime)
    {
        if (Instance[runtime] is { } handler) handler.isDialogeOpen = false;
    }
}
