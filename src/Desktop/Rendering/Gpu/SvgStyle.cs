using System.Text.RegularExpressions;

namespace Limber.Desktop;

/// <summary>The style of an SVG, in a sheet of its own or on one element, with what it names outside left out.</summary>
internal static partial class SvgStyle
{
    /// <summary>
    /// Sheets that it imports go, and any other address that it names gives way to <c>none</c>. A style that names
    /// nothing outside is given back as it was written.
    /// </summary>
    /// <param name="outside">Gets each address that was left out.</param>
    public static string LeaveOutside(string css, List<string> outside)
    {
        if (
            !css.Contains('\\')
            && !css.Contains("url", StringComparison.OrdinalIgnoreCase)
            && !css.Contains('@')
        )
            return css;
        var found = outside.Count;
        var own = Comment().Replace(Unescape(css), " ");
        own = Import().Replace(own, import => LeftOut(import.Groups["address"].Value, ""));
        own = Url()
            .Replace(
                own,
                url =>
                    SelfContainedSvg.IsOwn(url.Groups["address"].Value)
                        ? url.Value
                        : LeftOut(url.Groups["address"].Value, "none")
            );
        return outside.Count > found ? own : css;

        string LeftOut(string address, string instead)
        {
            outside.Add(address);
            return instead;
        }
    }

    /// <summary>
    /// A letter may be written as its code, <c>\75 rl(</c> for <c>url(</c>, and would slip past what looks for the
    /// word. Quotes and backslashes stay as they are written, since they would end a string or begin another code.
    /// </summary>
    private static string Unescape(string css) =>
        css.Contains('\\')
            ? Escape()
                .Replace(css, escape => Letter(escape) is "\"" or "'" or "\\" ? escape.Value : Letter(escape))
            : css;

    private static string Letter(Match escape)
    {
        if (!escape.Groups["code"].Success)
            return escape.Groups["letter"].Value;
        var code = Convert.ToInt32(escape.Groups["code"].Value, 16);
        return code is > 0 and < 0xd800 or > 0xdfff and <= 0x10ffff ? char.ConvertFromUtf32(code) : "\ufffd";
    }

    [GeneratedRegex(@"/\*.*?(\*/|$)", RegexOptions.Singleline)]
    private static partial Regex Comment();

    [GeneratedRegex(
        @"@import\s*(url\(\s*)?((?<quote>['""])(?<address>.*?)\k<quote>|(?<address>[^'""\s);]*))\s*\)?[^;]*(;|$)",
        RegexOptions.IgnoreCase | RegexOptions.Singleline
    )]
    private static partial Regex Import();

    [GeneratedRegex(
        @"url\(\s*(?<quote>['""]?)(?<address>.*?)\k<quote>\s*\)",
        RegexOptions.IgnoreCase | RegexOptions.Singleline
    )]
    private static partial Regex Url();

    [GeneratedRegex(@"\\((?<code>[0-9a-fA-F]{1,6})[ \t\r\n\f]?|(?<letter>[^0-9a-fA-F\r\n\f]))")]
    private static partial Regex Escape();
}
