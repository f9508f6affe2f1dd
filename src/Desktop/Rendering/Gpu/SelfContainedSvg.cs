using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg;
using Svg.Model;
using Svg.Skia;

namespace Limber.Desktop;

/// <summary>
/// Reads an SVG from its own bytes alone, as content may come from anyone. What it names outside itself (a web
/// address, another file, an external entity, a style sheet) is left out before the reader sees it, and said once.
/// The reader is told to fetch nothing as well, in case it knows a way in that is not looked for here.
/// </summary>
internal static partial class SelfContainedSvg
{
    /// <summary>A thousand times the largest of ours, and read in a blink.</summary>
    private const int MostCharacters = 4 << 20;

    private static readonly SvgParameters NothingFetched = new(
        null,
        null,
        null,
        new SvgDocumentLoadOptions
        {
            ProcessingMode = SvgProcessingMode.SecureStatic,
            ExternalResources = SvgExternalResourcePolicy.SameDocumentAndDataOnly,
        }
    );

    /// <param name="name">Names the picture in the warning.</param>
    /// <exception cref="XmlException">It is not a whole XML document.</exception>
    public static SKPicture Load(SKSvg reader, Stream file, string name)
    {
        var outside = new List<string>();
        var document = ReadXml(file, outside);
        LeaveOut(document, outside);
        if (outside.Count > 0)
            Log.Warning(
                $"{name}: left out what it names outside itself: {string.Join(", ", outside.Distinct())}"
            );

        // What the reader refuses itself, as a picture written inside this one may name, is left out too, and not
        // drawn as a grey box.
        reader.Settings.EnableBrokenImagePlaceholders = false;
        using var own = new MemoryStream();
        document.Save(own, SaveOptions.DisableFormatting);
        own.Position = 0;
        return reader.Load(own, NothingFetched) ?? throw new InvalidDataException("expected an SVG picture");
    }

    /// <summary>A part of the same document, or bytes written in place.</summary>
    public static bool IsOwn(string reference) =>
        reference.Trim() is var trimmed
        && (
            trimmed is ""
            || trimmed.StartsWith('#')
            || trimmed.StartsWith("data:", StringComparison.OrdinalIgnoreCase)
        );

    /// <summary>The document with its entities filled in. Those kept in other files are read as empty.</summary>
    private static XDocument ReadXml(Stream file, List<string> outside)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Parse,
            XmlResolver = new Refusal(outside),
            MaxCharactersInDocument = MostCharacters,
            MaxCharactersFromEntities = MostCharacters,
        };
        using var xml = XmlReader.Create(file, settings);
        var document = XDocument.Load(xml, LoadOptions.PreserveWhitespace);
        // Its entities have been filled in, and the reader need not meet them again.
        document.DocumentType?.Remove();
        return document;
    }

    private static void LeaveOut(XDocument document, List<string> outside)
    {
        foreach (var instruction in document.DescendantNodes().OfType<XProcessingInstruction>().ToList())
        {
            if (instruction.Target == "xml-stylesheet")
                outside.Add(
                    PseudoHref().Match(instruction.Data) is { Success: true } href
                        ? href.Groups[2].Value
                        : instruction.Data
                );
            instruction.Remove();
        }
        foreach (var element in document.Descendants())
        {
            foreach (var attribute in element.Attributes().ToList())
            {
                if (attribute.Name.LocalName == "href" && !IsOwn(attribute.Value))
                {
                    outside.Add(attribute.Value);
                    attribute.Remove();
                }
                else
                    attribute.Value = SvgStyle.LeaveOutside(attribute.Value, outside);
            }
            if (element.Name.LocalName == "style")
                foreach (var sheet in element.Nodes().OfType<XText>())
                    sheet.Value = SvgStyle.LeaveOutside(sheet.Value, outside);
        }
    }

    [GeneratedRegex(@"href\s*=\s*(['""])(.*?)\1")]
    private static partial Regex PseudoHref();

    /// <summary>Reads nothing: each file that the document asks for is noted, and comes back empty.</summary>
    private sealed class Refusal(List<string> asked) : XmlResolver
    {
        public override Uri ResolveUri(Uri? baseUri, string? relativeUri) =>
            new(relativeUri ?? "", UriKind.RelativeOrAbsolute);

        /// <exception cref="XmlException">
        /// It is asked for a public name, such as "-//W3C//DTD SVG 1.1//EN", which is no address: the reader then
        /// asks for the address written beside it, and that is the one to name.
        /// </exception>
        public override object GetEntity(Uri absoluteUri, string? role, Type? ofObjectToReturn)
        {
            if (!Uri.IsWellFormedUriString(absoluteUri.OriginalString, UriKind.RelativeOrAbsolute))
                throw new XmlException($"{absoluteUri.OriginalString} is not an address");
            asked.Add(absoluteUri.OriginalString);
            return new MemoryStream();
        }
    }
}
