namespace Hearthwick.Platform;

/// <summary>
/// The content behind an animator: named parameters, states with clips, and transitions between
/// them. The first state added is where an animator starts. Built once with the fluent calls and
/// shared; it is checked and frozen when an animator first uses it, and a transition naming an
/// unknown state or parameter fails loudly then, as a setup fault.
/// </summary>
public sealed class AnimatorController(string name)
{
    private readonly List<AnimatorParameter> parameters = [];
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> transitions = [];
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> stateIndex = new(StringComparer.Ordinal);
    private CompiledTransition[][]? fromState;
    private CompiledTransition[]? fromAny;

    public string Name { get; } = name;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public bool IsReadOnly => fromState is not null;

    public AnimatorController Bool(string parameter, bool initial = false) => Parameter(parameter, AnimatorParameterType.Bool, initial ? 1f : 0f);

    public AnimatorController Float(string parameter, float initial = 0f) => Parameter(parameter, AnimatorParameterType.Float, initial);

    public AnimatorController Int(string parameter, int initial = 0) => Parameter(parameter, AnimatorParameterType.Int, initial);

    public AnimatorController Trigger(string parameter) => Parameter(parameter, AnimatorParameterType.Trigger, 0f);

    public AnimatorController State(string state, AnimationClip? clip = null, float speed = 1f)
    {
        Writable();
        if (!stateIndex.TryAdd(state, states.Count))
            throw new ArgumentException($"Controller '{Name}' already has a state '{state}'.", nameof(state));
        states.Add(new AnimatorState(state, clip, speed));
        return this;
    }

    /// <summary>A transition from a state; null as the source means from any state.</summary>
    public AnimatorController Transition(string? from, string to, float? exitTime, params AnimatorCondition[] conditions) =>
        Add(new AnimatorTransition(from, to, exitTime, conditions));

    /// <summary>A transition taken as soon as the conditions hold, from any state.</summary>
    public AnimatorController FromAny(string to, params AnimatorCondition[] conditions) =>
        Add(new AnimatorTransition(null, to, null, conditions));

    public AnimatorController Add(AnimatorTransition transition)
    {
        Writable();
        transitions.Add(transition);
        return this;
    }

    internal int ParameterIndex(string parameter) => parameterIndex.TryGetValue(parameter, out var i) ? i : -1;

    internal int StateIndex(string state) => stateIndex.TryGetValue(state, out var i) ? i : -1;

    internal ReadOnlySpan<CompiledTransition> TransitionsFrom(int state) => fromState![state];

    internal ReadOnlySpan<CompiledTransition> TransitionsFromAny => fromAny!;

    /// <summary>Checks the graph and fixes it, so animators look states and parameters up by index.</summary>
    internal void Compile()
    {
        if (Volatile.Read(ref fromState) is not null)
            return;
        // Content controllers are shared by games that may run on other threads.
        lock (transitions)
        {
            if (fromState is null)
                CompileNow();
        }
    }

    private void CompileNow()
    {
        if (states.Count == 0)
            throw new InvalidOperationException($"Controller '{Name}' has no states.");
        var lists = new List<CompiledTransition>[states.Count];
        for (var i = 0; i < lists.Length; i++)
            lists[i] = [];
        var any = new List<CompiledTransition>();
        foreach (var t in transitions)
        {
            var to = StateOrFail(t.To);
            var tests = new CompiledCondition[t.Conditions.Length];
            for (var c = 0; c < tests.Length; c++)
            {
                var index = ParameterIndex(t.Conditions[c].Parameter);
                if (index < 0)
                    throw new InvalidOperationException($"Controller '{Name}': a transition to '{t.To}' tests '{t.Conditions[c].Parameter}', which is no parameter.");
                tests[c] = new CompiledCondition(index, t.Conditions[c], parameters[index].Type == AnimatorParameterType.Trigger);
            }

            var compiled = new CompiledTransition(to, t.ExitTime, tests, t.CanTransitionToSelf);
            if (t.From is null)
                any.Add(compiled);
            else
                lists[StateOrFail(t.From)].Add(compiled);
        }

        fromAny = [.. any];
        var built = new CompiledTransition[states.Count][];
        for (var i = 0; i < built.Length; i++)
            built[i] = [.. lists[i]];
        Volatile.Write(ref fromState, built);
    }

    private AnimatorController Parameter(string parameter, AnimatorParameterType type, float initial)
    {
        Writable();
        if (!parameterIndex.TryAdd(parameter, parameters.Count))
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{parameter}'.", nameof(parameter));
        parameters.Add(new AnimatorParameter(parameter, type, initial));
        return this;
    }

    private int StateOrFail(string state)
    {
        var index = StateIndex(state);
        return index >= 0 ? index : throw new InvalidOperationException($"Controller '{Name}' has a transition naming '{state}', which is no state.");
    }

    private void Writable()
    {
        if (fromState is not null)
            throw new InvalidOperationException($"Controller '{Name}' is in use and shared; build a new one instead of changing it.");
    }
}
