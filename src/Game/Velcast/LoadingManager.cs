using System.Collections;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Timing;
using Sleighbound.Engine.Ui;

namespace Velcast;

/// <summary>
/// Runs the loading scenes: opens the scene stored under "SceneToLoad" after a short fixed wait,
/// or loads any other scene asynchronously behind a progress bar.
/// </summary>
public sealed class LoadingManager : Component
{
    public SceneObject? loadingScreen;
    public UiSlider? slider;

    /// <summary>Game seconds shown before one of the main scenes opens.</summary>
    public float fixedWait = 2.0f;

    protected override void OnSceneStart()
    {
        if (Runtime.Scenes.ActiveSceneName == PrefsConstants.START_UP_LOADING_SCENE_NAME)
        {
            Prefs.SetString(PrefsConstants.AFTER_LOADING_SCENE_NAME, PrefsConstants.MAIN_MENU_SCENE_NAME);
            Log.Message("In start up loading");
        }
        var destination = Prefs.GetString(PrefsConstants.AFTER_LOADING_SCENE_NAME, PrefsConstants.MAIN_MENU_SCENE_NAME);
        StartRoutine(loadAsychronously(destination));
    }

    /// <summary>Starts loading a scene directly, without the hand-off key.</summary>
    public void LoadScene(string sceneName) => StartRoutine(loadAsychronously(sceneName));

    public IEnumerator loadAsychronously(string sceneName)
    {
        if (sceneName == PrefsConstants.MAIN_MENU_SCENE_NAME || sceneName == PrefsConstants.GARAGE_SCENE_NAME ||
            sceneName == PrefsConstants.LEVEL_SELECTION_SCENE_NAME || sceneName == PrefsConstants.GAMEPLAY_SCENE_NAME)
        {
            slider?.Owner.SetActive(false);
            // The first collision of the level would otherwise compile its code mid-play.
            if (sceneName == PrefsConstants.GAMEPLAY_SCENE_NAME) PhysicsWarmUp.Once();
            yield return Wait.Seconds(fixedWait);
            Runtime.Scenes.Load(sceneName);
            yield break;
        }

        // A loading scene as the destination would open itself again and again.
        bool loadsItself = sceneName == PrefsConstants.LOADING_SCENE_NAME || sceneName == PrefsConstants.START_UP_LOADING_SCENE_NAME;
        var load = loadsItself ? null : Runtime.Scenes.LoadAsync(sceneName);
        if (load == null || load.Failed)
        {
            // A stale or mistyped destination must not leave the player on a loading screen for ever.
            Log.Error(loadsItself
                ? $"Cannot load scene '{sceneName}' from a loading scene; opening the main menu instead."
                : $"Cannot load scene '{sceneName}'; opening the main menu instead.");
            Prefs.SetString(PrefsConstants.AFTER_LOADING_SCENE_NAME, PrefsConstants.MAIN_MENU_SCENE_NAME);
            yield return Wait.Seconds(fixedWait);
            Runtime.Scenes.Load(PrefsConstants.MAIN_MENU_SCENE_NAME);
            yield break;
        }
        loadingScreen?.SetActive(true);
        while (!load.IsDone)
        {
            if (slider != null) slider.Value = Math.Clamp(load.Progress, 0f, 1f);
            yield return null;
        }
    }
}
