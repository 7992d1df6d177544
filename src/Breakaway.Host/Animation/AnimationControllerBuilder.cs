/*
 * Collects states, parameters and transitions in lists through chained calls that check nothing,
 * then validates them together in Build and hands copies to a new AnimationController. Because
 * checking waits until then, a transition may name a state or parameter that is added later. The
 * first problem found throws an InvalidOperationException carrying the controller's name, so later
 * ones show only after it is corrected.
 */
namespace Breakaway.Host.Animation;

/// <summary>
/// Puts a controller together and checks it whole at <see cref="Build"/>, so a misspelt state or parameter
/// fails the scene build with its name instead of silently never firing:
/// <code>
/// new AnimationControllerBuilder("Runner")
///     .Trigger("GameStart").Bool("Grounded", true)
///     .State("Idle", idle).State("Running", running).State("Jump", jump)
///     .Transition("Idle", "Running", trigger: "GameStart")
///     .Transition("Jump", "Running", afterClipEnds: true, blend: 0.15f)
///     .Build();
/// </code>
/// </summary>
public sealed class AnimationControllerBuilder(string name)
{
    private readonly List<AnimationState> states = [];
    private readonly List<string> triggers = [];
    private readonly List<(string Name, bool Default)> bools = [];
    private readonly List<AnimationTransition> transitions = [];

    public AnimationControllerBuilder Trigger(string trigger)
    {
        triggers.Add(trigger);
        return this;
    }

    public AnimationControllerBuilder Bool(string boolean, bool initial = false)
    {
        bools.Add((boolean, initial));
        return this;
    }

    /// <summary>Adds a state; the first one added is where animators start.</summary>
    public AnimationControllerBuilder State(string state, AnimationClip clip, float speed = 1f)
    {
        // The position in this list becomes the state's index in the controller, and an animator
        // resets to index 0.
        states.Add(new AnimationState(state, clip, speed));
        return this;
    }

    public AnimationControllerBuilder Transition(AnimationTransition transition)
    {
        // Order is priority: the animator takes the first transition that holds, trying the
        // any-state ones before those of the current state.
        transitions.Add(transition);
        return this;
    }

    public AnimationControllerBuilder Transition(
        string from, string to, string? trigger = null, IReadOnlyList<BoolCondition>? when = null, bool afterClipEnds = false, float blend = 0f) =>
        Transition(new AnimationTransition { From = from, To = to, Trigger = trigger, When = when ?? [], AfterClipEnds = afterClipEnds, Blend = blend });

    /// <summary>A transition taken from whichever state is playing (not into itself unless a trigger asks for it).</summary>
    public AnimationControllerBuilder FromAnyState(
        string to, string? trigger = null, IReadOnlyList<BoolCondition>? when = null, bool afterClipEnds = false, float blend = 0f) =>
        Transition(new AnimationTransition { From = null, To = to, Trigger = trigger, When = when ?? [], AfterClipEnds = afterClipEnds, Blend = blend });

    public AnimationController Build()
    {
        if (string.IsNullOrEmpty(name)) throw Error("needs a name");
        if (states.Count == 0) throw Error("has no states");
        Unique("state", states.Select(s => s.Name));
        // Triggers and booleans share one set of names, so a trigger "Jump" and a boolean "Jump"
        // are refused as a duplicate.
        Unique("parameter", triggers.Concat(bools.Select(b => b.Name)));
        foreach (var s in states)
        {
            if (string.IsNullOrEmpty(s.Name)) throw Error("has a state with no name");
            // Speed 0 is allowed and freezes the state's clip time, so an AfterClipEnds transition
            // out of it cannot fire. A negative speed would run that time backwards.
            if (!float.IsFinite(s.Speed) || s.Speed < 0f) throw Error($"gives state \"{s.Name}\" speed {s.Speed}");
        }
        var stateNames = states.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
        var boolNames = bools.Select(b => b.Name).ToHashSet(StringComparer.Ordinal);
        // Must come before the constructor, which looks names up by dictionary indexer and would
        // fail on an unknown one with a bare KeyNotFoundException.
        foreach (var t in transitions) Check(t, stateNames, boolNames);
        return new AnimationController(name, [.. states], [.. triggers], [.. bools], [.. transitions]);
    }

    private void Check(AnimationTransition t, HashSet<string> stateNames, HashSet<string> boolNames)
    {
        // Gives the errors below a readable subject, such as "the transition Idle → Running"; a
        // null From reads as "(any state)".
        var label = $"the transition {t.From ?? "(any state)"} → {t.To}";
        if (t.From is not null && !stateNames.Contains(t.From)) throw Error($"has {label} from an unknown state");
        if (!stateNames.Contains(t.To)) throw Error($"has {label} to an unknown state");
        if (t.Trigger is not null && !triggers.Contains(t.Trigger)) throw Error($"has {label} on an undeclared trigger \"{t.Trigger}\"");
        foreach (var c in t.When)
        {
            if (!boolNames.Contains(c.Name)) throw Error($"has {label} on an undeclared boolean \"{c.Name}\"");
        }
        // The animator treats a transition as holding unless some condition denies it, so one with
        // none would leave its state on the first update that looks at it.
        if (t.Trigger is null && t.When.Count == 0 && !t.AfterClipEnds) throw Error($"has {label} with no condition: it would fire every frame");
        // Blend 0 switches at once; an infinite blend would never reach its end, leaving the old
        // state fading forever.
        if (!float.IsFinite(t.Blend) || t.Blend < 0f) throw Error($"has {label} with blend {t.Blend}");
    }

    private void Unique(string what, IEnumerable<string> names)
    {
        // Ordinal comparison matches the controller's own indexes, so "Idle" and "idle" are two
        // different names.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var n in names)
        {
            if (!seen.Add(n)) throw Error($"declares the {what} \"{n}\" twice");
        }
    }

    private InvalidOperationException Error(string problem) => new($"Animation controller \"{name}\" {problem}.");
}
