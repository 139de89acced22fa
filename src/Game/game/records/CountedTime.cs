/// <summary>
/// The time a won level counts for its best and its medal: the level clock, less the seconds of the bonus gifts
/// picked up, plus a tenth of a second for every whole percent of cocoa the children spilled on gentle rides.
/// It never goes below zero.
/// </summary>
public readonly record struct CountedTime(float clock, float bonusOff, int spilledPercent)
{
    public const float SecondsPerSpilledPercent = 0.1f;

    public float cocoaCost => spilledPercent * SecondsPerSpilledPercent;

    public float counted => MathF.Max(0, clock - bonusOff + cocoaCost);

    /// <summary>True when the counted time is not simply the clock's.</summary>
    public bool adjusted => bonusOff > 0 || spilledPercent > 0;

    /// <summary>Percent spilled over every gentle ride, from what each cup has left.</summary>
    public static int spilled(IEnumerable<float> comfortLeft) =>
        (int)Math.Round(comfortLeft.Sum(c => 100 - Math.Clamp(c, 0, 100)), MidpointRounding.AwayFromZero);
}
