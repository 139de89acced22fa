using System.Numerics;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;
using Velcast;

namespace Sleighbound.Content.Scenes;

/// <summary>What most scenes start with: a main camera, the sound manager, and a winter sky.</summary>
public static class SceneKit
{
    public static Camera MainCamera(Runtime rt, Vector3 position, Vector3 lookAt, float fieldOfView = 55)
    {
        var o = new SceneObject("Main Camera", rt) { Tag = Camera.MainCameraTag };
        o.Transform.Position = position;
        o.Transform.LookAt(lookAt);
        return o.AddComponent<Camera>(c => c.FieldOfView = fieldOfView);
    }

    public static SoundManager Sound(Runtime rt) => new SceneObject("SoundManager", rt).AddComponent<SoundManager>();

    /// <summary>A snowy evening: a deep blue sky, soft ambient light and flakes in the air.</summary>
    public static void WinterEvening(Runtime rt)
    {
        var env = rt.Environment;
        env.SkyTop = Color.FromBytes(0x1B, 0x2C, 0x5C);
        env.SkyHorizon = Color.FromBytes(0x8F, 0xA9, 0xD6);
        env.AmbientLight = new Color(0.55f, 0.6f, 0.75f);
        env.FogColor = Color.FromBytes(0xA9, 0xBD, 0xDF);
        env.FogStart = 40;
        env.FogEnd = 220;
        env.SnowFlakes = 900;
    }

    /// <summary>A crisp winter day.</summary>
    public static void WinterDay(Runtime rt)
    {
        var env = rt.Environment;
        env.Reset();
        env.SnowFlakes = 600;
    }

    /// <summary>Deep night: a navy sky, moonlight, and the warm windows the only bright things.</summary>
    public static void WinterNight(Runtime rt)
    {
        var env = rt.Environment;
        env.Reset();
        env.SkyTop = Color.FromBytes(0x0C, 0x14, 0x36);
        env.SkyHorizon = Color.FromBytes(0x2E, 0x3E, 0x74);
        env.FogColor = Color.FromBytes(0x24, 0x30, 0x5A);
        env.FogEnd = 240;
        env.AmbientLight = new Color(0.2f, 0.24f, 0.4f);
        env.SunColor = new Color(0.32f, 0.38f, 0.58f);
        env.SnowFlakes = 700;
    }

    /// <summary>A title in the top band of the screen, for scenes still being dressed.</summary>
    public static void Title(SceneObject canvas, string text) =>
        UiFactory.Text("Title", canvas, text, UiFactory.Top, new Vector2(0, -110), new Vector2(1400, 140), 84, Palette.Snow, bold: true);
}
