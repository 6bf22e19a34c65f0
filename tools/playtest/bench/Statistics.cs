/*
 * Sorts a copy of the values and picks one, without averaging.
 */
namespace GhoulDash.Playtest;

/// <summary>Order statistics, by nearest rank.</summary>
internal static class Statistics
{
    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        // Four values at 50 give index 1, the lower middle; no values give -1, which throws.
        return sorted[(int)Math.Ceiling(sorted.Length * percent / 100.0) - 1];
    }
}
