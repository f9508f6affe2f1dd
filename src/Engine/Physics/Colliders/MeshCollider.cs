/*
 * Thins the mesh's silhouette to a few points, which the base class wraps into a convex outline.
 */
namespace Limber.Engine;

/// <summary>The convex outline of the mesh that its object shows.</summary>
public sealed class MeshCollider : Collider
{
    internal const int MostCorners = 16;

    protected override int PointCount => Math.Min(Outline.Count, MostCorners);

    private IReadOnlyList<Vector2> Outline => Node.Require<MeshRenderer>().Mesh?.Silhouette ?? [Vector2.Zero];

    protected override float Place(in Matrix4x4 toWorld, Span<Vector2> points)
    {
        var outline = Outline;
        // Picks are spread evenly: from 40 points, i = 1 takes 2 and i = 15 takes 37.
        for (var i = 0; i < points.Length; i++)
            points[i] = Vector2.Transform(outline[i * outline.Count / points.Length], toWorld);
        return 0;
    }
}
