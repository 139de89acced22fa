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
        ["DeliveryLevel0"] = new(9, 16, 3, 11.983f, 7.817f),
        ["DeliveryLevel1"] = new(40, 71, 13, 52.350f, 34.900f),
        ["DeliveryLevel2"] = new(29, 47, 10, 35.083f, 25.467f),
        ["DeliveryLevel3"] = new(41, 65, 14, 48.433f, 35.333f),
        ["DeliveryLevel4"] = new(44, 75, 15, 55.650f, 38.050f),
        ["DeliveryLevel5"] = new(63, 103, 21, 76.333f, 54.933f),
        ["DeliveryLevel6"] = new(34, 59, 11, 44.033f, 29.967f),
        ["DeliveryLevel7"] = new(55, 94, 19, 69.650f, 48.150f),
        ["DeliveryLevel8"] = new(66, 108, 22, 79.817f, 57.317f),
        ["DeliveryLevel9"] = new(62, 98, 21, 72.350f, 53.717f),
        ["RidingLevel0"] = new(25, 40, 8, 29.633f, 21.833f),
        ["RidingLevel1"] = new(31, 48, 10, 35.650f, 26.733f),
        ["RidingLevel2"] = new(31, 56, 10, 41.283f, 27.333f),
        ["RidingLevel3"] = new(64, 86, 22, 63.633f, 55.667f),
        ["RidingLevel4"] = new(38, 75, 13, 55.300f, 33.450f),
        ["RidingLevel5"] = new(49, 80, 17, 59.483f, 42.650f),
        ["RidingLevel6"] = new(61, 82, 21, 60.983f, 52.700f),
        ["RidingLevel7"] = new(50, 84, 17, 62.550f, 43.250f),
        ["RidingLevel8"] = new(56, 90, 19, 66.967f, 48.700f),
        ["RidingLevel9"] = new(69, 110, 23, 82.983f, 59.650f),
        ["FlyingLevel0"] = new(10, 15, 3, 11.050f, 8.317f),
        ["FlyingLevel1"] = new(15, 24, 5, 17.733f, 12.633f),
        ["FlyingLevel2"] = new(22, 34, 7, 25.317f, 18.717f),
        ["FlyingLevel3"] = new(22, 38, 7, 28.167f, 19.167f),
        ["FlyingLevel4"] = new(37, 66, 13, 48.867f, 32.567f),
        ["FlyingLevel5"] = new(23, 36, 8, 26.483f, 20.150f),
        ["FlyingLevel6"] = new(22, 40, 7, 29.850f, 19.533f),
        ["FlyingLevel7"] = new(35, 63, 12, 46.517f, 30.183f),
        ["FlyingLevel8"] = new(46, 80, 16, 61.817f, 40.033f),
        ["FlyingLevel9"] = new(47, 75, 16, 60.117f, 40.550f),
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
