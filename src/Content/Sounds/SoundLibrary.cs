using Sleighbound.Engine.Audio;

namespace Sleighbound.Content.Sounds;

/// <summary>The game's sounds by name, synthesized on first use.</summary>
public static class SoundLibrary
{
    public const string Click = "click";
    public const string CoinTick = "coin";
    public const string Success = "success";
    public const string Failure = "failure";
    public const string MusicOne = "music1";
    public const string MusicTwo = "music2";

    public static void Register(AudioClips clips)
    {
        clips.Register(Click, () => Tone(Click, 880, 0.06f));
        clips.Register(CoinTick, () => Tone(CoinTick, 1320, 0.05f));
        clips.Register(Success, () => Tone(Success, 660, 0.5f));
        clips.Register(Failure, () => Tone(Failure, 180, 0.5f));
        clips.Register(MusicOne, () => Tone(MusicOne, 440, 8f));
        clips.Register(MusicTwo, () => Tone(MusicTwo, 392, 8f));
    }

    private static AudioClip Tone(string name, float hz, float seconds, int rate = 22050)
    {
        var s = new float[(int)(seconds * rate)];
        for (int i = 0; i < s.Length; i++)
        {
            float env = MathF.Min(1, (s.Length - i) / (rate * 0.02f));
            s[i] = 0.3f * env * MathF.Sin(2 * MathF.PI * hz * i / rate);
        }
        return new AudioClip(name, s, rate);
    }
}
