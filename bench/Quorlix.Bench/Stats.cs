/*
 * Reduces a series of samples to one number, with 0 as the answer for an empty series.
 */
namespace Quorlix.Bench;

/// <summary>Order statistics over samples.</summary>
public static class Stats
{
    public static double Median(IEnumerable<double> values) => Percentile(values, 50);

    /// <summary>The nearest-rank percentile (p from 0 to 100); 0 for no samples.</summary>
    public static double Percentile(IEnumerable<double> values, double p)
    {
        var sorted = values.ToArray();
        if (sorted.Length == 0) return 0;
        Array.Sort(sorted);
        // Ranks count from 1: the median of 4 samples has rank 2, so index 1, the lower middle
        // one. For p = 0 the rank is 0, which the clamp lifts to the first sample.
        int rank = (int)Math.Ceiling(p / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public static double Mean(IEnumerable<double> values)
    {
        double sum = 0; int n = 0;
        foreach (var v in values) { sum += v; n++; }
        return n == 0 ? 0 : sum / n;
    }
}
