using System.Numerics;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;

/// <summary>
/// A looping sound that follows how fast its target moves (the team's bells and hooves, the wind of the
/// flight): silent below <see cref="quietBelow"/>, louder and higher in pitch up to <see cref="loudAt"/>.
/// Speed is reckoned in real time, so the paused level and its ending fall quiet.
/// </summary>
public sealed class SpeedSound : Component
{
    public Transform? target;
    public AudioClip? clip;
    /// <summary>Units a second below which the sound stops.</summary>
    public float quietBelow = 0.5f;
    /// <summary>Units a second at which the sound is at its loudest and highest.</summary>
    public float loudAt = 10f;
    public float minVolume = 0.1f;
    public float maxVolume = 0.4f;
    public float minPitch = 0.9f;
    public float maxPitch = 1.2f;
    /// <summary>Seconds the heard speed takes to follow the real one most of the way; physics moves the team in uneven frame steps.</summary>
    public float smoothing = 0.25f;
    /// <summary>A move faster than this in one frame is the target being placed (a level's start, a reset), not driven.</summary>
    public float teleportSpeed = 120f;
    public bool muted;

    private AudioSource? source;
    private Vector3 last;
    private bool hasLast;

    /// <summary>The smoothed speed the sound follows, in units a second.</summary>
    public float Speed { get; private set; }
    public AudioSource? Source => source;

    protected override void OnSceneStart()
    {
        source = Owner.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = true;
            s.PlayOnAwake = false;
        });
    }

    protected override void OnDisabled()
    {
        hasLast = false;
        Speed = 0;
    }

    protected override void OnFrameTick()
    {
        if (target == null || source == null) return;
        float dt = Time.UnscaledDeltaTime;
        var at = target.Position;
        if (hasLast && dt > 0)
        {
            float moved = Vector3.Distance(at, last) / dt;
            if (moved < teleportSpeed) Speed += (moved - Speed) * (1 - MathF.Exp(-dt / MathF.Max(smoothing, 1e-3f)));
        }
        last = at;
        hasLast = true;
        Follow();
    }

    /// <summary>Silences the sound until <see cref="unmute"/>: the hooves while the team flies.</summary>
    public void mute()
    {
        muted = true;
        Follow();
    }

    public void unmute() => muted = false;

    private void Follow()
    {
        if (source == null) return;
        if (muted || Speed < quietBelow)
        {
            if (source.IsPlaying) source.Stop();
            return;
        }
        float u = loudAt > quietBelow ? Math.Clamp((Speed - quietBelow) / (loudAt - quietBelow), 0, 1) : 1;
        source.Volume = minVolume + (maxVolume - minVolume) * u;
        source.Pitch = minPitch + (maxPitch - minPitch) * u;
        if (!source.IsPlaying) source.Play();
    }
}
