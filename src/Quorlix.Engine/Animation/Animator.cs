namespace Quorlix.Engine;

/// <summary>
/// Runs a state machine on this object and poses the <see cref="Rig"/> below it every frame. The game
/// drives it with named triggers, bools, ints and floats, or jumps with <see cref="Play"/> and
/// <see cref="CrossFade"/>. Clips come from the controller's animation set, which can be swapped for
/// another (a new skin) without losing the state. Clip events call the parameterless method of the
/// same name on this object's behaviours. Steady play allocates nothing.
/// </summary>
public sealed class Animator : Behaviour
{
    RuntimeAnimatorController? controller;
    AnimatorStateMachine? graph;
    AnimationSet? set;
    int setVersion = -1;
    AnimationClip?[] clips = Array.Empty<AnimationClip?>();
    readonly AnimatorParameters parameters = new();
    readonly AnimationEventReceivers receivers = new();
    AnimatorPose? pose;
    StatePlayback current = StatePlayback.None, next = StatePlayback.None;
    float fadeElapsed, fadeDuration;
    /// <summary>Bumped on every state change, so a change made by an event callback ends the pass that raised it.</summary>
    int changes;
    /// <summary>
    /// What the last look at the transitions saw when it found none to take (state changes, parameter writes,
    /// graph shape). While all three are the same, a transition can only fire by reaching its exit time, so only
    /// those with one are looked at: most animators of a crowd go frames on end without a parameter changing.
    /// </summary>
    int settledChanges = -1, settledWrites = -1, settledShape = -1;
    bool resetOnEnable, warnedNoController;
    Rig? rigValue;
    int rigSearchFrame = NeverSearched;
    const int NeverSearched = -1000;
    internal int systemSlot = -1;

    /// <summary>Playback speed of the whole animator (1 = normal, 0 = frozen).</summary>
    public float speed = 1f;
    public AnimatorUpdateMode updateMode;
    /// <summary>Kept for scene values: clips never move the figure's root here, movement is the game's.</summary>
    public bool applyRootMotion;
    /// <summary>Keep state and time while disabled or inactive; otherwise re-enabling starts from the default state. Parameters are always kept.</summary>
    public bool keepAnimatorStateOnDisable;
    /// <summary>Raised for every clip event, before the object's methods of that name.</summary>
    public event Action<AnimationEvent>? eventFired;

    /// <summary>The state machine and clips. Assigning a controller with the same state machine keeps state, time and parameters.</summary>
    public RuntimeAnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            if (ReferenceEquals(value, controller)) return;
            controller = value;
            var newGraph = value?.stateMachine;
            if (!ReferenceEquals(newGraph, graph))
            {
                graph = newGraph;
                current = next = StatePlayback.None;
                if (graph != null) parameters.Reset(graph);
                changes++;
            }
            SwapSet(value?.animationSet);
        }
    }

    /// <summary>The clips the states play. Swapping keeps the current state and its normalised time.</summary>
    public AnimationSet? animationSet
    {
        get => set;
        set => SwapSet(value);
    }

    public bool hasController => graph != null && graph.StateCount > 0;

    /// <summary>The rig being posed: the first one on this object or below, unless set.</summary>
    public Rig? rig
    {
        get => rigValue ? rigValue : null;
        set { rigValue = value; rigSearchFrame = NeverSearched; }
    }

    // ---- parameters ----

    public void SetTrigger(string parameter) => SetFlag(parameter, 1, AnimatorControllerParameterType.Trigger);
    public void ResetTrigger(string parameter) => SetFlag(parameter, 0, AnimatorControllerParameterType.Trigger);
    public void SetBool(string parameter, bool value) => SetFlag(parameter, value ? 1 : 0, AnimatorControllerParameterType.Bool);
    public bool GetBool(string parameter) { int i = Lookup(parameter, AnimatorControllerParameterType.Bool); return i >= 0 && parameters.ints[i] != 0; }
    public void SetInteger(string parameter, int value) { int i = Lookup(parameter, AnimatorControllerParameterType.Int); if (i >= 0) parameters.SetInt(i, value); }
    public int GetInteger(string parameter) { int i = Lookup(parameter, AnimatorControllerParameterType.Int); return i >= 0 ? parameters.ints[i] : 0; }
    public void SetFloat(string parameter, float value) { int i = Lookup(parameter, AnimatorControllerParameterType.Float); if (i >= 0) parameters.SetFloat(i, value); }
    /// <summary>Moves a float towards <paramref name="value"/>, closing most of the gap over <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string parameter, float value, float dampTime, float deltaTime)
    {
        int i = Lookup(parameter, AnimatorControllerParameterType.Float);
        if (i < 0) return;
        float k = dampTime <= 0f ? 1f : 1f - MathF.Exp(-3f * deltaTime / dampTime);
        parameters.SetFloat(i, parameters.floats[i] + (value - parameters.floats[i]) * k);
    }
    public float GetFloat(string parameter) { int i = Lookup(parameter, AnimatorControllerParameterType.Float); return i >= 0 ? parameters.floats[i] : 0f; }
    public bool HasParameter(string parameter) => graph != null && graph.FindParameter(parameter) >= 0;
    /// <summary>Whether a trigger is set and not yet used by a transition.</summary>
    public bool IsTriggerSet(string parameter) { int i = Lookup(parameter, AnimatorControllerParameterType.Trigger); return i >= 0 && parameters.ints[i] != 0; }

    void SetFlag(string parameter, int value, AnimatorControllerParameterType type)
    {
        int i = Lookup(parameter, type);
        if (i >= 0) parameters.SetInt(i, value);
    }

    int Lookup(string parameter, AnimatorControllerParameterType type)
    {
        if (graph == null) { WarnNoController(); return -1; }
        EnsureShape();
        int i = graph.FindParameter(parameter);
        if (i < 0) { graph.ReportUnknown("parameter", parameter); return -1; }
        if (graph.Parameters[i].type != type) { graph.ReportUnknown($"{type} parameter", parameter); return -1; }
        return i;
    }

    // ---- states ----

    /// <summary>Jumps to <paramref name="stateName"/> now, at <paramref name="normalizedTime"/> of its clip, ending any cross-fade.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        int s = FindStateOrReport(stateName);
        if (s < 0) return;
        next = StatePlayback.None;
        current = Enter(s, normalizedTime);
        changes++;
    }

    /// <summary>Blends to <paramref name="stateName"/> over a fraction of the current state's clip length.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0f)
    {
        float len = current.IsNone ? 1f : LengthOf(current.state);
        CrossFadeInFixedTime(stateName, normalizedTransitionDuration * len, layer, normalizedTimeOffset);
    }

    /// <summary>Blends to <paramref name="stateName"/> over <paramref name="seconds"/>; a fade already under way to that state goes on.</summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float normalizedTimeOffset = 0f)
    {
        int s = FindStateOrReport(stateName);
        if (s < 0) return;
        if (!next.IsNone && next.state == s) return;
        EnsureStarted();
        StartFade(s, seconds, normalizedTimeOffset);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        if (hasController) { EnsureShape(); EnsureStarted(); }
        return Info(current);
    }

    /// <summary>The state being faded to, or an empty info when no fade is under way.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer = 0) => Info(next);
    public bool IsInTransition(int layer = 0) => !next.IsNone;

    /// <summary>Back to the default state with a fresh search for the rig (after the model under the animator changed).</summary>
    public void Rebind()
    {
        rigValue = null;
        rigSearchFrame = NeverSearched;
        current = next = StatePlayback.None;
        changes++;
    }

    // ---- per frame ----

    /// <summary>Moves the state machine on by <paramref name="deltaTime"/> seconds and poses the rig. The host calls it once a frame.</summary>
    public void Advance(float deltaTime)
    {
        if (!hasController) return;
        EnsureShape();
        EnsureStarted();
        float step = deltaTime * speed;
        int version = changes;

        float beforeN = Normalized(current);
        if (!AdvanceState(ref current, step, version)) return;
        float afterN = Normalized(current);

        if (!next.IsNone)
        {
            if (!AdvanceState(ref next, step, version)) return;
            fadeElapsed += MathF.Abs(step);
            if (fadeElapsed >= fadeDuration)
            {
                current = next;
                next = StatePlayback.None;
            }
        }
        else TryTransitions(beforeN, afterN);

        ApplyPose();
    }

    protected override void OnEnable()
    {
        gameObject.world.Animators.Add(this);
        if (!resetOnEnable) return;
        resetOnEnable = false;
        current = next = StatePlayback.None;
    }

    protected override void OnDisable()
    {
        gameObject.world.Animators.Remove(this);
        if (!keepAnimatorStateOnDisable) resetOnEnable = true;
    }

    internal override void OnDetached() => gameObject.world.Animators.Remove(this);

    // ---- internals ----

    void SwapSet(AnimationSet? value)
    {
        float curN = Normalized(current), nextN = Normalized(next);
        set = value;
        ResolveClips();
        if (!current.IsNone) current.time = curN * LengthOf(current.state);
        if (!next.IsNone) next.time = nextN * LengthOf(next.state);
    }

    void ResolveClips()
    {
        int count = graph?.States.Count ?? 0;
        if (clips.Length != count) clips = new AnimationClip?[count];
        for (int i = 0; i < count; i++) clips[i] = set?.Get(graph!.States[i].motion);
        setVersion = set?.version ?? -1;
    }

    /// <summary>Catches up with states, parameters or clips added to the graph or set after it was assigned.</summary>
    void EnsureShape()
    {
        if (clips.Length != graph!.StateCount || setVersion != (set?.version ?? -1)) ResolveClips();
        if (parameters.Count != graph.ParameterCount) parameters.Grow();
    }

    void EnsureStarted()
    {
        if (!current.IsNone || graph == null || graph.StateCount == 0) return;
        current = Enter(graph.defaultState, 0f);
        changes++;
    }

    StatePlayback Enter(int state, float normalizedTime)
        => new() { state = state, time = normalizedTime * LengthOf(state), fresh = true };

    void StartFade(int destination, float seconds, float normalizedOffset)
    {
        changes++;
        if (!next.IsNone) { current = next; next = StatePlayback.None; }
        if (seconds <= 0f) { current = Enter(destination, normalizedOffset); return; }
        next = Enter(destination, normalizedOffset);
        fadeElapsed = 0f;
        fadeDuration = seconds;
    }

    void TryTransitions(float beforeN, float afterN)
    {
        var g = graph!;
        bool settled = settledChanges == changes && settledWrites == parameters.writes && settledShape == g.shape;
        if (settled && !g.HasExitTimeFrom(current.state)) return;
        var any = g.anyStateTransitions;
        for (int i = 0; i < any.Length; i++)
        {
            var t = any[i];
            if (settled && !t.hasExitTime) continue;
            if (t.destination == current.state && !t.canTransitionToSelf) continue;
            if (TryTake(t, beforeN, afterN)) return;
        }
        var own = g.StateAt(current.state).transitions;
        for (int i = 0; i < own.Length; i++)
        {
            var t = own[i];
            if (settled && !t.hasExitTime) continue;
            if (TryTake(t, beforeN, afterN)) return;
        }
        settledChanges = changes;
        settledWrites = parameters.writes;
        settledShape = g.shape;
    }

    bool TryTake(AnimatorStateTransition t, float beforeN, float afterN)
    {
        if (!t.ExitTimeReached(beforeN, afterN) || !t.ConditionsHold(parameters)) return false;
        t.ConsumeTriggers(parameters);
        StartFade(t.destination, t.duration, t.offset);
        return true;
    }

    /// <summary>Moves one state's time on and fires the events it passed; false when an event changed or removed the animator.</summary>
    bool AdvanceState(ref StatePlayback p, float step, int version)
    {
        var state = graph!.StateAt(p.state);
        float rate = state.speed * (state.speedParameter >= 0 ? parameters.floats[state.speedParameter] : 1f);
        float before = p.time;
        bool fresh = p.fresh;
        p.time += step * rate;
        p.fresh = false;
        var clip = clips[p.state];
        if (clip == null || clip.events.Count == 0) return true;
        return FireEvents(clip, before, p.time, fresh, version);
    }

    bool FireEvents(AnimationClip clip, float before, float after, bool fresh, int version)
    {
        var events = clip.events;
        for (int i = 0; i < events.Count; i++)
        {
            var ev = events[i];
            int passes = AnimationEventWindow.Passes(ev.time, clip.length, clip.loop, before, after, fresh);
            for (int n = 0; n < passes; n++)
            {
                eventFired?.Invoke(ev);
                receivers.Invoke(gameObject, ev.name);
                if (changes != version || !isActiveAndEnabled) return false;
            }
        }
        return true;
    }

    void ApplyPose()
    {
        bool fading = !next.IsNone;
        var from = clips[current.state];
        var to = fading ? clips[next.state] : null;
        float weight = fading ? fadeElapsed / fadeDuration : 0f;
        AnimateObject(weight < 0.5f ? from : to, weight < 0.5f ? current.time : next.time);
        if (!gameObject.world.Animators.PoseRigs) return;
        var r = FindRig();
        if (r == null) return;
        pose ??= new AnimatorPose();
        pose.Apply(r, from, current.time, to, fading ? next.time : 0f, weight);
    }

    /// <summary>Object clips do not blend: the one with more weight moves the object.</summary>
    void AnimateObject(AnimationClip? clip, float time)
    {
        if (clip == null || !clip.animatesObject) return;
        clip.Animate(transform, AnimatorPose.ClipTime(clip, time));
    }

    Rig? FindRig()
    {
        if (rigValue) return rigValue;
        // Without a rig, look again now and then: the model may be added later.
        if (Time.frameCount - rigSearchFrame < 30) return null;
        rigSearchFrame = Time.frameCount;
        rigValue = gameObject.GetComponentInChildren<Rig>(includeInactive: true);
        return rigValue;
    }

    int FindStateOrReport(string stateName)
    {
        if (graph == null) { WarnNoController(); return -1; }
        EnsureShape();
        int s = graph.FindState(stateName);
        if (s < 0) graph.ReportUnknown("state", stateName);
        return s;
    }

    void WarnNoController()
    {
        if (warnedNoController) return;
        warnedNoController = true;
        Log.Warning($"{name}: animator has no controller");
    }

    float LengthOf(int state) => clips.Length > state && clips[state] is { } c ? c.length : 1f;

    float Normalized(in StatePlayback p) => p.IsNone ? 0f : p.time / LengthOf(p.state);

    AnimatorStateInfo Info(in StatePlayback p)
    {
        if (p.IsNone || graph == null) return new AnimatorStateInfo("", 0f, 0f, false, 0f);
        var clip = clips.Length > p.state ? clips[p.state] : null;
        return new AnimatorStateInfo(graph.States[p.state].name, Normalized(p), LengthOf(p.state), clip?.loop ?? false, graph.States[p.state].speed * speed);
    }
}
