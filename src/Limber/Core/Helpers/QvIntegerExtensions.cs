using System.Globalization;

namespace Limber.Core;

public static class QvIntegerExtensions
{
    /// <summary>1st, 2nd, 3rd, 4th, 11th.</summary>
    public static string ToStringWithSuffix(this int n)
    {
        var digits = n.ToString(CultureInfo.InvariantCulture);
        var suffix = digits switch
        {
            [.., '1', _] => "th",
            [.., '1'] => "st",
            [.., '2'] => "nd",
            [.., '3'] => "rd",
            _ => "th",
        };
        return digits + suffix;
    }

    /// <summary>Grouped the American way on every machine: 1,234,567.</summary>
    public static string ToDisplay(this int n) => n.ToString("N0", CultureInfo.InvariantCulture);
}
