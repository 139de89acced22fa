using System.Numerics;
using Sleighbound.Engine.Core;

/// <summary>
/// Carries its camera along at a steady velocity (units per game second): a view that drifts on as a
/// flight comes in. Slow enough, it also shows what a tiny move of the eye does to the picture.
/// </summary>
public sealed class CameraGlide : Component
{
    public Vector3 velocity = new(0, 0, 0.06f);

    protected override void OnFrameTick() => Transform.Position += velocity * Time.DeltaTime;
}
