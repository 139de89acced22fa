/*
 * Checks the generated sound clips by their raw samples: length, loudness, clean endings, seamless
 * loops and pitch. Each test gets its clip through `Make`, which fills a new registry on every
 * call, so no test depends on another. Lists of names written out by hand pair a sound with the
 * limits of its kind, while `EveryClip` and the tune comparison take their names from the library
 * itself.
 */
using Sleighbound.Content.Sounds;
using Sleighbound.Engine.Audio;

namespace Sleighbound.Game.Tests;

public sealed class SoundLibraryTests
{
    /// <summary>
    /// A name the library does not register throws here, so a missing sound is reported by name
    /// instead of as a null clip later.
    /// </summary>
    private static AudioClip Make(string name)
    {
        var clips = new AudioClips();
        SoundLibrary.Register(clips);
        return clips.Find(name) ?? throw new InvalidOperationException($"{name} is not registered");
    }

    /// <summary>
    /// Both limits are inclusive and given in seconds. One-shots have short ranges, loops longer
    /// ones, so a sound built at the wrong scale falls outside its row.
    /// </summary>
    [Theory]
    [InlineData(SoundLibrary.Click, 0.02f, 0.2f)]
    [InlineData(SoundLibrary.CoinTick, 0.05f, 0.5f)]
    [InlineData(SoundLibrary.Success, 0.5f, 2f)]
    [InlineData(SoundLibrary.Failure, 0.3f, 1.5f)]
    [InlineData(SoundLibrary.Delivery, 0.5f, 2f)]
    [InlineData(SoundLibrary.PickUp, 0.3f, 1.5f)]
    [InlineData(SoundLibrary.DropOff, 0.3f, 1.5f)]
    [InlineData(SoundLibrary.Checkpoint, 0.2f, 1f)]
    [InlineData(SoundLibrary.Parked, 0.3f, 1.5f)]
    [InlineData(SoundLibrary.Throw, 0.2f, 1f)]
    // A tick each second must be over well before the next one.
    [InlineData(SoundLibrary.HurryTick, 0.03f, 0.3f)]
    [InlineData(SoundLibrary.Horn, 0.2f, 1.5f)]
    [InlineData(SoundLibrary.MusicOne, 8f, 40f)]
    [InlineData(SoundLibrary.MusicTwo, 8f, 40f)]
    [InlineData(SoundLibrary.MusicDelivery, 8f, 40f)]
    [InlineData(SoundLibrary.MusicRiding, 8f, 40f)]
    [InlineData(SoundLibrary.MusicFlying, 8f, 40f)]
    [InlineData(SoundLibrary.MusicFreeRide, 8f, 40f)]
    [InlineData(SoundLibrary.SleighBells, 1f, 6f)]
    [InlineData(SoundLibrary.Hooves, 1f, 6f)]
    [InlineData(SoundLibrary.Wind, 2f, 10f)]
    [InlineData(SoundLibrary.BellsSilver, 1f, 6f)]
    [InlineData(SoundLibrary.BellsBrass, 1f, 6f)]
    [InlineData(SoundLibrary.BellsChimes, 1f, 6f)]
    public void Each_sound_is_audible_unclipped_and_of_its_kind_of_length(string name, float minSeconds, float maxSeconds)
    {
        var clip = Make(name);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        // LINQ's float maximum ranks NaN below every number, so a broken sample could hide behind
        // this peak. That is why NaN is looked for separately below.
        float peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.1f, 1f);
        Assert.DoesNotContain(clip.Samples, float.IsNaN);
    }

    [Theory]
    [InlineData(SoundLibrary.Click)]
    [InlineData(SoundLibrary.CoinTick)]
    [InlineData(SoundLibrary.Success)]
    [InlineData(SoundLibrary.Failure)]
    [InlineData(SoundLibrary.Delivery)]
    [InlineData(SoundLibrary.PickUp)]
    [InlineData(SoundLibrary.DropOff)]
    [InlineData(SoundLibrary.Checkpoint)]
    [InlineData(SoundLibrary.Parked)]
    [InlineData(SoundLibrary.Throw)]
    [InlineData(SoundLibrary.HurryTick)]
    [InlineData(SoundLibrary.Horn)]
    public void One_shots_end_in_silence(string name)
    {
        var s = Make(name).Samples;
        // A wave cut off far from zero is heard as a click, so the last sample must lie within
        // 0.01 of silence.
        Assert.True(MathF.Abs(s[^1]) < 0.01f, $"{name} ends at {s[^1]}");
    }

    [Theory]
    [InlineData(SoundLibrary.MusicOne)]
    [InlineData(SoundLibrary.MusicTwo)]
    [InlineData(SoundLibrary.MusicDelivery)]
    [InlineData(SoundLibrary.MusicRiding)]
    [InlineData(SoundLibrary.MusicFlying)]
    [InlineData(SoundLibrary.MusicFreeRide)]
    [InlineData(SoundLibrary.SleighBells)]
    [InlineData(SoundLibrary.Hooves)]
    [InlineData(SoundLibrary.Wind)]
    [InlineData(SoundLibrary.BellsSilver)]
    [InlineData(SoundLibrary.BellsBrass)]
    [InlineData(SoundLibrary.BellsChimes)]
    public void Music_loops_without_a_seam(string name)
    {
        var s = Make(name).Samples;
        // The jump from the last sample back to the first must look like any step inside the tune.
        var steps = Enumerable.Range(1, s.Length - 1).Select(i => MathF.Abs(s[i] - s[i - 1])).OrderBy(x => x).ToArray();
        // The step that 99 percent of the sorted steps do not exceed. With 1001 samples there are
        // 1000 steps and this is index 990, so the nine largest jumps, such as sharp note attacks,
        // cannot excuse a loud seam.
        float typical = steps[(int)(steps.Length * 0.99)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typical, $"seam jump {MathF.Abs(s[0] - s[^1])} against {typical}");
    }

    /// <summary>
    /// Built from the library's own list, so a sound added to `Names` is tested without a new row
    /// here.
    /// </summary>
    public static TheoryData<string> EveryClip() => new(SoundLibrary.Names);

    [Theory]
    [MemberData(nameof(EveryClip))]
    public void Every_clip_is_finite_and_leaves_headroom(string name)
    {
        var s = Make(name).Samples;
        // Unlike the NaN check above, this also rejects infinities.
        Assert.All(s, v => Assert.True(float.IsFinite(v), $"{name} holds {v}"));
        // Several sounds play at once: none may come near full scale on its own.
        Assert.InRange(s.Max(MathF.Abs), 0.05f, 0.8f);
    }

    [Fact]
    public void Every_tune_is_a_tune_of_its_own()
    {
        var tunes = SoundLibrary.Tunes.Select(Make).ToList();
        // Starting `b` after `a` compares each pair once and never a clip with itself. Clips of
        // different length already count as different.
        for (int a = 0; a < tunes.Count; a++)
            for (int b = a + 1; b < tunes.Count; b++)
                Assert.False(tunes[a].Samples.AsSpan().SequenceEqual(tunes[b].Samples), $"{tunes[a].Name} and {tunes[b].Name} are the same");
    }

    /// <summary>How often the wave crosses zero in a second: high for small bright bells, low for deep ones.</summary>
    private static float Crossings(string name)
    {
        var clip = Make(name);
        var s = clip.Samples;
        int n = 0;
        // Compares the signs of neighbouring samples, with zero counted as positive: -0.2, 0, 0.3
        // is one crossing, not two.
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0 != s[i] < 0) n++;
        // Dividing by the length lets clips of different duration be compared. A pure 440 Hz tone
        // would give about 880.
        return n / clip.Length;
    }

    [Fact]
    public void Each_set_of_harness_bells_rings_its_own_pitch_against_the_teams_own()
    {
        float own = Crossings(SoundLibrary.SleighBells);
        // The limits are relative to the team's own bells: if those cross 1000 times a second,
        // silver must exceed 1200, brass stay under 600 and chimes under 800.
        Assert.True(Crossings(SoundLibrary.BellsSilver) > own * 1.2f, $"silver {Crossings(SoundLibrary.BellsSilver)} against {own}");
        Assert.True(Crossings(SoundLibrary.BellsBrass) < own * 0.6f, $"brass {Crossings(SoundLibrary.BellsBrass)} against {own}");
        Assert.True(Crossings(SoundLibrary.BellsChimes) < own * 0.8f, $"chimes {Crossings(SoundLibrary.BellsChimes)} against {own}");
        // Brass could satisfy the chimes' limit too, so the two are also compared with each other.
        // Precision 0 rounds to whole numbers: 512.3 and 511.8 would count as equal.
        Assert.NotEqual(Crossings(SoundLibrary.BellsBrass), Crossings(SoundLibrary.BellsChimes), 0);
    }

    [Fact]
    public void The_two_tunes_differ()
    {
        Assert.NotEqual(Make(SoundLibrary.MusicOne).Samples.Length, Make(SoundLibrary.MusicTwo).Samples.Length);
    }
}
