namespace Sleighbound.Content.Scenes;

/// <summary>The first scene of the application: always opens the main menu.</summary>
public sealed class StartupLoadingScene : ISceneContent
{
    public string SceneName => PrefsConstants.START_UP_LOADING_SCENE_NAME;
    public void Build()
    {
        Sounds.SoundLibrary.PrepareTunesInBackground();
        LoadingArtwork.Build("Warming up the reindeer…");
        // Kept from here on, so every later scene is watched.
        RewardDialogs.Watcher();
    }
}
