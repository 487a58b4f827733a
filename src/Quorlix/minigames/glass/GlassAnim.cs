using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>A contestant's animation state by trigger: a new state resets the last one's trigger; the same state again does nothing unless forced.</summary>
public sealed class GlassAnim
{
    public Animator? animator;
    string state = "";

    public void Play(string next, bool force = false)
    {
        if (animator == null || (!force && state == next)) return;
        if (state.Length > 0) animator.ResetTrigger(state);
        state = next;
        animator.SetTrigger(next);
    }

    /// <summary>A new model: its controller, and no state yet.</summary>
    public void Use(Animator? next)
    {
        animator = next;
        state = "";
    }
}
