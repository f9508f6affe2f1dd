/*
 * Checks props that place or aim themselves by other nodes, and starts that are drawn at random.
 * Simple props get a small Sandbox written in YAML, while those that need a player, a spawner or a
 * seed run in a full level. The props are read after the world has been stepped, but the random
 * start is read as soon as the level is playing.
 */
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Level;

namespace Limber.Tests;

public class PropTests
{
    [Theory]
    [InlineData(3, 4)]
    [InlineData(-2, 0)]
    [InlineData(0, -3)]
    [InlineData(0, 0)]
    public void A_cord_spans_its_two_ends(float x, float y)
    {
        using var world = Sandbox.With(
            $$"""
            - { id: a, name: A, at: [{{1 + x}}, {{y}}] }
            - { id: b, at: [1, 0] }
            - { name: Cord, FakeRope: { trigger: $a, gun: $b } }
            """
        );

        world.Run(0.1f);

        var cord = world["Cord"];
        // The cord's own y runs from -1 to 1 between the ends. For 3,4 the length is 5, so one
        // unit of y must be 2.5 long. For 0,0 both ends fall on one point.
        Assert.Equal(0, Vector3.Distance(world["A"].Position, cord.ToWorld(Vector3.UnitY)), 0.001f);
        Assert.Equal(0, Vector3.Distance(Vector3.UnitX, cord.ToWorld(-Vector3.UnitY)), 0.001f);
    }

    [Fact]
    public void Eyes_follow_the_head_or_a_marble_and_nothing_else()
    {
        using var run = GameRun.Playing("marble-run", switchesOn: true);
        AssertLooksAt(run.Body.head.Node, run["PlayerEye/Gaze"]);
        Assert.Null(run["MarbleEye/Gaze"].Require<LookAtConstraint>().Sources[0].Node);

        run.Game.map!.Node.GetInTree<ActivableSpawnerItem>()!.Activate();
        run.Run(2);

        AssertLooksAt(run["Marble"], run["MarbleEye/Gaze"]);

        // A dot product of 1 means the gaze points straight at the target. If both are in one
        // place the direction is zero and the check fails.
        static void AssertLooksAt(Node target, Node gaze) =>
            Assert.Equal(
                1,
                Vector2.Dot(gaze.Up.XY(), (target.Position - gaze.Position).XY().NormalizedOrZero()),
                0.01f
            );
    }

    [Fact]
    public void A_follower_moves_on_to_the_next_child_and_stays_put_after_the_last()
    {
        using var world = Sandbox.With(
            """
            - { id: row, name: Row, children: [{ at: [1, 0] }, { at: [2, 0] }] }
            - { name: Follower, GoToClosest: { parentObject: $row } }
            """
        );

        // The first child is destroyed after each check, so the third pass meets an empty row and
        // the follower must keep x = 2.
        foreach (var expected in (float[])[1, 2, 2])
        {
            world.Step();
            Assert.Equal(expected, world["Follower"].Position.X);
            world["Row"].Children.FirstOrDefault()?.DestroyNow();
        }
    }

    [Fact]
    public void A_random_start_shows_one_of_each_list_in_every_pairing()
    {
        // The query is lazy, so each level is opened, read and disposed before the next seed. Two
        // sides for the crate times two for the plate give 4 layouts.
        var layouts = Enumerable
            .Range(1, 16)
            .Select(seed =>
            {
                using var run = GameRun.Playing("helping-hand", seed: seed);
                var map = run.Game.map!.Node;
                return (
                    Assert.Single(map.AllInTree<BoxGrabbable>()).Node.Position.X > 0,
                    run["CratePlate"].Position.X > 0
                );
            });

        Assert.Equal(4, layouts.Distinct().Count());
    }
}
