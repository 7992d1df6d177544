using System.Numerics;

namespace Breakaway.Host.Physics3D;

/// <summary>What a 3D ray met: the collider, the world point and surface normal, and the distance from the ray's origin.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public RigidBody? RigidBody => Collider.AttachedRigidBody;
}
