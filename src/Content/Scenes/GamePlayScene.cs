using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Models;
using Sleighbound.Content.Ui;
using Sleighbound.Content.Sounds;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Locomotion;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The game-play scene: the town, Santa, the animal team with its sleighs, the camera rig, the HUD and
/// every level of every mode; the level controller turns it into the level the player chose.
/// </summary>
public sealed class GamePlayScene : ISceneContent
{
    public const string SantaBagTag = "SantaBag";
    public const int CoinsReward = 1000;
    public const int AnimalsPerKind = GamePlayTeam.AnimalsPerKind;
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

    public void Build()
    {
        SceneKit.WinterDay();
        var env = Runtime.Current!.Environment;
        env.FogStart = 60;
        env.FogEnd = 205;
        SceneKit.Sound();
        SceneSounds.GamePlayMusic();

        var hud = GamePlayHud.Build(CoinsReward);
        var timer = new SceneObject("Timer").AddComponent<Timer>(t =>
        {
            t.TimerText = hud.TimeText;
            t.HurryText = hud.HurryText;
            t.hurryTickSound = SceneSounds.Clip(SoundLibrary.HurryTick);
        });

        var town = TownBuilder.Build();
        var santa = Santa();
        var team = GamePlayTeam.Build(AnimalTag, RidingParentTag, SleighCount);
        var (rig, camera) = CameraRig(santa, team.Harness);

        // The controller comes first: every level below binds its objective, steps and ending to it.
        var controller = new SceneObject("GameController").AddComponent<GameController>(g =>
        {
            g.animalsWithSleighArray = [new AnimalsArray { animal = team.Root, animalSleigh = team.Sleighs }];
            g.Santa = santa;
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
            g.freeLookCamera = rig.Transform;
            g.mainCamera = camera;
        });
        new SceneObject("GameHandler").AddComponent<GameHandler>(h =>
        {
            h.destinationPointTag = LevelBuilder.DestinationTag;
            h.objCamTag = "ObjectiveCamera";
        });
        UiFactory.Bind(hud.Canvas, "ResetTeamButton", controller.resetCar);
        var hour = new SceneObject("HourOfDay").AddComponent<HourOfDay>(h =>
            h.lampLights = town.SelfAndDescendants().Where(o => o.Tag == TownBuilder.LampLightTag).ToList());
        var santaScenes = GamePlayRider.Build(santa, team.Sleighs, hud.Controls);
        // The team hears the stick only once Santa holds the reins; before that the stick walks Santa alone.
        santa.GetComponent<Rider>()!.OnMount.Add("AnimalsHandler.setTeamInputOn", () => AnimalsHandler.Instance?.setTeamInputOn());
        GamePlaySleighGifts.Build(team.Sleighs);
        var flight = GamePlayFlight.Build(team, hud.Controls, santa, AnimalTag);
        GamePlayPause.Build(hud.Canvas);
        var objects = GamePlayObjects.Build(hud, team, camera);
        var toggle = new SceneObject("UIToggleHandler").AddComponent<UIToggleHandler>(u =>
        {
            u.UIObjects = [flight.Controls];
            u.map = objects.Map;
            u.joyStick = hud.Joystick.Owner;
        });
        GamePlayObjects.MapButtons(hud.Controls, toggle);
        PhotoMode(camera, rig.GetComponent<FreeLookCamera>()!, hud.Canvas);

        var records = GamePlayRecords.Build(hud, team);
        controller.recordKeeper = records.Keeper;
        var builder = new LevelBuilder(new LevelKit(new SceneObject("Levels"), new SceneObject("StartPoints"), controller, timer, hour,
            santaScenes, flight.Gifts, objects.ParkingFill, objects.CheckpointPanel, objects.Hint, objects.FreeRideGifts, objects.FreeRideLap, GamePlayObjects.Marker)
        { Clock = records.Clock, Ghost = records.Ghost });
        controller.levelInfo = DeliveryLevels.All.Select(builder.Delivery).ToList();
        controller.ridingInfo = RidingLevels.All.Select(builder.Riding).ToList();
        controller.flyingInfo = FlyingLevels.All.Select(builder.Flying).ToList();
        controller.freeMode = builder.Free(FreeRoam.Plan);
        GamePlayTraffic.Build(town, team, santa);
        GamePlayHud.RaiseScreens(hud.Canvas);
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

    /// <summary>
    /// F2 freezes the level, the camera leaves its rig and flies on W/S/A/D, the mouse and the wheel, F takes
    /// the picture without the HUD or the map corner, and F2 again resumes from where the camera stood.
    /// </summary>
    private static void PhotoMode(SceneObject camera, FreeLookCamera follow, SceneObject hud)
    {
        var map = Runtime.Current!.FindAny("MapCamera")?.GetComponent<Camera>();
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

    private static (SceneObject Rig, SceneObject Camera) CameraRig(SceneObject santa, SceneObject team)
    {
        var rig = new SceneObject("FreeLookCameraRig");
        var pivot = new SceneObject("Pivot", rig);
        pivot.Transform.LocalPosition = new Vector3(0, 2.4f, 0);
        var camera = new SceneObject("Main Camera", pivot) { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0, 1.0f, -12.5f);
        camera.Transform.LocalEulerAngles = new Vector3(4, 0, 0);
        camera.AddComponent<Camera>(c => { c.FieldOfView = 58; c.Far = 420; });
        // The team is the player's vehicle: the view rides behind it.
        rig.AddComponent<FreeLookCamera>(f => { f.targets = [team, santa]; f.pivot = pivot; f.view = camera.Transform; });
        return (rig, camera);
    }
}
