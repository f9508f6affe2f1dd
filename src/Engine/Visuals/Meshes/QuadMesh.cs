namespace Limber.Engine;

/// <summary>A flat unit square in the XY plane, seen from both sides.</summary>
public sealed class QuadMesh : Mesh
{
    protected override void Build(Geometry geometry)
    {
        foreach (var normal in new[] { -Vector3.UnitZ, Vector3.UnitZ })
            geometry.AddSheet(
                2,
                2,
                (y, x) => new(new Vector3(x - 0.5f, y - 0.5f, 0), normal, new Vector2(x, y))
            );
    }
}
