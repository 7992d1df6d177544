/*
 * Clones a hierarchy in two passes: CopyNode builds the objects, transforms and components while
 * recording original-to-copy pairs in a map, then Remap rewrites component fields through that
 * map. The passes are separate because a component may refer to an object that the walk copies
 * later. OnCopied runs last, when the fields of the whole copy are settled. The fields to rewrite
 * are found by reflection and cached per component type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Breakaway.Host.Objects;

/// <summary>
/// Copies an object with its whole hierarchy and components. Every field is copied; arrays and lists are
/// copied too (so a copy never shares a designer array with its template), and references to objects,
/// transforms or components inside the copied hierarchy are pointed at their copies.
/// </summary>
internal static class ObjectCopier
{
    /// <summary>
    /// DeclaredOnly because PlanFor climbs the base types itself: reflection on a derived type
    /// omits private base fields, and without the flag inherited visible ones would be listed
    /// twice.
    /// </summary>
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, FieldPlan[]> Plans = new();

    public static SceneObject Copy(SceneObject source)
    {
        // Keys compare by identity, so a component that overrides Equals cannot be mistaken for
        // another one.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        var root = CopyNode(source, map, copies);
        foreach (var component in copies) Remap(component, map);
        foreach (var component in copies) component.OnCopied();
        return root;
    }

    private static SceneObject CopyNode(SceneObject source, Dictionary<object, object> map, List<Component> copies)
    {
        // A null scene keeps the copy detached while it is being built; it joins a scene only when
        // re-parented under a live object.
        var copy = new SceneObject(source.Name, null, source.ActiveSelf) { Tag = source.Tag, Layer = source.Layer };
        copy.Transform.CopyLocalFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            // Skipped components get no map entry, so a field that refers to one keeps pointing at
            // the original.
            if (component.IsDestroyed) continue;
            var c = component.ShallowCopy();
            copy.AttachCopiedComponent(c);
            map[component] = c;
            copies.Add(c);
        }
        foreach (var child in source.Transform.Children)
        {
            if (child.Owner.IsDestroyed) continue;
            copy.Transform.AttachCopiedChild(CopyNode(child.Owner, map, copies).Transform);
        }
        return copy;
    }

    private static void Remap(Component component, Dictionary<object, object> map)
    {
        foreach (var plan in PlanFor(component.GetType()))
        {
            var value = plan.Field.GetValue(component);
            if (value is null) continue;
            // The shallow copy still shares its arrays and lists with the source, so even those
            // holding plain values are replaced here.
            plan.Field.SetValue(component, plan.Kind switch
            {
                FieldKind.Reference => MapOne(value, map),
                FieldKind.Array => CopyArray((Array)value, plan.ElementsAreReferences, map),
                _ => CopyList((IList)value, plan.ElementsAreReferences, map),
            });
        }
    }

    /// <summary>
    /// A reference to something outside the copied hierarchy has no entry and is kept as it is.
    /// </summary>
    private static object MapOne(object value, Dictionary<object, object> map) => map.GetValueOrDefault(value, value);

    private static Array CopyArray(Array source, bool remap, Dictionary<object, object> map)
    {
        var copy = (Array)source.Clone();
        if (!remap) return copy;
        for (var i = 0; i < copy.Length; i++)
        {
            if (copy.GetValue(i) is { } item) copy.SetValue(MapOne(item, map), i);
        }
        return copy;
    }

    private static IList CopyList(IList source, bool remap, Dictionary<object, object> map)
    {
        // Only exact List<T> fields reach this point, so the integer argument is the capacity and
        // the new list starts empty.
        var copy = (IList)Activator.CreateInstance(source.GetType(), source.Count)!;
        foreach (var item in source) copy.Add(remap && item is not null ? MapOne(item, map) : item);
        return copy;
    }

    private static FieldPlan[] PlanFor(Type type) => Plans.GetOrAdd(type, static t =>
    {
        var plans = new List<FieldPlan>();
        // Stops below Behaviour and Component, whose own fields, such as the owner, are handled by
        // ShallowCopy and Attach.
        for (var level = t; level is not null && level != typeof(Behaviour) && level != typeof(Component); level = level.BaseType)
        {
            foreach (var field in level.GetFields(Fields))
            {
                var ft = field.FieldType;
                // A List<Transform> field, for example, becomes a List plan with remapped
                // elements, while an int[] is cloned only. Fields of other types get no plan and
                // keep the shallow-copied value.
                if (IsReference(ft)) plans.Add(new FieldPlan(field, FieldKind.Reference, false));
                else if (ft.IsArray) plans.Add(new FieldPlan(field, FieldKind.Array, IsReference(ft.GetElementType()!)));
                else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>))
                    plans.Add(new FieldPlan(field, FieldKind.List, IsReference(ft.GetGenericArguments()[0])));
            }
        }
        return [.. plans];
    });

    private static bool IsReference(Type t) =>
        t == typeof(SceneObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t);

    private enum FieldKind { Reference, Array, List }

    private sealed record FieldPlan(FieldInfo Field, FieldKind Kind, bool ElementsAreReferences);
}
