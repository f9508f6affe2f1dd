/*
 * Spawns single pieces of the game, such as the health bar, gift box, free bonus panel and
 * duration ring, into a running game and checks each one's behaviour. Spawn loads a template by
 * name, puts it under a given node and returns the wanted component from its tree.
 */
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Meta;

namespace Limber.Tests;

public class PickupTests
{
    [Fact]
    public void Hearts_are_lost_from_the_last_and_all_come_back()
    {
        using var run = new GameRun();
        var bar = Spawn<UiHealthBar>("HealthBar", run["MenuOver"]);
        // Joins the first letter of each heart's sprite file name, in tree order, so the whole bar
        // reads as one string such as FFE.
        string Hearts() => string.Concat(bar.Node.AllInTree<Image>().Select(h => h.Sprite!.File!.Name[0]));

        // The fourth loss finds no heart left and must change nothing.
        foreach (var expected in (string[])["FFE", "FEE", "EEE", "EEE"])
        {
            bar.DisplayLooseHp();
            Assert.Equal(expected, Hearts());
        }
        bar.Reset();
        Assert.Equal(("FFF", 3), (Hearts(), bar.actualPvs));
    }

    [Fact]
    public void A_gift_box_appears_high_up_plays_a_video_and_goes_after_twenty_seconds()
    {
        using var run = GameRun.Playing("first-steps");
        var box = Spawn<BonusBox>("GiftBox", run.Game.trash).Node;
        // The range gives x from -3 to 2 in whole steps, always at height 15 and depth -2.
        Assert.Contains(box.Position, Enumerable.Range(-3, 6).Select(x => new Vector3(x, 15, -2)));

        box.Position = box.Position with { Y = 10 };
        var born = run.World.Time.Now;
        run.Press("Gift");
        run.Press("Collect");
        run.Await(() => !box.IsAlive, "the box to go", seconds: 25);
        // The twenty seconds run from the spawning and include the time spent on the video.
        Assert.Equal(20, run.World.Time.Now - born, 0.1f);
    }

    [Fact]
    public void The_free_bonus_panel_wakes_its_no_button_late_and_leads_home()
    {
        using var run = GameRun.Playing("first-steps");
        var panel = Spawn<BonusAction>("FreeBonusPanel", run.Game.Node);
        // The two checks fall 0.9 and 1.1 seconds after noButtonTimer, so the button must wake
        // about one second after it.
        run.Run(panel.noButtonTimer + 0.9f);
        Assert.False(panel.bNo.Enabled || panel.bNext.IsActive);
        run.Run(0.2f);
        Assert.True(panel.bNo.Enabled);

        run.Press("TakeFree");
        Assert.Equal((Game.States.Home, false, true), (run.State, panel.Node.IsActive, panel.bNext.IsActive));
    }

    [Fact]
    public void The_duration_ring_runs_down_with_the_loads()
    {
        using var run = new GameRun(GameRun.SaveAt(2));
        var ring = Spawn<BonusDurationUI>("BonusDuration", run["MenuOver"]);
        var icon = GameRun.Content.Load<Sprite>("CanFlyIcon");
        run.TakeBonus(run.OfferedBonuses[0]);
        run.StartPlay();
        ring.UpdateUI(icon);
        Assert.Equal(("5 lvls", 1), (ring.tRemainingLevels.Text, ring.iFill.FillAmount));

        // Five levels fill the ring. Four reloads use up four of them, which leaves 1 / 5 = 0.2
        // and the singular label.
        for (var load = 0; load < 4; load++)
            run.Press("Reload");
        ring.UpdateUI(icon);
        Assert.Equal(
            ("1 lvl", 0.2f, icon),
            (ring.tRemainingLevels.Text, ring.iFill.FillAmount, ring.iBonus.Sprite)
        );
    }

    /// <summary>
    /// Throws later on a null if the template has no T in its tree, so template and type must
    /// match.
    /// </summary>
    private static T Spawn<T>(string template, Node parent)
        where T : Component => GameRun.Content.Load<Node>(template).Spawn(parent).GetInTree<T>()!;
}
