namespace Limber.Engine;

/// <summary>
/// Marks an asset that is a whole file with one of these extensions. Its constructor takes the
/// <see cref="ContentFile"/>, and throws <see cref="InvalidDataException"/> when the file is no good.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class FromFileAttribute(params string[] extensions) : Attribute
{
    public IReadOnlyList<string> Extensions => extensions;

    /// <summary>A larger file is refused unread. Far more than the game's own need, and little enough to hold at once.</summary>
    public long MostBytes { get; init; } = 16 << 20;
}
