using System.Numerics;
using Breakaway.Host.Scenes;

namespace Breakaway.Host.Objects;

/// <summary>
/// A node of a scene: name, tag, layer, active flag, a transform and components.
/// An object made with <see cref="CreateTemplate"/> (or any object not under a scene) is a template:
/// it can be copied into a scene and receives no hooks itself.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal SceneObject(string name, Scene? scene, bool active = true)
    {
        activeSelf = active;
        ActiveInHierarchy = active;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    /// <summary>A detached object: a template, or parts of one, never seen by the runtime until copied.</summary>
    public static SceneObject CreateTemplate(string name, bool active = true) => new(name, null, active);

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set; }
    public Transform Transform { get; }

    /// <summary>The live scene this object belongs to, or null for a template.</summary>
    public Scene? Scene { get; private set; }

    public bool IsDestroyed { get; private set; }
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object's own flag and every parent's are set.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => components;
    internal List<Component> ComponentList => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        RefreshActivity();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Scene?.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        (component = GetComponent<T>()) is not null;

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) found.Add(t);
        }
        return found;
    }

    /// <summary>This object first, then its descendants depth-first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.Owner.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Calls the parameterless operation <paramref name="operation"/> on every behaviour here that has it, in component order.</summary>
    public void Broadcast(string operation) => Broadcaster.Send(this, operation);

    /// <summary>Takes effect at the end of the frame (immediately for a template).</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (Scene is null) { DestroyImmediateDetached(); return; }
        Scene.QueueDestroy(this);
    }

    public void DestroyComponent(Component component)
    {
        if (component.Owner != this || component.IsDestroyed) return;
        if (Scene is null)
        {
            component.MarkDestroyed();
            components.Remove(component);
            return;
        }
        Scene.QueueDestroy(component);
    }

    public SceneObject? FindChild(string name) => Transform.Find(name)?.Owner;

    /// <summary>A descendant by a slash-separated path of names, e.g. "Arms/LeftHand".</summary>
    public SceneObject? FindPath(string path)
    {
        var t = Transform;
        foreach (var part in path.Split('/'))
        {
            t = t.Find(part);
            if (t is null) return null;
        }
        return t.Owner;
    }

    /// <summary>A descendant (or this object) with the given name, depth-first.</summary>
    public SceneObject? FindDescendant(string name)
    {
        if (Name == name) return this;
        foreach (var child in Transform.ChildList)
        {
            var found = child.Owner.FindDescendant(name);
            if (found is not null) return found;
        }
        return null;
    }

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    public override string ToString() => Name;

    internal void DetachFromParent()
    {
        if (Transform.Parent is { } parent) parent.RemoveChild(Transform);
        else Scene?.RemoveRoot(this);
        Transform.ClearParentLink();
    }

    /// <summary>After a re-parent: adopt the new parent's scene (a copy entering a live scene) and recompute activity.</summary>
    internal void OnReparented()
    {
        var newScene = Transform.Parent is { } parent ? parent.Owner.Scene : Scene;
        if (newScene == Scene)
        {
            Scene?.MarkOrderDirty();
            RefreshActivity();
            return;
        }
        if (Scene is not null) throw new InvalidOperationException($"'{Name}' is live and cannot move under a template.");
        SetSceneRecursive(newScene);
        InitialiseActivityRecursive();
        newScene!.OnSubtreeEntered(this);
    }

    internal void InitialiseActivityRecursive()
    {
        ActiveInHierarchy = activeSelf && (Transform.Parent?.Owner.ActiveInHierarchy ?? true);
        foreach (var child in Transform.ChildList) child.Owner.InitialiseActivityRecursive();
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.ChildList) child.Owner.SetSceneRecursive(scene);
    }

    internal void RefreshActivity()
    {
        var parentActive = Transform.Parent?.Owner.ActiveInHierarchy ?? true;
        var changed = new List<SceneObject>();
        PropagateActivity(parentActive, changed);
        if (changed.Count > 0) Scene?.OnActivityChanged(changed);
    }

    internal void OnBehaviourEnabledChanged(Behaviour behaviour) => Scene?.SyncHooks(behaviour);

    internal void CollectDepthFirst(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in Transform.ChildList) child.Owner.CollectDepthFirst(into);
    }

    internal void AttachCopiedComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
    }

    internal void RemoveDestroyedComponent(Component component) => components.Remove(component);

    internal void MarkDestroyed() => IsDestroyed = true;

    private void PropagateActivity(bool parentActive, List<SceneObject> changed)
    {
        var now = parentActive && activeSelf;
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        changed.Add(this);
        foreach (var child in Transform.ChildList) child.Owner.PropagateActivity(now, changed);
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) found.Add(t);
        }
        foreach (var child in Transform.ChildList) child.Owner.CollectInChildren(found, includeInactive);
    }

    private void DestroyImmediateDetached()
    {
        IsDestroyed = true;
        foreach (var c in components) c.MarkDestroyed();
        DetachFromParent();
        foreach (var child in Transform.Children.ToArray()) child.Owner.DestroyImmediateDetached();
    }
}
