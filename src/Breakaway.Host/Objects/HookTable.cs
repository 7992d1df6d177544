/*
 * Tells the loop whether a behaviour's type replaces the frame or physics-step hook, by reflecting
 * over the type and caching both answers for later instances.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Breakaway.Host.Objects;

/// <summary>Which per-frame hooks a behaviour type overrides, so the loop never calls empty ones.</summary>
internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, (bool Frame, bool Step)> Cache = new();

    public static bool OverridesFrame(Behaviour b) => Get(b.GetType()).Frame;
    public static bool OverridesPhysicsStep(Behaviour b) => Get(b.GetType()).Step;

    private static (bool Frame, bool Step) Get(Type type) =>
        Cache.GetOrAdd(type, static t => (Overrides(t, nameof(Behaviour.OnFrame)), Overrides(t, nameof(Behaviour.OnPhysicsStep))));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // GetBaseDefinition traces an override back to the first virtual declaration, so a
        // same-named method that merely hides the hook is rejected, as is the body inherited
        // unchanged from Behaviour.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
