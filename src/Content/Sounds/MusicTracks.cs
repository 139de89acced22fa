using Sleighbound.Engine.Audio;
using static Sleighbound.Content.Sounds.Synth;

namespace Sleighbound.Content.Sounds;

/// <summary>
/// The game's own tunes, each written into a ring so the tails of its last notes sound over its start
/// and the loop has no seam: two for the menus and one for each way of playing a level.
/// Notes are semitones from A4 (0 = A4, 3 = C5...), -99 a rest, each entry lasting its beats.
/// </summary>
internal static class MusicTracks
{
    /// <summary>How a tune is played: its pace, metre, how often the sleigh bells shake, and its voices' loudness.</summary>
    private sealed record Style(float Bpm, int BeatsPerBar, float BellsEvery, float Lead = 0.26f, float Chime = 0.09f, float Pad = 0f);

    private const int Rest = -99;

    public static AudioClip MusicOne()
    {
        // An original tune in C major: four bars of four beats, twice, the second time ending home.
        (int Note, float Beats)[] melody =
        [
            (7, 1), (10, 1), (12, 1), (10, 1),   (7, 1), (5, 0.5f), (3, 0.5f), (5, 2),
            (3, 1), (5, 1), (7, 1), (12, 1),     (10, 2), (7, 2),
            (7, 1), (10, 1), (12, 1), (15, 1),   (14, 1), (12, 0.5f), (10, 0.5f), (7, 2),
            (5, 1), (7, 1), (10, 1), (5, 1),     (3, 3), (Rest, 1),
        ];
        int[] bass = [-21, -21, -16, -16, -26, -26, -21, -21, -21, -21, -16, -16, -26, -19, -21, -21];   // C C F F G G C C ...
        return Tune(SoundLibrary.MusicOne, melody, bass, new Style(132, 4, 0.5f));
    }

    public static AudioClip MusicTwo()
    {
        // A gentle waltz in G major.
        (int Note, float Beats)[] melody =
        [
            (10, 2), (14, 1),   (17, 2), (14, 1),   (12, 2), (10, 1),   (9, 3),
            (7, 2), (9, 1),     (10, 2), (12, 1),   (14, 2), (12, 1),   (10, 3),
            (10, 2), (14, 1),   (17, 2), (19, 1),   (17, 2), (14, 1),   (12, 3),
            (14, 2), (12, 1),   (9, 2), (5, 1),     (10, 3),            (Rest, 3),
        ];
        int[] bass = [-26, -19, -24, -21, -26, -24, -19, -26, -26, -19, -24, -21, -19, -21, -26, -26];   // G D C E... in low register
        return Tune(SoundLibrary.MusicTwo, melody, bass, new Style(108, 3, 1f));
    }

    /// <summary>Gift delivery: a brisk walk through town in F major, bells on every half beat.</summary>
    public static AudioClip Delivery()
    {
        (int Note, float Beats)[] melody =
        [
            (3, 1), (8, 1), (12, 1), (8, 1),                  (10, 0.5f), (12, 0.5f), (13, 1), (12, 1), (10, 1),
            (12, 1), (15, 1), (17, 0.5f), (15, 0.5f), (12, 1), (10, 3), (Rest, 1),
            (13, 1), (12, 1), (10, 1), (8, 1),                (7, 0.5f), (8, 0.5f), (10, 1), (3, 2),
            (5, 1), (8, 1), (13, 1), (12, 1),                 (10, 1), (7, 1), (8, 2),
            (12, 1), (12, 0.5f), (13, 0.5f), (15, 1), (12, 1), (13, 1), (10, 1), (7, 2),
            (8, 1), (12, 1), (15, 1), (20, 1),                (19, 1), (17, 0.5f), (15, 0.5f), (17, 2),
            (15, 1), (12, 1), (13, 1), (10, 1),               (12, 1), (8, 1), (5, 2),
            (3, 1), (7, 1), (10, 1), (13, 1),                 (12, 1), (10, 1), (8, 1.5f), (Rest, 0.5f),
        ];
        int[] bass = [-28, -21, -28, -21, -23, -21, -23, -28, -28, -21, -28, -23, -21, -19, -21, -28];   // F C F C Bb C Bb F / F C F Bb C Dm C F
        return Tune(SoundLibrary.MusicDelivery, melody, bass, new Style(126, 4, 0.5f, Lead: 0.25f));
    }

    /// <summary>Riding with the children: a skipping tune in D major.</summary>
    public static AudioClip Riding()
    {
        (int Note, float Beats)[] melody =
        [
            (5, 0.75f), (9, 0.25f), (12, 0.75f), (9, 0.25f), (17, 1), (12, 1),
            (14, 0.75f), (12, 0.25f), (10, 0.75f), (9, 0.25f), (7, 2),
            (4, 0.75f), (7, 0.25f), (12, 0.75f), (10, 0.25f), (9, 1), (7, 1),
            (5, 0.75f), (7, 0.25f), (9, 1), (5, 2),
            (10, 0.75f), (12, 0.25f), (14, 0.75f), (10, 0.25f), (17, 1), (14, 1),
            (12, 0.75f), (14, 0.25f), (12, 0.75f), (9, 0.25f), (5, 2),
            (7, 0.75f), (9, 0.25f), (10, 0.75f), (14, 0.25f), (12, 1), (16, 1),
            (17, 1), (12, 1), (5, 1), (Rest, 1),
        ];
        int[] bass = [-19, -26, -24, -19, -26, -19, -24, -19];   // D G A D G D A D
        return Tune(SoundLibrary.MusicRiding, melody, bass, new Style(138, 4, 0.5f, Lead: 0.24f, Chime: 0.1f));
    }

    /// <summary>Flying: a slow dreamy waltz in B flat, the melody on bells over a soft held chord.</summary>
    public static AudioClip Flying()
    {
        (int Note, float Beats)[] melody =
        [
            (8, 2), (13, 1),   (17, 2), (15, 1),   (13, 1), (12, 1), (10, 1),   (8, 3),
            (10, 2), (12, 1),  (13, 2), (17, 1),   (15, 1.5f), (13, 0.5f), (12, 1),   (13, 3),
            (17, 2), (20, 1),  (18, 2), (17, 1),   (15, 1), (13, 1), (12, 1),   (13, 2), (10, 1),
            (6, 1), (8, 1), (10, 1),   (12, 2), (15, 1),   (13, 3),   (5, 1), (8, 1), (12, 1),
        ];
        int[] bass = [-23, -26, -18, -28, -21, -23, -28, -23, -23, -18, -28, -26, -18, -28, -23, -28];   // Bb Gm Eb F Cm Bb F Bb / Bb Eb F Gm Eb F Bb F
        return Tune(SoundLibrary.MusicFlying, melody, bass, new Style(92, 3, 1f, Lead: 0.15f, Chime: 0.17f, Pad: 0.06f));
    }

    /// <summary>The free ride: an easy stroll in G major.</summary>
    public static AudioClip FreeRide()
    {
        (int Note, float Beats)[] melody =
        [
            (2, 1), (5, 1), (10, 1.5f), (9, 0.5f),   (7, 1), (10, 1), (15, 2),
            (14, 1), (12, 0.5f), (10, 0.5f), (12, 1), (5, 1),   (10, 3), (Rest, 1),
            (7, 1), (9, 1), (10, 1), (14, 1),   (12, 1.5f), (10, 0.5f), (7, 2),
            (5, 1), (10, 1), (9, 1), (12, 1),   (10, 2), (5, 1), (2, 1),
        ];
        int[] bass = [-26, -21, -19, -26, -17, -24, -19, -26];   // G C D G Em Am D G
        return Tune(SoundLibrary.MusicFreeRide, melody, bass, new Style(104, 4, 1f, Lead: 0.24f, Chime: 0.07f));
    }

    private static AudioClip Tune(string name, (int Note, float Beats)[] melody, int[] bassPerBar, Style style)
    {
        float beat = 60f / style.Bpm;
        float totalBeats = melody.Sum(m => m.Beats);
        // A loop of part of a bar would cut the bass's oom-pah short at the seam.
        if (totalBeats % style.BeatsPerBar != 0) throw new InvalidOperationException($"{name}: {totalBeats} beats is no whole number of bars");
        int length = (int)MathF.Round(totalBeats * beat * SampleRate);
        var ring = new float[length];
        float at = 0;
        foreach (var (note, beats) in melody)
        {
            if (note != Rest)
            {
                float f = Hz(note);
                Lead(ring, (int)(at * beat * SampleRate), f, beats * beat * 0.92f, style.Lead, wrap: true);
                Bell(ring, (int)(at * beat * SampleRate), f * 2, style.Chime, 6, wrap: true);
            }
            at += beats;
        }
        int bars = (int)(totalBeats / style.BeatsPerBar);
        for (int bar = 0; bar < bars; bar++)
        {
            float f = Hz(bassPerBar[bar % bassPerBar.Length]);
            int barStart = (int)(bar * style.BeatsPerBar * beat * SampleRate);
            if (style.Pad > 0)
            {
                // an open fifth an octave up: it fits major and minor bars alike
                Pad(ring, barStart, f * 2, style.BeatsPerBar * beat * 0.95f, style.Pad);
                Pad(ring, barStart, f * 3, style.BeatsPerBar * beat * 0.95f, style.Pad * 0.7f);
            }
            for (int b = 0; b < style.BeatsPerBar; b++)
            {
                int start = (int)((bar * style.BeatsPerBar + b) * beat * SampleRate);
                // root on the first beat, a fifth above on the others: the oom-pah of a sleigh ride
                Bass(ring, start, b == 0 ? f : f * 1.5f, beat * 0.8f, b == 0 ? 0.3f : 0.16f);
            }
        }
        int hits = (int)(totalBeats / style.BellsEvery);
        for (int i = 0; i < hits; i++)
        {
            bool strong = i * style.BellsEvery % style.BeatsPerBar == 0;
            SleighBell(ring, (int)(i * style.BellsEvery * beat * SampleRate), strong ? 0.2f : 0.12f, i, wrap: true);
        }
        return Finish(name, ring, 0.6f, loop: true);
    }
}
