namespace Limber.Services;

/// <summary>An element of a manifest, known by where it lies, its name and its attributes' values.</summary>
/// <param name="rootPath">An XPath to its parent that starts with "/", or "" for the document's root.</param>
public sealed record QVXmlElement(string rootPath, string elementName, QVXmlAttribute[] attributes);
