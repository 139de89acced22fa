using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Models;
using Sleighbound.Content.Sounds;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Scenes;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;
using Velcast.Utilities;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The garage: a turning stage in a snowy yard before Santa's garage, the six teams (horses and deer,
/// two, four and six) and the three sleighs standing on it, one viewpoint per team size and phase, and
/// the browsing screen run by <see cref="AnimalManager"/>.
/// </summary>
public sealed class GarageScene : ISceneContent
{
    public static readonly (AnimalType Kind, Count_Of_Animal Count)[] Teams =
    [
        (AnimalType.Horse, Count_Of_Animal.Two), (AnimalType.Horse, Count_Of_Animal.Four), (AnimalType.Horse, Count_Of_Animal.Six),
        (AnimalType.Deer, Count_Of_Animal.Two), (AnimalType.Deer, Count_Of_Animal.Four), (AnimalType.Deer, Count_Of_Animal.Six),
    ];

    /// <summary>The royal sleigh's high back needs a higher viewpoint; it uses its own set.</summary>
    public const int RoyalSleigh = 2;

    // The team stands on the stage as in game play, shifted so the longest team with its sleigh is centred.
    private const float FirstRowZ = -0.1f, RowSpacing = 2.5f;
    public const float SleighZ = -3.6f;

    public string SceneName => PrefsConstants.GARAGE_SCENE_NAME;

    public void Build(SceneBuilder scene)
    {
        var rt = scene.Runtime;
        SceneKit.WinterEvening(rt);
        var cam = SceneKit.MainCamera(rt, new Vector3(8, 3.5f, 7), new Vector3(0, 1, 1), 50);
        SceneKit.Sound(rt);
        SceneSounds.MenuMusic(rt);
        GarageYard.Build(rt);

        var manager = new SceneObject("AnimalManager", rt).AddComponent<AnimalManager>();
        manager.cam = cam.Owner;
        var stage = Stage(rt);
        for (int i = 0; i < Teams.Length; i++)
            manager.animalsWithPropsArray.Add(new AnimalsWithProps { animalType = Teams[i].Kind, count_Of_Animal = Teams[i].Count, animalModel = TeamModel(rt, stage, i) });
        for (int s = 0; s < FiguresSleighs.Count; s++)
        {
            var sleigh = FiguresSleighs.Sleigh(rt, s, "SleighModel" + s, stage);
            sleigh.Transform.LocalPosition = new Vector3(0, StageTop, SleighZ);
            sleigh.SetActive(false);
            manager.sleighWithProperties.Add(new SleighWithProperties { sleighModel = sleigh, isDifferentCamTransform = s == RoyalSleigh, indexOfOtherTransform = 0 });
        }
        manager.sleighSelectionScene = SleighSpotlight(stage);
        Viewpoints(rt, manager);
        GarageWorkshop.Build(rt, GarageScreen.Build(rt, manager), manager);
    }

    public const float StageTop = 0.36f;

    private static SceneObject Stage(Runtime rt)
    {
        var stage = new SceneObject("Turntable", rt);
        // To and fro, not round: a full turn would point a long team at the camera and hide the sleigh behind it.
        stage.AddComponent<SwayHandler>(s => { s.angles = new Vector3(0, 18, 0); s.period = 16; });
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0, 0, 0), 6.75f, StageTop - 0.01f, 40, TownColors.Gold);
        b.Cylinder(new Vector3(0, 0, 0), 6.6f, StageTop, 40, new Color(0.62f, 0.42f, 0.26f));
        for (int i = 0; i < 12; i++)
        {
            // Planks: darker boards across the top.
            float x = -6 + i * 1.1f;
            float half = MathF.Sqrt(MathF.Max(0, 6.5f * 6.5f - x * x));
            if (i % 2 == 0) b.Box(new Vector3(x, StageTop + 0.003f, 0), new Vector3(0.5f, 0.01f, half * 2), new Color(0.55f, 0.36f, 0.22f));
        }
        // A red runner down the middle, edged in gold, where the team and the sleigh stand.
        b.Box(new Vector3(0, StageTop + 0.012f, 0.4f), new Vector3(3.1f, 0.02f, 11.4f), TownColors.Gold);
        b.Box(new Vector3(0, StageTop + 0.02f, 0.4f), new Vector3(2.8f, 0.02f, 11.2f), new Color(0.55f, 0.08f, 0.11f));
        const int segments = 32;
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var rotation = Quaternion.CreateFromAxisAngle(Axes.Up, -a);
            b.Box(new Vector3(MathF.Cos(a) * 6.95f, StageTop * 0.45f, MathF.Sin(a) * 6.95f), new Vector3(0.36f, StageTop * 0.9f, 1.4f),
                i % 2 == 0 ? TownColors.Red : TownColors.Trim, rotation);
        }
        stage.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
        var bulbs = new MeshBuilder();
        for (int i = 0; i < 24; i++)
        {
            float a = (i + 0.5f) * MathF.Tau / 24;
            bulbs.Sphere(new Vector3(MathF.Cos(a) * 6.95f, StageTop + 0.08f, MathF.Sin(a) * 6.95f), 0.12f, 3, 6, i % 2 == 0 ? TownColors.Gold : new Color(1f, 0.55f, 0.45f));
        }
        TownPieces.Glowing("TurntableBulbs", stage, bulbs.Build());
        return stage;
    }

    private static SceneObject TeamModel(Runtime rt, SceneObject stage, int index)
    {
        var (kind, count) = Teams[index];
        bool deer = kind == AnimalType.Deer;
        var team = new SceneObject((deer ? "DeerTeam" : "HorseTeam") + (int)count, stage);
        team.Transform.LocalPosition = new Vector3(0, StageTop, 0);
        for (int i = 0; i < (int)count; i++)
        {
            string name = team.Name + "Animal" + i;
            var animal = deer
                ? FiguresAnimals.Deer(rt, name, team, i * 0.21f, redNose: i == (int)count - 2)
                : FiguresAnimals.Horse(rt, name, white: i % 2 == 1, team, i * 0.21f);
            animal.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.6f : 0.6f, 0, FirstRowZ + i / 2 * RowSpacing);
            animal.GetComponent<AnimatorController>()!.SetBool("Stand", true);
        }
        team.SetActive(false);
        return team;
    }

    /// <summary>Shown only while sleighs are browsed: a glowing ring under the sleigh and gifts loaded in its back.</summary>
    private static SceneObject SleighSpotlight(SceneObject stage)
    {
        var spot = new SceneObject("SleighSpotlight", stage);
        var glow = new MeshBuilder();
        const int lights = 28;
        for (int i = 0; i < lights; i++)
        {
            float a = i * MathF.Tau / lights;
            glow.Box(new Vector3(MathF.Cos(a) * 2.3f, StageTop + 0.035f, SleighZ - 0.1f + MathF.Sin(a) * 2.3f), new Vector3(0.2f, 0.03f, 0.2f),
                new Color(1f, 0.85f, 0.45f), Quaternion.CreateFromAxisAngle(Axes.Up, -a));
        }
        TownPieces.Glowing("SleighSpotlightRing", spot, glow.Build());
        var gifts = new MeshBuilder();
        gifts.Add(LevelProps.GiftBox(Vector3.Zero, 0.45f, 0).Build(), Matrix4x4.CreateRotationY(0.3f) * Matrix4x4.CreateTranslation(-0.3f, 1.42f, -0.55f));
        gifts.Add(LevelProps.GiftBox(Vector3.Zero, 0.38f, 1).Build(), Matrix4x4.CreateRotationY(-0.4f) * Matrix4x4.CreateTranslation(0.3f, 1.38f, -0.6f));
        gifts.Add(LevelProps.GiftBox(Vector3.Zero, 0.3f, 3).Build(), Matrix4x4.CreateRotationY(0.9f) * Matrix4x4.CreateTranslation(0.05f, 1.79f, -0.6f));
        var load = new SceneObject("SleighGifts", spot);
        load.Transform.LocalPosition = new Vector3(0, StageTop, SleighZ);
        load.AddComponent<MeshRenderer>(r => r.Mesh = gifts.Build());
        var sparkle = new SceneObject("SleighSparkle", spot);
        sparkle.Transform.LocalPosition = new Vector3(0, StageTop + 2.1f, SleighZ - 0.5f);
        sparkle.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        sparkle.AddComponent<ParticleEmitter>(p =>
        {
            p.Rate = 14; p.Lifetime = 1.6f; p.StartSpeed = 0.9f; p.Size = 0.09f; p.Spread = 70;
            p.Gravity = new Vector3(0, -0.25f, 0);
        });
        spot.SetActive(false);
        return spot;
    }

    /// <summary>
    /// The camera's places: the team from its front quarter in the animal phase, the sleigh from its back
    /// quarter in the sleigh phase, further away for longer teams.
    /// </summary>
    private static void Viewpoints(Runtime rt, AnimalManager manager)
    {
        var root = new SceneObject("Viewpoints", rt);
        foreach (var (count, centreZ, distance) in new[] { (Count_Of_Animal.Two, -0.1f, 6.8f), (Count_Of_Animal.Four, 1.15f, 8.2f), (Count_Of_Animal.Six, 2.4f, 10.4f) })
            manager.animalSelectionCamera.Add(new AnimalSelectionCamera
            {
                count_Of_Animal = count,
                animalSelectionCam = Viewpoint(root, "TeamView" + (int)count, new Vector3(0, 1.1f, centreZ), 50, distance, 1.0f + 0.13f * distance),
            });
        var royal = new OtherSleighCamera();
        foreach (var (count, centreZ, distance) in new[] { (Count_Of_Animal.Two, -3.0f, 6.4f), (Count_Of_Animal.Four, -2.6f, 7.4f), (Count_Of_Animal.Six, -2.1f, 8.6f) })
        {
            var target = new Vector3(0, 1.0f, centreZ);
            manager.sleighSelectionCamera.Add(new SleighSelectionCamera
            {
                count_Of_Animal = count,
                sleighSelectionCam = Viewpoint(root, "SleighView" + (int)count, target, 124, distance, 1.1f + 0.15f * distance),
            });
            royal.otherSleighSelectionCamera.Add(new SleighSelectionCamera
            {
                count_Of_Animal = count,
                sleighSelectionCam = Viewpoint(root, "RoyalSleighView" + (int)count, target + new Vector3(0, 0.3f, 0), 124, distance + 0.6f, 1.7f + 0.15f * distance),
            });
        }
        manager.otherSleighCamera.Add(royal);
    }

    /// <summary>A viewpoint looking at <paramref name="target"/> from <paramref name="yaw"/> degrees round from the team's front.</summary>
    private static Transform Viewpoint(SceneObject root, string name, Vector3 target, float yaw, float distance, float height)
    {
        float a = yaw * MathF.PI / 180;
        var o = new SceneObject(name, root);
        o.Transform.Position = new Vector3(target.X + MathF.Sin(a) * distance, height, target.Z + MathF.Cos(a) * distance);
        o.Transform.LookAt(target);
        return o.Transform;
    }
}
