using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Models;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;
using Velcast.Utilities;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// What the levels' steps show in game play: the map in a corner of the screen with the team's arrow, a
/// marker over every step's target with its mid-point marker, the parking gift that fills while the sleigh
/// stands in a light, and the checkpoint counter.
/// </summary>
public static class GamePlayObjects
{
    public const string MapLayer = "Map";
    public const float MapHalfHeight = 40f;
    /// <summary>Just inside the map's edge, so the mid-point marker stays on the map.</summary>
    public const float MidPointDistance = 34f;
    /// <summary>Markers float above the roofs: the map sees them, the main camera does not draw their layer.</summary>
    public const float MarkerHeight = 30f;
    /// <summary>The dark rim round what the map marks, so white reads on the map's pale ground.</summary>
    public static readonly Color MarkerOutline = Palette.Navy;

    /// <summary>The map's corner of the screen (x, y up from the bottom, width, height): on the left between the righting button and the stick.</summary>
    public static readonly Vector4 MapViewport = new(0.015f, 0.44f, 0.2f, 0.3f);

    public sealed record Parts(SceneObject Map, UiImage ParkingFill, SceneObject CheckpointPanel, StepHint Hint, UiText FreeRideGifts, UiText FreeRideLap,
        UiText BonusText, UiImage ComfortMeter, GateCount GateCount, AboardCounter Aboard);

    /// <summary>The HUD's count of a closing gate: its panel and the seconds left.</summary>
    public sealed record GateCount(SceneObject Panel, UiText Seconds);

    public static Parts Build(Runtime rt, GamePlayHud hud, GamePlayTeam.Parts team, SceneObject mainCamera)
    {
        var map = MapCorner(rt, mainCamera);
        PlayerArrow(team.Harness);
        var aboard = Aboard(rt, hud);
        var (gifts, lap) = FreeRide(hud);
        return new Parts(map, ParkingPlace(hud), CheckpointCounter(hud), Hint(rt, hud), gifts, lap, BonusCounter(hud), ComfortMeter(hud), GateCounter(hud), aboard);
    }

    /// <summary>
    /// A small button on the map's corner that folds the map away, and in its place one that brings it
    /// back; each stands only while it has something to do.
    /// </summary>
    public static void MapButtons(Runtime rt, SceneObject controls, UIToggleHandler toggle)
    {
        // In the canvas's reference units, y down from the top: the close button just inside the map's
        // top-right corner, the map button under the righting button, where the map's top begins.
        var v = MapViewport;
        float top = (1 - v.Y - v.W) * 1080;
        var hide = UiFactory.Button("MapHideButton", controls, "", UiFactory.TopLeft, new Vector2((v.X + v.Z) * 1920 - 34, -top - 34), new Vector2(64, 64),
            Palette.Navy, icon: "close");
        var show = UiFactory.Button("MapShowButton", controls, "", UiFactory.TopLeft, new Vector2(90, -top - 62), new Vector2(104, 104), Palette.Navy, icon: "map");
        show.Owner.SetActive(false);
        Bind(hide, toggle.disableMap, show.Owner);
        Bind(show, toggle.enableMap, hide.Owner);

        void Bind(UiButton button, Action toggleMap, SceneObject other)
        {
            button.OnClick.Add(toggleMap);
            button.OnClick.Add($"{other.Name}.SetActive(true)", () =>
            {
                Velcast.SoundManager.Instance[rt]?.playButtonClickSound();
                button.Owner.SetActive(false);
                other.SetActive(true);
            });
        }
    }

    private static SceneObject MapCorner(Runtime rt, SceneObject mainCamera)
    {
        var map = new SceneObject("MapCamera", rt);
        map.Transform.Position = new Vector3(0, 120, 0);
        map.Transform.EulerAngles = new Vector3(90, 0, 0);
        map.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = MapHalfHeight;
            c.Viewport = MapViewport;
            c.DrawSky = false;
            c.Background = Color.FromBytes(0xDD, 0xE6, 0xF2);
            c.Border = 5;
            c.Depth = 2;
            c.Far = 300;
            // The flat map of the town, not its models: a few hundred triangles instead of the whole town again.
            c.Layers = [MapLayer, TownBuilder.MapTownLayer];
        });
        map.AddComponent<MapFollow>(f => f.playerTag = LevelBuilder.PlayerTag);
        mainCamera.GetComponent<Camera>()!.Layers = TownBuilder.ViewLayers();
        return map;
    }

    /// <summary>The team as a navy arrow on the map, pointing where it runs.</summary>
    private static void PlayerArrow(SceneObject harness)
    {
        var arrow = new SceneObject("PlayerMapArrow", harness) { Layer = MapLayer };
        arrow.Transform.LocalPosition = new Vector3(0, MarkerHeight + 2, 1.5f);
        Vector3 tip = new(0, 0, 4.5f), left = new(-3f, 0, -3f), notch = new(0, 0, -1.2f), right = new(3f, 0, -3f);
        arrow.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder()
                .Triangle(tip, notch, left, Palette.Navy).Triangle(tip, left, notch, Palette.Navy)
                .Triangle(tip, right, notch, Palette.Navy).Triangle(tip, notch, right, Palette.Navy)
                .Build();
            r.Emissive = true;
        });
    }

    /// <summary>A turning gold marker over the goal and, from afar, a red one at the map's edge pointing the way.</summary>
    public static void Marker(SceneObject goal)
    {
        var marker = new SceneObject(goal.Name + "MapMarker", goal) { Layer = MapLayer };
        // The object stays on the ground so that distances to it are along the ground; only its picture is lifted.
        marker.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder()
                .Cylinder(new Vector3(0, MarkerHeight, 0), 4.2f, 0.3f, 16, Color.White)
                .Cylinder(new Vector3(0, MarkerHeight + 0.3f, 0), 3.4f, 0.3f, 16, Palette.Gold)
                .Box(new Vector3(0, MarkerHeight + 0.8f, 0), new Vector3(3f, 0.4f, 3f), Palette.Red)
                .Build();
            r.Emissive = true;
        });
        marker.AddComponent<RotationHandler>(h => h.speed = 60);
        marker.AddComponent<MapPoint>(p => p.MapPointMidPoint = new ObjectTemplate("MidPointMarker", rt =>
        {
            var mid = new SceneObject(goal.Name + "MidPoint", rt) { Layer = MapLayer };
            mid.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = new MeshBuilder()
                    .Cylinder(new Vector3(0, MarkerHeight, 0), 3.2f, 0.3f, 16, Color.White)
                    .Cylinder(new Vector3(0, MarkerHeight + 0.3f, 0), 2.5f, 0.3f, 16, Palette.Red)
                    .Build();
                r.Emissive = true;
            });
            mid.AddComponent<MidPoint>(m => m.Distance = MidPointDistance);
            return mid;
        }));
    }

    /// <summary>The gift that fills while the sleigh stands in a parking light, on a panel that shows along with it.</summary>
    private static UiImage ParkingPlace(GamePlayHud hud)
    {
        var place = UiFactory.Group("ParkingPlace", hud.Canvas, UiFactory.Bottom, new Vector2(0, 150), new Vector2(560, 150));
        var back = UiFactory.Panel("ParkingPanel", place, UiFactory.Center, Vector2.Zero, new Vector2(560, 150),
            Palette.HudPanel, radius: 40);
        UiFactory.Picture("ParkingShadow", back, "gift", new Vector2(0, 0.5f), new Vector2(85, 0), new Vector2(110, 110), new Color(1, 1, 1, 0.25f));
        UiFactory.Text("ParkingText", back, "Hold the sleigh in the light", new Vector2(0, 0.5f), new Vector2(345, 0), new Vector2(380, 130), 40,
                Palette.Snow, bold: true)
            .Owner.AddComponent<LocalizedText>(l => l.Term = "Level/Parking");
        var fill = UiFactory.Picture("ParkingFill", place, "gift", new Vector2(0, 0.5f), new Vector2(85, 0), new Vector2(110, 110), Palette.Gold);
        fill.FillMethod = FillMethod.Vertical;
        fill.Owner.SetActive(false);
        back.SetActive(false);
        place.AddComponent<ParkingPanel>(p => { p.fill = fill.Owner; p.back = back; });
        return fill;
    }

    /// <summary>The free ride's panel where the clock would be: gifts found, and the lap's time against the best one.</summary>
    private static (UiText Gifts, UiText Lap) FreeRide(GamePlayHud hud)
    {
        var panel = UiFactory.Panel("FreeRidePanel", hud.Canvas, UiFactory.Top, new Vector2(0, -80), new Vector2(700, 100),
            Palette.HudPanel, radius: 50);
        UiFactory.Picture("FreeRideGiftIcon", panel, "gift", new Vector2(0, 0.5f), new Vector2(55, 0), new Vector2(62, 62));
        var gifts = UiFactory.Text("FreeRideGiftsText", panel, "0 / 0", new Vector2(0, 0.5f), new Vector2(165, 0), new Vector2(160, 84), 46, Palette.Gold, bold: true);
        UiFactory.Picture("FreeRideLapIcon", panel, "clock", new Vector2(0, 0.5f), new Vector2(295, 0), new Vector2(58, 58), Palette.Gold);
        var lap = UiFactory.Text("FreeRideLapText", panel, "--:--", new Vector2(0, 0.5f), new Vector2(500, 0), new Vector2(370, 84), 42, Palette.Snow, bold: true);
        panel.SetActive(false);
        return (gifts, lap);
    }

    /// <summary>Riding levels: the children aboard out of the sleigh's seats, left of the clock.</summary>
    private static AboardCounter Aboard(Runtime rt, GamePlayHud hud)
    {
        var panel = UiFactory.Panel("AboardPanel", hud.Canvas, UiFactory.Top, new Vector2(-330, -80), new Vector2(260, 92),
            Palette.HudPanel, radius: 42);
        UiFactory.Picture("AboardIcon", panel, "santa", new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(60, 60), Palette.Gold);
        var text = UiFactory.Text("AboardText", panel, "0 / 3", UiFactory.Center, new Vector2(28, 0), new Vector2(170, 76), 50, Palette.Snow, bold: true);
        return new SceneObject("AboardCounter", rt).AddComponent<AboardCounter>(a => { a.panel = panel; a.text = text; a.ridingParentTag = GamePlayScene.RidingParentTag; });
    }

    /// <summary>A line under the clock that tells a learning player what to do in the step being played.</summary>
    private static StepHint Hint(Runtime rt, GamePlayHud hud)
    {
        var panel = UiFactory.Panel("HintPanel", hud.Canvas, UiFactory.Top, new Vector2(0, -262), new Vector2(1150, 92),
            Palette.HudPanel, radius: 46);
        UiFactory.Picture("HintIcon", panel, "star", new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(54, 54), Palette.Gold);
        var text = UiFactory.Text("HintText", panel, "", UiFactory.Center, new Vector2(30, 0), new Vector2(1030, 84), 38, Palette.Snow, bold: true);
        var localized = text.Owner.AddComponent<LocalizedText>();
        // The hints name the keys, the pad's buttons or the on-screen controls, as the player plays.
        var prompt = text.Owner.AddComponent<PromptText>();
        panel.SetActive(false);
        return new SceneObject("StepHint", rt).AddComponent<StepHint>(h => { h.panel = panel; h.text = localized; h.prompt = prompt; });
    }

    /// <summary>The children's cocoa on a gentle ride: a cup that empties as bumps, hard braking and knocks spill it.</summary>
    private static UiImage ComfortMeter(GamePlayHud hud)
    {
        var panel = UiFactory.Panel("ComfortPanel", hud.Canvas, UiFactory.Top, new Vector2(-610, -80), new Vector2(300, 92),
            Palette.HudPanel, radius: 42);
        UiFactory.Text("ComfortLabel", panel, "Cocoa", new Vector2(0, 0.5f), new Vector2(95, 0), new Vector2(160, 76), 38, Palette.Snow, bold: true)
            .Owner.AddComponent<LocalizedText>(l => l.Term = "Level/Cocoa");
        const float trackLeft = 165;
        UiFactory.Panel("ComfortTrack", panel, new Vector2(0, 0.5f), new Vector2(trackLeft + CocoaComfort.MeterWidth / 2, 0), new Vector2(CocoaComfort.MeterWidth, 30),
            Palette.Ice, 15, shadow: false);
        // Pinned at the track's left end, a sibling of the track so the ride switches the whole panel: it
        // narrows from the right as the cocoa spills.
        var fill = UiFactory.Panel("ComfortFill", panel, new Vector2(0, 0.5f), new Vector2(trackLeft, 0), new Vector2(CocoaComfort.MeterWidth, 30), Palette.Gold, 15, shadow: false);
        fill.GetComponent<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        panel.SetActive(false);
        return fill.GetComponent<UiImage>()!;
    }

    /// <summary>The seconds the bonus gifts picked up take off the level's time; shown once a level has bonus gifts.</summary>
    private static UiText BonusCounter(GamePlayHud hud) => CounterPanel(hud, "Bonus", "BonusText", UiFactory.TopRight, new Vector2(-205, -190), 250, "gift", "-0 s").Text;

    /// <summary>"passed / count" under the clock while a line of checkpoints is played.</summary>
    private static SceneObject CheckpointCounter(GamePlayHud hud)
    {
        var (panel, text) = CounterPanel(hud, "Checkpoint", "CheckpointCountText", UiFactory.Top, new Vector2(330, -80), 260, "star", "0 / 0");
        text.Owner.Tag = StepBuilder.CheckPointCountTag;
        return panel;
    }

    /// <summary>A bell and the seconds left beside the clock while a gate counts down to shutting.</summary>
    private static GateCount GateCounter(GamePlayHud hud)
    {
        // Under the coins: beside the clock sit the riding count and the checkpoint count.
        var panel = UiFactory.Panel("GatePanel", hud.Canvas, UiFactory.TopRight, new Vector2(-210, -190), new Vector2(340, 110),
            new Color(0.45f, 0.08f, 0.1f, 0.86f), radius: 46);
        UiFactory.Picture("GateIcon", panel, "bell", new Vector2(0, 0.5f), new Vector2(54, 0), new Vector2(60, 60), Palette.Gold);
        UiFactory.Text("GateLabel", panel, new Term("Level/GateShuts"), UiFactory.Center, new Vector2(34, 26), new Vector2(250, 44), 28, Palette.Snow);
        var seconds = UiFactory.Text("GateCountText", panel, "0", UiFactory.Center, new Vector2(34, -18), new Vector2(250, 60), 52, Palette.Gold, bold: true);
        panel.SetActive(false);
        return new GateCount(panel, seconds);
    }

    /// <summary>A small dark panel near the top with a gold icon and a count ("{prefix}Panel" with "{prefix}Icon"), off until a level shows it.</summary>
    private static (SceneObject Panel, UiText Text) CounterPanel(GamePlayHud hud, string prefix, string textName, Vector2 anchor, Vector2 at, float width, string icon,
        string initial)
    {
        var panel = UiFactory.Panel(prefix + "Panel", hud.Canvas, anchor, at, new Vector2(width, 92),
            Palette.HudPanel, radius: 42);
        UiFactory.Picture(prefix + "Icon", panel, icon, new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(56, 56), Palette.Gold);
        var text = UiFactory.Text(textName, panel, initial, UiFactory.Center, new Vector2(28, 0),
            new Vector2(170, 76), 50, Palette.Snow, bold: true);
        panel.SetActive(false);
        return (panel, text);
    }
}
