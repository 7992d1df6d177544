namespace Breakaway.Host.Animation;

/// <summary>
/// The immutable data of an animation controller: its states (the first is where an animator starts),
/// trigger and boolean parameters, and transitions, checked and indexed once by
/// <see cref="AnimationControllerBuilder"/>. Every animator made from one template shares it.
/// </summary>
public sealed class AnimationController
{
    private readonly AnimationState[] states;
    private readonly Dictionary<string, int> stateIndex;
    private readonly Dictionary<string, int> triggerIndex;
    private readonly Dictionary<string, int> boolIndex;
    private readonly CompiledTransition[] anyState;
    private readonly CompiledTransition[][] fromState;

    internal AnimationController(
        string name,
        AnimationState[] states,
        string[] triggers,
        (string Name, bool Default)[] bools,
        AnimationTransition[] transitions)
    {
        Name = name;
        this.states = states;
        Triggers = triggers;
        Transitions = transitions;
        BoolNames = [.. bools.Select(b => b.Name)];
        BoolDefaults = [.. bools.Select(b => b.Default)];
        stateIndex = Index(states.Select(s => s.Name));
        triggerIndex = Index(triggers);
        boolIndex = Index(BoolNames);
        var compiled = transitions.Select(Compile).ToArray();
        anyState = [.. compiled.Where(t => t.From < 0)];
        fromState = [.. states.Select((_, i) => compiled.Where(t => t.From == i).ToArray())];
    }

    public string Name { get; }
    public IReadOnlyList<AnimationState> States => states;
    public IReadOnlyList<string> Triggers { get; }
    public IReadOnlyList<string> BoolNames { get; }
    public IReadOnlyList<AnimationTransition> Transitions { get; }

    internal bool[] BoolDefaults { get; }

    public bool HasState(string name) => stateIndex.ContainsKey(name);

    internal AnimationState StateAt(int index) => states[index];

    internal int StateIndexOf(string name) => stateIndex.GetValueOrDefault(name, -1);

    internal int TriggerIndexOf(string name) => triggerIndex.GetValueOrDefault(name, -1);

    internal int BoolIndexOf(string name) => boolIndex.GetValueOrDefault(name, -1);

    /// <summary>Any-state transitions are looked at before the current state's own, each list in the order given.</summary>
    internal ReadOnlySpan<CompiledTransition> AnyStateTransitions => anyState;

    internal ReadOnlySpan<CompiledTransition> TransitionsFrom(int state) => fromState[state];

    private CompiledTransition Compile(AnimationTransition t) => new(
        t.From is null ? -1 : stateIndex[t.From],
        stateIndex[t.To],
        t.Trigger is null ? -1 : triggerIndex[t.Trigger],
        [.. t.When.Select(c => new CompiledCondition(boolIndex[c.Name], c.Value))],
        t.AfterClipEnds,
        t.Blend);

    private static Dictionary<string, int> Index(IEnumerable<string> names) =>
        names.Select((n, i) => (n, i)).ToDictionary(p => p.n, p => p.i, StringComparer.Ordinal);
}
