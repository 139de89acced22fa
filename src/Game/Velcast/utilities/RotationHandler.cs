using System.Numerics;
using Sleighbound.Engine.Core;

namespace Velcast.Utilities;

/// <summary>Spins its object about its own axes by <see cref="rotationAxis"/> × <see cref="speed"/> degrees per game second.</summary>
public sealed class RotationHandler : Component
{
    public Vector3 rotationAxis = new(0, 1, 0);
    public float speed = 8f;

    protected override void OnFrameTick()
    {
        var degrees = rotationAxis * speed * Time.DeltaTime;
        if (degrees != Vector3.Zero) Transform.Rotate(degrees);
    }
}
