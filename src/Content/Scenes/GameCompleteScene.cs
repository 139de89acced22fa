using System.Numerics;
using Sleighbound.Content.Ui;

namespace Sleighbound.Content.Scenes;

/// <summary>The Level Over scene; its screens are still being built.</summary>
public sealed class GameCompleteScene : ISceneContent
{
    public string SceneName => PrefsConstants.GAME_COMPLETE_SCENE_NAME;

    public void Build()
    {
        SceneKit.WinterDay();
        SceneKit.MainCamera(new Vector3(0, 4, -12), new Vector3(0, 1, 0));
        SceneKit.Sound();
        var canvas = UiFactory.Canvas("GameCompleteCanvas");
        SceneKit.Title(canvas, "Level Over");
    }
}
