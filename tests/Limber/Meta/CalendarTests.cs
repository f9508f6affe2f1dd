/*
 * Checks the monthly calendar of fruit games: when it opens, what a try costs, how a day's result
 * is stored and where its target comes from. Tests reach it through Open from the home screen, and
 * Win plays the day through and returns there, so the two can follow each other. Runs that share
 * one save stand for closing the game and starting it again.
 */
using Limber.Desktop;
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Meta;

namespace Limber.Tests;

public sealed class CalendarTests
{
    /// <summary>
    /// Must agree with the date on which a run starts when no clock is given, a day in March.
    /// </summary>
    private const int Today = 17;

    /// <summary>
    /// xUnit creates the class anew for each test, so runs within one test share this save but
    /// tests do not.
    /// </summary>
    private readonly Preferences _save = GameRun.SaveAt(GameRun.CalendarLevel);

    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void The_calendar_opens_up_after_level_seven(int level, bool isShown)
    {
        using var run = new GameRun(GameRun.SaveAt(level));
        Assert.Equal(isShown, run.Find("Calendar") is not null);
    }

    [Fact]
    public void Today_is_free_once_and_any_other_try_takes_a_whole_video()
    {
        using var run = new GameRun(_save);
        var label = run.Game.menuHome.menuMonthlyGame.tPlay;
        Open(run);
        Assert.Equal("Play", label.Text);
        Assert.False(run.CanPress($"Day{Today + 1}"));
        run.Press("PlayDay");
        run.Press("StartCatching");
        run.Press("LeaveArena");
        // The states seen in these tests are 0 for a day not yet launched, -1 for one launched but
        // not won, and 1 for one won.
        Assert.Equal(-1, run.Progress.GetMonthlyGameState(Today));

        Open(run);
        Assert.Equal("Play <sprite=0>", label.Text);
        run.Press("Day3");
        run.Press("PlayDay");
        run.Press("Close");
        run.Run(1);
        Assert.True(run.CanPress("PlayDay"));
        // Closing the video early neither launches the day nor uses it up.
        Assert.Equal(0, run.Progress.GetMonthlyGameState(3));

        run.Press("PlayDay");
        run.Press("Collect");
        run.Await(() => run.State == Game.States.Playing, "the arena");
        // Days count from 1 and the array from 0, so day 3 is at index 2.
        Assert.Equal(
            GameRun.Content.Load<FruitMonth>("March").minigameDays[2].arena.File.Name,
            run.Game.map!.Node.Name
        );
        Assert.Equal(-1, run.Progress.GetMonthlyGameState(3));
    }

    [Fact]
    public void A_won_day_is_ticked_for_good_and_the_level_stays_as_it_was()
    {
        using (var run = new GameRun(_save))
        {
            Win(run);
            Assert.Equal(GameRun.CalendarLevel, run.Progress.GetLevel());
            AssertTicked(run);
        }
        using var again = new GameRun(_save);
        AssertTicked(again);

        static void AssertTicked(GameRun run)
        {
            Open(run);
            Assert.NotNull(run.Find($"Day{Today}/Tick"));
            Assert.False(run.CanPress($"Day{Today}") || run.CanPress("PlayDay"));
        }
    }

    [Fact]
    public void A_win_after_the_month_has_ended_counts_for_the_day_that_was_launched()
    {
        // Ten seconds before the year ends, so the game is launched in December and won in
        // January.
        var clock = new ManualClock { Now = new DateTimeOffset(2027, 12, 31, 23, 59, 50, TimeSpan.Zero) };
        using var run = new GameRun(_save, clock: clock);
        Win(run);
        Assert.Equal(1, run.Progress.GetMonthlyGameState(31, 2027, 12));
        Assert.Equal(0, run.Progress.GetMonthlyGameState(31, 2028, 1));

        Open(run);
        Assert.Equal("January 2028", run.Game.menuHome.menuMonthlyGame.tMonth.Text);
        Assert.False(run.CanPress("PlayDay") || run.CanPress("Day2"));
        Assert.True(run.CanPress("Day1"));
    }

    /// <summary>
    /// The figures fit the share times the fruits times 8, rounded down: 0.95 * 22 * 8 is 167.2,
    /// which gives 167.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 15, 84)]
    [InlineData(0.75f, 20, 120)]
    [InlineData(0.95f, 22, 167)]
    public void The_target_is_rounded_down_from_the_days_fruits(float pctWin, int fruitsMax, int target) =>
        Assert.Equal(target, (default(MinigameDay) with { pctWin = pctWin, fruitsMax = fruitsMax }).scoreMin);

    [Fact]
    public void The_shipped_months_are_what_the_generator_draws()
    {
        using var run = new GameRun();
        var folder = Path.Combine(ContentFolder.Locate(), "data", "months");
        // Compares names and full file texts in order, so a month edited by hand or a change in
        // what seed 1 draws fails here.
        Assert.Equal(
            MonthlyGameManager.Instance!.fruitMonths.Select(month =>
                (month.Name, File.ReadAllText(Path.Combine(folder, $"{month.Name}.yaml")))
            ),
            MonthsCommand.DrawYear(seed: 1)
        );
    }

    private static void Open(GameRun run)
    {
        run.Press("Calendar");
        run.Run(0.5f);
    }

    private static void Win(GameRun run)
    {
        run.PlayDay();
        run.Press("StartCatching");
        new FruitChaser(run).Play();
        run.Press("BackHome");
    }
}
