using System.Numerics;

namespace Breakaway.Host.Objects;

/// <summary>A solid contact that has just begun: the other collider and where they first touched, in world space.</summary>
public readonly record struct Contact(Component Other, Vector3 Point, Vector3 Normal)
{
    public SceneObject OtherObject => Other.Owner;
}
