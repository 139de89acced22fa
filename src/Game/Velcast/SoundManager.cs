using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>The scene's button click and one-shot event sounds.</summary>
public sealed class SoundManager : Component
{
    public static readonly Published<SoundManager> Instance = new();

    private AudioSource? buttonClickAudioSource;
    private AudioSource? eventAudioSource;

    protected override void OnCreated() => Instance[Runtime] = this;

    protected override void OnSceneStart()
    {
        buttonClickAudioSource = Owner.AddComponent<AudioSource>(s =>
        {
            s.Loop = false;
            s.PlayOnAwake = false;
            s.Clip = GameSettings.getButtonClickSound(Runtime);
        });
        eventAudioSource = Owner.AddComponent<AudioSource>(s =>
        {
            s.Loop = false;
            s.PlayOnAwake = false;
        });
    }

    /// <summary>The click of every button; a second click cuts the first off and starts again.</summary>
    public void playButtonClickSound()
    {
        if (buttonClickAudioSource == null) return;
        if (buttonClickAudioSource.IsPlaying) buttonClickAudioSource.Stop();
        buttonClickAudioSource.Play();
    }

    /// <summary>Plays an event sound once; several may overlap.</summary>
    public void PlayClip(AudioClip? clip) => eventAudioSource?.PlayOneShot(clip);
}
