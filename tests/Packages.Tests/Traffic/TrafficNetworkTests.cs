using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Packages.Traffic;
using static Sleighbound.Packages.Tests.Traffic.TrafficFixture;

namespace Sleighbound.Packages.Tests.Traffic;

public class TrafficNetworkTests
{
    // Crossings of the 3 × 3 grid by index: i * 3 + j is at (40 i, 40 j); 4 is the middle one.
    [Theory]
    [InlineData(4, 7)] // east
    [InlineData(4, 1)] // west
    [InlineData(4, 5)] // north
    [InlineData(4, 3)] // south
    public void Each_lane_lies_right_of_the_middle_line_and_inside_the_stretch(int from, int to)
    {
        var s = new PackageScene(ground: false);
        var net = Grid(s);
        var d = Flat(net.Direction(from, to));
        var right = new Vector2(d.Y, -d.X);
        foreach (var p in new[] { net.LaneStart(from, to), net.LaneEnd(from, to) })
        {
            var off = Flat(p) - Flat(net.Nodes[from]);
            Assert.Equal(2.2f, Vector2.Dot(off, right), 3);
            Assert.InRange(Vector2.Dot(off, d), 4 - 1e-3f, 36 + 1e-3f);
        }
        var stop = net.Approach(to, from);
        Assert.Equal(2.2f, Vector2.Dot(Flat(stop.StopPoint) - Flat(net.Nodes[from]), right), 3);
        Assert.Equal(40 - 4 - net.StopBack, Vector2.Dot(Flat(stop.StopPoint) - Flat(net.Nodes[from]), d), 3);
    }

    // From the middle crossing's south neighbour (3) through it (4) on to the west (1), north (5) or east (7).
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_turn_runs_inside_the_crossing_from_one_lane_to_the_next_without_a_sharp_bend(int to)
    {
        var s = new PackageScene(ground: false);
        var net = Grid(s);
        var points = new List<Vector3> { net.LaneEnd(3, 4) };
        points.AddRange(net.Turn(3, 4, to));

        Assert.Equal(net.LaneStart(4, to), points[^1]);
        var centre = Flat(net.Nodes[4]);
        Assert.All(points, p => Assert.True(Vector2.Distance(Flat(p), centre) <= 4 * MathF.Sqrt(2) + 0.01f, $"{p} leaves the crossing"));
        for (int i = 2; i < points.Count; i++)
        {
            var a = Vector2.Normalize(Flat(points[i - 1] - points[i - 2]));
            var b = Vector2.Normalize(Flat(points[i] - points[i - 1]));
            Assert.True(Vector2.Dot(a, b) > 0.5f, $"a bend of more than 60° at point {i}");
        }
    }

    [Theory]
    [InlineData(new int[0], new[] { 1, 5, 7 })]          // any way on, never back
    [InlineData(new[] { 1, 5 }, new[] { 7 })]           // the one left open
    [InlineData(new[] { 1, 5, 7 }, new[] { 3 })]        // nothing else open: back the way it came
    public void At_a_crossing_an_agent_picks_an_open_way_and_turns_back_only_when_it_must(int[] closed, int[] allowed)
    {
        var s = new PackageScene(ground: false);
        var net = Grid(s);
        foreach (int n in closed)
        {
            var mid = (Flat(net.LaneStart(4, n)) + Flat(net.LaneEnd(4, n))) / 2;
            new SceneObject("Block", null, s.Runtime).At(new Vector3(mid.X, 0, mid.Y)).AddComponent<TrafficBarrier>();
        }
        s.Frames(1);
        var random = new Random(7);
        var picked = Enumerable.Range(0, 60).Select(_ => net.Choose(3, 4, random)).ToHashSet();
        Assert.Equal(allowed.OrderBy(x => x), picked.OrderBy(x => x));
    }

    [Theory]
    [InlineData(2.2f, true, false)]  // in the westbound lane: only that way is closed
    [InlineData(-2.2f, false, true)]
    [InlineData(0, false, false)]    // across the middle, wide: both ways closed
    public void A_barrier_closes_the_lanes_it_stands_on(float z, bool eastOpen, bool westOpen)
    {
        var s = new PackageScene(ground: false);
        var net = Grid(s);
        // The stretch from crossing 1 (0, 40) east to crossing 4 (40, 40) at z = 40; a cart 2 wide, or a roadblock 8 wide.
        var o = new SceneObject("Blocker", null, s.Runtime).At(new Vector3(20, 0, 40 + z));
        o.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 1, z == 0 ? 8 : 2));
        o.AddComponent<TrafficBarrier>();
        s.Frames(1);

        Assert.Equal(eastOpen, net.IsOpen(1, 4));
        Assert.Equal(westOpen, net.IsOpen(4, 1));
    }

    [Fact]
    public void Cars_roaming_the_grid_keep_to_the_right_hand_lanes()
    {
        var s = new PackageScene();
        var net = Grid(s);
        var cars = new List<TrafficAgent>();
        foreach (var (a, b) in new[] { (0, 3), (4, 5), (8, 7), (2, 1) })
        {
            var (at, yaw) = net.OnLane(a, b, 0.5f);
            cars.Add(Car(s, at, yaw, network: net, name: $"Car{a}{b}"));
        }
        for (int i = 0; i < 90 / PackageScene.Frame; i++)
        {
            s.Frames(1);
            foreach (var car in cars) AssertInARightHandLane(net, car);
        }
        // They went somewhere: every car has left its first stretch.
        Assert.All(cars, c => Assert.True(Vector2.Distance(Flat(c.Transform.Position), Flat(net.OnLane(0, 3, 0.5f).Position)) > 1));
    }

    /// <summary>Inside a crossing anything goes; on a stretch the car is in the lane of the way it faces.</summary>
    private static void AssertInARightHandLane(TrafficNetwork net, TrafficAgent car)
    {
        var p = Flat(car.Transform.Position);
        if (net.Nodes.Any(n => MathF.Abs(p.X - n.X) <= 4.5f && MathF.Abs(p.Y - n.Z) <= 4.5f)) return;
        var heading = Flat(car.Transform.Forward);
        for (int a = 0; a < net.Nodes.Count; a++)
            foreach (int b in net.Exits(a))
            {
                var d = Flat(net.Direction(a, b));
                var start = Flat(net.LaneStart(a, b));
                float along = Vector2.Dot(p - start, d), across = Vector2.Dot(p - start, new Vector2(d.Y, -d.X));
                if (along >= -0.5f && along <= 32.5f && MathF.Abs(across) < 0.5f && Vector2.Dot(heading, d) > 0.7f) return;
            }
        Assert.Fail($"{car.Owner.Name} at {p} heading {heading} is in no lane of its way");
    }
}
