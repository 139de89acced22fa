/*
 * Plays the real game-play scene with simulated frames and checks what cars, people and the team
 * do in it. Play opens a level and closes its objective dialog; tests that drive then click the
 * mount button themselves. Agents gathers the cars or people, and Under, on which both
 * UnderTheTeam and Overlap rest, decides whether a ground point lies inside a turned box.
 * Behaviour over time is sampled after each step, since a brief stop or a person under the team
 * could be gone by the end. The delivery test does this through Watcher, which lets PlayerGuide
 * steer while the test looks on.
 */
using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Scripting;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Hosting;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Traffic;

namespace Sleighbound.Game.Tests.Level;

/// <summary>The town's traffic in the real game-play scene: cars, lights and people as a level is played.</summary>
public class TrafficInPlayTests
{
    /// <summary>
    /// Returns a world just past its opening, with the team not yet mounted. A free run skips the
    /// dialog click; in the other runs a click that is refused fails here, before it can spoil a
    /// later check.
    /// </summary>
    private static GameWorld Play(int mode, int level, bool free = false)
    {
        var w = new GameWorld(p =>
        {
            p.SetInt("SelectedMode", mode);
            p.SetInt("SelectedLevel", level);
            if (free) p.SetInt("FreeMode", 1);
        }).Open("GamePlay");
        w.Run(0.1f);
        if (!free) Assert.True(w.Runtime.FindAny("ObjectiveOkButton")!.GetComponent<UiButton>()!.Click());
        w.Run(0.1f);
        return w;
    }

    /// <summary>
    /// Looks at direct children alone, and OfType drops those without an agent. Agents that are
    /// switched off are not filtered out here, so a caller that cares must check that itself.
    /// </summary>
    private static List<TrafficAgent> Agents(GameWorld w, string group) =>
        w.Runtime.FindAny(group)!.Children.Select(c => c.GetComponent<TrafficAgent>()).OfType<TrafficAgent>().ToList();

    private static SceneObject Harness(GameWorld w) => w.Runtime.FindWithTag("Player")!;
    private static SceneObject Sleigh(GameWorld w) => w.Runtime.FindWithTag("RidingParent")!;

    /// <summary>Whether a point on the ground lies under the team: its harness (the animals) or its sleigh.</summary>
    private static bool UnderTheTeam(GameWorld w, Vector3 p) =>
        new[] { Harness(w), Sleigh(w) }.Any(o => o.GetComponent<BoxCollider>() is { } box && Under(box, p));

    private static bool Under(BoxCollider box, Vector3 p)
    {
        // The point is first moved to the box's own height, so a person's or car's height plays no
        // part. Taking off the centre then lets half the size serve as the limit: with a width of
        // 2, 0.9 to the side is inside and 1.0 is not.
        var local = box.Transform.InverseTransformPoint(p with { Y = box.Transform.Position.Y }) - box.Center;
        return MathF.Abs(local.X) < box.Size.X / 2 && MathF.Abs(local.Z) < box.Size.Z / 2;
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 3, false)]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, false)]
    [InlineData(0, 0, true)]
    public void Every_mode_has_its_town_full_of_cars_and_people(int mode, int level, bool free)
    {
        var w = Play(mode, level, free);

        var cars = Agents(w, "Cars");
        var people = Agents(w, "Pedestrians");
        // Only active cars count towards the minimum, while the message gives the number of all of
        // them.
        Assert.True(cars.Count(c => c.IsActiveAndEnabled) >= 12, $"{cars.Count} cars");
        Assert.True(people.Count(p => p.IsActiveAndEnabled) >= 20, $"{people.Count} people");
        Assert.All(cars, c => Assert.Equal(0, c.Transform.Position.Y, 3));
    }

    // Each level's model: the full figure, a middle one of 150-300 triangles, a plain one cheaper still;
    // a car's far model at a third or less of its body.
    [Fact]
    public void Every_person_has_a_full_a_middle_and_a_far_figure_and_every_car_a_plain_far_body()
    {
        var w = Play(0, 3);
        // Inactive renderers are included, as a level that is not being shown must still be
        // counted. A renderer without a mesh adds 0.
        static int Triangles(DetailLevels d, int level) => d.Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.Detail == d && r.DetailLevel == level).Sum(r => r.Mesh?.TriangleCount ?? 0);
        // Faults are collected and reported together, so one run names every figure and car that
        // breaks the limits.
        var wrong = new List<string>();
        foreach (var person in Agents(w, "Pedestrians"))
        {
            var d = person.GetComponent<DetailLevels>()!;
            var (near, middle, far) = (Triangles(d, DetailLevels.Near), Triangles(d, DetailLevels.Middle), Triangles(d, DetailLevels.Far));
            // A middle figure of 200 triangles needs a near one of at least 401 and a far one of
            // at most 199.
            if (middle is < 150 or > 300 || far >= middle || near <= 2 * middle) wrong.Add($"{person.Owner.Name}: {near}, {middle}, {far} triangles");
        }
        foreach (var car in Agents(w, "Cars"))
        {
            var d = car.GetComponent<DetailLevels>()!;
            var (near, far) = (Triangles(d, DetailLevels.Near), Triangles(d, DetailLevels.Far));
            // The test for 0 is needed because a missing far model would pass the ratio. With 900
            // triangles near, 300 far is accepted and 301 is not.
            if (far == 0 || far * 3 > near) wrong.Add($"{car.Owner.Name}: {near} near, {far} far triangles");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    // The bench's crowd: the counts asked for, no two cars on top of each other, none on the team, and
    // a town still moving a few seconds on (cars queue at the red lights, people walk).
    [Fact]
    public void A_crowded_town_has_nearly_two_hundred_cars_and_four_hundred_people_spread_out_and_moving()
    {
        var w = Play(0, 3);
        Content.Scenes.GamePlayTraffic.Crowd(w.Runtime, w.Runtime.FindAny("Traffic")!, 200, 400);
        w.Run(0.1f);
        // The agents are listed after the crowd is made and a short run, so the lists hold the
        // crowd as it stands in the town.
        var cars = Agents(w, "Cars");
        var people = Agents(w, "Pedestrians");
        // The town's 34 lanes hold a few short of 200 cars their true lengths apart: what fits, never one inside another.
        Assert.InRange(cars.Count, 180, 200);
        Assert.Equal(400, people.Count);
        var team = Harness(w).Transform.Position;
        Assert.All(cars, c => Assert.True(Vector3.Distance(c.Transform.Position, team) > 10, $"{c.Owner.Name} stands on the team"));
        // No two cars' boxes overlap (the corners of each against the other's box, both ways).
        var boxes = cars.Select(c => c.GetComponent<BoxCollider>()!).ToList();
        // Each box takes its turn as the first argument, which is how both directions get tested.
        // Two cars inside each other may therefore count as two.
        int crowded = boxes.Count(a => boxes.Any(b => b != a && Overlap(a, b)));
        Assert.True(crowded == 0, $"{crowded} cars stand inside another");

        var before = cars.Concat(people).ToDictionary(a => a, a => a.Transform.Position);
        w.Run(5);
        // This is the straight distance between start and end, so an agent that went out and came
        // back counts as still. The cast keeps the division from rounding down to 0.
        double Moved(List<TrafficAgent> agents) => agents.Count(a => Vector3.Distance(before[a], a.Transform.Position) > 1) / (double)agents.Count;
        Assert.True(Moved(cars) > 0.5, $"only {Moved(cars):P0} of the cars moved in 5 s");
        Assert.True(Moved(people) > 0.9, $"only {Moved(people):P0} of the people moved in 5 s");
    }

    /// <summary>
    /// Tests the corners of b against a, and not the reverse, so the caller has to ask both ways.
    /// Corner heights are left at the centre's, as Under ignores them.
    /// </summary>
    private static bool Overlap(BoxCollider a, BoxCollider b)
    {
        var h = b.Size / 2;
        foreach (float x in new[] { -1f, 1f })
            foreach (float z in new[] { -1f, 1f })
            {
                var corner = b.Transform.TransformPoint(b.Center + new Vector3(x * h.X, 0, z * h.Z));
                if (Under(a, corner)) return true;
            }
        return false;
    }

    /// <summary>The host of a guided run: each frame, then a look at the town; it stops after a while or once the level is won.</summary>
    private sealed class Watcher(Runtime runtime, float seconds, Action look) : IFrameHost
    {
        public int Frames { get; private set; }
        public Runtime Runtime { get; } = runtime;
        public float FrameTime => GameWorld.Frame;
        public bool CanCapture => false;
        /// <summary>
        /// Time is counted in simulated frames, not by the clock, so a slow machine plays just as
        /// much. A dialog that is not found compares as not true and lets the run go on.
        /// </summary>
        public bool ShouldStop => Frames * GameWorld.Frame >= seconds || Runtime.FindAny("LevelCompleteDialog")?.ActiveInHierarchy == true;
        public void Capture(string path, int sizeFactor = 1) { }

        public void Frame()
        {
            // The step comes before the look, so the look sees the positions this frame produced.
            Runtime.Step(FrameTime);
            Frames++;
            look();
        }
    }

    [Fact]
    public void Up_to_a_minute_of_a_delivery_has_cars_driving_waiting_at_red_lights_and_people_who_keep_out_from_under_the_team()
    {
        var w = Play(0, 3);
        Assert.True(w.Runtime.FindAny("MountButton")!.GetComponent<UiButton>()!.Click());
        var cars = Agents(w, "Cars");
        var people = Agents(w, "Pedestrians");
        var travelled = cars.ToDictionary(c => c, _ => 0f);
        // Starting from the present positions keeps the first frame's distance to one frame's
        // travel.
        var last = cars.ToDictionary(c => c, c => c.Transform.Position);
        var atRed = new HashSet<TrafficAgent>();
        var under = new List<string>();
        var host = new Watcher(w.Runtime, 60, () =>
        {
            foreach (var c in cars)
            {
                // Adding up the small moves measures the way driven, corners included, where the
                // distance from the start would shrink when a car circles back.
                travelled[c] += Vector3.Distance(last[c], c.Transform.Position);
                last[c] = c.Transform.Position;
                // A car is counted when the light holding it is red and it stands within 1 of one
                // of that light's stop points. One queuing further back is not.
                if (c is { WaitingFor: TrafficWait.Light, HeldBy: { State: LightState.Red } light } &&
                    light.Approaches.Any(a => Vector2.Distance(new(a.StopPoint.X, a.StopPoint.Z), new(c.Transform.Position.X, c.Transform.Position.Z)) < 1))
                    atRed.Add(c);
            }
            foreach (var p in people)
                if (UnderTheTeam(w, p.Transform.Position)) under.Add($"{p.Owner.Name} at {p.Transform.Position}");
        });

        // The player's way through the level, with its deliveries, for a minute of play.
        foreach (var goal in new[] { "DeliveryLevel3Step0Goal", "DeliveryLevel3Step1Goal", "DeliveryLevel3Goal" })
        {
            var why = PlayerGuide.Go(host, goal, 40);
            // A reason from the guide is a failure only while the host still runs; when time is up
            // or the level is won, breaking off on the way is expected.
            Assert.True(why == null || host.ShouldStop, why);
            for (int i = 0; i < 4 / GameWorld.Frame && !host.ShouldStop; i++) host.Frame();
        }
        while (!host.ShouldStop) host.Frame();

        // The deliveries went on among the traffic: both chimneys, then the drive to the mill.
        Assert.Contains(w.Lines, l => l.Message.Contains("DeliveryLevel3: step 3 of 3"));
        // Guards against a run that ends early, which would leave the checks on cars and people
        // with little to judge.
        Assert.True(host.Frames * GameWorld.Frame > 40, $"only {host.Frames * GameWorld.Frame:0} s of play");
        // The half is a whole-number division, so with 25 cars 12 must have driven more than 50.
        Assert.True(travelled.Values.Count(d => d > 50) >= cars.Count / 2, string.Join(", ", travelled.Select(t => $"{t.Key.Owner.Name} {t.Value:0}")));
        Assert.NotEmpty(atRed);
        Assert.Empty(under);
    }

    /// <summary>A person round a block with the most straight pavement before it (and, when asked, behind it too), and the way it walks.</summary>
    private static (TrafficAgent Person, Vector3 Way) PersonOnAStraight(GameWorld w, bool roomBehind)
    {
        var best = Agents(w, "Pedestrians").Where(p => p.Path!.Loop).Select(p =>
        {
            var points = p.Path!.Waypoints();
            var next = points[p.TargetIndex];
            // The point a walker comes from lies after its target when it walks in reverse,
            // otherwise before it. Adding the count keeps the index from going negative: of 8
            // points, target 0 walked forwards gives 7, and target 7 in reverse gives 0.
            var from = points[(p.TargetIndex + (p.Reversed ? 1 : -1) + points.Count) % points.Count];
            var way = Vector3.Normalize((next - from) with { Y = 0 });
            float left = Vector3.Distance(next, p.Transform.Position), walked = Vector3.Distance(from, p.Transform.Position);
            // With 20 left to walk and 3 walked, the room is 3 when space behind is needed and 20
            // when it is not.
            return (Person: p, Way: way, Room: roomBehind ? MathF.Min(left, walked) : left);
        }).OrderByDescending(x => x.Room).First();
        return (best.Person, best.Way);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void People_on_the_pavement_never_end_up_under_the_team_driving_along_it(bool headOn)
    {
        var w = Play(0, 1);
        Assert.True(w.Runtime.FindAny("MountButton")!.GetComponent<UiButton>()!.Click());
        // Long enough for the people to be well along the sides of their blocks.
        w.Run(8);
        var (person, way) = PersonOnAStraight(w, roomBehind: !headOn);
        var root = w.Runtime.FindAny("AnimalTeam")!;
        // X comes first because a yaw of 0 faces along +Z: a way of (1, 0, 0) gives 90 degrees.
        float yaw = MathF.Atan2(way.X, way.Z) * 180 / MathF.PI;
        // Head on, the team starts 16 in front and is turned to face the person; otherwise it
        // starts 10 behind, facing the same way. The latter is why pavement behind the person was
        // asked for.
        root.Transform.Position = person.Transform.Position + way * (headOn ? 16 : -10);
        root.Transform.EulerAngles = new Vector3(0, headOn ? yaw + 180 : yaw, 0);
        w.Runtime.Input.HoldAxis("Vertical", 0.6f);

        float closest = float.MaxValue;
        for (int i = 0; i < 5 / GameWorld.Frame; i++)
        {
            w.Runtime.Step(GameWorld.Frame);
            var at = person.Transform.Position;
            Assert.False(UnderTheTeam(w, at), $"{person.Owner.Name} at {at} is under the team");
            var f = Harness(w).GetComponent<TrafficYield>()!.Footprint;
            var flat = new Vector2(at.X, at.Z);
            // Taking half the width from the distance to the centre gives the gap at the team's
            // side: 2 away with a half width of 0.8 leaves 1.2.
            closest = MathF.Min(closest, Vector2.Distance(flat, f.Centre) - f.Half.X);
        }
        // Without this the test would also pass when the team never reached the person.
        Assert.True(closest < 1.5f, $"the team never came near {person.Owner.Name} (closest {closest:0.0}) headOn {headOn} team {Harness(w).Transform.Position} person {person.Transform.Position} way {way}");
    }

    /// <summary>A car with a long straight stretch before it, and how far it has to the next crossing.</summary>
    private static TrafficAgent CarWithRoomAhead(GameWorld w)
    {
        float Ahead(TrafficAgent c)
        {
            var p = c.Transform.Position;
            var f = c.Transform.Forward;
            // The sign makes the coordinate grow as the car drives, whichever way it faces. Adding
            // 40 brings negative remainders into range: a car at x = 30 heading along -X has -30,
            // which becomes 10 and leaves 26 ahead.
            float along = MathF.Abs(f.X) > MathF.Abs(f.Z) ? p.X * MathF.Sign(f.X) : p.Z * MathF.Sign(f.Z);
            return 40 - 4 - ((along % 40) + 40) % 40;
        }
        return Agents(w, "Cars").Where(c => !c.IsWaiting && c.Transform.Forward.LengthSquared() > 0.9f).OrderByDescending(Ahead).First();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_car_that_meets_the_team_stops_honks_and_goes_on_and_nothing_is_thrown_about(bool teamDrivesAtIt)
    {
        var w = Play(0, 1);
        // Gives the horn a short silent clip with a known name, by which the check at the end
        // finds it among the sounds asked for.
        w.Runtime.Clips.Register("horn", () => new AudioClip("horn", new float[64]));
        Assert.True(w.Runtime.FindAny("MountButton")!.GetComponent<UiButton>()!.Click());
        w.Run(0.5f);
        var car = CarWithRoomAhead(w);
        var heading = car.Transform.Forward with { Y = 0 };
        var root = w.Runtime.FindAny("AnimalTeam")!;
        float yaw = car.Transform.EulerAngles.Y;
        // Across its lane a little way ahead, or coming at it head on.
        root.Transform.Position = car.Transform.Position + heading * (teamDrivesAtIt ? 24 : 14);
        root.Transform.EulerAngles = new Vector3(0, yaw + (teamDrivesAtIt ? 180 : 90), 0);
        // Clears out the sounds asked for so far, so that a horn found at the end was sounded
        // during this meeting.
        w.Runtime.Audio.Drain();
        if (teamDrivesAtIt) w.Runtime.Input.HoldAxis("Vertical", 0.4f);

        var start = car.Transform.Position;
        bool stopped = false;
        float fastest = 0, highest = 0;
        for (int i = 0; i < 12 / GameWorld.Frame; i++)
        {
            w.Runtime.Step(GameWorld.Frame);
            // Remembers a stop once seen, since the car should have driven on again before the
            // loop ends.
            stopped |= car.WaitingFor == TrafficWait.GiveWay;
            foreach (var body in new[] { Harness(w), Sleigh(w) }.Select(o => o.GetComponent<RigidBody>()!))
            {
                fastest = MathF.Max(fastest, body.Velocity.Length());
                highest = MathF.Max(highest, body.Transform.Position.Y);
            }
            foreach (var c in Agents(w, "Cars")) Assert.Equal(0, c.Transform.Position.Y, 3);
            // Lets go of the drive axis after four seconds, so that for the remaining eight the
            // team no longer pushes towards the car.
            if (i == (int)(4 / GameWorld.Frame)) w.Runtime.Input.HoldAxis("Vertical", 0);
        }

        Assert.True(stopped, "the car never stopped for the team");
        Assert.True(car.Honks > 0, "the car never honked");
        Assert.Contains(w.Runtime.Audio.Drain(), r => r.Kind == AudioMixer.RequestKind.PlayOneShot && r.Clip?.Name == "horn");
        // Twenty is more than the 14 at which the team standing across the lane was placed, so
        // stopping in front of it is not enough.
        Assert.True(Vector3.Distance(start, car.Transform.Position) > 20, "the car did not go on");
        // The peaks over the whole run are checked, so a team flung up or away for a single frame
        // is caught even if it settles again.
        Assert.InRange(highest, -0.1f, 1.2f);
        Assert.InRange(fastest, 0, 12);
    }
}
