using System.Xml;

namespace Limber.Services;

/// <summary>Edits an application manifest for a build step. Every edit can be repeated without harm.</summary>
public static class QVXmlHandler
{
    private const string AndroidNamespace = "http://schemas.android.com/apk/res/android";
    private const string ToolsNamespace = "http://schemas.android.com/tools";

    /// <summary>A doctype is kept, but nothing it points to is ever fetched.</summary>
    private static readonly XmlReaderSettings Reading = new()
    {
        DtdProcessing = DtdProcessing.Parse,
        XmlResolver = null,
        MaxCharactersFromEntities = 100_000,
    };

    /// <summary>The application's data folder, from which file paths start.</summary>
    public static string DataFolder { get; set; } = AppContext.BaseDirectory;

    public static void UpdateDocument(string filePath, Action<XmlDocument, XmlElement>? updates)
    {
        var path = Path.Combine(DataFolder, filePath);
        var document = new XmlDocument { XmlResolver = null };
        using (var file = File.OpenRead(path))
        using (var reader = XmlReader.Create(file, Reading))
            document.Load(reader);

        updates?.Invoke(document, document.DocumentElement!);

        // An edit that cannot be written must not leave half a manifest behind.
        using var edited = new MemoryStream();
        document.Save(edited);
        File.WriteAllBytes(path, edited.ToArray());
    }

    /// <summary>Adds the element after the others of its kind, unless an equal one is there.</summary>
    public static void CreateElement(XmlDocument xmlDocument, XmlElement documentRoot, QVXmlElement element)
    {
        if (GetElementRoot(documentRoot, element) is not { } parent || Find(parent, element) is not null)
            return;

        var created = xmlDocument.CreateElement(element.elementName);
        SetAttributes(created, element.attributes);
        var lastOfKind = Children(parent).LastOrDefault(child => IsOrHolds(child, element.elementName));
        parent.InsertAfter(created, lastOfKind ?? parent.LastChild);
    }

    public static void UpdateElement(
        XmlDocument xmlDocument,
        XmlElement documentRoot,
        QVXmlElement element,
        QVXmlAttribute[] newAttributes,
        bool createIfNotFound
    )
    {
        if (GetElementRoot(documentRoot, element) is not { } parent)
            return;
        if (Find(parent, element) is { } existing)
            SetAttributes(existing, newAttributes);
        else if (createIfNotFound)
            CreateElement(xmlDocument, documentRoot, element with { attributes = newAttributes });
    }

    public static void DeleteNode(XmlElement documentRoot, QVXmlElement element)
    {
        if (GetExistingNode(documentRoot, element) is { } existing)
            existing.ParentNode!.RemoveChild(existing);
    }

    public static void SetAttributes(XmlElement element, IEnumerable<QVXmlAttribute> attributes)
    {
        foreach (var attribute in attributes)
            SetAttribute(element, attribute);
    }

    public static void SetAttribute(XmlElement element, QVXmlAttribute attribute)
    {
        var (name, type, value) = attribute;
        switch (type)
        {
            case QVAttributeType.Android:
                element.SetAttribute(name, AndroidNamespace, value);
                break;
            case QVAttributeType.Tools:
                element.SetAttribute(name, ToolsNamespace, value);
                break;
            case QVAttributeType.Xmlns:
                element.SetAttribute($"xmlns:{name}", value);
                break;
            default:
                element.SetAttribute(name, value);
                break;
        }
    }

    /// <summary>The parent that the element belongs under.</summary>
    public static XmlNode? GetElementRoot(XmlElement documentRoot, QVXmlElement element)
    {
        if (element.rootPath == "")
            return documentRoot;
        if (element.rootPath.StartsWith('/'))
            return documentRoot.SelectSingleNode(element.rootPath);
        Log.Error("Root Path must start with a'/'");
        return null;
    }

    public static XmlElement? GetExistingNode(XmlElement documentRoot, QVXmlElement element) =>
        GetElementRoot(documentRoot, element) is { } parent ? Find(parent, element) : null;

    // Compared here and not in a query, so that no name or value can be taken for XPath.
    private static XmlElement? Find(XmlNode parent, QVXmlElement element) =>
        Children(parent)
            .FirstOrDefault(child =>
                child.Name == element.elementName && element.attributes.All(wanted => Has(child, wanted))
            );

    private static bool Has(XmlElement element, QVXmlAttribute wanted) =>
        element
            .Attributes.Cast<XmlAttribute>()
            .Any(each => each.LocalName == wanted.name && each.Value == wanted.value);

    private static bool IsOrHolds(XmlElement element, string name) =>
        element.Name == name || Children(element).Any(child => IsOrHolds(child, name));

    private static IEnumerable<XmlElement> Children(XmlNode parent) => parent.ChildNodes.OfType<XmlElement>();
}
