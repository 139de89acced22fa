using System.Numerics;

namespace Sleighbound.Game.Tests.team;

/// <summary>The teams of the garage on the road, in the real game-play scene: from a standstill, full stick ahead.</summary>
public class TeamTraitsTests
{
    /// <summary>Units driven from a standstill in the first second and in the first four.</summary>
    private static (float First, float Four) Drive(AnimalType kind, int count)
    {
        var world = GamePlayRide.Mounted(0, afterwards: 1.5f, kind, count);
        var harness = world.Runtime.FindAny("Harness")!.Transform;
        var from = harness.Position;
        world.Runtime.Input.HoldAxis("Vertical", 1);
        world.Run(1f);
        float first = Vector2.Distance(Flat(from), Flat(harness.Position));
        world.Run(3f);
        return (first, Vector2.Distance(Flat(from), Flat(harness.Position)));
    }

    [Fact]
    public void DeerGetGoingSoonerWhileLargerHorseTeamsRunFaster()
    {
        var twoHorses = Drive(AnimalType.Horse, 2);
        var sixHorses = Drive(AnimalType.Horse, 6);
        var twoDeer = Drive(AnimalType.Deer, 2);
        var sixDeer = Drive(AnimalType.Deer, 6);
        Assert.True(twoDeer.First > 1.5f * twoHorses.First, $"first second: deer {twoDeer.First:0.0}, horses {twoHorses.First:0.0}");
        Assert.True(sixHorses.Four > twoHorses.Four + 2, $"four seconds: six horses {sixHorses.Four:0.0}, two {twoHorses.Four:0.0}");
        Assert.True(sixDeer.Four > twoDeer.Four + 2, $"four seconds: six deer {sixDeer.Four:0.0}, two {twoDeer.Four:0.0}");
    }

    [Fact]
    public void EveryTeamTurnsWithinTheRangeTheLevelsAreBuiltFor()
    {
        // Sharper than two horses would overshoot nothing; a team that cannot take the town's corners would.
        Assert.All(TeamTraits.All, t => Assert.InRange(t.Turning, 0.85f, 1.3f));
        Assert.Equal(6, TeamTraits.All.Select(t => (t.Kind, t.Count)).Distinct().Count());
        Assert.Equal(TeamTraits.All[0], TeamTraits.For(AnimalType.Horse, 3));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
