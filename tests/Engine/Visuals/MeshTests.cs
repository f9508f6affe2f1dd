/*
 * Checks the geometry of extruded and lathed meshes: the area of the front, the number of sides
 * kept at a given size, the outline, and the errors for shapes that cannot be made. The meshes are
 * built directly, except for the refusals, which go through scene content so that the message
 * carries a line.
 */
namespace Limber.Tests;

public class MeshTests
{
    /// <summary>
    /// Areas are shares of the 10 by 10 outline, which the mesh scales to 1. The arch lacks 6 by 8,
    /// so 1 - 0.48 = 0.52; the island gives 0.04 back to 1 - 0.36.
    /// </summary>
    [Theory]
    [InlineData("M0 0H10V10H0Z", 1)]
    [InlineData("m0 0 0 10 10 0 0-10z", 1)] // the other way round
    [InlineData("M0 0H10V10H8V2H2V10H0Z", 0.52)] // an arch
    [InlineData("M0 0H10V10H0Z M1 1h3v3h-3z M6 1h3v3h-3z M1 6h8v3h-8z", 0.58)] // three holes
    [InlineData("M0 0H10V10H0Z M2 2H8V8H2Z M4 4H6V6H4Z", 0.68)] // an island in a hole
    [InlineData("M0 5a5 5 0 1 0 10 0a5 5 0 1 0-10 0", 0.785)]
    [InlineData("M0 10Q5-10 10 10Z", 0.667)]
    public void The_front_of_an_extruded_path_covers_just_its_inside(string path, float area)
    {
        var geometry = new ExtrudedMesh { Path = path, Bevel = 0.0001f }.Geometry;

        // The front's triangles come first in the indices. Their areas are signed, so one wound
        // the wrong way would be subtracted and spoil the sum.
        var covered = geometry
            .Indices.Take(geometry.FrontIndexCount)
            .Select(index => geometry.Vertices[index].Position.XY())
            .Chunk(3)
            .Sum(corners => Vector2.Cross(corners[1] - corners[0], corners[2] - corners[0]) / 2);

        Assert.Equal(area, covered, tolerance: 0.02f);
    }

    [Theory]
    [InlineData(28, 10, 8)]
    [InlineData(28, 54, 20)]
    [InlineData(28, 500, 28)] // never finer than it was made
    [InlineData(6, 10, 6)] // a nut stays six-sided
    public void A_round_mesh_keeps_only_the_sides_that_its_size_shows(int sides, float pixels, int kept)
    {
        var disc = new LatheMesh
        {
            Profile = [new(0.5f, 0), new(0, 0.2f)],
            FacesCamera = true,
            Sides = sides,
        };

        Assert.Equal(kept, disc.SimplifiedFor(pixels).Silhouette.Count);
        // Simplifying must leave the mesh itself as it was, with all its sides.
        Assert.Equal(sides, disc.Silhouette.Count);
    }

    [Fact]
    public void A_silhouette_is_the_convex_outline()
    {
        var arrowhead = new ExtrudedMesh { Points = [new(-1, -1), new(0, 0), new(1, -1), new(0, 1)] };

        // The notch at (0, 0) lies inside the hull and drops out. The order counts as well:
        // anticlockwise from the lower left.
        Assert.Equal([new(-1, -1), new(1, -1), new Vector2(0, 1)], arrowhead.Silhouette);
    }

    [Theory]
    [InlineData("{ type: ExtrudedMesh, path: M0 0L5 }", "expected a number in the path")]
    [InlineData("{ type: ExtrudedMesh, path: M0 0H1V1Z 4 }", "expected one of")]
    [InlineData("{ type: ExtrudedMesh }", "at least three points")]
    [InlineData("{ type: LatheMesh, profile: [[1, 1]] }", "a profile of two points")]
    public void A_mesh_that_cannot_be_made_is_refused_with_its_line(string mesh, string reason)
    {
        var refusal = Assert.Throws<ContentException>(() =>
            Sandbox.With($"- MeshRenderer: {{ mesh: {mesh} }}")
        );

        Assert.StartsWith("scene.yaml:2:", refusal.Message);
        Assert.Contains(reason, refusal.Message);
    }
}
