/*
 * Spoils one coordinate in a copy of the level 2 map, then plays whole game runs against that copy
 * through simulated buttons and keys. The three tests reach the bad map by different ways: as the
 * level the save starts on, as the next level after a win, and as a pick from the level list. Each
 * checks the reported problem, which buttons can be pressed, and where Escape leads, since that
 * depends on how the player got there.
 */
using Limber.Desktop;
using Limber.DevTools;
using Limber.Gameplay;

namespace Limber.Tests;

/// <summary>A map that cannot be read says so where the player is, and never leaves them stuck there.</summary>
public sealed class LoadFailureTests : IDisposable
{
    /// <summary>Level 2's map.</summary>
    private const string Map = "maps/stepping-stones.yaml";

    /// <summary>
    /// Serves both as the text to replace and as the mark by which the line number is found, so it
    /// has to match the map's text exactly.
    /// </summary>
    private const string Sound = "at: [-0.9, -1]";

    /// <summary>
    /// The line number is worked out from the map itself, so adding lines above the spoiled one
    /// does not break the tests.
    /// </summary>
    private static readonly string Problem = $"{Map}:{LineOf(Map, Sound)}: expected a number, found 'low'";

    /// <summary>
    /// xUnit builds a new instance for each test, so each has its own spoiled copy, and Dispose
    /// gets rid of it.
    /// </summary>
    private readonly ContentCopy _content = new ContentCopy().Edit(Map, Sound, "at: [-0.9, low]");

    /// <summary>
    /// Counts the lines before the first one that holds the text and adds one, so a match on the
    /// very first line gives 0 + 1 = 1.
    /// </summary>
    private static int LineOf(string path, string text) =>
        File.ReadLines(Path.Combine(ContentFolder.Locate(), path))
            .TakeWhile(line => !line.Contains(text))
            .Count() + 1;

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_broken_level_at_the_start_offers_to_quit_or_to_go_on_past_it()
    {
        var save = GameRun.SaveAt(2);
        using (var run = new GameRun(save, content: _content.Library))
        {
            Assert.Equal(Problem, run.LoadProblem);
            Assert.Equal([Problem, "Couldn't load map. Failed"], run.TakeErrors());
            Assert.False(run.CanPress("Back"));
            Assert.True(run.CanPress("NextLevel"));

            run.Hit(Key.Escape);
            Assert.True(run.World.IsQuitRequested);
        }

        // The same save is used again: quitting must not have moved it on, and NextLevel then has
        // to skip from 2 to 3.
        using var again = new GameRun(save, content: _content.Library);
        again.TakeErrors();
        again.Press("NextLevel");
        again.Await(() => again.Game.map is not null, "the next level");
        Assert.Equal(
            ("open-sesame", 3, null),
            (again.Game.map!.Node.Name, again.Progress.GetLevel(), again.LoadProblem)
        );
        Assert.False(again.Game.loadingScreen.IsActive);
    }

    [Fact]
    public void A_broken_next_level_goes_on_past_it_after_a_win()
    {
        using var run = new GameRun(content: _content.Library);
        Assert.Equal([Problem], run.TakeErrors()); // its preload
        run.StartPlay();
        run.Solve();
        run.Press("Next");
        run.Await(() => run.LoadProblem is not null, "the problem");
        run.TakeErrors();
        Assert.False(run.CanPress("Quit"));

        // With no Quit on offer after a win, Escape moves on to level 3 instead of leaving the
        // game.
        run.Hit(Key.Escape);
        run.Await(() => run.Game.map is not null, "the level after it");
        Assert.Equal(("open-sesame", 3), (run.Game.map!.Node.Name, run.Progress.GetLevel()));
    }

    [Fact]
    public void A_broken_level_chosen_from_the_list_leads_back_to_the_list()
    {
        using var run = new GameRun(GameRun.SaveAt(3), content: _content.Library);
        run.Press("Levels");
        run.Press("Level2");
        run.Await(() => run.LoadProblem is not null, "the problem");
        Assert.Equal([Problem, "Couldn't load map. Failed"], run.TakeErrors());
        Assert.False(run.CanPress("Quit") || run.CanPress("NextLevel"));

        // Escape drops the failed choice: level 3, which the save was on, is the current map, and
        // the list can be used again.
        run.Hit(Key.Escape);
        Assert.Equal(("open-sesame", 3), (run.Game.map?.Node.Name, run.Progress.GetLevel()));
        Assert.True(run.CanPress("Level1"));
        run.Press("Level1");
        run.Await(() => run.State == Game.States.Playing, "the replay");
        Assert.Equal("first-steps", run.Game.map!.Node.Name);
    }
}
