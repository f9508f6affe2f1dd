/*
 * Checks how fire, fuses and explosions spread, what they spare and what they leave behind. Most
 * scenes are built in the open at about y = 30 on an ordinary map, with distances chosen to fall
 * just inside or outside the reach of the fire. Time is then run in stages, because burning and
 * blasting both begin with a delay that is tested along with the result.
 */
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Level;
using static Limber.Meta.BonusManager;
using Thread = Limber.Level.Thread;

namespace Limber.Tests;

public class FireTests
{
    [Fact]
    public void Fire_runs_from_crate_to_crate_but_does_not_jump_a_gap()
    {
        using var run = GameRun.Playing("first-steps");
        // The first three crates are 1.2 apart and the fourth is 2.4 from the third, which is the
        // gap the fire must not cross.
        Node[] crates = [.. ((float[])[0, 1.2f, 2.4f, 4.8f]).Select(x => run.Put("TimberCrate", x, 30))];
        run.Put("Torch", -0.9f, 29.5f);

        run.Run(1.2f);
        Assert.All(crates, crate => Assert.True(crate.IsAlive));
        // The first crate lasts longer than 1.2 seconds and is gone by 1.4, while its neighbours
        // still stand.
        run.Run(0.2f);
        Assert.Equal([false, true, true, true], crates.Select(crate => crate.IsAlive));
        run.Run(4);
        Assert.Equal([false, false, false, true], crates.Select(crate => crate.IsAlive));
    }

    [Fact]
    public void A_torch_that_has_burnt_out_lights_nothing_until_it_is_lit_again()
    {
        using var run = GameRun.Playing("first-steps");
        var torch = run.Put("Torch", 0, 30).Require<Flamable>();
        // With half a second to live, the torch is out by the time the crate is put beside it, so
        // that a fire in the crate could only come from a dead torch.
        torch.lifeTime = 0.5f;
        torch.Activate(0);
        run.Run(0.6f);
        var crate = run.Put("TimberCrate", 0.8f, 30.5f).Require<BoxDestroy>();
        run.Run(0.2f);
        Assert.False(crate.isBurning || torch.isBurning);

        run.Put("Brazier", -0.8f, 29.5f);
        run.Run(0.2f);
        Assert.True(torch.flame!.IsActive);
    }

    [Theory]
    [InlineData("Torch", 0, true)]
    [InlineData("BuzzSaw", 0, true)]
    [InlineData("Torch", 6, false)]
    public void A_fuse_burns_in_order_and_from_its_tip_only(string tool, int piece, bool burns)
    {
        using var run = GameRun.Playing("long-fuse");
        var pieces = run["Fuse"].AllInTree<Thread>().ToArray();
        // The place is read before anything burns, as the piece may soon be gone.
        var (at, wall) = (pieces[piece].Node.Position, run["RockWall"].Require<Collider>());
        run.Put(tool, at.X, at.Y);

        run.Run(1.5f);
        Assert.Equal(burns, run.Find("Fuse/Spark") is not null);
        // False sorts before true and the sort is stable, so the order stays the same only if the
        // burnt pieces all come before the whole ones.
        Assert.Equal(pieces.OrderBy(each => each.IsAlive), pieces);

        run.Run(5);
        Assert.Null(run.Find("Fuse/Spark"));
        // A fuse lit at piece 0 burns away entirely and opens the wall; a torch held to piece 6
        // changes nothing.
        Assert.All(pieces, each => Assert.Equal(!burns, each.IsAlive));
        Assert.Equal(!burns, wall.Enabled);
    }

    [Fact]
    public void A_keg_breaks_and_lights_what_is_near_and_spares_what_is_not()
    {
        using var run = GameRun.Playing("first-steps");
        var keg = run.Put("PowderKeg", 0, 30);
        Node[] around =
        [
            run.Put("TimberCrate", 2.6f, 30),
            run.Put("Monster", 0, 33),
            run.Put("PowderKeg", -2.4f, 30),
            run.Put("TimberCrate", 0, 26.8f),
        ];

        keg.Require<Explosive>().Activate();
        // Nothing may break in the first 0.9 seconds. Later the things put 2.6, 3 and 2.4 away are
        // gone, and the crate 3.2 below is spared.
        run.Run(0.9f);
        Assert.All(around, each => Assert.True(each.IsAlive));
        run.Run(3);
        Assert.Equal([false, false, false, true], around.Select(each => each.IsAlive));
    }

    [Theory]
    [InlineData(0.8f, Bonus.None, Game.States.Lose)]
    [InlineData(0.8f, Bonus.IronSkin, Game.States.Playing)]
    [InlineData(0.8f, Bonus.WeaponHands, Game.States.Lose)]
    [InlineData(3, Bonus.None, Game.States.Playing)]
    public void A_blast_kills_close_by_unless_the_skin_is_iron(float distance, Bonus bonus, Game.States ends)
    {
        using var run = GameRun.Playing("first-steps");
        run.Arm(bonus);
        var head = run.Body.head.Node.Position;

        run.Put("PowderKeg", head.X, head.Y + distance).Require<Explosive>().Activate();
        run.Run(1.5f);

        Assert.Equal(ends, run.State);
    }

    [Fact]
    public void Nothing_of_an_explosion_is_left_when_the_level_starts_again()
    {
        using var run = GameRun.Playing("chain-reaction");
        var before = Census();
        run.Perform("RightHand 1.4,2.2 @Torch -0.9,2.9 wait 0.3 1.9,2; until Blast there; wait 1.1");
        // Makes sure that the blast still exists at the restart, without which the checks below
        // would prove nothing.
        Assert.NotNull(run.Find("Blast"));

        run.Game.state = Game.States.Home;
        run.StartPlay();

        Assert.Null(run.Find("Blast"));
        Assert.Equal(before, Census());

        (int Roots, int Bodies) Census() => (run.World.Scenes.Roots.Count(), run.World.Physics.BodyCount);
    }
}
