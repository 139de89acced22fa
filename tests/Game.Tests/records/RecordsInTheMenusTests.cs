using Sleighbound.Engine.Logging;

namespace Sleighbound.Game.Tests.Records;

/// <summary>The level selection over a store a player has edited: a false best is one error line, shows nothing and counts no medal.</summary>
public class RecordsInTheMenusTests
{
    [Fact]
    public void AFalseBestShowsNoMedalAnywhereAndIsOneErrorLine()
    {
        var world = new GameWorld(p =>
        {
            p.SetInt(LevelRecords.bestKey(0, 0), 1200);
            p.SetInt(LevelRecords.medalKey(0, 0), 3);
            // a true one beside it still counts
            p.SetInt(LevelRecords.bestKey(0, 1), 70_000);
            p.SetInt(LevelRecords.medalKey(0, 1), 2);
        });
        var (exit, output) = world.RunScriptLines(
        [
            "wait 2.2", "click ClaimBonusButton", "click PlayButton", "wait 2.1", "click SelectButton", "click SelectButton", "wait 2.1",
            "expect text DeliveryModeMedals \"2 / 30\"", "click DeliveryModeButton", "wait 1",
            "expect active DeliveryLevelMedal0 false", "expect text DeliveryLevelBest0 \"\"",
            "expect active DeliveryLevelMedal1 true", "expect text DeliveryLevelBest1 \"01:10.00\"",
            "click DeliveryBackButton", "wait 0.5", "click DeliveryModeButton", "wait 0.5",
        ]);
        Assert.True(exit == 0, output);
        var errors = world.Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message).ToList();
        Assert.Single(errors);
        Assert.Contains("BestTime_0_0", errors[0]);
        Assert.Equal(1200, world.Prefs.GetInt(LevelRecords.bestKey(0, 0)));
    }
}
