/*
 * Tries out single devices (locks, pot, portal, coin slot, lift, stream, balloon, magnet) inside
 * running levels. Each test starts its own GameRun on a named map, places or moves nodes, and lets
 * game time pass through Run, Step, Await or RunUntil before it reads the outcome from the nodes.
 * The seconds given are part of what is tested, since many effects come only after a delay. The
 * two pot tests share Feed, which drops an ingredient in.
 */
using Limber.Core;
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Level;

namespace Limber.Tests;

public class DeviceTests
{
    [Theory]
    [InlineData("LockedDoor", "BlueKey", true)]
    [InlineData("BlueDoor", "BlueKey", true)]
    [InlineData("BlueDoor", "PinkKey", false)]
    [InlineData("BlueDoor", "Key", false)]
    public void A_lock_opens_only_for_its_key(string doorTemplate, string keyTemplate, bool opens)
    {
        using var run = GameRun.Playing("lock-and-key");
        var door = run.Put(doorTemplate, -2, 12).Find("Door")!;
        var key = run.Put(keyTemplate, -2, 11.2f);

        run.Run(2);

        // An opened door has slid from x = -2 to 2.1 and has used up its key; with a wrong key the
        // door keeps its -2 and the key stays alive.
        Assert.Equal(opens ? 2.1f : -2, door.Position.X, 0.01f);
        Assert.Equal(!opens, key.IsAlive);
    }

    [Fact]
    public void A_key_that_touches_two_locks_opens_one()
    {
        using var run = GameRun.Playing("lock-and-key");
        // Both doors stand in the same place, so that the key meets both locks at once. An opened
        // lock loses its Door/Padlock node, and exactly one of the two may have lost it.
        Node[] doors = [run.Put("LockedDoor", -2, 12), run.Put("LockedDoor", -2, 12)];
        run.Put("Key", -2, 11.2f);

        run.Run(2);

        Assert.Single(doors, door => door.Find("Door/Padlock") is null);
    }

    [Fact]
    public void A_padlock_without_its_shackle_is_reported_and_the_door_opens_all_the_same()
    {
        using var run = GameRun.Playing("lock-and-key");
        var door = run.Put("LockedDoor", -2, 12).Find("Door")!;
        door.Find("Padlock/LockBar")!.Destroy();
        // A step passes before the key arrives, so that the lock is already without its bar when
        // they meet.
        run.Step();
        run.Put("Key", -2, 11.2f);

        run.Run(2);

        Assert.Equal(2.1f, door.Position.X, 0.01f);
        // Comparing with a list of one true demands exactly one error, and one that names the
        // LockBar; a second report would fail the test as well.
        Assert.Equal([true], run.TakeErrors().Select(error => error.Contains("LockBar")));
    }

    [Fact]
    public void The_pot_asks_for_each_ingredient_in_turn_and_then_gives_its_key()
    {
        using var run = GameRun.Playing("pot-luck");
        foreach (var name in (string[])["Carrot", "Mushroom", "Fish"])
        {
            // The pot gets a second to show its next wish. The icon must then be the very sprite
            // of the ingredient about to be fed, which ties the order of this list to the order of
            // the wishes.
            run.Run(1);
            Assert.Null(run.Find("Reward"));
            Assert.Same(
                run[name].Require<GrabbableMagicIngredient>().ingredientIcon,
                run["Wish/Icon"].Require<SpriteRenderer>().Sprite
            );
            Feed(run, name);
        }

        run.Await(() => run.Find("Reward") is not null, "the key", seconds: 1.2f);
        // Await stops as soon as the key is there, so this is still close to the speed at which it
        // is thrown up.
        Assert.InRange(run["Reward"].Require<RigidBody>().Velocity.Y, 8, 10);

        // A fish too many, after the last wish is met, must neither be swallowed nor lose the
        // level.
        var late = run.Put("carried/Fish", -2.7f, 4.6f);
        run.Run(2);
        Assert.True(late.IsAlive);
        Assert.Equal(Game.States.Playing, run.State);
    }

    [Theory]
    [InlineData(false, Game.States.Lose, 1)]
    [InlineData(true, Game.States.Win, 0)]
    public void An_ingredient_out_of_turn_loses_the_level_unless_it_is_won_first(
        bool winsMeanwhile,
        Game.States end,
        int lossesCounted
    )
    {
        using var run = GameRun.Playing("pot-luck");
        // The pot wishes for the carrot first, so the fish is the mistake. Feeding the carrot 0.4
        // seconds later does not mend it, but 0.8 seconds after the mistake the level is still
        // being played, which leaves time to win.
        Feed(run, "Fish");
        run.Run(0.4f);
        Feed(run, "Carrot");
        run.Run(0.4f);
        Assert.Equal(Game.States.Playing, run.State);

        if (winsMeanwhile)
            QVBehaviour.player.Win();
        run.Run(1);

        // The cauldron goes in both cases; only the end state and the count differ, because a loss
        // that falls due after a win must not replace it.
        Assert.Null(run.Find("Cauldron"));
        Assert.Equal(end, run.State);
        var session = QVBehaviour.qvManager.analyticsManager.GetSession();
        // An event that was never recorded has no entry, and the default of 0 stands for it.
        Assert.Equal(lossesCounted, session.events.GetValueOrDefault("custom_event_2"));
    }

    [Fact]
    public void A_portal_takes_a_key_from_the_hand_but_not_the_hand_and_a_wrong_key_comes_back()
    {
        using var run = GameRun.Playing("special-delivery", switchesOn: true);
        var (hand, key, portal) = (run.Body.rightHand, run["BlueKey"], run["Post"].Position.XY());
        run.PickUp(hand);
        run.MoveTo(() => new Vector2(1.2f, 0.7f));
        run.MoveTo(() => portal);
        run.Run(0.3f);

        // The script never lets go of the hand, so an empty grip here means that the portal took
        // the key. The key is then high up, above y = 9, while the hand is still at the portal.
        Assert.Null(hand._objectGrabbed);
        Assert.True(key.Position.Y > 9);
        Assert.True(Vector2.Distance(portal, hand.Node.Position.XY()) < 0.3f);

        run.Run(4);
        Assert.True(key.IsAlive && key.Position.Y < 1);
    }

    [Fact]
    public void Of_two_coins_at_once_the_slot_takes_one_and_then_is_ready_again()
    {
        using var run = GameRun.Playing("heist");
        var (slot, chute) = (run["CoinSlot"].Position, run["Chute"]);
        // The coins lie half a unit to either side of the slot and reach it together. The chute
        // gains one key for each coin taken, so the count has to be 1 now and 2 after the third
        // coin.
        Node[] coins = [.. new[] { -0.5f, 0.5f }.Select(x => run.Put("Coin", slot.X + x, slot.Y))];
        run.Run(0.5f);
        Assert.Single(coins, coin => coin.IsAlive);
        Assert.Single(chute.AllInTree<KeyGrabbable>());

        run.Put("Coin", slot.X, slot.Y);
        run.Run(0.1f);
        Assert.Equal(2, chute.AllInTree<KeyGrabbable>().Count());
    }

    [Fact]
    public void A_capsule_goes_back_only_when_the_last_limb_has_left_it()
    {
        using var run = GameRun.Playing("jackpot", switchesOn: true);
        var (body, car) = (run.Body, run["FirstLift/Car"]);
        run.Drag(body.leftFoot, new Vector2(-3, -0.9f));
        run.Drag(body.rightFoot, new Vector2(-1, -0.9f));
        // The left foot steps off to x = -4.1 and leaves the right foot alone at x = -1. The car
        // must rise all the same, and may sink back only once that foot has gone too.
        run.Drag(body.leftFoot, new Vector2(-4.1f, 1));
        run.Await(() => car.Position.Y > 0, "the capsule to rise", 45);

        run.Drag(body.rightFoot, new Vector2(-1, 3), new Vector2(-4.1f, 3));

        run.Await(() => car.Position.Y < -1.39f, "the capsule to come back");
    }

    [Fact]
    public void A_stream_flows_only_during_play()
    {
        using var run = GameRun.Playing("cooling-off");
        var water = run["Water"].Require<MeshRenderer>().Material;
        var before = water.TextureOffset.X;
        run.Run(1);
        Assert.Equal(before - 1.6f, water.TextureOffset.X, 0.05f);

        run.Body.PlayerLoose();
        var stopped = water.TextureOffset;
        run.Run(1);
        // During play the offset falls by 1.6 in a second. Once the player has lost, it must not
        // change at all, hence no tolerance here.
        Assert.Equal(stopped, water.TextureOffset);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(6, 0.7f)]
    [InlineData(16, 0.2f)]
    [InlineData(30, 0.2f)] // no flatter, rather than inside out
    public void A_balloon_squashes_by_the_speed_of_a_hit_and_regains_its_shape(float speed, float smallest)
    {
        using var run = GameRun.Playing("lock-and-key");
        var balloon = run.Put("WaterBalloon", -2, 12).Require<WaterBalloonGrabbable>();
        (balloon.Body.UseGravity, balloon.Body.Drag) = (false, 0);
        var rest = balloon.balloon.Position - balloon.Node.Position;
        var seen = 1f;
        // The squash is over long before the run ends, so the smallest scale has to be caught
        // frame by frame.
        run.FrameEnded += () => seen = MathF.Min(seen, balloon.pivot.LocalScale.X);

        foreach (var direction in (Vector3[])[-Vector3.UnitY, -Vector3.UnitX])
        {
            balloon.Body.Teleport(new Vector3(-2, 12, 0));
            balloon.Body.Velocity = direction * speed;
            run.Run(1.2f);
        }

        Assert.Equal(smallest, seen, 0.05f);
        // The skin must be back at its resting offset from the body after both hits, one downwards
        // and one to the left.
        Assert.True(Vector3.Distance(rest, balloon.balloon.Position - balloon.Node.Position) < 0.01f);
    }

    [Fact]
    public void A_balloon_leaks_on_a_blade_and_raises_a_block_from_the_lava_just_after()
    {
        using var run = GameRun.Playing("cooling-off");
        run.Run(1);
        var balloon = run.Put("WaterBalloon", 0.9f, 3.8f);
        balloon.Require<RigidBody>().Velocity = new Vector3(0, -8, 0);
        run.Run(0.2f);
        Assert.True(run["Leak"].IsWithin(balloon));

        run.Run(2.5f);

        Assert.False(balloon.IsAlive);
        // The block comes up at x = 0.9, below the spot where the balloon was cut.
        Assert.Equal(0.9f, run["LavaBlock"].Position.X, 0.05f);
    }

    [Theory]
    [InlineData("IronBall", 1, 0)]
    [InlineData("IronBall", 2, 66.74f * 1.6f / 4)]
    [InlineData("IronBall", 3.5f, 0)]
    [InlineData("Coin", 2, 0)]
    public void A_magnet_left_alone_pulls_iron_by_the_inverse_square(string thing, float gap, float pull)
    {
        using var run = GameRun.Playing("lock-and-key");
        run.Put("Magnet", -3, 12);
        var body = run.Put(thing, -3 + gap, 12).Require<RigidBody>();
        (body.UseGravity, body.Drag) = (false, 0);

        // Stops at the first movement, before the changing gap can alter the pull. At a gap of 2
        // the speed is then 26.7 * 0.03, about 0.8, towards the magnet on the left. Where nothing
        // pulls, the time simply runs out.
        run.RunUntil(() => body.Velocity != Vector3.Zero, 0.2f);

        Assert.Equal(-pull * 0.03f, body.Velocity.X, 0.01f);
    }

    /// <summary>
    /// Moves the map's own ingredient to one unit above the pot, from where it falls in.
    /// </summary>
    private static void Feed(GameRun run, string ingredient) =>
        run[ingredient].Require<RigidBody>().Teleport(run["Pot"].Position + Vector3.UnitY);
}
