namespace Quorlix.Engine;

/// <summary>A named state of a state machine: the clip it plays (by name in the animation set), its speed and its way out.</summary>
public sealed class AnimatorState
{
    public readonly string name;
    internal readonly int index;
    /// <summary>Name of the clip in the animator's animation set.</summary>
    public string motion;
    public float speed = 1f;
    /// <summary>Index of a float parameter that multiplies <see cref="speed"/>, or -1.</summary>
    internal int speedParameter = -1;
    internal AnimatorStateTransition[] transitions = [];
    readonly AnimatorStateMachine owner;

    internal AnimatorState(AnimatorStateMachine owner, int index, string name, string motion)
    {
        this.owner = owner;
        this.index = index;
        this.name = name;
        this.motion = motion;
    }

    public IReadOnlyList<AnimatorStateTransition> Transitions => transitions;

    internal void Add(AnimatorStateTransition t) => transitions = [.. transitions, t];

    /// <summary>Multiplies the state's speed by the float parameter <paramref name="parameter"/>.</summary>
    public AnimatorState SpeedFrom(string parameter)
    {
        speedParameter = owner.RequireParameter(parameter, AnimatorControllerParameterType.Float);
        return this;
    }

    public AnimatorState WithSpeed(float value) { speed = value; return this; }
}
