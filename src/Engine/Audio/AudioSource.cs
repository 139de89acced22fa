using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Audio;

/// <summary>
/// Plays a clip, once or looping. Playback follows real time (the time scale does not slow sound);
/// whether it is playing is known from the clip's length, with or without a sound device.
/// </summary>
public sealed class AudioSource : Component
{
    private double startedAt = double.NegativeInfinity;
    private double oneShotsUntil = double.NegativeInfinity;
    private bool playing;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public float Volume { get; set; } = 1f;
    /// <summary>How many times playback started (one-shots included); handy for tests.</summary>
    public int PlayCount { get; private set; }

    public bool IsPlaying
    {
        get
        {
            if (!playing || Clip == null) return false;
            if (Loop) return true;
            return Runtime.Time.RealTime - startedAt < Clip.Length;
        }
    }

    /// <summary>A one-shot sound is still sounding on this source.</summary>
    public bool IsPlayingOneShot => Runtime.Time.RealTime < oneShotsUntil;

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
        startedAt = Runtime.Time.RealTime;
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
        oneShotsUntil = Math.Max(oneShotsUntil, Runtime.Time.RealTime + clip.Length);
        Runtime.Audio.Push(new AudioMixer.Request(AudioMixer.RequestKind.PlayOneShot, this, clip));
    }
}
