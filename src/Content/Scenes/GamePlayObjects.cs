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
/// The level objects of game play: the map in a corner of the screen, a marker over every level's goal
/// with its mid-point marker, the chimney delivery of North Row with its cheering elders, and the parking
/// place at the mill.
/// </summary>
public static class GamePlayObjects
{
    public const string MapLayer = "Map";
    public const string DeliveredGiftTag = "DeliveredGift";
    public const float MapHalfHeight = 40f;
    /// <summary>Just inside the map's edge, so the mid-point marker stays on the map.</summary>
    public const float MidPointDistance = 34f;
    /// <summary>Markers float above the roofs: the map sees them, the main camera does not draw their layer.</summary>
    public const float MarkerHeight = 30f;
    public const int ChimneyLevel = 1;
    public const int ParkingLevel = 2;
    public const float CheerSeconds = 2.5f;

    public static void Build(GamePlayHud hud, GamePlayTeam.Parts team, SceneObject mainCamera,
        IReadOnlyList<TimedLevelRecord> levels, Func<GameController> controller, Func<Timer> timer)
    {
        MapCorner(mainCamera);
        PlayerArrow(team.Harness);
        foreach (var level in levels)
            if (Goal(level) is { } goal) Marker(goal);

        var delivery = levels.OfType<LevelInfo>().ToList();
        if (delivery.Count > ChimneyLevel) ChimneyDelivery(delivery[ChimneyLevel], controller, timer);
        if (delivery.Count > ParkingLevel) Parking(delivery[ParkingLevel], hud, controller);
    }

    private static SceneObject? Goal(TimedLevelRecord level) =>
        level.parentLevelObject?.Children.FirstOrDefault(c => c.Tag == LevelBuilder.DestinationTag);

    private static void MapCorner(SceneObject mainCamera)
    {
        var map = new SceneObject("MapCamera");
        map.Transform.Position = new Vector3(0, 120, 0);
        map.Transform.EulerAngles = new Vector3(90, 0, 0);
        map.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = MapHalfHeight;
            c.Viewport = new Vector4(0.015f, 0.03f, 0.2f, 0.32f);
            c.DrawSky = false;
            c.Background = Color.FromBytes(0xDD, 0xE6, 0xF2);
            c.Border = 5;
            c.Depth = 2;
            c.Far = 300;
        });
        map.AddComponent<MapFollow>(f => f.playerTag = LevelBuilder.PlayerTag);
        mainCamera.GetComponent<Camera>()!.Layers = ["Default", TownPieces.CityLayer, TownBuilder.GroundLayer];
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
    private static void Marker(SceneObject goal)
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
        marker.AddComponent<MapPoint>(p => p.MapPointMidPoint = new ObjectTemplate("MidPointMarker", () =>
        {
            var mid = new SceneObject(goal.Name + "MidPoint") { Layer = MapLayer };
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

    /// <summary>
    /// Arriving at the house: the gift floating in the beacon goes down the chimney, the countdown stops,
    /// the elders step out of the door and cheer, and the level completes a moment later.
    /// </summary>
    private static void ChimneyDelivery(LevelInfo level, Func<GameController> controller, Func<Timer> timer)
    {
        var goal = Goal(level);
        if (goal?.GetComponent<GoalZone>() is not { } zone) return;
        if (goal.FindChild(goal.Name + "Gift") is { } gift) gift.Tag = DeliveredGiftTag;

        var root = level.parentLevelObject!;
        var at = goal.Transform.LocalPosition;
        var elders = new List<EldersCharacterWithPos>();
        for (int k = 0; k < 2; k++)
        {
            float side = k == 0 ? -1.6f : 1.6f;
            var elder = FiguresPeople.Elder($"{level.parentLevelObject!.Name}Elder{k}", k, root);
            // Waiting just inside the front door of the house behind the goal; the second place is on its doorstep.
            elder.Transform.LocalPosition = at + new Vector3(side * 0.5f, 0, 5f);
            elder.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            var second = new SceneObject(elder.Name + "SecondPlace", root);
            second.Transform.LocalPosition = at + new Vector3(side, 0, 2.2f);
            second.Transform.LocalEulerAngles = new Vector3(0, 180 - side * 12, 0);
            elders.Add(new EldersCharacterWithPos { character = elder, charSecondPos = second.Transform });
        }
        var chimney = root.AddComponent<ChimneyAnimHandler>(c =>
        {
            c.giftTag = DeliveredGiftTag;
            c.eldersCharacterWithPos = elders;
            c.eldersAnimBooleans = ["Cheer"];
        });

        zone.onReached.Clear();
        zone.onReached
            .Add("ChimneyAnimHandler.giftsToDisable", chimney.giftsToDisable)
            .Add("Timer.PauseTimer", () => timer().PauseTimer())
            .Add("ChimneyAnimHandler.setEldersCharPositoion", chimney.setEldersCharPositoion)
            .Add("ChimneyAnimHandler.setEldersAnimBool(0)", () => chimney.setEldersAnimBool(0))
            .Add($"GameController.TimedLevelComplete({CheerSeconds})", () => controller().TimedLevelComplete(CheerSeconds));
    }

    /// <summary>At the mill the sleigh must stand still in the light until the gift fills up; then the level completes.</summary>
    private static void Parking(LevelInfo level, GamePlayHud hud, Func<GameController> controller)
    {
        var goal = Goal(level);
        if (goal?.GetComponent<GoalZone>() is not { } zone) return;
        zone.onReached.Clear();

        var place = UiFactory.Group("ParkingPlace", hud.Canvas, UiFactory.Bottom, new Vector2(0, 150), new Vector2(560, 150));
        var back = UiFactory.Panel("ParkingPanel", place, UiFactory.Center, Vector2.Zero, new Vector2(560, 150),
            new Color(0.08f, 0.14f, 0.3f, 0.82f), radius: 40);
        UiFactory.Picture("ParkingShadow", back, "gift", new Vector2(0, 0.5f), new Vector2(85, 0), new Vector2(110, 110), new Color(1, 1, 1, 0.25f));
        UiFactory.Text("ParkingText", back, "Hold the sleigh in the light", new Vector2(0, 0.5f), new Vector2(345, 0), new Vector2(380, 130), 40,
                Palette.Snow, bold: true)
            .Owner.AddComponent<LocalizedText>(l => l.Term = "Level/Parking");
        var fill = UiFactory.Picture("ParkingFill", place, "gift", new Vector2(0, 0.5f), new Vector2(85, 0), new Vector2(110, 110), Palette.Gold);
        fill.FillMethod = FillMethod.Vertical;
        fill.Owner.SetActive(false);
        back.SetActive(false);
        place.AddComponent<ParkingPanel>(p => { p.fill = fill.Owner; p.back = back; });

        goal.AddComponent<ParkingHandler>(p =>
        {
            p.comparingTag = GamePlayScene.RidingParentTag;
            p.parkingImage = fill;
            p.ParkingCompleteEvent.Add("GameController.LevelCompleted", () => controller().LevelCompleted());
        });
    }
}
