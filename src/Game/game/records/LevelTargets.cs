/// <summary>
/// A level's set times, in seconds of counted time (see <see cref="CountedTime"/>: the clock from the objective's OK to the last step, less bonus seconds, plus spilled cocoa): at or under
/// <see cref="goldTime"/> wins gold, at or under <see cref="silverTime"/> silver, any finish bronze. A time
/// under <see cref="quickestTime"/> cannot be driven, so a stored best below it has been tampered with.
/// </summary>
public sealed class LevelTargets
{
    public float goldTime;
    public float silverTime;
    public float quickestTime;

    /// <summary>The medal a finish in <paramref name="seconds"/> wins, by the time as the screens show it, to the hundredth.</summary>
    public LevelMedal medalFor(float seconds)
    {
        float shown = MathF.Round(seconds * 100) / 100;
        return shown <= goldTime ? LevelMedal.Gold : shown <= silverTime ? LevelMedal.Silver : LevelMedal.Bronze;
    }
}
