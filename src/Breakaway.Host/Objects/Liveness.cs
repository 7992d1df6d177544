using System.Diagnostics.CodeAnalysis;

namespace Breakaway.Host.Objects;

/// <summary>A destroyed object or component counts as gone: test with these instead of comparing with null.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? target) => target is { IsDestroyed: false };
}
