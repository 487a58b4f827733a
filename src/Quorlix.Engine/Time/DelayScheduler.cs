/*
 * Holds one-shot and repeating callbacks until a Step finds their due time reached on the clock,
 * game or real, that Schedule measured them against. Cancelling only sets a flag, so it can be
 * done from inside a running action. Step drops flagged and finished entries once its loop is
 * over.
 */
namespace Quorlix.Engine;

/// <summary>
/// Delayed actions bound to an owner: an action whose owner was destroyed never runs.
/// Runs in the frame's sequence phase, in game or real time.
/// </summary>
internal sealed class DelayScheduler
{
    readonly List<DelayedAction> pending = new();
    /// <summary>
    /// Takes what running actions schedule; joining pending only after the loop, it first runs in a
    /// later Step, even with zero delay.
    /// </summary>
    readonly List<DelayedAction> added = new();
    bool stepping;

    public int Count => pending.Count + added.Count;

    public DelayedAction Schedule(EngineObject? owner, float delay, bool realtime, Action action, float repeatEvery = 0f)
    {
        var d = new DelayedAction
        {
            owner = owner,
            action = action,
            realtime = realtime,
            repeatEvery = repeatEvery,
            dueAt = Time.DueAt(realtime ? Time.unscaledTimeAsDouble : Time.timeAsDouble, MathF.Max(0f, delay)),
        };
        (stepping ? added : pending).Add(d);
        return d;
    }

    public void CancelAll(EngineObject owner)
    {
        foreach (var d in pending) if (d.owner == owner) d.Cancel();
        foreach (var d in added) if (d.owner == owner) d.Cancel();
    }

    public void Clear() { pending.Clear(); added.Clear(); }

    public void Step()
    {
        stepping = true;
        try
        {
            for (int i = 0; i < pending.Count; i++)
            {
                var d = pending[i];
                if (d.IsCancelled || d.IsDone) continue;
                if (d.owner is not null && !d.owner) { d.Cancel(); continue; }
                double now = d.realtime ? Time.unscaledTimeAsDouble : Time.timeAsDouble;
                if (now < d.dueAt) continue;
                // Settled before the call, so a one-shot that throws is not run again. Repeats
                // count from the due time, not from now: due at 1.0, every 0.5, run at 1.2, next
                // due at 1.5. A late repeat runs once per Step until it catches up.
                if (d.repeatEvery > 0f) d.dueAt += d.repeatEvery; else d.IsDone = true;
                try { d.action(); }
                catch (Exception e) { Log.Exception(e, d.owner); }
            }
        }
        finally
        {
            stepping = false;
            pending.RemoveAll(static d => d.IsCancelled || d.IsDone);
            if (added.Count > 0) { pending.AddRange(added); added.Clear(); }
        }
    }
}
