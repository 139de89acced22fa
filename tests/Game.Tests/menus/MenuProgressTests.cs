using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.menus;

/// <summary>The main menu's progress at a glance, from what the free ride stored, counted as the free ride counts it.</summary>
public class MenuProgressTests
{
    [Theory]
    [InlineData(null, null, "0 / 12", "--:--")]
    [InlineData(0b1011, 834, "3 / 12", "1:23.4")]
    [InlineData((1 << 12) - 1, 10, "12 / 12", "0:01.0")]
    // Marks past the twelve gifts and a lap no one could drive count for nothing.
    [InlineData(-1, 5, "12 / 12", "--:--")]
    [InlineData(1 << 20, 40_000, "0 / 12", "--:--")]
    public void TheGiftsFoundAndTheBestLapAreShown(int? found, int? bestTenths, string gifts, string lap)
    {
        var world = new GameWorld(p =>
        {
            if (found is { } f) p.SetInt(FreeRideGifts.FoundKey, f);
            if (bestTenths is { } b) p.SetInt(FreeRideLap.BestKey, b);
        }).Open("MainMenu");
        world.Run(0.1f);
        Assert.Equal(gifts, world.Runtime.Find("ProgressGiftsText")!.GetComponent<UiText>()!.Text);
        Assert.Equal(lap, world.Runtime.Find("ProgressBestLapText")!.GetComponent<UiText>()!.Text);
    }

    // Medals as stored for (mode, level): a level holding any metal counts once, out of every level of the three modes.
    [Theory]
    [InlineData(new int[0], "0 / 30", false)]
    [InlineData(new[] { 0, 0, 3, 1, 4, 1, 2, 9, 2 }, "3 / 30", false)]
    // a medal that is no medal, and one whose best is under the quickest possible time, count for nothing
    [InlineData(new[] { 0, 1, 7, 1, 0, 1, 2, 3, 2 }, "1 / 30", true)]
    public void TheLevelsWonWithAMedalAreCountedOutOfThirty(int[] medals, string shown, bool tampered)
    {
        var world = new GameWorld(p =>
        {
            for (int k = 0; k + 2 < medals.Length; k += 3)
            {
                int mode = medals[k], level = medals[k + 1];
                var targets = Content.Levels.MedalTimes.Modes()[mode][level].targets;
                // the second entry's best is too quick to be true
                bool tooQuick = tampered && k == 3;
                p.SetInt(LevelRecords.bestKey(mode, level), (int)((tooQuick ? targets.quickestTime / 2 : targets.silverTime) * 1000));
                p.SetInt(LevelRecords.medalKey(mode, level), medals[k + 2]);
            }
        }).Open("MainMenu");
        world.Run(0.1f);
        Assert.Equal(shown, world.Runtime.Find("ProgressMedalsText")!.GetComponent<UiText>()!.Text);
        Assert.Equal(tampered, world.Lines.Any(l => l.Kind == Engine.Logging.LogKind.Error));
    }
}
