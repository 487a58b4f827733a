namespace Quorlix.Engine.Raylib;

/// <summary>
/// A few worker threads that build the frame's merged meshes alongside the drawing thread, which joins in. Each chunk
/// is built by one thread and touches nothing else, so they need no locks; the drawing thread waits for all of them
/// before it sends any. No allocation per frame.
/// </summary>
sealed class MergeCrew : IDisposable
{
    readonly Thread[] workers;
    readonly SemaphoreSlim wake = new(0);
    readonly ManualResetEventSlim finished = new(false);
    readonly List<MergeChunk> work = new();
    MergeView view;
    int next, remaining;
    volatile bool stopping;
    Exception? failure;

    public MergeCrew(int workers)
    {
        this.workers = new Thread[Math.Max(0, workers)];
        for (int i = 0; i < this.workers.Length; i++)
        {
            this.workers[i] = new Thread(Loop) { IsBackground = true, Name = $"merge-{i}" };
            this.workers[i].Start();
        }
    }

    /// <summary>Helpers for a machine with this many cores: the drawing thread and software GL's own need the rest.</summary>
    public static int WorkersFor(int cores) => Math.Clamp(cores / 4, 0, 3);

    /// <summary>The chunks to build in the next <see cref="BuildAll"/>.</summary>
    public List<MergeChunk> Work => work;

    /// <summary>Builds every chunk in <see cref="Work"/> as seen through <paramref name="through"/>, then empties the list.</summary>
    public void BuildAll(in MergeView through)
    {
        if (work.Count == 0) return;
        view = through;
        if (workers.Length == 0 || work.Count == 1)
        {
            foreach (var c in work) c.Build(view);
            work.Clear();
            return;
        }
        failure = null;
        finished.Reset();
        remaining = work.Count;
        Volatile.Write(ref next, -1);
        wake.Release(Math.Min(workers.Length, work.Count - 1));
        Help();
        finished.Wait();
        work.Clear();
        if (failure != null) throw new InvalidOperationException("building merged meshes failed", failure);
    }

    void Help()
    {
        int i;
        while ((i = Interlocked.Increment(ref next)) < work.Count)
        {
            try { work[i].Build(view); }
            catch (Exception e) { failure ??= e; }
            if (Interlocked.Decrement(ref remaining) == 0) finished.Set();
        }
    }

    void Loop()
    {
        while (true)
        {
            wake.Wait();
            if (stopping) return;
            Help();
        }
    }

    public void Dispose()
    {
        stopping = true;
        wake.Release(workers.Length);
        foreach (var w in workers) w.Join();
        wake.Dispose();
        finished.Dispose();
    }
}
