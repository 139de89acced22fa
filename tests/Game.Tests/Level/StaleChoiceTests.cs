using Sleighbound.Engine.Logging;

namespace Sleighbound.Game.Tests.Level;

/// <summary>A level choice the store should never hold (damaged, or left by another version) leads home, not to an empty level.</summary>
public class StaleChoiceTests
{
    [Theory]
    [InlineData(7, 0, "No mode 7")]
    [InlineData(-1, 0, "No mode -1")]
    [InlineData(0, 99, "No level 99 in mode 0")]
    [InlineData(2, -3, "No level -3 in mode 2")]
    public void AChoiceOutOfRangeIsOneErrorLineAndTheMainMenu(int mode, int level, string why)
    {
        var world = new GameWorld(p =>
        {
            p.SetInt("SelectedMode", mode);
            p.SetInt("SelectedLevel", level);
            p.SetInt("WelcomeBonusClaimed", 1);
        });
        world.Open("GamePlay");
        world.Run(2.1f);

        Assert.Single(world.Lines, l => l.Kind == LogKind.Error && l.Message.StartsWith(why) && l.Message.EndsWith("opening the main menu instead."));
        Assert.Equal("MainMenu", world.Scene);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
    }
}
