using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>Sets a fallen runner's ragdoll spinning as it is thrown, so it tumbles instead of sliding stiffly.</summary>
public sealed class RagdollTumble : Behaviour
{
    public float spin = 6f;

    protected override void OnBegin()
    {
        if (GetComponent<RigidBody>() is not { } body) return;
        body.AngularVelocity = new Vector3(Random.Range(-spin, spin), Random.Range(-spin, spin), Random.Range(-spin, spin));
    }
}
