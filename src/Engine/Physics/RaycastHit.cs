using System.Numerics;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Physics;

/// <summary>What a ray struck: the point, the surface normal, the distance along the ray and the collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The object of the collider that was hit.</summary>
    public SceneObject Object => Collider.Owner;
    /// <summary>The moving body the collider belongs to, or null for static geometry.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;
}
