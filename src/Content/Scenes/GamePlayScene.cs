using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Models;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The game-play scene: the town, Santa, the animal team with its sleighs, the camera rig, the HUD and
/// every level of every mode; the level controller turns it into the level the player chose.
/// </summary>
public sealed class GamePlayScene : ISceneContent
{
    public const string SantaBagTag = "SantaBag";
    public const int CoinsReward = 1000;
    public const int AnimalsPerKind = 6;
    public const string AnimalTag = "TeamAnimal";

    public string SceneName => PrefsConstants.GAMEPLAY_SCENE_NAME;

    /// <summary>How many levels each mode has here (0 gift delivery, 1 riding, 2 flying): the level grids offer no more.</summary>
    public static int LevelCount(int mode) => mode switch
    {
        0 => DeliveryLevels.All.Length,
        1 => RidingLevels.All.Length,
        2 => FlyingLevels.All.Length,
        _ => 0,
    };

    /// <summary>How many sleighs the team can pull here; "SelectedSleigh" indexes them.</summary>
    public static int SleighCount => FiguresSleighs.Count;

    /// <summary>Tag of every sleigh: the children seated in it become its children and ride with it.</summary>
    public const string RidingParentTag = "RidingParent";

    /// <summary>Riders' places on a sleigh's back seat and beside the driver, local to the sleigh.</summary>
    private static readonly Vector3[] SeatPlaces = [new(-0.34f, 1.18f, -0.55f), new(0.34f, 1.18f, -0.55f), new(0.36f, 1.18f, 0.35f)];

    public void Build()
    {
        SceneKit.WinterDay();
        var env = Runtime.Current!.Environment;
        env.FogStart = 70;
        env.FogEnd = 240;
        SceneKit.Sound();

        var hud = GamePlayHud.Build(CoinsReward);
        var timer = new SceneObject("Timer").AddComponent<Timer>(t =>
        {
            t.TimerText = hud.TimeText;
            t.HurryText = hud.HurryText;
        });

        TownBuilder.Build();
        var santa = Santa();
        var team = Team();
        var (rig, camera) = CameraRig(santa, team.Team);

        var levels = new SceneObject("Levels");
        var starts = new SceneObject("StartPoints");
        GameController? controller = null;
        var builder = new LevelBuilder(levels, starts, () => timer, () => controller!);
        var delivery = DeliveryLevels.All.Select(builder.Delivery).ToList();
        var riding = RidingLevels.All.Select(builder.Riding).ToList();
        var flying = FlyingLevels.All.Select(builder.Flying).ToList();
        var free = builder.Free(FreeRoam.Plan);
        Evening(delivery[2], () => controller!);

        controller = new SceneObject("GameController").AddComponent<GameController>(g =>
        {
            g.levelInfo = delivery;
            g.ridingInfo = riding;
            g.flyingInfo = flying;
            g.freeMode = free;
            g.animalsWithSleighArray = [new AnimalsArray { animal = team.Team, animalSleigh = team.Sleighs }];
            g.Santa = santa;
            g.childrenArray = Enumerable.Range(0, 3).Select(k => new ChildrenArray { childEnum = (Child_Name)k }).ToList();
            g.gameCompleteDialog = hud.CompleteDialog;
            g.gameFailedDialog = hud.FailedDialog;
            g.showObjectiveScreen = true;
            g.objectiveOkButton = hud.ObjectiveOkButton;
            g.objectiveText = hud.ObjectiveText;
            g.objectiveScreen = hud.ObjectiveScreen;
            g.coinsReward = CoinsReward;
            g.ridingChildrenTag = LevelBuilder.RidingChildTag;
            g.instantiatingParentTag = RidingParentTag;
            g.freeLookCamera = rig.Transform;
            g.mainCamera = camera;
        });
        new SceneObject("GameHandler").AddComponent<GameHandler>(h =>
        {
            h.destinationPointTag = LevelBuilder.DestinationTag;
            h.objCamTag = "ObjectiveCamera";
        });
    }

    /// <summary>Santa with his sack on his back; the sack is what a level without it hides.</summary>
    private static SceneObject Santa()
    {
        var santa = FiguresPeople.Santa("Santa");
        var body = santa.FindChild("Body") ?? santa;
        var bag = new SceneObject("SantaBag", body) { Tag = SantaBagTag };
        bag.AddComponent<MeshRenderer>(r => r.Mesh = new MeshBuilder()
            .Ellipsoid(new Vector3(0.12f, 0.55f, -0.5f), new Vector3(0.27f, 0.34f, 0.22f), 6, 10, new Color(0.62f, 0.45f, 0.30f))
            .Cylinder(new Vector3(0.12f, 0.86f, -0.5f), 0.09f, 0.1f, 6, new Color(0.75f, 0.12f, 0.14f)).Build());
        return santa;
    }

    /// <summary>The team object: horses and deer in harness rows, the sleighs behind, seats in every sleigh.</summary>
    private static (SceneObject Team, List<SceneObject> Sleighs) Team()
    {
        var prefs = Runtime.Current!.Prefs;
        bool deer = prefs.GetInt(PrefsConstants.SELECTED_ANIMAL_TYPE, 0) == 1;
        int count = prefs.GetInt(PrefsConstants.SELECTED_ANIMAL_COUNT, 2);
        var team = new SceneObject("AnimalTeam") { Tag = LevelBuilder.PlayerTag };
        foreach (var (kind, isDeer) in new[] { ("Horse", false), ("Deer", true) })
        {
            var group = new SceneObject(kind + "s", team);
            for (int i = 0; i < AnimalsPerKind; i++)
            {
                float phase = i * 0.13f;
                var animal = isDeer
                    ? FiguresAnimals.Deer(kind + i, group, phase, redNose: i == AnimalsPerKind - 2)
                    : FiguresAnimals.Horse(kind + i, white: i % 2 == 1, group, phase);
                animal.Tag = AnimalTag;
                animal.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.6f : 0.6f, 0, 1.9f + i / 2 * 2.5f);
                // Until the team's own handler chooses, show the stored kind and size.
                animal.SetActive(isDeer == deer && i < count);
            }
        }
        var sleighs = new List<SceneObject>();
        var manager = team.AddComponent<RidingManager>();
        for (int s = 0; s < SleighCount; s++)
        {
            var sleigh = FiguresSleighs.Sleigh(s, "Sleigh" + s, team);
            sleigh.Tag = RidingParentTag;
            sleigh.Transform.LocalPosition = new Vector3(0, 0, -1.6f);
            var cart = new InsideCartObjects();
            foreach (var p in SeatPlaces)
            {
                var seat = new SceneObject("RiderSeat", sleigh);
                seat.Transform.LocalPosition = p;
                cart.objectsTransform.Add(seat.Transform);
            }
            manager.insideCartObjects.Add(cart);
            sleighs.Add(sleigh);
        }
        return (team, sleighs);
    }

    private static (SceneObject Rig, SceneObject Camera) CameraRig(SceneObject santa, SceneObject team)
    {
        var rig = new SceneObject("FreeLookCameraRig");
        var pivot = new SceneObject("Pivot", rig);
        pivot.Transform.LocalPosition = new Vector3(0, 2.4f, 0);
        var camera = new SceneObject("Main Camera", pivot) { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0, 1.0f, -12.5f);
        camera.Transform.LocalEulerAngles = new Vector3(4, 0, 0);
        camera.AddComponent<Camera>(c => { c.FieldOfView = 58; c.Far = 420; });
        rig.AddComponent<FreeLookCamera>(f => { f.targets = [santa, team]; f.pivot = pivot; });
        return (rig, camera);
    }

    /// <summary>The last delivery is played at dusk: dim light and a deep sky once the player sets off.</summary>
    private static void Evening(LevelInfo level, Func<GameController> controller)
    {
        var ok = level.objectiveInfo.objectiveOkEvent;
        ok.Add("GameController.dimLight", () => controller().dimLight());
        ok.Add("Evening sky", () =>
        {
            var env = Runtime.Current!.Environment;
            env.SkyTop = Color.FromBytes(0x14, 0x1E, 0x45);
            env.SkyHorizon = Color.FromBytes(0x5A, 0x6A, 0x9E);
            env.FogColor = Color.FromBytes(0x3A, 0x46, 0x70);
        });
    }
}
