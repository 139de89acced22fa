using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Audio;

/// <summary>
/// Plays a clip, once or looping. Playback follows real time (the time scale does not slow sound);
/// whether it is playing is known from the clip's length and the pitch, with or without a sound device.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.25f, MaxPitch = 4f;

    private double playingUntil = double.NegativeInfinity;
    private readonly List<(AudioClip Clip, double Until)> oneShots = new();
    private bool playing;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    /// <summary>From 0 (silent) to 1 (the clip as made); the master volume scales it again.</summary>
    public float Volume { get; set; } = 1f;
    /// <summary>Which of the player's levels scales this source: music, or every other sound.</summary>
    public AudioGroup Group { get; set; } = AudioGroup.Effects;
    /// <summary>
    /// Playback rate: 2 plays twice as fast and an octave higher. A clip started at a pitch is reckoned
    /// to end after its length divided by that pitch; a later change moves the sound, not that reckoning.
    /// </summary>
    public float Pitch { get; set; } = 1f;
    /// <summary>The pitch as played: far outside its range the output has nothing sensible to do, and a pitch of nothing would never end.</summary>
    public float PlayedPitch => Math.Clamp(float.IsNaN(Pitch) ? 1f : Pitch, MinPitch, MaxPitch);
    /// <summary>How many times playback started (one-shots included); handy for tests.</summary>
    public int PlayCount { get; private set; }

    public bool IsPlaying
    {
        get
        {
            if (!playing || Clip == null) return false;
            return Loop || Runtime.Time.RealTime < playingUntil;
        }
    }

    /// <summary>A one-shot sound is still sounding on this source.</summary>
    public bool IsPlayingOneShot => oneShots.Any(o => Runtime.Time.RealTime < o.Until);

    /// <summary>The clip is sounding here: as the source's own clip, or as a one-shot not yet over.</summary>
    public bool IsSounding(string clipName) =>
        (IsPlaying && Clip!.Name == clipName) || oneShots.Any(o => o.Clip.Name == clipName && Runtime.Time.RealTime < o.Until);

    protected internal override void OnEnabled()
    {
        Runtime.Audio.Sources.Add(this);
        if (PlayOnAwake && Clip != null) Play();
    }

    protected internal override void OnDisabled()
    {
        if (playing) Stop();
        Runtime.Audio.Sources.Remove(this);
    }

    protected internal override void OnDestroyed() => Runtime.Audio.Sources.Remove(this);

    public void Play()
    {
        if (Clip == null) return;
        playing = true;
        playingUntil = EndOf(Clip);
        PlayCount++;
        Runtime.Audio.Push(new AudioMixer.Request(AudioMixer.RequestKind.Play, this, Clip));
    }

    public void Stop()
    {
        playing = false;
        Runtime.Audio.Push(new AudioMixer.Request(AudioMixer.RequestKind.Stop, this, Clip));
    }

    /// <summary>Plays a clip once over whatever else this source plays; one-shots may overlap.</summary>
    public void PlayOneShot(AudioClip? clip)
    {
        if (clip == null) return;
        PlayCount++;
        double now = Runtime.Time.RealTime;
        oneShots.RemoveAll(o => o.Until <= now);
        oneShots.Add((clip, EndOf(clip)));
        Runtime.Audio.Push(new AudioMixer.Request(AudioMixer.RequestKind.PlayOneShot, this, clip));
    }

    private double EndOf(AudioClip clip) => Runtime.Time.RealTime + clip.Length / PlayedPitch;
}
