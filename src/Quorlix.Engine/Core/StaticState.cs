namespace Quorlix.Engine;

/// <summary>
/// The game's long-lived static state, registered where it is declared, so that one call puts all of it back as a
/// fresh process has it: the host's end of a run and the tests call <see cref="ResetAll"/> instead of nulling
/// managers by hand.
/// </summary>
public static class StaticState
{
    static readonly List<Action> resets = new();
    static readonly object gate = new();

    /// <summary>Registers a reset (once per call site's owner; registering the same delegate twice keeps one).</summary>
    public static void OnReset(Action reset)
    {
        lock (gate)
            if (!resets.Contains(reset)) resets.Add(reset);
    }

    /// <summary>Runs every registered reset, in the order they were registered.</summary>
    public static void ResetAll()
    {
        Action[] all;
        lock (gate) all = resets.ToArray();
        foreach (var r in all) r();
    }
}
