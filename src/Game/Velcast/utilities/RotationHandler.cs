using System.Numerics;
using Sleighbound.Engine.Core;

namespace Velcast.Utilities;

/// <summary>
/// Spins its object about its own axes by <see cref="rotationAxis"/> × <see cref="speed"/> degrees per
/// game second, or per real second with <see cref="realTime"/>.
/// </summary>
public sealed class RotationHandler : Component
{
    public Vector3 rotationAxis = new(0, 1, 0);
    public float speed = 8f;
    /// <summary>Turns on while play is paused: for props that should still look alive under the pause screen.</summary>
    public bool realTime;

    protected override void OnFrameTick()
    {
        var degrees = rotationAxis * speed * (realTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        if (degrees != Vector3.Zero) Transform.Rotate(degrees);
    }
}
