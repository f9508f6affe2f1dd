/*
 * Pairs names with assets in an editable list, which a SceneLoader turns into a lookup once, when
 * it is made.
 */
namespace Limber.Core;

/// <summary>Scenes by name, for a <see cref="SceneLoader"/>.</summary>
public sealed class AssetDictionnary : Asset
{
    public QVReference[] references = [];

    public Dictionary<string, AssetReference> get =>
        references.ToDictionary(entry => entry.name, entry => entry.reference);

    protected override void OnEditorValidate()
    {
        // Without a duplicate the default pair has a null key, so nothing is thrown.
        if (references.CountBy(entry => entry.name).FirstOrDefault(name => name.Value > 1).Key is { } twice)
            throw new InvalidDataException($"'{twice}' is listed twice; expected each name once");
    }
}
