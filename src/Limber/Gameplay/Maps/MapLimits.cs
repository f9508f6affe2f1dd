namespace Limber.Gameplay;

/// <summary>A designer's note of the screen shapes that a map was laid out for.</summary>
public sealed class MapLimits : Component
{
    public bool IPAD;
    public bool IPHONEX;
}
