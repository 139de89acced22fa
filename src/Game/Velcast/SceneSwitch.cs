using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>
/// The one road between scenes: store the destination under "SceneToLoad" and load the loading scene,
/// which waits and opens it.
/// </summary>
public static class SceneSwitch
{
    public static void To(string sceneName)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("No runtime is running.");
        runtime.Prefs.SetString(PrefsConstants.AFTER_LOADING_SCENE_NAME, sceneName);
        runtime.Scenes.Load(PrefsConstants.LOADING_SCENE_NAME);
    }
}
