namespace Quorlix.Engine;

/// <summary>
/// What an animator plays: a state machine and the animation set its states take their clips from.
/// Controllers that share a state machine differ only in their clips, so swapping one for another
/// keeps the animator's state, time and parameters (a re-skin); see <see cref="WithSet"/>.
/// </summary>
public sealed class RuntimeAnimatorController
{
    public string name;
    public readonly AnimatorStateMachine stateMachine;
    public readonly AnimationSet animationSet;

    public RuntimeAnimatorController(string name, AnimatorStateMachine stateMachine, AnimationSet animationSet)
    {
        this.name = name;
        this.stateMachine = stateMachine;
        this.animationSet = animationSet;
    }

    /// <summary>The same state machine with other clips.</summary>
    public RuntimeAnimatorController WithSet(AnimationSet set, string? newName = null) => new(newName ?? set.name, stateMachine, set);
}
