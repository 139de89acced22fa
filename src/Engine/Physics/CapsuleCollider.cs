/*
 * Turns a radius, a total height and an axis into a capsule for the physics engine. Scaled works
 * out the world radius and half length that the solid shape, the overlap test and the bounding
 * radius share. The shape is built along Y, and AxisRotation, which the base class puts into
 * WorldPose, turns it onto the chosen axis. Setting a different value calls Changed, so the world
 * knows to rebuild.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sleighbound.Engine.Physics;

public enum CapsuleDirection { X = 0, Y = 1, Z = 2 }

/// <summary>A capsule of a radius and a total height (caps included) along one local axis, Y by default.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.Y;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; Changed(); } }
    }

    /// <summary>End to end, both caps included; never less than the diameter.</summary>
    public float Height
    {
        get => height;
        set { if (height != value) { height = value; Changed(); } }
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set { if (direction != value) { direction = value; Changed(); } }
    }

    /// <summary>
    /// A turn of -90 degrees about Z takes +Y to +X; +90 degrees about X takes +Y to +Z.
    /// </summary>
    internal override Quaternion AxisRotation => direction switch
    {
        CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),
        CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (r, half) = Scaled(scale);
        // CapsuleShape takes the whole straight part, CreateCapsule in Overlaps only half of it.
        return new CapsuleShape(r, 2 * half);
    }

    internal override bool Overlaps(RigidBodyShape shape, JQuaternion shapeOrientation, JVector shapePosition,
                                    JQuaternion orientation, JVector position, Vector3 scale)
    {
        var (r, half) = Scaled(scale);
        var capsule = SupportPrimitives.CreateCapsule(r, half);
        return NarrowPhase.Overlap(in capsule, in shape, in orientation, in shapeOrientation, in position, in shapePosition);
    }

    internal override float BoundingRadius(Vector3 scale)
    {
        var (r, half) = Scaled(scale);
        return r + half;
    }

    /// <summary>Radius and half the length of the straight part, in world units.</summary>
    private (float Radius, float HalfLength) Scaled(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float along = direction switch { CapsuleDirection.X => s.X, CapsuleDirection.Z => s.Z, _ => s.Y };
        // The section must stay round, so the larger of the two cross scales sets the radius.
        float across = direction switch
        {
            CapsuleDirection.X => MathF.Max(s.Y, s.Z),
            CapsuleDirection.Z => MathF.Max(s.X, s.Y),
            _ => MathF.Max(s.X, s.Z),
        };
        float r = MathF.Max(1e-3f, MathF.Abs(radius) * across);
        // The caps come out of the height: radius 0.5 and height 2 along Y at scale (1, 3, 2) give
        // r = 1 and half = 3 - 1 = 2. A height below the diameter gives 0, a sphere.
        float half = MathF.Max(0, MathF.Abs(height) * along * 0.5f - r);
        return (r, half);
    }
}
