using System.Numerics;
using Breakaway.Host.Objects;

namespace Breakaway.Host.Physics2D;

/// <summary>
/// What a 2D query met. With no hit, <see cref="Collider"/> is null and every value is zero.
/// For a cast, <see cref="Centroid"/> is where the cast shape's centre stands when it touches.
/// </summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, Vector2 Centroid = default)
{
    public bool Hit => Collider is not null;

    public Transform? Transform => Collider?.Transform;
}
