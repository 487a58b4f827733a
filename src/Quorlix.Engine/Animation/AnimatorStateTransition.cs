namespace Quorlix.Engine;

/// <summary>
/// A way from one state (or from any state) to another: all conditions must hold and, with an exit
/// time, the source state must be passing that point of its clip (normalised; below 1 it is checked
/// on every loop, at 1 or more once the time is reached). The blend to the destination takes
/// <see cref="duration"/> seconds.
/// </summary>
public sealed class AnimatorStateTransition
{
    readonly AnimatorStateMachine owner;
    internal readonly int destination;
    internal AnimatorCondition[] conditions = [];
    public bool hasExitTime;
    public float exitTime;
    /// <summary>Cross-fade length in seconds.</summary>
    public float duration;
    /// <summary>Where in the destination clip to start, normalised.</summary>
    public float offset;
    /// <summary>Only for transitions from any state: may it restart the state it leads to. Off by default.</summary>
    public bool canTransitionToSelf;

    internal AnimatorStateTransition(AnimatorStateMachine owner, int destination, float duration)
    {
        this.owner = owner;
        this.destination = destination;
        this.duration = duration;
    }

    public string destinationName => owner.States[destination].name;
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Needs the trigger or bool <paramref name="parameter"/> set.</summary>
    public AnimatorStateTransition When(string parameter) => When(parameter, AnimatorConditionMode.If, 0f);

    /// <summary>Needs the bool <paramref name="parameter"/> clear.</summary>
    public AnimatorStateTransition WhenNot(string parameter) => When(parameter, AnimatorConditionMode.IfNot, 0f);

    public AnimatorStateTransition When(string parameter, AnimatorConditionMode mode, float threshold)
    {
        int index = owner.RequireParameter(parameter, null);
        var type = owner.Parameters[index].type;
        bool flag = type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
        bool flagMode = mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot;
        if (flag != flagMode)
            throw new ArgumentException($"condition {mode} does not fit the {type} parameter '{parameter}'");
        if (type == AnimatorControllerParameterType.Trigger && mode == AnimatorConditionMode.IfNot)
            throw new ArgumentException($"trigger '{parameter}' can only be tested as set");
        conditions = [.. conditions, new AnimatorCondition(index, mode, threshold)];
        owner.shape++;
        return this;
    }

    public AnimatorStateTransition AfterExitTime(float normalizedTime)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        owner.shape++;
        return this;
    }

    public AnimatorStateTransition StartingAt(float normalizedOffset) { offset = normalizedOffset; return this; }
    public AnimatorStateTransition ToSelf() { canTransitionToSelf = true; owner.shape++; return this; }

    internal bool ConditionsHold(AnimatorParameters values)
    {
        var all = conditions;
        for (int i = 0; i < all.Length; i++)
            if (!all[i].Holds(values)) return false;
        return true;
    }

    /// <summary>Clears the triggers this transition used, so one SetTrigger makes one transition.</summary>
    internal void ConsumeTriggers(AnimatorParameters values)
    {
        for (int i = 0; i < conditions.Length; i++)
        {
            int p = conditions[i].parameter;
            if (owner.Parameters[p].type == AnimatorControllerParameterType.Trigger) values.SetInt(p, 0);
        }
    }

    /// <summary>Did the source's normalised time reach the exit point between <paramref name="before"/> and <paramref name="now"/>.</summary>
    internal bool ExitTimeReached(float before, float now)
    {
        if (!hasExitTime) return true;
        if (exitTime >= 1f) return now >= exitTime;
        return MathF.Floor(now - exitTime) > MathF.Floor(before - exitTime) && now >= exitTime;
    }
}
