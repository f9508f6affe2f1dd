namespace Limber.Engine;

/// <summary>
/// Marks a text that names one of the folders in a folder of the content, such as a tutorial's frames in
/// "tutorials". A name of none of them is refused where it is written; an empty text names nothing.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class FolderInAttribute(string folder, string what) : Attribute
{
    /// <summary>From the content folder, with forward slashes.</summary>
    public string Folder => folder;

    /// <summary>What one of them is called where a name is refused: "tutorial".</summary>
    public string What => what;
}
