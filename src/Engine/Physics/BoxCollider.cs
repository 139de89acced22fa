/*
 * Feeds one box to the physics engine as a solid shape, an overlap test and a bounding radius, all
 * sized by Extent so that they agree.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sleighbound.Engine.Physics;

/// <summary>A box of a size (full edge lengths, local units) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { if (size != value) { size = value; Changed(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape(Extent(scale).ToJ());

    internal override bool Overlaps(RigidBodyShape shape, JQuaternion shapeOrientation, JVector shapePosition,
                                    JQuaternion orientation, JVector position, Vector3 scale)
    {
        // The primitive takes half extents, whereas BoxShape takes full edge lengths.
        var box = SupportPrimitives.CreateBox((Extent(scale) * 0.5f).ToJ());
        return NarrowPhase.Overlap(in box, in shape, in orientation, in shapeOrientation, in position, in shapePosition);
    }

    internal override float BoundingRadius(Vector3 scale) => (Extent(scale) * 0.5f).Length();

    /// <summary>
    /// A mirrored scale still gives positive edges, and the floor keeps a flat box from vanishing:
    /// size (2, 0, 1) at scale (-1, 1, 1) gives (2, 0.001, 1).
    /// </summary>
    private Vector3 Extent(Vector3 scale) => Vector3.Max(Vector3.Abs(size * scale), new Vector3(1e-3f));
}
