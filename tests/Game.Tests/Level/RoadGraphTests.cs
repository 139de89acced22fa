using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Scripting;

namespace Sleighbound.Game.Tests.Level;

public class RoadGraphTests
{
    [Fact]
    public void TheWayUpMainStreetTurnsIntoMarketStreetAtTheCentralCrossing()
    {
        // The start is not part of the route: (2, -58) is replaced by its foot on the street, (0,
        // -58). The destination is kept as the last point, after its own foot (12, 0).
        var route = RoadGraph.Town().Route(new Vector2(2, -58), new Vector2(12, -4));
        Assert.Equal([new(0, -58), new(0, -40), new(0, 0), new(12, 0), new(12, -4)], route);
    }

    [Fact]
    public void TwoPointsOnOneStretchOfStreetNeedNoCrossing()
    {
        var route = RoadGraph.Town().Route(new Vector2(41, -30), new Vector2(38, -10));
        Assert.Equal([new(40, -30), new(40, -10), new(38, -10)], route);
    }

    [Fact]
    public void EveryLegBetweenTheStreetPointsFollowsAStreetLine()
    {
        var route = RoadGraph.Town().Route(new Vector2(62, 2), new Vector2(-52, 44));
        // The bound leaves out the last leg, which runs from the street to a destination beside it
        // and so follows no street line.
        for (int i = 0; i + 2 < route.Count; i++)
        {
            var (a, b) = (route[i], route[i + 1]);
            bool northSouth = a.X == b.X && TownPlan.Streets.Any(s => s.A.X == a.X && s.B.X == a.X);
            bool eastWest = a.Y == b.Y && TownPlan.Streets.Any(s => s.A.Y == a.Y && s.B.Y == a.Y);
            Assert.True(northSouth || eastWest, $"leg {a} -> {b} leaves the streets");
        }
    }

    [Fact]
    public void ARoadblockSendsTheWayRoundItsStretch()
    {
        var from = new Vector2(-38, -62);
        var to = new Vector2(-52, 44);
        var open = RoadGraph.Town().Route(from, to);
        Assert.Contains(new Vector2(-40, 40), open);
        Assert.DoesNotContain(new Vector2(-20, 40), open);

        var block = new Vector2(-40, 20);
        var round = RoadGraph.Town([block]).Route(from, to);
        Assert.Equal(to, round[^1]);
        // Here the last leg counts too, and a leg must pass more than half a street's width from
        // the block.
        for (int i = 0; i + 1 < round.Count; i++)
            Assert.True(DistanceToLeg(block, round[i], round[i + 1]) > TownPlan.StreetWidth / 2, $"leg {round[i]} -> {round[i + 1]} drives through the roadblock");
    }

    /// <summary>
    /// A block breaks its stretch where it stands, not from crossing to crossing: what lies on either side is reached
    /// from its own end, and a house beyond a gate at the end of a dead-end street is not reached at all, never by a
    /// last leg through the gate. Market Street ends east of Mill Road; the teal house stands at (68, 10).
    /// </summary>
    [Theory]
    [InlineData(60f, 0f, 68f, 4f, false)]   // the gate between Mill Road and the house: no way
    [InlineData(76f, 0f, 68f, 4f, true)]    // the gate beyond the house: along Market Street from Mill Road
    [InlineData(20f, 0f, 30f, 4f, true)]    // a block between two crossings: round to the far one
    [InlineData(20f, 0f, 10f, 4f, true)]    // and the near side from the near one
    public void ABlockBreaksItsStretchWhereItStands(float bx, float bz, float tx, float tz, bool reached)
    {
        var block = new Vector2(bx, bz);
        var route = RoadGraph.Town([block]).Route(new Vector2(40, -10), new Vector2(tx, tz));
        if (!reached) { Assert.Empty(route); return; }
        Assert.Equal(new Vector2(tx, tz), route[^1]);
        Assert.Equal(new Vector2(tx, 0), route[^2]);
        for (int i = 0; i + 1 < route.Count; i++)
            Assert.True(DistanceToLeg(block, route[i], route[i + 1]) > TownPlan.StreetWidth / 2, $"leg {route[i]} -> {route[i + 1]} drives through the block");
    }

    [Fact]
    public void NoRouteWhenEveryStreetOutIsBlocked()
    {
        // The southern end of Main Street cut off: blocks north of its crossing and on both sides of it.
        var route = RoadGraph.Town([new Vector2(0, -20), new Vector2(-20, -40), new Vector2(20, -40)]).Route(new Vector2(0, -70), new Vector2(0, 20));
        Assert.Empty(route);
    }

    /// <summary>
    /// The second component is z, so (0, 1) faces +z and (1, 0) faces +x; turning from the first to
    /// the second gives +90.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0, 90)]
    [InlineData(0, 1, -1, 0, -90)]
    [InlineData(1, 0, 0, -1, 90)]
    [InlineData(0, 1, 0, 1, 0)]
    public void ATurnToTheRightIsPositive(float fx, float fz, float tx, float tz, float degrees) =>
        Assert.Equal(degrees, PlayerGuide.TurnAngle(new Vector2(fx, fz), new Vector2(tx, tz)), 3);

    private static float DistanceToLeg(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // A leg of no length takes t = 0 to avoid dividing by zero. The clamp keeps the nearest
        // point on the leg: for p (-40, 20) and the leg (0, 0) to (-40, 0), t is 1600 / 1600 = 1
        // and the distance 20.
        float t = ab.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}
