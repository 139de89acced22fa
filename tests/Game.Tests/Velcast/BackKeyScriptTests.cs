
namespace Sleighbound.Game.Tests.Velcast;

/// <summary>The back key as one step, played with keys and the pad alone, headless as the driver runs it.</summary>
public class BackKeyScriptTests
{
    [Fact]
    public void BackClosesTheGamesOwnLayersBeforeTheExitQuestion()
    {
        var (exit, output) = new GameWorld().RunScript("scripts/back-one-step.txt");
        Assert.True(exit == 0, output);
    }
}
