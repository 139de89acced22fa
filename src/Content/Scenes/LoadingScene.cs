using Sleighbound.Engine.Scenes;
namespace Sleighbound.Content.Scenes;

/// <summary>The scene every switch passes through: opens the scene stored under "SceneToLoad".</summary>
public sealed class LoadingScene : ISceneContent
{
    public string SceneName => PrefsConstants.LOADING_SCENE_NAME;
    public void Build(SceneBuilder scene) => LoadingArtwork.Build(scene.Runtime, "Packing the sleigh…");
}
