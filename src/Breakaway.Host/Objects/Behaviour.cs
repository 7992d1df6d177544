using System.Numerics;
using Breakaway.Host.Input;
using Breakaway.Host.Loop;
using Breakaway.Host.Services;
using Breakaway.Host.Timing;

namespace Breakaway.Host.Objects;

/// <summary>
/// Game logic attached to a scene object. Frame order, once per rendered frame:
/// input → pointer routing (<see cref="OnPress"/>/<see cref="OnRelease"/>) → pending <see cref="OnBegin"/>s →
/// fixed steps (<see cref="OnPhysicsStep"/>, then physics and its zone/contact hooks) → pending <see cref="OnBegin"/>s →
/// <see cref="OnFrame"/> → timed routines → delayed calls → tweens → animation → end of frame
/// (destructions, then a requested scene change).
/// Within a phase behaviours run in scene order: roots in order, depth-first, components in order.
/// Delayed calls and routines belong to their behaviour and end when it is destroyed; routines also
/// end when the object is deactivated, delayed calls do not.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    /// <summary>A disabled behaviour gets no frame, step or begin hooks; toggling it raises activated/deactivated.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Owner.OnBehaviourEnabledChanged(this);
        }
    }

    public override bool IsActiveAndEnabled => enabled && base.IsActiveAndEnabled;

    internal bool Begun { get; set; }
    internal bool BeginQueued { get; set; }

    /// <summary>Begun, active and enabled: what the frame and step loops test.</summary>
    internal bool Runnable => HookActive && Begun;

    protected internal virtual void OnBegin() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnZoneEnter(Component other) { }
    protected internal virtual void OnZoneStay(Component other) { }
    protected internal virtual void OnZoneExit(Component other) { }
    protected internal virtual void OnContact(Contact contact) { }
    protected internal virtual void OnPress() { }
    protected internal virtual void OnRelease() { }

    protected GameTime Time => Runtime.Time;
    protected GameRandom Random => Runtime.Random;
    protected Log Log => Runtime.Log;
    protected InputState Input => Runtime.Input;

    /// <summary>Runs <paramref name="call"/> after <paramref name="seconds"/> of game time, even if the object is inactive by then.</summary>
    protected DelayedCall Invoke(Action call, float seconds) => Runtime.DelayedCalls.Add(this, call, seconds, unscaled: false);

    /// <summary>Like <see cref="Invoke"/> but counted in real time, so it fires while the time scale is 0.</summary>
    protected DelayedCall InvokeRealtime(Action call, float seconds) => Runtime.DelayedCalls.Add(this, call, seconds, unscaled: true);

    protected void CancelInvoke(Action call) => Runtime.DelayedCalls.Cancel(this, call);

    /// <summary>Runs the routine up to its first wait now; it ends when it finishes, is stopped, or the object deactivates.</summary>
    protected Routine StartRoutine(IEnumerator<Wait> routine) => Runtime.Routines.Start(this, routine);

    protected static void StopRoutine(Routine? routine) => routine?.Stop();

    protected SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Instantiate(template, position, rotation, parent);

    protected SceneObject Instantiate(SceneObject template, Transform? parent = null) => Runtime.Instantiate(template, parent);

    protected static void Destroy(SceneObject? target) => target?.Destroy();

    internal override void ResetCopiedState()
    {
        Begun = false;
        BeginQueued = false;
    }
}
