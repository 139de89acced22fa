
namespace Sleighbound.Game.Tests.Velcast;

/// <summary>
/// A desktop player's ways through the screens, played with the player's own inputs, headless as the
/// driver runs them: the back key as one step, the focus following a dragged carousel, and hints that
/// name the device in hand.
/// </summary>
public class DesktopScriptTests
{
    [Theory]
    [InlineData("scripts/back-one-step.txt")]
    [InlineData("scripts/carousel-drag.txt")]
    [InlineData("scripts/device-prompts.txt")]
    public void TheScriptPassesHeadless(string script)
    {
        var (exit, output) = new GameWorld().RunScript(script);
        Assert.True(exit == 0, output);
    }
}
