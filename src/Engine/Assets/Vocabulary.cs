namespace Limber.Engine;

/// <summary>The names that content may use for tags, layers and colours, so that a slip of the pen is an error.</summary>
public sealed class Vocabulary : Asset
{
    public const string FileName = "vocabulary";

    public List<string> Tags = [];
    public List<string> Layers = [];
    public Dictionary<string, Color> Colors = [];
}
