using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Velcast.Utilities;

/// <summary>
/// Its children are checkpoints shown one at a time; each <see cref="CheckpointCovered"/> moves to the
/// next and the counter text reads "passed / count". Covering the last fires the completion event.
/// </summary>
public sealed class CheckPointCollectorManager : Component
{
    [TagSelector] public string checkPointCountTextTag = "";
    public SceneEvent lastCheckPointCompletionEvent = new();

    private List<SceneObject> checkpoints = new();
    private UiText? checkPointCountText;
    private int currentCheckPoint = 0;

    protected override void OnSceneStart()
    {
        checkpoints = HelperFunctions.GetAllChildObjects(Owner, true).OfType<SceneObject>().ToList();
        foreach (var c in checkpoints) c.SetActive(false);
        if (checkpoints.Count > 0) checkpoints[currentCheckPoint].SetActive(true);
        checkPointCountText = Runtime.FindWithTag(checkPointCountTextTag)?.GetComponent<UiText>();
        WriteCount();
    }

    public void CheckpointCovered()
    {
        // Without children there is nothing to cover.
        if (checkpoints.Count == 0) return;
        checkpoints[currentCheckPoint].SetActive(false);
        if (currentCheckPoint < checkpoints.Count - 1)
        {
            currentCheckPoint++;
            checkpoints[currentCheckPoint].SetActive(true);
        }
        else lastCheckPointCompletionEvent.Invoke(Log);
        WriteCount();
    }

    private void WriteCount()
    {
        if (checkPointCountText != null) checkPointCountText.Text = $"{currentCheckPoint} / {checkpoints.Count}";
    }
}
