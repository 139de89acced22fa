/*
 * Plays out small traffic scenes frame by frame and checks how cars and walkers run by
 * TrafficAgent treat the team, each other, lights and barriers. Every test builds its own
 * PackageScene with the TrafficFixture helpers, so no state passes from one test to another. Time
 * moves on through Frames, Run, RunUntil or Drive; what a test sets between those calls is what
 * the agents meet in the next frame. The expected positions follow from the fixture's sizes and
 * speeds: a car is 3.4 long, goes at 7 and keeps a gap of 1, and its position is its middle, so
 * half a length (1.7) often comes off.
 */
using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Rendering;
using Sleighbound.Packages.Traffic;
using static Sleighbound.Packages.Tests.Traffic.TrafficFixture;

namespace Sleighbound.Packages.Tests.Traffic;

public class TrafficAgentTests
{
    private static (PackageScene Scene, TrafficAgent Car) CarOnRoad()
    {
        var s = new PackageScene();
        var road = Route(s, false, new Vector3(0, 0, 0), new Vector3(0, 0, 100));
        return (s, Car(s, Vector3.Zero, path: road));
    }

    /// <summary>
    /// Shrinks the car by depth before comparing, so a mere touch or a shallower overlap does not
    /// count. The team must carry a TrafficYield, as those from the fixture do.
    /// </summary>
    private static bool Overlapping(TrafficAgent car, SceneObject team, float depth) =>
        team.GetComponent<TrafficYield>()!.Footprint.Overlaps(car.Footprint.Grown(-depth));

    /// <summary>
    /// The car's middle should rest at 20 - 1 - 1.7 - 1 = 16.3, give or take 0.1: the team's half
    /// depth, the car's half length and the gap.
    /// </summary>
    [Fact]
    public void A_car_stops_short_of_the_team_honks_then_passes_through_and_is_solid_only_once_clear()
    {
        var (s, car) = CarOnRoad();
        var team = Team(s, new Vector3(0, 0, 20), yaw: 90);
        int honks = 0;
        car.OnHonk.Add("count", () => honks++);

        Assert.True(s.RunUntil(() => car.WaitingFor == TrafficWait.GiveWay, 5));
        // The wait may be reported while the car is still rolling, so it gets a second to settle
        // before its place is measured.
        s.Run(1);
        // Stopped with its gap before the team's side (the team lies across the road, 2 deep).
        Assert.InRange(car.Transform.Position.Z, 20 - 1 - 1.7f - 1.1f, 20 - 1 - 1.7f - 0.9f);
        Assert.Equal(1, honks);

        bool wentThrough = false;
        // Steps single frames for 8 seconds, because a car solid inside the team for just one
        // frame must fail the test.
        for (int i = 0; i < 8 / PackageScene.Frame; i++)
        {
            s.Frames(1);
            bool solid = car.GetComponent<BoxCollider>()!.Enabled;
            Assert.False(solid && Overlapping(car, team, 0.05f), $"solid inside the team at z = {car.Transform.Position.Z:0.00}");
            // At z = 24 the car's tail is at 22.3, beyond the team's far side at 21. The flag
            // stays set once that has been seen.
            wentThrough |= car.Transform.Position.Z > 24;
        }
        Assert.True(wentThrough, "the car never got past the team");
        Assert.True(car.GetComponent<BoxCollider>()!.Enabled, "solid again once clear");
        Assert.Equal(new Vector3(0, 0, 20), team.Transform.Position);
    }

    /// <summary>
    /// The car covers x ±0.8 and z ±1.7, and the team around (0.5, 0.5) reaches over its middle, so
    /// they overlap from the start.
    /// </summary>
    [Fact]
    public void A_car_put_down_inside_the_team_goes_soft_before_the_physics_can_push()
    {
        var (s, car) = CarOnRoad();
        Team(s, new Vector3(0.5f, 0, 0.5f));
        var physics = PhysicsWorld.Of(s.Runtime);
        // Stops at the first frame in which physics has stepped; the collider must be off by then,
        // not some frames later.
        Assert.True(s.RunUntil(() => physics.StepCount > 0, 1));
        Assert.False(car.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(car.IsPassingThrough);
    }

    /// <summary>
    /// At 11 against 7 the team closes the 7.8 between its front and the car's tail in about two
    /// seconds. After six it is near z = 54, while the car can be no further than about 42.
    /// </summary>
    [Fact]
    public void A_car_that_the_team_comes_up_behind_fast_lets_it_through_instead_of_holding_it_up()
    {
        var (s, car) = CarOnRoad();
        var team = Team(s, new Vector3(0, 0, -12));
        bool heldUp = false;
        // Drive sets the team's position directly, so a solid car could not really stop it here.
        // The test therefore records any frame in which a solid car is more than 0.05 deep in the
        // team.
        Drive(s, team, new Vector3(0, 0, 11), 6, () => heldUp |= car.GetComponent<BoxCollider>()!.Enabled && Overlapping(car, team, 0.05f));

        Assert.False(heldUp, "the car stayed solid in the team's way");
        Assert.True(team.Transform.Position.Z > car.Transform.Position.Z, "the team is past the car");
    }

    [Fact]
    public void A_queue_behind_a_red_light_waits_with_gaps_and_never_gives_up()
    {
        var s = new PackageScene();
        var road = Route(s, false, new Vector3(0, 0, 0), new Vector3(0, 0, 100));
        var light = new SceneObject("Light", null, s.Runtime).AddComponent<TrafficLight>(l =>
        {
            // Far longer than the 25 seconds run below, so the light cannot change by itself
            // during the test.
            l.RedTime = 1000;
            l.Approaches.Add(new TrafficApproach(new Vector3(0, 0, 40), Axes.Forward));
        });
        s.Frames(1);
        light.Set(LightState.Red);
        var first = Car(s, new Vector3(0, 0, 20), path: road, name: "First");
        var second = Car(s, new Vector3(0, 0, 8), path: road, name: "Second");
        var third = Car(s, new Vector3(0, 0, 0), path: road, name: "Third");

        // The first car needs about three seconds to reach the light; the rest of the time tests
        // the queue's patience.
        s.Run(25);

        Assert.Equal(TrafficWait.Light, first.WaitingFor);
        Assert.InRange(first.Transform.Position.Z, 39.5f, 40);
        Assert.Equal(TrafficWait.Traffic, second.WaitingFor);
        Assert.Equal(TrafficWait.Traffic, third.WaitingFor);
        Assert.All(new[] { first, second, third }, c => Assert.False(c.IsPassingThrough));
        // One car length and the gap between each.
        Assert.Equal(first.Transform.Position.Z - 3.4f - 1, second.Transform.Position.Z, 1);
        // For example, with the first car at 39.75 the second rests near 35.35 and the third near
        // 30.95.
        Assert.Equal(second.Transform.Position.Z - 3.4f - 1, third.Transform.Position.Z, 1);
    }

    /// <summary>
    /// Both start 20 from the crossing at the same speed, so neither arrives first and the tie has
    /// to be broken. Free driving would take a little over 4 seconds, which leaves time for one to
    /// wait.
    /// </summary>
    [Fact]
    public void Two_cars_meeting_square_at_an_unlit_crossing_both_get_through()
    {
        var s = new PackageScene();
        var north = Route(s, false, new Vector3(0, 0, -20), new Vector3(0, 0, 40));
        var east = Route(s, false, new Vector3(-20, 0, 0), new Vector3(40, 0, 0));
        var a = Car(s, new Vector3(0, 0, -20), 0, north, name: "North");
        var b = Car(s, new Vector3(-20, 0, 0), 90, east, name: "East");

        Assert.True(s.RunUntil(() => a.Transform.Position.Z > 10 && b.Transform.Position.X > 10, 12), "a car is stuck at the crossing");
    }

    [Fact]
    public void Four_cars_meeting_at_an_unlit_crossing_from_every_side_all_get_through()
    {
        var s = new PackageScene();
        // Each on its right-hand lane, straight over the crossing at the origin, all arriving together.
        (Vector3 From, Vector3 To, float Yaw)[] ways =
        [
            (new(2.2f, 0, -20), new(2.2f, 0, 40), 0), (new(-2.2f, 0, 20), new(-2.2f, 0, -40), 180),
            (new(-20, 0, -2.2f), new(40, 0, -2.2f), 90), (new(20, 0, 2.2f), new(-40, 0, 2.2f), 270),
        ];
        // ToList matters: without it each pass over the query would build four new cars and
        // routes. Each way is 60 long, so less than 25 left means at least 35 driven, 15 past the
        // middle, or 5 seconds at full speed.
        var cars = ways.Select((w, i) => (Car: Car(s, w.From, w.Yaw, Route(s, false, w.From, w.To), name: $"Car{i}"), w.To)).ToList();

        // Sooner than any of them would give up waiting and pass through the others.
        Assert.True(s.RunUntil(() => cars.All(c => Vector3.Distance(c.Car.Transform.Position, c.To) < 25), 8),
            string.Join(", ", cars.Select(c => $"{c.Car.Owner.Name} at {c.Car.Transform.Position} waiting for {c.Car.WaitingFor}")));
    }

    [Fact]
    public void A_roaming_car_that_meets_a_barrier_on_its_lane_turns_round_rather_than_through_it()
    {
        var s = new PackageScene();
        var net = Grid(s, 2);
        var (at, yaw) = net.OnLane(0, 1, 0.1f);
        var car = Car(s, at, yaw, network: net);
        // Eight wide, it spans x from -4 to 4 and so covers both lanes, which lie 2.2 either side
        // of the middle line.
        var block = new SceneObject("Roadblock", null, s.Runtime).At(new Vector3(0, 0, 25));
        block.AddComponent<BoxCollider>(c => c.Size = new Vector3(8, 1, 0.5f));
        block.AddComponent<TrafficBarrier>();

        float furthest = 0;
        for (int i = 0; i < 12 / PackageScene.Frame; i++)
        {
            s.Frames(1);
            // Keeps the highest z of the whole run, since the car may be far away again by the
            // end. Its middle must stay below 23.05 for its nose to stay clear of the block's near
            // face at 24.75.
            furthest = MathF.Max(furthest, car.Transform.Position.Z);
        }
        Assert.True(furthest < 25 - 0.25f - 1.7f, $"it reached z = {furthest:0.0}");
        Assert.True(car.Transform.Forward.Z < -0.9f || car.Transform.Position.Z < 5, "it went back the way it came");
    }

    // The team coming at a walker on the pavement: head on, from behind, or across from the street.
    [Theory]
    [InlineData(0, 30, 0, -10)]
    [InlineData(0, -20, 0, 10)]
    [InlineData(-15, 10, 10, 0)]
    public void A_walker_steps_out_of_the_teams_way_and_never_stands_inside_it(float x, float z, float vx, float vz)
    {
        var s = new PackageScene();
        var pavement = Route(s, false, new Vector3(0, 0, 0), new Vector3(0, 0, 60));
        var walker = Walker(s, pavement, new Vector3(0, 0, 10));
        // Turned when it moves along x, so that its long side points the way it goes; its box is
        // the same front and back, so both ways along z need no turn.
        var team = Team(s, new Vector3(x, 0, z), yaw: vx != 0 ? 90 : 0);
        var yield = team.GetComponent<TrafficYield>()!;

        Drive(s, team, new Vector3(vx, 0, vz), 4, () =>
            Assert.False(yield.Footprint.Contains(Flat(walker.Transform.Position)), $"the walker at {walker.Transform.Position} is inside the team"));
        // With the team gone nothing keeps the walker aside, and it has 6 seconds to return to the
        // line x = 0.
        team.SetActive(false);
        s.Run(6);
        Assert.True(MathF.Abs(walker.Transform.Position.X) < 0.3f, "back on the pavement's line afterwards");
    }

    // Put down right in front of a moving car between two frames (as a scene or a test places things), a car is
    // waited for at once, not once it has next moved.
    [Fact]
    public void A_car_put_down_ahead_between_frames_is_waited_for_in_the_next_one()
    {
        var (s, car) = CarOnRoad();
        var parked = Car(s, new Vector3(0, 0, 90), name: "Parked");
        s.Frames(2);
        // Leaves 0.8 between the two cars, less than the gap of 1, so the moving car has no room
        // to go on.
        parked.Transform.Position = car.Transform.Position + new Vector3(0, 0, CarSize.Z + 0.8f);
        float before = car.Transform.Position.Z;

        s.Frames(1);
        Assert.Equal(TrafficWait.Traffic, car.WaitingFor);
        Assert.Same(parked, car.Blocker);
        Assert.True(car.Transform.Position.Z - before < 0.05f, "it stopped short instead of driving on");
    }

    // Each agent reads where the team is at its own turn in the frame: here something that ticks between the two
    // walkers puts the team down on the second one every frame, and the second must still end each frame outside it.
    [Fact]
    public void A_walker_keeps_out_of_the_team_moved_onto_it_earlier_in_the_same_frame()
    {
        var s = new PackageScene();
        var pavement = Route(s, false, new Vector3(0, 0, 0), new Vector3(0, 0, 60));
        var team = Team(s, new Vector3(30, 0, 40), size: new Vector3(1.5f, 1.6f, 1.5f));
        // Takes its turn before the Shover, so an agent has already run this frame when the team
        // is moved. The order in which these objects are created matters here.
        Walker(s, pavement, new Vector3(0, 0, 50));
        var shover = new SceneObject("Shover", null, s.Runtime).AddComponent<Shover>();
        var walker = Walker(s, pavement, new Vector3(0, 0, 10));
        shover.Team = team;
        shover.Onto = walker;
        var yield = team.GetComponent<TrafficYield>()!;

        for (int frame = 0; frame < 90; frame++)
        {
            s.Frames(1);
            Assert.False(yield.Footprint.Contains(Flat(walker.Transform.Position)), $"frame {frame}: the walker at {walker.Transform.Position} is inside the team");
        }
    }

    /// <summary>
    /// Puts the team over the walker in each frame, 0.2 to one side so that one side of the box is
    /// clearly nearest. Both fields are filled in after the component is added, hence the null
    /// check.
    /// </summary>
    private sealed class Shover : Component
    {
        public SceneObject? Team;
        public TrafficAgent? Onto;

        protected internal override void OnFrameTick()
        {
            if (Team != null && Onto != null) Team.Transform.Position = Onto.Transform.Position + new Vector3(0.2f, 0, 0);
        }
    }

    /// <summary>
    /// The team lies across the pavement from z = 13 to 15. The first 4 seconds let the walker come
    /// up to it; the next 4 allow 5.2 of walking at 1.3, of which more than 2 must be backwards.
    /// </summary>
    [Fact]
    public void A_walker_whose_way_stays_blocked_turns_back()
    {
        var s = new PackageScene();
        var pavement = Route(s, false, new Vector3(0, 0, 0), new Vector3(0, 0, 60));
        var walker = Walker(s, pavement, new Vector3(0, 0, 10));
        Team(s, new Vector3(0, 0, 14), yaw: 90);

        s.Run(4);
        float closest = walker.Transform.Position.Z;
        s.Run(4);
        Assert.True(walker.Transform.Position.Z < closest - 2, "it walks back the way it came");
    }

    [Fact]
    public void Far_from_what_it_gives_way_to_an_agent_shows_its_plain_model_and_is_not_animated()
    {
        var s = new PackageScene();
        var pavement = Route(s, false, new Vector3(0, 0, 0), new Vector3(0, 0, 60));
        var walker = Walker(s, pavement, new Vector3(0, 0, 10));
        var animator = walker.Owner.AddComponent<AnimatorController>();
        var detailed = new SceneObject("Detailed", walker.Owner, s.Runtime).AddComponent<MeshRenderer>();
        var plain = new SceneObject("Plain", walker.Owner, s.Runtime).AddComponent<MeshRenderer>();
        // The team is first 100 away and then 20, either side of this range, so the same walker
        // has to switch from plain to detailed.
        walker.DetailRange = 30;
        walker.NearOnly.Add(detailed);
        walker.FarOnly.Add(plain);
        var team = Team(s, new Vector3(100, 0, 10));

        s.Run(1);
        Assert.False(detailed.Enabled);
        Assert.True(plain.Enabled);
        Assert.False(animator.GetBool("Walk"));

        team.Transform.Position = new Vector3(20, 0, 10);
        s.Run(0.5f);
        Assert.True(detailed.Enabled);
        Assert.False(plain.Enabled);
        Assert.True(animator.GetBool("Walk"));
    }

    /// <summary>
    /// Footprints are flat, so height has to be considered separately. A car giving way here would
    /// stop near z = 15 - 2.5 - 1.7 - 1 = 9.8 and honk.
    /// </summary>
    [Fact]
    public void Traffic_does_not_give_way_to_the_team_flying_overhead()
    {
        var (s, car) = CarOnRoad();
        Team(s, new Vector3(0, 12, 15));
        s.Run(4);
        Assert.True(car.Transform.Position.Z > 20);
        Assert.Equal(0, car.Honks);
    }
}
