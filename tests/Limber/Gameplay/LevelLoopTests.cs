/*
 * Takes the game through whole rounds of loss, retry, win, skip and reload, and checks which level
 * comes next and what gets reported. GameRun presses the buttons by name, and progress lives in
 * the Preferences it is given, so a second run on the same save carries on from the first. Maps
 * reads a static of QVBehaviour, so each test creates its GameRun before asking it for a map.
 */
using System.Text.Json.Nodes;
using Limber.Core;
using Limber.Desktop;
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Services;

namespace Limber.Tests;

public class LevelLoopTests
{
    private static ResourcesManager Maps => QVBehaviour.resourcesManager;

    [Fact]
    public void A_new_player_tears_retries_wins_quits_and_comes_back_at_the_next_level()
    {
        var save = new Preferences();
        using (var run = new GameRun(save))
        {
            run.StartPlay();
            run.Tear();
            run.Press("Retry");
            run.StartPlay();
            run.Solve();
            run.Press("Next");
            Assert.Equal((Game.States.Home, 2), (run.State, GameRun.LevelOf(run.Game.map!.Node.Name)));
            // One more frame passes before the trash is looked at; the map that was left need not
            // be gone on the frame of the press.
            run.Step();
            Assert.Empty(run.Game.trash.Children);
            Assert.Single(run.World.All<SpriteRenderer>(), each => each.Node.Name == "Wave");
        }

        // The first run has been disposed of by now, so only what it wrote to the save can carry
        // the level over.
        using var again = new GameRun(save);
        Assert.Equal(2, GameRun.LevelOf(again.Game.map!.Node.Name));
        Assert.Equal("Level 2", again.Game.menuOver.tLevel.Text);
    }

    [Fact]
    public void Escape_retries_a_lost_level_and_leaves_a_won_one_as_their_buttons_do()
    {
        (string Map, int Level, string[] Events) Play(Action<GameRun, string> leave)
        {
            // Each call plays the same loss and win from a fresh start, and only the way of
            // leaving differs, so a difference in the result comes from that.
            using var run = GameRun.Playing("first-steps");
            run.Tear();
            leave(run, "Retry");
            Assert.Equal((Game.States.Home, "first-steps"), (run.State, run.Game.map!.Node.Name));
            run.StartPlay();
            run.Solve();
            leave(run, "Next");
            run.Step();
            var journal = run.World.Platform.Get<Journal>();
            return (
                run.Game.map!.Node.Name,
                run.Progress.GetLevel(),
                [.. journal.Recent.Select(entry => $"{entry.Service} {entry.Event}")]
            );
        }

        var pressed = Play((run, button) => run.Press(button));
        var escaped = Play(
            (run, button) =>
            {
                // Escape waits until the button could be pressed, so that both ways act at the
                // same point of the menu.
                run.Await(() => run.CanPress(button), button);
                run.Hit(Key.Escape);
            }
        );

        Assert.Equal((pressed.Map, 2), (escaped.Map, escaped.Level));
        Assert.Equal(pressed.Events, escaped.Events);
        Assert.Contains("hosted_analytics qv_level_finished", escaped.Events);
    }

    [Fact]
    public void A_first_loss_offers_a_skip_for_a_whole_video_and_a_second_lets_the_player_move_on()
    {
        using var run = GameRun.Playing("first-steps");
        run.Tear();
        run.Press("MenuLose/Pop/Skip");
        // Closing the video early earns nothing: the level stays lost.
        run.Press("Stage/Close");
        run.Run(1);
        Assert.Equal(Game.States.Lose, run.State);
        Assert.False(run.CanPress("Next"));

        run.Press("Retry");
        run.StartPlay();
        run.Tear();
        run.Press("Next");
        // Moving on counts as passing level 1 and also sets the count of losses back to 0.
        Assert.Equal((2, 0), (run.Progress.GetLevel(), run.Game.multiLose));

        run.StartPlay();
        run.Press("Skip");
        run.Press("Collect");
        run.Await(() => run.State == Game.States.Win, "the skip");
        Assert.Equal(3, run.Progress.GetLevel());
    }

    [Theory]
    [InlineData(1, "Map0")]
    [InlineData(6, "Map5")]
    [InlineData(7, "MapBonus0")]
    [InlineData(8, "Map6")]
    [InlineData(14, "MapBonus1")]
    [InlineData(63, "MapBonus0")]
    public void Every_seventh_level_is_the_next_bonus_map(int level, string map)
    {
        using var run = new GameRun();
        // GetMap takes an index one below the level. Level 8 has one bonus level before it, so it
        // gets 8 - 1 - 1 = Map6. Level 63 is the ninth bonus level, and by then the bonus maps
        // have started over.
        Assert.Equal(map, Maps.GetMap(level - 1));
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(int.MaxValue)]
    public void Past_the_end_a_level_is_any_map_but_the_first_and_a_retry_keeps_it(int level)
    {
        using var run = new GameRun(GameRun.SaveAt(level));
        // A single draw could miss Map0 by luck, so 500 are made; index 999 belongs to level 1000.
        Assert.DoesNotContain("Map0", Enumerable.Range(0, 500).Select(_ => Maps.GetMap(999)));

        var drawn = run.Game.map!.Node.Name;
        run.StartPlay();
        run.Press("Reload");
        Assert.Equal(drawn, run.Game.map!.Node.Name);
    }

    [Fact]
    public void Of_two_loads_that_overlap_only_the_later_appears()
    {
        // Level 5 is played on Map4, so that map is loaded already when the test asks for it.
        using var run = new GameRun(GameRun.SaveAt(5));
        var arrived = new List<int>();
        // With the current map gone, the single Map at the end can only come from the two loads.
        run.Game.DestroyCurrentMap();

        Maps.LoadMapForce("Map0", map => arrived.Add(0)); // not cached, so it would arrive last
        Maps.LoadMapForce("Map4", map => arrived.Add(4));
        run.Step(5);

        Assert.Equal([4], arrived);
        Assert.Single(run.World.All<Map>());
    }

    [Fact]
    public async Task A_level_played_reaches_the_server_and_the_journal()
    {
        using var server = new LoopbackServer();
        // Listening starts before the game does, and the request is awaited only after the run is
        // disposed of, so a session sent at closing is caught as well.
        var served = server.Serve();
        var options = new PlatformOptions { Settings = new ServiceSettings { backendUrl = server.Address } };
        using (var run = new GameRun(GameRun.SaveAt(3), options: options))
        {
            run.StartPlay();
            run.Press("Reload");
            run.Press("Skip");
            run.Press("Collect");
            run.Await(() => run.State == Game.States.Win, "the skip");

            var events = run
                .World.Platform.Get<Journal>()
                .Recent.Select(entry => $"{entry.Event} {entry.Details}")
                .ToArray();
            // Name and details are joined into one line, so the expected text may stand in either.
            foreach (var expected in new[] { "qv_3_level_reached", "qv_level_finished", "ad_impression" })
                Assert.Contains(events, line => line.Contains(expected));
        }

        var session = JsonNode.Parse((await served).Body)!["session"]!;
        // The reload gives up the first game, which is reported as lost; the skip then wins the
        // second.
        Assert.Equal(["LOSE", "WIN"], session["games"]!.AsArray().Select(game => (string?)game!["status"]));
        Assert.Equal(1, (int)session["events"]!["custom_event_12"]!);
        Assert.Single(session["ads_rewarded"]!.AsArray());
    }
}
