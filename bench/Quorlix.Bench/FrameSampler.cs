using System.Diagnostics;

namespace Quorlix.Bench;

/// <summary>
/// Marks frame boundaries: the time between two marks is one frame's cost. Allocations and collections
/// are counted between <see cref="Begin"/> and <see cref="End"/>: the sampling thread's own and the whole process's
/// (workers, the sound device's thread, the runtime). Marking allocates nothing.
/// </summary>
public sealed class FrameSampler
{
    readonly double[] durations;
    long last;
    long startBytes, endBytes, startProcessBytes, endProcessBytes;
    int startGcs, endGcs, startGen2, endGen2;
    long startWall, endWall;
    float startGame, endGame;

    public int Count { get; private set; }
    public bool Running { get; private set; }

    public FrameSampler(int capacity) { durations = new double[capacity]; }

    public void Begin()
    {
        Count = 0;
        Running = true;
        startGcs = AllCollections();
        startGen2 = GC.CollectionCount(2);
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        startProcessBytes = endProcessBytes = GC.GetTotalAllocatedBytes();
        startGame = endGame = Quorlix.Engine.Time.time;
        startWall = last = Stopwatch.GetTimestamp();
        (endWall, endBytes, endGcs, endGen2) = (startWall, startBytes, startGcs, startGen2);
    }

    /// <summary>A frame boundary; the counts stop at the last mark. Ignored once the buffer is full or after <see cref="End"/>.</summary>
    public void Mark()
    {
        if (!Running || Count == durations.Length) return;
        long now = Stopwatch.GetTimestamp();
        durations[Count++] = (now - last) * 1000.0 / Stopwatch.Frequency;
        last = endWall = now;
        endGame = Quorlix.Engine.Time.time;
        endBytes = GC.GetAllocatedBytesForCurrentThread();
        endProcessBytes = GC.GetTotalAllocatedBytes();
    }

    /// <summary>Stops sampling; collections are counted up to here.</summary>
    public void End()
    {
        if (!Running) return;
        endGcs = AllCollections();
        endGen2 = GC.CollectionCount(2);
        Running = false;
    }

    public IEnumerable<double> Durations => durations.Take(Count);
    public double MeanMs => Stats.Mean(Durations);
    public double P99Ms => Stats.Percentile(Durations, 99);
    public double MedianMs => Stats.Median(Durations);
    /// <summary>Bytes the sampling (main) thread allocated per frame.</summary>
    public double BytesPerFrame => Count == 0 ? 0 : (endBytes - startBytes) / (double)Count;
    /// <summary>Bytes the whole process allocated per frame, every thread counted.</summary>
    public double ProcessBytesPerFrame => Count == 0 ? 0 : (endProcessBytes - startProcessBytes) / (double)Count;
    public int Collections => endGcs - startGcs;
    public int FullCollections => endGen2 - startGen2;
    /// <summary>Game time that passed between <see cref="Begin"/> and the last mark.</summary>
    public double GameSeconds => endGame - startGame;
    public double WallSeconds => (endWall - startWall) / (double)Stopwatch.Frequency;

    // Every collection, whatever its generation, counts as one generation-0 collection.
    static int AllCollections() => GC.CollectionCount(0);
}
