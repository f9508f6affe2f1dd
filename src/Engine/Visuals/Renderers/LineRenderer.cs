namespace Limber.Engine;

/// <summary>A flat, unlit line with round ends and joints.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>In its object's space, unless it is not <see cref="Local"/>.</summary>
    public List<Vector3> Points = [];
    public bool Local = true;

    /// <summary>In units, whatever its object's scale.</summary>
    public float Width = 0.08f;
    public Color Color = Color.White;

    /// <summary>Above 0 it is a row of dots about this many units apart.</summary>
    public float DotSpacing;

    public void SetPoint(int index, Vector3 point) => Points[index] = point;

    public override (Vector3 Centre, float Radius) Extent(in Matrix4x4 model) =>
        ExtentOf(Points, Local ? model : Matrix4x4.Identity, Width);
}
