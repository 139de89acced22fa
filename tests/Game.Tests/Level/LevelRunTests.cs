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

    /// <summary>Every level twice: with the slowest and the fastest team.</summary>
    public static TheoryData<int, int, bool> LevelsAndTeams() => EveryLevelTwice();

    /// <summary>Every level twice: its slowest team's play-through and its hesitant one.</summary>
    public static TheoryData<int, int, bool> LevelsAndPaces() => EveryLevelTwice();

    private static TheoryData<int, int, bool> EveryLevelTwice()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (var (mode, level) in LevelScripts.All())
        {
            data.Add(mode, level, false);
            data.Add(mode, level, true);
        }
        return data;
    }

    /// <summary>The committed play-through: the slowest team's, or its hesitant one (the pace the level must forgive).</summary>
    private static (string Path, List<string> Expected) Committed(int mode, int level, bool hesitant) =>
        hesitant
            ? (LevelScripts.HesitantPathOf(mode, level), LevelScripts.For(mode, level, LevelScripts.SlowestFor(mode, level), LevelScripts.Judged.SlowestRun, pace: LevelScripts.Forgiven(level)))
            : (LevelScripts.PathOf(mode, level), LevelScripts.For(mode, level, LevelScripts.SlowestFor(mode, level), LevelScripts.Judged.SlowestRun));

    [Theory]
    [MemberData(nameof(LevelsAndPaces))]
    public void EachLevelsScriptIsItsPlayThroughWithThePlayersInputsAlone(int mode, int level, bool hesitant)
    {
        var (relative, expected) = Committed(mode, level, hesitant);
        var path = GameWorld.RepoFile(relative);
        if (Environment.GetEnvironmentVariable(WriteScriptsVariable) == "1")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllLines(path, expected);
        }
        Assert.True(File.Exists(path), $"{relative} is missing");
        var lines = File.ReadAllLines(path);
        Assert.Equal(expected, lines);
        Assert.DoesNotContain(lines, l => Regex.IsMatch(l, @"^\s*(call|set|switch)\b"));
        Assert.Contains("expect scene GameComplete", lines);
    }

    /// <summary>
    /// The committed play-throughs of every level, the slowest team's and its hesitant one, each won at seeds 1, 2
    /// and 7 with the very same run: a level's traffic starts the same whatever the run's seed.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelsAndPaces))]
    public void TheCommittedPlayThroughsWinAtSeedsOneTwoAndSevenAlike(int mode, int level, bool hesitant)
    {
        var lines = File.ReadAllLines(GameWorld.RepoFile(Committed(mode, level, hesitant).Path));
        string? first = null;
        foreach (int seed in new[] { 1, 2, 7 })
        {
            var world = new GameWorld();
            world.Runtime.Random = new Random(seed);
            var (exit, output) = world.RunScriptLines(lines);
            Assert.True(exit == 0, $"{LevelScripts.Plan(mode, level).Name} at seed {seed}:\n{output}");
            first ??= output;
            Assert.True(first == output, $"{LevelScripts.Plan(mode, level).Name} ran differently at seed {seed}:\n{output}");
        }
    }

    [Theory]
    [MemberData(nameof(LevelsAndTeams))]
    public void EveryLevelIsWonInsideItsOwnTime(int mode, int level, bool fastest)
    {
        var team = fastest ? LevelScripts.FastestFor(mode, level) : LevelScripts.SlowestFor(mode, level);
        var plan = LevelScripts.Plan(mode, level);
        var lines = LevelScripts.For(mode, level, team, fastest ? LevelScripts.Judged.FastestRun : LevelScripts.Judged.SlowestRun);
        var world = new GameWorld();
        var (exit, output) = world.RunScriptLines(lines);
        float clockTime = world.Prefs.GetInt(PrefsConstants.LAST_LEVEL_TIME, -1000) / 1000f;
        Assert.True(exit == 0, $"{plan.Name} with {team.Name}:\n{output}");
        Assert.True(clockTime > 0, $"{plan.Name} with {team.Name} kept no level time:\n{output}");
        // the measured fastest run is what gold is made from: it must win gold
        if (fastest) Assert.Equal(LevelMedal.Gold, MedalTimes.For(plan.Name).medalFor(clockTime));

        float taken = (FrameOf(output, "click ObjectiveOkButton") is var ok && FrameOf(output, "expect active LevelCompleteDialog true") is var done
            ? done - ok : 0) / 60f - 0.5f;
        Assert.True(taken > 0 && taken < plan.Time, $"{plan.Name} with {team.Name} took {taken:0.0} s of its {plan.Time} s");
    }

    /// <summary>
    /// The measuring of tools/levels-doc.sh (set <see cref="FiguresFolderVariable"/>; without it this does nothing):
    /// every team's clean run, then the slowest team paused and hesitant, written as the level's figures.
    /// <see cref="Measure"/> is the reusable part: one level, one team, one pace.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void MeasureEveryTeamAndTheHesitantRuns(int mode, int level)
    {
        if (Environment.GetEnvironmentVariable(FiguresFolderVariable) is not { Length: > 0 } folder) return;
        var plan = LevelScripts.Plan(mode, level);
        var figures = new List<string>();
        var runs = LevelScripts.Teams.Select(t => (Team: t, Run: Measure(mode, level, t, LevelScripts.Pace.Clean))).ToList();
        // each clean run with its level clock, which the medal table is made of
        foreach (var (t, run) in runs) figures.Add($"team {t.GarageIndex} {Figure(run?.Seconds)} {run?.Clock.ToString("0.000", CultureInfo.InvariantCulture) ?? "lost"}");
        var times = runs.Select(r => (r.Team, Seconds: r.Run?.Seconds)).ToList();
        // The slowest team that gets there: a team whose run fails is no play-through (its figure says "lost").
        var slowest = times.Where(t => t.Seconds != null).OrderByDescending(t => t.Seconds).FirstOrDefault();
        if (slowest.Team == null) slowest = times[0];
        var fastest = times.Where(t => t.Seconds != null).OrderBy(t => t.Seconds).FirstOrDefault();
        figures.Add($"slowest {slowest.Team.GarageIndex} {Figure(slowest.Seconds)}");
        if (fastest.Team != null) figures.Add($"fastest {fastest.Team.GarageIndex} {Figure(fastest.Seconds)}");
        figures.Add($"pauses {Figure(Measure(mode, level, slowest.Team, LevelScripts.Pace.PausesOnly)?.Seconds)}");
        figures.Add($"hesitant {Figure(Measure(mode, level, slowest.Team, LevelScripts.Pace.Hesitant)?.Seconds)}");
        Directory.CreateDirectory(folder);
        File.WriteAllLines(Path.Combine(folder, plan.Name + ".figures"), figures);
        if (Environment.GetEnvironmentVariable(WriteScriptsVariable) == "1")
        {
            File.WriteAllLines(GameWorld.RepoFile(LevelScripts.PathOf(mode, level)), LevelScripts.For(mode, level, slowest.Team, LevelScripts.Judged.SlowestRun));
            File.WriteAllLines(GameWorld.RepoFile(LevelScripts.HesitantPathOf(mode, level)),
                LevelScripts.For(mode, level, slowest.Team, LevelScripts.Judged.SlowestRun, pace: LevelScripts.Forgiven(level)));
        }
    }

    /// <summary>A measured run: seconds from OK to the completion dialog, and the level clock's own time (OK to the last step).</summary>
    public readonly record struct Run(float Seconds, float Clock);

    /// <summary>
    /// One team at one pace, played from a fresh install with the player's inputs alone against a clock long enough
    /// for any run; null when the run fails (the guide never got there). The run is judged by getting there alone,
    /// never by the medal table, which is made of these runs. The tests run one at a time, so the level's plan is
    /// swapped for the run and put back.
    /// </summary>
    public static Run? Measure(int mode, int level, LevelScripts.Team team, LevelScripts.Pace pace)
    {
        LevelPlan[] plans = mode switch { 0 => DeliveryLevels.All, 1 => RidingLevels.All, _ => FlyingLevels.All };
        var original = plans[level];
        plans[level] = original with { Time = MeasuringClock };
        try { return Played(mode, level, team, pace); }
        finally { plans[level] = original; }
    }

    /// <summary>One measured run against the level's own countdown.</summary>
    private static Run? Played(int mode, int level, LevelScripts.Team team, LevelScripts.Pace pace)
    {
        var world = new GameWorld();
        var (exit, output) = world.RunScriptLines(LevelScripts.For(mode, level, team, LevelScripts.Judged.Unjudged, pace: pace));
        if (exit != 0) return null;
        float seconds = (FrameOf(output, "click ObjectiveOkButton") is var ok && FrameOf(output, "expect active LevelCompleteDialog true") is var done
            ? done - ok : 0) / 60f - 0.5f;
        return new Run(seconds, world.Prefs.GetInt(PrefsConstants.LAST_LEVEL_TIME, -1000) / 1000f);
    }

    /// <summary>
    /// A measured run hangs on nothing but the run. Every team gets to Delivery 0's goal whatever medal its time
    /// wins (the deer's gold as much as two horses' silver), so the medal table, which is made of these runs, never
    /// decides which team counts as lost or slowest; and the first run played again after the others gives the
    /// very same figures, so nothing of one run is left over for the next.
    /// </summary>
    [Fact]
    public void AMeasuredRunHangsOnNothingButTheRun()
    {
        var runs = LevelScripts.Teams.Select(t => (t.Name, Run: Played(0, 0, t, LevelScripts.Pace.Clean))).ToList();
        Assert.All(runs, r => Assert.True(r.Run is { Seconds: > 0, Clock: > 0 }, $"{r.Name} was measured as lost on DeliveryLevel0"));
        var medals = runs.Select(r => MedalTimes.For("DeliveryLevel0").medalFor(r.Run!.Value.Clock)).Distinct();
        Assert.True(medals.Count() > 1, "the teams' times win one medal alike: this proves nothing of the table");
        Assert.Equal(runs[0].Run, Played(0, 0, LevelScripts.Teams[0], LevelScripts.Pace.Clean));
    }

    /// <summary>
    /// Runs the guide once could not finish on any clock, won inside the level's own time: six horses on Delivery 8
    /// cut the corner into Market Street, ran into the kerb and kept aiming past it; two horses pausing on Delivery 6
    /// were held at a light and met the gate at the dead end of Market Street shut.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 2, LevelScripts.Pace.Clean)]
    [InlineData(0, 6, 0, LevelScripts.Pace.PausesOnly)]
    public void RunsOnceLostAreWonInsideTheLevelsTime(int mode, int level, int team, LevelScripts.Pace pace)
    {
        var run = Played(mode, level, LevelScripts.Teams[team], pace);
        Assert.True(run is { } r && r.Seconds < LevelScripts.Plan(mode, level).Time,
            $"{LevelScripts.Plan(mode, level).Name} with {LevelScripts.Teams[team].Name}, {pace}: {(run is { } x ? $"{x.Seconds:0.0} s" : "lost")}");
    }

    /// <summary>The countdown a measured run plays against: long enough for any run, so the level's own time plays no part.</summary>
    private const float MeasuringClock = 900;

    private static string Figure(float? seconds) => seconds is { } s ? s.ToString("0.0", CultureInfo.InvariantCulture) : "lost";

    /// <summary>The team the committed script names, when the script is there.</summary>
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
