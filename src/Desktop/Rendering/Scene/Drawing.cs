namespace Limber.Desktop;

/// <summary>A renderer that is in sight this frame. They sort from near to far.</summary>
/// <param name="Order">Among those equally far, the later one counts as nearer.</param>
internal readonly record struct Drawing(Renderer Renderer, Matrix4x4 Model, float Depth, int Order)
    : IComparable<Drawing>
{
    public int CompareTo(Drawing other) =>
        Depth == other.Depth ? other.Order.CompareTo(Order) : Depth.CompareTo(other.Depth);
}
