using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Sounds;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;
using Sleighbound.Packages.Locomotion;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The flight of the flying levels: the flight controller (off until Santa mounts), its on-screen buttons
/// and race gauge, the chase camera, the obstacle sensors on the team, the wind of the flight, and the gift
/// throw (the levels' target zones bind to it).
/// </summary>
public static class GamePlayFlight
{
    /// <summary>
    /// How many gift templates are made; the looks passed to LevelProps.GiftBox run from 0 to 2.
    /// </summary>
    public const int ThrowingGiftLooks = 3;
    /// <summary>Degrees the sleigh may pitch and swing on its joint while flying.</summary>
    public const float SleighPitchLimit = 12f;
    public const float SleighYawLimit = 25f;
    /// <summary>
    /// Relative to the harness, ahead of it along +Z; the one place that all five sensors get as
    /// their currentPos.
    /// </summary>
    private static readonly Vector3 SensorAnchorPlace = new(0, 0.6f, 2.6f);
    private static readonly Vector3 ThrowViewPlace = new(7.5f, 4.5f, -8f);

    /// <summary>
    /// What the level needs to go on wiring. Controls, ThrowButton and Camera are handed over
    /// inactive, and ThrowButton is the same object that Gifts holds as its throwGiftButton.
    /// </summary>
    public sealed record Parts(SleighAirController Flight, AirGiftsHandler Gifts, SceneObject Controls, SceneObject ThrowButton, SceneObject Camera);

    public static Parts Build(Runtime rt, GamePlayTeam.Parts team, SceneObject inLevel, SceneObject santa, string animalTag)
    {
        var harness = team.Harness;
        var controls = UiFactory.Group("FlightControls", inLevel, UiFactory.Center, Vector2.Zero, new Vector2(1920, 1080));
        controls.GetComponent<UiRect>()!.Stretch();
        var slider = UiFactory.Slider("RaceSlider", controls, UiFactory.BottomRight, new Vector2(-640, 250), new Vector2(320, 34), Palette.Gold);
        slider.Max = 300;

        var camera = new SceneObject("FlightCamera", rt);
        // Kept 0.8 in front of walls, so a near plane of 0.3 cuts none and the far ground keeps its order.
        camera.AddComponent<Camera>(c => { c.FieldOfView = 60; c.Near = 0.3f; c.Far = 420; c.Layers = TownBuilder.ViewLayers(); });
        var chase = camera.AddComponent<ChaseCamera>(c => c.target = harness.Transform);
        camera.SetActive(false);

        var flightObject = new SceneObject("SleighAirController", rt);
        var flight = flightObject.AddComponent<SleighAirController>(a =>
        {
            a.horsesParent = harness;
            a.slider = slider;
            a.animalTag = animalTag;
            Tune(a);
        });
        // A child of the flight, so there is wind only once the team flies.
        SceneSounds.FollowingSpeed(rt, "FlightWind", flightObject, harness.Transform, SoundLibrary.Wind, quietBelow: 0, loudAt: 60,
            volume: (0.12f, 0.45f), pitch: (0.85f, 1.3f));
        flightObject.SetActive(false);

        HoldButton("FlyUpButton", controls, "arrow_up", new Vector2(-250, 390), flight.upButtonDown, flight.upButttonUp, InputAction.FlyUp);
        HoldButton("FlyDownButton", controls, "arrow_down", new Vector2(-250, 150), flight.downButtonDown, flight.downButtonUp, InputAction.FlyDown);
        HoldButton("FlyLeftButton", controls, "arrow_left", new Vector2(-370, 270), flight.leftButtonDown, flight.leftButtonUp, InputAction.FlyLeft);
        HoldButton("FlyRightButton", controls, "arrow_right", new Vector2(-130, 270), flight.rightButtonDown, flight.rightButtonUp, InputAction.FlyRight);
        // Wide enough for "Acelerar" beside its icon, whole.
        var race = UiFactory.Button("FlyRaceButton", controls, "Race", UiFactory.BottomRight, new Vector2(-640, 150), new Vector2(320, 130), Palette.Red, icon: "snowflake", fontSize: 50);
        race.Owner.FindChild("FlyRaceButtonLabel")?.AddComponent<LocalizedText>(l => l.Term = "Level/Race");
        KeyCap.On(race, InputAction.Race);
        race.OnPointerDown.Add(flight.raceButtonDown);
        race.OnPointerUp.Add(flight.raceButtonUp);
        controls.SetActive(false);

        var sensors = Sensors(harness, flight);
        var gifts = Gifts(rt, harness, camera, inLevel, chase);

        var mount = flightObject.AddComponent<FlightMount>(m =>
        {
            m.flight = flight;
            m.sleighs = team.Sleighs.ToList();
            m.harness = harness;
            m.sensors = sensors;
            m.sleighPitchLimit = SleighPitchLimit;
            m.sleighYawLimit = SleighYawLimit;
        });
        flight.FlyMountEvent
            .Add(mount.fitToTeam)
            .Add(mount.holdShownSleigh)
            .Add(mount.sensorsOn)
            .Add(mount.trailsOff)
            .Add(team.Hooves.mute);
        flight.FlyMountEvent.Add("FlightControls.SetActive(true)", () => controls.SetActive(true));
        flight.FlyMountEvent.Add("FlightCamera.SetActive(true)", () => camera.SetActive(true));

        // Bound after the team's input: the flight switches that input off again.
        santa.GetComponent<Rider>()!.OnMount.Add(flight.onMountFly);

        return new Parts(flight, gifts, controls, gifts.throwGiftButton!, camera);
    }

    /// <summary>
    /// The flight of a two-horse team, which the chosen team's traits then scale: a nose that answers within
    /// a second, a full turn at cruise in about five, and a race that is a clear burst but stops at once.
    /// </summary>
    private static void Tune(SleighAirController flight)
    {
        flight.rotationChangingFactor = 0.8f;
        flight.turnSpeed = 85f;
        flight.positionChangingFactor = 0.35f;
    }

    private static void HoldButton(string name, SceneObject parent, string icon, Vector2 at, Action down, Action up, InputAction action)
    {
        var button = UiFactory.Button(name, parent, "", UiFactory.BottomRight, at, new Vector2(130, 130), Palette.Navy, icon: icon);
        KeyCap.On(button, action);
        button.OnPointerDown.Add($"SleighAirController.{down.Method.Name}", down);
        button.OnPointerUp.Add($"SleighAirController.{up.Method.Name}", up);
    }

    /// <summary>Five rays on the team, switched on with the flight: straight ahead, both sides and both front corners.</summary>
    private static SceneObject Sensors(SceneObject harness, SleighAirController flight)
    {
        // The sensors sit under a holder of their own, so one SetActive switches all five. The
        // anchor is a separate child of the harness and stays active.
        var sensors = new SceneObject("FlightSensors", harness);
        var anchor = new SceneObject("SensorAnchor", harness).At(SensorAnchorPlace);
        // Direction tells the flight which sensor reports, and yaw turns the sensor itself,
        // negative to the left. The two have to match in each row, or a hit on one side would be
        // reported as being on another.
        foreach (var (name, direction, yaw) in new[]
        {
            ("SensorForward", CollisionDetection.Directions.FORWARD, 0f),
            ("SensorLeft", CollisionDetection.Directions.LEFT, -90f),
            ("SensorRight", CollisionDetection.Directions.RIGHT, 90f),
            ("SensorLeftCorner", CollisionDetection.Directions.LEFTCORNER, -45f),
            ("SensorRightCorner", CollisionDetection.Directions.RIGHTCORNOR, 45f),
        })
        {
            var sensor = new SceneObject(name, sensors);
            sensor.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            sensor.AddComponent<CollisionDetection>(c =>
            {
                c.Direction = direction;
                c.setDirection = flight;
                c.currentPos = anchor.Transform;
            });
        }
        sensors.SetActive(false);
        return sensors;
    }


    private static AirGiftsHandler Gifts(Runtime rt, SceneObject harness, SceneObject camera, SceneObject inLevel, ChaseCamera chase)
    {
        var view = new SceneObject("GiftThrowView", harness).At(ThrowViewPlace);
        // The team stands at the origin while the scene is built, so local and world agree here.
        view.Transform.LookAt(new Vector3(0.5f, -1.5f, -1f));
        var drop = new SceneObject("GiftDropPoint", rt);

        // At the side above the flight pad: the ring it is thrown at flies in the middle of the view.
        var button = UiFactory.Button("ThrowGiftButton", inLevel, "Throw", UiFactory.BottomRight, new Vector2(-250, 560), new Vector2(340, 150), Palette.Green, icon: "gift", fontSize: 50);
        button.Owner.FindChild("ThrowGiftButtonLabel")?.AddComponent<LocalizedText>(l => l.Term = "Level/Throw");
        KeyCap.On(button, InputAction.Throw);
        button.Owner.AddComponent<Pulse>(p => { p.Amount = 0.06f; p.Period = 0.9f; });
        button.Shortcut = InputAction.Throw;
        button.Owner.SetActive(false);

        var handler = new SceneObject("AirGiftsHandler", rt).AddComponent<AirGiftsHandler>(h =>
        {
            h.throwGiftButton = button.Owner;
            h.giftInstantiationPos = drop.Transform;
            h.camera = camera;
            h.camGiftThrowPos = view.Transform;
            h.throwingGifts = Enumerable.Range(0, ThrowingGiftLooks).Select(ThrowingGift).ToList();
            h.throwSound = SceneSounds.Clip(rt, SoundLibrary.Throw);
        });
        // The camera holds the throw's viewpoint while the gift falls away from the sleigh.
        button.OnClick.Add(chase.holdView);
        button.OnClick.Add(handler.throwGift);

        return handler;
    }

    private static ObjectTemplate ThrowingGift(int look) => new("ThrownGift" + look, rt =>
    {
        var gift = new SceneObject("ThrownGift", rt);
        gift.AddComponent<MeshRenderer>(r => r.Mesh = LevelProps.GiftBox(Vector3.Zero, 0.7f, look).Build());
        gift.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.7f));
        gift.AddComponent<RigidBody>(b => { b.Mass = 1; b.AngularVelocity = new Vector3(1.5f, 0.6f, 0.9f); });
        return gift;
    });
}
