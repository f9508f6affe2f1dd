namespace Limber.Engine;

public sealed class MeshRenderer : SurfaceRenderer
{
    public Mesh? Mesh;
}
