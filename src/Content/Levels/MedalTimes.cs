namespace Sleighbound.Content.Levels;

/// <summary>
/// Every level's medal times in whole seconds of level time (OK to the last step), from measured runs of
/// the guide with the slowest and the fastest team: gold about the fastest team's run × 1.15, silver about the
/// slowest team's × 1.35 (never under gold, never over the countdown), and the quickest possible about
/// the faster run × 0.4. The table between the markers is written by tools/levels-doc.sh.
/// </summary>
public static class MedalTimes
{
    /// <summary>The medal times, and the two measured runs they come from (the guide with the level's slowest and fastest team).</summary>
    public readonly record struct Times(float Gold, float Silver, float Quickest, float SlowestRun, float FastestRun);

    public const float GoldFactor = 1.15f, SilverFactor = 1.35f, QuickestFactor = 0.4f;

    public static readonly IReadOnlyDictionary<string, Times> All = new Dictionary<string, Times>
    {
        // measured table begins
        ["DeliveryLevel0"] = new(9, 16, 3, 12.167f, 7.733f),
        ["DeliveryLevel1"] = new(39, 75, 13, 55.900f, 34.333f),
        ["DeliveryLevel2"] = new(29, 58, 10, 43.250f, 25.467f),
        ["DeliveryLevel3"] = new(40, 74, 13, 54.717f, 34.633f),
        ["DeliveryLevel4"] = new(43, 75, 14, 55.767f, 37.100f),
        ["DeliveryLevel5"] = new(70, 103, 24, 76.333f, 61.267f),
        ["DeliveryLevel6"] = new(34, 59, 11, 44.033f, 29.967f),
        ["DeliveryLevel7"] = new(52, 98, 18, 72.600f, 45.650f),
        ["DeliveryLevel8"] = new(65, 124, 22, 92.167f, 56.850f),
        ["DeliveryLevel9"] = new(53, 90, 18, 72.250f, 46.117f),
        ["RidingLevel0"] = new(25, 56, 8, 41.733f, 22.083f),
        ["RidingLevel1"] = new(38, 73, 13, 54.033f, 32.633f),
        ["RidingLevel2"] = new(33, 64, 11, 47.667f, 28.900f),
        ["RidingLevel3"] = new(62, 95, 21, 70.050f, 54.067f),
        ["RidingLevel4"] = new(38, 74, 13, 54.950f, 33.450f),
        ["RidingLevel5"] = new(48, 86, 16, 63.483f, 41.833f),
        ["RidingLevel6"] = new(61, 84, 21, 62.033f, 52.750f),
        ["RidingLevel7"] = new(50, 79, 17, 58.883f, 43.150f),
        ["RidingLevel8"] = new(50, 124, 17, 101.533f, 43.550f),
        ["RidingLevel9"] = new(63, 105, 21, 91.233f, 54.533f),
        ["FlyingLevel0"] = new(10, 15, 3, 11.050f, 8.317f),
        ["FlyingLevel1"] = new(15, 24, 5, 17.733f, 12.633f),
        ["FlyingLevel2"] = new(22, 34, 7, 25.317f, 18.717f),
        ["FlyingLevel3"] = new(22, 38, 7, 28.167f, 19.167f),
        ["FlyingLevel4"] = new(37, 66, 12, 48.867f, 31.750f),
        ["FlyingLevel5"] = new(23, 36, 8, 26.483f, 20.150f),
        ["FlyingLevel6"] = new(22, 40, 7, 29.850f, 19.533f),
        ["FlyingLevel7"] = new(35, 61, 12, 45.317f, 30.617f),
        ["FlyingLevel8"] = new(45, 82, 15, 60.417f, 39.333f),
        ["FlyingLevel9"] = new(40, 73, 13, 54.333f, 34.933f),
        // measured table ends
    };

    /// <summary>The medal times of a level as its record holds them; a level missing from the table is an error of the content.</summary>
    public static LevelTargets For(string level) => All.TryGetValue(level, out var t)
        ? new LevelTargets { goldTime = t.Gold, silverTime = t.Silver, quickestTime = t.Quickest }
        : throw new InvalidOperationException($"{level} has no medal times: run tools/levels-doc.sh");

    /// <summary>Each mode's levels with their medal times, in level order: what the menus and the result screen show.</summary>
    public static List<List<LevelEntry>> Modes() => [Entries(DeliveryLevels.All), Entries(RidingLevels.All), Entries(FlyingLevels.All)];

    public static List<LevelEntry> Entries(IEnumerable<LevelPlan> plans) => plans.Select(p => new LevelEntry { name = p.Name, targets = For(p.Name) }).ToList();

    /// <summary>The times from a level's countdown and its two measured runs, in seconds.</summary>
    public static Times From(float countdown, float slowestTeam, float fastestTeam)
    {
        float gold = MathF.Max(1, MathF.Round(fastestTeam * GoldFactor, MidpointRounding.AwayFromZero));
        float faster = MathF.Min(slowestTeam, fastestTeam);
        float silver = MathF.Min(countdown, MathF.Max(gold, MathF.Round(slowestTeam * SilverFactor, MidpointRounding.AwayFromZero)));
        return new Times(MathF.Min(gold, silver), silver, MathF.Max(1, MathF.Floor(faster * QuickestFactor)), slowestTeam, fastestTeam);
    }
}
