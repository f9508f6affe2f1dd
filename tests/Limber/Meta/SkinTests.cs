/*
 * Checks the ways to get a character skin: the bar that fills with wins, the skin room's badge and
 * the rating. SkipLevel wins quickly through a video, Worn reads the skin on a body and Badged
 * lists the room's items marked for a video. Room and Locked go through static services, so they
 * need a live GameRun. Tests of lasting effects start a second run on the same save, after the
 * first one is disposed.
 */
using Limber.Core;
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Meta;
using Limber.Services;

namespace Limber.Tests;

public sealed class SkinTests
{
    private static Inventory Room => QVBehaviour.inventory;
    /// <summary>
    /// Asks the inventory again on each use, so a count has to be stored before an action to be
    /// compared with the one after it.
    /// </summary>
    private static List<Skin> Locked => Room.GetLockedSkins(includePuzzle: false);

    [Fact]
    public void The_tenth_win_offers_a_skin_which_a_video_equips_for_good()
    {
        var save = GameRun.SaveAt(8);
        string taken;
        using (var run = new GameRun(save))
        {
            // Nine wins show 10% to 90%. The tenth fills the bar and brings the offer instead of
            // Next.
            for (var win = 1; win < 10; win++)
            {
                SkipLevel(run);
                run.Await(() => run.CanPress("Next"), "Next");
                Assert.Equal($"{win * 10}%", run.Game.menuWin.uiUnlockEnd.tPercentage.Text);
                run.Press("Next");
            }
            SkipLevel(run);
            run.Await(() => run.CanPress("TakeSkin"), "the offer");
            // As the offer appears, neither Pass nor Next can be pressed yet and the map is
            // hidden.
            Assert.False(run.CanPress("Pass") || run.CanPress("Next") || run.Game.map!.Node.IsActive);
            taken = run.Game.menuWin.uiSkinOffer.showedSkin!.label;

            run.Press("TakeSkin");
            run.Press("Collect");
            // The win after the offer shows 10%, so the full bar was emptied and began again.
            SkipLevel(run);
            run.Await(() => run.CanPress("Next"), "Next");
            Assert.Equal("10%", run.Game.menuWin.uiUnlockEnd.tPercentage.Text);
        }

        // The taken skin and the bar's fill must both come back from the save.
        using var restarted = new GameRun(save);
        Assert.Equal(taken, Worn(restarted.Body));
        Assert.Equal(0.1f, ADataManager.GetFloat(UiUnlockEndDataManager.FILL));
    }

    [Fact]
    public void An_offer_after_a_tall_climb_is_in_view_and_can_be_passed()
    {
        using var run = GameRun.Playing("the-chimney");
        var locked = Locked.Count;
        // A win adds 0.1, so from 0.95 the next one fills the bar.
        ADataManager.SetFloat(UiUnlockEndDataManager.FILL, 0.95f);
        run.Solve();
        run.Await(() => run.CanPress("Pass"), "the offer");

        var head = Camera.Main!.WorldToScreen(run.Game.menuWin.uiSkinOffer.character!.head.Node.Position);
        // The head must appear between 40% and 70% of the screen's height, even though the climb
        // moved the view far up.
        Assert.InRange(head.Y / run.World.ScreenSize.Y, 0.4, 0.7);
        run.Press("Pass");
        run.Await(() => run.Game.map is not null, "the next map");
        Assert.Equal(locked, Locked.Count);
        // The body and the trash node must be active again once the offer has been passed.
        Assert.True(run.Body.Node.IsActive && run.Game.trash.IsActive);
    }

    [Theory]
    [InlineData(true)] // the bar fills, with nothing to offer
    [InlineData(false)] // there is no bar
    public void Next_is_offered_after_the_last_ordinary_skin_has_been_taken(bool areJigsawSkinsLocked)
    {
        using var run = new GameRun(GameRun.SaveAt(8));
        // All ordinary locked skins but the first are given away, so exactly one is left for the
        // first round's offer. In the second case the jigsaw skins go too, and then nothing is
        // left after it.
        var given = Locked.Skip(1).Concat(areJigsawSkinsLocked ? [] : Room.GetLockedSkins(true));
        foreach (var skin in given)
            Room.ForceUnlockSkin(skin.label);

        // The first round takes the last ordinary skin. The second has none to offer and must show
        // Next, or the player would be stuck on the win screen.
        foreach (
            var buttons in (string[][])
                [
                    ["TakeSkin", "Collect"],
                    ["Next"],
                ]
        )
        {
            ADataManager.SetFloat(UiUnlockEndDataManager.FILL, 0.95f);
            SkipLevel(run);
            // The bar stays while any skin is locked. It is missing only in the second round with
            // the jigsaw skins unlocked.
            Assert.Equal(areJigsawSkinsLocked || Locked is not [], run.Find("SkinBar") is not null);
            Array.ForEach(buttons, button => run.Press(button));
        }
        run.Await(() => run.State == Game.States.Home, "the next level");
    }

    [Fact]
    public void The_room_unlocks_only_the_badged_skin_and_equips_any_that_is_owned()
    {
        var save = GameRun.SaveAt(2);
        using var run = new GameRun(save);
        run.Press("Skins");
        run.Run(1);
        var offered = Assert.Single(Badged(run));

        // Neither a locked skin without the badge nor a locked jigsaw skin may start a video when
        // pressed.
        run.Press($"Grid/{Locked.First(skin => skin.label != offered).label}");
        run.Press($"Grid/{Room.GetLockedSkins(includePuzzle: true)[0].label}");
        run.Run(0.5f);
        Assert.False(QVBehaviour.qvManager.adsManager.IsInterstitialOrRewardedVisible());

        run.Press($"Grid/{offered}");
        run.Press("Collect");
        run.Run(1);
        Assert.Equal(offered, Worn(Room.character!));
        // The badge moves on to another locked skin once its own has been collected.
        Assert.NotEqual(offered, Assert.Single(Badged(run)));

        run.Press("Grid/Default");
        Assert.Equal("Default", Worn(Room.character!));
        run.Press($"Grid/{offered}");
        run.Press("Back");
        // Leaving the room has to put the camera back at the origin, ready for play.
        Assert.Equal(Vector3.Zero, QVBehaviour.cam.Node.Position);
        run.StartPlay();
        Assert.Equal(offered, Worn(run.Body));
        run.Solve();
        // Ends this run before the next one reads the save. The using declaration disposes it
        // again at the end of the method, so Dispose must accept a second call.
        run.Dispose();

        using var restarted = new GameRun(save);
        Assert.Equal(offered, Worn(restarted.Body));
        Assert.DoesNotContain(Locked, skin => skin.label == offered);
    }

    [Fact]
    public void The_badge_leaves_a_skin_that_was_won_elsewhere()
    {
        using var run = new GameRun();
        foreach (var skin in Locked.Skip(1))
            Room.ForceUnlockSkin(skin.label);
        run.Press("Skins");
        Assert.Equal([Locked[0].label], Badged(run));

        // The badge is read again only after leaving and reopening the room, by which time the
        // badged skin has been unlocked outside it.
        run.Press("Back");
        Room.ForceUnlockSkin("");
        run.Press("Skins");
        Assert.Empty(Badged(run));
    }

    [Theory]
    [InlineData("Star5", 1)]
    [InlineData("Stars/Close", 0)]
    public void A_rating_gives_a_skin_without_equipping_it(string button, int given)
    {
        using var run = new GameRun(GameRun.SaveAt(7));
        var locked = Locked.Count;
        run.Press(button);
        Assert.Equal(locked - given, Locked.Count);
        // The skin is only added to the collection: the chosen character stays Default with either
        // button.
        Assert.Equal("Default", run.Progress.GetCharacterUnlock());
    }

    /// <summary>
    /// Needs a level that can be started. It returns in the Win state, while the win screen may
    /// still be waiting to show its buttons.
    /// </summary>
    private static void SkipLevel(GameRun run)
    {
        run.StartPlay();
        run.Press("Skip");
        run.Press("Collect");
        run.Await(() => run.State == Game.States.Win, "the win");
    }

    /// <summary>
    /// Also fails if the body carries no skin, or if an old one was left on when another was
    /// equipped.
    /// </summary>
    private static string Worn(Character body) => Assert.Single(body.Node.AllInTree<Skin>()).label;

    private static IEnumerable<string> Badged(GameRun run) =>
        run["Grid"]
            .AllInTree<InventoryItem>()
            .Where(item => item.iRewarded.Node.IsActive)
            .Select(item => item.skin.label);
}
