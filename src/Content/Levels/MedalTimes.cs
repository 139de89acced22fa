namespace Sleighbound.Content.Levels;

/// <summary>
/// Every level's medal times in whole seconds of level time (OK to the last step), from measured runs of
/// the guide with the slowest and the fastest team: gold about the fastest team's run × 1.15, silver about the
/// slowest team's × 1.35 (never under gold, never over the countdown), and the quickest possible about
/// the faster run × 0.4. The table between the markers is written by tools/levels-doc.sh.
/// </summary>
public static class MedalTimes
{
    /// <summary>The medal times, and the two measured runs they come from (the guide with two horses and with six deer).</summary>
    public readonly record struct Times(float Gold, float Silver, float Quickest, float SlowestRun, float FastestRun);

    public const float GoldFactor = 1.15f, SilverFactor = 1.35f, QuickestFactor = 0.4f;

    public static readonly IReadOnlyDictionary<string, Times> All = new Dictionary<string, Times>
    {
        // measured table begins
        ["DeliveryLevel0"] = new(10, 16, 3, 11.983f, 9.050f),
        ["DeliveryLevel1"] = new(50, 71, 17, 52.350f, 43.767f),
        ["DeliveryLevel2"] = new(35, 47, 12, 35.083f, 30.133f),
        ["DeliveryLevel3"] = new(43, 65, 15, 48.433f, 37.650f),
        ["DeliveryLevel4"] = new(47, 75, 16, 55.650f, 40.550f),
        ["DeliveryLevel5"] = new(45, 69, 15, 51.433f, 39.233f),
        ["DeliveryLevel6"] = new(40, 59, 13, 44.033f, 34.767f),
        ["DeliveryLevel7"] = new(65, 94, 22, 69.650f, 56.417f),
        ["DeliveryLevel8"] = new(72, 108, 25, 79.817f, 62.783f),
        ["DeliveryLevel9"] = new(65, 98, 22, 72.350f, 56.583f),
        ["RidingLevel0"] = new(28, 28, 8, 20.750f, 24.650f),
        ["RidingLevel1"] = new(32, 40, 11, 29.417f, 27.967f),
        ["RidingLevel2"] = new(35, 56, 12, 41.283f, 30.450f),
        ["RidingLevel3"] = new(51, 86, 17, 63.633f, 44.267f),
        ["RidingLevel4"] = new(43, 75, 14, 55.300f, 37.050f),
        ["RidingLevel5"] = new(53, 84, 18, 62.300f, 45.950f),
        ["RidingLevel6"] = new(44, 78, 15, 57.467f, 38.600f),
        ["RidingLevel7"] = new(57, 83, 19, 61.167f, 49.283f),
        ["RidingLevel8"] = new(54, 90, 18, 66.967f, 46.867f),
        ["RidingLevel9"] = new(76, 110, 26, 84.483f, 65.883f),
        ["FlyingLevel0"] = new(10, 12, 3, 9.233f, 8.417f),
        ["FlyingLevel1"] = new(16, 21, 5, 15.417f, 13.733f),
        ["FlyingLevel2"] = new(28, 34, 9, 25.050f, 24.150f),
        ["FlyingLevel3"] = new(32, 41, 10, 30.033f, 27.417f),
        ["FlyingLevel4"] = new(43, 51, 14, 38.017f, 37.467f),
        ["FlyingLevel5"] = new(31, 40, 10, 29.550f, 26.950f),
        ["FlyingLevel6"] = new(35, 44, 12, 32.417f, 30.817f),
        ["FlyingLevel7"] = new(44, 57, 15, 41.867f, 38.050f),
        ["FlyingLevel8"] = new(58, 73, 20, 54.250f, 50.217f),
        ["FlyingLevel9"] = new(62, 75, 21, 58.650f, 53.617f),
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
