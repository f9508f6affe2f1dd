/*
 * Changes the case and spacing of names, and turns text into colours. The camel case and enum
 * methods first split words with AddSpacesToSentence, then set the case of the pieces.
 */
using System.Text.RegularExpressions;

namespace Limber.Core;

public static partial class QvStringExtensions
{
    /// <summary>
    /// Only a small letter right before a capital is a boundary: "maxHP" becomes "max HP", while
    /// "UIText" stays whole.
    /// </summary>
    [GeneratedRegex("([a-z])([A-Z])")]
    private static partial Regex WordBoundary { get; }

    public static string ToCapitalize(this string? text) =>
        text is [var first, .. var rest] ? char.ToUpperInvariant(first) + rest : "";

    public static string AddSpacesToSentence(this string text) => WordBoundary.Replace(text, "$1 $2");

    /// <summary>
    /// "Long arms" is joined to "LongArms", then becomes "longArms".
    /// </summary>
    public static string ToCamelCase(this string? text) =>
        string.Concat((text ?? "").AddSpacesToSentence().Split(' ').Select(ToCapitalize))
            is [var first, .. var rest]
            ? char.ToLowerInvariant(first) + rest
            : "";

    /// <summary>"LongArms" becomes "Long arms".</summary>
    public static string EnumToString(this string? text) =>
        (text ?? "").AddSpacesToSentence().ToLowerInvariant().ToCapitalize();

    /// <summary>An HTML colour, in digits or by name; clear for any other text.</summary>
    public static Color ToColor(this string text)
    {
        if (Color.TryParseHex(text, out var color))
            return color;
        // An unknown name does not throw, but gives zero in all four channels.
        var named = System.Drawing.Color.FromName(text);
        return Color.FromBytes(named.R, named.G, named.B, named.A);
    }
}
