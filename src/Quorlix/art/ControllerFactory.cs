using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// Builds an animator controller around an animation set: one state per clip (named like the clip), a
/// trigger that jumps to the state of the same name from anywhere, bool flags that hold a state while
/// set (the first flag in the list wins when several are set, so flags never fight), and one-shot clips
/// that fall back to a resting state when they end.
/// </summary>
public static class ControllerFactory
{
    public const float Fade = 0.12f;

    public static RuntimeAnimatorController Build(string name, AnimationSet set, string defaultState,
        IEnumerable<string> triggers, IReadOnlyList<string> flagsByPriority, IReadOnlyDictionary<string, string> returnsTo,
        IEnumerable<string>? floats = null)
    {
        var sm = new AnimatorStateMachine(name);
        foreach (var clip in set.Clips) sm.AddState(clip.name);
        sm.SetDefault(defaultState);
        foreach (var f in floats ?? Array.Empty<string>()) sm.AddFloat(f, 1f);

        for (int i = 0; i < flagsByPriority.Count; i++)
        {
            string flag = flagsByPriority[i];
            sm.AddBool(flag);
            if (sm.FindState(flag) < 0) continue;
            var enter = sm.AddAnyStateTransition(flag, Fade).When(flag);
            for (int h = 0; h < i; h++) enter.WhenNot(flagsByPriority[h]);
            sm.AddTransition(flag, defaultState, Fade).WhenNot(flag);
        }
        foreach (var trigger in triggers)
        {
            if (sm.FindParameter(trigger) >= 0) continue;
            sm.AddTrigger(trigger);
            if (sm.FindState(trigger) >= 0) sm.AddAnyStateTransition(trigger, Fade).When(trigger);
        }
        foreach (var (from, to) in returnsTo)
            if (sm.FindState(from) >= 0 && sm.FindState(to) >= 0) sm.AddTransition(from, to, Fade).AfterExitTime(1f);
        return new RuntimeAnimatorController(name, sm, set);
    }
}
