using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Scenes;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The whole town seen from high above, for the overview picture in the docs and for whoever plans a
/// level: "switch TownOverview" shows the solid town, "switch TownMapOverview" its flat map layer.
/// </summary>
public sealed class TownOverviewScene : ISceneContent
{
    public string SceneName => "TownOverview";

    public void Build(SceneBuilder scene) => Overview(scene.Runtime, TownPieces.CityLayer);

    /// <summary>An orthographic camera straight down over the middle of the town, drawing <paramref name="layer"/> and the ground.</summary>
    public static void Overview(Runtime rt, string layer)
    {
        SceneKit.WinterDay(rt);
        var env = rt.Environment;
        env.FogStart = 900;
        env.FogEnd = 1000;
        env.SnowFlakes = 0;
        TownBuilder.Build(rt);
        var cam = new SceneObject("Main Camera", rt) { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(-20, 260, -20);
        cam.Transform.EulerAngles = new Vector3(90, 0, 0);
        cam.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 118;
            c.Far = 600;
            c.DrawSky = false;
            c.Layers = layer == TownBuilder.MapTownLayer ? [layer] : ["Default", layer, TownBuilder.GroundLayer];
        });
    }
}

/// <summary>The town's flat map layer alone, as the map corner draws it.</summary>
public sealed class TownMapOverviewScene : ISceneContent
{
    public string SceneName => "TownMapOverview";

    public void Build(SceneBuilder scene) => TownOverviewScene.Overview(scene.Runtime, TownBuilder.MapTownLayer);
}

/// <summary>The landmarks seen from the air at an angle, as a flight comes in over the market square.</summary>
public sealed class TownAerialScene : ISceneContent
{
    public string SceneName => "TownAerial";

    public void Build(SceneBuilder scene)
    {
        var rt = scene.Runtime;
        SceneKit.WinterDay(rt);
        var env = rt.Environment;
        env.FogStart = 120;
        env.FogEnd = 320;
        TownBuilder.Build(rt);
        var cam = SceneKit.MainCamera(rt, new Vector3(-70, 55, -45), new Vector3(-5, 8, 40), 55);
        // What a flight's camera draws: the map's flat town is for the map corner alone.
        cam.Layers = TownBuilder.ViewLayers();
        cam.Near = 1f;
        cam.Far = 420;
        // Drifts a millimetre a frame towards the square: a still picture, yet any ground that fights for
        // depth flickers from one frame to the next.
        cam.Owner.AddComponent<CameraGlide>(g => g.velocity = Vector3.Normalize(new Vector3(65, -47, 85)) * 0.06f);
    }
}
