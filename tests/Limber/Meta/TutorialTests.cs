/*
 * Checks the short films that teach a move: they block the level while shown, appear once per
 * save, release their frames and can be closed even when loading fails. Several tests compare the
 * asset handle count before and after, since a frame kept by mistake would leave it higher.
 * FramesOf lists a film's files by name, which gives the expected last frame.
 */
using Limber.DevTools;
using Limber.Gameplay;

namespace Limber.Tests;

public class TutorialTests
{
    [Fact]
    public void A_tutorial_keeps_presses_from_the_level_until_it_has_played_once_and_never_comes_back()
    {
        var save = new Preferences();
        using (var run = new GameRun(save))
        {
            // Counted before the film opens, so that closing it can be checked to give back every
            // handle.
            var (film, handles) = (run.Game.tutorial.iGif, run.World.Assets.HandleCount);
            run.Press("Play");
            run.Run(0.2f);
            // The hand cannot be picked up while the film is open. LetGo then ends the failed
            // press, so it does not disturb the later ones.
            Assert.Throws<PlayException>(() => run.PickUp(run.Body.leftHand));
            run.LetGo();

            var shown = new List<string>();
            // Notes the sprite shown at the end of each frame, with an empty name while there is
            // none.
            run.FrameEnded += () => shown.Add(film.Sprite?.File!.Name ?? "");
            run.Await(() => run.CanPress("GotIt"), "the button");
            // When GotIt wakes, the film has just gone back to its first frame. The highest name
            // seen must be the last frame, so it played right through.
            Assert.Equal("Dragging00", shown[^1]);
            Assert.Equal(FramesOf("Dragging").Last(), shown.Max());

            run.Press("GotIt");
            run.Run(0.2f);
            Assert.Equal((null, handles), (film.Sprite, run.World.Assets.HandleCount));
            run.PickUp(run.Body.leftHand);
        }

        using var again = new GameRun(save);
        again.Press("Play");
        Assert.False(again.RunUntil(() => again.Game.tutorial.content.IsActive, seconds: 1));
    }

    [Fact]
    public void Frames_that_arrive_after_the_tutorial_was_closed_are_let_go_unshown()
    {
        using var run = new GameRun();
        var (tutorial, handles) = (run.Game.tutorial, run.World.Assets.HandleCount);

        // Closed before a single frame has passed, so the images finish loading during the
        // following second, with nobody to show them.
        tutorial.Display("Carry");
        tutorial.Close();
        run.Run(1);

        Assert.Equal((null, handles), (tutorial.iGif.Sprite, run.World.Assets.HandleCount));
    }

    [Fact]
    public void A_tutorial_whose_frames_fail_to_load_says_why_and_can_be_closed()
    {
        using var run = new GameRun();
        // Set before Play, which is when the map's tutorial is looked up.
        run.Game.map!.tutorialName = "Missing";
        run.Press("Play");
        run.Await(() => run.Game.tutorial.tCaption.Text != "", "the caption");
        Assert.Equal("There is no folder called 'Missing' in the content.", run.Game.tutorial.tCaption.Text);
        // A failed film still has to give way: the button closes it and the hand can be picked up.
        // The failure is also logged, once.
        run.Press("GotIt");
        run.PickUp(run.Body.leftHand);
        Assert.Contains("Missing", Assert.Single(run.TakeErrors()));
    }

    [Fact]
    public void Every_tutorial_that_a_map_names_has_a_screenplay_frames_and_a_caption()
    {
        using var run = new GameRun();
        var named = SolveCommand.AllMaps().Select(map => GameRun.Content.Load<Map>(map).tutorialName);
        Assert.All(
            named.Where(name => name != ""),
            name =>
            {
                Assert.Contains(name, Screenplay.Names);
                Assert.NotEmpty(FramesOf(name));
                Assert.Contains(
                    run.Game.tutorial.tutorials,
                    data => data.prefix == name && data.caption != ""
                );
            }
        );
    }

    private static IEnumerable<string> FramesOf(string name) =>
        GameRun
            .Content.Files.Where(file => file.Folder == $"tutorials/{name}")
            .Select(file => file.Name)
            .Order();
}
