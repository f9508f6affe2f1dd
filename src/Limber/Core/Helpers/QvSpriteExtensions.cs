namespace Limber.Core;

public static class QvSpriteExtensions
{
    /// <summary>A sprite is its own texture, whole and centred, so this is that texture's copy.</summary>
    public static Sprite Duplicate(Sprite sprite) => sprite.Duplicate();
}
