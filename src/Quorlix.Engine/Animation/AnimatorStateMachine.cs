namespace Quorlix.Engine;

/// <summary>
/// The graph an animator runs, built in code: parameters, named states with the clip each plays, the
/// default state, and transitions from a state or from any state. One graph is shared by every
/// animator that uses it; build it once, before the first animator plays it.
/// </summary>
public sealed class AnimatorStateMachine
{
    public readonly string name;
    readonly List<AnimatorControllerParameter> parameters = new();
    readonly Dictionary<string, int> parameterIndex = new();
    readonly List<AnimatorState> states = new();
    readonly Dictionary<string, int> stateIndex = new();
    internal AnimatorStateTransition[] anyStateTransitions = [];
    readonly HashSet<(string, string)> reportedUnknown = new();

    /// <summary>Bumped by every addition to the graph (a parameter, state, transition or condition), so animators know to look again.</summary>
    internal int shape;

    public AnimatorStateMachine(string name) { this.name = name; }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => anyStateTransitions;

    // Direct reads for the per-frame work (no interface call for every animator every frame).
    internal AnimatorState StateAt(int index) => states[index];
    internal int StateCount => states.Count;
    internal int ParameterCount => parameters.Count;

    /// <summary>The state an animator starts in (the first one added unless set).</summary>
    public int defaultState { get; private set; }
    public AnimatorState? DefaultState => states.Count > 0 ? states[defaultState] : null;

    public AnimatorStateMachine AddFloat(string parameter, float initial = 0f) => AddParameter(new(parameter, AnimatorControllerParameterType.Float, defaultFloat: initial));
    public AnimatorStateMachine AddInt(string parameter, int initial = 0) => AddParameter(new(parameter, AnimatorControllerParameterType.Int, defaultInt: initial));
    public AnimatorStateMachine AddBool(string parameter, bool initial = false) => AddParameter(new(parameter, AnimatorControllerParameterType.Bool, defaultBool: initial));
    public AnimatorStateMachine AddTrigger(string parameter) => AddParameter(new(parameter, AnimatorControllerParameterType.Trigger));

    public AnimatorStateMachine AddParameter(AnimatorControllerParameter p)
    {
        if (!parameterIndex.TryAdd(p.name, parameters.Count)) throw new ArgumentException($"parameter '{p.name}' is already in {name}");
        parameters.Add(p);
        shape++;
        return this;
    }

    /// <summary>Adds a state playing the clip <paramref name="motion"/> (the state's own name when left out).</summary>
    public AnimatorState AddState(string stateName, string? motion = null)
    {
        if (stateIndex.ContainsKey(stateName)) throw new ArgumentException($"state '{stateName}' is already in {name}");
        var s = new AnimatorState(this, states.Count, stateName, motion ?? stateName);
        stateIndex[stateName] = s.index;
        states.Add(s);
        shape++;
        return s;
    }

    public AnimatorStateMachine SetDefault(string stateName)
    {
        defaultState = RequireState(stateName);
        return this;
    }

    public AnimatorStateTransition AddTransition(string from, string to, float duration = 0.1f)
    {
        var t = new AnimatorStateTransition(this, RequireState(to), duration);
        states[RequireState(from)].Add(t);
        shape++;
        return t;
    }

    public AnimatorStateTransition AddAnyStateTransition(string to, float duration = 0.1f)
    {
        var t = new AnimatorStateTransition(this, RequireState(to), duration);
        anyStateTransitions = [.. anyStateTransitions, t];
        shape++;
        return t;
    }

    /// <summary>A state by name; a layer-qualified name ("Base Layer.Idle") finds the state after the last dot.</summary>
    public int FindState(string stateName)
    {
        if (stateIndex.TryGetValue(stateName, out var i)) return i;
        int dot = stateName.LastIndexOf('.');
        if (dot < 0) return -1;
        var lookup = stateIndex.GetAlternateLookup<ReadOnlySpan<char>>();
        return lookup.TryGetValue(stateName.AsSpan(dot + 1), out i) ? i : -1;
    }
    public int FindParameter(string parameter) => parameterIndex.TryGetValue(parameter, out var i) ? i : -1;

    bool[] exitTimed = [];
    int exitTimedShape = -1;

    /// <summary>Whether a way out of <paramref name="state"/> (its own transitions or those from any state) waits on an exit time.</summary>
    internal bool HasExitTimeFrom(int state)
    {
        if (exitTimedShape != shape) FindExitTimed();
        return exitTimed[state];
    }

    void FindExitTimed()
    {
        bool fromAny = anyStateTransitions.Any(t => t.hasExitTime);
        exitTimed = new bool[states.Count];
        for (int i = 0; i < states.Count; i++)
            exitTimed[i] = fromAny || states[i].transitions.Any(t => t.hasExitTime);
        exitTimedShape = shape;
    }

    int RequireState(string stateName)
    {
        int i = FindState(stateName);
        return i >= 0 ? i : throw new ArgumentException($"no state '{stateName}' in {name}");
    }

    internal int RequireParameter(string parameter, AnimatorControllerParameterType? type)
    {
        int i = FindParameter(parameter);
        if (i < 0) throw new ArgumentException($"no parameter '{parameter}' in {name}");
        if (type != null && parameters[i].type != type) throw new ArgumentException($"parameter '{parameter}' is {parameters[i].type}, not {type}");
        return i;
    }

    /// <summary>Warns about a name the game used that the graph lacks, once per name so a per-frame call does not flood the log.</summary>
    internal void ReportUnknown(string what, string key)
    {
        if (reportedUnknown.Add((what, key))) Log.Warning($"animator {name}: {what} '{key}' does not exist");
    }
}
