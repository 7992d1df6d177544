using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Breakaway.Host.Objects;

namespace Breakaway.Runner;

/// <summary>
/// The run's camera. While the runner lives it trails him along x only, closing a fixed share of the gap
/// each physics step, so its height and sideways place stay where the scene put them. After a death it
/// glides toward the new target plus <see cref="deathOffset"/> in every axis.
/// </summary>
[SuppressMessage("Usage", "CA2211", Justification = "Deaths and the finish reach the camera through its singleton.")]
public sealed class CameraFollow : Behaviour
{
    public static CameraFollow? instance;

    /// <summary>What is followed; none keeps the camera where it stands.</summary>
    public Transform? target;

    /// <summary>Share of the remaining gap closed per physics step.</summary>
    public float smoothSpeed = 0.125f;

    /// <summary>Added to the living runner's position; only x is used.</summary>
    public Vector3 offset;

    public bool isdied;

    public Vector3 deathOffset;

    public void SetTarget(Transform? obj) => target = obj;

    protected override void OnCreate() => instance = this;

    protected override void OnPhysicsStep()
    {
        if (target is null || !target.Owner.IsAlive()) return;
        var t = Math.Clamp(smoothSpeed, 0f, 1f);
        var p = Transform.Position;
        var followed = target.Position;
        Transform.Position = isdied
            ? p + (followed + deathOffset - p) * t
            : p with { X = p.X + (followed.X + offset.X - p.X) * t };
    }
}
