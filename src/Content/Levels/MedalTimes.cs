namespace Sleighbound.Content.Levels;

/// <summary>
/// Every level's medal times in whole seconds of counted time (the level clock from OK to the last step, less
/// the bonus gifts' seconds, plus the spilled cocoa's; see CountedTime), from measured runs of the guide with the
/// slowest and the fastest team: gold about the fastest team's run × 1.15, silver about the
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
        ["DeliveryLevel1"] = new(40, 79, 13, 58.150f, 34.900f),
        ["DeliveryLevel2"] = new(29, 54, 10, 40.083f, 25.467f),
        ["DeliveryLevel3"] = new(41, 66, 14, 48.717f, 35.283f),
        ["DeliveryLevel4"] = new(44, 85, 15, 63.233f, 38.000f),
        ["DeliveryLevel5"] = new(61, 106, 21, 78.750f, 53.400f),
        ["DeliveryLevel6"] = new(34, 59, 11, 44.033f, 29.967f),
        ["DeliveryLevel7"] = new(52, 94, 18, 69.650f, 45.550f),
        ["DeliveryLevel8"] = new(110, 117, 38, 95.233f, 95.233f),
        ["DeliveryLevel9"] = new(53, 93, 18, 75.783f, 46.283f),
        ["RidingLevel0"] = new(25, 47, 8, 35.050f, 21.833f),
        ["RidingLevel1"] = new(38, 70, 13, 52.200f, 32.650f),
        ["RidingLevel2"] = new(31, 64, 10, 47.667f, 27.333f),
        ["RidingLevel3"] = new(62, 94, 21, 69.433f, 54.067f),
        ["RidingLevel4"] = new(42, 82, 14, 60.800f, 36.350f),
        ["RidingLevel5"] = new(48, 91, 16, 67.350f, 42.083f),
        ["RidingLevel6"] = new(61, 82, 21, 60.983f, 52.700f),
        ["RidingLevel7"] = new(49, 79, 17, 58.883f, 42.600f),
        ["RidingLevel8"] = new(58, 91, 20, 67.100f, 50.250f),
        ["RidingLevel9"] = new(63, 105, 21, 80.933f, 54.483f),
        ["FlyingLevel0"] = new(10, 15, 3, 11.050f, 8.317f),
        ["FlyingLevel1"] = new(15, 24, 5, 17.733f, 12.633f),
        ["FlyingLevel2"] = new(22, 34, 7, 25.317f, 18.717f),
        ["FlyingLevel3"] = new(22, 38, 7, 28.167f, 19.167f),
        ["FlyingLevel4"] = new(37, 66, 13, 48.867f, 32.567f),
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
