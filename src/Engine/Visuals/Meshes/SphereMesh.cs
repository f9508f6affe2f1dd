namespace Limber.Engine;

/// <summary>A ball one unit across.</summary>
public sealed class SphereMesh : RevolvedMesh
{
    public SphereMesh() => FacesCamera = FlatTexture = true;

    // An even number of steps puts a ring on the equator, which is the outline that the camera sees.
    private protected override Corner[] Section() =>
        Corner.AllOf(Polygons.Arc(0.5f, -MathF.PI / 2, MathF.PI, 2 * Math.Max(Sides / 7, 3)), closed: false);
}
