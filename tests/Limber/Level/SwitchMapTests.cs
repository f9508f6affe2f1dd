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
        run.MoveTo(() => new Vector2(0.1f, 2));
        run.MoveTo(() => new Vector2(0.1f, 3.6f));
        run.Await(() => saw.Position.X < -5, "the saw to start over");
        run.Run(0.1f);

        Assert.Equal(Game.States.Playing, run.State);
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
            Assert.False(cup._isActivated);
            run[circuit].GetInTree<HandTrigger>()!.Activate();
            run.Run(5);
        }

        Assert.True(cup._isActivated);
    }
}
