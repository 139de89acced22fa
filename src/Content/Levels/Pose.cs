using System.Numerics;

namespace Sleighbound.Content.Levels;

/// <summary>A start point: where, and which way round (degrees about the vertical; 0 faces north, +Z).</summary>
public readonly record struct Pose(float X, float Z, float Yaw, float Y = 0)
{
    public Vector3 Position => new(X, Y, Z);

    /// <summary>Where Santa starts by a team standing here: on its left, level with the sleigh, facing the same way.</summary>
    public Pose SantaBeside()
    {
        var offset = Vector3.Transform(new Vector3(-2.3f, 0, -2.2f), Quaternion.CreateFromYawPitchRoll(Yaw * MathF.PI / 180, 0, 0));
        return new Pose(X + offset.X, Z + offset.Z, Yaw, Y);
    }
}
