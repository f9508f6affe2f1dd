using Limber.DevTools;

namespace Limber.Tests;

public class HandTests
{
    [Fact]
    public void A_press_that_takes_another_limb_says_which()
    {
        using var run = GameRun.Playing("first-steps");

        var failure = Assert.Throws<PlayException>(() =>
            run.PickUp(run.Body.rightHand, miss: new Vector2(-3.6f, 0))
        );

        Assert.Equal(
            "RightHand could not be picked up: the press took LeftHand, which lay nearer",
            failure.Message
        );
    }

    [Fact]
    public void A_press_lands_on_a_falling_limb_where_it_is_drawn()
    {
        // Between two physics steps a falling limb is drawn a little behind where it is; the other foot is put
        // just beyond it, nearer to where it is than to where it is seen.
        using var run = GameRun.Playing("first-steps", framesPerSecond: 144);
        var (foot, other) = (run.Body.leftFoot, run.Body.rightFoot);
        run.Drag(foot, new Vector2(0, 3.5f));
        Assert.True(
            run.RunUntil(() => Vector3.Distance(foot.Node.DrawPosition, foot.Node.Position) > 0.06f, 3)
        );
        var behind = foot.Node.Position - foot.Node.DrawPosition;
        other.MoveHandToSpawnpoint(foot.Node.Position + Vector3.Normalize(behind) * 0.04f);

        run.PickUp(foot);

        Assert.True(foot.isMoving);
    }
}
