using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;

namespace Breakaway.Art.Props;

/// <summary>How an obstacle meets the runner: the tag his contact rules read, and whether it is a trigger volume or solid.</summary>
public readonly record struct ObstacleCollider(string Tag, bool IsTrigger)
{
    /// <summary>Tags the obstacle's own object and gives it one box collider of <paramref name="size"/> around <paramref name="centre"/>.</summary>
    public BoxCollider ApplyTo(SceneObject obstacle, Vector3 size, Vector3 centre)
    {
        obstacle.Tag = Tag;
        return obstacle.AddComponent(new BoxCollider { Size = size, Center = centre, IsTrigger = IsTrigger });
    }
}
