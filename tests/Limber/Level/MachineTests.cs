/*
 * Plays whole levels and checks what their machines do: a robot, giant hands, a marble spout, a
 * bell and holds that can be carried. Each test opens its level with GameRun.Playing, finds nodes
 * by name, switches a machine through its component, moves limbs by script or raw input, and lets
 * simulated time pass before it reads positions or the game state. A run belongs to one test and
 * is disposed at its end, so no state passes from test to test.
 */
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Level;

namespace Limber.Tests;

public class MachineTests
{
    [Fact]
    public void A_robot_holds_on_and_can_be_dragged_only_while_it_is_switched_on()
    {
        using var run = GameRun.Playing("tin-friend");
        var limbs = run["RobotBody"].Require<Character>().Limbs;
        // The limbs start pinned but not clickable, so the robot's foot can be dragged to y = 8
        // only after the right hand's moves, which come first in the script.
        Assert.All(limbs, limb => Assert.True(limb is BodyMember { IsPinned: true, isClickable: false }));

        run.Perform("RightHand -1.1,2.3 -0.5,1; RobotBody/LeftFoot 0.5,8");
        Assert.Equal(8, limbs[2].Node.Position.Y, 0.15f);

        run["Robot"].Require<AIRobot>().Deactivate();
        Assert.Throws<PlayException>(() => run.PickUp(limbs[0]));
    }

    [Fact]
    public void Tearing_the_robot_loses_the_level()
    {
        using var run = GameRun.Playing("tin-friend");
        run["Second/Gate"].Destroy();
        run["Robot"].Require<AIRobot>().Activate();

        run.Drag(run["RobotBody"].Require<Character>().rightFoot, new Vector2(4.1f, 0.2f));
        run.Run(2);

        Assert.Equal(Game.States.Lose, run.State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_giant_hand_works_once_switched_on_and_carries_only_if_it_may(bool canGrabItems)
    {
        using var run = GameRun.Playing("helping-hand");
        var template = run["GiantHand"].CopyAsTemplate();
        // The flag is set on the copy before it is spawned, so the new hand has it from its first
        // frame. The lookup includes inactive nodes to find the component inside the template.
        template.GetInTree<GiantHands>(includeInactive: true)!.canGrabItems = canGrabItems;
        // The old hand has to be gone at once, or the name Hand could still lead to it after the
        // spawn.
        run["GiantHand"].DestroyNow();
        template.Spawn(run["Elements"]);
        run.Step();
        Assert.Throws<PlayException>(() => run.Perform("Hand 0,10.6"));
        run.LetGo();

        run["Hand"].Require<GiantHands>().Activate();
        run.Perform("Hand 0,10.6 @Crate+0,0.3 0,10.6; wait 2");

        // A crate that was carried ends below y = 7, and one that was not stays at 7 or higher.
        Assert.Equal(canGrabItems, run["Crate"].Position.Y < 7);
    }

    [Fact]
    public void A_giant_hand_that_is_let_go_in_the_air_is_wound_back()
    {
        using var run = GameRun.Playing("helping-hand");
        var rest = run["Hand"].Position;
        run["Hand"].Require<GiantHands>().Activate();

        run.Perform("Hand 1,7; wait 2");

        Assert.InRange(Vector3.Distance(rest, run["Hand"].Position), 0, 0.2f);
    }

    [Fact]
    public void Without_the_bridge_every_marble_ends_in_the_bin()
    {
        using var run = GameRun.Playing("marble-run");
        var spout = run.Game.map!.Node.GetInTree<ActivableSpawnerItem>()!;

        spout.Activate();
        run.Run(60);

        Assert.Equal(Game.States.Playing, run.State);
        // Marbles are children of the spout, so a count of one or two after 60 s means that the
        // earlier ones were destroyed and did not pile up.
        Assert.InRange(spout.Node.Children.Count, 1, 2);
    }

    [Fact]
    public void The_bell_wins_with_the_head_staying_where_it_is()
    {
        using var run = GameRun.Playing("marble-run");
        run.Run(2);
        var head = run.Body.head.Node.Position;

        run["WinBell"].Require<HandTrigger>().Activate();
        run.Run(1);

        Assert.Equal(Game.States.Win, run.State);
        Assert.Equal(0, Vector3.Distance(head, run.Body.head.Node.Position), 0.01f);
        Assert.NotNull(run.Find("WinBell/Ringing"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_carried_hold_stays_put_while_a_limb_is_on_it_and_no_longer(bool flicksToAnotherWall)
    {
        using var run = GameRun.Playing("leapfrog", switchesOn: true);
        var hold = run["First"].Require<GrabbablePlatform>();
        run.Perform("LeftHand -1.4,2.4 -2.1,2.8 -2.1,4; LeftFoot @First 0,1 -1.9,0");
        Assert.False(hold.isActivated || hold._grabbedBy is not null);

        var ledge = new Vector2(-2.4f, 2.2f);
        run.PickUp(run.Body.leftHand);
        // In the flick case the pointer-up is the only input that names the ledge; otherwise the
        // hand is dragged there first.
        if (!flicksToAnotherWall)
            run.MoveTo(() => ledge);
        run.Send(SyntheticInput.Up(Camera.Main!.WorldToScreen(ledge.WithZ(0))));
        run.Perform("LeftFoot @First 0,2.4; wait 1");

        Assert.Equal(0, Vector2.Distance(new Vector2(0, 2.4f), hold.Node.Position.XY()), 0.25f);
        Assert.Equal(Layers.SnappableSurface, hold.toSwitch.Layer);
    }

    [Fact]
    public void A_carried_hold_that_two_limbs_stand_on_stays_put_when_one_of_them_leaves()
    {
        using var run = GameRun.Playing("leapfrog");
        var hold = run["First"].Require<GrabbablePlatform>();
        run.Perform(
            "LeftFoot -1.9,0.6; RightFoot 1.9,0.6; LeftHand -1.4,2.4 -0.3,2.6 -0.3,4; LeftFoot -0.9,4"
        );
        var at = hold.Node.Position;

        // The left hand is not moved here, so it still stands on the hold when the right hand
        // tries to pull it to 0.6,1.2. The pull must fail although the left foot has gone.
        run.Perform("LeftFoot -1.9,0.6; RightHand 0.6,2 @First 0.6,1.2");

        Assert.Null(hold._grabbedBy);
        Assert.Equal(0, Vector3.Distance(at, hold.Node.Position), 0.1f);
    }
}
