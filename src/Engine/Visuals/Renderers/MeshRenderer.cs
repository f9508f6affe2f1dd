/*
 * Bounds its mesh with a world-space ball worked out from the mesh's box.
 */
namespace Limber.Engine;

public sealed class MeshRenderer : SurfaceRenderer
{
    public Mesh? Mesh;

    public override (Vector3 Centre, float Radius) Extent(in Matrix4x4 model)
    {
        if (Mesh is null)
            return default;
        var (min, max) = Mesh.Bounds;
        // Half the scaled box's diagonal, so turning needs no allowance: an unscaled unit cube
        // gives about 0.87.
        return (Vector3.Transform((min + max) / 2, model), ((max - min) * model.AxisLengths()).Length() / 2);
    }
}
