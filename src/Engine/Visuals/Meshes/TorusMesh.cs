namespace Limber.Engine;

/// <summary>A ring of round section, one unit across.</summary>
public sealed class TorusMesh : RevolvedMesh
{
    private const int SectionSides = 8;

    /// <summary>How thick the ring's wire is.</summary>
    public float Thickness = 0.14f;

    public TorusMesh() => (FacesCamera, Sides) = (true, 36);

    /// <summary>From the back, so that the middle of a texture's height is in front.</summary>
    private protected override Corner[] Section()
    {
        var circle = Polygons.Arc(Thickness / 2, -MathF.PI / 2, MathF.Tau, SectionSides);
        var corners = Corner.AllOf(
            circle.Select(point => point with { X = point.X + (1 - Thickness) / 2 }),
            closed: true
        );
        return [.. corners, .. corners.Take(1)];
    }
}
