/*
 * Builds a static lot of models and a chain of cameras that shows it row by row. Both showcase
 * scenes enter through Lay, which differs only in the sky it picks: it sets up sky, cameras and
 * tour first, then the ground, and hands one root object to Houses, LandmarkRow and Street. Those
 * three add their meshes through Static, mostly as pairs of a lit mesh and a glowing one at the
 * same spot. Only the windmill's sails stay outside the static root, because they turn. The camera
 * positions and the rows' fixed z values belong together, so moving a row means moving its view.
 */
using System.Numerics;
using Sleighbound.Content.Models;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Scenes;
using Sleighbound.Engine.Rendering;
using Velcast.Utilities;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The town's models laid out in rows under a winter sky, for screenshots: the seven kinds of house with
/// their number plates, the four landmarks (the windmill's sails turning), and the street furniture and
/// cars in front. The view starts on the whole lot, then moves on by itself every four seconds to the
/// houses (left half, right half), the landmarks and the street. Reached with "switch ModelsShowcase" (day) or
/// "switch ModelsShowcaseNight".
/// </summary>
public sealed class ModelsShowcaseScene : ISceneContent
{
    public string SceneName => "ModelsShowcase";

    public void Build(SceneBuilder scene) => Lay(scene.Runtime, night: false);

    /// <summary>How long the view stays on each row before it moves on.</summary>
    public const float ViewSeconds = 4;

    internal static void Lay(Runtime rt, bool night)
    {
        // Both sky helpers reset the environment before they set their own values, so any
        // environment change of this scene's own has to come after this line.
        if (night) SceneKit.WinterNight(rt); else SceneKit.WinterDay(rt);
        var overview = SceneKit.MainCamera(rt, new Vector3(0, 34, -68), new Vector3(0, 2, 0), 55);
        (Vector3 From, Vector3 To)[] views =
        [
            (new(-18, 5.5f, -23), new(-18, 3.5f, -3)),
            (new(17, 5.5f, -23), new(17, 3.5f, -3)),
            (new(0, 16, -26), new(0, 13, 35)),
            (new(-6, 2.6f, -52), new(-6, 2.2f, -30)),
        ];
        // The tour only ever switches cameras off. The delays come out as 4 seconds for the
        // overview and 8, 12 and 16 for View0 to View2, so they count from one common start and
        // not from the entry before.
        var entries = new TimedObjectActivator.Entries();
        entries.entries.Add(new TimedObjectActivator.Entry { target = overview.Owner, action = TimedObjectActivator.Action.Deactivate, delay = ViewSeconds });
        for (int i = 0; i < views.Length; i++)
        {
            var cam = new SceneObject($"View{i}", rt);
            cam.Transform.Position = views[i].From;
            cam.Transform.LookAt(views[i].To);
            // Depths run 4, 3, 2, 1, so when one view is switched off the next in the list is the
            // highest one left. The last view gets no entry and stays on.
            int depth = views.Length - i;
            cam.AddComponent<Camera>(c => { c.FieldOfView = 55; c.Depth = depth; });
            if (i < views.Length - 1)
                entries.entries.Add(new TimedObjectActivator.Entry { target = cam, action = TimedObjectActivator.Action.Deactivate, delay = (i + 2) * ViewSeconds });
        }
        new SceneObject("ViewTour", rt).AddComponent<TimedObjectActivator>(t => t.entries = entries);

        var root = new SceneObject("Models", rt) { IsStatic = true };
        // Centred at -0.05 and 0.1 thick, the snow has its top at y 0, where the models stand. The
        // street slab ends at 0.015, just high enough that the two surfaces do not coincide.
        Static(root, "Snow", new MeshBuilder().Box(new Vector3(0, -0.05f, 10), new Vector3(700, 0.1f, 700), TownModels.GroundSnow).Build(), Vector3.Zero);
        Static(root, "Street", new MeshBuilder().Box(new Vector3(0, 0.005f, -9.5f), new Vector3(110, 0.02f, 7), TownModels.SnowShade).Build(), Vector3.Zero);
        Houses(root);
        LandmarkRow(rt, root);
        Street(root);
        // The fixed seed repeats the same forest on each run, so screenshots can be compared. Each
        // pine draws x, z, size and yaw in that order, and an extra draw would shift all that
        // follow.
        var rng = new Random(5);
        for (int i = 0; i < 34; i++)
        {
            var at = new Vector3(-90 + i * 5.5f + (float)rng.NextDouble() * 3, 0, 58 + (float)rng.NextDouble() * 18);
            Static(root, $"Pine{i}", TownModels.Pine(5 + (float)rng.NextDouble() * 4, i), at, (float)rng.NextDouble() * 360);
        }
    }

    private static void Houses(SceneObject root)
    {
        var kinds = TownHouses.Kinds;
        var models = kinds.Select((k, i) => TownHouses.Build(k, TownHouses.WallColors[i % TownHouses.WallColors.Length], i + 1)).ToList();
        // Centres the row on x 0 with gaps of 2.5. Widths of 8, 10 and 6 give a total of 29, a
        // start at -14.5 and house centres at -10.5, 1 and 11.5; x holds the left edge of the next
        // house.
        float total = models.Sum(m => m.Size.X) + (models.Count - 1) * 2.5f, x = -total / 2;
        for (int i = 0; i < models.Count; i++)
        {
            var m = models[i];
            // Every house lines up by its door on the pavement, as the town will place them.
            var at = new Vector3(x + m.Size.X / 2, 0, -6 - m.DoorFront.Z);
            x += m.Size.X + 2.5f;
            Static(root, $"{kinds[i]}", m.Lit, at);
            Static(root, $"{kinds[i]}Windows", m.Glow, at, emissive: true);
            var plate = Signs.HouseNumber(i * 7 + 3);
            Static(root, $"{kinds[i]}Number", plate.Lit, at + m.SignSpot);
            Static(root, $"{kinds[i]}NumberLight", plate.Glow, at + m.SignSpot, emissive: true);
            if (kinds[i] != HouseKind.Shop) continue;
            var sign = Signs.ShopSign(SignIcon.Cup, TownModels.Red);
            // The sign hangs on the door's side of the front, 0.75 in from the corner. Sign of
            // exactly 0 is 0, which would put it in the middle, so the small offset sends a
            // centred door to the right.
            float side = MathF.Sign(m.DoorFront.X + 0.001f);
            var mount = at + new Vector3(side * (m.Size.X / 2 - 0.75f), 4.3f, m.SignSpot.Z);
            Static(root, "ShopSign", sign.Lit, mount);
            Static(root, "ShopSignLight", sign.Glow, mount, emissive: true);
        }
    }

    private static void LandmarkRow(Runtime rt, SceneObject root)
    {
        var church = Models.Landmarks.Church();
        var clock = Models.Landmarks.ClockTower();
        var water = Models.Landmarks.WaterTower();
        var mill = Models.Landmarks.Windmill();
        (string Name, MeshData Lit, MeshData Glow, float X)[] row =
            [("Church", church.Lit, church.Glow, -36), ("ClockTower", clock.Lit, clock.Glow, -12), ("Windmill", mill.Lit, mill.Glow, 12), ("WaterTower", water.Lit, water.Glow, 36)];
        foreach (var (name, lit, glow, x) in row)
        {
            Static(root, name, lit, new Vector3(x, 0, 38));
            Static(root, name + "Lights", glow, new Vector3(x, 0, 38), emissive: true);
        }
        var sails = new SceneObject("WindmillSails", rt);
        // The sails are a separate object so that they can turn about the hub. The base has to
        // equal the Windmill entry's x of 12 and the row's z of 38, or the sails leave the mill.
        sails.Transform.Position = new Vector3(12, 0, 38) + mill.Hub;
        sails.AddComponent<MeshRenderer>(r => r.Mesh = mill.Sails);
        sails.AddComponent<RotationHandler>(t => { t.rotationAxis = new Vector3(0, 0, 1); t.speed = 24; });
    }

    private static void Street(SceneObject root)
    {
        var river = StreetFurniture.River(34, 6, 2);
        // River and bridge share one spot, and only the river gets the quarter turn, so the bridge
        // crosses it. Move both together.
        Static(root, "River", river.Lit, new Vector3(-30, 0, -22), 90);
        var bridge = StreetFurniture.Bridge(14, 5);
        Static(root, "Bridge", bridge.Lit, new Vector3(-30, 0, -22));
        Static(root, "BridgeLamps", bridge.Glow, new Vector3(-30, 0, -22), emissive: true);
        Static(root, "Pond", StreetFurniture.FrozenPond(4.5f, 1).Lit, new Vector3(-6, 0, -22));
        Static(root, "Field", StreetFurniture.SnowyField(14, 10, 1).Lit, new Vector3(26, 0, -23));
        var fence = StreetFurniture.Fence(4);
        // The panels stand at x 20, 24, 28 and 32, which centres the fence on the field's x of 26.
        for (int i = 0; i < 4; i++) Static(root, $"Fence{i}", fence.Lit, new Vector3(20 + i * 4, 0, -28.6f));

        Static(root, "Bench", StreetFurniture.Bench().Lit, new Vector3(-10.5f, 0, -31));
        var shelter = StreetFurniture.Shelter();
        Static(root, "Shelter", shelter.Lit, new Vector3(9, 0, -33));
        Static(root, "ShelterLights", shelter.Glow, new Vector3(9, 0, -33), emissive: true);
        var board = Signs.StreetBoard(12, SignIcon.Arrow);
        Static(root, "StreetBoard", board.Lit, new Vector3(-14, 0, -31));
        Static(root, "StreetBoardLight", board.Glow, new Vector3(-14, 0, -31), emissive: true);
        for (int i = 0; i < 3; i++)
        {
            var light = StreetFurniture.TrafficLight();
            var at = new Vector3(1 + i * 1.6f, 0, -35);
            Static(root, $"TrafficLight{i}", light.Lit, at);
            // Each post adds just one of its three lamp meshes, so the row shows red, yellow and
            // green side by side.
            Static(root, $"TrafficLight{i}Lamp", i == 0 ? light.Red : i == 1 ? light.Yellow : light.Green, at, emissive: true);
        }
        var kinds = Enum.GetValues<CarKind>();
        for (int i = 0; i < kinds.Length; i++)
        {
            // The colour index does not wrap as the wall colours do, so a new CarKind needs its
            // own entry in BodyColors or this fails out of range.
            var car = Cars.Build(kinds[i], Cars.BodyColors[i]);
            var at = new Vector3(-15 + i * 4.2f, 0, -40);
            Static(root, $"{kinds[i]}Car", car.Lit, at, 200);
            Static(root, $"{kinds[i]}CarLights", car.Glow, at, 200, emissive: true);
        }
    }

    /// <summary>
    /// A renderer holds one mesh and one emissive flag, which is why glowing parts come as a second
    /// object. Positions are local to the parent, and yaw is in degrees.
    /// </summary>
    private static void Static(SceneObject parent, string name, MeshData mesh, Vector3 at, float yaw = 0, bool emissive = false)
    {
        var o = new SceneObject(name, parent) { IsStatic = true };
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = Transform.FromEuler(0, yaw, 0);
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Emissive = emissive; });
    }
}
