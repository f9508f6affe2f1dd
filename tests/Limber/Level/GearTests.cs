/*
 * Checks how gears drive each other, how a gate follows its chain, and how a socket takes a loose
 * gear. The tests run on one map and put the gear in place either through the player's script
 * FitTheGear or through DropAt, which skips the walk. A gear let go near a socket travels there by
 * itself, so some game time has to pass before the socket counts as filled.
 */
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Level;

namespace Limber.Tests;

public class GearTests
{
    /// <summary>
    /// The feet step up first, then the left hand fetches the gear and carries it to the socket.
    /// </summary>
    private const string FitTheGear =
        "LeftFoot -1.9,1.5; RightFoot 1.9,1.5; LeftHand -1.4,4 @LooseGear -1,4.6 @Socket";

    [Fact]
    public void Gears_turn_alternately_as_far_as_the_gap_and_all_the_way_once_it_is_filled()
    {
        using var run = GameRun.Playing("missing-gear");
        // The loose gear comes last in the list, although it sits between the second and third
        // wheels of the train.
        Node[] wheels =
        [
            .. run["GearTrain"].AllInTree<FixedGear>().Select(gear => gear.Node),
            run["LooseGear"],
        ];
        Assert.Equal([30, -30, 0, 0, 0], TurnsInAQuarterSecond());

        run.Perform($"{FitTheGear}; wait 0.3");

        // Along the chain the turns are 30, -30, 30 (the loose gear), -30, 30, so neighbours
        // always oppose each other. Thirty degrees in a quarter second is 120 a second.
        Assert.Equal([30, -30, -30, 30, 30], TurnsInAQuarterSecond());

        float[] TurnsInAQuarterSecond()
        {
            var before = wheels.Select(AngleOf).ToArray();
            run.Run(0.25f);
            return [.. wheels.Zip(before, (wheel, was) => MathF.Round(Angles.Between(was, AngleOf(wheel))))];
        }

        static float AngleOf(Node wheel) => Angles.Of(wheel.Right.XY());
    }

    [Fact]
    public void A_broken_chain_holds_its_gate_open_for_as_long_as_it_had_run()
    {
        using var run = GameRun.Playing("missing-gear");
        var (gear, door) = (run["LooseGear"].Require<GrabbableGear>(), run["Gate/Door"]);
        DropAt(run, gear, run["Socket"].Position);
        run.Run(5);

        DropAt(run, gear, new Vector3(3, 3.6f, 0));
        run.Run(3.5f);
        // The chain ran for about five seconds. The gate is still open 3.5 seconds after the break
        // and shut after 6.
        Assert.Equal(1.02f, door.LocalPosition.X, 0.01f);
        Assert.Equal(3.4f, gear.Node.Position.Y, 0.05f);

        run.Run(2.5f);
        Assert.Equal(0, door.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void A_gear_taken_on_its_way_to_a_socket_leaves_it_empty_and_free()
    {
        using var run = GameRun.Playing("missing-gear");
        var gear = run["LooseGear"].Require<GrabbableGear>();
        var socket = run["Socket"].Require<GearAttachPoint>();
        DropAt(run, gear, socket.Node.Position + Vector3.UnitX * 0.6f);
        // A tenth of a second is too short for the gear to arrive, so the hand takes it in
        // mid-travel.
        run.Run(0.1f);

        gear.Attach(run.Body.leftHand);
        run.Run(0.5f);
        Assert.False(socket.IsAlreadyOccupied());

        gear.Body.Teleport(socket.Node.Position);
        gear.Detach();
        run.Run(0.3f);
        Assert.True(socket.IsAlreadyOccupied());
    }

    [Fact]
    public void A_socket_takes_only_one_of_two_gears_dropped_together()
    {
        using var run = GameRun.Playing("missing-gear");
        var first = run["LooseGear"].Require<GrabbableGear>();
        var second = first.Spawn(first.Node.Parent);
        var socket = run["Socket"].Position;

        DropAt(run, first, socket + Vector3.UnitY * 0.6f);
        DropAt(run, second, socket - Vector3.UnitY * 0.6f);
        run.Run(1);

        // Both gears are 0.6 away, and the one dropped first gets the place.
        Assert.Equal(socket, first.Node.Position);
        Assert.True(second.Node.Position.Y < 3.5f);
    }

    /// <summary>
    /// No game time passes in here, so two calls in a row drop both gears at the same moment.
    /// </summary>
    private static void DropAt(GameRun run, GrabbableGear gear, Vector3 place)
    {
        gear.Attach(run.Body.leftHand);
        gear.Body.Teleport(place);
        gear.Detach();
    }
}
