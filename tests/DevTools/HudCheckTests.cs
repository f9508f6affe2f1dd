using Limber.Core;
using Limber.DevTools;

namespace Limber.Tests;

public class HudCheckTests
{
    /// <summary>
    /// The first map's own solution, seen through a view that is set lower than the game sets it, or with its ring
    /// moved. A view 5 lower puts the bar over the holds of the second step in a window of 9:16, but not in a
    /// narrower one, which shows more above.
    /// </summary>
    [Theory]
    [InlineData(0, null, null, null)]
    [InlineData(0, 13.5f, "the ring at 0.0,13.5 lies under Level", "540x960")]
    [InlineData(5, 30f, "the hold of LeftHand at -1.9,", "540x960")]
    [InlineData(5, null, "the ring at 0.0,7.4 lies under", "540x960")]
    [InlineData(-4, null, "the hold of RightFoot at 1.9,", "540x960")]
    public void What_the_player_uses_is_held_to_the_bar_as_it_is_seen(
        float lower,
        float? ring,
        string? fault,
        string? window
    )
    {
        var hud = Hud.Of("first-steps");
        using var run = GameRun.Playing("first-steps");
        QVBehaviour.cam.Node.Position -= new Vector3(0, lower, 0);
        if (ring is { } height)
            run["Goal"].Position = new Vector3(0, height, 0);

        var faults = HudCheck.Faults(run, Solution.For("first-steps"), hud).ToList();

        if (fault is null)
            Assert.Empty(faults);
        else
        {
            Assert.StartsWith(fault, faults.FirstOrDefault());
            Assert.Contains($" in a window of {window},", faults[0]);
        }
    }

    /// <summary>Two stages short of the top, the ring is out of reach and half under the title, as the view rises.</summary>
    [Fact]
    public void A_scrolling_view_holds_the_ring_to_the_bar_only_once_it_is_within_reach()
    {
        var hud = Hud.Of("the-chimney");
        using var run = GameRun.Playing("the-chimney");
        var lines = File.ReadAllLines(Path.Combine(Solution.Folder, "the-chimney.txt"));

        var faults = HudCheck
            .Faults(run, Solution.Parse("the-chimney", string.Join('\n', lines[..6])), hud)
            .ToList();

        Assert.Equal(
            ["the solution fails, so the rest of it goes unseen: not won after the last step"],
            faults
        );
    }

    /// <summary>Besides the holds: a switch that is pressed, but no toy; a thing that is taken; what a step waits for.</summary>
    [Theory]
    [InlineData("open-sesame", "the ring|the switch PushButton")]
    [InlineData(
        "grand-tour",
        "the ring|the switch PushButton|what line 1 aims at, Gondola|what line 2 aims at, Gondola"
    )]
    [InlineData(
        "chain-reaction",
        "the loose Torch|the ring|what line 1 aims at, Torch|what line 2 waits for, Monster"
    )]
    public void What_a_solution_needs_is_the_ring_what_it_presses_takes_or_waits_for(
        string map,
        string needed
    )
    {
        using var run = GameRun.Playing(map);
        var player = new SolutionPlayer(run);
        using var sightings = new Sightings(run, Solution.For(map), player);

        player.Win(Solution.For(map));

        var names = sightings
            .Needed.Select(view => view.Thing.Name)
            .Where(name => !name.StartsWith("the hold"));
        Assert.Equal(needed.Split('|'), names.Distinct().Order());
    }
}
