/*
 * Checks when spawners make items, where they put them, which they choose and what they destroy.
 * Most tests build a Sandbox with one spawner and the templates in Items, run it for a set time,
 * and count or inspect the spawner's children. The grid and the shower of sweets are checked in
 * full levels instead. The counts depend on the default spawn interval, so a change to it changes
 * them.
 */
using Limber.DevTools;
using Limber.Level;

namespace Limber.Tests;

public class SpawnerTests
{
    /// <summary>
    /// Without gravity a Plain item stays where it was made, or keeps the speed it was launched
    /// with, so both can be checked later.
    /// </summary>
    private static readonly (string, string)[] Items =
    [
        ("Plain.yaml", "RigidBody: { useGravity: false }"),
        ("Other.yaml", "tag: Untagged"),
    ];

    [Fact]
    public void Each_activation_starts_one_more_stream_along_the_offset()
    {
        using var world = Sandbox.With(
            "- { name: S, at: [5, 0], ActivableSpawnerItem: { item: Plain, offset: [2, 1] } }",
            Items
        );
        var spawner = world["S"];
        world.Run(2);
        Assert.Empty(spawner.Children);

        spawner.Require<Activable>().Activate();
        // The counts fit a stream that makes one item at once and then one every 3 s: two by 4.1
        // s. By 8.2 s the first stream has made three and the second two, five in all.
        world.Run(4.1f);
        Assert.Equal(2, spawner.Children.Count);

        spawner.Require<Activable>().Activate();
        world.Run(4.1f);
        Assert.Equal(5, spawner.Children.Count);
        // With the spawner at x = 5 and the offset 2,1, an item at height y must be at x = 5 + 2y.
        Assert.All(spawner.Children, item => Assert.Equal(item.Position.X - 5, 2 * item.Position.Y, 0.001f));
        Assert.Equal(5, spawner.Children.DistinctBy(item => item.Position).Count());
    }

    [Fact]
    public void Every_item_but_the_first_is_launched()
    {
        using var world = Sandbox.With(
            "- { name: S, SpawnerItem: { item: Plain, initialVelocity: [2, 0] } }",
            Items
        );

        world.Run(6.5f);

        // Children are listed in the order they were made, at 0, 3 and 6 s.
        Assert.Equal([0, 2, 2], world["S"].Children.Select(item => item.Require<RigidBody>().Velocity.X));
    }

    [Theory]
    [InlineData("[1, 3]", 100, 300)]
    [InlineData("[0, 0]", 0, 0)]
    public void Items_are_drawn_by_their_weights(string chances, int plain, int other)
    {
        using var world = Sandbox.With(
            $"- {{ name: S, MultiSpawnerItem: {{ items: [Plain, Other], chances: {chances}, timeBetweenSpawn: 0.02 }} }}",
            Items
        );

        world.Run(9);

        var made = world["S"].Children;
        // Weights of 1 and 3 share about 400 items as 100 and 300, give or take 25 and 30. With
        // both weights zero the tolerance is zero too, so not one item may appear.
        Assert.Equal(plain, made.Count(item => item.Name == "Plain"), plain * 0.25);
        Assert.Equal(other, made.Count(item => item.Name == "Other"), other * 0.1);
    }

    [Theory]
    [InlineData("SpawnerItem: { item: Other }", true)]
    [InlineData("ActivableSpawnerItem: { item: Other }", true)]
    [InlineData("MultiSpawnerItem: { destroyAnything: false }", true)]
    [InlineData("MultiSpawnerItem: { destroyAnything: true }", false)]
    public void A_spawner_is_a_bin_for_what_can_be_carried(string spawner, bool sparesTheRest)
    {
        using var world = Sandbox.With(
            $$"""
            - { {{spawner}}, BoxCollider: { size: [9, 1, 1], isTrigger: true } }
            - { name: Carried, at: [-2, 2], RigidBody: , SphereCollider: , GrabbableObject: }
            - { name: Stone, at: [2, 2], RigidBody: , SphereCollider: }
            """,
            Items
        );
        var (carried, stone) = (world["Carried"], world["Stone"]);

        // One second lets both things fall from y = 2 into the trigger, which does not hold them
        // up.
        world.Run(1);

        Assert.Equal((false, sparesTheRest), (carried.IsAlive, stone.IsAlive));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // long arms load the map a second time
    public void A_grid_is_laid_once_in_rows_from_the_bottom(bool switchesOn)
    {
        using var run = GameRun.Playing("dead-weight", switchesOn);

        var places = run
            .Game.trash.AllInTree<BoxGrabbable>()
            .Select(crate => Vector2.Round((crate.Node.Position - run["Stock"].Position).XY()));

        // The order counts as well as the places. Crates left over from a first loading would make
        // the list longer than four.
        Assert.Equal([new(0, 0), new(1, 0), new(0, 1), new Vector2(1, 1)], places);
    }

    [Fact]
    public void The_shower_of_sweets_drains_as_fast_as_it_falls()
    {
        using var run = GameRun.Playing("sweet-shop");
        run.Game.map!.Node.GetInTree<ActivableSpawnerItem>()!.Activate();

        run.Run(120);

        // The lower bound shows that sweets still fall after 120 s, the upper one that they do not
        // pile up.
        Assert.InRange(run.Game.map.Node.AllInTree<GrabbableObject>().Count(), 10, 40);
    }
}
