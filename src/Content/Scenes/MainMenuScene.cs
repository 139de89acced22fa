using System.Numerics;
using Sleighbound.Content.Ui;

namespace Sleighbound.Content.Scenes;

/// <summary>The Main Menu scene; its screens are still being built.</summary>
public sealed class MainMenuScene : ISceneContent
{
    public string SceneName => PrefsConstants.MAIN_MENU_SCENE_NAME;

    public void Build()
    {
        SceneKit.WinterDay();
        SceneKit.MainCamera(new Vector3(0, 4, -12), new Vector3(0, 1, 0));
        SceneKit.Sound();
        var canvas = UiFactory.Canvas("MainMenuCanvas");
        SceneKit.Title(canvas, "Main Menu");
    }
}
