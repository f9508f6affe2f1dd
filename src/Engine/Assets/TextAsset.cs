/*
 * Reads the whole text file into memory when the asset is constructed.
 */
namespace Limber.Engine;

[FromFile(".json", ".txt", MostBytes = 1 << 20)]
public sealed class TextAsset(ContentFile file) : Asset
{
    public string Text { get; } = File.ReadAllText(file.FullPath);
}
