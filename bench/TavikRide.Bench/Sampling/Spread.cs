namespace TavikRide.Bench;

/// <summary>Median, mean and tail of one set of samples.</summary>
public sealed class Spread
{
    readonly double[] sorted;

    public Spread(IEnumerable<double> values)
    {
        sorted = values.ToArray();
        Array.Sort(sorted);
    }

    public int Count => sorted.Length;
    public double Mean => sorted.Length == 0 ? double.NaN : sorted.Average();
    public double Median => Percentile(50);
    public double Max => sorted.Length == 0 ? double.NaN : sorted[^1];

    /// <summary>The nearest-rank percentile: the smallest sample with at least p % of all at or below it.</summary>
    public double Percentile(double p)
    {
        if (sorted.Length == 0) return double.NaN;
        int rank = (int)Math.Ceiling(p / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
