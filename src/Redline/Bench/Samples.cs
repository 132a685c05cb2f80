/*
 * Computes percentiles from a sorted copy, interpolating between neighbouring ranks, so the
 * caller's list keeps its order.
 */
namespace Redline.Bench;

/// <summary>Median and 95th percentile of a set of measurements.</summary>
public static class Samples
{
    public static double Percentile(IReadOnlyList<double> values, double fraction)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        // Four values at 0.5 give rank 1.5, halfway between the second and third.
        var rank = fraction * (sorted.Length - 1);
        var low = (int)Math.Floor(rank);
        var high = Math.Min(low + 1, sorted.Length - 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (rank - low);
    }

    public static double Median(IReadOnlyList<double> values) => Percentile(values, 0.5);
}
