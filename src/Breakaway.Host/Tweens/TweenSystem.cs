using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.Host.Tweens;

/// <summary>
/// Advances every running tween once per frame, after the delayed calls, in the order they were made.
/// A tween made during this pass (from a completion callback, or a routine waiting for a tween) first moves next frame.
/// Value tweens that no object owns are made here; the rest through <see cref="Tween"/>'s factories.
/// </summary>
public sealed class TweenSystem : RuntimeSystem
{
    private readonly List<Tween> tweens = [];

    public override int Order => SystemOrder.Tweens;

    /// <summary>Tweens still running, paused or waiting out a delay.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in tweens)
            {
                if (t.IsActive) n++;
            }
            return n;
        }
    }

    /// <summary>A value reached through a state object; <paramref name="owner"/>, if any, ends it and answers to per-target control.</summary>
    public Tween To<TState>(TState state, Func<TState, float> get, Action<TState, float> set, float to, float duration, SceneObject? owner = null) =>
        Add(new ValueTween<TState, float, Lerps.Float>(state, get, set, to, duration, owner));

    public Tween To<TState>(TState state, Func<TState, Vector2> get, Action<TState, Vector2> set, Vector2 to, float duration, SceneObject? owner = null) =>
        Add(new ValueTween<TState, Vector2, Lerps.Vector2>(state, get, set, to, duration, owner));

    public Tween To<TState>(TState state, Func<TState, Vector3> get, Action<TState, Vector3> set, Vector3 to, float duration, SceneObject? owner = null) =>
        Add(new ValueTween<TState, Vector3, Lerps.Vector3>(state, get, set, to, duration, owner));

    public Tween To<TState>(TState state, Func<TState, Colour> get, Action<TState, Colour> set, Colour to, float duration, SceneObject? owner = null) =>
        Add(new ValueTween<TState, Colour, Lerps.Colour>(state, get, set, to, duration, owner));

    /// <summary>A value reached through plain delegates (closures allowed; the state form avoids their allocation).</summary>
    public Tween To(Func<float> get, Action<float> set, float to, float duration, SceneObject? owner = null) =>
        To((get, set), static s => s.get(), static (s, v) => s.set(v), to, duration, owner);

    public Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration, SceneObject? owner = null) =>
        To((get, set), static s => s.get(), static (s, v) => s.set(v), to, duration, owner);

    public Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, SceneObject? owner = null) =>
        To((get, set), static s => s.get(), static (s, v) => s.set(v), to, duration, owner);

    public Tween To(Func<Colour> get, Action<Colour> set, Colour to, float duration, SceneObject? owner = null) =>
        To((get, set), static s => s.get(), static (s, v) => s.set(v), to, duration, owner);

    public int Pause(SceneObject target) => ForEachOf(target, static t => t.Pause());

    public int Play(SceneObject target) => ForEachOf(target, static t => t.Play());

    public int SmoothRewind(SceneObject target) => ForEachOf(target, static t => t.SmoothRewind());

    public int Kill(SceneObject target) => ForEachOf(target, static t => t.Kill());

    public bool IsTweening(SceneObject target)
    {
        foreach (var t in tweens)
        {
            if (t.IsActive && t.Target == target) return true;
        }
        return false;
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tween.System = this;
        tweens.Add(tween);
        return tween;
    }

    protected internal override void LateFrame()
    {
        var scaled = Runtime.Time.DeltaTime;
        var unscaled = Runtime.Time.UnscaledDeltaTime;
        var count = tweens.Count;
        var ended = false;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.Target is { IsDestroyed: true }) tween.Kill();
            if (tween.Advance(scaled, unscaled)) Complete(tween);
            ended |= !tween.IsActive;
        }
        if (ended) tweens.RemoveAll(static t => !t.IsActive);
    }

    protected internal override void SceneUnloaded(Scene scene)
    {
        foreach (var t in tweens) t.Kill();
        tweens.Clear();
    }

    private void Complete(Tween tween)
    {
        if (tween.TakeCallback() is { } callback)
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Runtime.ReportError($"the completion of {tween}", e);
            }
        }
        Runtime.Routines.TweenCompleted(tween);
    }

    private int ForEachOf(SceneObject target, Action<Tween> action)
    {
        var n = 0;
        foreach (var t in tweens)
        {
            if (!t.IsActive || t.Target != target) continue;
            action(t);
            n++;
        }
        return n;
    }
}
