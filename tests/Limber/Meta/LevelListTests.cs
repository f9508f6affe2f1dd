/*
 * Plays earlier levels again from the home screen's list and checks that this never changes the
 * saved level. Tests drive a GameRun by pressing named buttons; its save is set up by
 * GameRun.SaveAt, where SaveAt(4) leaves levels 1 to 3 finished and 4 to play. Replay goes from
 * the home screen to a playable level, AssertShows compares the map with the label above it, and
 * Buttons reads the list in tree order. Presses depend on the current screen, so Back has to come
 * before the next Replay.
 */
using Limber.Core;
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Meta;

namespace Limber.Tests;

public class LevelListTests
{
    [Fact]
    public void A_replay_keeps_its_number_through_a_loss_and_a_win_and_does_not_advance_the_save()
    {
        using var run = new GameRun(GameRun.SaveAt(4));
        run.SetSwitches(on: false);
        Replay(run, 1);
        AssertShows(run, 1);

        run.Tear();
        run.Press("Retry");
        run.StartPlay();
        AssertShows(run, 1);

        // Back has to close the list as well as the level, or the next Replay would start from a
        // list that is already open.
        run.Press("Back");
        Assert.Null(run.Find("MenuLevelSelection"));
        Replay(run, 2);
        AssertShows(run, 2);
        run.Press("Back");
        Replay(run, 1);
        run.Solve();
        AssertShows(run, 1);

        // Winning the replay of level 1 leads to level 4, the saved one, and not to level 2. The
        // saved number is still 4 after that win.
        run.Press("Next");
        run.StartPlay();
        AssertShows(run, 4);
        Assert.Equal(4, run.Progress.GetLevel());
    }

    /// <summary>
    /// The saved level's body stands on the home screen where its own map put it, and the list's first screen holds
    /// levels 1 to 30. At 30 frames a second every frame takes a physics step, as the window's long frames do.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(31)]
    public void Every_finished_level_replayed_from_the_list_waits_for_the_player(int save)
    {
        using var run = new GameRun(GameRun.SaveAt(save)) { FramesPerSecond = 30 };
        for (var level = 1; level < save; level++)
        {
            run.Press("Levels");
            run.Press($"Level{level}");
            run.Await(() => run.State != Game.States.Home, "the replay");
            // With no input for two seconds the level must stay in Playing. RunUntil stops early
            // if the state changes, and the level number in the next assertion tells which level
            // failed.
            run.RunUntil(() => run.State != Game.States.Playing, seconds: 2);
            Assert.Equal((level, Game.States.Playing), (level, run.State));
            run.StartPlay();
            run.Press("Back");
        }
    }

    [Fact]
    public void Reload_stays_on_a_replay_and_back_returns_to_the_players_own_level()
    {
        using var run = new GameRun(GameRun.SaveAt(4));
        Replay(run, 1);
        run.Press("Reload");
        AssertShows(run, 1);

        run.Press("Back");
        run.StartPlay();
        AssertShows(run, 4);
        // Once back on the player's own level a win counts again, so the save goes from 4 to 5.
        run.Solve();
        Assert.Equal(5, run.Progress.GetLevel());
    }

    [Fact]
    public void Past_the_end_a_level_counts_even_when_it_draws_the_map_just_replayed()
    {
        using var run = new GameRun(GameRun.SaveAt(1000));
        var maps = QVBehaviour.resourcesManager;
        // Each round forces Map1 as a replay does, drops it, then loads by the save. Many rounds
        // give the draw a chance to land on Map1 again, where comparing maps alone would mistake
        // the saved level for the replay.
        for (var draw = 0; draw < 500; draw++)
        {
            maps.LoadMapForce("Map1", map => map.Node.DestroyNow());
            maps.UnloadMap();
            maps.LoadMap(map => map.Node.DestroyNow());
            Assert.True(run.Game.IsOnSavedLevel);
        }
    }

    [Fact]
    public void An_arena_between_does_not_let_a_replay_pass_for_the_saved_level()
    {
        using var run = new GameRun(GameRun.SaveAt(4));
        Replay(run, 1);
        run.Body.PlayerLoose();
        run.Run(0.5f);
        run.Press("Retry");

        var maps = QVBehaviour.resourcesManager;
        // The arena is put in by hand between the replay and the return home. Level 4 must still
        // come up afterwards, so the replay has to be remembered across a map that is not a level.
        run.Game.DestroyCurrentMap();
        maps.LoadMapRef(maps.GetMapRef(1), run.Game.OnMapLoaded);
        run.StartPlay();
        run.Press("Back");
        run.StartPlay();
        AssertShows(run, 4);
    }

    [Fact]
    public void The_list_grows_with_each_level_won()
    {
        using var run = new GameRun();
        run.Press("Levels");
        run.Step();
        // A new save has no finished level, so the list opens empty. After one win it holds
        // exactly one button.
        Assert.Empty(Buttons(run));
        run.Press("MenuLevelSelection/Pop/Close");
        run.StartPlay();
        run.Solve();
        run.Press("Next");
        run.Press("Levels");
        Assert.Equal("1", Assert.Single(Buttons(run)).btnText.Text);
    }

    [Fact]
    public void A_long_list_comes_in_two_batches_and_marks_every_seventh_level()
    {
        using var run = new GameRun(GameRun.SaveAt(400));
        run.Press("Levels");
        run.Step();
        // One step after opening, 306 of the 399 finished levels have buttons. The second opening
        // finds them all.
        Assert.Equal(306, Buttons(run).Length);
        run.Press("MenuLevelSelection/Pop/Close");
        run.Press("Levels");

        // mapLevel counts from zero, so 399 buttons run from 0 to 398. The marked ones have
        // remainder 6: mapLevel 6 is level 7, 13 is level 14.
        Assert.Equal(Enumerable.Range(0, 399), Buttons(run).Select(button => button.mapLevel));
        Assert.All(Buttons(run), each => Assert.Equal(each.mapLevel % 7 == 6, each.ibg.Sprite is not null));
    }

    private static BtnLevelSelector[] Buttons(GameRun run) =>
        [.. run.Game.menuHome.menuLevel.Node.AllInTree<BtnLevelSelector>()];

    /// <summary>
    /// Needs the home screen, where Levels can be pressed. It returns with play started, so the
    /// caller can tear, solve or leave at once.
    /// </summary>
    private static void Replay(GameRun run, int level)
    {
        run.Press("Levels");
        run.Press($"Level{level}");
        run.Await(() => run.State == Game.States.Playing, "the replay");
        run.StartPlay();
    }

    private static void AssertShows(GameRun run, int level) =>
        Assert.Equal(
            (level, $"Level {level}"),
            (GameRun.LevelOf(run.Game.map!.Node.Name), run.Game.menuOver.tLevel.Text)
        );
}
