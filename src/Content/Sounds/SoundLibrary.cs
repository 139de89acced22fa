using Sleighbound.Engine.Audio;

namespace Sleighbound.Content.Sounds;

/// <summary>
/// The game's sounds by name, synthesized on first use: a soft click, a coin tick, a success jingle,
/// a failure buzz, and two looping Christmas tunes with sleigh bells. The tunes are written into a
/// ring, so the tails of the last notes sound over the start and the loop has no seam.
/// </summary>
public static class SoundLibrary
{
    public const string Click = "click";
    public const string CoinTick = "coin";
    public const string Success = "success";
    public const string Failure = "failure";
    public const string MusicOne = "music1";
    public const string MusicTwo = "music2";

    public const int SampleRate = 22050;

    public static void Register(AudioClips clips)
    {
        clips.Register(Click, MakeClick);
        clips.Register(CoinTick, MakeCoin);
        clips.Register(Success, MakeSuccess);
        clips.Register(Failure, MakeFailure);
        clips.Register(MusicOne, MakeMusicOne);
        clips.Register(MusicTwo, MakeMusicTwo);
    }

    // ---- Effects ---------------------------------------------------------------------------------

    private static AudioClip MakeClick()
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
        return Finish(Click, s, 0.5f);
    }

    private static AudioClip MakeCoin()
    {
        var s = new float[(int)(0.22f * SampleRate)];
        Bell(s, 0, 1976, 0.55f, 28);          // B6
        Bell(s, (int)(0.055f * SampleRate), 2637, 0.6f, 22);   // E7
        return Finish(CoinTick, s, 0.55f);
    }

    private static AudioClip MakeSuccess()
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
        return Finish(Success, s, 0.7f);
    }

    private static AudioClip MakeFailure()
    {
        var s = new float[(int)(0.7f * SampleRate)];
        Buzz(s, 0, 220, 0.22f);
        Buzz(s, (int)(0.24f * SampleRate), 164.8f, 0.42f);
        return Finish(Failure, s, 0.5f);
    }

    // ---- Music -----------------------------------------------------------------------------------

    // Notes as semitones from A4 (0 = A4, 3 = C5...), -99 a rest; each entry one beat unless halved.
    private static AudioClip MakeMusicOne()
    {
        const float bpm = 132;
        float beat = 60f / bpm;
        // An original tune in C major: four bars of four beats, twice, the second time ending home.
        (int Note, float Beats)[] melody =
        [
            (7, 1), (10, 1), (12, 1), (10, 1),   (7, 1), (5, 0.5f), (3, 0.5f), (5, 2),
            (3, 1), (5, 1), (7, 1), (12, 1),     (10, 2), (7, 2),
            (7, 1), (10, 1), (12, 1), (15, 1),   (14, 1), (12, 0.5f), (10, 0.5f), (7, 2),
            (5, 1), (7, 1), (10, 1), (5, 1),     (3, 3), (-99, 1),
        ];
        int[] bass = [-21, -21, -16, -16, -26, -26, -21, -21, -21, -21, -16, -16, -26, -19, -21, -21];   // C C F F G G C C ...
        return Tune(MusicOne, melody, bass, beat, beatsPerBar: 4, bellsEvery: 0.5f);
    }

    private static AudioClip MakeMusicTwo()
    {
        const float bpm = 108;
        float beat = 60f / bpm;
        // A gentle waltz in G major.
        (int Note, float Beats)[] melody =
        [
            (10, 2), (14, 1),   (17, 2), (14, 1),   (12, 2), (10, 1),   (9, 3),
            (7, 2), (9, 1),     (10, 2), (12, 1),   (14, 2), (12, 1),   (10, 3),
            (10, 2), (14, 1),   (17, 2), (19, 1),   (17, 2), (14, 1),   (12, 3),
            (14, 2), (12, 1),   (9, 2), (5, 1),     (10, 3),            (-99, 3),
        ];
        int[] bass = [-26, -19, -24, -21, -26, -24, -19, -26, -26, -19, -24, -21, -19, -21, -26, -26];   // G D C E... in low register
        return Tune(MusicTwo, melody, bass, beat, beatsPerBar: 3, bellsEvery: 1f);
    }

    private static AudioClip Tune(string name, (int Note, float Beats)[] melody, int[] bassPerBar, float beat, int beatsPerBar, float bellsEvery)
    {
        float totalBeats = melody.Sum(m => m.Beats);
        int length = (int)MathF.Round(totalBeats * beat * SampleRate);
        var ring = new float[length];
        float at = 0;
        foreach (var (note, beats) in melody)
        {
            if (note > -99)
            {
                float f = Hz(note);
                Lead(ring, (int)(at * beat * SampleRate), f, beats * beat * 0.92f, 0.26f, wrap: true);
                Bell(ring, (int)(at * beat * SampleRate), f * 2, 0.09f, 6, wrap: true);
            }
            at += beats;
        }
        int bars = (int)MathF.Ceiling(totalBeats / beatsPerBar);
        for (int bar = 0; bar < bars; bar++)
        {
            float f = Hz(bassPerBar[bar % bassPerBar.Length]);
            for (int b = 0; b < beatsPerBar; b++)
            {
                int start = (int)((bar * beatsPerBar + b) * beat * SampleRate);
                // root on the first beat, a fifth above on the others: the oom-pah of a sleigh ride
                Bass(ring, start, b == 0 ? f : f * 1.5f, beat * 0.8f, b == 0 ? 0.3f : 0.16f);
            }
        }
        int hits = (int)(totalBeats / bellsEvery);
        for (int i = 0; i < hits; i++)
        {
            bool strong = i * bellsEvery % beatsPerBar == 0;
            SleighBell(ring, (int)(i * bellsEvery * beat * SampleRate), strong ? 0.2f : 0.12f, i, wrap: true);
        }
        return Finish(name, ring, 0.6f);
    }

    private static float Hz(int semitonesFromA4) => 440f * MathF.Pow(2, semitonesFromA4 / 12f);

    // ---- Voices -----------------------------------------------------------------------------------

    private static void Add(float[] buffer, int start, int length, bool wrap, Func<float, float> voice)
    {
        for (int i = 0; i < length; i++)
        {
            int at = start + i;
            if (at >= buffer.Length) { if (!wrap) break; at %= buffer.Length; }
            buffer[at] += voice(i / (float)SampleRate);
        }
    }

    // A bell: a few inharmonic partials, the higher ones fading first.
    private static void Bell(float[] s, int start, float f, float amp, float decay, bool wrap = false) =>
        Add(s, start, (int)(SampleRate * MathF.Min(2.5f, 6f / decay)), wrap, t =>
            amp * Attack(t, 0.002f) * (
                MathF.Sin(MathF.Tau * f * t) * MathF.Exp(-t * decay) +
                0.5f * MathF.Sin(MathF.Tau * f * 2.01f * t) * MathF.Exp(-t * decay * 1.6f) +
                0.25f * MathF.Sin(MathF.Tau * f * 3.02f * t) * MathF.Exp(-t * decay * 2.4f)));

    // A soft lead like a music box with a breath of vibrato.
    private static void Lead(float[] s, int start, float f, float seconds, float amp, bool wrap = false) =>
        Add(s, start, (int)((seconds + 0.12f) * SampleRate), wrap, t =>
        {
            float env = Attack(t, 0.012f) * (t < seconds ? 1 - 0.35f * t / MathF.Max(seconds, 0.01f) : 0.65f * MathF.Exp(-(t - seconds) * 30));
            float vib = 1 + 0.004f * MathF.Sin(MathF.Tau * 5.5f * t) * MathF.Min(1, t * 3);
            float ph = MathF.Tau * f * vib * t;
            return amp * env * (MathF.Sin(ph) + 0.28f * MathF.Sin(2 * ph) + 0.08f * MathF.Sin(3 * ph));
        });

    private static void Bass(float[] s, int start, float f, float seconds, float amp) =>
        Add(s, start, (int)((seconds + 0.08f) * SampleRate), wrap: true, t =>
        {
            float env = Attack(t, 0.006f) * MathF.Exp(-t * 4.5f) * (t < seconds ? 1 : MathF.Exp(-(t - seconds) * 40));
            float ph = MathF.Tau * f * t;
            return amp * env * (MathF.Sin(ph) + 0.2f * MathF.Sin(2 * ph));
        });

    // A sleigh bell: a cluster of tiny bells, high inharmonic partials with a short shimmer.
    private static void SleighBell(float[] s, int start, float amp, int seed, bool wrap = false)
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
    private static void Buzz(float[] s, int start, float f, float seconds) =>
        Add(s, start, (int)((seconds + 0.05f) * SampleRate), wrap: false, t =>
        {
            float env = Attack(t, 0.01f) * (t < seconds ? 1 - 0.3f * t / seconds : MathF.Exp(-(t - seconds) * 50));
            float ph = MathF.Tau * f * (1 - 0.03f * t) * t + 0.3f * MathF.Sin(MathF.Tau * 7 * t);
            return 0.35f * env * (MathF.Sin(ph) + 0.33f * MathF.Sin(3 * ph) + 0.2f * MathF.Sin(5 * ph));
        });

    private static float Attack(float t, float seconds) => t >= seconds ? 1 : t / seconds;

    /// <summary>Scales to a peak and fades the very ends of one-shots so they start and stop without a click.</summary>
    private static AudioClip Finish(string name, float[] s, float peak)
    {
        float max = 0;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        float k = max > 0 ? peak / max : 1;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
        bool looping = name is MusicOne or MusicTwo;
        if (!looping)
        {
            int fade = Math.Min(s.Length / 4, SampleRate / 100);
            for (int i = 0; i < fade; i++) s[s.Length - 1 - i] *= i / (float)fade;
        }
        return new AudioClip(name, s, SampleRate);
    }
}
