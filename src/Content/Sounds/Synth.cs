using Sleighbound.Engine.Audio;

namespace Sleighbound.Content.Sounds;

/// <summary>
/// The voices every sound of the library is written with: bells, a music-box lead, a bass, sleigh bells,
/// a buzz, filtered noise, and the finishing of a clip. A voice adds itself into a buffer; with wrap on
/// it carries on from the start, so a loop's last notes ring over its beginning without a seam.
/// </summary>
internal static class Synth
{
    public const int SampleRate = SoundLibrary.SampleRate;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static float Hz(int semitonesFromA4) => 440f * MathF.Pow(2, semitonesFromA4 / 12f);

    public static float Attack(float t, float seconds) => t >= seconds ? 1 : t / seconds;

    public static void Add(float[] buffer, int start, int length, bool wrap, Func<float, float> voice)
    {
        for (int i = 0; i < length; i++)
        {
            int at = start + i;
            if (at >= buffer.Length) { if (!wrap) break; at %= buffer.Length; }
            buffer[at] += voice(i / (float)SampleRate);
        }
    }

    // A bell: a few inharmonic partials, the higher ones fading first.
    public static void Bell(float[] s, int start, float f, float amp, float decay, bool wrap = false) =>
        Add(s, start, (int)(SampleRate * MathF.Min(2.5f, 6f / decay)), wrap, t =>
            amp * Attack(t, 0.002f) * (
                MathF.Sin(MathF.Tau * f * t) * MathF.Exp(-t * decay) +
                0.5f * MathF.Sin(MathF.Tau * f * 2.01f * t) * MathF.Exp(-t * decay * 1.6f) +
                0.25f * MathF.Sin(MathF.Tau * f * 3.02f * t) * MathF.Exp(-t * decay * 2.4f)));

    // A soft lead like a music box with a breath of vibrato.
    public static void Lead(float[] s, int start, float f, float seconds, float amp, bool wrap = false) =>
        Add(s, start, (int)((seconds + 0.12f) * SampleRate), wrap, t =>
        {
            float env = Attack(t, 0.012f) * (t < seconds ? 1 - 0.35f * t / MathF.Max(seconds, 0.01f) : 0.65f * MathF.Exp(-(t - seconds) * 30));
            float vib = 1 + 0.004f * MathF.Sin(MathF.Tau * 5.5f * t) * MathF.Min(1, t * 3);
            float ph = MathF.Tau * f * vib * t;
            return amp * env * (MathF.Sin(ph) + 0.28f * MathF.Sin(2 * ph) + 0.08f * MathF.Sin(3 * ph));
        });

    public static void Bass(float[] s, int start, float f, float seconds, float amp) =>
        Add(s, start, (int)((seconds + 0.08f) * SampleRate), wrap: true, t =>
        {
            float env = Attack(t, 0.006f) * MathF.Exp(-t * 4.5f) * (t < seconds ? 1 : MathF.Exp(-(t - seconds) * 40));
            float ph = MathF.Tau * f * t;
            return amp * env * (MathF.Sin(ph) + 0.2f * MathF.Sin(2 * ph));
        });

    // A soft held chord tone that swells in and out: the air under the flying tune.
    public static void Pad(float[] s, int start, float f, float seconds, float amp) =>
        Add(s, start, (int)((seconds + 0.3f) * SampleRate), wrap: true, t =>
        {
            float env = MathF.Min(1, t / 0.35f) * (t < seconds ? 1 : MathF.Exp(-(t - seconds) * 12));
            float ph = MathF.Tau * f * t;
            return amp * env * (MathF.Sin(ph) + 0.5f * MathF.Sin(ph * 1.003f + 0.7f) + 0.15f * MathF.Sin(2 * ph));
        });

    // A sleigh bell: a cluster of tiny bells, high inharmonic partials with a short shimmer.
    public static void SleighBell(float[] s, int start, float amp, int seed, bool wrap = false)
    {
        var r = new Random(1000 + seed);
        for (int k = 0; k < 3; k++)
        {
            int at = start + (int)(k * 0.007f * SampleRate + r.Next(0, 60));
            float f0 = 2700 + (float)r.NextDouble() * 900;
            float a = amp * (k == 0 ? 1f : 0.6f);
            var noise = new Random(seed * 7 + k);
            Add(s, at, (int)(0.16f * SampleRate), wrap, t =>
                a * Attack(t, 0.0008f) * MathF.Exp(-t * 34) * (
                    0.5f * MathF.Sin(MathF.Tau * f0 * t) + 0.35f * MathF.Sin(MathF.Tau * f0 * 1.47f * t) +
                    0.25f * MathF.Sin(MathF.Tau * f0 * 2.09f * t) + 0.3f * ((float)noise.NextDouble() * 2 - 1) * MathF.Exp(-t * 60)));
        }
    }

    // A gentle buzz: odd harmonics, a slow wobble, falling a little in pitch.
    public static void Buzz(float[] s, int start, float f, float seconds) =>
        Add(s, start, (int)((seconds + 0.05f) * SampleRate), wrap: false, t =>
        {
            float env = Attack(t, 0.01f) * (t < seconds ? 1 - 0.3f * t / seconds : MathF.Exp(-(t - seconds) * 50));
            float ph = MathF.Tau * f * (1 - 0.03f * t) * t + 0.3f * MathF.Sin(MathF.Tau * 7 * t);
            return 0.35f * env * (MathF.Sin(ph) + 0.33f * MathF.Sin(3 * ph) + 0.2f * MathF.Sin(5 * ph));
        });

    /// <summary>White noise through a one-pole low-pass whose corner (Hz) may move with time; the same seed gives the same noise.</summary>
    public static float[] SoftNoise(int length, int seed, Func<float, float> corner)
    {
        var r = new Random(seed);
        var s = new float[length];
        float low = 0;
        for (int i = 0; i < length; i++)
        {
            float k = 1 - MathF.Exp(-MathF.Tau * corner(i / (float)SampleRate) / SampleRate);
            low += ((float)r.NextDouble() * 2 - 1 - low) * k;
            s[i] = low;
        }
        return s;
    }

    /// <summary>
    /// Folds a sound made <paramref name="overlap"/> samples longer than the loop onto itself: the tail
    /// fades into the start, so the last sample runs on into the first as it did in the long sound.
    /// </summary>
    public static float[] Folded(float[] longer, int overlap)
    {
        int length = longer.Length - overlap;
        var s = longer[..length];
        for (int i = 0; i < overlap; i++)
        {
            float w = i / (float)overlap;
            s[i] = longer[i] * w + longer[length + i] * (1 - w);
        }
        return s;
    }

    /// <summary>Scales to a peak; a one-shot's last hundredth of a second fades so it stops without a click, a loop is left whole.</summary>
    public static AudioClip Finish(string name, float[] s, float peak, bool loop = false)
    {
        float max = 0;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        float k = max > 0 ? peak / max : 1;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
        if (!loop)
        {
            int fade = Math.Min(s.Length / 4, SampleRate / 100);
            for (int i = 0; i < fade; i++) s[s.Length - 1 - i] *= i / (float)fade;
        }
        return new AudioClip(name, s, SampleRate);
    }
}
