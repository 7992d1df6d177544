using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using static Breakaway.Art.ArtKitParts;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Art.Props;

/// <summary>The guard's bullet: a brass slug along +z with a dynamic body that ignores gravity, tagged for the runner's contact rules.</summary>
public static class Bullet
{
    public static SceneObject Build(SceneObject? parent, string tag = "EnemyBullet", float mass = 0.2f)
    {
        var bullet = Node("Bullet", parent);
        bullet.Tag = tag;
        bullet.AddComponent(new RigidBody { Mass = mass, UseGravity = false });
        bullet.AddComponent(new SphereCollider { Radius = 0.12f });
        Shape("Slug", bullet, M.Bead, Vector3.Zero, new Vector3(0.14f, 0.14f, 0.3f), Palette.CoinGold);
        Shape("Tip", bullet, M.Pebble, new Vector3(0f, 0f, 0.1f), new Vector3(0.1f, 0.1f, 0.14f), Palette.CoinRim);
        Shape("Base", bullet, M.Tube, new Vector3(0f, 0f, -0.12f), new Vector3(0.13f, 0.08f, 0.13f), Palette.CoinRim, new Vector3(90f, 0f, 0f));
        return bullet;
    }
}
