using System.Numerics;
using Sleighbound.Content.Ui;

namespace Sleighbound.Content.Scenes;

/// <summary>The Choose a Level scene; its screens are still being built.</summary>
public sealed class LevelSelectionScene : ISceneContent
{
    public string SceneName => PrefsConstants.LEVEL_SELECTION_SCENE_NAME;

    public void Build()
    {
        SceneKit.WinterDay();
        SceneKit.MainCamera(new Vector3(0, 4, -12), new Vector3(0, 1, 0));
        SceneKit.Sound();
        var canvas = UiFactory.Canvas("LevelSelectionCanvas");
        SceneKit.Title(canvas, "Choose a Level");
    }
}
