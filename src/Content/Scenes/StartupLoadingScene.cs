using Sleighbound.Engine.Core;
using Sleighbound.Engine.Scenes;

namespace Sleighbound.Content.Scenes;

/// <summary>The first scene of the application: always opens the main menu.</summary>
public sealed class StartupLoadingScene : ISceneContent
{
    public string SceneName => PrefsConstants.START_UP_LOADING_SCENE_NAME;
    public void Build(SceneBuilder scene)
    {
        var rt = scene.Runtime;
        Sounds.SoundLibrary.PrepareTunesInBackground();
        LoadingArtwork.Build(rt, "Warming up the reindeer…");
        // Kept from here on, so every later scene is watched.
        RewardDialogs.Watcher(rt);
        // The player's volumes and keys hold from the first frame on.
        new SceneObject("PlayerSettings", rt).AddComponent<PlayerSettings>();
    }
}
