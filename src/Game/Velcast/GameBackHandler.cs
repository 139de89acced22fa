using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>Answers the back key (Escape) with an exit dialog and pauses play while it is up.</summary>
public sealed class GameBackHandler : Component
{
    public static GameBackHandler? Instance;

    public ObjectTemplate? exitDialogTemplate;
    public SceneObject? exitDialog;
    public bool isDialogeOpen;

    protected override void OnCreated() => Instance = this;

    protected override void OnFrameTick()
    {
        if (Input.BackPressed) showBackDialog();
    }

    public void showBackDialog()
    {
        Log.Message(isDialogeOpen ? "True" : "False");
        if (isDialogeOpen) return;
        if (exitDialogTemplate == null)
        {
            Log.Error("Exit Dialog Missing!!!");
            return;
        }
        exitDialog = Runtime.Instantiate(exitDialogTemplate);
        Time.TimeScale = GameSettings.getPausedTimeScale();
        isDialogeOpen = true;
        var pulling = Runtime.FindComponent<PullingHorses>();
        if (pulling != null) pulling.Enabled = false;
    }
}
