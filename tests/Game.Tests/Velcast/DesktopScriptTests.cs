
namespace Sleighbound.Game.Tests.Velcast;

/// <summary>
/// A desktop player's ways through the screens, played with the player's own inputs, headless as the
/// driver runs them: the back key as one step, the focus following a dragged carousel, and hints that
/// name the device in hand.
/// </summary>
public class DesktopScriptTests
{
    // What a player's hands do, the guide's steering, waits and checks: no call, no set pref, no switch.
    private static readonly string[] PlayersOwn = ["key", "pad", "drag", "go", "wait", "frames", "expect"];

    [Theory]
    [InlineData("scripts/back-one-step.txt")]
    [InlineData("scripts/carousel-drag.txt")]
    [InlineData("scripts/device-prompts.txt")]
    public void TheScriptPassesHeadlessWithThePlayersOwnInputs(string script)
    {
        var used = File.ReadLines(GameWorld.RepoFile(script))
            .Select(l => l.Split('#')[0].Trim()).Where(l => l.Length > 0).Select(l => l.Split(' ')[0]).Distinct();
        Assert.Empty(used.Except(PlayersOwn));

        var (exit, output) = new GameWorld().RunScript(script);
        Assert.True(exit == 0, output);
    }
}
