using Limber.DevTools;
using Limber.Gameplay;

namespace Limber.Tests;

public class WheelMapTests
{
    /// <summary>Rides the low wheel's first seat from the bottom of its turn to the top.</summary>
    private const string RideTheLowWheel = """
        LeftHand -1.7,2.8 -3,2.4; RightHand 1.7,2.8 3,2.4; LeftFoot -1.9,1.6 -1.7,2.6 -2.3,2.4; RightFoot 1.9,1.6 1.7,2.6 2.3,2.4
        until Low/SeatA x > -1.2; LeftHand @Low/SeatA+-1,-0.3 @Low/SeatA+-0.3,0 wait 0.1; RightHand @Low/SeatA+1,-0.3 @Low/SeatA+0.3,0 wait 0.1
        LeftFoot @Low/SeatA+0,-1.1 @Low/SeatA+0,-0.3; RightFoot @Low/SeatA+1,0.8 @Low/SeatA+0,0.3
        until Low/SeatA y > 8.3
        """;

    /// <summary>A hand reaches no higher than the screen shows from there, and a body that lets go falls.</summary>
    [Fact]
    public void The_longest_arms_cannot_climb_from_the_low_wheel_to_the_top_without_the_high_one()
    {
        using var run = GameRun.Playing("big-wheel", switchesOn: true);
        run.Perform(RideTheLowWheel);
        Assert.Equal(Game.States.Playing, run.State);

        var attempt = Record.Exception(() =>
            run.Perform(
                "RightHand 2.1,19.4; LeftFoot 0.5,11.6 fling; RightFoot 0.5,11.6 fling; LeftHand -1.6,19.4"
            )
        );
        run.Run(3);

        Assert.True(attempt is null or PlayException, attempt?.ToString());
        var head = run.Body.head.Node.Position.Y;
        Assert.True(run.State == Game.States.Lose || head < 15.6f, $"the head got to {head} ({run.State})");
    }
}
