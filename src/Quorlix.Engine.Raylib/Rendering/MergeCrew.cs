namespace Quorlix.Engine.Raylib;

/// <summary>
/// A few worker threads that build the frame's merged meshes while the drawing thread sends the ones already built:
/// chunks are taken in the order they are drawn, and the drawing thread builds the next one itself whenever the one it
/// needs has not been taken yet. Each chunk is built by one thread and touches nothing else, so they need no locks.
/// No allocation per frame.
/// </summary>
sealed class MergeCrew : IDisposable
{
    // The next-chunk counter stands here between rounds, so a worker that looks for work late finds none.
    const int Closed = int.MaxValue / 2;

    readonly Thread[] workers;
    readonly SemaphoreSlim wake = new(0);
    readonly List<MergeChunk> work = new();
    MergeChunk[] round = Array.Empty<MergeChunk>();
    int count;
    MergeView view;
    int next = Closed, remaining, active;
    volatile bool stopping;
    Exception? failure;
    long drawingThreadTicks;

    public MergeCrew(int workers)
    {
        this.workers = new Thread[Math.Max(0, workers)];
        for (int i = 0; i < this.workers.Length; i++)
        {
            this.workers[i] = new Thread(Loop) { IsBackground = true, Name = $"merge-{i}" };
            this.workers[i].Start();
        }
    }

    public int Workers => workers.Length;

    /// <summary>Helpers for a machine with this many cores: the drawing thread and software GL's own need the rest.</summary>
    public static int WorkersFor(int cores) => Math.Clamp(cores / 4, 0, 3);

    /// <summary>The chunks for the next <see cref="Start"/>, in the order they will be drawn.</summary>
    public List<MergeChunk> Work => work;

    /// <summary>Time the drawing thread spent in this round building chunks or waiting for them, in milliseconds.</summary>
    public double DrawingThreadMs => drawingThreadTicks * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

    /// <summary>
    /// Starts building every chunk in <see cref="Work"/> as seen through <paramref name="through"/> and empties the
    /// list; <see cref="Finish(MergeChunk)"/> hands each one over when it is ready.
    /// </summary>
    public void Start(in MergeView through)
    {
        FinishAll();
        drawingThreadTicks = 0;
        count = work.Count;
        if (count == 0) return;
        if (round.Length < count) round = new MergeChunk[Math.Max(count, round.Length * 2)];
        for (int i = 0; i < count; i++)
        {
            round[i] = work[i];
            round[i].MarkPending();
        }
        work.Clear();
        view = through;
        failure = null;
        Volatile.Write(ref remaining, count);
        // Opens the round: everything above is published before any thread can take a chunk.
        Interlocked.Exchange(ref next, -1);
        if (workers.Length > 0 && count > 1) wake.Release(Math.Min(workers.Length, count - 1));
    }

    /// <summary>
    /// Returns once <paramref name="chunk"/> is built, building chunks ahead of it itself if nobody has taken them.
    /// </summary>
    public void Finish(MergeChunk chunk)
    {
        if (!chunk.IsBuilt)
        {
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            var spin = new SpinWait();
            while (!chunk.IsBuilt)
                if (!BuildNext()) spin.SpinOnce();
            Interlocked.Add(ref drawingThreadTicks, System.Diagnostics.Stopwatch.GetTimestamp() - t0);
        }
        if (failure != null) throw new InvalidOperationException("building merged meshes failed", failure);
    }

    /// <summary>Returns once every chunk of the round is built and no worker is still looking for one.</summary>
    public void FinishAll()
    {
        var spin = new SpinWait();
        while (Volatile.Read(ref remaining) > 0)
            if (!BuildNext()) spin.SpinOnce();
        Interlocked.Exchange(ref next, Closed);
        while (Volatile.Read(ref active) > 0) spin.SpinOnce();
    }

    /// <summary>Builds the next chunk nobody has taken; false when there is none.</summary>
    bool BuildNext()
    {
        int i = Interlocked.Increment(ref next);
        if (i >= count) return false;
        var chunk = round[i];
        try { chunk.Build(view); }
        catch (Exception e) { failure ??= e; }
        finally
        {
            chunk.MarkBuilt();
            Interlocked.Decrement(ref remaining);
        }
        return true;
    }

    void Loop()
    {
        while (true)
        {
            wake.Wait();
            if (stopping) return;
            Interlocked.Increment(ref active);
            while (BuildNext()) { }
            Interlocked.Decrement(ref active);
        }
    }

    public void Dispose()
    {
        FinishAll();
        stopping = true;
        if (workers.Length > 0) wake.Release(workers.Length);
        foreach (var w in workers) w.Join();
        wake.Dispose();
    }
}
