using Limber.Core;
using Limber.DevTools;
using Limber.Gameplay;

namespace Limber.Tests;

public class ViewTests
{
    [Theory]
    [InlineData("the-chimney")]
    [InlineData("red-light")]
    [InlineData("ricochet")]
    public void A_hand_held_still_on_a_scrolling_map_comes_to_rest_and_loses_nothing(string map)
    {
        using var run = GameRun.Playing(map);
        var hand = run.Body.rightHand.Node;
        var start = hand.Position.XY();
        run.PickUp(run.Body.rightHand);
        run.MoveTo(() => start with { X = start.X * 0.7f, Y = start.Y + 2 });

        run.Run(0.5f);
        var (rest, view) = (hand.Position, QVBehaviour.cam.Node.Position);
        run.Run(3.5f);

        Assert.Equal(Game.States.Playing, run.State);
        Assert.InRange(Vector3.Distance(rest, hand.Position), 0, 0.02f);
        Assert.Equal(view, QVBehaviour.cam.Node.Position);
    }
}
