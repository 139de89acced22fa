using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Content.Levels;

/// <summary>Turns its object slowly about the vertical, in real time so a paused level still looks alive.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond = 45f;

    protected override void OnFrameTick()
    {
        if (DegreesPerSecond == 0) return;
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation *
            Quaternion.CreateFromAxisAngle(Axes.Up, DegreesPerSecond * MathF.PI / 180 * Time.UnscaledDeltaTime));
    }
}
