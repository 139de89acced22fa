/*
 * Assembles a fixed street view whose only variable is the hour name given by the sealed
 * subclasses. Build makes the town first, since HourOfDay takes its lamps from the finished town
 * and HourSwitch then needs that HourOfDay. Props and camera follow at hand-set world positions,
 * so moving the street means moving them too.
 */
using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Models;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Scenes;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// One street of the town at one hour, for the pictures of how the hours look: Main Street looking north
/// from the south side of Market Street, a team and Santa at the kerb, people on the pavement, a car, the
/// lamps. "switch TownStreetDay", "TownStreetDusk" and "TownStreetNight" show the same view.
/// </summary>
public abstract class TownStreetScene(string hour) : ISceneContent
{
    public string SceneName => "TownStreet" + hour;

    public void Build(SceneBuilder scene)
    {
        var rt = scene.Runtime;
        SceneKit.WinterDay(rt);
        var env = rt.Environment;
        env.FogStart = 60;
        env.FogEnd = 205;
        var town = TownBuilder.Build(rt);
        var hours = new SceneObject("HourOfDay", rt).AddComponent<HourOfDay>(h =>
            h.lampLights = town.SelfAndDescendants().Where(o => o.Tag == TownBuilder.LampLightTag).ToList());
        new SceneObject("Hour" + hour, rt).AddComponent<HourSwitch>(s => { s.hourOfDay = hours; s.hour = hour; });

        var sleigh = FiguresSleighs.Sleigh(rt, 0, "StreetSleigh");
        sleigh.Transform.Position = new Vector3(2.2f, 0, -14.5f);
        // The pair stands at x = 1.6 and 2.8, centred on the sleigh's 2.2 and 3.7 ahead of it.
        for (int i = 0; i < 2; i++)
            FiguresAnimals.Horse(rt, "StreetHorse" + i, white: i == 1).Transform.Position = new Vector3(1.6f + 1.2f * i, 0, -10.8f);
        var santa = FiguresPeople.Santa(rt, "StreetSanta");
        santa.Transform.Position = new Vector3(0.4f, 0, -15.5f);
        santa.Transform.EulerAngles = new Vector3(0, 200, 0);
        for (int i = 0; i < 3; i++)
        {
            // The middle figure is the child; the index also varies the look, the spacing (z =
            // -12, -9.4, -6.8) and the heading (180, 220, 260 degrees).
            var person = i == 1 ? FiguresPeople.Child(rt, "StreetChild", i) : FiguresPeople.Elder(rt, "StreetWalker" + i, i);
            person.Transform.Position = new Vector3(6.2f, 0, -12f + 2.6f * i);
            person.Transform.EulerAngles = new Vector3(0, 180 + 40 * i, 0);
        }
        var car = new SceneObject("StreetCar", rt);
        car.Transform.Position = new Vector3(-2.2f, 0, 4);
        car.Transform.EulerAngles = new Vector3(0, 180, 0);
        var model = Cars.Build(CarKind.Van, Cars.BodyColors[1]);
        // Body and lights are separate renderers because only the lights' mesh is emissive; as
        // children of the car, both follow its transform.
        new SceneObject("StreetCarBody", car).AddComponent<MeshRenderer>(r => r.Mesh = model.Lit);
        new SceneObject("StreetCarLights", car).AddComponent<MeshRenderer>(r => { r.Mesh = model.Glow; r.Emissive = true; });
        car.AddComponent<ContactShadow>(c => { c.Radius = 1.2f; c.Length = 2.1f; c.Opacity = 0.5f; c.Essential = true; });

        var cam = SceneKit.MainCamera(rt, new Vector3(0.3f, 3.6f, -25), new Vector3(1.2f, 4.4f, 12), 58);
        cam.Layers = TownBuilder.ViewLayers();
        cam.Near = 0.3f;
        // Reaches well past the fog's end at 205.
        cam.Far = 420;
    }
}

/// <summary>
/// The argument serves twice: it completes the scene name, here "TownStreetDay", and is the hour
/// passed to HourSwitch, so changing it alters both.
/// </summary>
public sealed class TownStreetDayScene() : TownStreetScene("Day");

public sealed class TownStreetDuskScene() : TownStreetScene("Dusk");

public sealed class TownStreetNightScene() : TownStreetScene("Night");
