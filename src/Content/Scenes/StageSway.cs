using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// Turns the garage stage slowly to and fro in real time. A full turn would point a long team straight
/// at the camera and hide the sleigh behind it; a swing keeps the side in view.
/// </summary>
public sealed class StageSway : Component
{
    public float Amplitude = 18f;
    public float Period = 16f;

    protected override void OnFrameTick()
    {
        float yaw = Amplitude * MathF.Sin((float)Time.RealTime * MathF.Tau / Period);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Axes.Up, yaw * MathF.PI / 180);
    }
}
