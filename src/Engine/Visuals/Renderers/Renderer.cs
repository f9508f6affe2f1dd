namespace Limber.Engine;

/// <summary>Something that is drawn in the world for as long as it runs.</summary>
public abstract class Renderer : Component
{
    /// <summary>A ball in the world that holds all it draws; of no size when it has nothing to draw.</summary>
    /// <param name="model">Its object's <see cref="Node.DrawMatrix"/>.</param>
    public abstract (Vector3 Centre, float Radius) Extent(in Matrix4x4 model);

    protected static (Vector3 Centre, float Radius) ExtentOf(
        List<Vector3> points,
        in Matrix4x4 space,
        float width
    )
    {
        if (points.Count < 2 || width <= 0)
            return default;
        var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (var point in points)
        {
            var place = Vector3.Transform(point, space);
            (min, max) = (Vector3.Min(min, place), Vector3.Max(max, place));
        }
        return ((min + max) / 2, Vector3.Distance(min, max) / 2 + width);
    }
}
