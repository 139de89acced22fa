using Sleighbound.Engine.Audio;
using static Sleighbound.Content.Sounds.Synth;

namespace Sleighbound.Content.Sounds;

/// <summary>
/// The continuous sounds of the ride, made to repeat without a seam: their loudness and pitch follow
/// the speed in play, so each is written at a middling pace and sped up or slowed down from there.
/// </summary>
internal static class LoopSounds
{
    /// <summary>The harness bells jingling at a trot: shakes on every half beat of 120 a minute, the beats stronger, a shimmer between.</summary>
    public static AudioClip SleighBells()
    {
        var s = new float[Samples(2f)];
        for (int i = 0; i < 8; i++) SleighBell(s, Samples(i * 0.25f), i % 2 == 0 ? 0.3f : 0.18f, 200 + i, wrap: true);
        var r = new Random(5);
        for (int i = 0; i < 10; i++) SleighBell(s, r.Next(s.Length), 0.05f + 0.04f * (float)r.NextDouble(), 300 + i, wrap: true);
        return Finish(SoundLibrary.SleighBells, s, 0.5f, loop: true);
    }

    /// <summary>Hooves on packed snow: four clip-clops, a soft thud and a crunch each, none quite like the last.</summary>
    public static AudioClip Hooves()
    {
        var s = new float[Samples(2f)];
        var r = new Random(9);
        for (int step = 0; step < 4; step++)
            for (int foot = 0; foot < 2; foot++)
            {
                float at = step * 0.5f + foot * 0.11f + 0.01f * (float)r.NextDouble();
                Hoof(s, Samples(at), foot == 0 ? 1f : 0.7f + 0.1f * (float)r.NextDouble(), 400 + step * 2 + foot);
            }
        return Finish(SoundLibrary.Hooves, s, 0.55f, loop: true);
    }

    private static void Hoof(float[] s, int start, float amp, int seed)
    {
        var crunch = SoftNoise(Samples(0.12f), seed, t => 2200 * MathF.Exp(-t * 25));
        Add(s, start, crunch.Length, wrap: true, t =>
            amp * Attack(t, 0.002f) * (
                0.6f * MathF.Exp(-t * 45) * MathF.Sin(MathF.Tau * (120 * t + 60 * (1 - MathF.Exp(-30 * t)) / 30)) +
                0.9f * MathF.Exp(-t * 35) * crunch[Math.Min(crunch.Length - 1, (int)(t * SampleRate))]));
    }

    /// <summary>Wind past the flying sleigh: deep rushing noise with an airy band above it, in two slow gusts.</summary>
    public static AudioClip Wind()
    {
        const float seconds = 4f;
        int overlap = Samples(0.5f);
        int length = Samples(seconds) + overlap;
        // Every swell repeats with the loop, so the folded tail meets a start of the same shape.
        var deep = SoftNoise(length, 51, t => 300 + 150 * MathF.Sin(MathF.Tau * t / seconds));
        var airyLow = SoftNoise(length, 52, _ => 700);
        var airyHigh = SoftNoise(length, 52, _ => 1700);
        var s = new float[length];
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)SampleRate;
            float gust = 0.65f + 0.25f * MathF.Sin(MathF.Tau * 2 * t / seconds) + 0.1f * MathF.Sin(MathF.Tau * 3 * t / seconds + 1);
            s[i] = gust * (deep[i] + 0.6f * (airyHigh[i] - airyLow[i]) * (0.5f + 0.5f * MathF.Sin(MathF.Tau * t / seconds + 2)));
        }
        return Finish(SoundLibrary.Wind, Folded(s, overlap), 0.5f, loop: true);
    }
}
