using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;

/// <summary>The result scene's Santa cheers when the last level was won.</summary>
public sealed class StageCheer : Component
{
    protected override void OnSceneStart() =>
        GetComponent<AnimatorController>()?.SetBool("Cheer", GameController.levelCompleteStatus[Runtime] == LevelCompleteStatus.Successful);
}
