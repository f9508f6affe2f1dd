using Limber.DevTools;
using Limber.Gameplay;

namespace Limber.Tests;

public class WheelMapTests
{
    /// <summary>Rides the low wheel's seat, on which the body starts, from the bottom of its swing to the top.</summary>
    private const string RideTheLowWheel = "until Low/SeatB y > 8.45";

    /// <summary>A hand reaches no higher than the screen shows from there, and a body that lets go falls.</summary>
    [Fact]
    public void The_longest_arms_cannot_climb_from_the_low_wheel_to_the_top_without_the_high_one()
    {
        using var run = GameRun.Playing("big-wheel", switchesOn: true);
        run.Perform(RideTheLowWheel);
        Assert.Equal(Game.States.Playing, run.State);

        var attempt = Record.Exception(() =>
            run.Perform(
                "RightHand 2.45,17.8; LeftFoot 0.5,11.6 fling; RightFoot 0.5,11.6 fling; LeftHand -0.45,17.8"
            )
        );
        run.Run(3);

        Assert.True(attempt is null or PlayException, attempt?.ToString());
        var head = run.Body.head.Node.Position.Y;
        Assert.True(run.State == Game.States.Lose || head < 14.6f, $"the head got to {head} ({run.State})");
    }
}
