using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Models;
using Sleighbound.Content.Ui;
using Sleighbound.Content.Sounds;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Scenes;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Locomotion;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The game-play scene: the town, Santa, the animal team with its sleighs, the camera rig, the HUD, the
/// level controller and the one level the player chose, built from its table; then the town's traffic.
/// </summary>
public sealed class GamePlayScene : ISceneContent
{
    public const string SantaBagTag = Tags.SantaBag;
    public const int CoinsReward = 1000;
    public const int AnimalsPerKind = GamePlayTeam.AnimalsPerKind;
    public const string AnimalTag = Tags.TeamAnimal;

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
    public const string RidingParentTag = Tags.RidingParent;

    public void Build(SceneBuilder scene)
    {
        var rt = scene.Runtime;
        var choice = LevelChoice.Read(rt.Prefs);
        Environment(rt);
        var (hud, timer) = Hud(rt);
        var town = TownBuilder.Build(rt);
        var play = Team(rt);
        var kit = Controller(rt, hud, timer, town, play);
        new LevelBuilder(kit).Build(choice);
        GamePlayTraffic.Build(rt, town, play.Team, play.Santa);
        GamePlayHud.RaiseScreens(hud.Canvas);
    }

    /// <summary>The player's side of the scene: Santa, the team and the camera rig behind them.</summary>
    private sealed record Play(SceneObject Santa, GamePlayTeam.Parts Team, SceneObject Rig, SceneObject Camera);

    /// <summary>Daylight, fog, the scene's click sound and the game-play music.</summary>
    private static void Environment(Runtime rt)
    {
        SceneKit.WinterDay(rt);
        var env = rt.Environment;
        env.FogStart = 60;
        env.FogEnd = 205;
        SceneKit.Sound(rt);
        SceneSounds.GamePlayMusic(rt);
    }

    /// <summary>The HUD and the countdown that writes into it.</summary>
    private static (GamePlayHud Hud, Timer Timer) Hud(Runtime rt)
    {
        var hud = GamePlayHud.Build(rt, CoinsReward);
        var timer = new SceneObject("Timer", rt).AddComponent<Timer>(t =>
        {
            t.TimerText = hud.TimeText;
            t.HurryText = hud.HurryText;
            t.hurryTickSound = SceneSounds.Clip(rt, SoundLibrary.HurryTick);
        });
        return (hud, timer);
    }

    private static Play Team(Runtime rt)
    {
        var santa = Santa(rt);
        var team = GamePlayTeam.Build(rt, AnimalTag, RidingParentTag, SleighCount, santa);
        var (rig, camera) = CameraRig(rt, santa, team.Harness);
        return new Play(santa, team, rig, camera);
    }

    /// <summary>
    /// The level controller and everything a level binds to: the rider's scenes, the sleigh's gifts, the
    /// flying sleigh, the pause, the map and its markers, the photo mode. Made in this order, before any level.
    /// </summary>
    private static LevelKit Controller(Runtime rt, GamePlayHud hud, Timer timer, SceneObject town, Play play)
    {
        var controller = new SceneObject("GameController", rt).AddComponent<GameController>(g =>
        {
            g.animalsWithSleighArray = [new AnimalsArray { animal = play.Team.Root, animalSleigh = play.Team.Sleighs }];
            g.Santa = play.Santa;
            g.childrenArray = Enumerable.Range(0, 3).Select(k => new ChildrenArray { childEnum = (Child_Name)k }).ToList();
            g.gameCompleteDialog = hud.CompleteDialog;
            g.completionLine = hud.CompleteLine;
            g.gameFailedDialog = hud.FailedDialog;
            g.showObjectiveScreen = true;
            g.objectiveOkButton = hud.ObjectiveOkButton;
            g.objectiveText = hud.ObjectiveText;
            g.objectiveScreen = hud.ObjectiveScreen;
            g.coinsReward = CoinsReward;
            g.ridingChildrenTag = LevelBuilder.RidingChildTag;
            g.instantiatingParentTag = RidingParentTag;
            g.freeLookCamera = play.Rig.Transform;
            g.mainCamera = play.Camera;
        });
        new SceneObject("GameHandler", rt).AddComponent<GameHandler>(h =>
        {
            h.destinationPointTag = LevelBuilder.DestinationTag;
            h.objCamTag = "ObjectiveCamera";
        });
        UiFactory.Bind(hud.Canvas, "ResetTeamButton", controller.resetCar);
        var hour = new SceneObject("HourOfDay", rt).AddComponent<HourOfDay>(h =>
            h.lampLights = town.SelfAndDescendants().Where(o => o.Tag == TownBuilder.LampLightTag).ToList());
        var santaScenes = GamePlayRider.Build(rt, play.Santa, play.Team.Sleighs, hud.Controls);
        // The team hears the stick only once Santa holds the reins; before that the stick walks Santa alone.
        play.Santa.GetComponent<Rider>()!.OnMount.Add("AnimalsHandler.setTeamInputOn", () => AnimalsHandler.Instance[rt]?.setTeamInputOn());
        GamePlaySleighGifts.Build(rt, play.Team.Sleighs);
        var flight = GamePlayFlight.Build(rt, play.Team, hud.Controls, play.Santa, AnimalTag);
        GamePlayPause.Build(rt, hud.Canvas);
        var objects = GamePlayObjects.Build(rt, hud, play.Team, play.Camera);
        var toggle = new SceneObject("UIToggleHandler", rt).AddComponent<UIToggleHandler>(u =>
        {
            u.UIObjects = [flight.Controls];
            u.map = objects.Map;
            u.joyStick = hud.Joystick.Owner;
        });
        GamePlayObjects.MapButtons(rt, hud.Controls, toggle);
        PhotoMode(rt, play.Camera, play.Rig.GetComponent<FreeLookCamera>()!, hud.Canvas);
        // In flight the chase camera is the one that draws: photo mode rides on it then.
        PhotoMode(rt, flight.Camera, flight.Camera.GetComponent<ChaseCamera>()!, hud.Canvas);
        var records = GamePlayRecords.Build(rt, hud, play.Team);
        controller.recordKeeper = records.Keeper;
        return new LevelKit(new SceneObject("Levels", rt), new SceneObject("StartPoints", rt), controller, timer, hour,
            santaScenes, flight.Gifts, objects.ParkingFill, objects.CheckpointPanel, objects.Hint, objects.FreeRideGifts, objects.FreeRideLap,
            objects.BonusText, objects.ComfortMeter, GamePlayObjects.Marker)
        {
            GatePanel = objects.GateCount.Panel,
            GateSeconds = objects.GateCount.Seconds,
            Aboard = objects.Aboard,
            Cut = play.Rig.GetComponent<CameraCut>(),
            Clock = records.Clock,
            Ghost = records.Ghost,
        };
    }

    /// <summary>Santa with his sack on his back; the sack is what a level without it hides.</summary>
    private static SceneObject Santa(Runtime rt)
    {
        var santa = FiguresPeople.Santa(rt, "Santa");
        var body = santa.FindChild("Body") ?? santa;
        var bag = new SceneObject("SantaBag", body) { Tag = SantaBagTag };
        bag.AddComponent<MeshRenderer>(r => r.Mesh = new MeshBuilder()
            .Ellipsoid(new Vector3(0.12f, 0.55f, -0.5f), new Vector3(0.27f, 0.34f, 0.22f), 6, 10, new Color(0.62f, 0.45f, 0.30f))
            .Cylinder(new Vector3(0.12f, 0.86f, -0.5f), 0.09f, 0.1f, 6, new Color(0.75f, 0.12f, 0.14f)).Build());
        return santa;
    }

    /// <summary>
    /// F2 freezes the level, the camera leaves what steers it and flies on W/S/A/D, the mouse and the wheel, F takes
    /// the picture without the HUD or the map corner, and F2 again (or the back key) resumes from where the camera stood.
    /// </summary>
    private static void PhotoMode(Runtime rt, SceneObject camera, Component follow, SceneObject hud)
    {
        var map = rt.FindAny("MapCamera")?.GetComponent<Camera>();
        Component[] hidden = map == null ? [hud.GetComponent<UiCanvas>()!] : [hud.GetComponent<UiCanvas>()!, map];
        camera.AddComponent<ScreenShotScript>(s =>
        {
            s.AllowMovement = true;
            s.photoMode = true;
            s.pauseKey = Key.F2;
            s.resolutionX = 1;
            s.holdWhilePaused = [follow, .. hidden];
        });
    }

    private static (SceneObject Rig, SceneObject Camera) CameraRig(Runtime rt, SceneObject santa, SceneObject team)
    {
        var rig = new SceneObject("FreeLookCameraRig", rt);
        var pivot = new SceneObject("Pivot", rig);
        pivot.Transform.LocalPosition = new Vector3(0, 2.4f, 0);
        var camera = new SceneObject("Main Camera", pivot) { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0, 1.0f, -12.5f);
        camera.Transform.LocalEulerAngles = new Vector3(4, 0, 0);
        // The rig keeps the camera 0.7 in front of walls, so a near plane of 0.3 never cuts one and gives
        // the far ground three times the depth grain of the default.
        camera.AddComponent<Camera>(c => { c.FieldOfView = 58; c.Near = 0.3f; c.Far = 420; });
        // The team is the player's vehicle: the view rides behind it.
        var follow = rig.AddComponent<FreeLookCamera>(f => { f.targets = [team, santa]; f.pivot = pivot; f.view = camera.Transform; });
        rig.AddComponent<CameraCut>(c => { c.follow = follow; c.view = camera.Transform; });
        return (rig, camera);
    }
}
