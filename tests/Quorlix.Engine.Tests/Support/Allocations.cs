namespace Quorlix.Engine.Tests;

/// <summary>Counts what steady code allocates on the calling thread.</summary>
public static class Allocations
{
    /// <summary>
    /// The fewest bytes any of a few runs of <paramref name="round"/> allocated. The runtime may allocate once
    /// while it recompiles a hot method; a real leak allocates on every run.
    /// </summary>
    public static long Fewest(Action round, int runs = 3)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < runs; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            round();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
