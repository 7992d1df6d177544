using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;

namespace Breakaway.Host.Tweens;

public abstract partial class Tween
{
    /// <summary>World position, all axes.</summary>
    public static Tween Move(SceneObject target, Vector3 to, float duration) =>
        Start(target, new PositionTween(target, to, local: false, duration));

    /// <summary>World x alone; the other axes stay free for other code and tweens.</summary>
    public static Tween MoveX(SceneObject target, float to, float duration) => Start(target, new AxisTween(target, 0, to, duration));

    public static Tween MoveY(SceneObject target, float to, float duration) => Start(target, new AxisTween(target, 1, to, duration));

    public static Tween MoveZ(SceneObject target, float to, float duration) => Start(target, new AxisTween(target, 2, to, duration));

    /// <summary>Position relative to the parent.</summary>
    public static Tween LocalMove(SceneObject target, Vector3 to, float duration) =>
        Start(target, new PositionTween(target, to, local: true, duration));

    /// <summary>World rotation to Euler angles in degrees, turning the shorter way.</summary>
    public static Tween Rotate(SceneObject target, Vector3 eulerDegrees, float duration) =>
        Start(target, new RotationTween(target, EulerAngles.ToQuaternion(eulerDegrees), local: false, duration));

    /// <summary>Rotation relative to the parent to Euler angles in degrees, turning the shorter way.</summary>
    public static Tween LocalRotate(SceneObject target, Vector3 eulerDegrees, float duration) =>
        Start(target, new RotationTween(target, EulerAngles.ToQuaternion(eulerDegrees), local: true, duration));

    /// <summary>Local scale.</summary>
    public static Tween Scale(SceneObject target, Vector3 to, float duration) => Start(target, new ScaleTween(target, to, duration));

    public static Tween Scale(SceneObject target, float uniform, float duration) => Scale(target, new Vector3(uniform), duration);

    /// <summary>The time scale of another tween (speeding it up, slowing it, or holding it at 0). Ends with that tween's target.</summary>
    public static Tween TimeScaleOf(Tween tween, float to, float duration)
    {
        var system = tween.System ?? throw new InvalidOperationException($"{tween} is not running in a scene.");
        return system.Add(new TimeScaleTween(tween, to, duration));
    }

    /// <summary>
    /// A value read and written through a component (a UI element's size, colour or alpha…), owned by the
    /// component's object. Static lambdas keep it free of captures:
    /// <c>Tween.To(image, static i => i.Alpha, static (i, a) => i.Alpha = a, 0f, 0.3f)</c>.
    /// </summary>
    public static Tween To<TState>(TState state, Func<TState, float> get, Action<TState, float> set, float to, float duration)
        where TState : Component => SystemOf(state.Owner).To(state, get, set, to, duration, state.Owner);

    public static Tween To<TState>(TState state, Func<TState, Vector2> get, Action<TState, Vector2> set, Vector2 to, float duration)
        where TState : Component => SystemOf(state.Owner).To(state, get, set, to, duration, state.Owner);

    public static Tween To<TState>(TState state, Func<TState, Vector3> get, Action<TState, Vector3> set, Vector3 to, float duration)
        where TState : Component => SystemOf(state.Owner).To(state, get, set, to, duration, state.Owner);

    public static Tween To<TState>(TState state, Func<TState, Colour> get, Action<TState, Colour> set, Colour to, float duration)
        where TState : Component => SystemOf(state.Owner).To(state, get, set, to, duration, state.Owner);

    /// <summary>Pauses every tween of <paramref name="target"/>; returns how many.</summary>
    public static int Pause(SceneObject target) => SystemIfAny(target)?.Pause(target) ?? 0;

    /// <summary>Plays forward every paused or rewinding tween of <paramref name="target"/>.</summary>
    public static int Play(SceneObject target) => SystemIfAny(target)?.Play(target) ?? 0;

    /// <summary>Runs every tween of <paramref name="target"/> back to its start values over the time it has played.</summary>
    public static int SmoothRewind(SceneObject target) => SystemIfAny(target)?.SmoothRewind(target) ?? 0;

    /// <summary>Ends every tween of <paramref name="target"/> where it stands, without completion callbacks.</summary>
    public static int Kill(SceneObject target) => SystemIfAny(target)?.Kill(target) ?? 0;

    public static bool IsTweening(SceneObject target) => SystemIfAny(target)?.IsTweening(target) ?? false;

    private static Tween Start(SceneObject target, Tween tween) => SystemOf(target).Add(tween);

    private static TweenSystem SystemOf(SceneObject target) =>
        (target.Scene ?? throw new InvalidOperationException($"'{target.Name}' is not in a scene: only live objects can be tweened."))
        .Runtime.System<TweenSystem>();

    private static TweenSystem? SystemIfAny(SceneObject target) => target.Scene?.Runtime.FindSystem<TweenSystem>();
}
