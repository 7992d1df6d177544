/*
 * Drags an object at its own depth from the camera: the press records that depth and the grab
 * offset, and each frame until release adds the offset to the pointer's world position.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.ShapeFitting;

/// <summary>A plain drag through the main camera: the object follows the pointer from a press to the release.</summary>
public sealed class Movement : Behaviour
{
    public bool moving;
    public Vector3 screenPoint;
    public Vector3 offset;

    protected override void OnFrame()
    {
        if (moving) Transform.Position = PointerWorld() + offset;
    }

    protected override void OnPress()
    {
        // Must come before the offset, because PointerWorld reads the depth stored here.
        screenPoint = MainCamera.WorldToScreenPoint(Transform.Position, Runtime.Screen.Size);
        // Stops the object jumping to the pointer: grabbed 0.5 off centre, it stays 0.5 off.
        offset = Transform.Position - PointerWorld();
        moving = true;
    }

    protected override void OnRelease() => moving = false;

    private Vector3 PointerWorld() => MainCamera.ScreenToWorldPoint(Input.PointerPosition, screenPoint.Z, Runtime.Screen.Size);

    private Camera MainCamera => Runtime.MainCamera ?? throw new InvalidOperationException($"'{Owner.Name}' drags through the main camera, and the scene has none.");
}
