using System.Numerics;

namespace Sleighbound.Content.Levels;

/// <summary>A start point: where, and which way round (degrees about the vertical; 0 faces north, +Z).</summary>
public readonly record struct Pose(float X, float Z, float Yaw, float Y = 0)
{
    public Vector3 Position => new(X, Y, Z);
}
