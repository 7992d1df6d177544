using Breakaway.Host.Scenes;

namespace Breakaway.Host.Loop;

/// <summary>
/// A runtime facility that takes part in the frame (UI routing, physics, tweens, animation, effects).
/// Systems are made on first use and run in <see cref="Order"/> within each phase.
/// </summary>
public abstract class RuntimeSystem
{
    public Runtime Runtime { get; internal set; } = null!;

    /// <summary>Lower runs first within a phase; see <see cref="SystemOrder"/>.</summary>
    public abstract int Order { get; }

    /// <summary>After input is latched: pointer routing.</summary>
    protected internal virtual void AfterInput() { }

    /// <summary>Each fixed step, after the behaviours' <c>OnPhysicsStep</c>.</summary>
    protected internal virtual void AfterPhysicsStep() { }

    /// <summary>After delayed calls: tweens, animation, effects.</summary>
    protected internal virtual void LateFrame() { }

    /// <summary>The old scene's objects are gone; drop everything that belonged to them.</summary>
    protected internal virtual void SceneUnloaded(Scene scene) { }

    /// <summary>A new scene was built and its creation hooks have run.</summary>
    protected internal virtual void SceneStarted(Scene scene) { }
}

/// <summary>Phase order of the built-in systems.</summary>
public static class SystemOrder
{
    public const int UserInterface = 100;
    public const int Physics2D = 150;
    public const int Physics3D = 200;
    public const int PressRouting = 300;
    public const int Tweens = 400;
    public const int Animation = 500;
    public const int Effects = 600;
    public const int Audio = 700;
}
