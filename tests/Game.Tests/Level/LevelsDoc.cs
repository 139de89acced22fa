using System.Globalization;
using System.Text;
using Sleighbound.Content.Levels;

namespace Sleighbound.Game.Tests.Level;

/// <summary>
/// docs/LEVELS.md from the measured runs (tools/levels-doc.sh). Without the figures it checks that the
/// committed page lists every level with its own time, so a changed countdown is never left undocumented.
/// </summary>
public class LevelsDoc
{
    [Fact]
    public void TheLevelsPageListsEveryLevelWithItsTime()
    {
        var figures = Environment.GetEnvironmentVariable("SLEIGHBOUND_LEVEL_FIGURES");
        var target = Environment.GetEnvironmentVariable("SLEIGHBOUND_LEVELS_DOC");
        if (figures is { Length: > 0 } && Environment.GetEnvironmentVariable("SLEIGHBOUND_MEDAL_TIMES") is { Length: > 0 } table)
            WriteMedalTimes(figures, GameWorld.RepoFile(table));
        if (figures is { Length: > 0 } && target is { Length: > 0 })
            File.WriteAllText(GameWorld.RepoFile(target), Write(figures));
        var page = File.ReadAllText(GameWorld.RepoFile("docs/LEVELS.md"));
        foreach (var (mode, level) in LevelScripts.All())
        {
            var plan = LevelScripts.Plan(mode, level);
            Assert.Contains($"| {plan.Name} | {plan.Time.ToString("0", CultureInfo.InvariantCulture)} s |", page);
            Assert.Contains($"| {plan.Name} | {Kinds(plan)} | {plan.Adds} |", page);
        }
    }

    /// <summary>Puts the medal times made from the measured clock times between the table's markers.</summary>
    private static void WriteMedalTimes(string figures, string path)
    {
        float Clock(string name, string team) =>
            float.Parse(File.ReadAllText(Path.Combine(figures, $"{name}.{team}.clock")), CultureInfo.InvariantCulture);
        var rows = new StringBuilder();
        foreach (var (mode, level) in LevelScripts.All())
        {
            var plan = LevelScripts.Plan(mode, level);
            float slow = Clock(plan.Name, "slowest"), fast = Clock(plan.Name, "fastest");
            Assert.True(slow > 0 && fast > 0, $"{plan.Name} has no measured time: a level run failed");
            var t = MedalTimes.From(plan.Time, slow, fast);
            rows.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"        [\"{plan.Name}\"] = new({t.Gold}, {t.Silver}, {t.Quickest}, {t.SlowestRun:0.000}f, {t.FastestRun:0.000}f),"));
        }
        var text = File.ReadAllText(path);
        const string begin = "        // measured table begins\n", end = "        // measured table ends";
        int a = text.IndexOf(begin, StringComparison.Ordinal) + begin.Length, b = text.IndexOf(end, StringComparison.Ordinal);
        File.WriteAllText(path, text[..a] + rows + text[b..]);
    }

    /// <summary>The kinds of step and obstacle that came with the levels that ask something new.</summary>
    private static readonly Type[] NewKinds = [typeof(DeliverAny), typeof(ChimneyRun), typeof(RideGently), typeof(UpdraftOver), typeof(BonusGifts), typeof(PickUpWhenReady)];

    [Fact]
    public void EveryLevelOfAModeAsksSomethingTheOthersDoNot()
    {
        var plans = LevelScripts.All().Select(l => (l.Mode, Plan: LevelScripts.Plan(l.Mode, l.Level))).ToList();
        foreach (var mode in plans.GroupBy(p => p.Mode))
        {
            var twins = mode.GroupBy(p => Kinds(p.Plan)).Where(g => g.Count() > 1).Select(g => string.Join(" and ", g.Select(p => p.Plan.Name)));
            Assert.Empty(twins);
            Assert.All(mode, p => Assert.False(string.IsNullOrWhiteSpace(p.Plan.Adds), $"{p.Plan.Name} says nothing of what it adds"));
            // The last three of a mode ask for what is new, at least two kinds of it.
            foreach (var (_, plan) in mode.TakeLast(3))
                Assert.True(NewKindsIn(plan).Count() >= 2, $"{plan.Name} has {string.Join(", ", NewKindsIn(plan).Select(k => k.Name))} of the new kinds");
        }
        foreach (var kind in NewKinds)
            Assert.True(plans.Count(p => NewKindsIn(p.Plan).Contains(kind)) >= 2, $"{kind.Name} is in fewer than two levels");
    }

    private static IEnumerable<Type> NewKindsIn(LevelPlan plan) =>
        plan.Steps.Select(s => s.GetType()).Concat(plan.Obstacles.Select(o => o.GetType())).Intersect(NewKinds);

    /// <summary>A level's steps in order, a run of one kind as "kind ×n", then its obstacles.</summary>
    private static string Kinds(LevelPlan plan)
    {
        var runs = new List<(string Kind, int Count)>();
        foreach (var step in plan.Steps.Select(s => s.GetType().Name))
        {
            if (runs.Count > 0 && runs[^1].Kind == step) runs[^1] = (step, runs[^1].Count + 1);
            else runs.Add((step, 1));
        }
        string steps = string.Join(" → ", runs.Select(r => r.Count > 1 ? $"{r.Kind} ×{r.Count}" : r.Kind));
        var obstacles = plan.Obstacles.Select(o => o.GetType().Name).Distinct().ToList();
        return obstacles.Count == 0 ? steps : $"{steps}; {string.Join(", ", obstacles)}";
    }

    private static string Write(string figures)
    {
        float Clock(string name, string team) => File.Exists(Path.Combine(figures, $"{name}.{team}.clock"))
            ? float.Parse(File.ReadAllText(Path.Combine(figures, $"{name}.{team}.clock")), CultureInfo.InvariantCulture) : 0;
        string Figure(string name, string team) =>
            File.Exists(Path.Combine(figures, $"{name}.{team}")) ? File.ReadAllText(Path.Combine(figures, $"{name}.{team}")) : "?";
        var b = new StringBuilder();
        b.AppendLine("# The levels");
        b.AppendLine();
        b.AppendLine("Every level's countdown against the time the scripted player (the `go` guide, the player's inputs only)");
        b.AppendLine("takes with the slowest team (two horses) and the fastest (six deer), from a fresh install through the menus.");
        b.AppendLine("The margin is the countdown over the slowest run. Written by `tools/levels-doc.sh` from a real run;");
        b.AppendLine("the scripts are in `scripts/levels/`. Below each mode's times, every level's kinds of step (in order, then");
        b.AppendLine("its obstacles) and what it adds over the one before.");
        b.AppendLine();
        b.AppendLine("Medals: a finish is bronze; silver and gold are the level clock's time (OK to the last step, so a flying");
        b.AppendLine("level's clock stops at the throw) at or under the times below. The same run measures them: gold is the");
        b.AppendLine($"fastest team's clock time × {MedalTimes.GoldFactor.ToString(CultureInfo.InvariantCulture)}, silver the slowest team's × {MedalTimes.SilverFactor.ToString(CultureInfo.InvariantCulture)} (never under gold, never over the countdown),");
        b.AppendLine("both rounded to whole seconds; a stored best under the faster run × " + MedalTimes.QuickestFactor.ToString(CultureInfo.InvariantCulture) + " cannot be driven and is ignored.");
        b.AppendLine("The tool writes the table into `src/Content/Levels/MedalTimes.cs` from the clock times of the same runs.");
        foreach (var (title, mode) in new[] { ("Gift delivery", 0), ("Riding", 1), ("Flying", 2) })
        {
            b.AppendLine();
            b.AppendLine($"## {title}");
            b.AppendLine();
            b.AppendLine("| level | time | slowest | fastest | margin | gold | silver | hour | objective |");
            b.AppendLine("|---|---|---|---|---|---|---|---|---|");
            foreach (var (m, level) in LevelScripts.All().Where(l => l.Mode == mode))
            {
                var plan = LevelScripts.Plan(m, level);
                string slow = Figure(plan.Name, "slowest"), fast = Figure(plan.Name, "fastest");
                string margin = float.TryParse(slow, CultureInfo.InvariantCulture, out var s) && s > 0
                    ? (plan.Time / s).ToString("0.00", CultureInfo.InvariantCulture) + "×" : "?";
                var medals = MedalTimes.From(plan.Time, Clock(plan.Name, "slowest"), Clock(plan.Name, "fastest"));
                b.AppendLine(string.Create(CultureInfo.InvariantCulture,
                    $"| {plan.Name} | {plan.Time:0} s | {slow} s | {fast} s | {margin} | {medals.Gold:0} s | {medals.Silver:0} s | {plan.Hour} | {plan.ObjectiveText} |"));
            }
            b.AppendLine();
            b.AppendLine("| level | steps; obstacles | adds |");
            b.AppendLine("|---|---|---|");
            foreach (var (m, level) in LevelScripts.All().Where(l => l.Mode == mode))
            {
                var plan = LevelScripts.Plan(m, level);
                b.AppendLine($"| {plan.Name} | {Kinds(plan)} | {plan.Adds} |");
            }
        }
        return b.ToString();
    }
}
