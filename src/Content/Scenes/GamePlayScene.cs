using System.Numerics;
using Sleighbound.Content.Ui;

namespace Sleighbound.Content.Scenes;

/// <summary>The Game Play scene; its screens are still being built.</summary>
public sealed class GamePlayScene : ISceneContent
{
    public string SceneName => PrefsConstants.GAMEPLAY_SCENE_NAME;

    public void Build()
    {
        SceneKit.WinterDay();
        SceneKit.MainCamera(new Vector3(0, 4, -12), new Vector3(0, 1, 0));
        SceneKit.Sound();
        var canvas = UiFactory.Canvas("GamePlayCanvas");
        SceneKit.Title(canvas, "Game Play");
    }
}
