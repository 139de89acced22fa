using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;

/// <summary>
/// A sound of its own object: a clip sounded once on <see cref="play"/> (a car's horn; presses may overlap),
/// or, with <see cref="loop"/>, a clip that sounds for as long as the object is on (an engine's hum).
/// </summary>
public sealed class SoundEmitter : Component
{
    public AudioClip? clip;
    public bool loop;
    public float volume = 1f;
    public float pitch = 1f;

    private AudioSource? source;

    public bool IsPlaying => source != null && (source.IsPlaying || source.IsPlayingOneShot);

    protected override void OnEnabled()
    {
        if (loop) play();
    }

    public void play()
    {
        var s = Source();
        s.Volume = volume;
        s.Pitch = pitch;
        if (!loop) s.PlayOneShot(clip);
        else if (!s.IsPlaying) s.Play();
    }

    public void stop() => source?.Stop();

    private AudioSource Source() => source ??= Owner.AddComponent<AudioSource>(s =>
    {
        s.Clip = clip;
        s.Loop = loop;
        s.PlayOnAwake = false;
    });
}
