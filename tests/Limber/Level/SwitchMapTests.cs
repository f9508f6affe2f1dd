using Limber.DevTools;
using Limber.Gameplay;
using Limber.Level;

namespace Limber.Tests;

public class SwitchMapTests
{
    [Theory]
    [InlineData("open-sesame")]
    [InlineData("high-four")]
    [InlineData("airlock")]
    [InlineData("parcel-post")]
    [InlineData("all-your-marbles")]
    [InlineData("next-stop")]
    [InlineData("now-you-see-it")]
    [InlineData("grand-tour")]
    [InlineData("let-the-air-out")]
    public void No_gap_leads_to_the_goal_until_the_switches_have_opened_one(string map)
    {
        using var run = GameRun.Playing(map);
        var (start, goal) = (run.Body.head.Node.Position.XY(), run["Goal"].Position.XY());

        Assert.False(IsOpenBetween(start, goal));
    }

    [Fact]
    public void The_button_opens_a_way_that_was_not_there()
    {
        using var run = GameRun.Playing("open-sesame");

        run["PushButton"].Require<PressButton>().Activate();
        run.Run(1);

        Assert.True(IsOpenBetween(run.Body.head.Node.Position.XY(), run["Goal"].Position.XY()));
    }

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

    /// <summary>Floods the room with a ball a little smaller than the head.</summary>
    private static bool IsOpenBetween(Vector2 start, Vector2 goal)
    {
        const float Cell = 0.2f;
        HashSet<(int X, int Y)> seen = [(0, 0)];
        var edge = new Queue<(int X, int Y)>(seen);
        while (edge.TryDequeue(out var cell))
        {
            var (x, y) = cell;
            var place = start + new Vector2(x, y) * Cell;
            if (World.Current.Physics.CheckSphere(place.WithZ(0), 0.35f, Layers.SnappableSurface))
                continue;
            if (Vector2.Distance(place, goal) < 1)
                return true;
            foreach (var next in ((int, int)[])[(x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)])
            {
                if (seen.Add(next))
                    edge.Enqueue(next);
            }
        }
        return false;
    }
}
