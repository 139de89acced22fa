/*
 * Checks that the levels page has a row with the current countdown of every level, and can first
 * write that page from measured runs. The figures are small text files, one for each level and
 * team, that the level play-through tests leave in a folder. Write turns them into one table for
 * each mode.
 */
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
        // Writing needs both variables. It comes before the read below, so a run that targets the
        // page checks what it has just written.
        if (figures is { Length: > 0 } && target is { Length: > 0 })
            File.WriteAllText(GameWorld.RepoFile(target), Write(figures));
        var page = File.ReadAllText(GameWorld.RepoFile("docs/LEVELS.md"));
        foreach (var (mode, level) in LevelScripts.All())
        {
            var plan = LevelScripts.Plan(mode, level);
            // Matches the first two cells of a row as Write formats them, for example a name
            // followed by "90 s"; a change to either format must be made in both places.
            Assert.Contains($"| {plan.Name} | {plan.Time.ToString("0", CultureInfo.InvariantCulture)} s |", page);
        }
    }

    private static string Write(string figures)
    {
        // A figure that was not measured becomes "?", so a partial run still yields a full table.
        string Figure(string name, string team) =>
            File.Exists(Path.Combine(figures, $"{name}.{team}")) ? File.ReadAllText(Path.Combine(figures, $"{name}.{team}")) : "?";
        var b = new StringBuilder();
        b.AppendLine("# The levels");
        b.AppendLine();
        b.AppendLine("Every level's countdown against the time the scripted player (the `go` guide, the player's inputs only)");
        b.AppendLine("takes with the slowest team (two horses) and the fastest (six deer), from a fresh install through the menus.");
        b.AppendLine("The margin is the countdown over the slowest run. Written by `tools/levels-doc.sh` from a real run;");
        b.AppendLine("the scripts are in `scripts/levels/`.");
        foreach (var (title, mode) in new[] { ("Gift delivery", 0), ("Riding", 1), ("Flying", 2) })
        {
            b.AppendLine();
            b.AppendLine($"## {title}");
            b.AppendLine();
            b.AppendLine("| level | time | slowest | fastest | margin | hour | objective |");
            b.AppendLine("|---|---|---|---|---|---|---|");
            foreach (var (m, level) in LevelScripts.All().Where(l => l.Mode == mode))
            {
                var plan = LevelScripts.Plan(m, level);
                string slow = Figure(plan.Name, "slowest"), fast = Figure(plan.Name, "fastest");
                // The margin is countdown over slowest time: 90 s against 60.0 gives 1.50×. A "?"
                // does not parse and a zero would divide by zero, so both give "?".
                string margin = float.TryParse(slow, CultureInfo.InvariantCulture, out var s) && s > 0
                    ? (plan.Time / s).ToString("0.00", CultureInfo.InvariantCulture) + "×" : "?";
                b.AppendLine($"| {plan.Name} | {plan.Time.ToString("0", CultureInfo.InvariantCulture)} s | {slow} s | {fast} s | {margin} | {plan.Hour} | {plan.ObjectiveText} |");
            }
        }
        return b.ToString();
    }
}
