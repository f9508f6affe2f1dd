/*
 * Drags hands and feet about the first map and checks where they hold, slide, fall and keep out of
 * walls. Points are in world units, and PixelOf turns them into pointer pixels through the main
 * camera, so a run must be live when it is called. PickUp, MoveTo and Drag serve where only the
 * outcome matters; raw Down, Move and Up events serve where their number and timing matter. Rules
 * that must hold throughout are checked in a FrameEnded handler.
 */
using Limber.DevTools;
using Limber.Gameplay;
using static Limber.Tests.SyntheticInput;

namespace Limber.Tests;

// The first map is a shaft between x = -2 and 2, with the hands at y = 4.3 and the feet at 2.1.
public class LimbTests
{
    private const string Shaft = "first-steps";

    [Fact]
    public void A_limb_dragged_into_a_wall_slides_along_it_and_holds_just_off_it()
    {
        using var run = GameRun.Playing(Shaft);

        // The target lies 1.5 beyond the wall's face at -2. The hand keeps the height of 5.2 but
        // stops at -1.9, which is 0.1 off the face.
        run.Drag(run.Body.leftHand, new Vector2(-3.5f, 5.2f));
        run.Run(1);

        Assert.True(((BodyMember)run.Body.leftHand).IsPinned);
        AssertAt(-1.9f, 5.2f, run.Body.leftHand.Node);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_quick_flick_into_a_wall_holds_where_it_lands(int framesPerSecond)
    {
        // As a mouse gives it: a press, a little move, then one long move into the far wall and the release.
        using var run = GameRun.Playing(Shaft, framesPerSecond: framesPerSecond);
        var hand = (BodyMember)run.Body.leftHand;
        run.Send(Down(PixelOf(-1.9f, 4.3f)));
        run.Send(Move(PixelOf(-1.7f, 4.4f)));

        // The long move and the release go out in one Send, with no wait between them, and the
        // target is past the face at 2. The hand must still end 0.1 in front of it.
        run.Send(Move(PixelOf(2.05f, 4.6f)), Up(PixelOf(2.05f, 4.6f)));
        run.Run(1);

        Assert.True(hand.IsPinned);
        Assert.Equal(1.9f, hand.Node.Position.X, 0.02f);
    }

    [Theory]
    [InlineData("LeftHand", 4.8f)]
    [InlineData("LeftFoot", 2.4f)]
    public void A_limb_let_go_holds_the_wall_exactly_when_it_is_drawn_touching_it(string name, float height)
    {
        // The left wall's face is at x = -2. Each limb is held still at these distances from it, and let go.
        foreach (var distance in (float[])[0.3f, 0.4f, 0.44f, 0.47f, 0.55f, 0.65f])
        {
            // Each distance gets a fresh run, so no hold or fall carries over to the next.
            using var run = GameRun.Playing(Shaft);
            var limb = (BodyMember)Array.Find(run.Body.Limbs, each => each.Node.Name == name)!;
            run.PickUp(limb);
            run.MoveTo(() => new Vector2(-1.2f, height));
            run.MoveTo(() => new Vector2(-2 + distance, height));
            run.Run(0.3f);
            var rim = limb.Node.Require<MeshRenderer>().Mesh!.Silhouette;
            var drawn = limb.Node.DrawMatrix;
            // What to expect is worked out from the drawn outline, not listed per distance: one
            // rim point at or past the face counts as touching. It is read before the release,
            // because letting go moves the limb.
            var isTouching = rim.Any(point => Vector3.Transform(point.WithZ(0), drawn).X <= -2);

            run.LetGo();

            Assert.True(isTouching == limb.IsPinned, $"{distance} from the wall, touching: {isTouching}");
        }
    }

    [Fact]
    public void A_flick_across_a_corner_stays_on_this_side_of_it()
    {
        using var run = GameRun.Playing(Shaft);
        // The block covers x from -0.5 to 0.5 and y from 5 to 6, and the flick aims at a point
        // inside it from below on the left.
        run.AddWall(at: new(0, 5.5f), size: new(1, 1));
        run.PickUp(run.Body.leftHand);
        run.MoveTo(() => new Vector2(-1.2f, 4.3f));
        run.Run(0.3f);

        run.Send(Move(PixelOf(0.2f, 5.6f)));
        run.Run(0.5f);

        var hand = run.Body.leftHand.Node.Position;
        // Left of the block or below it is this side of the corner; a hand in the block, above it
        // or to its right fails both halves.
        Assert.True(hand.X < -0.5f || hand.Y < 5, $"the hand is at {hand}");
    }

    [Theory]
    [InlineData(45)]
    [InlineData(20)]
    public void A_limb_holds_a_slope_from_outside(float slope)
    {
        using var run = GameRun.Playing(Shaft);
        var wall = run.AddWall(at: new(0, 5.6f), size: new(3, 0.6f), turn: -slope).Require<Collider>();

        run.Drag(run.Body.leftHand, new Vector2(-1, 4.3f), new Vector2(0, 5.6f));

        var hand = run.Body.leftHand.Node.Position;
        Assert.True(run.Body.leftHand.isSnapped);
        // The lower bound rules out a hand on or in the surface, the upper one a hand that is held
        // away from it.
        Assert.InRange(Vector3.Distance(hand, wall.ClosestPoint(hand)), 0.015f, 0.2f);
    }

    [Fact]
    public void The_last_hold_cannot_be_picked_up_until_there_is_another()
    {
        using var run = GameRun.Playing(Shaft);
        var body = run.Body;
        // The left hand is the first limb, so dropping all the others leaves it as the only hold.
        LetFall(run, body.Limbs[1..]);

        Assert.Equal(1, body.NumberOfSnappedHands());
        Assert.Throws<PlayException>(() => run.PickUp(body.leftHand));
        // Releases the pointer after the refused pick-up, so that the next press starts clean.
        run.LetGo();

        // The right hand hangs wherever it fell, so its pixel is worked out at this moment. Once
        // it holds the left wall, the left hand is free to be dragged.
        run.Send(Down(Camera.Main!.WorldToScreen(body.rightHand.Node.Position)), Up(PixelOf(-1.9f, 1)));
        run.Drag(body.leftHand, new Vector2(-1.9f, 3.5f));
        AssertAt(-1.9f, 3.5f, body.leftHand.Node);
    }

    [Fact]
    public void The_last_hold_stays_put_when_its_wall_goes_until_another_limb_takes_hold()
    {
        using var run = GameRun.Playing(Shaft);
        var body = run.Body;
        var wall = run.AddWall(at: new(0, 5.5f), size: new(1, 1));
        // The block's underside is at y = 5, so the hand comes to hold it from below.
        run.Drag(body.leftHand, new Vector2(0, 4.8f));
        LetFall(run, body.Limbs[1..]);
        var held = body.leftHand.Node.Position;

        wall.Destroy();
        run.Run(1);
        // The hand now stays in mid-air with no wall behind it, since letting it go would leave
        // the body without a hold.
        AssertAt(held.X, held.Y, body.leftHand.Node);
        Assert.False(((BodyMember)body.leftHand).isClickable);

        // With the right hand on the far wall, the left one is no longer the last hold and has to
        // drop.
        run.Send(Down(Camera.Main!.WorldToScreen(body.rightHand.Node.Position)), Up(PixelOf(1.9f, 4.3f)));
        run.Run(1);
        Assert.True(body.leftHand.Node.Position.Y < held.Y - 0.5f, $"it is at {body.leftHand.Node.Position}");
    }

    [Fact]
    public void A_press_on_a_limb_before_play_leaves_it_on_its_hold()
    {
        // Play has not been started here, unlike in a run from GameRun.Playing, so the press comes
        // while the limbs should not react.
        using var run = new GameRun(GameRun.SaveAt(1));
        var hand = (BodyMember)run.Body.leftHand;
        run.PickUp(hand);
        run.MoveTo(() => new Vector2(0, 6));
        run.LetGo();

        run.StartPlay();
        // The pointer moves again once play is on, to show that the earlier press has not left the
        // hand tied to it.
        run.MoveTo(() => new Vector2(0, 7));
        run.Run(1);

        Assert.False(hand.isMoving);
        Assert.True(hand.IsPinned);
        AssertAt(-1.9f, 4.3f, hand.Node);
    }

    [Fact]
    public void A_press_on_the_last_hold_takes_no_limb_beside_it()
    {
        using var run = GameRun.Playing(Shaft);
        var body = run.Body;
        // Both hands keep their holds; only the limbs after them are dropped.
        LetFall(run, body.Limbs[2..]);
        run.PickUp(body.rightHand);
        run.MoveTo(() => new Vector2(-1.45f, 4.3f));
        // Let go only 0.45 from the left hand and off the wall, the right hand is still close by
        // when the next press comes.
        run.Send(Up(PixelOf(-1.45f, 4.3f)));

        // The press lands on the left hand, now the only hold. It must be refused, and must not
        // pass to the right hand beside it either.
        run.Send(Down(PixelOf(-1.9f, 4.3f)));

        Assert.Equal(1, body.NumberOfSnappedHands());
        Assert.DoesNotContain(body.Limbs, limb => limb.isMoving);
    }

    [Fact]
    public void A_limb_rides_its_wall_and_falls_when_the_wall_goes()
    {
        using var run = GameRun.Playing(Shaft);
        var wall = run.AddWall(at: new(0, 5.5f), size: new(1, 1));
        run.Drag(run.Body.leftHand, new Vector2(0, 4.8f));

        wall.TweenMove(new Vector3(1, 6, 0), 0.5f);
        run.Run(1);
        // The hand held at (0, 4.9), just under the block, and is carried along by the block's own
        // move of (1, 0.5).
        AssertAt(1, 5.4f, run.Body.leftHand.Node);

        wall.Destroy();
        run.Run(2);
        // Without a hold it hangs from the body, so it ends up below the head.
        Assert.True(run.Body.leftHand.Node.Position.Y < run.Body.head.Node.Position.Y);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0.2f)]
    public void A_platform_that_slides_into_a_wall_leaves_its_limb_on_the_outside(float seconds)
    {
        using var run = GameRun.Playing(Shaft, switchesOn: true);
        var (platform, hand) = (run.AddWall(at: new(0, 5.5f), size: new(1, 1)), run.Body.rightHand);
        // This block fills x from 1 to 2 and y from 4.5 to 5.5, right in the way of a hand that
        // rides at y = 4.9.
        run.AddWall(at: new(1.5f, 5), size: new(1, 1));
        run.Drag(hand, new Vector2(0, 4), new Vector2(0, 4.8f));

        // The platform covers 4 units at a speed of 2 in the slow case and 20 in the quick one.
        platform.TweenMove(new Vector3(4, 5.5f, 0), seconds);
        // False means that the hand never got past the block's face at x = 1 in all that time; it
        // should be left 0.1 short of it.
        Assert.False(run.RunUntil(() => hand.Node.Position.X > 1, seconds + 1));
        AssertAt(0.9f, 4.9f, hand.Node);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void A_held_limb_keeps_up_with_the_pointer_without_judder(int framesPerSecond)
    {
        const float Speed = 6;
        using var run = GameRun.Playing(Shaft, switchesOn: true, framesPerSecond: framesPerSecond);
        var hand = run.Body.leftHand;
        run.PickUp(hand);
        run.MoveTo(() => new Vector2(-1, 1));
        run.Run(0.3f);

        for (var frame = 1; frame < 0.7f * framesPerSecond; frame++)
        {
            // At 60 frames a second the pointer climbs 6 / 60 = 0.1 a frame, so frame 30 puts it
            // at y = 4.
            var pointer = 1 + Speed * frame / framesPerSecond;
            run.Send(Move(PixelOf(-1, pointer)));
            // What is drawn must match the pointer on every frame, for the hand and for the end of
            // its arm. The body's own position may trail by up to 0.5 but never run ahead.
            Assert.Equal(pointer, hand.Node.DrawPosition.Y, 0.01);
            Assert.Equal(pointer, run.Body.leftArm.Renderer.Points[^1].Y, 0.01);
            Assert.InRange(pointer - hand.Node.Position.Y, 0, 0.5f);
        }
    }

    [Fact]
    public void A_hold_found_beside_the_point_is_not_reached_through_a_corner()
    {
        // In flight under the block's corner, the limb is sent up past it, near a door a little to the left.
        using var run = GameRun.Playing(Shaft, framesPerSecond: 30);
        // The block spans x from -1 to 0 and y from 5.5 to 6.5, and the door stands on it with its
        // right face at x = -0.09. The last move ends at x = 0.25, close enough to the door to
        // tempt the limb to a hold there.
        var block = run.AddWall(at: new(-0.5f, 6), size: new(1, 1));
        run.AddWall(at: new(-0.34f, 7.75f), size: new(0.5f, 2.5f));
        var hand = run.Body.leftHand.Node;
        run.PickUp(run.Body.leftHand);
        var under = new Vector2(-0.5f, 4.8f);
        run.HoldAt(
            () => under,
            () => Vector2.Distance(under, hand.Position.XY()) < 0.01f,
            "the hand under it"
        );
        run.FrameEnded += () =>
        {
            // The line from where physics last left the body to where it is now shows the way it
            // was sent. Only the block counts as a failure, since touching the door is allowed.
            var stepped = hand.Require<RigidBody>().SteppedPosition;
            var crossed = run.World.Physics.Linecast(
                stepped,
                hand.Position,
                Layers.SnappableSurface,
                out var wall
            );
            Assert.False(crossed && wall.Collider.Node == block, $"from {stepped} to {hand.Position}");
        };

        run.Send(Move(PixelOf(0.3f, 4.8f)));
        run.Send(Move(PixelOf(0.25f, 8)));
        run.Run(0.5f);
    }

    [Fact]
    public void Two_quick_moves_between_physics_steps_do_not_take_a_limb_through_a_ledge()
    {
        // The hand goes up its wall past the ledge's end, and then at once in under the ledge: the body has not
        // stepped in between, so only where the hand now is shows that the ledge stands in the way.
        using var run = GameRun.Playing(Shaft, framesPerSecond: 144);
        run.AddWall(at: new(0.2f, 3.4f), size: new(1.2f, 0.15f));
        var hand = run.Body.rightHand.Node;
        run.Drag(run.Body.rightHand, new Vector2(1.9f, 2.6f));
        run.PickUp(run.Body.rightHand);
        var blend = run.World.Time.StepBlend;
        // The blend grows from frame to frame and falls back after a physics step, so the loop
        // ends just after one and leaves the most time for both moves before the next.
        while (run.World.Time.StepBlend >= blend)
        {
            blend = run.World.Time.StepBlend;
            run.Step();
        }
        // The ledge is 0.15 thick around y = 3.4, which gives the 3.475 and 3.325 used below. The
        // starting point is taken before the handler is attached, so the first frame has something
        // to be compared with.
        var was = hand.Position;
        run.FrameEnded += () =>
        {
            // Round the ledge's end it may go, but not from over the ledge to under it at one go.
            Assert.False(was.Y > 3.475f && hand.Position.Y < 3.325f, $"from {was} to {hand.Position}");
            was = hand.Position;
        };

        // The first move aims past the right wall at x = 2, so the hand goes up along it; the
        // second aims under the ledge.
        run.Send(Move(PixelOf(2.5f, 3.8f)));
        run.Send(Move(PixelOf(0.5f, 3)));
        run.Run(0.3f);
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_limb_under_the_very_corner_of_a_wall_stays_out_of_it(int nudges)
    {
        // Under the block's left corner, with a bar a little higher that runs in under the block's side.
        using var run = GameRun.Playing(Shaft);
        run.AddWall(at: new(0, 5), size: new(2, 0.8f));
        run.AddWall(at: new(-1.5f, 4.98f), size: new(1.2f, 0.5f));
        var (limb, physics) = (run.Body.leftHand, run.World.Physics);
        var corner = -1f;
        // Each turn shifts x by the smallest step a float can make, so the cases put the limb
        // exactly under the corner and one or two steps to either side, where rounding could
        // decide which face it meets.
        for (var nudge = 0; nudge < Math.Abs(nudges); nudge++)
            corner = nudges < 0 ? MathF.BitDecrement(corner) : MathF.BitIncrement(corner);
        limb.MoveHandToSpawnpoint(new Vector3(corner, 4.5f, 0));
        AssertAt(-1, 4.5f, limb.Node);
        run.FrameEnded += () =>
            Assert.False(
                physics.CheckSphere(limb.Node.Position, 0.01f, Layers.SnappableSurface),
                $"it is at {limb.Node.Position}"
            );

        // Up into the block, where the limb can only slide along its underside.
        run.Drag(limb, new Vector2(-0.5f, 5));
        run.Run(0.5f);

        // The underside is at 5 - 0.4 = 4.6, and the limb keeps 0.1 below it all the way.
        Assert.True(MathF.Abs(limb.Node.Position.Y - 4.5f) < 0.01f, $"it is at {limb.Node.Position}");
    }

    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 60)]
    [InlineData(3, 144)]
    public void Wild_drags_put_nothing_through_a_wall_and_the_body_then_comes_to_rest(
        int seed,
        int framesPerSecond
    )
    {
        // A lid of two thin slopes seals the shaft, with corners and a diamond to catch on below it.
        using var run = GameRun.Playing(Shaft, framesPerSecond: framesPerSecond);
        run.AddWall(at: new(-1.1f, 6), size: new(2.6f, 0.3f), turn: 15);
        run.AddWall(at: new(1.1f, 6), size: new(2.6f, 0.3f), turn: -15);
        run.AddWall(at: new(-1.5f, 0.8f), size: new(2, 0.3f));
        run.AddWall(at: new(0.6f, -0.3f), size: new(0.7f, 0.7f), turn: 45);
        var (body, wild) = (run.Body, new RandomSource(seed));
        // Ropes this long do not tear, so no drag can end the level before the 400 are done.
        body.IncreaseRopeSizeMax(100);
        var parts = body.Node.AllInTree<RigidBody>().ToArray();
        run.FrameEnded += () =>
        {
            foreach (var part in parts)
            {
                var isInside = part.Position is { X: > -2 and < 2, Y: > -1.8f and < 6.2f };
                // A radius of 0 asks whether the part's centre is in a wall; parts may touch a
                // wall without failing.
                var isInWall = run.World.Physics.CheckSphere(part.Position, 0, Layers.SnappableSurface);
                Assert.True(isInside && !isInWall, $"{part.Node.Name} is at {part.Position}");
            }
            Assert.InRange(body.LongestRope, 0, 20);
        };

        for (var drag = 0; drag < 400; drag++)
        {
            // A raw press is used because PickUp throws when a limb cannot be taken, and here the
            // chosen one may well be the last hold. Such a press simply does nothing.
            run.Send(Down(Camera.Main!.WorldToScreen(wild.Pick(body.Limbs).Node.Position)));
            for (var flick = wild.Range(1, 6); flick > 0; flick--)
            {
                run.Send(Move(AnywhereAt(wild)));
                run.Step(wild.Range(0, 8));
            }
            run.Send(Up(AnywhereAt(wild)));
        }

        run.Run(12);
        var rest = body.head.Node.Position;
        // After 12 seconds of rest the head may not stray more than 0.02 from its place for 2
        // more, so slow creep and trembling both fail.
        Assert.False(run.RunUntil(() => Vector3.Distance(rest, body.head.Node.Position) > 0.02f, seconds: 2));

        // The range goes below zero, so some of the points lie outside the window.
        static Vector2 AnywhereAt(RandomSource wild) => new(wild.Range(-300f, 840), wild.Range(-300f, 1260));
    }

    [Fact]
    public void The_head_settles_within_a_second_of_a_drag()
    {
        using var run = GameRun.Playing(Shaft);
        run.Drag(run.Body.leftHand, new Vector2(-1.9f, 6));
        run.Run(0.75f);
        var head = run.Body.head.Node;
        var soon = head.Position;

        // Measured from 0.75 seconds after the drag: any later shift above 0.03 means that the
        // head had not settled.
        Assert.False(run.RunUntil(() => Vector3.Distance(soon, head.Position) > 0.03f, seconds: 3));
    }

    /// <summary>
    /// The result holds only for the camera's present position, so it has to be worked out afresh
    /// when the view has moved.
    /// </summary>
    private static Vector2 PixelOf(float x, float y) => Camera.Main!.WorldToScreen(new Vector3(x, y, 0));

    /// <summary>
    /// Depth is left out, and 0.02 allows for the small offsets of a body that physics keeps in
    /// place.
    /// </summary>
    private static void AssertAt(float x, float y, Node node) =>
        Assert.True(
            Vector2.Distance(new Vector2(x, y), node.Position.XY()) < 0.02f,
            $"it is at {node.Position}"
        );

    /// <summary>Drops these limbs in the middle of the shaft, where they hang from the head.</summary>
    private static void LetFall(GameRun run, IEnumerable<ABodyMember> limbs)
    {
        // The drop point is 2 units from either wall, too far for a hold. At least one limb
        // outside the list must be holding, as the last hold cannot be picked up.
        foreach (var limb in limbs)
            run.Drag(limb, new Vector2(0, 3));
        run.Run(2);
    }
}
