using System.Collections.Concurrent;

namespace Quorlix.Engine;

/// <summary>
/// Runs actions on the main thread: any thread may enqueue, and the host drains the queue once per frame,
/// right after input. An action enqueued while draining runs next frame.
/// </summary>
public static class MainThreadDispatcher
{
    static readonly ConcurrentQueue<Action> queue = new();

    public static int Pending => queue.Count;

    public static void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(action);
    }

    /// <summary>Runs the actions queued so far. Called by the host each frame.</summary>
    public static void Drain()
    {
        for (int n = queue.Count; n > 0 && queue.TryDequeue(out var action); n--)
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e, "main-thread action"); }
        }
    }

    public static void Clear() => queue.Clear();
}
