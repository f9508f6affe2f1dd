/*
 * Plays the calendar's fruit-catching days from the rules to the end, and checks scoring, effects,
 * timing and what is left behind. AtRules brings a run to the rules panel, where no fruit falls
 * until StartCatching is pressed, so tests can add their own with Drop. AwaitEnd waits for the end
 * panel, and Outcome plays one whole day. Fruit.SPEED_MULT is static and outlives an arena, which
 * is why tests check that it returns to 1.
 */
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Meta;

namespace Limber.Tests;

public sealed class MinigameTests
{
    public static TheoryData<string, int> Days =>
        new()
        {
            { "orchard", 1 },
            { "orchard", 2 },
            { "summit", 1 },
            { "summit", 2 },
            { "moon-pond", 1 },
            { "moon-pond", 2 },
        };

    [Theory]
    [MemberData(nameof(Days))]
    public void A_fair_player_wins_the_day_and_an_idle_one_loses_it(string arena, int month)
    {
        // Each outcome gets its own run of the same day, so the win cannot influence the loss. The
        // stored state is 1 for a win and -1 for a loss.
        Assert.Equal(("Win", 1), Outcome(run => new FruitChaser(run).Play()));
        Assert.Equal(("Lose", -1), Outcome(AwaitEnd));

        (string, int) Outcome(Action<GameRun> play)
        {
            using var run = AtRules(arena, month);
            // The player is in the arena with every limb already snapped, before catching starts.
            Assert.All(run.Body.Limbs, limb => Assert.True(limb.isSnapped));
            run.Press("StartCatching");
            play(run);
            var state = run.Progress.GetMonthlyGameState(RealTimeManager.GetTodayDay());
            return (run.Game.menuGame.menuEndMinigame.tTitle.Text, state);
        }
    }

    [Fact]
    public void Nothing_falls_until_three_seconds_after_the_rules_which_are_shown_once()
    {
        using var run = AtRules();
        // Five seconds is longer than the three-second delay, so a countdown that began before the
        // press would be caught here.
        Assert.False(run.RunUntil(() => IsAnythingFalling(run), 5));
        run.Press("StartCatching");
        AssertFirstDropIn(2.9f);

        run.Press("LeaveArena");
        // On the second visit the rules stay away, so the time is counted from the return of
        // PlayDay and the window is shorter: 2.4 to 2.8 seconds.
        run.PlayDay();
        Assert.False(run.CanPress("StartCatching"));
        AssertFirstDropIn(2.4f);

        void AssertFirstDropIn(float seconds)
        {
            // The first fruit must miss the first wait and arrive in the next 0.4 seconds. With
            // 2.9 that means between 2.9 and 3.3 seconds.
            Assert.False(run.RunUntil(() => IsAnythingFalling(run), seconds));
            Assert.True(run.RunUntil(() => IsAnythingFalling(run), 0.4f));
        }
    }

    /// <summary>
    /// Width and speed are multipliers where 1 means no effect. Effects do not stack: two Melons
    /// leave the width at 1.5, not 2.25. Opposites cancel instead of multiplying: Melon then Lemon
    /// gives 1, not 1.5 * 0.8 = 1.2.
    /// </summary>
    [Theory]
    [InlineData("Melon", 10, 1.5f, 1)]
    [InlineData("Lemon", 10, 0.8f, 1)]
    [InlineData("Grapes", 10, 1, 0.5f)]
    [InlineData("Berry", 10, 1, 2)]
    [InlineData("Melon Melon Grapes", 30, 1.5f, 0.5f)]
    [InlineData("Melon Lemon Berry Grapes", 40, 1, 1)]
    [InlineData("Banana Cherries FruitBomb", 10, 1, 1)]
    public void What_is_caught_scores_and_has_its_effect_for_a_while(
        string caught,
        int score,
        float width,
        float speed
    )
    {
        using var run = AtRules();
        foreach (var name in caught.Split(' '))
        {
            // Each fruit starts just above the basket and has 0.7 seconds to be caught before the
            // next. Four of them take 2.8 seconds, and the effects must still hold then.
            Drop(run, name, run.Body.panier!.Position + Vector3.UnitY * 1.2f);
            run.Run(0.7f);
        }
        Assert.StartsWith($"{score}/", run.Game.menuGame.menuMinigame.tScore.Text);
        Assert.Equal((width, speed), (run.Body.panier!.LocalScale.X, Fruit.SPEED_MULT));
        // The chip is on screen exactly while width or speed differs from 1, so effects that
        // cancel out show none.
        Assert.Equal(width != 1 || speed != 1, run.Find("EffectChip/Chip") is not null);

        run.Run(6.5f);
        Assert.Equal((1, 1), (run.Body.panier.LocalScale.X, Fruit.SPEED_MULT));
        Assert.Null(run.Find("EffectChip/Chip"));
    }

    [Fact]
    public void Cherries_part_and_bananas_sway_within_the_track()
    {
        using var run = AtRules();
        var pair = (FruitCherry)Drop(run, "Cherries", new Vector3(3, 11, 0));
        var banana = Drop(run, "Banana", new Vector3(-3, 11, 0));
        var places = new List<float>();
        // Positions are collected on every frame because the ends of the sway are reached between
        // the start and the end of the run.
        run.FrameEnded += () => places.Add(banana.Node.Position.X);
        run.Run(1.8f);

        // Spawned at 3, the pair parts to 3.3, the edge of the track, and to 2.25. Both must still
        // fall at the pair's speed.
        Assert.Equal([3.3f, 2.25f], pair.cherries.Select(cherry => MathF.Round(cherry.Node.Position.X, 2)));
        Assert.All(
            pair.cherries,
            cherry => Assert.Equal(11 - 1.8 * pair.speed, cherry.Node.Position.Y, 0.15)
        );
        // From its start at -3 the banana sways over one unit, from the track's edge at -3.3 to
        // -2.3.
        Assert.Equal(-3.3, places.Min(), 0.01);
        Assert.Equal(-2.3, places.Max(), 0.01);
    }

    /// <summary>
    /// Reaching the target exactly is not enough: with 0 above, the score stays white and the day
    /// is lost.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Only_a_score_above_the_target_is_green_and_wins(int above, bool wins)
    {
        using var run = AtRules();
        var (hud, game) = (run.Game.menuGame.menuMinigame, run.Game.map!.miniGame!);
        // Days are numbered from 1 and the list from 0. March matches the default month 3 of
        // AtRules.
        var day = GameRun.Content.Load<FruitMonth>("March").minigameDays[RealTimeManager.GetTodayDay() - 1];
        game.AddFruit(day.scoreMin + above);
        run.Run(1.5f);
        Assert.Equal(wins ? Color.Green : Color.White, hud.tScore.Color);
        Assert.False(run.Game.menuGame.menuEndMinigame.IsRunning);

        // Brings caught and destroyed points together to fruitsMax * 10, which ends the day
        // without waiting for real fruit. With fruitsMax 20, a target of 100 and 1 above, that is
        // 200 - 100 - 1 = 99.
        game.AddFruitDestroyed(day.fruitsMax * 10 - day.scoreMin - above);
        AwaitEnd(run);
        Assert.Equal(wins, MonthlyGameManager.Instance!.IsLevelCompleted());
    }

    [Theory]
    [InlineData("LeaveArena")]
    [InlineData("BackHome")]
    [InlineData("Retry")]
    public void However_an_arena_is_left_nothing_of_it_stays(string wayOut)
    {
        using var run = AtRules();
        run.Press("StartCatching");
        Assert.All(["Back", "Reload", "Skip", "MenuOver"], name => Assert.Null(run.Find(name)));
        // A caught Berry doubles the static speed, which gives the later check for 1 something to
        // find if leaving does not reset it.
        Drop(run, "Berry", run.Body.panier!.Position + Vector3.UnitY);
        run.Run(1);
        // BackHome can only be pressed once the day has ended, while LeaveArena works during play.
        if (wayOut == "BackHome")
            AwaitEnd(run);
        if (wayOut == "Retry")
        {
            // It takes winding a rope round and round a peg to reach the real limit.
            run.Body.ropeLengthTorn = 1;
            run.Await(() => run.CanPress("Retry"), "the tear");
            Assert.Null(run.Find("Skip"));
        }
        run.Press(wayOut);
        run.Run(0.5f);
        Assert.NotNull(run.Find("MenuOver/Dots"));

        run.StartPlay();
        run.Run(4);
        Assert.True(run.CanPress("Reload") && run.Game.IsOnSavedLevel);
        Assert.Null(run.Body.panier);
        Assert.All(["MenuMinigame", "MenuEndMinigame", "FruitSplash"], name => Assert.Null(run.Find(name)));

        // A second visit shows whether score or speed was carried over from the first.
        run.Press("Back");
        run.PlayDay();
        Assert.Equal(1, Fruit.SPEED_MULT);
        Assert.StartsWith("0/", run.Game.menuGame.menuMinigame.tScore.Text);
    }

    [Fact]
    public void A_bonus_that_starts_play_by_itself_leaves_the_arena_and_its_basket_alone()
    {
        using var run = new GameRun(GameRun.SaveAt(GameRun.CalendarLevel), clock: GameRun.OnDayOf("summit"));
        // The bonus is taken first and the day played with it pending, so its automatic start of
        // play could disturb the arena or the return home.
        run.TakeBonus(run.OfferedBonuses[0]);
        run.PlayDay();
        run.Press("StartCatching");
        new FruitChaser(run).Play();
        run.Press("BackHome");
        run.Run(0.5f);

        Assert.True(MonthlyGameManager.Instance!.IsLevelCompleted());
        Assert.True(run.Game.IsOnSavedLevel && run.Game.menuGame.bReload.IsRunning);
    }

    /// <summary>In an arena under the rules, where nothing falls by itself.</summary>
    private static GameRun AtRules(string arena = "orchard", int month = 3)
    {
        // The two seconds after PlayDay let the arena settle under the rules. The default month 3
        // is the one whose targets are read from March.
        var run = new GameRun(GameRun.SaveAt(GameRun.CalendarLevel), clock: GameRun.OnDayOf(arena, month));
        run.PlayDay();
        run.Run(2);
        return run;
    }

    private static Fruit Drop(GameRun run, string name, Vector3 at)
    {
        var fruit = GameRun.Content.Load<Fruit>(name).Spawn(at, Quaternion.Identity, run.Game.map!.Node);
        // A fruit spawned by hand gets its track limits here. It hangs under the map's node, so
        // IsAnythingFalling sees it too.
        fruit.maxPos = (-3.3f, 3.3f);
        return fruit;
    }

    private static bool IsAnythingFalling(GameRun run) => run.Game.map!.Node.GetInTree<Fruit>() is not null;

    private static void AwaitEnd(GameRun run) => run.Await(() => run.CanPress("BackHome"), "the end", 120);
}
