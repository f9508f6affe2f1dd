/*
 * Checks the bonus cards offered on the home menu: when they appear, how they are drawn, how long
 * they last, and the switches for permanent bonuses. Most tests begin with AtOffer, which opens
 * level 2 with the switches off, so that Held reports only what a card has given. Time matters
 * throughout, because declining becomes possible only some while after the cards are shown.
 */
using Limber.Core;
using Limber.DevTools;
using Limber.Gameplay;
using static Limber.Meta.BonusManager;

namespace Limber.Tests;

public class BonusOfferTests
{
    /// <summary>
    /// Drops the first and last enum values, which leaves seven bonuses in ascending order. Held
    /// and the expected sequences rely on that order.
    /// </summary>
    private static readonly Bonus[] AllBonuses = Enum.GetValues<Bonus>()[1..^1];

    [Fact]
    public void The_first_level_has_no_offer_and_the_second_can_be_declined_after_a_moment()
    {
        using var run = new GameRun();
        Assert.Empty(run.OfferedBonuses);
        run.StartPlay();
        run.Solve();
        run.Press("Next");

        run.Run(1.3f);
        Assert.Equal(2, run.OfferedBonuses.Length);
        // After 1.3 s the cards are out, but neither way past them is open yet.
        Assert.False(run.CanPress("NoThanks") || run.CanPress("Play"));
        run.SetSwitches(on: false);
        run.Press("NoThanks");
        Assert.Equal(Game.States.Playing, run.State);
        Assert.Empty(Held(run));
    }

    [Fact]
    public void Taken_cards_last_five_loads_whether_won_or_restarted()
    {
        using var run = AtOffer();
        // Sorted to match the order in which Held lists bonuses, and copied before the first card
        // is taken.
        var taken = run.OfferedBonuses.Order().ToArray();
        foreach (var bonus in taken)
            run.TakeBonus(bonus);
        run.Run(2);
        Assert.False(run.CanPress("NoThanks"));
        var events = QVBehaviour.qvManager.analyticsManager.GetSession().events;
        // One event counts every card taken, here two. Each card also has its own, numbered 20
        // plus its enum value, so value 1 is counted under custom_event_21.
        Assert.Equal((2, 1), (events["custom_event_20"], events[$"custom_event_{20 + (int)taken[0]}"]));
        run.Press("Play");
        run.StartPlay();
        run.Solve();

        // The first play and these four loads make five. The Back that follows the loop is the
        // sixth and finds the cards spent.
        foreach (var button in (string[])["Next", "Reload", "Back", "Reload"])
        {
            run.Press(button);
            run.Step(2);
            Assert.Equal(Game.States.Playing, run.State);
            Assert.Equal(taken, Held(run));
            run.StartPlay();
        }

        run.Press("Back");
        Assert.Equal((Game.States.Home, 2), (run.State, run.OfferedBonuses.Length));
        Assert.Empty(Held(run));
        Assert.Null(run.Find("Taken"));
    }

    [Fact]
    public void A_video_closed_early_earns_nothing()
    {
        using var run = AtOffer();
        run.Press($"{run.OfferedBonuses[0]}");
        run.Press("Stage/Close");
        run.Run(2);
        Assert.Empty(Held(run));
        Assert.True(run.CanPress("NoThanks"));
    }

    [Fact]
    public void An_offer_that_a_restart_cut_short_does_not_hurry_the_next_one()
    {
        using var run = AtOffer();
        // Play starts while the offer is still waiting to be declinable. If that wait outlived the
        // reload, the button would show too early on the next offer.
        run.StartPlay();
        run.Press("Reload");
        run.Run(1);
        run.Press("Back");
        run.Run(1);
        Assert.False(run.CanPress("NoThanks"));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 1)]
    [InlineData(7, 0)]
    public void No_card_is_shown_twice_or_against_the_maps_wishes(int excludedCount, int shown)
    {
        using var run = AtOffer();
        // Excluding the last 5 of the seven leaves exactly two to show, 6 leaves one, and 7 leaves
        // none.
        var excluded = run.Game.map!.excludedBonus = [.. AllBonuses.TakeLast(excludedCount)];
        var seen = new HashSet<Bonus>();
        // Each Init draws a new offer. With 200 of them, a bonus that is allowed but never seen
        // points to a fault in the draw rather than to bad luck.
        for (var offer = 0; offer < 200; offer++)
        {
            run.Game.menuHome.Init();
            Assert.Equal(shown, run.OfferedBonuses.Length);
            seen.UnionWith(run.OfferedBonuses);
        }
        Assert.Equal(AllBonuses.Except(excluded), seen.Order());
        // The way on must work even when no card is shown.
        run.Press("NoThanks");
    }

    [Fact]
    public void Cards_are_drawn_by_weight_and_the_first_has_one_chance_more()
    {
        using var run = AtOffer();
        var offer = run.Game.menuHome.bonuses;
        // Only one card has any weight, yet index 0 is also expected to come up, in about a
        // quarter of 1000 draws; the range lies 50 either side of 250.
        foreach (var bonus in AllBonuses)
            offer.GetBonusCard(bonus).chance = bonus == Bonus.CanFly ? 4 : 0;

        var draws = Enumerable.Range(0, 1000).CountBy(_ => offer.SelectIndex()).ToDictionary();
        Assert.Equal([0, 3], draws.Keys.Order());
        Assert.InRange(draws[0], 200, 300);
    }

    [Fact]
    public void Switches_start_on_and_one_turned_off_stays_off_after_a_restart()
    {
        var save = GameRun.SaveAt(2);
        using (var run = new GameRun(save))
        {
            Assert.Equal([Bonus.LongArms, Bonus.DoubleRange], Held(run));
            run.Press("Switches");
            Assert.Equal("Deactivate", run["LongArmsSwitch/Action"].Require<Label>().Text);
            // Double range is pressed twice and ends up on again, while long arms is pressed once
            // and stays off.
            foreach (var name in (string[])["DoubleRangeSwitch", "LongArmsSwitch", "DoubleRangeSwitch"])
                run.Press(name);
            run.Press("MenuPermanentBonus/Pop/Close");
            run.StartPlay();
            // The usual 3.6 times 1.5 is 5.4, which shows that the switch left on really acts on
            // the body.
            Assert.Equal(3.6f * 1.5f, run.Body.ropeLengthTorn, 0.01f);
        }

        using var again = new GameRun(save);
        Assert.Equal([Bonus.DoubleRange], Held(again));
        again.Press("Switches");
        Assert.Equal("Activate", again["LongArmsSwitch/Action"].Require<Label>().Text);
        Assert.Null(again.Find("LongArmsSwitch/On"));
    }

    private static GameRun AtOffer()
    {
        var run = new GameRun(GameRun.SaveAt(2));
        run.SetSwitches(on: false);
        return run;
    }

    private static Bonus[] Held(GameRun run) => [.. AllBonuses.Where(run.Game.bonusManager.GetBonus)];
}
