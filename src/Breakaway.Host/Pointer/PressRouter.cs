using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.Host.Pointer;

/// <summary>
/// Hands primary-pointer presses that no UI element took to the collider under the pointer: the topmost 2D
/// collider first, else the first 3D collider on the main camera's ray. That object's behaviours get
/// <c>OnPress</c>; at the release the same object gets <c>OnRelease</c>, wherever the pointer is by then.
/// Runs on input, so presses work while the time scale is 0.
/// </summary>
public sealed class PressRouter : RuntimeSystem
{
    private SceneObject? pressed;

    public override int Order => SystemOrder.PressRouting;

    /// <summary>The object whose press is held, if any.</summary>
    public SceneObject? Pressed => pressed;

    /// <summary>The object whose collider is under a screen point, as a press there would find it.</summary>
    public SceneObject? FindUnder(Vector2 screenPoint)
    {
        var size = Runtime.Screen.Size;
        if (Runtime.FindSystem<PhysicsWorld2D>()?.OverlapPoint(SpriteCamera.ScreenToWorld(screenPoint, size)) is { } flat) return flat.Owner;
        if (Runtime.MainCamera is not { } camera || Runtime.FindSystem<PhysicsWorld3D>() is not { } world) return null;
        var ray = camera.ScreenPointToRay(screenPoint, size);
        return world.Raycast(ray, float.PositiveInfinity, PhysicsWorld2D.DefaultRaycastLayers, out var hit) ? hit.Collider.Owner : null;
    }

    protected internal override void AfterInput()
    {
        var input = Runtime.Input;
        // A release and a new press both since the last frame: the old press ended first.
        if (input.PointerDown && input.PointerUp && pressed is not null) Release();
        if (input.PointerDown && !input.PressTaken && FindUnder(input.PointerPosition) is { } target)
        {
            input.PressTaken = true;
            pressed = target;
            ColliderHooks.Send(target, ColliderHook.Press, null);
        }
        if (input.PointerUp && !input.PointerHeld && pressed is not null) Release();
    }

    protected internal override void SceneUnloaded(Scene scene) => pressed = null;

    private void Release()
    {
        var held = pressed;
        pressed = null;
        if (held.IsAlive()) ColliderHooks.Send(held, ColliderHook.Release, null);
    }
}
