using System.Numerics;
using Sleighbound.Engine.Core;

/// <summary>
/// A gift thrown in an arc from Santa's hands to a point (a chimney's mouth); it turns over as it flies
/// and its landed event fires once it gets there. It flies in game time, so a paused level holds it.
/// </summary>
public sealed class GiftToss : Component
{
    public float flightSeconds = 0.9f;
    /// <summary>How far above the higher end the arc rises.</summary>
    public float arcHeight = 2.5f;
    public SceneEvent landedEvent = new();

    private Vector3 from, to;
    private float flown = -1;

    public bool IsFlying => flown >= 0;

    /// <summary>Shows the gift at <paramref name="start"/> and sends it on its way to <paramref name="end"/>.</summary>
    public void Launch(Vector3 start, Vector3 end)
    {
        from = start;
        to = end;
        flown = 0;
        Owner.SetActive(true);
        Transform.Position = start;
    }

    protected override void OnFrameTick()
    {
        if (flown < 0) return;
        flown += Time.DeltaTime;
        float u = Math.Clamp(flown / flightSeconds, 0, 1);
        float top = MathF.Max(from.Y, to.Y) + arcHeight;
        var p = Vector3.Lerp(from, to, u);
        Transform.Position = new Vector3(p.X, Arc(from.Y, top, to.Y, u), p.Z);
        Transform.Rotation = Quaternion.CreateFromYawPitchRoll(u * 6f, u * 4f, 0);
        if (u < 1) return;
        flown = -1;
        landedEvent.Invoke(Log);
    }

    /// <summary>The quadratic from a at 0 to c at 1 that reaches b half way.</summary>
    private static float Arc(float a, float b, float c, float u)
    {
        float ctrl = 2 * b - (a + c) / 2;
        return (1 - u) * (1 - u) * a + 2 * u * (1 - u) * ctrl + u * u * c;
    }
}
