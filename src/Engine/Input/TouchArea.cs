namespace Limber.Engine;

/// <summary>How near its object a press must land to pick it.</summary>
public sealed class TouchArea : Component
{
    /// <summary>In world units, whatever the object's scale.</summary>
    public float Radius = 0.5f;
}
