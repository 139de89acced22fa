using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Models;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Rendering;
using Sleighbound.Packages.Traffic;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The town's traffic in the game-play scene: cars roaming the grid of full streets on the right-hand lanes,
/// lights at the main crossings, and people walking the pavements. The team, Santa and the riding children are
/// what the traffic gives way to; the town's roadblocks, gates and the market cart close the lanes they stand on.
/// </summary>
public static class GamePlayTraffic
{
    public const int CarCount = 14;
    public const float LaneOffset = 2.2f;
    /// <summary>Crossings with lights: Main Street with Market Street, North Row and South Row, and Mill Road with Market Street.</summary>
    public static readonly Vector2[] LitCrossings = [new(0, 0), new(0, 40), new(0, -40), new(40, 0)];
    /// <summary>The horn's clip in the sound library; the horn is silent while the library has none by that name.</summary>
    public const string HornClip = "horn";
    /// <summary>Cars keep this far from every level's start, so none stands where a team is put down.</summary>
    private const float ClearOfStarts = 14;

    public static SceneObject Build(Runtime rt, SceneObject town, GamePlayTeam.Parts team, SceneObject santa)
    {
        var root = new SceneObject("Traffic", rt);
        GiveWayTo(rt, team, santa);
        foreach (var (name, kind, _, _, _) in TownPlan.Switchable)
            if (kind is "roadblock" or "cart" && town.FindDescendant(name) is { } blocker) blocker.AddComponent<TrafficBarrier>();
        var horn = new SceneObject("CarHorn", root).AddComponent<CarHorn>(h => h.clipName = HornClip);
        var network = Streets(root);
        GamePlayTrafficLights.Build(root, network, LitCrossings);
        Cars(root, network, horn);
        GamePlayPedestrians.Build(rt, root);
        return root;
    }

    private static void GiveWayTo(Runtime rt, GamePlayTeam.Parts team, SceneObject santa)
    {
        team.Harness.AddComponent<TrafficYield>();
        foreach (var sleigh in team.Sleighs) sleigh.AddComponent<TrafficYield>();
        santa.AddComponent<TrafficYield>(y => y.Radius = 0.45f);
        foreach (var child in rt.Objects.Where(o => o.Tag == LevelBuilder.RidingChildTag))
            child.AddComponent<TrafficYield>(y => y.Radius = 0.35f);
    }

    /// <summary>The full streets between their crossings, where the cars roam; the stretches out to the town's edges end nowhere.</summary>
    private static TrafficNetwork Streets(SceneObject root)
    {
        var network = new SceneObject("StreetNetwork", root).AddComponent<TrafficNetwork>(n =>
        {
            n.LaneOffset = LaneOffset;
            n.CrossingHalf = TownPlan.StreetWidth / 2;
        });
        var xs = TownPlan.NorthSouthLines;
        var zs = TownPlan.EastWestLines;
        var ids = new int[xs.Length, zs.Length];
        for (int i = 0; i < xs.Length; i++)
            for (int j = 0; j < zs.Length; j++)
                ids[i, j] = network.AddNode(new Vector3(xs[i], 0, zs[j]));
        for (int i = 0; i < xs.Length; i++)
            for (int j = 0; j < zs.Length; j++)
            {
                if (i + 1 < xs.Length) network.Connect(ids[i, j], ids[i + 1, j]);
                if (j + 1 < zs.Length) network.Connect(ids[i, j], ids[i, j + 1]);
            }
        return network;
    }

    private static void Cars(SceneObject root, TrafficNetwork network, CarHorn horn)
    {
        var cars = new SceneObject("Cars", root);
        var starts = ContentStarts();
        var lanes = new List<(int From, int To)>();
        for (int a = 0; a < network.Nodes.Count; a++)
            foreach (int b in network.Exits(a)) lanes.Add((a, b));
        // Every third lane first, then the rest: the cars spread over the whole grid.
        var order = lanes.Where((_, i) => i % 3 == 0).Concat(lanes.Where((_, i) => i % 3 != 0));
        int n = 0;
        foreach (var (from, to) in order)
        {
            if (n == CarCount) break;
            var (at, yaw) = network.OnLane(from, to, 0.5f);
            if (starts.Any(s => Vector2.Distance(s, new Vector2(at.X, at.Z)) < ClearOfStarts)) continue;
            Car($"Car{n}", cars, at, yaw, n, network, horn);
            n++;
        }
    }

    private static List<Vector2> ContentStarts() =>
        DeliveryLevels.All.Concat(RidingLevels.All).Concat(FlyingLevels.All).Append(FreeRoam.Plan)
            .SelectMany(p => new[] { p.TeamStart, p.SantaStart }).Select(p => new Vector2(p.X, p.Z)).ToList();

    private static void Car(string name, SceneObject parent, Vector3 at, float yaw, int style, TrafficNetwork network, CarHorn horn)
    {
        // On the city layer: the team's ground probes look past it, and the team's own bodies still meet it.
        var car = new SceneObject(name, parent) { Layer = TownPieces.CityLayer };
        car.Transform.Position = at;
        car.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var kinds = Enum.GetValues<CarKind>();
        var model = Models.Cars.Build(kinds[Math.Abs(style) % kinds.Length], Models.Cars.BodyColors[Math.Abs(style) % Models.Cars.BodyColors.Length]);
        // Solid, sensed and shadowed as large as it is drawn: a van or a pickup is a metre longer than a hatchback,
        // and stopping short by a smaller box would leave its nose in the team.
        var size = model.Size;
        car.AddComponent<BoxCollider>(c => { c.Size = size; c.Center = new Vector3(0, size.Y / 2, 0); });
        car.AddComponent<ContactShadow>(c => { c.Radius = size.X * 0.62f; c.Length = size.Z / size.X; c.Opacity = 0.45f; c.Essential = true; });
        // No friction: a car driving on past the team's side must not drag it along.
        car.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; b.Friction = 0; });
        new SceneObject(name + "Body", car).AddComponent<MeshRenderer>(r => r.Mesh = model.Lit);
        new SceneObject(name + "Lights", car).AddComponent<MeshRenderer>(r => { r.Mesh = model.Glow; r.Emissive = true; });
        var agent = car.AddComponent<TrafficAgent>(a =>
        {
            a.Network = network;
            a.Speed = 6.5f + style % 3 * 0.5f;
            a.Acceleration = 4;
            a.Braking = 14;
            a.TurnRate = 240;
            a.SensorLength = 5;
            a.Gap = 1.2f;
            // The team's heads, Santa and the sleigh's sides stand out of its solid boxes: a car keeps clear of them passing by.
            a.SideRoom = 0.6f;
            a.HalfSize = new Vector2(size.X, size.Z) / 2;
            a.DetailRange = 60;
        });
        agent.OnHonk.Add(horn.honk);
    }
}
