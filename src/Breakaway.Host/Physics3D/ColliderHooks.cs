using System.Collections.Concurrent;
using System.Reflection;
using Breakaway.Host.Objects;

namespace Breakaway.Host.Physics3D;

/// <summary>
/// Calls the collider hooks (zones, contacts, presses) on the behaviours of one object. Only behaviours whose
/// type overrides the hook are called, so objects that do not care cost a type check per component.
/// </summary>
internal static class ColliderHooks
{
    private static readonly ConcurrentDictionary<Type, ColliderHook> Cache = new();

    public static void Send(SceneObject target, ColliderHook hook, Component? other, in Contact contact = default)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.HookActive || b.IsDestroyed || (Overrides(b.GetType()) & hook) == 0) continue;
            try
            {
                switch (hook)
                {
                    case ColliderHook.ZoneEnter: b.OnZoneEnter(other!); break;
                    case ColliderHook.ZoneStay: b.OnZoneStay(other!); break;
                    case ColliderHook.ZoneExit: b.OnZoneExit(other!); break;
                    case ColliderHook.Contact: b.OnContact(contact); break;
                    case ColliderHook.Press: b.OnPress(); break;
                    case ColliderHook.Release: b.OnRelease(); break;
                }
            }
            catch (Exception e)
            {
                target.Scene?.Runtime.ReportHookError(b, e);
            }
        }
    }

    /// <summary>Whether the collider's object, or its body's object, has a behaviour that overrides one of <paramref name="hooks"/>.</summary>
    public static bool Wants(Collider collider, RigidBody? body, ColliderHook hooks) =>
        Wants(collider.Owner, hooks) || (body is not null && body.Owner != collider.Owner && Wants(body.Owner, hooks));

    /// <summary>True when some behaviour on the object overrides one of <paramref name="hooks"/>.</summary>
    public static bool Wants(SceneObject target, ColliderHook hooks)
    {
        // Indexed: enumerating the read-only list would box its enumerator on every call.
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && (Overrides(b.GetType()) & hooks) != 0) return true;
        }
        return false;
    }

    private static ColliderHook Overrides(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var found = ColliderHook.None;
        if (Overridden(t, nameof(Behaviour.OnZoneEnter), typeof(Component))) found |= ColliderHook.ZoneEnter;
        if (Overridden(t, nameof(Behaviour.OnZoneStay), typeof(Component))) found |= ColliderHook.ZoneStay;
        if (Overridden(t, nameof(Behaviour.OnZoneExit), typeof(Component))) found |= ColliderHook.ZoneExit;
        if (Overridden(t, nameof(Behaviour.OnContact), typeof(Contact))) found |= ColliderHook.Contact;
        if (Overridden(t, nameof(Behaviour.OnPress))) found |= ColliderHook.Press;
        if (Overridden(t, nameof(Behaviour.OnRelease))) found |= ColliderHook.Release;
        return found;
    });

    private static bool Overridden(Type type, string name, params Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
