using System.Diagnostics.CodeAnalysis;
using Breakaway.Host.Objects;

namespace Breakaway.Runner;

/// <summary>The run's camera: what it follows and whether it is in its death follow.</summary>
[SuppressMessage("Usage", "CA2211", Justification = "Other behaviours reach the camera through its singleton.")]
public sealed class CameraFollow : Behaviour
{
    public static CameraFollow? instance;

    public Transform? target;
    public bool isdied;

    protected override void OnCreate() => instance = this;

    public void SetTarget(Transform? obj) => target = obj;
}
