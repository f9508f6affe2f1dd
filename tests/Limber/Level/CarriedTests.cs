/*
 * Checks what happens to a carried thing when it is dropped, destroyed, or brought up against
 * something else. The constructor hangs a coin in the air and moves the right hand onto it, and
 * each test goes on from that grip. Hand and coin come from one shared run, so the order of moves,
 * drops and waits within a test decides what the hand can take next.
 */
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Level;

namespace Limber.Tests;

// Each test begins with the right hand in the middle of a drag, carrying a coin.
public sealed class CarriedTests : IDisposable
{
    private readonly GameRun _run = GameRun.Playing("first-steps", switchesOn: true);
    private readonly GrabbableObject _coin;

    public CarriedTests()
    {
        // The goal is switched off so that moving the limb about cannot win the level.
        _run["Goal"].SetActive(false);
        _coin = HangCoin(0, 5.5f);
        _run.PickUp(Hand);
        MoveTo(0, 5.5f);
        // Fails at once if the grip did not come about, since the tests would otherwise prove
        // nothing.
        Assert.Same(_coin, Hand._objectGrabbed);
    }

    private ABodyMember Hand => _run.Body.rightHand;

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(false, false, 0, true)]
    [InlineData(true, false, 5, true)]
    [InlineData(false, true, 0, false)]
    public void It_falls_flies_on_or_stays_put_when_dropped(
        bool canThrow,
        bool freezes,
        float speed,
        bool falls
    )
    {
        (_coin.canThrow, _coin.isFreezeOnDrop, _coin.Body.UseGravity) = (canThrow, freezes, true);
        // Gives the hand a known speed at the moment of the drop, so a throw must pass on exactly
        // 5 and any other drop 0.
        Hand.Node.Require<RigidBody>().Velocity = new Vector3(5, 0, 0);

        _coin.DetachFromHand();
        Assert.Equal(speed, _coin.Body.Velocity.X);

        _run.Run(0.3f);
        Assert.Equal(falls, _coin.Node.Position.Y < 5.3f);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)] // frozen where it is dropped, angle and all
    public void It_turns_after_the_drop_only_when_nothing_holds_its_angle(
        bool isFreezeZ,
        bool freezes,
        bool turns
    )
    {
        (_coin.isFreezeZ, _coin.isFreezeOnDrop) = (isFreezeZ, freezes);
        var angle = _coin.Node.Rotation;

        _coin.DetachFromHand();
        _coin.Body.AngularVelocity = 180;
        _run.Run(0.3f);

        // The dot product of two rotations is the cosine of half the angle between them, so below
        // 0.99 means a turn of more than about 16 degrees.
        Assert.Equal(turns, Quaternion.Dot(angle, _coin.Node.Rotation) < 0.99f);
    }

    [Fact]
    public void A_crate_dropped_onto_a_floor_stands_on_it_while_the_limb_is_still_inside()
    {
        // The floor's top is at 2.8 + 0.2 = 3, and the crate's centre comes to rest at 3.45.
        _run.AddWall(at: new(0, 2.8f), size: new(3, 0.4f));
        _coin.Node.Destroy();
        var crate = HangCoin(0, 4.5f, "Crate");
        // Losing the coin starts the hand's grab cooldown, so the crate could not be taken before
        // it has passed.
        _run.Run(ABodyMember.COOLDOWN_GRAB + 0.1f);
        MoveTo(0, 4.5f);
        Assert.Same(crate, Hand._objectGrabbed);
        MoveTo(0, 3.6f);

        var lowest = float.MaxValue;
        // Follows the lowest point in every frame, so that a crate which sinks into the floor and
        // is pushed back up is still caught.
        _run.FrameEnded += () => lowest = Math.Min(lowest, crate.Node.Position.Y);
        crate.DetachFromHand();
        crate.Body.UseGravity = true;
        _run.Run(1);

        // To the limb the crate is still a trigger, and yet it has to stand on the floor.
        Assert.True(crate.Collider.IsTrigger);
        Assert.Equal(3.45f, lowest, 0.05f);
    }

    [Fact]
    public void It_turns_solid_only_once_the_limb_that_dropped_it_has_left()
    {
        _coin.DetachFromHand();
        _run.Run(0.2f);
        Assert.True(_coin.Collider.IsTrigger);

        // Two units above the place of the drop, so the hand no longer overlaps the coin.
        MoveTo(0, 7.5f);

        Assert.False(_coin.Collider.IsTrigger);
    }

    [Fact]
    public void A_second_limb_cannot_take_it_over_nor_can_its_own_take_a_second_thing()
    {
        var other = HangCoin(0, 7.5f);

        Assert.False(_coin.Attach(_run.Body.leftHand));
        // Carries the first coin right up to the other one, which must be left alone.
        MoveTo(0, 7.5f);

        Assert.Equal((Hand, null), (_coin._grabbedBy, other._grabbedBy));
    }

    [Fact]
    public void It_is_dropped_on_anything_tagged_as_a_button()
    {
        HangCoin(0, 7.5f).Node.Tag = Tags.Button;

        // Stops 0.6 below the tagged coin, near enough for the carried one to touch it.
        MoveTo(0, 6.9f);

        Assert.Null(_coin._grabbedBy);
    }

    [Fact]
    public void Destroying_it_frees_the_limb_for_the_next_thing()
    {
        var next = HangCoin(0, 7.5f);

        _coin.Node.Destroy();
        _run.Run(ABodyMember.COOLDOWN_GRAB + 0.1f);
        MoveTo(0, 7.5f);

        Assert.Same(next, Hand._objectGrabbed);
    }

    /// <summary>
    /// Puts a thing in the air that stays where it is: gravity is off, and so are the settings for
    /// swapping gravity and for throwing. Tests that need either turn it on themselves.
    /// </summary>
    private GrabbableObject HangCoin(float x, float y, string template = "Coin")
    {
        var coin = _run.Put(template, x, y).Require<GrabbableObject>();
        (coin.Body.UseGravity, coin.swapGravity, coin.canThrow) = (false, false, false);
        return coin;
    }

    /// <summary>
    /// The extra 0.2 seconds let the limb catch up with the pointer and the contacts take effect
    /// before anything is checked.
    /// </summary>
    private void MoveTo(float x, float y)
    {
        _run.MoveTo(() => new Vector2(x, y));
        _run.Run(0.2f);
    }
}
