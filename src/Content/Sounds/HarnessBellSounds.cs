using Sleighbound.Engine.Audio;
using static Sleighbound.Content.Sounds.Synth;

namespace Sleighbound.Content.Sounds;

/// <summary>
/// The workshop's harness bells, each a two-second loop at a trot like the team's own, so the speed of
/// play bends them the same way: small silver bells shaken quickly, deep brass bells on the beat, and
/// tuned chimes that ring a rising arpeggio.
/// </summary>
internal static class HarnessBellSounds
{
    public static AudioClip Silver()
    {
        var s = new float[Samples(2f)];
        var r = new Random(21);
        for (int i = 0; i < 12; i++)
            for (int k = 0; k < 3; k++)
                Bell(s, Samples(i / 6f + k * 0.006f), 4600 + 900 * (float)r.NextDouble(), i % 3 == 0 ? 0.22f : 0.12f, 38, wrap: true);
        return Finish(SoundLibrary.BellsSilver, s, 0.45f, loop: true);
    }

    public static AudioClip Brass()
    {
        var s = new float[Samples(2f)];
        for (int i = 0; i < 4; i++) Bell(s, Samples(i * 0.5f), i % 2 == 0 ? 740 : 554, 0.35f, 7, wrap: true);
        for (int i = 0; i < 8; i++) SleighBell(s, Samples(i * 0.25f + 0.125f), 0.07f, 500 + i, wrap: true);
        return Finish(SoundLibrary.BellsBrass, s, 0.5f, loop: true);
    }

    public static AudioClip Chimes()
    {
        var s = new float[Samples(2f)];
        // C, E, G, C, G, E, and the high C twice: a rising and falling arpeggio on the eighths.
        int[] notes = [3, 7, 10, 15, 10, 7, 15, 15];
        for (int i = 0; i < notes.Length; i++) Bell(s, Samples(i * 0.25f), Hz(notes[i] + 12), i % 2 == 0 ? 0.3f : 0.2f, 10, wrap: true);
        return Finish(SoundLibrary.BellsChimes, s, 0.45f, loop: true);
    }
}
