/*
 * Covers the marker that leads to a far-off target: MapPoint creates a mid point from a template
 * and shows either it or the target's own marker, while MidPoint places it at a set distance from
 * the player. The Fixture puts the target at the origin and the player south of it, then runs two
 * ticks so that the first placement is done. Later changes to the player, the tag or the way need
 * further ticks before the marker follows. The path geometry in AlongWay is also checked on its
 * own, with plain 2D points.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;
using Sleighbound.Game.Tests.Velcast.Utilities;

namespace Sleighbound.Game.Tests.Objects;

public class MapPointTests
{
    private sealed class Fixture
    {
        public readonly UtilityScene Scene;
        public MapPoint Point = null!;
        public SceneObject Player = null!;
        /// <summary>
        /// Counts how often the template is used, to tell a reused marker from a newly created one.
        /// </summary>
        public int Created;

        public Fixture(float playerToTarget, bool template = true)
        {
            Scene = new UtilityScene(u =>
            {
                Player = new SceneObject("Team", u.Runtime) { Tag = "Player" };
                Player.Transform.Position = new Vector3(0, 0, -playerToTarget);
                var target = new SceneObject("GoalMarker", u.Runtime);
                target.AddComponent<MeshRenderer>();
                Point = target.AddComponent<MapPoint>(p =>
                {
                    // Without a template the component is left unset, the case in which no mid
                    // point may appear.
                    if (!template) return;
                    p.MapPointMidPoint = new ObjectTemplate("MidPoint", _ =>
                    {
                        Created++;
                        var m = new SceneObject("MidPointMarker", u.Runtime);
                        m.AddComponent<MeshRenderer>();
                        m.AddComponent<MidPoint>();
                        return m;
                    });
                });
            });
            Scene.Ticks(2);
        }

        public SceneObject Mid => Point.MapPointMidPointInstance!;
        public MidPoint MidPoint => Mid.GetComponent<MidPoint>()!;
        public bool MidShown => Mid.GetComponent<MeshRenderer>()!.Enabled;
        public bool TargetShown => Point.GetComponent<MeshRenderer>()!.Enabled;
    }

    [Theory]
    [InlineData(400f, true)]
    [InlineData(250f, true)]
    [InlineData(249.9f, false)]
    [InlineData(100f, false)]
    public void TheMidPointShowsFromTheSetDistanceOnAndTheTargetMarkerNearer(float distance, bool midShown)
    {
        var f = new Fixture(distance);
        Assert.Equal(midShown, f.MidShown);
        // Exactly one of the two markers shows. The limit itself belongs to the mid point: at 250
        // it is on, at 249.9 the target's marker takes over.
        Assert.Equal(!midShown, f.TargetShown);
    }

    [Theory]
    [InlineData(400f)]
    [InlineData(100f)]
    public void TheMidPointSitsOnTheLineTowardsTheTargetAtItsDistanceFromThePlayer(float distance)
    {
        var f = new Fixture(distance);
        var p = f.Player.Transform.Position;
        var m = f.Mid.Transform.Position;
        Assert.Equal(250f, Vector3.Distance(p, m), 1e-2f);
        // 100 units away it lies beyond the target, still on the same line.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 250 - distance), m) < 1e-2f);
    }

    [Fact]
    public void MarkerFollowsWhoeverCarriesThePlayerTagAndStaysPutWithoutOne()
    {
        var f = new Fixture(400f);
        Assert.Same(f.Player, f.MidPoint.Player);
        var sleigh = new SceneObject("Sleigh", null, f.Scene.Runtime) { Tag = "Player" };
        sleigh.Transform.Position = new Vector3(-400, 0, 0);
        // The tag moves to the sleigh before the next tick, so the marker has one bearer to find.
        // From (-400, 0, 0) it then stands 250 units towards the origin, at (-150, 0, 0).
        f.Player.Tag = "Untagged";
        f.Scene.Ticks(2);
        Assert.Same(sleigh, f.MidPoint.Player);
        Assert.True(Vector3.Distance(new Vector3(-150, 0, 0), f.Mid.Transform.Position) < 1e-2f);

        sleigh.Tag = "Untagged";
        // With nobody tagged the marker keeps its last position instead of jumping or failing.
        f.Scene.Ticks(2);
        Assert.Null(f.MidPoint.Player);
        Assert.True(Vector3.Distance(new Vector3(-150, 0, 0), f.Mid.Transform.Position) < 1e-2f);
    }

    [Fact]
    public void SwitchingTheTargetOffHidesTheMidPointAndOnShowsIt()
    {
        var f = new Fixture(400f);
        f.Point.Owner.SetActive(false);
        // Checked before any tick: the mid point is a separate object and has to be switched along
        // with its target at once.
        Assert.False(f.Mid.ActiveSelf);
        f.Scene.Ticks(2);
        f.Point.Owner.SetActive(true);
        Assert.True(f.Mid.ActiveSelf);
        f.Player.Transform.Position = new Vector3(0, 0, -10);
        f.Scene.Ticks(1);
        Assert.False(f.MidShown);
        Assert.True(f.TargetShown);
        // Switching off and on reuses the same instance; a second one would leave a stray marker
        // on the map.
        Assert.Equal(1, f.Created);
    }

    [Fact]
    public void WithoutATemplateNothingIsCreatedOrChanged()
    {
        var f = new Fixture(400f, template: false);
        Assert.Null(f.Point.MapPointMidPointInstance);
        Assert.True(f.TargetShown);
        Assert.Equal(0, f.Created);
    }

    [Fact]
    public void LerpByDistanceBetweenEqualPointsIsThePoint()
    {
        var f = new Fixture(400f);
        var a = new Vector3(3, 4, 5);
        // Equal points give no direction, and normalising a zero vector yields NaN, so the point
        // itself must come back.
        Assert.Equal(a, f.MidPoint.LerpByDistance(a, a, 250));
        // The distance is absolute, not a fraction: 7 units towards a point only 2 away ends
        // beyond it.
        Assert.Equal(new Vector3(0, 0, 7), f.MidPoint.LerpByDistance(Vector3.Zero, new Vector3(0, 0, 2), 7));
    }

    /// <summary>
    /// Round a shut gate the marker leads along the way: where the way crosses its circle ahead of the player, not
    /// on the straight line through the gate. The way runs north, east, then south to a goal due east of its start.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 34f)]          // at the start: up the first street, though the goal lies east
    [InlineData(0f, 20f, 27.495f, 40f)]    // the corner inside the circle: along the next street
    [InlineData(30f, 40f, 60f, 24f)]       // half-way along the top: round the next corner
    [InlineData(-50f, 20f, -16f, 20f)]     // off the way by more than the circle: back towards it
    public void AlongAWayTheMarkerLeadsWhereTheWayCrossesItsCircle(float x, float z, float mx, float mz)
    {
        Vector2[] way = [new(0, 0), new(0, 40), new(60, 40), new(60, 0)];
        // The radius is 34. From (0, 20) the corner (0, 40) is 20 away and so inside; on the next
        // street the crossing is at x = sqrt(34² - 20²) = 27.495. From (-50, 20) the nearest point
        // of the way is 50 off, so the marker goes 34 towards it, to x = -16.
        var at = MidPoint.AlongWay(way, new Vector2(x, z), 34);
        Assert.NotNull(at);
        Assert.True(Vector2.Distance(new Vector2(mx, mz), at!.Value) < 1e-2f, $"from ({x}, {z}) the marker stands at {at}");
    }

    [Fact]
    public void TheEndOfTheWayInsideTheCircleLeavesTheMarkerOnTheStraightLine()
    {
        Vector2[] way = [new(0, 0), new(0, 40), new(60, 40), new(60, 0)];
        // From (60, 10) the goal end of the way is 10 away, inside the circle with no crossing
        // ahead. Null tells the caller to use the straight line.
        Assert.Null(MidPoint.AlongWay(way, new Vector2(60, 10), 34));
    }

    [Fact]
    public void WithAWayTheMarkerInTheSceneFollowsItAndWithoutOneGoesStraight()
    {
        var f = new Fixture(400f);
        // the player at (0, -400), the goal at the origin; the way goes east first
        f.MidPoint.Way = [new(0, -400), new(200, -400), new(200, 0), new(0, 0)];
        f.Scene.Ticks(1);
        // The first corner is 200 away, inside the 250 circle; on the next leg the crossing lies
        // sqrt(250² - 200²) = 150 further north, at z = -250.
        Assert.True(Vector3.Distance(new Vector3(200, 0, -250), f.Mid.Transform.Position) < 1e-2f, $"{f.Mid.Transform.Position}");
        Assert.True(f.MidShown);
        // Clearing the way has to take effect on the next tick, bringing the marker back to the
        // straight line at z = -150.
        f.MidPoint.Way = null;
        f.Scene.Ticks(1);
        Assert.True(Vector3.Distance(new Vector3(0, 0, -150), f.Mid.Transform.Position) < 1e-2f, $"{f.Mid.Transform.Position}");
    }
}
