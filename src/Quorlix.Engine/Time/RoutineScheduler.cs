/*
 * Drives iterator methods as sequences, each a Coroutine with a stack of enumerators and one
 * current wait. Start and Step both hand a sequence to Advance, which calls MoveNext on the top
 * enumerator and lets SetWait turn the yielded object into a wait. On later steps Ready tests that
 * wait against the phase, the frame number, a clock, a condition or another sequence. IsDone is
 * the shared end signal: stopping sets it, and Step removes finished entries after its loop.
 */
using System.Collections;

namespace Quorlix.Engine;

/// <summary>
/// Runs timed sequences. A sequence runs at once up to its first wait, then resumes in the frame's
/// sequence phase (after Update), or after the physics step for <see cref="WaitForFixedUpdate"/>,
/// or after LateUpdate for <see cref="WaitForEndOfFrame"/>. It ends with its owner's destruction or deactivation.
/// </summary>
internal sealed class RoutineScheduler
{
    readonly List<Coroutine> running = new();
    readonly List<Coroutine> added = new();
    bool stepping;

    public int Count => running.Count + added.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine) { startedFrame = Time.frameCount };
        if (!owner || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"sequence not started: {owner} is inactive");
            co.IsDone = true;
            return co;
        }
        // Advanced before it is listed, so a sequence that ends without waiting never enters a
        // list.
        Advance(co);
        if (!co.IsDone) (stepping ? added : running).Add(co);
        return co;
    }

    /// <summary>
    /// Only marks it; the entry still counts in Count until the next Step sweeps it out.
    /// </summary>
    public void Stop(Coroutine co) => co.IsDone = true;

    public void StopAll(Behaviour owner)
    {
        foreach (var co in running) if (co.owner == owner) co.IsDone = true;
        foreach (var co in added) if (co.owner == owner) co.IsDone = true;
    }

    public void StopAll()
    {
        // Marked as well as cleared: a listed sequence that calls this from its own body is still
        // inside Advance, which stops on IsDone.
        foreach (var co in running) co.IsDone = true;
        running.Clear();
        added.Clear();
    }

    /// <summary>Resumes every sequence whose wait of the given phase is over.</summary>
    public void Step(Coroutine.WaitKind phase)
    {
        stepping = true;
        try
        {
            for (int i = 0; i < running.Count; i++)
            {
                var co = running[i];
                if (co.IsDone) continue;
                if (!co.owner || !co.owner.gameObject.activeInHierarchy) { co.IsDone = true; continue; }
                if (Ready(co, phase)) Advance(co);
            }
        }
        finally
        {
            stepping = false;
            running.RemoveAll(static c => c.IsDone);
            if (added.Count > 0) { running.AddRange(added); added.Clear(); }
        }
    }

    static bool Ready(Coroutine co, Coroutine.WaitKind phase)
    {
        switch (co.wait)
        {
            case Coroutine.WaitKind.FixedStep: return phase == Coroutine.WaitKind.FixedStep;
            case Coroutine.WaitKind.EndOfFrame: return phase == Coroutine.WaitKind.EndOfFrame;
        }
        // The remaining waits end only in the NextFrame phase of a later frame than the one they
        // began in. A null yielded during frame 10 resumes in frame 11, and a wait of zero seconds
        // also takes a frame.
        if (phase != Coroutine.WaitKind.NextFrame || Time.frameCount <= co.startedFrame) return false;
        switch (co.wait)
        {
            case Coroutine.WaitKind.NextFrame: return true;
            case Coroutine.WaitKind.GameTime: return Time.timeAsDouble >= co.wakeAt;
            case Coroutine.WaitKind.RealTime: return Time.unscaledTimeAsDouble >= co.wakeAt;
            case Coroutine.WaitKind.Until: return Check(co, co.condition!);
            // If the condition throws, Check returns false and this reports ready; Advance then
            // does nothing, because Check has set IsDone.
            case Coroutine.WaitKind.While: return !Check(co, co.condition!);
            // List order decides the delay: a child listed before its parent releases it in the
            // same Step, one listed after it a frame later.
            case Coroutine.WaitKind.Child: return co.child!.IsDone;
        }
        return true;
    }

    static bool Check(Coroutine co, Func<bool> condition)
    {
        try { return condition(); }
        catch (Exception e) { Log.Exception(e, co.owner); co.IsDone = true; return false; }
    }

    /// <summary>Runs the sequence until its next wait, descending into nested sequences.</summary>
    void Advance(Coroutine co)
    {
        while (!co.IsDone)
        {
            var top = co.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e) { Log.Exception(e, co.owner); co.IsDone = true; return; }
            // The body may have stopped its own sequence during MoveNext; what it yielded is then
            // ignored.
            if (co.IsDone) return;
            if (!more)
            {
                // A finished nested enumerator gives way to the one that yielded it, which
                // continues in the same call without losing a frame.
                co.stack.Pop();
                if (co.stack.Count == 0) { co.IsDone = true; return; }
                continue;
            }
            if (SetWait(co, top.Current)) return;
        }
    }

    /// <summary>Records what the sequence waits on; false when it should continue at once (a nested sequence).</summary>
    bool SetWait(Coroutine co, object? y)
    {
        // Restarted at each yield, so startedFrame is the frame the current wait began, not the
        // one the sequence started in.
        co.startedFrame = Time.frameCount;
        switch (y)
        {
            case null: co.wait = Coroutine.WaitKind.NextFrame; return true;
            case WaitForSeconds w: co.wait = Coroutine.WaitKind.GameTime; co.wakeAt = Time.DueAt(Time.timeAsDouble, w.seconds); return true;
            case WaitForSecondsRealtime r: co.wait = Coroutine.WaitKind.RealTime; co.wakeAt = Time.DueAt(Time.unscaledTimeAsDouble, r.seconds); return true;
            case WaitUntil u:
                co.condition = u.condition;
                co.wait = Coroutine.WaitKind.Until;
                return true;
            case WaitWhile w:
                co.condition = w.condition;
                co.wait = Coroutine.WaitKind.While;
                return true;
            case WaitForFixedUpdate: co.wait = Coroutine.WaitKind.FixedStep; return true;
            case WaitForEndOfFrame: co.wait = Coroutine.WaitKind.EndOfFrame; return true;
            case Coroutine child:
                // Nothing left to wait for, so the parent runs on at once; this includes a child
                // that Start refused.
                if (child.IsDone) return false;
                co.child = child; co.wait = Coroutine.WaitKind.Child; return true;
            case IEnumerator nested: co.stack.Push(nested); return false;
            default: co.wait = Coroutine.WaitKind.NextFrame; return true;
        }
    }
}
