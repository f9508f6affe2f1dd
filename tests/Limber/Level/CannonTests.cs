/*
 * Loads balls into cannons in a running level and checks when they fire, how often, and what state
 * the ball is left in. Feed sets up a cannon with a ball inside; the tests then let time pass or
 * call Activate. A cannon that is not activable fires by its own two-second fuse, while an
 * activable one holds its ball until activated.
 */
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Level;

namespace Limber.Tests;

public sealed class CannonTests : IDisposable
{
    /// <summary>
    /// Started anew for each test, as xUnit makes one instance per test.
    /// </summary>
    private readonly GameRun _run = GameRun.Playing("loose-cannon");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void It_fires_a_ball_after_two_seconds_and_ignores_a_second_one_meanwhile()
    {
        var (_, ball) = Feed(isActivable: false);
        var second = _run.PutAloft("CannonBall", x: 0.9f).Require<CanonBallGrabbable>();
        _run.Run(0.1f);
        Assert.True(second.isGrabbable);

        // Brackets the two seconds: at 1.85 the ball is still hidden inside, and by 2.1 it has
        // been fired.
        _run.Run(1.75f);
        Assert.False(ball.Node.IsActive);
        _run.Run(0.25f);

        Assert.Equal((Tags.Destroyer, true), (ball.Node.Tag, ball.isGrabbable));
        Assert.Equal(23, ball.Body.Velocity.Y, 1.5f);
    }

    [Theory]
    [InlineData(true, 3)] // it has waited, loaded
    [InlineData(true, 0.1f)] // the ball is still on its way in
    [InlineData(false, 1.55f)] // its own fuse is about to fire it too
    public void One_ball_is_fired_once_however_often_it_is_activated(bool isActivable, float wait)
    {
        var (cannon, ball) = Feed(isActivable);
        _run.Run(wait);
        Assert.False(ball.isGrabbable);

        // Activates on 30 frames in a row, so a cannon that fired again, or pushed the same ball
        // twice, would show up in the smoke count or the speed.
        for (var i = 0; i < 30; i++)
        {
            cannon.Activate();
            _run.Step();
        }

        Assert.Equal(1, _run.CountOf("MuzzleSmoke"));
        Assert.True(ball.Node.IsActive);
        Assert.InRange(ball.Body.Velocity.Y, 18, 24);
    }

    /// <summary>
    /// The ball is destroyed on its way in, halfway through the fuse, and just before firing.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1)]
    [InlineData(1.8f)]
    public void It_is_empty_again_when_its_ball_is_destroyed_inside(float after)
    {
        var (_, ball) = Feed(isActivable: false);
        _run.Run(after);
        ball.Node.Destroy();
        _run.Step(2);

        var next = _run.PutAloft("CannonBall").Require<CanonBallGrabbable>();
        // The new ball must get a full fuse: still inside after 1.8 seconds and out by 2.1, with
        // nothing carried over from the first ball's countdown.
        _run.Run(1.8f);
        Assert.False(next.Node.IsActive);
        _run.Run(0.3f);

        Assert.True(next.Body.Velocity.Y > 20);
    }

    [Fact]
    public void A_timed_ball_bursts_on_time_even_inside_a_cannon()
    {
        var (_, ball) = Feed(isActivable: true, "TimedBall");

        // The ball's own time is six seconds, checked from both sides; nobody activates the
        // cannon, so it is still inside.
        _run.Run(5.9f);
        Assert.True(ball.IsAlive);
        _run.Run(0.2f);

        Assert.False(ball.IsAlive);
    }

    [Fact]
    public void The_endless_cannon_fires_once_for_each_cooldown()
    {
        var cannon = _run.PutAloft("EndlessCannon").Require<InfiniteCanon>();

        // Activated at 0, 0.3 and 0.6 seconds. The second call falls within the cooldown and is
        // ignored, which leaves two balls.
        foreach (var wait in (float[])[0.3f, 0.3f, 0.3f])
        {
            cannon.Activate();
            _run.Run(wait);
        }

        Assert.Equal(2, _run.CountOf("ShortLivedBall"));
    }

    [Fact]
    public void A_fired_ball_is_harmless_again_once_a_limb_takes_it()
    {
        var ball = _run["CannonBall"];
        var material = ball.Require<MeshRenderer>().Material;
        // Tagged by hand, which spares firing it; the ball then turns to its dangerous colour by
        // itself.
        ball.Tag = Tags.Destroyer;
        _run.Run(0.5f);
        Assert.Equal(80 / 255f, material.Color.R, 0.02f);

        _run.Perform("LeftHand -1.3,3.7 @CannonBall -1.3,3.7 -1.85,2.6; wait 0.5");

        Assert.Equal((Tags.Untagged, Color.Black), (ball.Tag, material.Color));
    }

    /// <summary>
    /// Puts the ball in the cannon's own default spot, so it is swallowed without being aimed. The
    /// flag is set before the ball exists, so the cannon already has its mode when they meet.
    /// </summary>
    private (Canon, CanonBallGrabbable) Feed(bool isActivable, string ball = "CannonBall")
    {
        var cannon = _run.PutAloft("Cannon").Require<Canon>();
        cannon.isActivable = isActivable;
        return (cannon, _run.PutAloft(ball).Require<CanonBallGrabbable>());
    }
}
