using System.Numerics;
using Sleighbound.Content.Ui;

namespace Sleighbound.Content.Scenes;

/// <summary>The Garage scene; its screens are still being built.</summary>
public sealed class GarageScene : ISceneContent
{
    public string SceneName => PrefsConstants.GARAGE_SCENE_NAME;

    public void Build()
    {
        SceneKit.WinterDay();
        SceneKit.MainCamera(new Vector3(0, 4, -12), new Vector3(0, 1, 0));
        SceneKit.Sound();
        var canvas = UiFactory.Canvas("GarageCanvas");
        SceneKit.Title(canvas, "Garage");
    }
}
