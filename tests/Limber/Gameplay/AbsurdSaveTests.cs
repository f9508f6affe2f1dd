/*
 * Starts the game from saves full of nonsense and plays on through the menus, to show that the
 * stored values do not stop the player. SaveWith stores each value under its game key with the
 * setter that fits its runtime type, and GameRun starts from the result. One test gives every
 * listed key the same absurd value; the other spoils only the jigsaw's counts and ids.
 */
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Meta;
using Limber.Services;

namespace Limber.Tests;

public class AbsurdSaveTests
{
    /// <summary>
    /// A key is tested only if it is listed here. Splitting on both \r and \n keeps the list the
    /// same whichever line endings the source is saved with.
    /// </summary>
    private static readonly string[] Keys = """
        QV_PLAYER_LAUNCH_COUNT QV_PLAYER_GAME_COUNT ADVERTISING_ID VIBRATION SOUNDEFFECT SOUNDMUSIC
        QV_PLAYER_SAMPLE ASHVALE_REVENUE LANGUAGE INTERSTITIALS_NB REWARDEDS_NB TIMESTAMP DEBUG_OPENED
        MMP_EVENT_2_rewardeds_watched RATE_POPUP_SHOWN RATE_POPUP_DONE LEVEL CHARACTER CHARACTERDefault PSEUDO
        TUTORIALDragging NBLOSETORN LASTCONNECTION DAILYLEVELDONE DAILYLEVELINDEX PUZZLE_ID PUZZLE_TO_NB
        PUZZLE_TO_PLACE PUZZLE_UNLOCKSpace0 PUZZLE_PLACEDSpace0 Space0 MONTHLY_GAME_2027_3_1 MINIGAME_OBJECTIVE
        SKIN_REWARD_WATCHED BONUS_DOUBLE_RANGE BONUS_LONG_ARMS FILL
        """.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(37)]
    [InlineData(int.MaxValue)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(1e30f)]
    [InlineData("")]
    [InlineData("../{0}<sprite=99>")]
    [InlineData("9999-12-31T23:59:59.0000000Z")]
    public void Whatever_every_key_holds_the_menus_work_and_a_level_can_be_won(object absurd)
    {
        // The date matches the one in the key MONTHLY_GAME_2027_3_1; on another day that entry
        // would belong to a different date.
        var clock = new ManualClock { Now = new DateTimeOffset(2027, 3, 1, 12, 0, 0, TimeSpan.Zero) };
        using var run = new GameRun(SaveWith(Keys.Select(key => (key, absurd))), clock: clock);

        // The second opening meets whatever the first one left behind.
        for (var opening = 0; opening < 2; opening++)
        {
            run.Press("Levels");
            run.Press("MenuLevelSelection/Pop/Close");
        }
        run.Tap(run.Game.menuHome.bInventory.Node);
        run.Press("Back");
        run.Run(0.5f);

        var switches = run.Game.menuPermanentBonus;
        // The absurd value may decide how the switch starts, so only the change is checked.
        var wasOn = switches.buttons[0].IsOn;
        run.Tap(run.Game.menuHome.bBonusSwitches.Node);
        run.Run(0.5f);
        run.Tap(switches.buttons[0].bAction.Node);
        Assert.NotEqual(wasOn, switches.buttons[0].IsOn);
        run.Tap(switches.bBack.Node);

        // The stored level may be too low for the calendar, so it is visited only from
        // CalendarLevel on.
        if (run.Progress.GetLevel() >= GameRun.CalendarLevel)
        {
            run.Press("Calendar");
            run.Run(0.5f);
            Assert.True(run.CanPress("PlayDay"));
            run.Tap(run.Game.menuHome.menuMonthlyGame.bClose.Node);
        }

        run.StartPlay();
        run.Press("Skip");
        run.Press("Collect");
        run.Press("Next", "Pass");
        run.StartPlay();

        Assert.True(run.Progress.GetLevel() > 1);
        // NaN fails this as well, since it sorts below 0.
        Assert.InRange(ADataManager.GetFloat(UiUnlockEndDataManager.FILL), 0, 1);
    }

    [Fact]
    public void A_jigsaw_with_impossible_counts_and_ids_can_still_be_finished()
    {
        (string, object)[] counts = [("PUZZLE_ID", -3), ("PUZZLE_TO_NB", 500), ("PUZZLE_TO_PLACE", -2)];
        // Places 0 to 3 all name id 2, and places 4 to 8 name id 50, so there are both duplicates
        // and outliers.
        var ids = Enumerable.Range(0, 9).Select(place => ($"Space{place}", (object)(place < 4 ? 2 : 50)));
        using var run = new GameRun(SaveWith([.. counts, .. ids]));
        var solver = new JigsawSolver(run);

        solver.Open();
        solver.PlaceAll();

        run.Await(() => run.State == Game.States.Win, "the reward");
        Assert.Equal(1, run.Progress.GetPuzzleID());
    }

    private static Preferences SaveWith(IEnumerable<(string Key, object Value)> entries)
    {
        var save = new Preferences();
        foreach (var (key, value) in entries)
        {
            // Values arrive boxed, so the runtime type picks the setter; anything but an int,
            // float or string fails at the cast.
            if (value is int number)
                save.SetInt(ADataManager.GetKey(key), number);
            else if (value is float fraction)
                save.SetFloat(ADataManager.GetKey(key), fraction);
            else
                save.SetText(ADataManager.GetKey(key), (string)value);
        }
        return save;
    }
}
