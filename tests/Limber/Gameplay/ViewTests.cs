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

    /// <summary>The view frames the won level from where the body holds on, not from where a hand was flung.</summary>
    [Fact]
    public void A_level_won_in_mid_drag_is_framed_where_the_body_stood()
    {
        using var run = GameRun.Playing("the-chimney");
        run.Run(2);
        var view = QVBehaviour.cam.Node.Position;
        var hand = run.Body.rightHand.Node;
        var start = hand.Position.XY();
        run.PickUp(run.Body.rightHand);
        run.MoveTo(() => start + new Vector2(-1, 2.5f));
        run.Run(1);

        run["Goal"].Position = run.Body.head.Node.Position;
        run.Await(() => run.State == Game.States.Win, "the win");
        run.Run(0.5f);

        // The hand's weight, which grows as it is picked up, draws the view a little towards where it was.
        Assert.InRange(QVBehaviour.cam.Node.Position.Y - view.Y, -0.5f, 0.5f);
    }
}
