/*
 * Converts vectors and quaternions between engine and library, and supplies the tolerance tests
 * that tell whether a transform has moved.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Sleighbound.Engine.Physics;

/// <summary>Conversions between the engine's vectors and the physics library's; both use the same axes.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToV(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static bool Near(Vector3 a, Vector3 b, float eps = 1e-5f) => Vector3.DistanceSquared(a, b) <= eps * eps;

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value; 1e-6 allows
    /// about 0.16 degrees.
    /// </summary>
    public static bool Near(Quaternion a, Quaternion b, float eps = 1e-6f) => 1f - MathF.Abs(Quaternion.Dot(a, b)) <= eps;
}
