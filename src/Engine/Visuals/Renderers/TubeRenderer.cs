namespace Limber.Engine;

/// <summary>A smooth round tube through some points, with round ends. Its texture's x runs along it.</summary>
public sealed class TubeRenderer : SurfaceRenderer
{
    private const int Sides = 8;
    private const int CapRings = 3;

    /// <summary>About the most it turns from one ring to the next, in radians.</summary>
    private const float BendPerStep = 0.18f;

    /// <summary>The points it is drawn through: its own, and more of a Catmull-Rom curve where it bends.</summary>
    private readonly List<Vector3> _path = [];

    public float Radius = 0.12f;
    public float ThicknessScale = 1;

    /// <summary>In the world, unless it is <see cref="Local"/>.</summary>
    public List<Vector3> Points = [];

    /// <summary>The points are in its object's space.</summary>
    public bool Local;

    public override (Vector3 Centre, float Radius) Extent(in Matrix4x4 model) =>
        ExtentOf(Points, Local ? model : Matrix4x4.Identity, Radius * ThicknessScale);

    /// <summary>Adds its triangles, in the world's space.</summary>
    public void Describe(Geometry geometry)
    {
        var length = TracePath();
        var first = geometry.Vertices.Count;
        var covered = 0f;
        var heading = Vector3.UnitX;
        for (var i = 0; i < _path.Count; i++)
        {
            var (behind, ahead) = (_path[Math.Max(i - 1, 0)], _path[Math.Min(i + 1, _path.Count - 1)]);
            if ((ahead - behind).NormalizedOrZero() is var way && way.XY() != Vector2.Zero)
                heading = way;
            covered += Vector3.Distance(behind, _path[i]);

            // At its two ends the rings go on round a half ball.
            var (firstTilt, lastTilt) = (i == 0 ? -CapRings : 0, i == _path.Count - 1 ? CapRings : 0);
            for (var tilt = firstTilt; tilt <= lastTilt; tilt++)
                AddRing(geometry, _path[i], heading, tilt, length > 0 ? covered / length : 0);
        }

        const int Ring = Sides + 1;
        for (var corner = first; corner < geometry.Vertices.Count - Ring; corner++)
        {
            var (beside, ahead) = (corner + 1, corner + Ring);
            if ((corner - first) % Ring < Sides)
                geometry.Indices.AddRange(corner, ahead, beside, beside, ahead, ahead + 1);
        }
    }

    /// <summary>Fills the path and gives its length.</summary>
    private float TracePath()
    {
        var space = Local ? Node.DrawMatrix : Matrix4x4.Identity;
        _path.Clear();
        _path.Add(At(0));
        var length = 0f;
        for (var i = 1; i < Points.Count; i++)
        {
            var (from, to) = (At(i - 1), At(i));
            var (leaving, arriving) = ((to - At(i - 2)) / 2, (At(i + 1) - from) / 2);
            var chord = to - from;
            var bend = Divergence(leaving, chord) + Divergence(chord, arriving);
            var steps = (int)(bend / BendPerStep) + 1;
            for (var step = 1f; step <= steps; step++)
            {
                var t = step / steps;
                var point =
                    from + chord * t + t * (1 - t) * ((leaving - chord) * (1 - t) - (arriving - chord) * t);
                length += Vector3.Distance(_path[^1], point);
                _path.Add(point);
            }
        }
        return length;

        static float Divergence(Vector3 a, Vector3 b) =>
            Vector3.Distance(a.NormalizedOrZero(), b.NormalizedOrZero());

        Vector3 At(int index) => Vector3.Transform(Points[Math.Clamp(index, 0, Points.Count - 1)], space);
    }

    /// <summary>A ring starts at the back, so the middle of the texture's height faces the camera.</summary>
    private void AddRing(Geometry geometry, Vector3 centre, Vector3 heading, int tilt, float along)
    {
        var left = Vector3.Normalize(heading.XY().Perpendicular().WithZ(0));
        var back = Vector3.Cross(heading, left);
        var (forwards, girth) = float.SinCosPi(tilt / (2f * CapRings));
        for (var side = 0f; side <= Sides; side++)
        {
            var (sin, cos) = float.SinCosPi(2 * side / Sides);
            var normal = (back * cos - left * sin) * girth + heading * forwards;
            var position = centre + normal * (Radius * ThicknessScale);
            geometry.Vertices.Add(
                new MeshVertex(position, normal, new Vector2(along, side / Sides), Swell: normal)
            );
        }
    }
}
