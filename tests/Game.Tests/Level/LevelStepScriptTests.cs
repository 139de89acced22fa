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

    [Fact]
    public void TakingTheStopWhoseFriendIsNotReadyFirstWinsButIsSlower()
    {
        const string ivy = "go RidingLevel3Step0Goal1 127", holly = "go RidingLevel3Step0Goal0 127";
        var wrongOrder = File.ReadAllLines(GameWorld.RepoFile("scripts/riding-level3-wrong-order.txt"));
        var lines = wrongOrder.Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')).ToList();
        Assert.DoesNotContain(lines, l => l.StartsWith("call ") || l.StartsWith("set ") || l.StartsWith("switch "));
        Assert.True(lines.IndexOf(ivy) >= 0 && lines.IndexOf(ivy) < lines.IndexOf(holly));
        // the same play with the two stops the other way round, Holly Lane first
        var planned = wrongOrder.Select(l => l.Trim() == ivy ? holly : l.Trim() == holly ? ivy : l).ToList();

        float Clock(IReadOnlyList<string> script)
        {
            var world = new GameWorld();
            var (exit, output) = world.RunScriptLines(script);
            Assert.True(exit == 0, output);
            Assert.Contains("expect active LevelCompleteScreen true", output);
            return world.Prefs.GetInt(PrefsConstants.LAST_LEVEL_CLOCK_TIME) / 1000f;
        }
        float first = Clock(planned), wrong = Clock(wrongOrder);
        Assert.True(wrong > first + 10, $"Ivy Lane first took {wrong:0.0} s, Holly Lane first {first:0.0} s");
    }
}
