using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.ui;

/// <summary>A coin total reads the same, plain decimal, on every screen that shows one.</summary>
public class CoinTotalsTests
{
    [Theory]
    [InlineData("MainMenu", "CoinsText")]
    [InlineData("Garage", "TotalCoinsText")]
    [InlineData("LevelSelection", "CoinsText")]
    [InlineData("GameComplete", "ResultCoinsText")]
    public void TheTotalIsWrittenAsPlainDecimal(string scene, string text)
    {
        var w = new GameWorld(p => { p.SetInt("TotalCoins", 4321); p.SetInt("WelcomeBonusClaimed", 1); }).Open(scene);
        w.Run(3f);
        Assert.Equal("4321", w.Runtime.FindAny(text)!.GetComponent<UiText>()!.Text);
    }
}
