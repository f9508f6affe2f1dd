namespace Limber.Meta;

/// <summary>What belongs to one tutorial, besides its frames.</summary>
public sealed class TutorialData : Asset
{
    /// <summary>The tutorial's name.</summary>
    public required string prefix;

    /// <summary>One line under the film.</summary>
    [TextKey]
    public string caption = "";

    public QVReference[] references = [];

    public Dictionary<string, AssetReference> getDictionnary =>
        references.ToDictionary(entry => entry.name, entry => entry.reference);

    public AssetReference[] getReferences => [.. references.Select(entry => entry.reference)];

    protected override void OnEditorValidate()
    {
        for (var i = 0; i < references.Length; i++)
            references[i].name = $"{prefix}Tutorial{i}";
    }
}
