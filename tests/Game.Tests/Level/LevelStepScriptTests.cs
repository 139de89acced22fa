namespace Sleighbound.Game.Tests.Level;

/// <summary>
/// Levels built from several kinds of step, each won from a fresh install by a script that uses only what a
/// player has: buttons, keys, the stick, and the guide that steers with them.
/// </summary>
public class LevelStepScriptTests
{
    [Theory]
    [InlineData("scripts/delivery-level3.txt")]
    [InlineData("scripts/riding-level2.txt")]
    [InlineData("scripts/flying-level2.txt")]
    [InlineData("scripts/flying-last-seconds.txt")]
    [InlineData("scripts/gate-way-round.txt")]
    public void TheLevelIsWonFromTheLevelSelectionWithThePlayersInputsAlone(string script)
    {
        var lines = File.ReadAllLines(GameWorld.RepoFile(script)).Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')).ToList();
        Assert.DoesNotContain(lines, l => l.StartsWith("call ") || l.StartsWith("set ") || l.StartsWith("switch "));
        Assert.Contains("expect scene LevelSelection", lines);
        Assert.Equal("expect active LevelCompleteScreen true", lines[^1]);

        var (exit, output) = new GameWorld().RunScript(script);
        Assert.True(exit == 0, output);
        Assert.EndsWith($"script: {lines.Count} commands, 0 failed", output.TrimEnd());
    }
}
