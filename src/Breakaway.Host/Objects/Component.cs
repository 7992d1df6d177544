using Breakaway.Host.Loop;
using Breakaway.Host.Scenes;

namespace Breakaway.Host.Objects;

/// <summary>
/// Anything attached to a scene object. Runtime components (bodies, colliders, renderers) and game
/// behaviours share these lifecycle hooks; the runtime calls them, in scene order:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the object first becomes active in a live scene.</item>
/// <item><see cref="OnActivated"/> / <see cref="OnDeactivated"/> at each change of effective activity
/// (and <see cref="OnDeactivated"/> before destruction).</item>
/// <item><see cref="OnDestroyed"/> once, at the end of the frame the object or component was destroyed.</item>
/// </list>
/// Template objects (not in a scene) receive no hooks.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => Owner.Transform;
    public bool IsDestroyed { get; private set; }

    /// <summary>The runtime of the scene this component lives in (templates have none).</summary>
    public Runtime Runtime => Owner.Scene?.Runtime ?? throw new InvalidOperationException($"'{Owner.Name}' is not in a running scene.");

    /// <summary>True while the object is active in the hierarchy (and, for behaviours, enabled).</summary>
    public virtual bool IsActiveAndEnabled => owner is { ActiveInHierarchy: true } && !IsDestroyed;

    internal bool Created { get; set; }
    // True between OnActivated and OnDeactivated: the hooks' view of "active and enabled".
    internal bool HookActive;
    internal bool DestroyQueued { get; set; }

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnActivated() { }
    protected internal virtual void OnDeactivated() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>Called on a fresh copy after its fields were copied and remapped; reset per-instance runtime state here.</summary>
    protected internal virtual void OnCopied() { }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    internal void Attach(SceneObject target) => owner = target;

    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.IsDestroyed = false;
        copy.Created = false;
        copy.HookActive = false;
        copy.DestroyQueued = false;
        copy.ResetCopiedState();
        return copy;
    }

    internal virtual void ResetCopiedState() { }

    internal void MarkDestroyed() => IsDestroyed = true;

    public override string ToString() => $"{GetType().Name} on '{owner?.Name}'";
}
