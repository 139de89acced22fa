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
}
