using System.Numerics;
using Sleighbound.Engine.Core;

/// <summary>Turns its object round the up axis in real time, so a team placed off-centre drives a loop.</summary>
public sealed class MenuCircuit : Component
{
    /// <summary>Degrees per second; positive carries a team on the −X side forwards along +Z.</summary>
    public float DegreesPerSecond = 9f;
    public float StartYaw;

    protected override void OnFrameTick()
    {
        float yaw = StartYaw + DegreesPerSecond * (float)Time.RealTime;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Axes.Up, yaw % 360 * MathF.PI / 180);
    }
}
