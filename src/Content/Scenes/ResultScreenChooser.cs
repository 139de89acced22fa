using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;

namespace Sleighbound.Content.Scenes;

/// <summary>Shows the success or the failure screen of the result scene, by how the last level ended.</summary>
public sealed class ResultScreenChooser : Component
{
    public SceneObject? levelCompleteScreen;
    public SceneObject? levelFailedScreen;
    /// <summary>A figure that cheers when the level was won.</summary>
    public AnimatorController? cheering;

    protected override void OnSceneStart()
    {
        bool success = GameController.levelCompleteStatus == LevelCompleteStatus.Successful;
        levelCompleteScreen?.SetActive(success);
        levelFailedScreen?.SetActive(!success);
        cheering?.SetBool("Cheer", success);
    }
}
