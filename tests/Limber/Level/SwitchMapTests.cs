/*
 * Plays through awkward moments in levels with several switches: a saw that restarts, a gate that
 * shuts, marbles released in different orders and a foot left behind. Scripts given to Perform
 * move the limbs and wait for doors to reach a place, and Await does the same from code. Positions
 * in the scripts belong to the layout of the named level, so moving something there can break a
 * test here.
 */
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Level;

namespace Limber.Tests;

public class SwitchMapTests
{
    [Fact]
    public void A_saw_that_jumps_back_to_its_start_cuts_nothing_on_the_way()
    {
        using var run = GameRun.Playing("next-stop");
        var saw = run["LowSaw/Carriage"];
        run.Await(() => saw.Position.X > 2.5f, "the saw to pass");

        run.PickUp(run.Body.rightHand);
        // The hand is brought to x = 0.1 only after the saw has gone by, and is held there. It is
        // thus between the place the saw leaves, past 2.5, and the one it returns to, below -5.
        run.MoveTo(() => new Vector2(0.1f, 2));
        run.MoveTo(() => new Vector2(0.1f, 3.6f));
        run.Await(() => saw.Position.X < -5, "the saw to start over");
        // A short run after the jump gives a wrong hit the time to end the game.
        run.Run(0.1f);

        Assert.Equal(Game.States.Playing, run.State);
    }

    [Fact]
    public void A_gear_let_fall_back_through_the_open_gate_comes_out_on_the_floor_above_it()
    {
        using var run = GameRun.Playing("borrowed-gear");
        run.Perform(
            """
            RightFoot 4.1,1.6; LeftFoot 0.3,0.1; RightHand 4.1,2.6; LeftHand 0.9,1.7 @LooseGear @Lower/GearTrain/Socket
            until Lower/Gate/Door x < -0.4; LeftFoot 2.4,2 4.1,3.6; RightFoot 3,3 4.1,4.6; LeftHand 2,3 1.8,4.6 1.1,5.5
            RightHand 3,4 4.1,6.6; LeftFoot 3,5 4.1,5.6; wait 5
            RightFoot 2,3.6 @LooseGear 2.2,4.2 2.2,6.8 2.6,7.6
            """
        );
        var gate = run["Lower/Gate/Door"];
        // The script ends with the gear let go at 2.6,7.6. The gear is judged only once the door
        // has passed x = 2.5 and another second has let it settle.
        run.Await(() => gate.Position.X > 2.5f, "the gate to shut");
        run.Run(1);

        Assert.True(run["LooseGear"].Position.Y > 6, "the gear is below the shut gate");
    }

    [Theory]
    [InlineData("Marbles Upper Lower")]
    [InlineData("Marbles Lower Upper")]
    [InlineData("Upper Marbles Lower")]
    [InlineData("Lower Upper Marbles")]
    public void The_marbles_reach_their_cup_in_whatever_order_the_switches_are_pressed(string order)
    {
        using var run = GameRun.Playing("all-your-marbles");
        var cup = run["MarbleCup"].Require<SearchActivable>();

        foreach (var circuit in order.Split(' '))
        {
            // The cup is checked before each circuit, so it must not fill until all three have
            // been switched on, whichever comes last.
            Assert.False(cup._isActivated);
            run[circuit].GetInTree<HandTrigger>()!.Activate();
            run.Run(5);
        }

        Assert.True(cup._isActivated);
    }

    [Fact]
    public void A_foot_left_above_the_airlock_s_middle_gate_can_open_it_again()
    {
        using var run = GameRun.Playing("airlock", switchesOn: true);
        run.Perform(
            """
            LeftHand 2.2,17 -2.5,18.1
            until Green/Gate/Door x > 3.5; RightHand -2.5,13.6; LeftHand 1.3,13.3; LeftFoot 2.1,11.6
            RightFoot -1.6,9.9; RightHand -0.6,11.2 -1.1,9.1; LeftFoot 1.7,11 1.9,9.8
            until Pink/Gate/Door x < -3; LeftHand 0.8,10.6 2.1,7.7; LeftFoot 1.6,11 2.1,11.3
            RightFoot -0.8,10.2 0.3,8.2 -2.1,5.7; RightHand -0.6,7 -2.1,4
            LeftHand 0.1,5.8 2.6,4.9 0.1,5.8 2.1,7.4
            until Orange/Gate/Door x > 3; wait 2
            """
        );
        var foot = run.Body.leftFoot.Node;
        Assert.Equal(Game.States.Playing, run.State);
        // These two checks secure the starting point: the game still runs and the foot is above y
        // = 9. Without them the last checks could pass for a foot that had come down with the
        // others.
        Assert.True(foot.Position.Y > 9, "the foot was left behind");

        // The foot's first two moves must make the pink gate open again, since the script waits
        // for its door before it sends the foot down to y = 6.8.
        run.Perform("LeftFoot 1.5,10.6 1.9,10; until Pink/Gate/Door x < -3; LeftFoot 0.8,9 0.4,6.8");

        Assert.True(foot.Position.Y < 7.4, "the foot came through");
        Assert.Equal(Game.States.Playing, run.State);
    }
}
