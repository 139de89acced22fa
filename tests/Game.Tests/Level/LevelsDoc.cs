/*
 * Reads one figures file per level, turns the runs into countdowns, medal times and a Markdown
 * page, and checks the committed page against the level plans. The writing hangs on
 * TheLevelsPageListsEveryLevelWithItsTime: environment variables switch on Tune, WriteMedalTimes
 * and Write, in that order, before the page is read back. Tune and WriteMedalTimes edit C# source,
 * so the running process still sees the old values until the next build.
 * TheCountdownsFollowTheMeasuredCurve parses the page by column position, so the table in Write
 * and that parsing must change together.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Sleighbound.Content.Levels;

namespace Sleighbound.Game.Tests.Level;

/// <summary>
/// docs/LEVELS.md from the measured runs (tools/levels-doc.sh), and with SLEIGHBOUND_TUNE_LEVELS=1 every countdown
/// set from them by <see cref="Curve"/>. Without the figures it checks the committed page: every level with its own
/// time, and countdowns that follow the curve, so a changed countdown or a new level is never left unmeasured.
/// </summary>
public class LevelsDoc
{
    /// <summary>
    /// The countdown over the run a level must forgive (<see cref="LevelScripts.Forgiven"/>), level 0 to 9: generous
    /// for the first levels, tight at the end, falling all the way.
    /// </summary>
    public static readonly float[] Curve = [2.6f, 2.0f, 1.85f, 1.7f, 1.6f, 1.5f, 1.4f, 1.3f, 1.22f, 1.15f];

    /// <summary>Delivery 0 and Riding 0 give a newcomer this long with the keys on top of the slowest clean run.</summary>
    public const float NewcomerSeconds = 60;

    /// <summary>
    /// Tuning needs this set to exactly "1" and a figures folder as well, because it rewrites the
    /// level tables in the source tree.
    /// </summary>
    private const string TuneVariable = "SLEIGHBOUND_TUNE_LEVELS";
    /// <summary>
    /// Indexed by mode (0 delivery, 1 riding, 2 flying), so the order must match the mode numbers.
    /// </summary>
    private static readonly string[] LevelTables = ["src/Content/Levels/DeliveryLevels.cs", "src/Content/Levels/RidingLevels.cs", "src/Content/Levels/FlyingLevels.cs"];

    /// <summary>One level's measured runs (see <see cref="LevelRunTests.MeasureEveryTeamAndTheHesitantRuns"/>); null seconds: lost.</summary>
    public sealed record Figures(LevelScripts.Team Slowest, float? Clean, LevelScripts.Team? Fastest, float? FastestSeconds, float? Pauses, float? Hesitant,
        float? SlowestClock, float? FastestClock)
    {
        /// <summary>
        /// Gives null when the level has no figures file, which callers treat as not measured; a
        /// run that was lost is a null figure inside a record instead.
        /// </summary>
        public static Figures? Read(string folder, string level)
        {
            var path = Path.Combine(folder, level + ".figures");
            if (!File.Exists(path)) return null;
            // A row is a key and its values, split at single spaces. A team's number joins its key
            // but also stays among the values: "team 3 41.2 38.0" is stored under "team3" as 3,
            // 41.2, 38.0, which is why the clock is at index 2. A repeated key throws.
            var rows = File.ReadAllLines(path).Select(l => l.Split(' ')).ToDictionary(p => p[0] == "team" ? "team" + p[1] : p[0], p => p[1..]);
            // The invariant culture keeps the decimal point readable on a machine whose own
            // culture writes a comma.
            static float? Seconds(string s) => s == "lost" ? null : float.Parse(s, CultureInfo.InvariantCulture);
            var slowest = rows["slowest"];
            // The one optional row among those read by name: without it both fastest figures are
            // null, while a missing slowest, pauses or hesitant row throws.
            var fastest = rows.GetValueOrDefault("fastest");
            // a team's row: its number, its clean run's seconds, then its level clock
            float? Clock(string team) => rows.TryGetValue("team" + team, out var r) && r.Length > 2 ? Seconds(r[2]) : null;
            // The slowest and fastest rows begin with an index into LevelScripts.Teams, which also
            // leads to the team's own row for its level clock.
            return new Figures(LevelScripts.Teams[int.Parse(slowest[0], CultureInfo.InvariantCulture)], Seconds(slowest[1]),
                fastest is null ? null : LevelScripts.Teams[int.Parse(fastest[0], CultureInfo.InvariantCulture)], fastest is null ? null : Seconds(fastest[1]),
                Seconds(rows["pauses"][0]), Seconds(rows["hesitant"][0]), Clock(slowest[0]), fastest is null ? null : Clock(fastest[0]));
        }
    }

    [Fact]
    public void TheLevelsPageListsEveryLevelWithItsTime()
    {
        var figures = Environment.GetEnvironmentVariable("SLEIGHBOUND_LEVEL_FIGURES");
        var target = Environment.GetEnvironmentVariable("SLEIGHBOUND_LEVELS_DOC");
        // The new countdowns go into source files, so the plans used further down still hold the
        // compiled ones. A page written in the same run shows those, and the level must be built
        // and measured again.
        if (figures is { Length: > 0 } && Environment.GetEnvironmentVariable(TuneVariable) == "1") Tune(figures);
        if (figures is { Length: > 0 } && Environment.GetEnvironmentVariable("SLEIGHBOUND_MEDAL_TIMES") is { Length: > 0 } table)
            WriteMedalTimes(figures, GameWorld.RepoFile(table));
        // Written before the page is read below, so a page written to docs/LEVELS.md is itself put
        // to the checks.
        if (figures is { Length: > 0 } && target is { Length: > 0 })
            File.WriteAllText(GameWorld.RepoFile(target), Write(figures));
        var page = File.ReadAllText(GameWorld.RepoFile("docs/LEVELS.md"));
        foreach (var (mode, level) in LevelScripts.All())
        {
            var plan = LevelScripts.Plan(mode, level);
            // The bars around the name keep one level's name from matching inside a longer one.
            // The time uses the same "0" format as Write, or a correct page would not match.
            Assert.Contains($"| {plan.Name} | {plan.Time.ToString("0", CultureInfo.InvariantCulture)} s |", page);
            Assert.Contains($"| {plan.Name} | {Kinds(plan)} | {plan.Adds} |", page);
        }
    }

    /// <summary>Puts the medal times made from the slowest and the fastest team's measured level clock between the table's markers.</summary>
    private static void WriteMedalTimes(string figures, string path)
    {
        // The rows are collected for all levels before the file is touched, so a level without a
        // measured time stops the test and leaves the old table whole.
        var rows = new StringBuilder();
        foreach (var (mode, level) in LevelScripts.All())
        {
            var plan = LevelScripts.Plan(mode, level);
            var f = Figures.Read(figures, plan.Name);
            // A missing file, a missing clock and a lost run all become 0 here, which the next
            // check rejects.
            float slow = f?.SlowestClock ?? 0, fast = f?.FastestClock ?? 0;
            Assert.True(slow > 0 && fast > 0, $"{plan.Name} has no measured time: a level run failed");
            var t = MedalTimes.From(plan.Time, slow, fast);
            // These lines become C# source, where a decimal comma would break the argument list;
            // hence the invariant culture.
            rows.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"        [\"{plan.Name}\"] = new({t.Gold}, {t.Silver}, {t.Quickest}, {t.SlowestRun:0.000}f, {t.FastestRun:0.000}f),"));
        }
        var text = File.ReadAllText(path);
        const string begin = "        // measured table begins\n", end = "        // measured table ends";
        // The cut runs from just past the first marker to the start of the second, so both stay in
        // the file and the table can be replaced again next time. The first marker includes its
        // line feed, so the file must have plain LF line ends there.
        int a = text.IndexOf(begin, StringComparison.Ordinal) + begin.Length, b = text.IndexOf(end, StringComparison.Ordinal);
        File.WriteAllText(path, text[..a] + rows + text[b..]);
    }

    /// <summary>The kinds of step and obstacle that came with the levels that ask something new.</summary>
    private static readonly Type[] NewKinds = [typeof(DeliverAny), typeof(ChimneyRun), typeof(RideGently), typeof(UpdraftOver), typeof(BonusGifts), typeof(PickUpWhenReady), typeof(MillSails), typeof(FireworksOver), typeof(CycleGate)];

    [Fact]
    public void EveryLevelOfAModeAsksSomethingTheOthersDoNot()
    {
        var plans = LevelScripts.All().Select(l => (l.Mode, Plan: LevelScripts.Plan(l.Mode, l.Level))).ToList();
        foreach (var mode in plans.GroupBy(p => p.Mode))
        {
            // Two levels are twins when Kinds gives the same text for both: same steps, same
            // order, same run lengths and same obstacle types. Only levels of one mode are
            // compared.
            var twins = mode.GroupBy(p => Kinds(p.Plan)).Where(g => g.Count() > 1).Select(g => string.Join(" and ", g.Select(p => p.Plan.Name)));
            Assert.Empty(twins);
            Assert.All(mode, p => Assert.False(string.IsNullOrWhiteSpace(p.Plan.Adds), $"{p.Plan.Name} says nothing of what it adds"));
            // The last three of a mode ask for what is new, at least two kinds of it.
            foreach (var (_, plan) in mode.TakeLast(3))
                Assert.True(NewKindsIn(plan).Count() >= 2, $"{plan.Name} has {string.Join(", ", NewKindsIn(plan).Select(k => k.Name))} of the new kinds");
        }
        // Counted over all modes together, and by level: a kind used three times in one level
        // still counts once.
        foreach (var kind in NewKinds)
            Assert.True(plans.Count(p => NewKindsIn(p.Plan).Contains(kind)) >= 2, $"{kind.Name} is in fewer than two levels");
    }

    /// <summary>
    /// A PickUpAny is looked into, giving itself and its stops, so a new kind inside a round is
    /// found too. Intersect drops duplicates, so the count of the result is the number of different
    /// new kinds, not of steps.
    /// </summary>
    private static IEnumerable<Type> NewKindsIn(LevelPlan plan) =>
        plan.Steps.SelectMany(s => s is PickUpAny round ? round.Stops.Prepend(s) : [s]).Select(s => s.GetType())
            .Concat(plan.Obstacles.Select(o => o.GetType())).Intersect(NewKinds);

    /// <summary>A level's steps in order, a run of one kind as "kind ×n", then its obstacles.</summary>
    private static string Kinds(LevelPlan plan)
    {
        // The page holds this text word for word, so a change to its form, or to the name of a
        // step or obstacle type, needs the page written again.
        var runs = new List<(string Kind, int Count)>();
        foreach (var step in plan.Steps.Select(s => s.GetType().Name))
        {
            // Only the last run can grow, so order is kept: steps A, A, B, A give "A ×2 → B → A",
            // not "A ×3 → B".
            if (runs.Count > 0 && runs[^1].Kind == step) runs[^1] = (step, runs[^1].Count + 1);
            else runs.Add((step, 1));
        }
        string steps = string.Join(" → ", runs.Select(r => r.Count > 1 ? $"{r.Kind} ×{r.Count}" : r.Kind));
        // Obstacles are listed once per type without a count, so two levels that differ only in
        // how many they have look the same here.
        var obstacles = plan.Obstacles.Select(o => o.GetType().Name).Distinct().ToList();
        return obstacles.Count == 0 ? steps : $"{steps}; {string.Join(", ", obstacles)}";
    }

    [Fact]
    public void TheCountdownsFollowTheMeasuredCurve()
    {
        var page = File.ReadAllLines(GameWorld.RepoFile("docs/LEVELS.md"));
        foreach (int mode in new[] { 0, 1, 2 })
        {
            // Starts over for each mode at a value no margin reaches, so level 0 has nothing to
            // fall from.
            float previous = float.MaxValue;
            foreach (var (_, level) in LevelScripts.All().Where(l => l.Mode == mode))
            {
                var plan = LevelScripts.Plan(mode, level);
                // The times table's row, not the kinds table's below it.
                var row = page.Single(l => Regex.IsMatch(l, $@"^\| {plan.Name} \| \d+ s \|")).Split('|').Select(c => c.Trim()).ToArray();
                // The row begins with a bar, so cell 0 is empty, the name is cell 1, the slowest
                // clean run cell 4 and the margin cell 8. An unmeasured level has "?" here, which
                // does not parse and so fails the test.
                float margin = float.Parse(row[8].TrimEnd('×'), CultureInfo.InvariantCulture);
                Assert.True(margin >= 1, $"{plan.Name}: its countdown does not forgive the {LevelScripts.Forgiven(level)} run ({row[8]})");
                // Compares the margins as printed, to two decimals, and strictly: two levels that
                // both show 1.30× fail.
                Assert.True(margin < previous, $"{plan.Name}: the margin {row[8]} does not fall from the level before's {previous:0.00}×");
                previous = margin;
                // Flying (mode 2) has no newcomer's minute. The condition is the same as in Tuned,
                // so a countdown set there passes here.
                if (level == 0 && mode < 2)
                    Assert.True(plan.Time >= Seconds(row[4]) + NewcomerSeconds, $"{plan.Name}: {plan.Time} s leaves a newcomer less than a minute over the slowest run");
            }
        }
    }

    /// <summary>The countdown the curve gives a level from its measured runs.</summary>
    public static float Tuned(int mode, int level, Figures f)
    {
        // Level must lie within Curve, so an eleventh level needs an eleventh entry. A lost
        // forgiven run throws, which is why Tune leaves such levels out before calling.
        float run = (LevelScripts.Forgiven(level) == LevelScripts.Pace.Hesitant ? f.Hesitant : f.Pauses)
            ?? throw new InvalidOperationException($"{LevelScripts.Plan(mode, level).Name}: the {LevelScripts.Forgiven(level)} run was lost even on the long clock");
        // A clean run slower than the forgiven one (it met a gate shut and went round) is the one to forgive.
        run = MathF.Max(run, f.Clean ?? 0);
        // Rounded up so that the countdown is not cut below the curve: a run of 40.2 s on level 9
        // gives 40.2 × 1.15 = 46.23, so 47 s.
        float time = MathF.Ceiling(run * Curve[level]);
        // The larger of the two wins. On Delivery 0, a forgiven run of 30 s gives 30 × 2.6 = 78 s,
        // but a clean run of 28 s asks for 28 + 60 = 88 s, so the countdown is 88 s. If the clean
        // run was lost, the curve alone decides.
        if (level == 0 && mode < 2 && f.Clean is { } clean) time = MathF.Max(time, MathF.Ceiling(clean + NewcomerSeconds));
        return time;
    }

    /// <summary>
    /// Levels of one mode share a source file, so it is read and written again for each level, and
    /// each replacement builds on the one before.
    /// </summary>
    private static void Tune(string figures)
    {
        foreach (var (mode, level) in LevelScripts.All())
        {
            var plan = LevelScripts.Plan(mode, level);
            // A level whose forgiven run fails even on a long clock keeps its countdown; the page shows it lost.
            if (Figures.Read(figures, plan.Name) is not { } f || (LevelScripts.Forgiven(level) == LevelScripts.Pace.Hesitant ? f.Hesitant : f.Pauses) == null) continue;
            var path = GameWorld.RepoFile(LevelTables[mode]);
            var text = File.ReadAllText(path);
            // The lazy match runs from the level's name to the first "Time = " number after it, so
            // a level's entry must give Name before Time. The optional fraction is matched too, or
            // 92.5 would leave its ".5" behind the new number.
            var row = new Regex($@"(Name = ""{plan.Name}"",[\s\S]*?Time = )\d+(\.\d+)?");
            // Replace returns the text unchanged when nothing matches, so without this check a
            // renamed level would keep its old countdown unnoticed.
            Assert.Matches(row, text);
            // A function puts the prefix back because in a replacement string "$1" followed by the
            // new digits would be read as a longer group number.
            File.WriteAllText(path, row.Replace(text, m => m.Groups[1].Value + Tuned(mode, level, f).ToString("0", CultureInfo.InvariantCulture), 1));
        }
    }

    /// <summary>
    /// Fills two cells with one string, and the fallback has its own bar for the same reason: one
    /// cell fewer would shift the table.
    /// </summary>
    private static string Medals(string level) =>
        MedalTimes.All.TryGetValue(level, out var t) ? string.Create(CultureInfo.InvariantCulture, $"{t.Gold:0} s | {t.Silver:0} s") : "? | ?";

    /// <summary>
    /// Takes the number out of a cell such as "48.3 s". A cell that says "lost" throws.
    /// </summary>
    private static float Seconds(string cell) => float.Parse(cell.Split(' ')[0], CultureInfo.InvariantCulture);

    /// <summary>
    /// Only builds the text; the caller saves it. Both tests depend on its tables: one looks for
    /// the start of each row, the other reads cells by position.
    /// </summary>
    private static string Write(string figures)
    {
        static string S(float? s) => s is { } v ? v.ToString("0.0", CultureInfo.InvariantCulture) + " s" : "lost";
        var b = new StringBuilder();
        b.AppendLine("# The levels");
        b.AppendLine();
        b.AppendLine("Every level's countdown against measured runs of the scripted player (the `go` guide, the player's inputs only),");
        b.AppendLine("each from a fresh install through the menus and timed from OK to the completion dialog:");
        b.AppendLine();
        b.AppendLine("- **slowest team**: the slowest of the garage's six teams on that level, and its clean run;");
        b.AppendLine("- **fastest**: the quickest team's clean run;");
        b.AppendLine("- **pauses**: the slowest team pausing 3 s before mounting and 2 s before each step;");
        b.AppendLine("- **hesitant**: the same, and overshooting once by 3 s (driving, or flying, on past a goal; on a level of one step, driving 3 s straight on before steering);");
        b.AppendLine("- **margin**: the countdown over the run the level must forgive, the hesitant run on levels 0–6 and the pauses alone on");
        b.AppendLine("  levels 7–9 (or the slowest clean run, when that one is longer). It falls from level to level in each mode. Delivery 0 and Riding 0 also give a newcomer a first minute");
        b.AppendLine($"  with the keys: their countdown is the slowest clean run and {NewcomerSeconds:0} s at least.");
        b.AppendLine();
        b.AppendLine("Below each mode's times, every level's kinds of step (in order, then its obstacles) and what it adds over the one before.");
        b.AppendLine();
        b.AppendLine("The countdowns are set from these runs by the curve (countdown = margin × forgiven run, rounded up to a second):");
        b.AppendLine();
        // The columns come from Curve's length, so a longer curve widens heading, rule and row
        // together.
        b.AppendLine("| level | " + string.Join(" | ", Enumerable.Range(0, Curve.Length)) + " |");
        b.AppendLine("|---|" + string.Concat(Enumerable.Repeat("---|", Curve.Length)));
        b.AppendLine("| margin | " + string.Join(" | ", Curve.Select(c => c.ToString("0.00", CultureInfo.InvariantCulture) + "×")) + " |");
        b.AppendLine();
        b.AppendLine("## Measuring again");
        b.AppendLine();
        b.AppendLine("After a level, a team or the flight changes: `tools/levels-doc.sh` plays every team on every level (in three");
        b.AppendLine("processes, one per mode, a few minutes) and writes this page and the play-throughs in `scripts/levels/`: for each");
        b.AppendLine("level the slowest team's (`<Level>.txt`) and its hesitant one (`<Level>-hesitant.txt`, the pauses alone on levels 7–9),");
        b.AppendLine("which the tests then play at seeds 1, 2 and 7. `tools/levels-doc.sh --tune` first sets every countdown in the level");
        b.AppendLine("tables from the measured runs by the curve, then measures again. One run of one team at one pace is");
        b.AppendLine("`LevelRunTests.Measure(mode, level, team, pace)` in `tests/Game.Tests/Level/LevelRunTests.cs`.");
        b.AppendLine();
        b.AppendLine("## Medals");
        b.AppendLine();
        b.AppendLine("A finish is bronze; silver and gold are the counted time at or under the times in each table. The counted time is");
        b.AppendLine("the level clock's (OK to the last step, so a flying level's clock stops at the throw), less the seconds of the bonus");
        b.AppendLine($"gifts picked up, plus {CountedTime.SecondsPerSpilledPercent.ToString(CultureInfo.InvariantCulture)} s for every whole percent of cocoa spilled on gentle rides; the result screen shows the three. The same");
        b.AppendLine($"tool measures them: gold is the fastest team's counted time × {MedalTimes.GoldFactor.ToString(CultureInfo.InvariantCulture)}, silver the slowest team's × {MedalTimes.SilverFactor.ToString(CultureInfo.InvariantCulture)} (never under gold, never over the countdown),");
        b.AppendLine("both rounded to whole seconds; a stored best under the faster run × " + MedalTimes.QuickestFactor.ToString(CultureInfo.InvariantCulture) + " cannot be driven and is ignored.");
        b.AppendLine("`tools/levels-doc.sh` writes the table into `src/Content/Levels/MedalTimes.cs` from the counted times of the slowest");
        b.AppendLine("and the fastest team's runs, then rewrites the play-throughs, whose coin totals count the medal's bonus.");
        foreach (var (title, mode) in new[] { ("Gift delivery", 0), ("Riding", 1), ("Flying", 2) })
        {
            b.AppendLine();
            b.AppendLine($"## {title}");
            b.AppendLine();
            b.AppendLine("| level | time | slowest team | slowest | fastest | pauses | hesitant | margin | hour | objective | gold | silver |");
            b.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|");
            foreach (var (m, level) in LevelScripts.All().Where(l => l.Mode == mode))
            {
                var plan = LevelScripts.Plan(m, level);
                var f = Figures.Read(figures, plan.Name);
                string time = plan.Time.ToString("0", CultureInfo.InvariantCulture) + " s";
                // An unmeasured level still gets its row with name and time, so the list of levels
                // stays complete, but its "?" margin fails the curve test.
                if (f == null)
                {
                    b.AppendLine($"| {plan.Name} | {time} | ? | ? | ? | ? | ? | ? | {plan.Hour} | {plan.ObjectiveText} | {Medals(plan.Name)} |");
                    continue;
                }
                // The same choice of run as in Tuned, except that a lost run ends as a "?" margin
                // instead of an exception.
                float? forgiven = LevelScripts.Forgiven(level) == LevelScripts.Pace.Hesitant ? f.Hesitant : f.Pauses;
                if (forgiven is { } run && f.Clean is { } clean) forgiven = MathF.Max(run, clean);
                // A countdown of 88 s over a run of 30 s prints 2.93×. Since Tuned rounds up, this
                // can be a little above the curve's own figure.
                string margin = forgiven is { } r && r > 0 ? (plan.Time / r).ToString("0.00", CultureInfo.InvariantCulture) + "×" : "?";
                string fastest = f.Fastest is { } t ? $"{S(f.FastestSeconds)} ({t.Name})" : "lost";
                b.AppendLine($"| {plan.Name} | {time} | {f.Slowest.Name} | {S(f.Clean)} | {fastest} | {S(f.Pauses)} | {S(f.Hesitant)} | {margin} | {plan.Hour} | {plan.ObjectiveText} | {Medals(plan.Name)} |");
            }
            b.AppendLine();
            b.AppendLine("| level | steps; obstacles | adds |");
            b.AppendLine("|---|---|---|");
            // A second table with its own rows: the cell after the name holds step kinds, not
            // seconds, and by that the curve test tells the two apart.
            foreach (var (m, level) in LevelScripts.All().Where(l => l.Mode == mode))
            {
                var plan = LevelScripts.Plan(m, level);
                b.AppendLine($"| {plan.Name} | {Kinds(plan)} | {plan.Adds} |");
            }
        }
        return b.ToString();
    }
}
