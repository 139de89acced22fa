using System.Numerics;
using Sleighbound.Content.Scenes;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Traffic;

namespace Sleighbound.Game.Tests.Level;

/// <summary>
/// The room the town's cars keep from the team, measured between what is drawn: a car's body model and the
/// team's animals and sleigh, not their colliders.
/// </summary>
public class TrafficClearanceTests
{
    private static GameWorld Play()
    {
        var w = new GameWorld(p =>
        {
            p.SetInt("SelectedMode", 0);
            p.SetInt("SelectedLevel", 1);
            p.SetInt("SelectedAnimalType", 0);
            p.SetInt("SelectedAnimalCount", 4);
        }).Open("GamePlay");
        w.Run(0.1f);
        Assert.True(w.Runtime.FindAny("ObjectiveOkButton")!.GetComponent<UiButton>()!.Click());
        w.Run(0.1f);
        Assert.True(w.Runtime.FindAny("MountButton")!.GetComponent<UiButton>()!.Click());
        w.Run(0.5f);
        return w;
    }

    private static List<TrafficAgent> Cars(GameWorld w) =>
        w.Runtime.FindAny("Cars")!.Children.Select(c => c.GetComponent<TrafficAgent>()).OfType<TrafficAgent>().ToList();

    /// <summary>The car's body on the ground: its model's bounds turned with it.</summary>
    private static Footprint Drawn(TrafficAgent car)
    {
        var (min, max) = BodyOf(car).Mesh!.Bounds();
        var centre = car.Transform.TransformPoint((min + max) / 2);
        var along = Vector2.Normalize(new Vector2(car.Transform.Forward.X, car.Transform.Forward.Z));
        return new Footprint(new Vector2(centre.X, centre.Z), along, new Vector2(max.X - min.X, max.Z - min.Z) / 2);
    }

    /// <summary>Every drawn point of the team, in the world: the animals shown and the sleigh.</summary>
    private static List<Vector3> TeamPoints(GameWorld w)
    {
        var points = new List<Vector3>();
        var parts = AnimalsHandler.Instance[w.Runtime]!.currentAnimals.Distinct().Append(w.Runtime.FindWithTag("RidingParent")!);
        foreach (var r in parts.SelectMany(p => p.GetComponentsInChildren<MeshRenderer>()).Distinct())
            if (r is { Mesh: { } mesh, IsActiveAndEnabled: true })
                foreach (var p in mesh.Positions) points.Add(r.Transform.TransformPoint(p));
        return points;
    }

    /// <summary>How far the nearest drawn point of the team below the car's roof is from the car's drawn body (0 inside it).</summary>
    private static float Clearance(TrafficAgent car, List<Vector3> team)
    {
        var body = Drawn(car);
        float roof = car.Transform.Position.Y + BodyOf(car).Mesh!.Bounds().Max.Y;
        float best = float.MaxValue;
        foreach (var p in team)
        {
            if (p.Y > roof) continue;
            var d = new Vector2(p.X, p.Z) - body.Centre;
            float across = MathF.Max(0, MathF.Abs(Vector2.Dot(d, body.Across)) - body.Half.X);
            float along = MathF.Max(0, MathF.Abs(Vector2.Dot(d, body.Along)) - body.Half.Y);
            best = MathF.Min(best, MathF.Sqrt(across * across + along * along));
        }
        return best;
    }

    /// <summary>A car of the kind with a long straight stretch before it.</summary>
    private static TrafficAgent CarWithRoomAhead(GameWorld w, int kind)
    {
        float Ahead(TrafficAgent c)
        {
            var p = c.Transform.Position;
            var f = c.Transform.Forward;
            float along = MathF.Abs(f.X) > MathF.Abs(f.Z) ? p.X * MathF.Sign(f.X) : p.Z * MathF.Sign(f.Z);
            return 40 - 4 - ((along % 40) + 40) % 40;
        }
        return Cars(w).Where(c => int.Parse(c.Owner.Name[3..]) % 4 == kind && !c.IsWaiting).OrderByDescending(Ahead).First();
    }

    [Fact]
    public void Every_cars_collider_and_the_room_it_senses_with_cover_its_drawn_body()
    {
        var w = Play();
        Assert.All(Cars(w), car =>
        {
            var drawn = Drawn(car).Half * 2;
            var box = car.GetComponent<BoxCollider>()!;
            Assert.True(box.Size.X >= drawn.X - 0.01f && box.Size.Z >= drawn.Y - 0.01f, $"{car.Owner.Name}: drawn {drawn}, collider {box.Size}");
            Assert.True(car.HalfSize.X * 2 >= drawn.X - 0.01f && car.HalfSize.Y * 2 >= drawn.Y - 0.01f, $"{car.Owner.Name}: drawn {drawn}, senses with {car.HalfSize * 2}");
        });
    }

    // Each of the four kinds of car (hatchback, van, pickup, estate) meets the team standing in its lane:
    // across it, facing it, or with its back to it.
    public static TheoryData<int, float> Meetings()
    {
        var data = new TheoryData<int, float>();
        foreach (int kind in new[] { 0, 1, 2, 3 })
            foreach (float turn in new[] { 90f, 180f, 0f })
                data.Add(kind, turn);
        return data;
    }

    [Theory]
    [MemberData(nameof(Meetings))]
    public void A_car_that_stops_for_the_team_leaves_clear_road_between_its_body_and_the_team(int kind, float turn)
    {
        var w = Play();
        var car = CarWithRoomAhead(w, kind);
        var heading = car.Transform.Forward with { Y = 0 };
        var team = w.Runtime.FindAny("AnimalTeam")!;
        team.Transform.Position = car.Transform.Position + heading * 16;
        team.Transform.EulerAngles = new Vector3(0, car.Transform.EulerAngles.Y + turn, 0);

        bool waited = false;
        float closest = float.MaxValue;
        // Until it has waited its while and lets itself through (the team stands still and never gives way).
        for (int i = 0; i < 8 / GameWorld.Frame && !car.IsPassingThrough; i++)
        {
            w.Runtime.Step(GameWorld.Frame);
            waited |= car.WaitingFor == TrafficWait.GiveWay;
            closest = MathF.Min(closest, Clearance(car, TeamPoints(w)));
        }
        Assert.True(waited, $"{car.Owner.Name} never stopped for the team");
        Assert.True(closest >= MinimumClearance, $"{car.Owner.Name} came within {closest:0.00} of the drawn team");
    }

    // The team stands beside a car's lane, facing the way it drives, its solid side this far from the car's
    // side: the car passes it with room to spare, or stops for it.
    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(1, 0.3f)]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.3f)]
    [InlineData(0, 0.3f)]
    public void A_car_passing_the_team_beside_its_lane_keeps_clear_of_it_or_stops(int kind, float apart)
    {
        var w = Play();
        var car = CarWithRoomAhead(w, kind);
        var heading = car.Transform.Forward with { Y = 0 };
        var left = new Vector3(-heading.Z, 0, heading.X);
        var team = w.Runtime.FindAny("AnimalTeam")!;
        var harness = w.Runtime.FindWithTag("Player")!.GetComponent<BoxCollider>()!;
        team.Transform.EulerAngles = new Vector3(0, car.Transform.EulerAngles.Y, 0);
        team.Transform.Position = car.Transform.Position + heading * 12 + left * (car.HalfSize.X + harness.Size.X / 2 + apart);

        float closest = float.MaxValue;
        for (int i = 0; i < 5 / GameWorld.Frame && !car.IsPassingThrough; i++)
        {
            w.Runtime.Step(GameWorld.Frame);
            closest = MathF.Min(closest, Clearance(car, TeamPoints(w)));
        }
        Assert.True(closest >= MinimumSideClearance, $"{car.Owner.Name} came within {closest:0.00} of the drawn team");
    }

    /// <summary>Room a car keeps beside the team as it passes.</summary>
    private const float MinimumSideClearance = 0.4f;

    /// <summary>Clear road a stopped car leaves before the team: the team's heads and sleigh stick out of its solid boxes.</summary>
    private const float MinimumClearance = 0.6f;

    private static MeshRenderer BodyOf(TrafficAgent car) =>
        car.Owner.Children.Single(c => c.Name == car.Owner.Name + "Body").GetComponent<MeshRenderer>()!;
}
