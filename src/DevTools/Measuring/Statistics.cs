/*
 * Sorts the values and picks one by rank, rounding down without averaging: of four, the median is
 * the second.
 */
namespace Limber.DevTools;

public static class Statistics
{
    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToArray();
        return sorted[(sorted.Length - 1) * percent / 100];
    }
}
