/*
 * Simulated shape, overlap test and bounding radius all take their size from one helper, so they
 * agree for the same scale.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sleighbound.Engine.Physics;

/// <summary>A ball of a radius around <see cref="Collider.Center"/>; the object's largest scale applies.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        // Only a different radius reaches Changed.
        set { if (radius != value) { radius = value; Changed(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(Scaled(scale));

    internal override bool Overlaps(RigidBodyShape shape, JQuaternion shapeOrientation, JVector shapePosition,
                                    JQuaternion orientation, JVector position, Vector3 scale)
    {
        var ball = SupportPrimitives.CreateSphere(Scaled(scale));
        // Both orientations precede both positions, the ball's first in each pair.
        return NarrowPhase.Overlap(in ball, in shape, in orientation, in shapeOrientation, in position, in shapePosition);
    }

    internal override float BoundingRadius(Vector3 scale) => Scaled(scale);

    /// <summary>
    /// A radius of -0.5 counts as 0.5; a radius of 0 still gives 0.001, so the ball never has zero
    /// size.
    /// </summary>
    private float Scaled(Vector3 scale) => MathF.Max(1e-3f, MathF.Abs(radius) * MaxAbs(scale));
}
