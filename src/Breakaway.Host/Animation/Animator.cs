using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Breakaway.Host.Objects;

namespace Breakaway.Host.Animation;

/// <summary>
/// An animation controller on a scene object: the single source of which pose it shows now.
/// It holds a shared <see cref="AnimationController"/> and its own playing state: the current state and its
/// time, trigger and boolean parameters, playback speed and an enabled flag. Each frame, after the tweens,
/// an active enabled animator advances its state's clip by scaled game time × <see cref="Speed"/>, fires the
/// clip events passed, takes at most one transition and writes the clip's keyframes onto its object and
/// named descendants. A disabled animator, or one on an inactive object, neither plays nor writes.
/// Unknown parameter or state names are data errors: logged once per name, otherwise ignored.
/// </summary>
public sealed class Animator : Component
{
    private const int MaxLoopPassesPerFrame = 64;
    private const string PathKind = "path";
    private const string EventKind = "event";

    private AnimationController? controller;
    private float speed = 1f;
    private int state = -1;
    private float time;
    private float eventCursor;
    private bool[] triggers = [];
    private bool[] bools = [];
    private int previous = -1;
    private float previousTime;
    private float blendElapsed;
    private float blendDuration;
    // Counts state entries: an event whose operation switches state stops the old clip's remaining events.
    private int entries;
    private SceneObject?[][]? bindings;

    /// <summary>Setting it starts over in the controller's first state with its parameter defaults.</summary>
    public AnimationController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            ResetPlayback();
        }
    }

    public bool Enabled { get; set; } = true;

    /// <summary>Playback speed; 0 holds the pose (transitions on triggers and booleans still switch state).</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    public string? CurrentStateName => state >= 0 ? controller!.StateAt(state).Name : null;

    public AnimationClip? CurrentClip => state >= 0 ? controller!.StateAt(state).Clip : null;

    /// <summary>Time in the current state over its clip's length: its integer part counts the passes played.</summary>
    public float NormalizedTime => state >= 0 ? time / controller!.StateAt(state).Clip.Length : 0f;

    public bool IsInTransition => previous >= 0;

    public AnimatorPose Pose
    {
        get
        {
            if (state < 0) return default;
            var clip = controller!.StateAt(state).Clip;
            if (previous < 0) return new AnimatorPose(clip, clip.PhaseAt(time), null, 0f, 1f);
            var old = controller.StateAt(previous).Clip;
            return new AnimatorPose(clip, clip.PhaseAt(time), old, old.PhaseAt(previousTime), blendElapsed / blendDuration);
        }
    }

    internal bool IsDriven => Enabled && IsActiveAndEnabled;

    /// <summary>Sets a trigger; it stays set until a transition it enables fires (consuming it) or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name)
    {
        var i = controller?.TriggerIndexOf(name) ?? -1;
        if (i < 0) Report("trigger", name);
        else triggers[i] = true;
    }

    public void ResetTrigger(string name)
    {
        var i = controller?.TriggerIndexOf(name) ?? -1;
        if (i < 0) Report("trigger", name);
        else triggers[i] = false;
    }

    public void SetBool(string name, bool value)
    {
        var i = controller?.BoolIndexOf(name) ?? -1;
        if (i < 0) Report("boolean", name);
        else bools[i] = value;
    }

    public bool GetBool(string name)
    {
        var i = controller?.BoolIndexOf(name) ?? -1;
        if (i >= 0) return bools[i];
        Report("boolean", name);
        return false;
    }

    /// <summary>Switches to the state at once, from its start; a state already playing carries on undisturbed.</summary>
    public void Play(string stateName)
    {
        var i = controller?.StateIndexOf(stateName) ?? -1;
        if (i < 0)
        {
            Report("state", stateName);
            return;
        }
        if (i == state) return;
        previous = -1;
        Enter(i);
    }

    /// <summary>Ends replay of recorded input. This controller never replays recordings, so there is nothing to end.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Game code stops playback on the animator it holds, like every other animator call; the component has no recording state to touch.")]
    public void StopPlayback()
    {
    }

    protected internal override void OnCreate() => Runtime.System<AnimationSystem>().Add(this);

    protected internal override void OnDestroyed() => Runtime.FindSystem<AnimationSystem>()?.Remove(this);

    protected internal override void OnCopied() => ResetPlayback();

    internal void Advance(float deltaTime)
    {
        if (state < 0) return;
        var step = deltaTime * speed;
        if (previous >= 0)
        {
            previousTime += step * controller!.StateAt(previous).Speed;
            blendElapsed += step;
            if (blendElapsed >= blendDuration) previous = -1;
        }
        var entered = entries;
        time += step * controller!.StateAt(state).Speed;
        FireEvents(entered);
        if (entries == entered) TakeTransition();
        if (Enabled && !IsDestroyed) WritePose();
    }

    private void FireEvents(int entered)
    {
        var clip = controller!.StateAt(state).Clip;
        var from = eventCursor;
        var to = time;
        eventCursor = to;
        var events = clip.EventSpan;
        if (events.Length == 0 || to <= from) return;
        if (!clip.Loop)
        {
            foreach (var e in events)
            {
                if (e.Time > from && e.Time <= to && !Fire(e, entered)) return;
            }
            return;
        }
        var length = clip.Length;
        var last = (int)MathF.Floor(to / length);
        var first = Math.Max(from < 0f ? 0 : (int)MathF.Floor(from / length), last - MaxLoopPassesPerFrame);
        for (var pass = first; pass <= last; pass++)
        {
            foreach (var e in events)
            {
                var at = pass * length + e.Time;
                if (at > from && at <= to && !Fire(e, entered)) return;
            }
        }
    }

    /// <summary>Calls the event's operation; false once it has moved the animator to another state (the old clip's events stop).</summary>
    private bool Fire(ClipEvent e, int entered)
    {
        try
        {
            Owner.Broadcast(e.Operation);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is { } inner)
        {
            Runtime.ReportHookError(this, inner);
        }
        catch (Exception error)
        {
            Runtime.ReportHookError(this, error);
        }
        return entries == entered && !IsDestroyed;
    }

    private void TakeTransition()
    {
        foreach (var t in controller!.AnyStateTransitions)
        {
            if (t.To == state && t.Trigger < 0) continue;
            if (Holds(t))
            {
                Take(t);
                return;
            }
        }
        foreach (var t in controller.TransitionsFrom(state))
        {
            if (Holds(t))
            {
                Take(t);
                return;
            }
        }
    }

    private bool Holds(in CompiledTransition t)
    {
        if (t.Trigger >= 0 && !triggers[t.Trigger]) return false;
        foreach (var c in t.When)
        {
            if (bools[c.Bool] != c.Value) return false;
        }
        return !t.AfterClipEnds || NormalizedTime >= 1f;
    }

    private void Take(in CompiledTransition t)
    {
        if (t.Trigger >= 0) triggers[t.Trigger] = false;
        if (t.Blend > 0f)
        {
            previous = state;
            previousTime = time;
            blendElapsed = 0f;
            blendDuration = t.Blend;
        }
        else
        {
            previous = -1;
        }
        Enter(t.To);
    }

    private void Enter(int next)
    {
        state = next;
        time = 0f;
        eventCursor = -1f;
        entries++;
    }

    private void WritePose()
    {
        bindings ??= Bind();
        if (previous >= 0)
        {
            WriteState(previous, previousTime, 1f);
            WriteState(state, time, blendElapsed / blendDuration);
        }
        else
        {
            WriteState(state, time, 1f);
        }
    }

    private void WriteState(int index, float playedTime, float weight)
    {
        var clip = controller!.StateAt(index).Clip;
        var at = clip.PhaseAt(playedTime) * clip.Length;
        var tracks = clip.TrackSpan;
        var targets = bindings![index];
        for (var k = 0; k < tracks.Length; k++)
        {
            if (targets[k] is { IsDestroyed: false } target) PoseWriter.Write(tracks[k], target, at, weight);
        }
    }

    /// <summary>Finds each track's object once; a path that names nothing is reported and its track skipped.</summary>
    private SceneObject?[][] Bind()
    {
        var states = controller!.States;
        var result = new SceneObject?[states.Count][];
        for (var s = 0; s < states.Count; s++)
        {
            var clip = states[s].Clip;
            var tracks = clip.TrackSpan;
            var targets = new SceneObject?[tracks.Length];
            for (var k = 0; k < tracks.Length; k++)
            {
                var path = tracks[k].Path;
                targets[k] = path.Length == 0 ? Owner : Owner.FindPath(path);
                if (targets[k] is null) Report(PathKind, path);
            }
            result[s] = targets;
            foreach (var e in clip.EventSpan)
            {
                if (!Owner.Components.Any(c => c is Behaviour && Broadcaster.Has(c.GetType(), e.Operation))) Report(EventKind, e.Operation);
            }
        }
        return result;
    }

    private void ResetPlayback()
    {
        state = controller is null ? -1 : 0;
        time = 0f;
        eventCursor = -1f;
        previous = -1;
        triggers = new bool[controller?.Triggers.Count ?? 0];
        bools = controller is null ? [] : [.. controller.BoolDefaults];
        bindings = null;
        entries++;
    }

    private void Report(string kind, string name)
    {
        if (Owner.Scene?.Runtime is not { } runtime) return;
        var controllerName = controller?.Name ?? "";
        runtime.System<AnimationSystem>().ReportOnce(controllerName, kind, name, () => kind switch
        {
            _ when controller is null => $"Animator on '{Owner.Name}' has no controller: {kind} \"{name}\" ignored",
            PathKind => $"Animator on '{Owner.Name}': controller \"{controllerName}\" animates \"{name}\", which is not below it",
            EventKind => $"Animator on '{Owner.Name}': controller \"{controllerName}\" calls \"{name}\", which no behaviour there has",
            _ => $"Animator on '{Owner.Name}': controller \"{controllerName}\" has no {kind} \"{name}\"",
        });
    }
}
