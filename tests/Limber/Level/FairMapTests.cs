using Limber.DevTools;
using Limber.Gameplay;

namespace Limber.Tests;

/// <summary>What a newcomer does on first meeting a map, and must not be punished for.</summary>
public class FairMapTests
{
    /// <summary>
    /// Both hands start below the middle of one stone and stop short of the middle of the stone
    /// above, at an unchanged x. One row begins 0.75 below and ends 0.95 below, the other the
    /// reverse.
    /// </summary>
    [Theory]
    [InlineData("LeftHand @MiddleLeft+0,-0.75", "LeftHand @TopLeft+0,-0.95", "TopLeft")]
    [InlineData("RightHand @MiddleRight+0,-0.95", "RightHand @TopRight+0,-0.75", "TopRight")]
    public void A_hand_reaching_straight_up_from_a_stepping_stone_gets_the_next_one(
        string onto,
        string reach,
        string next
    )
    {
        using var run = GameRun.Playing("stepping-stones", switchesOn: true);
        run.Perform($"LeftFoot -2.15,2.8; RightFoot 0.35,2.8; {onto}; {reach}");

        var hand = reach.StartsWith("Left") ? run.Body.leftHand : run.Body.rightHand;
        Assert.True(hand.isSnapped);
        // Being snapped is not enough, since the hand could still hang on the old stone; it must
        // be within 1.1 of the next one.
        Assert.InRange(Vector3.Distance(hand.Node.Position, run[next].Position), 0, 1.1f);
    }

    [Fact]
    public void A_lift_pad_waits_while_the_other_limbs_come_aboard()
    {
        using var run = GameRun.Playing("jackpot");
        var car = run["FirstLift/Car"];
        var start = car.Position;

        // One foot alone is aboard for 29.5 seconds, and the car may not stir by more than 0.01.
        run.Perform("RightFoot @FirstLift/Car+0.7,0.5; wait 15; wait 14.5");

        Assert.Equal(start.Y, car.Position.Y, 0.01f);
    }

    [Fact]
    public void A_newcomer_who_takes_nine_seconds_over_each_limb_rides_both_lifts()
    {
        using var run = GameRun.Playing("jackpot");

        // Three waits of 8.5 seconds come to 25.5 before the fourth limb boards, plus the time of
        // the drags. That has to fit into the patience of the lift, which the test above holds to
        // 29.5 seconds. The second lift is boarded the same way from the top of the first.
        run.Perform(
            "RightFoot @FirstLift/Car+0.7,0.5; wait 8.5; RightHand @FirstLift/Car+1.3,0.5; wait 8.5; "
                + "LeftHand @FirstLift/Car+-1.3,0.5; wait 8.5; LeftFoot @FirstLift/Car+-0.7,0.5; "
                + "wait 20; until FirstLift/Car y > 9.55; "
                + "RightHand @SecondLift/Car+0.3,0.5; wait 8.5; RightFoot @SecondLift/Car+-0.5,0.5; wait 8.5; "
                + "LeftHand @SecondLift/Car+1.2,0.5; wait 8.5; LeftFoot @SecondLift/Car+-1.1,0.5; "
                + "wait 20; until SecondLift/Car y > 19.15"
        );

        Assert.Equal(Game.States.Playing, run.State);
        Assert.All(run.Body.Limbs, limb => Assert.True(limb.Node.Position.Y > 19.2f, limb.Node.Name));
    }

    /// <summary>
    /// The offsets are where the hand is aimed, counted from the middle of the car. With y = 0 the
    /// aim lies inside the car, yet the hand must come to rest on top, 0.35 to 0.55 above the
    /// middle. The text only names the case in a failure.
    /// </summary>
    [Theory]
    [InlineData("straight across", 0.3f, 0.45f)]
    [InlineData("at the middle of the car", 0.3f, 0)]
    [InlineData("at its far half", 1, 0)]
    public void A_limb_dragged_from_the_first_lift_onto_the_second_lands_on_its_top(
        string way,
        float x,
        float y
    )
    {
        using var run = GameRun.Playing("jackpot");
        run.Perform(
            "RightFoot @FirstLift/Car+0.7,0.5; RightHand @FirstLift/Car+1.1,0.5; LeftHand @FirstLift/Car+-1.3,0.5; "
                + "LeftFoot @FirstLift/Car+-0.7,0.5; wait 19; wait 12; until FirstLift/Car y > 9.59"
        );
        var (hand, car) = (run.Body.rightHand, run["SecondLift/Car"]);

        run.Perform($"RightHand @SecondLift/Car+{x},{y}; wait 0.5");

        var onCar = hand.Node.Position - car.Position;
        Assert.True(hand.isSnapped, way);
        Assert.InRange(onCar.Y, 0.35f, 0.55f);
        Assert.InRange(onCar.X, -1.6f, 1.6f);
    }

    /// <summary>
    /// The body starts on the low wheel; the first steps of the solution take it over to the high one. Left there,
    /// it is carried up and kept there.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 12)]
    [InlineData(5, 14.5f, 18)]
    public void A_newcomer_who_stays_on_a_wheel_is_carried_up_and_kept_there(int steps, float top, float most)
    {
        using var run = GameRun.Playing("big-wheel");
        var solution = Solution.For("big-wheel");
        // Plays a copy of the solution cut down to its first steps. With 0 nothing is played and
        // the body stays on the low wheel; with 5 it has changed to the high one.
        new SolutionPlayer(run).Play(solution with { Steps = [.. solution.Steps.Take(steps)] });
        var highest = float.MinValue;

        // Two minutes in 240 samples, half a second apart, so that the peak is seen even if the
        // wheel should carry the body down again.
        for (var time = 0f; time < 120; time += 0.5f)
        {
            run.Run(0.5f);
            highest = MathF.Max(highest, run.Body.head.Node.Position.Y);
        }

        Assert.Equal(Game.States.Playing, run.State);
        Assert.InRange(highest, top, most);
        // The last height must lie in the same range as the peak: carried up is not enough, the
        // body has to be kept there.
        Assert.InRange(run.Body.head.Node.Position.Y, top, most);
    }

    /// <summary>Where the wheels meet, a newcomer who takes half a minute over each limb changes wheels unharmed.</summary>
    [Fact]
    public void The_wheels_wait_while_the_body_changes_from_one_to_the_other()
    {
        using var run = GameRun.Playing("big-wheel");
        var solution = Solution.For("big-wheel");
        var player = new SolutionPlayer(run);
        var (low, high) = (run["Low/SeatB"], run["High/SeatA"]);
        // The first step alone comes before the meeting. Three seconds later both seats stand
        // still, and their places are noted.
        player.Play(solution with { Steps = [solution.Steps[0]] });
        run.Run(3);
        var meeting = (low.Position, high.Position);

        foreach (var limb in solution.Steps.Skip(1).Take(3))
        {
            player.Play(solution with { Steps = [limb] });
            run.Run(30);
            Assert.Equal(Game.States.Playing, run.State);
            // The places must match exactly after every thirty seconds of waiting, so neither
            // wheel may creep while the body hangs between them.
            Assert.Equal(meeting, (low.Position, high.Position));
        }
        // The fifth step completes the change and sets the wheels going: the high seat climbs
        // above 15 while the low one sinks below 4.
        player.Play(solution with { Steps = [solution.Steps[4]] });
        run.Run(15);

        Assert.Equal(Game.States.Playing, run.State);
        Assert.True(high.Position.Y > 15, $"the high seat stays at {high.Position}");
        Assert.True(low.Position.Y < 4, $"the low seat stays at {low.Position}");
    }

    /// <summary>
    /// A hand taken the long way round, under the low seat and up its far side, is not caught by it, nor is its rope,
    /// which would bind the wheels together as they part.
    /// </summary>
    [Fact]
    public void A_hand_taken_round_under_the_low_seat_leaves_no_rope_caught_on_it()
    {
        using var run = GameRun.Playing("big-wheel");
        // The left hand passes 0.95 below the low seat, up its left side and on to the high seat,
        // before the other limbs follow. The script ends only when the high seat has climbed past
        // 15.1, which is when a caught rope would be pulled tight.
        run.Perform(
            "until Low/SeatB y > 8.45; wait 3; LeftHand @Low/SeatB+0,-0.95 @Low/SeatB+-0.95,-0.3 "
                + "@Low/SeatB+-0.95,0.3 @High/SeatA+-0.9,-0.3 @High/SeatA+-0.75,0.1 wait 0.3; "
                + "RightHand @High/SeatA+0.95,-0.3 @High/SeatA+0.75,0.1 wait 0.3; "
                + "RightFoot @High/SeatA+0.3,-0.68 wait 0.3; LeftFoot @High/SeatA+-0.3,-0.68 wait 0.3; "
                + "until High/SeatA y > 15.1"
        );
        run.Run(3);

        Assert.Equal(Game.States.Playing, run.State);
    }
}
