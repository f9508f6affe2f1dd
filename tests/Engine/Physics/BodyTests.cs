/*
 * Checks the physics as a game meets it: bodies pushed, carried, woken and squeezed, queries
 * against shapes, constraints, and a simulation that repeats exactly. Scenes are built from YAML
 * or by hand in a `Sandbox`, run for some seconds of game time and compared with positions worked
 * out from the sizes given. Frames and physics steps have different lengths, which is why several
 * tests run at more than one frame rate.
 */
namespace Limber.Tests;

public class BodyTests
{
    /// <summary>
    /// With a mass of 2, an impulse of 10 gives a speed of 5, while a velocity change ignores the
    /// mass. A continuous force acts for one step of 0.03 seconds: 10 / 2 * 0.03 = 0.15.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Continuous, "None", 0.15f)]
    [InlineData(ForceMode.Impulse, "None", 5)]
    [InlineData(ForceMode.VelocityChange, "None", 10)]
    [InlineData(ForceMode.VelocityChange, "PositionX", 0)]
    public void A_force_gives_the_speed_that_its_mode_and_the_freeze_allow(
        ForceMode mode,
        string freeze,
        float speed
    )
    {
        using var box = Sandbox.With(
            $"- {{ name: A, RigidBody: {{ mass: 2, useGravity: false, freeze: {freeze} }} }}"
        );
        var body = box["A"].Require<RigidBody>();

        body.AddForce(new Vector3(10, 0, 0), mode);
        // Ten steps of 0.03 end at 0.3 seconds; the extra 0.01 makes sure that the tenth is taken
        // and is too short for another.
        box.Run(0.31f);

        Assert.Equal(speed, body.Velocity.X, 0.001);
        Assert.Equal(speed * 0.3f, body.Position.X, 0.001);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_tweened_platform_carries_a_crate(int framesPerSecond)
    {
        using var box = Sandbox.With(
            """
            - { name: Platform, size: [3, 0.5], BoxCollider: {} }
            - { name: Crate, at: [0, 0.8], RigidBody: {}, BoxCollider: {} }
            """
        );
        box.FramesPerSecond = framesPerSecond;
        // Lets the crate drop the last 0.05 and come to rest on the platform before that moves.
        box.Run(2);

        box["Platform"].TweenMove(new Vector3(4, 2, 0), 3).Ease(Ease.InOutSine);
        box.Run(4);

        Assert.Equal(4, box["Crate"].Position.X, 0.1);
        // The platform ends at 2; half its height of 0.5 and half the crate's 1 add 0.75.
        Assert.Equal(2.75, box["Crate"].Position.Y, 0.05);
    }

    [Fact]
    public void A_crate_asleep_on_a_shelf_falls_when_the_shelf_goes()
    {
        using var box = Sandbox.With(
            "- { name: Shelf, BoxCollider: {} }\n- { name: Crate, at: [0, 1], RigidBody: {}, BoxCollider: {} }"
        );
        // Long enough for the crate to come to rest and fall asleep. Switching off the shelf must
        // then wake it, or it would hang in the air.
        box.Run(3);

        box["Shelf"].SetActive(false);
        box.Run(1);

        Assert.True(box["Crate"].Position.Y < -2);
    }

    [Fact]
    public void A_closing_door_does_not_squeeze_a_body_through_a_wall()
    {
        using var box = Sandbox.With(
            """
            - { name: Wall, at: [2, 0], size: [0.4, 40], BoxCollider: {} }
            - { name: Door, at: [-3, 0], size: [4, 20], BoxCollider: {} }
            - { name: Head, RigidBody: { useGravity: false }, SphereCollider: {} }
            """
        );
        // The door's right side goes from -1 to 3, past the wall's left side at 1.8, so the head
        // is caught between the two. Its centre must not get beyond that side.
        box["Door"].TweenMoveX(1, 0.5f);

        Assert.False(box.RunUntil(() => box["Head"].Position.X > 1.8f, seconds: 3));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void A_body_is_drawn_moving_evenly_between_its_steps(int framesPerSecond)
    {
        using var box = Sandbox.With("- { name: A, RigidBody: { useGravity: false, velocity: [3, 0] } }");
        box.FramesPerSecond = framesPerSecond;
        box.Run(0.1f);

        for (var frame = 0; frame < 30; frame++)
        {
            var before = box["A"].DrawPosition.X;
            box.Step();
            // At 60 frames a second a frame is shorter than a step, so some frames take no step at
            // all. The drawn position must still advance by 0.05 in each.
            Assert.Equal(3f / framesPerSecond, box["A"].DrawPosition.X - before, 0.001);
        }
    }

    [Fact]
    public void Queries_see_a_shape_as_it_was_scaled_turned_and_moved_in_this_very_frame()
    {
        using var box = new Sandbox();
        var physics = box.World.Physics;
        var wall = Node.Create("Wall");
        var collider = wall.Add<BoxCollider>();
        (wall.LocalScale, wall.Rotation, wall.Position) = (
            new Vector3(6, 2, 1),
            Angles.AboutZ(90),
            new Vector3(5, 0, 9)
        );

        Assert.True(physics.Raycast(new Vector3(0, 2.5f, 0), Vector3.UnitX, 100, LayerMask.All, out var hit));
        Assert.Equal(4, hit.Distance, 0.001);
        Assert.Equal(-1, hit.Normal.X, 0.001);
        Assert.Equal(3, collider.ClosestPoint(new Vector3(5, 7, 0)).Y, 0.001);
        // The sphere reaches 4.1 and touches the side at 4; the one below, with a radius of 0.4,
        // stops at 3.9.
        Assert.Equal([collider], physics.OverlapSphere(new Vector3(3.5f, 0, 0), 0.6f));

        Assert.False(physics.CheckSphere(new Vector3(3.5f, 0, 0), 0.4f, LayerMask.All));
        Assert.False(physics.Linecast(Vector3.Zero, new Vector3(3.9f, 0, 0), LayerMask.All, out _));
        // The wall is not on this layer, so the ray passes it by.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitX, 100, Layer.Named("Other"), out _));
        Assert.False(physics.Raycast(new Vector3(5, 0, 0), Vector3.UnitX, 100, LayerMask.All, out _)); // from inside
    }

    [Theory]
    [InlineData(-3e-7f, true)]
    [InlineData(0, true)]
    [InlineData(3e-7f, true)]
    [InlineData(-0.01f, false)]
    public void A_ray_along_a_side_meets_the_box_however_it_rounds(float aside, bool meets)
    {
        // The left side lies at 2.1 - 2.4, which is not quite -0.3 in floats.
        using var box = Sandbox.With("- { at: [2.1, 4.7], size: [4.8, 0.8, 1], BoxCollider: }");
        // Starts 0.3 below the underside at 4.3 and goes straight up along the left side. An
        // offset of 3e-7 either way is within rounding and still meets the box, while 0.01 outside
        // misses.
        var origin = new Vector3(-0.3f + aside, 4, 0);

        Assert.Equal(meets, box.World.Physics.Raycast(origin, Vector3.UnitY, 1, LayerMask.All, out var hit));
        Assert.Equal(meets ? 0.3f : 0, hit.Distance, 0.001);
    }

    [Fact]
    public void A_constraint_follows_the_weighted_sources_that_still_live()
    {
        using var box = Sandbox.With(
            """
            - { name: A, id: a, at: [4, 0] }
            - { name: B, id: b, at: [0, 4] }
            - { name: Follower, PositionConstraint: { sources: [[$a, 3], [$b, 1]] } }
            - { name: Eye, LookAtConstraint: { sources: [$a] } }
            """
        );
        box.Step();
        // The weights 3 and 1 make (4, 0) * 3/4 + (0, 4) * 1/4 = (3, 1).
        Assert.Equal(new Vector3(3, 1, 0), box["Follower"].Position);
        // The eye looks with its up axis, which points along x towards A.
        Assert.Equal(1, box["Eye"].Up.X, 0.001);

        box["A"].DestroyNow();
        box.Step();
        // Only B is left, and its weight of 1 now counts in full; divided by the old sum of 4, it
        // would give a height of 1.
        Assert.Equal(new Vector3(0, 4, 0), box["Follower"].Position);
    }

    [Fact]
    public void A_pile_tumbles_the_same_after_a_rehearsal()
    {
        // Compares the positions without a tolerance, so the slightest difference left behind by
        // the rehearsal would fail.
        Assert.Equal(Tumble(), Tumble(rehearsedFirst: true));

        static Vector3[] Tumble(bool rehearsedFirst = false)
        {
            if (rehearsedFirst)
                Rehearsal.Run();
            // A new sandbox for each run, so the two piles start from the same state and share no
            // bodies.
            using var box = Sandbox.With(
                """
                - { name: Floor, at: [0, -1], size: [12, 0.5], BoxCollider: {} }
                - { name: A, at: [0, 1], turn: 20, RigidBody: {}, BoxCollider: {} }
                - { name: B, at: [0.4, 2.2], RigidBody: {}, SphereCollider: {} }
                - { name: C, at: [-0.3, 3.4], turn: 45, RigidBody: {}, BoxCollider: {} }
                """
            );
            box.Run(3);
            return [box["A"].Position, box["B"].Position, box["C"].Position];
        }
    }
}
