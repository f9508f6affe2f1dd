/*
 * Checks splines placed by their node, and followers that move along them. Positions on a spline
 * are given as a share of its length from 0 to 1, and the shapes are simple enough to work out by
 * hand.
 */
namespace Limber.Tests;

public class SplineTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_spline_passes_through_its_points_and_projects_back_onto_itself(bool smooth)
    {
        using var box = Sandbox.With(
            $$"""- { name: Fuse, at: [5, 0], turn: 90, Spline: { points: [[0, 0], [1, 0], [1, 3]], smooth: {{smooth}} } }"""
        );
        var spline = box["Fuse"].Require<Spline>();
        // The points are local, so they are taken to world space first: turned and moved, (1, 3)
        // becomes (2, 1).
        foreach (var point in spline.Points.Select(spline.Node.ToWorld))
            Assert.Equal(0, Vector3.Distance(point, spline.Evaluate(spline.Project(point))), 0.001f);
        Assert.Equal(0.6f, spline.Project(spline.Evaluate(0.6f) + Vector3.UnitZ), 0.001f);
        // Places beyond either end are held to 0 and 1.
        Assert.Equal((0, 1), (spline.Project(new Vector3(5, -9, 0)), spline.Project(new Vector3(-9, 1, 0))));
        // The straight pieces measure 1 + 3 = 4; only a curve that bulges is longer.
        Assert.Equal(smooth, spline.Length > 4.01f);
    }

    /// <summary>
    /// The path is 4 long, so 0.75 lies 3 along it, at (1, 2). At speed 0 the follower is there at
    /// once; at speed 2 it has covered 2 units after a second and is at (1, 1).
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 1, 1)]
    public void A_follower_jumps_or_runs_to_its_place(float speed, float x, float y)
    {
        using var box = Sandbox.With(
            $$"""
            - name: Fuse
              Spline: { points: [[0, 0], [1, 0], [1, 3]], smooth: false }
              children: [{ name: Spark, SplineFollower: { speed: {{speed}} } }]
            """
        );
        box["Fuse/Spark"].Require<SplineFollower>().SetPercent(0.75f);
        box.Run(1);
        Assert.Equal(0, Vector3.Distance(new Vector3(x, y, 0), box["Fuse/Spark"].Position), 0.001f);
    }
}
