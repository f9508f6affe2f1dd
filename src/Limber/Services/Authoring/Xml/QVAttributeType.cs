namespace Limber.Services;

/// <summary>The namespace of a manifest attribute.</summary>
public enum QVAttributeType
{
    None,
    Android,
    Xmlns,
    Tools,
}
