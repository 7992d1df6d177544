using Breakaway.Host.Loop;
using Breakaway.Host.Objects;

namespace Breakaway.Host.Scenes;

/// <summary>
/// One loaded scene: its root objects in order, and the bookkeeping that turns object and component
/// changes into hooks. Built by a scene builder; hooks start once the build has finished.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private List<Behaviour> pendingBegins = [];
    // The batch being begun; swapped with the pending list so beginning allocates nothing.
    private List<Behaviour> beginBatch = [];
    private readonly List<SceneObject> destroyObjects = [];
    private readonly List<Component> destroyComponents = [];
    private readonly List<SceneObject> destroyScratch = [];
    private Behaviour[] frameOrder = [];
    private Behaviour[] stepOrder = [];
    private bool orderDirty = true;

    internal Scene(string name, Runtime runtime)
    {
        Name = name;
        Runtime = runtime;
    }

    public string Name { get; }
    public Runtime Runtime { get; }
    public IReadOnlyList<SceneObject> RootObjects => roots;

    /// <summary>False while the builder runs (no hooks yet) and after the scene was unloaded.</summary>
    public bool IsLive { get; private set; }

    public bool IsUnloaded { get; private set; }

    /// <summary>A new object at the root, or under <paramref name="parent"/>; a template parent makes a template part.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null, bool active = true)
    {
        if (parent is not null)
        {
            var child = new SceneObject(name, parent.Scene, active);
            child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
            return child;
        }
        var obj = new SceneObject(name, this, active);
        roots.Add(obj);
        MarkOrderDirty();
        if (IsLive && obj.ActiveInHierarchy) OnSubtreeActivated(obj);
        return obj;
    }

    /// <summary>The first active object with this name, depth-first from the roots.</summary>
    public SceneObject? Find(string name) => FirstActive(name, byTag: false);

    public SceneObject? FindWithTag(string tag) => FirstActive(tag, byTag: true);

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in roots) found.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return found;
    }

    /// <summary>Every object of the scene, depth-first from the roots in order.</summary>
    public List<SceneObject> AllObjects()
    {
        var all = new List<SceneObject>();
        foreach (var root in roots) root.CollectDepthFirst(all);
        return all;
    }

    internal int RootIndexOf(SceneObject obj) => roots.IndexOf(obj);

    internal void AddRoot(SceneObject obj)
    {
        roots.Add(obj);
        MarkOrderDirty();
    }

    internal void RemoveRoot(SceneObject obj)
    {
        roots.Remove(obj);
        MarkOrderDirty();
    }

    internal void MoveRoot(SceneObject obj, int index)
    {
        roots.Remove(obj);
        roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
        MarkOrderDirty();
    }

    /// <summary>A copy placed at the root of this scene.</summary>
    internal void AdoptRoot(SceneObject copy)
    {
        copy.SetSceneRecursive(this);
        copy.InitialiseActivityRecursive();
        roots.Add(copy);
        MarkOrderDirty();
        OnSubtreeEntered(copy);
    }

    internal void MarkOrderDirty() => orderDirty = true;

    internal void OnSubtreeEntered(SceneObject top)
    {
        MarkOrderDirty();
        if (IsLive && top.ActiveInHierarchy) OnSubtreeActivated(top);
    }

    internal void OnComponentAdded(Component component)
    {
        MarkOrderDirty();
        if (IsLive) SyncHooks(component);
    }

    internal void OnActivityChanged(List<SceneObject> changed)
    {
        if (!IsLive) return;
        foreach (var obj in changed) SyncAll(obj);
    }

    // The components the object had when the walk began, as a copy of the list would give, without making
    // one per object: a hook may add a component meanwhile, but nothing is removed until the destroys flush.
    private void ForEachComponent(SceneObject obj, Action<Scene, Component> action)
    {
        var components = obj.ComponentList;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++) action(this, components[i]);
    }

    private void SyncAll(SceneObject obj) => ForEachComponent(obj, static (scene, c) => scene.SyncHooks(c));

    private void DeactivateAll(SceneObject obj) => ForEachComponent(obj, static (scene, c) => scene.Deactivate(c));

    private void FinishAll(SceneObject obj) => ForEachComponent(obj, static (scene, c) => scene.Finish(c));

    /// <summary>Brings a component's hooks in line with its state: create once, then activated/deactivated on change.</summary>
    internal void SyncHooks(Component c)
    {
        if (!IsLive || c.IsDestroyed || c.DestroyQueued) return;
        var owner = c.Owner;
        if (!c.Created && owner.ActiveInHierarchy)
        {
            c.Created = true;
            Runtime.Call(c, static x => x.OnCreate());
            if (c.IsDestroyed) return;
        }

        var want = c.IsActiveAndEnabled;
        if (want && !c.HookActive)
        {
            c.HookActive = true;
            Runtime.Call(c, static x => x.OnActivated());
            if (c is Behaviour { Begun: false, BeginQueued: false } b)
            {
                b.BeginQueued = true;
                pendingBegins.Add(b);
            }
        }
        else if (!want && c.HookActive)
        {
            c.HookActive = false;
            if (c is Behaviour behaviour && !owner.ActiveInHierarchy) Runtime.Routines.StopAllOf(behaviour);
            Runtime.Call(c, static x => x.OnDeactivated());
        }
        else if (!owner.ActiveInHierarchy && c is Behaviour idle)
        {
            Runtime.Routines.StopAllOf(idle);
        }
    }

    internal void Start()
    {
        IsLive = true;
        foreach (var obj in AllObjects())
        {
            if (obj.ActiveInHierarchy) SyncAll(obj);
        }
    }

    internal void RunPendingBegins()
    {
        if (pendingBegins.Count == 0) return;
        (pendingBegins, beginBatch) = (beginBatch, pendingBegins);
        try
        {
            foreach (var b in beginBatch)
            {
                if (b.IsDestroyed) continue;
                if (!b.IsActiveAndEnabled)
                {
                    pendingBegins.Add(b);
                    continue;
                }
                b.BeginQueued = false;
                b.Begun = true;
                Runtime.Call(b, static x => ((Behaviour)x).OnBegin());
            }
        }
        finally
        {
            beginBatch.Clear();
        }
    }

    internal ReadOnlySpan<Behaviour> FrameOrder
    {
        get { RefreshOrder(); return frameOrder; }
    }

    internal ReadOnlySpan<Behaviour> StepOrder
    {
        get { RefreshOrder(); return stepOrder; }
    }

    internal void QueueDestroy(SceneObject obj)
    {
        if (obj.Scene != this) return;
        destroyObjects.Add(obj);
    }

    internal void QueueDestroy(Component component)
    {
        if (component.DestroyQueued) return;
        destroyComponents.Add(component);
    }

    internal bool HasPendingDestroys => destroyObjects.Count > 0 || destroyComponents.Count > 0;

    /// <summary>End of frame: deactivate, then destroy everything queued, children with their parents.</summary>
    internal void FlushDestroys()
    {
        while (HasPendingDestroys)
        {
            var components = destroyComponents.ToArray();
            destroyComponents.Clear();
            foreach (var c in components) DestroyComponentNow(c);

            var objects = destroyObjects.ToArray();
            destroyObjects.Clear();
            foreach (var obj in objects)
            {
                if (obj.IsDestroyed) continue;
                var subtree = destroyScratch;
                subtree.Clear();
                obj.CollectDepthFirst(subtree);
                foreach (var o in subtree) DeactivateAll(o);
                foreach (var o in subtree)
                {
                    FinishAll(o);
                    o.MarkDestroyed();
                }
                subtree.Clear();
                obj.DetachFromParent();
                MarkOrderDirty();
            }
        }
    }

    /// <summary>Unload: every live component is deactivated and destroyed; nothing of the scene runs after this.</summary>
    internal void Unload()
    {
        var all = AllObjects();
        foreach (var o in all) DeactivateAll(o);
        foreach (var o in all)
        {
            FinishAll(o);
            o.MarkDestroyed();
        }
        roots.Clear();
        pendingBegins.Clear();
        destroyObjects.Clear();
        destroyComponents.Clear();
        frameOrder = [];
        stepOrder = [];
        IsLive = false;
        IsUnloaded = true;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        Deactivate(c);
        Finish(c);
        c.Owner.RemoveDestroyedComponent(c);
        MarkOrderDirty();
    }

    private void Deactivate(Component c)
    {
        c.DestroyQueued = true;
        if (!c.HookActive) return;
        c.HookActive = false;
        Runtime.Call(c, static x => x.OnDeactivated());
    }

    private void Finish(Component c)
    {
        if (c.IsDestroyed) return;
        c.MarkDestroyed();
        if (c is Behaviour b) Runtime.ForgetBehaviour(b);
        if (c.Created) Runtime.Call(c, static x => x.OnDestroyed());
    }

    private void OnSubtreeActivated(SceneObject top)
    {
        var subtree = new List<SceneObject>();
        top.CollectDepthFirst(subtree);
        foreach (var obj in subtree)
        {
            if (obj.ActiveInHierarchy) SyncAll(obj);
        }
    }

    // Walked in place: the bot and the game look objects up every frame, so no list of all of them is made.
    private SceneObject? FirstActive(string value, bool byTag)
    {
        foreach (var root in roots)
        {
            if (FirstActiveUnder(root, value, byTag) is { } found) return found;
        }
        return null;
    }

    // An inactive object's children are inactive too, so its subtree is skipped.
    private static SceneObject? FirstActiveUnder(SceneObject obj, string value, bool byTag)
    {
        if (!obj.ActiveInHierarchy) return null;
        if ((byTag ? obj.Tag : obj.Name) == value) return obj;
        foreach (var child in obj.Transform.ChildList)
        {
            if (FirstActiveUnder(child.Owner, value, byTag) is { } found) return found;
        }
        return null;
    }

    private void RefreshOrder()
    {
        if (!orderDirty) return;
        orderDirty = false;
        var frame = new List<Behaviour>(frameOrder.Length);
        var step = new List<Behaviour>(stepOrder.Length);
        foreach (var obj in AllObjects())
        {
            foreach (var c in obj.ComponentList)
            {
                if (c is not Behaviour b || c.IsDestroyed) continue;
                if (HookTable.OverridesFrame(b)) frame.Add(b);
                if (HookTable.OverridesPhysicsStep(b)) step.Add(b);
            }
        }
        frameOrder = [.. frame];
        stepOrder = [.. step];
    }
}
