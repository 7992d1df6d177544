using System.Collections.Concurrent;
using System.Reflection;

namespace Breakaway.Host.Objects;

/// <summary>Calls a parameterless operation by name: the one place a name string is the contract, so lookups are cached.</summary>
internal static class Broadcaster
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static void Send(SceneObject target, string operation)
    {
        // By index over the count at the start: receivers may add components, and clip events must not allocate.
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed) continue;
            Find(behaviour.GetType(), operation)?.Invoke(behaviour, null);
        }
    }

    public static bool Has(Type type, string operation) => Find(type, operation) is not null;

    private static MethodInfo? Find(Type type, string operation) =>
        Cache.GetOrAdd((type, operation), static key =>
        {
            for (var t = key.Item1; t is not null && t != typeof(Behaviour); t = t.BaseType)
            {
                var method = t.GetMethod(key.Item2, Instance | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (method is not null && method.ReturnType == typeof(void)) return method;
            }
            return null;
        });
}
