using System.Globalization;
using System.Text.RegularExpressions;
using Sleighbound.Content.Levels;

namespace Sleighbound.Game.Tests.Level;

/// <summary>
/// Every level played through as a player would, from a fresh install: the committed script of each level is
/// the play-through its plan gives, it wins with the slowest and the fastest team inside the level's own
/// time, and a player who does nothing runs out of time in every mode.
/// </summary>
public partial class LevelRunTests
{
    /// <summary>Set to a folder to have each run write its figures there (tools/levels-doc.sh makes docs/LEVELS.md of them).</summary>
    private const string FiguresFolderVariable = "SLEIGHBOUND_LEVEL_FIGURES";
    /// <summary>Set to 1 to write the play-throughs into scripts/levels/ after changing a level.</summary>
    private const string WriteScriptsVariable = "SLEIGHBOUND_WRITE_LEVEL_SCRIPTS";

    public static TheoryData<int, int> Levels()
    {
        var data = new TheoryData<int, int>();
        foreach (var (mode, level) in LevelScripts.All()) data.Add(mode, level);
        return data;
    }

    public static TheoryData<int, int, bool> LevelsAndTeams()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (var (mode, level) in LevelScripts.All())
        {
            data.Add(mode, level, false);
            data.Add(mode, level, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EachLevelsScriptIsItsPlayThroughWithThePlayersInputsAlone(int mode, int level)
    {
        var expected = LevelScripts.For(mode, level, LevelScripts.Slowest);
        var path = GameWorld.RepoFile(LevelScripts.PathOf(mode, level));
        if (Environment.GetEnvironmentVariable(WriteScriptsVariable) == "1")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllLines(path, expected);
        }
        Assert.True(File.Exists(path), $"{LevelScripts.PathOf(mode, level)} is missing");
        var lines = File.ReadAllLines(path);
        Assert.Equal(expected, lines);
        Assert.DoesNotContain(lines, l => Regex.IsMatch(l, @"^\s*(call|set|switch)\b"));
        Assert.Contains("expect scene GameComplete", lines);
    }

    [Theory]
    [MemberData(nameof(LevelsAndTeams))]
    public void EveryLevelIsWonInsideItsOwnTime(int mode, int level, bool fastest)
    {
        var team = fastest ? LevelScripts.Fastest : LevelScripts.Slowest;
        var plan = LevelScripts.Plan(mode, level);
        var lines = LevelScripts.For(mode, level, team);
        var world = new GameWorld();
        var (exit, output) = world.RunScriptLines(lines);
        // the level clock's own time, written before the run is judged: the medal table is made from it
        float clockTime = world.Prefs.GetInt(PrefsConstants.LAST_LEVEL_TIME, -1000) / 1000f;
        if (Environment.GetEnvironmentVariable(FiguresFolderVariable) is { Length: > 0 } clocks)
        {
            Directory.CreateDirectory(clocks);
            File.WriteAllText(Path.Combine(clocks, $"{plan.Name}.{(fastest ? "fastest" : "slowest")}.clock"), clockTime.ToString("0.000", CultureInfo.InvariantCulture));
        }
        Assert.True(exit == 0, $"{plan.Name} with {team.Name}:\n{output}");
        Assert.True(clockTime > 0, $"{plan.Name} with {team.Name} kept no level time:\n{output}");
        // the measured fastest run is what gold is made from: it must win gold
        if (fastest) Assert.Equal(LevelMedal.Gold, MedalTimes.For(plan.Name).medalFor(clockTime));

        float taken = (FrameOf(output, "click ObjectiveOkButton") is var ok && FrameOf(output, "expect active LevelCompleteDialog true") is var done
            ? done - ok : 0) / 60f - 0.5f;
        Assert.True(taken > 0 && taken < plan.Time, $"{plan.Name} with {team.Name} took {taken:0.0} s of its {plan.Time} s");
        if (Environment.GetEnvironmentVariable(FiguresFolderVariable) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, $"{plan.Name}.{(fastest ? "fastest" : "slowest")}"), taken.ToString("0.0", CultureInfo.InvariantCulture));
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    public void APlayerWhoDoesNothingRunsOutOfTime(int mode, int level)
    {
        var (exit, output) = new GameWorld().RunScriptLines(LevelScripts.For(mode, level, LevelScripts.Slowest, play: false));
        Assert.True(exit == 0, output);
    }

    private static int FrameOf(string output, string line)
    {
        var m = Regex.Match(output, @"\[frame (\d+)\] \d+: " + Regex.Escape(line) + "$", RegexOptions.Multiline);
        return m.Success ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : -1;
    }
}
