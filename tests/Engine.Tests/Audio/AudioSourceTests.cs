/*
 * Checks when an AudioSource counts as sounding, both by its own properties and by the mixer of
 * the world it lives in. Scene builds a world with one silent speaker; a test then plays, stops or
 * switches it off, and moves time on with Run. The requests queued for a sound output are read
 * through Drain, which no one else calls here.
 */
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Tests.Audio;

/// <summary>Playback as the headless game tracks it: in real time, by the clip's length and the pitch.</summary>
public class AudioSourceTests
{
    /// <summary>
    /// 100 samples at 100 a second last one second, so the expected playing time is simply 1
    /// divided by the pitch.
    /// </summary>
    private static readonly AudioClip OneSecond = new("tone", new float[100], sampleRate: 100);

    private static (TestWorld World, AudioSource Source) Scene(float pitch = 1, bool loop = false)
    {
        AudioSource? source = null;
        var world = new TestWorld().Scene("Sound", scene =>
            source = scene.Root("Speaker").AddComponent<AudioSource>(s =>
            {
                // Nothing may sound before the test asks for it, or the measured time would start
                // too early.
                s.PlayOnAwake = false;
                s.Clip = OneSecond;
                s.Loop = loop;
                s.Pitch = pitch;
            })).Open("Sound");
        return (world, source!);
    }

    /// <summary>
    /// Each pair of rows lies just either side of the end: at pitch 2 the clip lasts 0.5 s, so it
    /// sounds at 0.4 and not at 0.6. Pitch 0 ends near 4 s, which is a lowest pitch of 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9f, true)]
    [InlineData(1f, 1.1f, false)]
    [InlineData(2f, 0.4f, true)]
    [InlineData(2f, 0.6f, false)]
    [InlineData(0.5f, 1.9f, true)]
    [InlineData(0.5f, 2.1f, false)]
    // No pitch at all is held to the lowest one, so the sound still ends.
    [InlineData(0f, 3.9f, true)]
    [InlineData(0f, 4.1f, false)]
    public void A_clip_sounds_for_its_length_divided_by_the_pitch_whether_played_or_played_once(float pitch, float later, bool sounding)
    {
        var (world, source) = Scene(pitch);
        source.Play();
        world.Run(later);
        Assert.Equal(sounding, source.IsPlaying);
        Assert.Equal(sounding, world.Runtime.Audio.IsPlaying("tone"));

        // A fresh world, so that a "tone" the mixer reports can come only from the one-shot.
        var (other, shots) = Scene(pitch);
        shots.PlayOneShot(OneSecond);
        other.Run(later);
        Assert.Equal(sounding, shots.IsPlayingOneShot);
        Assert.Equal(sounding, other.Runtime.Audio.IsPlaying("tone"));
        // A one-shot does not count as IsPlaying, even in the rows where it still sounds.
        Assert.False(shots.IsPlaying);
    }

    [Fact]
    public void A_loop_sounds_until_it_is_stopped_or_its_object_is_switched_off()
    {
        var (world, source) = Scene(loop: true);
        source.Play();
        world.Run(10);
        Assert.True(world.Runtime.Audio.IsPlaying("tone"));
        source.Stop();
        Assert.False(world.Runtime.Audio.IsPlaying("tone"));

        source.Play();
        source.Owner.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.False(world.Runtime.Audio.IsPlaying("tone"));
        Assert.Contains(world.Runtime.Audio.Drain(), r => r.Kind == AudioMixer.RequestKind.Stop && r.Source == source);
    }

    [Theory]
    [InlineData(1, true)]    // the scene just left: a click that leaves it is still heard
    [InlineData(2, false)]   // older: nothing drains the queue headless, and it would hold old scenes
    public void A_replaced_scenes_requests_are_kept_for_one_switch_and_then_forgotten(int switches, bool kept)
    {
        var (world, source) = Scene();
        source.Play();
        for (int i = 0; i < switches; i++)
        {
            world.Scene("Next" + i, scene => scene.Root("Quiet"));
            world.Open("Next" + i);
        }

        // The source is destroyed after one switch already, so a request that is kept names a
        // destroyed source, and whoever drains the queue must cope with that.
        Assert.True(source.IsDestroyed);
        Assert.Equal(kept, world.Runtime.Audio.Drain().Any(r => r.Kind == AudioMixer.RequestKind.Play && r.Source == source));
    }

    [Fact]
    public void Only_the_clip_that_sounds_is_reported_playing()
    {
        var (world, source) = Scene();
        // 50 samples at 100 a second last 0.5 s, so running 0.6 s passes the end. The source's own
        // clip stays "tone", which must not be reported while only the chime sounds.
        var other = new AudioClip("chime", new float[50], sampleRate: 100);
        source.PlayOneShot(other);
        Assert.True(source.IsSounding("chime"));
        Assert.False(source.IsSounding("tone"));
        world.Run(0.6f);
        Assert.False(world.Runtime.Audio.IsPlaying("chime"));
    }
}
