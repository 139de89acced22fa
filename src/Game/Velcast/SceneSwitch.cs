using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>
/// The one road between scenes: store the destination under "SceneToLoad" and load the loading scene,
/// which waits and opens it. Every switch runs at the running time scale and full volume: a pause
/// (0.01) carried into the loading scene would stretch its 2 s wait to 200 s and stay in every later scene.
/// </summary>
public static class SceneSwitch
{
    public static void To(Runtime runtime, string sceneName)
    {
        runtime.Prefs.SetString(PrefsConstants.AFTER_LOADING_SCENE_NAME, sceneName);
        runtime.Time.TimeScale = GameSettings.getResumedTimeScale(runtime);
        runtime.Audio.MasterVolume = 1f;
        runtime.Scenes.Load(PrefsConstants.LOADING_SCENE_NAME);
    }
}
