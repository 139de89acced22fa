
namespace Sleighbound.Game.Tests.Velcast;

/// <summary>The pause and result play-through scripts, run headless as the driver runs them.</summary>
public class PauseAndResultScriptTests
{
    [Theory]
    [InlineData("scripts/gameplay-pause.txt")]
    [InlineData("scripts/result-retry.txt")]
    public void TheScriptPassesHeadless(string script)
    {
        var (exit, output) = new GameWorld().RunScript(script);
        Assert.True(exit == 0, output);
    }
}
