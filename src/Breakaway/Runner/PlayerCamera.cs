using System.Numerics;
using Breakaway.Host.Input;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;

namespace Breakaway.Runner;

/// <summary>
/// A stand-alone follow camera: keeps a point above its target in the middle of the view by standing on its
/// own backward axis from that point, at <see cref="distance"/> or closer when something on
/// <see cref="lineOfSightMask"/> is in the way. It never turns; the C key or a view switch freezes it.
/// </summary>
public sealed class PlayerCamera : Behaviour
{
    public Transform? target;
    public float smooth = 0.3f;
    public float rotationSmooth = 1.4f;
    public float distance = 5f;
    public float height = 1f;
    public float Angle = 20f;
    public Transform[] cameraSwitchView = [];
    public int lineOfSightMask;

    private int Switch;
    // Nothing chooses a vehicle, so it stays the first one.
    private const int vehicleNo = 0;

    /// <summary>The view number; the camera follows only in view 0.</summary>
    public int View => Switch;

    public void SetTarget() => target = null;

    public void SetTarget(Transform? tar) => target = tar;

    public void CameraSwitch() => CameraSwitch(Switch + 1);

    public void CameraSwitch(int swi)
    {
        Switch = swi;
        rotationSmooth = Switch == 2 && vehicleNo == 0 ? 3f : 1.4f;
    }

    protected override void OnFrame()
    {
        if (Input.KeyPressed(Key.C)) Switch++;
        // With no target there is no aim point: the camera stays where it is.
        if (Switch != 0 || target is null || !target.Owner.IsAlive()) return;
        var back = Vector3.Transform(-Vector3.UnitZ, Transform.Rotation);
        var aim = target.Position + new Vector3(0f, height, 0f);
        Transform.Position = aim + back * AdjustLineOfSight(aim, back);
    }

    private float AdjustLineOfSight(Vector3 from, Vector3 direction) =>
        Runtime.System<PhysicsWorld3D>().Raycast(from, direction, distance, lineOfSightMask, out var hit) ? hit.Distance : distance;
}
