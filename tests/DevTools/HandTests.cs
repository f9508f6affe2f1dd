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
}
