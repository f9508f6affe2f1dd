namespace Limber.Engine;

/// <summary>Names a content file without loading it.</summary>
public sealed record AssetReference(ContentFile File);
