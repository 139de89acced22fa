using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Physics;

/// <summary>
/// A shape on a scene object. It belongs to the nearest <see cref="RigidBody"/> on its object or above it;
/// without one it is static geometry at its object's pose. A trigger collider is not solid: it reports
/// bodies that enter, stay in and leave it.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;

    /// <summary>Not solid; reports entered, staying and left instead of colliding.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; Changed(); } }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { if (center != value) { center = value; Changed(); } }
    }

    /// <summary>The moving body this collider belongs to, or null when it is static geometry (or a free trigger).</summary>
    public RigidBody? AttachedRigidBody => FindBody();

    internal int Version { get; private set; }
    internal PhysicsWorld? World { get; private set; }
    /// <summary>Bodies inside this trigger after the last step.</summary>
    internal HashSet<BodyRecord> Inside { get; } = new();
    internal long Order => Serial;

    protected internal override void OnEnabled()
    {
        World = PhysicsWorld.Of(Runtime);
        World.Add(this);
    }

    protected internal override void OnDisabled() => World?.Remove(this);

    /// <summary>Called by the size setters: the physics shape is rebuilt before the next step or query.</summary>
    protected void Changed()
    {
        Version++;
        World?.MarkDirty();
    }

    internal RigidBody? FindBody()
    {
        for (var o = Owner; o != null; o = o.Parent)
            if (o.GetComponent<RigidBody>() is { } rb) return rb.IsActiveAndEnabled ? rb : null;
        return null;
    }

    /// <summary>The shape at the object's origin with the object's scale, before <see cref="Center"/> and <see cref="AxisRotation"/>.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Turns the shape's own axis (Y for capsules) onto the collider's direction.</summary>
    internal virtual Quaternion AxisRotation => Quaternion.Identity;

    /// <summary>Exact overlap of this collider, posed in the world, with a body's shape.</summary>
    internal abstract bool Overlaps(RigidBodyShape shape, JQuaternion shapeOrientation, JVector shapePosition,
                                    JQuaternion orientation, JVector position, Vector3 scale);

    /// <summary>Half the size of a box that holds the shape in any orientation.</summary>
    internal abstract float BoundingRadius(Vector3 scale);

    /// <summary>World position and rotation of the shape's centre.</summary>
    internal (Vector3 Position, Quaternion Rotation) WorldPose()
    {
        var t = Transform;
        return (t.TransformPoint(center), Quaternion.Normalize(t.Rotation * AxisRotation));
    }

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
