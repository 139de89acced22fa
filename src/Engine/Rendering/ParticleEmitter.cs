using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Rendering;

/// <summary>A particle effect: sparkles or snow puffs streaming from its object while it emits.</summary>
public sealed class ParticleEmitter : Component
{
    /// <summary>Particles per second.</summary>
    public float Rate { get; set; } = 30f;
    public float Lifetime { get; set; } = 1.2f;
    public float StartSpeed { get; set; } = 1.5f;
    public float Size { get; set; } = 0.15f;
    public Color StartColor { get; set; } = new(1f, 0.9f, 0.5f);
    public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);
    /// <summary>Spread of the start direction around the object's backward axis, in degrees.</summary>
    public float Spread { get; set; } = 25f;
    public Vector3 Gravity { get; set; } = new(0, -0.5f, 0);
    public bool Emitting { get; private set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    /// <summary>A flourish of the scenery (chimney smoke), left out at "Effects: low".</summary>
    public bool Decor { get; set; }

    protected internal override void OnCreated() => Emitting = PlayOnAwake;

    public void Play() => Emitting = true;
    public void Stop() => Emitting = false;
    public bool IsPlaying => Emitting && IsActiveAndEnabled;
}
