/*
 * Puts breakable things, tools and limbs together in running levels and checks what breaks, what
 * survives and whether the game goes on. Most tests place nodes with Put, let physics run for a
 * short while, and then look at the node or the game state. Walls, crates, monsters, bubbles and
 * the boss each have their own way of breaking, so IsBroken covers both of the signs that the
 * table tests rely on. The waits matter: too short and the contact has not happened yet, too long
 * and the parts under test have vanished.
 */
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Level;
using static Limber.Meta.BonusManager;

namespace Limber.Tests;

/// <summary>
/// Each test starts a run of its own, so nothing broken in one is missing from another.
/// </summary>
public class BreakableTests
{
    [Theory]
    [InlineData("RockWall", "Hammer", true)]
    [InlineData("RockWall", "Sword", false)]
    [InlineData("RockWall", "Pin", false)]
    [InlineData("RockWall", "BuzzSaw", true)]
    [InlineData("Monster", "Sword", true)]
    [InlineData("Monster", "Pin", false)]
    [InlineData("Monster", "BuzzSaw", true)]
    [InlineData("MonsterRock", "Anvil", true)]
    [InlineData("TimberCrate", "Hammer", false)]
    [InlineData("TimberCrate", "CannonBall", true)]
    [InlineData("TimberCrate", "BuzzSaw", true)]
    [InlineData("Bubble", "Pin", true)]
    [InlineData("Bubble", "Sword", true)]
    [InlineData("Bubble", "Torch", false)]
    public void Each_thing_breaks_under_the_right_tools_only(string thing, string tool, bool breaks)
    {
        using var run = GameRun.Playing("first-steps");
        // Placed at height 30, with the tool half a unit above it, so that the two meet in the
        // first moments.
        var target = run.Put(thing, 0, 30);
        // As it is while carried.
        run.Put(tool, 0, 30.5f).Get<GrabbableObject>()?.Collider.IsTrigger = true;

        run.Run(0.5f);

        Assert.Equal(breaks, IsBroken(target));
    }

    /// <summary>
    /// A hand breaks things only with WeaponHands, and then only walls and monsters; IronSkin
    /// merely keeps a monster from ending the game. The last two rows also set the flag that
    /// destroys whatever did the breaking, which must spare the hand.
    /// </summary>
    [Theory]
    [InlineData("RockWall", Bonus.None, false, Game.States.Playing)]
    [InlineData("RockWall", Bonus.WeaponHands, true, Game.States.Playing)]
    [InlineData("Monster", Bonus.None, false, Game.States.Lose)]
    [InlineData("Monster", Bonus.IronSkin, false, Game.States.Playing)]
    [InlineData("Monster", Bonus.WeaponHands, true, Game.States.Playing)]
    [InlineData("MonsterRock", Bonus.WeaponHands, true, Game.States.Playing)]
    [InlineData("TimberCrate", Bonus.WeaponHands, false, Game.States.Playing)]
    [InlineData("Bubble", Bonus.WeaponHands, false, Game.States.Playing)]
    [InlineData("RockWall", Bonus.WeaponHands, true, Game.States.Playing, true)] // and keeps the hand
    [InlineData("Monster", Bonus.WeaponHands, true, Game.States.Playing, true)]
    public void A_bare_hand_fares_as_the_bonus_allows(
        string thing,
        Bonus bonus,
        bool breaks,
        Game.States ends,
        bool usesUpWhatBreaksIt = false
    )
    {
        using var run = GameRun.Playing("first-steps");
        run.Arm(bonus);
        // With the goal switched off, the run cannot end in a win while the hand moves about.
        run["Goal"].SetActive(false);
        var target = run.Put(thing, 0, 6.6f);
        // A thing has at most the component of its own kind here, so each of these two lines does
        // nothing when its component is absent.
        target.Get<DestroyWall>()?.destroyOther = usesUpWhatBreaksIt;
        target.Get<Monster>()?.destroyOtherOnCollision = usesUpWhatBreaksIt;

        // The drag stops at 6.1, half a unit short of the target's centre at 6.6, so the hand
        // touches it from below.
        run.Drag(run.Body.rightHand, new(0, 4.6f), new(0, 6.1f));
        run.Run(0.5f);

        Assert.Equal((breaks, ends), (IsBroken(target), run.State));
        Assert.True(run.Body.rightHand.IsAlive);
    }

    /// <summary>
    /// The sword has to reach the monster before the hand does, even at 30 frames per second, where
    /// each frame covers more ground.
    /// </summary>
    [Fact]
    public void A_sword_flicked_at_a_monster_lands_before_the_bite()
    {
        using var run = GameRun.Playing("pest-control", framesPerSecond: 30);
        var monster = run["Monster"];
        run.Perform("RightHand @Sword 0.5,1.5");

        run.PickUp(run.Body.rightHand);
        // Pointer events are in pixels, so the monster's place has to be projected first. A single
        // move event makes the whole way one flick, with no points in between.
        var pixel = Camera.Main!.WorldToScreen(monster.Position);
        run.World.Input.Enqueue(new PointerEvent(PointerPhase.Moved, pixel));
        run.Run(0.6f);

        Assert.Equal((false, Game.States.Playing), (monster.IsAlive, run.State));
    }

    [Theory]
    [InlineData(Bonus.None, Game.States.Lose)]
    [InlineData(Bonus.IronSkin, Game.States.Playing)]
    public void The_head_cannot_get_past_a_monster(Bonus bonus, Game.States ends)
    {
        using var run = GameRun.Playing("look-out-below", switchesOn: true);
        run.Arm(bonus);
        var head = run.Body.head.Node;

        head.Require<RigidBody>().Teleport(new Vector3(2.3f, 6.2f, 0));
        // Stops as soon as the game is lost, or after 60 frames when IronSkin keeps it going.
        for (var frame = 0; frame < 60 && run.State == Game.States.Playing; frame++)
        {
            // Set again before each step, because a collision would otherwise use up the speed and
            // the head would no longer press on the monster.
            head.Require<RigidBody>().Velocity = new Vector3(0, -8, 0);
            run.Step();
        }

        // The head starts at 6.2, so a height above 5 shows that it was held back and did not slip
        // through.
        Assert.Equal((ends, true), (run.State, head.Position.Y > 5));
    }

    [Fact]
    public void A_wall_uses_up_what_broke_it_and_its_parts_fall_and_then_vanish()
    {
        using var run = GameRun.Playing("first-steps");
        var wall = run.Put("RockWall", 0, 11);
        wall.Require<DestroyWall>().destroyOther = true;
        var anvil = run.Put("Anvil", 0, 12.2f);

        run.Run(0.9f);
        Assert.False(anvil.IsAlive);
        // The wall stood at 11, so a part below 10.4 has come loose and is falling.
        Assert.Contains(wall.Children, part => part.Position.Y < 10.4f);

        run.Run(2);
        // The wall's node may stay, but no part with a body may be left under it.
        Assert.Empty(wall.AllInTree<RigidBody>());
    }

    [Fact]
    public void The_rock_round_a_monster_outlasts_it()
    {
        using var run = GameRun.Playing("first-steps");
        var monster = run.Put("MonsterRock", 0, 11);
        var rock = monster.Find("Shell/Rock")!;
        run.Put("Hammer", 0, 11);

        run.Run(0.5f);
        // The rock is looked up before the hit, because it must be checked after the monster it
        // belonged to has gone; it lasts past half a second but not past two and a half.
        Assert.Equal((false, true), (monster.IsAlive, rock.IsAlive));
        run.Run(2);
        Assert.False(rock.IsAlive);
    }

    [Fact]
    public void A_crate_broken_twice_gives_up_its_contents_once()
    {
        using var run = GameRun.Playing("first-steps");
        var crate = run.Put("TimberCrate", 0, 11).Require<BoxDestroy>();
        crate.objectToSpawn = GameRun.Content.Load<Node>("Hammer");

        // Called directly twice, as when two tools strike in the same frame; the second call must
        // not spawn another hammer.
        crate.DestroyedBehaviour();
        crate.DestroyedBehaviour();

        Assert.Single(run.Game.trash.AllInTree<WeaponGrabbable>());
    }

    [Fact]
    public void What_a_bubble_holds_floats_until_it_is_popped()
    {
        using var run = GameRun.Playing("look-out-below");
        var (anvil, monster) = (run["Anvil"], run["Monster"]);
        var start = anvil.Position;
        run.Run(2);
        Assert.Equal(start, anvil.Position);

        // The pin goes in one unit to the left of the anvil, to pop the bubble. The dead monster
        // is the proof that the anvil was let go.
        run.Put("Pin", start.X - 1, start.Y);
        run.Run(2);
        Assert.False(monster.IsAlive);
    }

    [Fact]
    public void An_empty_bubble_pops_like_any_other()
    {
        using var run = GameRun.Playing("first-steps");
        var bubble = run.PutAloft("Bubble").Require<Bubble>();
        Assert.Null(bubble.objectLocked);

        // Put in the same default spot as the bubble, so they touch at once.
        run.PutAloft("Pin");
        run.Run(0.1f);

        Assert.False(bubble.Node.Require<MeshRenderer>().Enabled);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Drops a cannonball on each arm in turn while a sword lies in place from the start. Helmet
    /// and boss must still be there before every ball, and both must be gone after the last one.
    /// </summary>
    [Fact]
    public void The_boss_can_be_hurt_only_when_its_last_arm_has_gone()
    {
        using var run = GameRun.Playing("king-kraken");
        var boss = run["Boss"].Require<Boss>();
        var sword = run.Put("Sword", 2.9f, 1.3f);
        // Copied to an array so that arms destroyed on the way cannot disturb the loop.
        var members = boss.members.OfType<BossMember>().ToArray();

        foreach (var member in members)
        {
            Assert.True(boss.helmet.IsAlive && boss.IsAlive);
            var ball = run.Put("CannonBall", member.Node.Position.X, member.Node.Position.Y + 0.9f);
            run.Run(0.6f);
            // The arm and the ball that hit it are both used up, so each round needs a new ball.
            Assert.False(member.IsAlive || ball.IsAlive);
        }

        Assert.Equal((false, false, true), (boss.helmet.IsAlive, boss.IsAlive, sword.IsAlive));
    }

    /// <summary>
    /// A thing counts as broken when its node is gone, or when the node stays but its collider is
    /// off, as for a wall whose parts are still falling. The order matters: the collider is asked
    /// for only while the node is alive.
    /// </summary>
    private static bool IsBroken(Node thing) => !thing.IsAlive || !thing.Require<Collider>().Enabled;
}
