using Sleighbound.Content.Levels;

namespace Sleighbound.Game.Tests.Level;

/// <summary>
/// The medal table against the levels: every level has its times, gold is never slower than silver nor
/// silver than the countdown, and the measured fastest run (the level's fastest team's) wins gold. The level-run tests
/// play those runs again and check the medal they win.
/// </summary>
public class MedalTimesTests
{
    [Fact]
    public void EveryLevelHasMedalTimesInsideItsCountdownThatItsFastestRunWins()
    {
        var names = LevelScripts.All().Select(l => LevelScripts.Plan(l.Mode, l.Level)).ToList();
        Assert.Equal(30, names.Count);
        Assert.Equal(names.Select(p => p.Name).Order(), MedalTimes.All.Keys.Order());
        foreach (var plan in names)
        {
            var t = MedalTimes.All[plan.Name];
            Assert.True(t.Quickest < t.Gold && t.Gold <= t.Silver && t.Silver <= plan.Time,
                $"{plan.Name}: quickest {t.Quickest} < gold {t.Gold} <= silver {t.Silver} <= countdown {plan.Time}");
            Assert.True(t.Gold == MathF.Round(t.Gold) && t.Silver == MathF.Round(t.Silver), $"{plan.Name}: medal times are whole seconds");
            Assert.True(t.FastestRun > t.Quickest, $"{plan.Name}: its measured run {t.FastestRun} s is under the quickest possible {t.Quickest} s");
            Assert.Equal(LevelMedal.Gold, MedalTimes.For(plan.Name).medalFor(t.FastestRun));
            Assert.Equal(t, MedalTimes.From(plan.Time, t.SlowestRun, t.FastestRun));
        }
    }

    [Theory]
    [InlineData(100, 40, 30, 35, 54, 12)]
    // the slowest team faster than the fastest: silver never under gold
    [InlineData(100, 20.75f, 24.65f, 28, 28, 8)]
    // a tight countdown caps silver, and gold with it
    [InlineData(50, 45, 44, 50, 50, 17)]
    public void TimesComeFromTheMeasuredRuns(float countdown, float slowest, float fastest, float gold, float silver, float quickest)
    {
        var t = MedalTimes.From(countdown, slowest, fastest);
        Assert.Equal((gold, silver, quickest), (t.Gold, t.Silver, t.Quickest));
    }
}
