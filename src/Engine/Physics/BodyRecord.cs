using System.Numerics;
using Jitter2.Collision.Shapes;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Physics;

/// <summary>One simulated body: a rigid body component's, or a static collider's own. Its Tag in the simulation.</summary>
internal sealed class BodyRecord
{
    public BodyRecord(Jitter2.Dynamics.RigidBody body, SceneObject obj, RigidBody? component, Collider? staticCollider, long order)
    {
        Body = body;
        Object = obj;
        Component = component;
        StaticCollider = staticCollider;
        Order = order;
    }

    public Jitter2.Dynamics.RigidBody Body { get; }
    public SceneObject Object { get; }
    /// <summary>Null for static geometry.</summary>
    public RigidBody? Component { get; }
    public Collider? StaticCollider { get; }
    public long Order { get; }
    public bool IsStatic => Component == null;
    public bool IsKinematic => Component is { IsKinematic: true };

    /// <summary>The solid colliders that make up the body, each with the version and local pose it was built from.</summary>
    public List<ShapePart> Parts { get; } = new();

    /// <summary>The pose last written to (or read from) the transform, to tell when code has moved the object.</summary>
    public Vector3 WrittenPosition;
    public Quaternion WrittenRotation = Quaternion.Identity;
    public Vector3 MeasuredVelocity;
    public bool Removed;
}

internal sealed record ShapePart(Collider Collider, int Version, RigidBodyShape Shape, Vector3 LocalPosition, Quaternion LocalRotation, Vector3 Scale);
