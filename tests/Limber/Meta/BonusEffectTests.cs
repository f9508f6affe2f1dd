/*
 * Plays the same moves with and without a bonus and compares the outcomes, mostly by whether the
 * game is lost. PlayingWith prepares nearly every test: it takes the card, goes to the first map
 * and starts play there. The last test instead uses the permanent switches and checks that the map
 * is built anew when they change the body.
 */
using Limber.Core;
using Limber.DevTools;
using Limber.Gameplay;
using static Limber.Meta.BonusManager;

namespace Limber.Tests;

/// <summary>Each bonus is taken from its card, and the same moves are made without it.</summary>
public class BonusEffectTests
{
    /// <summary>Within reach of a hand, and clear of the body.</summary>
    private static readonly Vector2 Overhead = new(0, 6.2f);

    /// <summary>
    /// The heights bracket each reach: the plain rope tears at 7.6, long arms hold there but tear
    /// at 9, and double range holds at 9 but tears at 12, where the unbreakable rope still holds.
    /// </summary>
    [Theory]
    [InlineData(Bonus.None, 7.6f, true)]
    [InlineData(Bonus.LongArms, 7.6f, false)]
    [InlineData(Bonus.LongArms, 9, true)]
    [InlineData(Bonus.DoubleRange, 9, false)]
    [InlineData(Bonus.NoBody, 9, false)]
    [InlineData(Bonus.DoubleRange, 12, true)]
    [InlineData(Bonus.Unbreakable, 12, false)]
    public void A_hand_held_high_tears_its_rope_unless_a_bonus_reaches_that_far(
        Bonus bonus,
        float height,
        bool tears
    )
    {
        using var run = PlayingWith(bonus);
        run.PickUp(run.Body.leftHand);
        run.MoveTo(() => new Vector2(0, height));
        Assert.Equal(tears, run.RunUntil(() => run.State == Game.States.Lose, seconds: 3));
    }

    [Theory]
    [InlineData(Bonus.None, false)]
    [InlineData(Bonus.CanFly, true)]
    public void Only_a_flier_can_move_its_last_hold(Bonus bonus, bool moves)
    {
        using var run = PlayingWith(bonus);
        // Pulling every limb but the first down to the same point leaves a single hold, which the
        // next check confirms before that hold is tried.
        foreach (var limb in run.Body.Limbs[1..])
            run.Drag(limb, new Vector2(0, 2));
        Assert.Equal(1, run.Body.NumberOfSnappedHands());
        // A refused pick-up throws, so the absence of an exception means that the hold could be
        // moved.
        Assert.Equal(moves, Record.Exception(() => run.PickUp(run.Body.leftHand)) is null);
    }

    [Theory]
    [InlineData(Bonus.None, Game.States.Lose)]
    [InlineData(Bonus.IronSkin, Game.States.Playing)]
    public void Iron_skin_turns_a_blade(Bonus bonus, Game.States ends)
    {
        using var run = PlayingWith(bonus);
        run.Put("Blade", Overhead.X, Overhead.Y);
        run.Drag(run.Body.rightHand, Overhead);
        Assert.Equal(ends, run.State);
    }

    [Theory]
    [InlineData(Bonus.None, Game.States.Lose)]
    [InlineData(Bonus.WeaponHands, Game.States.Playing)]
    public void Weapon_hands_kill_a_monster_that_would_bite(Bonus bonus, Game.States ends)
    {
        using var run = PlayingWith(bonus);
        var monster = run.Put("Monster", Overhead.X, Overhead.Y);
        run.Drag(run.Body.rightHand, Overhead);
        run.Run(0.5f);
        // Both halves matter: without the bonus the game is lost and the monster lives, with it
        // play goes on and the monster is dead.
        Assert.Equal((ends, bonus == Bonus.None), (run.State, monster.IsAlive));
    }

    [Theory]
    [InlineData(Bonus.None, false)]
    [InlineData(Bonus.NoBody, true)]
    public void A_tiny_body_slips_through_a_gap_that_stops_the_plain_one(Bonus bonus, bool passes)
    {
        using var run = PlayingWith(bonus);
        // The walls are centred 0.7 to each side and 0.5 wide, so their inner edges lie at -0.45
        // and 0.45 and leave a gap of 0.9.
        foreach (var side in (int[])[-1, 1])
            run.AddWall(new Vector2(side * 0.7f, 4.3f), new Vector2(0.5f, 0.3f));
        // Each limb goes up the middle, from below the gap to above it, and only then out to its
        // own side, so that the body is drawn through.
        foreach (var (limb, side) in run.Body.Limbs.Zip([-1, 1, -1, 1]))
            run.Drag(limb, new Vector2(0, 3.6f), new Vector2(0, 5.2f), new Vector2(side * 1.9f, 6));
        run.Run(1);
        Assert.Equal(passes, run.Body.head.Node.Position.Y > 4.3f);
    }

    [Fact]
    public void Long_arms_restart_the_map_and_take_what_its_first_copy_left_in_the_trash()
    {
        using var run = new GameRun(GameRun.SaveAt(2));
        run.SetSwitches(on: true);
        // Both are noted before play starts, since the map is replaced then and could no longer be
        // reached through the game.
        var (first, leftover) = (run.Game.map!, run.Game.trash.AddObject("Leftover"));

        run.PressOnToPlay();
        run.Run(0.2f);

        Assert.False(first.Node.IsAlive || leftover.IsAlive);
        Assert.Equal(("LongArmsBody", 2), (run.Body.Node.Name, GameRun.LevelOf(run.Game.map!.Node.Name)));
    }

    /// <summary>
    /// In the first map's plain shaft, which is replayed because its own level has no offer. The card is taken before
    /// a level whose map holds something for every bonus to act on, and so may offer any of them.
    /// </summary>
    private static GameRun PlayingWith(Bonus bonus)
    {
        var run = new GameRun(GameRun.SaveAt(GameRun.EveryCardLevel));
        // Permanent bonuses would otherwise act in the plain runs too and spoil the comparison.
        run.SetSwitches(on: false);
        if (bonus != Bonus.None)
            run.TakeBonus(bonus);
        run.Press("Levels");
        run.Press("Level1");
        run.Await(() => run.State == Game.States.Playing, "the replay");
        run.StartPlay();
        // With the goal off, a limb that is dragged about cannot win the level while a test
        // watches the state.
        run["Goal"].SetActive(false);
        return run;
    }
}
