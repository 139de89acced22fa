using Sleighbound.Engine.Audio;
using static Sleighbound.Content.Sounds.Synth;

namespace Sleighbound.Content.Sounds;

/// <summary>The one-shot sounds: buttons, coins, the level's events, its ending and the car's horn.</summary>
internal static class EffectSounds
{
    public static AudioClip Click()
    {
        var s = new float[(int)(0.05f * SampleRate)];
        var noise = new Random(3);
        float low = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            low += (((float)noise.NextDouble() * 2 - 1) - low) * 0.35f;   // softened noise: a tap, not a hiss
            s[i] = (0.5f * MathF.Sin(MathF.Tau * 1400 * t) * MathF.Exp(-t * 160) + 0.35f * low * MathF.Exp(-t * 260)) * Attack(t, 0.001f);
        }
        return Finish(SoundLibrary.Click, s, 0.5f);
    }

    public static AudioClip Coin()
    {
        var s = new float[(int)(0.22f * SampleRate)];
        Bell(s, 0, 1976, 0.55f, 28);          // B6
        Bell(s, (int)(0.055f * SampleRate), 2637, 0.6f, 22);   // E7
        return Finish(SoundLibrary.CoinTick, s, 0.55f);
    }

    public static AudioClip Success()
    {
        var s = new float[(int)(1.3f * SampleRate)];
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];   // C5 E5 G5 C6
        for (int i = 0; i < notes.Length; i++)
        {
            int at = (int)(i * 0.11f * SampleRate);
            Bell(s, at, notes[i], 0.5f, i == notes.Length - 1 ? 3.5f : 7f);
            Lead(s, at, notes[i] / 2, i == notes.Length - 1 ? 0.7f : 0.1f, 0.18f);
        }
        for (int i = 0; i < 6; i++) SleighBell(s, (int)((0.44f + i * 0.07f) * SampleRate), 0.25f * (1 - i / 7f), 40 + i);
        return Finish(SoundLibrary.Success, s, 0.7f);
    }

    public static AudioClip Failure()
    {
        var s = new float[(int)(0.7f * SampleRate)];
        Buzz(s, 0, 220, 0.22f);
        Buzz(s, (int)(0.24f * SampleRate), 164.8f, 0.42f);
        return Finish(SoundLibrary.Failure, s, 0.5f);
    }

    /// <summary>The gift drops into the chimney with a soft thump, and a sparkle rises out of it.</summary>
    public static AudioClip Delivery()
    {
        var s = new float[Samples(1.1f)];
        var dust = SoftNoise(Samples(0.2f), 11, _ => 500);
        // the thump falls from 110 Hz to 60 Hz, like something landing in soot
        Add(s, 0, dust.Length, wrap: false, t =>
            Attack(t, 0.003f) * MathF.Exp(-t * 18) * (0.5f * MathF.Sin(MathF.Tau * (60 * t + 50 * (1 - MathF.Exp(-20 * t)) / 20))
                + 1.2f * dust[Math.Min(dust.Length - 1, (int)(t * SampleRate))]));
        int[] sparkle = [10, 14, 17, 22];   // G5 B5 D6 G6
        for (int i = 0; i < sparkle.Length; i++)
            Bell(s, Samples(0.12f + i * 0.07f), Hz(sparkle[i]), 0.3f, i == sparkle.Length - 1 ? 5 : 9);
        SleighBell(s, Samples(0.4f), 0.16f, 60);
        SleighBell(s, Samples(0.47f), 0.1f, 61);
        return Finish(SoundLibrary.Delivery, s, 0.6f);
    }

    /// <summary>Children aboard: two bells rising a fifth and a shake of the sleigh's bells.</summary>
    public static AudioClip PickUp() => TwoBells(SoundLibrary.PickUp, 15, 22, 70);   // C6 then G6

    /// <summary>Children off: the same two bells falling.</summary>
    public static AudioClip DropOff() => TwoBells(SoundLibrary.DropOff, 22, 15, 80);

    private static AudioClip TwoBells(string name, int first, int second, int seed)
    {
        var s = new float[Samples(0.9f)];
        Bell(s, 0, Hz(first), 0.4f, 8);
        Bell(s, Samples(0.13f), Hz(second), 0.4f, 6);
        SleighBell(s, Samples(0.28f), 0.14f, seed);
        SleighBell(s, Samples(0.35f), 0.09f, seed + 1);
        return Finish(name, s, 0.55f);
    }

    /// <summary>A checkpoint passed: a quick bright ding-ding.</summary>
    /// <summary>A level crossing's bell as its barrier comes down: three quick strokes of one high bell.</summary>
    public static AudioClip CrossingBell()
    {
        var s = new float[Samples(0.9f)];
        for (int k = 0; k < 3; k++) Bell(s, Samples(0.22f * k), Hz(24), 0.4f, 14);
        return Finish(SoundLibrary.CrossingBell, s, 0.5f);
    }

    public static AudioClip Checkpoint()
    {
        var s = new float[Samples(0.55f)];
        Bell(s, 0, Hz(19), 0.45f, 11);              // E6
        Bell(s, Samples(0.07f), Hz(26), 0.4f, 10);   // B6
        return Finish(SoundLibrary.Checkpoint, s, 0.5f);
    }

    /// <summary>A gate starts to close: a low warning bell struck twice, heard over the traffic.</summary>
    public static AudioClip GateBell()
    {
        var s = new float[Samples(1.2f)];
        Bell(s, 0, Hz(-5), 0.5f, 4);                 // E4
        Bell(s, Samples(0.45f), Hz(-5), 0.45f, 4);
        Bell(s, 0, Hz(7), 0.18f, 6);                  // E5 above, the strike's shimmer
        return Finish(SoundLibrary.GateBell, s, 0.6f);
    }

    /// <summary>A hidden gift near by: one soft high bell with a shimmer a twelfth above, short enough to come quickly when close.</summary>
    public static AudioClip GiftChime()
    {
        var s = new float[Samples(0.45f)];
        Bell(s, 0, Hz(27), 0.4f, 12);                 // C7
        Bell(s, Samples(0.02f), Hz(34), 0.12f, 16);   // G7, the shimmer
        return Finish(SoundLibrary.GiftChime, s, 0.45f);
    }

    /// <summary>The twelfth gift: a run of bells up two octaves, a chord held over a low note, and the sleigh's bells shaken.</summary>
    public static AudioClip AllGifts()
    {
        var s = new float[Samples(2.4f)];
        int[] run = [3, 7, 10, 15, 19, 22, 27];   // C5 E5 G5 C6 E6 G6 C7
        for (int i = 0; i < run.Length; i++) Bell(s, Samples(i * 0.09f), Hz(run[i]), 0.32f, 6);
        int chord = Samples(0.7f);
        foreach (int n in new[] { 15, 19, 22, 27 }) Bell(s, chord, Hz(n), 0.28f, 2.2f);
        Lead(s, chord, Hz(-9), 1.2f, 0.22f);   // C4
        for (int i = 0; i < 8; i++) SleighBell(s, Samples(0.75f + i * 0.08f), 0.2f * (1 - i / 9f), 90 + i);
        return Finish(SoundLibrary.AllGifts, s, 0.7f);
    }

    /// <summary>The parking gift is full: a strummed chord of bells over a low note.</summary>
    public static AudioClip Parked()
    {
        var s = new float[Samples(1.0f)];
        int[] chord = [15, 19, 22];   // C6 E6 G6
        for (int i = 0; i < chord.Length; i++) Bell(s, Samples(i * 0.035f), Hz(chord[i]), 0.3f, 5);
        Lead(s, 0, Hz(3), 0.3f, 0.2f);   // C5
        return Finish(SoundLibrary.Parked, s, 0.55f);
    }

    /// <summary>A gift thrown from the flying sleigh: a whoosh of air rising in pitch.</summary>
    public static AudioClip Throw()
    {
        float seconds = 0.45f;
        var s = new float[Samples(seconds)];
        var r = new Random(21);
        float low = 0, band = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            // a state-variable band-pass sweeping up from 500 Hz to 2.5 kHz
            float f = 2 * MathF.Sin(MathF.PI * (500 + 2000 * t / seconds) / SampleRate);
            float high = ((float)r.NextDouble() * 2 - 1) - low - 0.6f * band;
            band += f * high;
            low += f * band;
            float env = MathF.Sin(MathF.PI * t / seconds);
            s[i] = band * env * env;
        }
        return Finish(SoundLibrary.Throw, s, 0.45f);
    }

    /// <summary>A wood-block tick for each of the countdown's last seconds.</summary>
    public static AudioClip HurryTick()
    {
        var s = new float[Samples(0.09f)];
        var click = SoftNoise(Samples(0.006f), 31, _ => 4000);
        Add(s, 0, s.Length, wrap: false, t =>
            Attack(t, 0.0005f) * (0.6f * MathF.Sin(MathF.Tau * 1600 * t) * MathF.Exp(-t * 90)
                + 0.3f * MathF.Sin(MathF.Tau * 2500 * t) * MathF.Exp(-t * 140)
                + (t * SampleRate < click.Length ? 2f * click[(int)(t * SampleRate)] : 0)));
        return Finish(SoundLibrary.HurryTick, s, 0.45f);
    }

    /// <summary>A car's horn: two reedy tones a major third apart, held for half a second.</summary>
    public static AudioClip Horn()
    {
        const float held = 0.5f;
        var s = new float[Samples(held + 0.12f)];
        foreach (var f in new[] { 392f, 494f })   // G4 and B4
            Add(s, 0, s.Length, wrap: false, t =>
            {
                float env = Attack(t, 0.015f) * (t < held ? 1 : MathF.Exp(-(t - held) * 40));
                float v = 0;
                for (int k = 1; k <= 6; k++) v += MathF.Sin(MathF.Tau * f * k * t) / MathF.Pow(k, 1.3f);
                return env * v;
            });
        return Finish(SoundLibrary.Horn, s, 0.55f);
    }

    /// <summary>A rocket goes up: a thin whistle that rises as it climbs, over a soft fizz.</summary>
    public static AudioClip FireworkWhistle()
    {
        const float seconds = 1.4f;
        var s = new float[Samples(seconds)];
        var fizz = SoftNoise(s.Length, 41, _ => 3000);
        Add(s, 0, s.Length, wrap: false, t =>
            Attack(t, 0.05f) * (1 - 0.6f * t / seconds) * (0.3f * MathF.Sin(MathF.Tau * (1100 * t + 450 * t * t)) + 0.4f * fizz[Math.Min(fizz.Length - 1, (int)(t * SampleRate))]));
        return Finish(SoundLibrary.FireworkWhistle, s, 0.35f);
    }

    /// <summary>The burst: a soft boom and a shower of crackles that fades.</summary>
    public static AudioClip FireworkBurst()
    {
        var s = new float[Samples(1.6f)];
        var boom = SoftNoise(s.Length, 43, t => 300 + 1500 * MathF.Exp(-t * 8));
        Add(s, 0, s.Length, wrap: false, t =>
            Attack(t, 0.004f) * (1.4f * boom[Math.Min(boom.Length - 1, (int)(t * SampleRate))] * MathF.Exp(-t * 5)
                + 0.3f * MathF.Sin(MathF.Tau * (55 * t)) * MathF.Exp(-t * 9)));
        var crackle = new Random(47);
        for (int k = 0; k < 26; k++)
        {
            int at = Samples(0.15f + (float)crackle.NextDouble() * 1.2f);
            var pop = SoftNoise(Samples(0.012f), 50 + k, _ => 6000);
            float amp = 0.5f * (1 - at / (float)s.Length);
            Add(s, at, pop.Length, wrap: false, t => amp * pop[Math.Min(pop.Length - 1, (int)(t * SampleRate))]);
        }
        return Finish(SoundLibrary.FireworkBurst, s, 0.5f);
    }

    /// <summary>Flown through a shut ring: a low double buzz, the pass that did not count.</summary>
    public static AudioClip RingShut()
    {
        var s = new float[Samples(0.5f)];
        Buzz(s, 0, Hz(-17), 0.14f);
        Buzz(s, Samples(0.2f), Hz(-19), 0.2f);
        return Finish(SoundLibrary.RingShut, s, 0.45f);
    }
}
