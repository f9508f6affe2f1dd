/*
 * Checks that limbs and crates move with what carries them, and that a closing gate does not press
 * the head through a wall. The limb tests note a limb's place in the carrier's own coordinates,
 * let the carrier move, and give both to AssertRides, which turns the place back into world
 * coordinates. The place must therefore be taken before the carrier is activated.
 */
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Level;

namespace Limber.Tests;

public class RidingTests
{
    [Fact]
    public void Limbs_pinned_to_a_platform_ride_it()
    {
        using var run = GameRun.Playing("going-up");
        var car = run["Cradle"];
        // ToList fixes the places now. A lazy query would be worked out after the ride and would
        // agree with the limbs wherever they were.
        var places = run.Body.Limbs.Select(limb => car.ToLocal(limb.Node.Position)).ToList();

        car.Require<MovingPlatform>().Activate();
        run.Run(5);

        Assert.Equal(7.2f, car.Position.Y, 0.01f);
        foreach (var (limb, place) in run.Body.Limbs.Zip(places))
            AssertRides(limb, car, place);
        Assert.Equal(Game.States.Playing, run.State);
    }

    [Fact]
    public void A_limb_pinned_to_a_turning_wall_rides_it()
    {
        using var run = GameRun.Playing("first-steps");
        var wall = run.AddWall(at: new(0, 5), size: new(2, 0.5f));
        var rotator = wall.Add<RotatingPlatform>(it => (it.endZAngle, it.rotatingTime) = (80, 1));
        run.Drag(run.Body.leftHand, new(-1.4f, 4.2f), new(-0.7f, 4.7f));
        var place = wall.ToLocal(run.Body.leftHand.Node.Position);

        rotator.Activate();
        run.Run(1.5f);

        Assert.Equal(80, Angles.Of(wall.Right.XY()), 0.1f);
        AssertRides(run.Body.leftHand, wall, place);
    }

    [Fact]
    public void A_crate_rides_its_lift_down_and_up()
    {
        using var run = GameRun.Playing("parcel-post");
        var (crate, deck) = (run["Crate"], run["Platform/Deck"]);

        run.Await(() => deck.Position.Y < 5.7f, "the lift to come down");
        run.Await(() => deck.Position.Y > 9.99f, "the lift to go up");

        // The range fits a crate lying on the deck: a larger distance means it was left behind, a
        // smaller one that it sank in.
        Assert.InRange(Vector3.Distance(crate.Position, deck.Position), 0.7f, 0.85f);
    }

    // The shaft's right wall is at x = 2, and the gate closes right up to it.
    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(0.8f, 0)]
    [InlineData(0.8f, 0.25f)]
    [InlineData(3, 0)]
    public void A_closing_gate_does_not_push_the_head_through_a_wall(float seconds, float offCentre)
    {
        using var run = GameRun.Playing("first-steps");
        run.Run(2);
        var head = run.Body.head.Node;
        var gate = run.Put("Gate", -4, head.Position.Y + offCentre);
        gate.LocalScale = new Vector3(4, 1, 1);
        var door = gate.GetInTree<MovingPlatform>()!;
        door.travelTime = seconds;

        door.Activate();
        var furthest = 0f;
        // The peak is kept because the head could be pushed out and come back. The run stops once
        // the head passes x = 2, or 2 s after the gate's travel time.
        run.RunUntil(() => (furthest = MathF.Max(furthest, head.Position.X)) > 2, seconds + 2);

        // The lower bound shows that the gate really pushed the head.
        Assert.InRange(furthest, 0.1f, 2);
    }

    private static void AssertRides(ABodyMember limb, Node carrier, Vector3 place)
    {
        Assert.True(((BodyMember)limb).IsPinned);
        // Depth is left out of the comparison.
        Assert.InRange(Vector2.Distance(carrier.ToWorld(place).XY(), limb.Node.Position.XY()), 0, 0.01f);
    }
}
