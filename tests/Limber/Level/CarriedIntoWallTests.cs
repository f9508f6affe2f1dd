using Limber.DevTools;
using Limber.Level;

namespace Limber.Tests;

// A floor is laid across the shaft of the first map, its top at y = 1, a little below the feet.
public class CarriedIntoWallTests
{
    [Theory]
    [InlineData("Hammer", false)]
    [InlineData("Hammer", true)]
    [InlineData("Key", false)]
    public void A_thing_carried_into_the_floor_stays_on_it_and_in_the_level(string template, bool flick)
    {
        using var run = GameRun.Playing("first-steps");
        run.AddWall(at: new(0, 0.5f), size: new(4, 1));
        var thing = run.Put(template, 0.6f, 3.6f).Require<GrabbableObject>();
        var hand = run.Body.rightHand;
        run.FrameEnded += () =>
            Assert.True(
                thing._grabbedBy is null || Lowest(thing.Node) > 0.98f,
                $"its lowest point is at {Lowest(thing.Node)}, while the hand is at {hand.Node.Position}"
            );

        run.PickUp(hand);
        run.MoveTo(() => new Vector2(0.6f, 3.6f));
        Assert.Same(thing, hand._objectGrabbed);
        if (flick)
        {
            run.Send(Move(0.6f, 0.6f));
            run.Step(3);
            run.Send(Move(0.6f, 1.8f), Up(0.6f, 1.8f));
        }
        else
        {
            run.MoveTo(() => new Vector2(0.6f, 1.2f));
            run.Run(0.3f);
            run.MoveTo(() => new Vector2(0.6f, 1.8f));
            run.LetGo();
        }
        run.Run(2);

        Assert.Null(hand._objectGrabbed);
        Assert.InRange(thing.Node.Position.Y, 1, 4);
    }

    [Theory]
    [InlineData("Sword")]
    [InlineData("Hammer")]
    public void A_weapon_held_against_a_wall_turns_aside_and_stays_in_the_hand(string template)
    {
        // The shaft's right side is at x = 2; a weapon points away from the head, and so into it.
        using var run = GameRun.Playing("first-steps");
        var weapon = run.Put(template, 0.6f, 4.6f).Require<GrabbableObject>();
        var hand = run.Body.rightHand;
        run.Drag(hand, new Vector2(0.6f, 4.6f), new Vector2(1.95f, 4.6f));

        Assert.Same(weapon, hand._objectGrabbed);
        var (grip, held) = (weapon.Node.Position.XY(), hand.Node.Position.XY());
        // Only as far off the hand as it is thick: pushed straight out, it would be as far as it is long.
        Assert.True(Vector2.Distance(grip, held) < 0.45f, $"the grip is at {grip}, the hand at {held}");
        var tip = Vector3.Transform(new Vector3(0, 1.2f, 0), weapon.Node.WorldMatrix);
        Assert.True(tip.X < 2, $"its tip is at {tip}");
    }

    [Fact]
    public void A_thing_pushed_into_a_gap_narrower_than_itself_is_knocked_out_of_the_hand()
    {
        // A slot half a unit wide, above the head; the key is more than twice as wide.
        using var run = GameRun.Playing("first-steps");
        run.AddWall(at: new(-1.1f, 6.5f), size: new(1.7f, 1.5f));
        run.AddWall(at: new(1.1f, 6.5f), size: new(1.7f, 1.5f));
        var key = run.Put("Key", 0.6f, 5.2f).Require<GrabbableObject>();
        var hand = run.Body.rightHand;
        run.FrameEnded += () =>
        {
            var (at, isInSlot) = (key.Node.Position, key.Node.Position.Y + 0.42f > 5.76f);
            Assert.False(isInSlot && MathF.Abs(at.X) < 0.66f, $"the key is at {at}");
        };

        run.PickUp(hand);
        run.MoveTo(() => new Vector2(0.6f, 5.2f));
        Assert.Same(key, hand._objectGrabbed);
        run.MoveTo(() => new Vector2(0, 5.3f));
        run.MoveTo(() => new Vector2(0, 6.6f));
        run.Run(0.5f);

        Assert.Null(hand._objectGrabbed);
        Assert.True(hand.isMoving);
        Assert.InRange(key.Node.Position.Y, -1.8f, 5.4f);
    }

    [Fact]
    public void A_purse_held_against_a_wall_spits_its_coins_on_this_side_of_it()
    {
        // Its mouth points up and to the right, and reaches past a thin ceiling from y = 4.95 to 5.15.
        using var run = GameRun.Playing("first-steps");
        run.AddWall(at: new(0.5f, 5.05f), size: new(3, 0.2f));
        run.Put("Dispenser", 0.5f, 4.1f).Require<RigidBody>().UseGravity = false;
        run.Drag(run.Body.leftHand, new Vector2(0.5f, 4.1f), new Vector2(0.5f, 4.75f));
        run.Run(3);

        var coins = run.Game.trash!.AllInTree<CoinGrabbable>().ToArray();
        Assert.NotEmpty(coins);
        Assert.All(coins, coin => Assert.InRange(coin.Node.Position.Y, -2, 4.95f));
    }

    /// <summary>The lowest point of its solid shape.</summary>
    private static float Lowest(Node thing)
    {
        var place = thing.WorldMatrix;
        var solid = thing.Components.OfType<Collider>().First(each => !each.IsTrigger);
        return solid switch
        {
            BoxCollider box => Enumerable
                .Range(0, 4)
                .Min(i =>
                    Vector3
                        .Transform(box.Offset + box.Size * new Vector3(i % 2 - 0.5f, i / 2 - 0.5f, 0), place)
                        .Y
                ),
            SphereCollider ball => Vector3.Transform(ball.Offset, place).Y - ball.Radius,
            _ => throw new NotSupportedException(solid.GetType().Name),
        };
    }

    private static PointerEvent Move(float x, float y) => SyntheticInput.Move(PixelOf(x, y));

    private static PointerEvent Up(float x, float y) => SyntheticInput.Up(PixelOf(x, y));

    private static Vector2 PixelOf(float x, float y) => Camera.Main!.WorldToScreen(new Vector3(x, y, 0));
}
