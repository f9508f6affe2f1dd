using Limber.DevTools;
using Limber.Gameplay;

namespace Limber.Tests;

/// <summary>What a newcomer does on first meeting a map, and must not be punished for.</summary>
public class FairMapTests
{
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
        Assert.InRange(Vector3.Distance(hand.Node.Position, run[next].Position), 0, 1.1f);
    }

    [Fact]
    public void A_lift_pad_waits_while_the_other_limbs_come_aboard()
    {
        using var run = GameRun.Playing("jackpot");
        var car = run["FirstLift/Car"];
        var start = car.Position;

        run.Perform("RightFoot @FirstLift/Car+0.7,0.5; wait 9");

        Assert.Equal(start.Y, car.Position.Y, 0.01f);
    }
}
