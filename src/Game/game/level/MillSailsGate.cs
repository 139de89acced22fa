using System.Numerics;
using Sleighbound.Engine.Core;

/// <summary>
/// The mill's sails as a moving gate: they turn at <see cref="degreesPerSecond"/> about the hub, and the ring
/// in their sweep is shut while a sail covers its middle. Four sails, so the gap comes round every quarter turn.
/// </summary>
public sealed class MillSailsGate : RingGuard
{
    public SceneObject? sails;
    public float degreesPerSecond = 25f;
    public int sailCount = 4;
    /// <summary>Where the ring's middle lies round the hub, in degrees from the sails' X axis towards their Y.</summary>
    public float ringAngle;
    /// <summary>Where the first sail points at the start, in the same degrees.</summary>
    public float firstSailAngle = 135f;
    /// <summary>How near a sail's line may pass the ring's middle, in degrees, before the ring is shut.</summary>
    public float shutHalfAngle = 18f;

    public float sailAngleAt(float seconds) => firstSailAngle + degreesPerSecond * seconds;

    public override bool shutAt(float seconds)
    {
        float spacing = 360f / sailCount;
        float off = (sailAngleAt(seconds) - ringAngle) % spacing;
        if (off < 0) off += spacing;
        return MathF.Min(off, spacing - off) < shutHalfAngle;
    }

    protected override void show(float seconds)
    {
        // the sails' own mesh points its first sail at 135° when unturned
        if (sails != null)
            sails.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (sailAngleAt(seconds) - 135f) * MathF.PI / 180);
    }
}
