namespace Limber.Core;

/// <summary>An asset and the key it is known by, written <c>[key, file]</c>.</summary>
public record struct QVReference
{
    public required string name;
    public required AssetReference reference;
}
