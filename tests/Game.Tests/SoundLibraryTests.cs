using Sleighbound.Content.Sounds;
using Sleighbound.Engine.Audio;

namespace Sleighbound.Game.Tests;

public sealed class SoundLibraryTests
{
    private static AudioClip Make(string name)
    {
        var clips = new AudioClips();
        SoundLibrary.Register(clips);
        return clips.Find(name) ?? throw new InvalidOperationException($"{name} is not registered");
    }

    [Theory]
    [InlineData(SoundLibrary.Click, 0.02f, 0.2f)]
    [InlineData(SoundLibrary.CoinTick, 0.05f, 0.5f)]
    [InlineData(SoundLibrary.Success, 0.5f, 2f)]
    [InlineData(SoundLibrary.Failure, 0.3f, 1.5f)]
    [InlineData(SoundLibrary.MusicOne, 8f, 40f)]
    [InlineData(SoundLibrary.MusicTwo, 8f, 40f)]
    public void Each_sound_is_audible_unclipped_and_of_its_kind_of_length(string name, float minSeconds, float maxSeconds)
    {
        var clip = Make(name);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        float peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.1f, 1f);
        Assert.DoesNotContain(clip.Samples, float.IsNaN);
    }

    [Theory]
    [InlineData(SoundLibrary.Click)]
    [InlineData(SoundLibrary.CoinTick)]
    [InlineData(SoundLibrary.Success)]
    [InlineData(SoundLibrary.Failure)]
    public void One_shots_end_in_silence(string name)
    {
        var s = Make(name).Samples;
        Assert.True(MathF.Abs(s[^1]) < 0.01f, $"{name} ends at {s[^1]}");
    }

    [Theory]
    [InlineData(SoundLibrary.MusicOne)]
    [InlineData(SoundLibrary.MusicTwo)]
    public void Music_loops_without_a_seam(string name)
    {
        var s = Make(name).Samples;
        // The jump from the last sample back to the first must look like any step inside the tune.
        var steps = Enumerable.Range(1, s.Length - 1).Select(i => MathF.Abs(s[i] - s[i - 1])).OrderBy(x => x).ToArray();
        float typical = steps[(int)(steps.Length * 0.99)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typical, $"seam jump {MathF.Abs(s[0] - s[^1])} against {typical}");
    }

    [Fact]
    public void The_two_tunes_differ()
    {
        Assert.NotEqual(Make(SoundLibrary.MusicOne).Samples.Length, Make(SoundLibrary.MusicTwo).Samples.Length);
    }
}
