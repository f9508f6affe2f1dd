/*
 * Searches levels for ways round their puzzles by flooding the free space from the head with a
 * ball. Each test opens a level and asks CanReach whether a ball of the head's or a limb's size
 * gets near a named thing. CanReach walks a grid of cells and asks the physics world at each one
 * whether a collider that Bars accepts is in the way. The levels are searched as they start,
 * except in the test that presses the button first.
 */
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Level;

namespace Limber.Tests;

/// <summary>A puzzle cannot be walked round: until it is solved, no gap leads to what it guards.</summary>
public class ShutOffTests
{
    private const float Cell = 0.1f;

    // The radii of what tries to get through, both a little less than life.
    private const float Limb = 0.05f;
    private const float Head = 0.35f;

    private const string Puzzles = """
        open-sesame high-four airlock parcel-post all-your-marbles next-stop now-you-see-it grand-tour
        let-the-air-out missing-gear borrowed-gear flying-gears wind-it-up dead-weight the-drawer helping-hand
        tin-friend lock-and-key pot-luck special-delivery iron-will heist pocket-money jackpot the-quarry
        the-sawmill pest-control look-out-below the-bonfire long-fuse chain-reaction king-kraken loose-cannon
        open-fire live-ammo first-light the-right-tool quick-draw bullseye ricochet going-up
        """;

    /// <summary>
    /// Line ends become single spaces, so the names must be parted by exactly one space or line
    /// end; a doubled one would add an empty map name.
    /// </summary>
    public static TheoryData<string> Maps => new(Puzzles.ReplaceLineEndings(" ").Split(' '));

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_head_finds_no_way_to_the_goal(string map)
    {
        using var run = GameRun.Playing(map);

        Assert.False(CanReach(run, "Goal", Head));
    }

    [Theory]
    [InlineData("the-drawer", "Crate")]
    [InlineData("helping-hand", "Crate")]
    [InlineData("tin-friend", "Robot")]
    [InlineData("marble-run", "WinBell")]
    public void No_limb_finds_a_way_to_what_a_machine_must_fetch(string map, string thing)
    {
        using var run = GameRun.Playing(map);

        Assert.False(CanReach(run, thing, Limb));
    }

    [Fact]
    public void The_button_opens_a_way_that_was_not_there()
    {
        using var run = GameRun.Playing("open-sesame");

        // This is the counter-check: a flood that could not find any goal would pass the other
        // tests but fail here.
        run["PushButton"].Require<PressButton>().Activate();
        run.Run(1);

        Assert.True(CanReach(run, "Goal", Head));
    }

    /// <summary>Floods the room from the head with a ball, which holds and deadly things stop.</summary>
    private static bool CanReach(GameRun run, string thing, float radius)
    {
        var open = new Stack<Vector2>([CellOf(run.Body.head.Node)]);
        var reached = new HashSet<Vector2>();
        while (open.TryPop(out var cell))
        {
            // Only cells where the ball fits are remembered and spread further. The flood ends
            // when no new ones are left, so the barriers must enclose the room.
            if (
                reached.Contains(cell)
                || run.World.Physics.OverlapSphere((cell * Cell).WithZ(0), radius).Any(Bars)
            )
                continue;
            reached.Add(cell);
            foreach (var way in (Vector2[])[Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY])
                open.Push(cell + way);
        }
        // A ball stuck at its start would make the answer false for the wrong reason. At 0.1 a
        // side, 500 cells cover 5 square units.
        Assert.True(reached.Count > 500, "the flood never got going");

        var target = CellOf(run[thing]);
        // The ball need not enter the thing's own cell: a distance of 0.7 is enough for the head
        // and 0.1 for a limb.
        return reached.Any(cell => Vector2.Distance(cell, target) * Cell <= 2 * radius);
    }

    /// <summary>
    /// Rounding gives whole coordinates, and steps of one keep them exact, so the set recognises a
    /// cell it has seen.
    /// </summary>
    private static Vector2 CellOf(Node node) => Vector2.Round(node.Position.XY() / Cell);

    private static bool Bars(Collider collider) =>
        collider.Node.Layer == Layers.SnappableSurface || collider.Node.Has<Obstacle>();
}
