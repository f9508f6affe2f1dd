namespace Limber.Engine;

[FromFile(".json", ".txt")]
public sealed class TextAsset(ContentFile file) : Asset
{
    public string Text { get; } = File.ReadAllText(file.FullPath);
}
