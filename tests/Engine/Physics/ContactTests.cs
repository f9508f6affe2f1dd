/*
 * Runs small scenes in a sandbox world and compares what a ContactSpy heard with the exact list
 * expected, so that a missing, doubled or misordered callback fails. Most scenes put a trigger 0.5
 * wide at the origin and let a ball rest in it, cross it or vanish from it. Distances and speeds
 * are picked around a physics step of 0.03 seconds, the figure in the expected impact speed.
 */
namespace Limber.Tests;

public class ContactTests
{
    /// <summary>
    /// Spans x from -0.25 to 0.25 and has no RigidBody. The closing newline lets a test append the
    /// next item of the list.
    /// </summary>
    private const string Sensor =
        "- { name: Sensor, size: [0.5, 2], BoxCollider: { isTrigger: true }, ContactSpy: {} }\n";

    /// <summary>
    /// The ball carries two colliders, yet each side must hear one touch and one leave, since
    /// contacts are told per object and not per collider. The ball stays put long enough to sleep,
    /// which must neither end the touch nor repeat it.
    /// </summary>
    [Theory]
    [InlineData("{ isKinematic: true }", false)]
    [InlineData("{ isKinematic: true }", true)]
    [InlineData("{ useGravity: false }", false)]
    [InlineData("{ freeze: All }", true)]
    public void A_trigger_and_any_kind_of_body_both_hear_of_a_touch_once(string body, bool isTrigger)
    {
        using var box = Sandbox.With(
            Sensor
                + $$"""
                - name: Ball
                  RigidBody: {{body}}
                  SphereCollider: [{ isTrigger: {{isTrigger}} }, { radius: 0.2 }]
                  ContactSpy: {}
                """
        );

        box.Run(3); // long enough to fall asleep
        box["Ball"].Position = new Vector3(5, 0, 0);
        box.Run(0.2f);

        Assert.Equal(["touch Ball", "leave Ball"], Heard(box, "Sensor"));
        Assert.Equal(["touch Sensor", "leave Sensor"], Heard(box, "Ball"));
    }

    /// <summary>
    /// At 60 units a second the ball moves 1.8 in a step of 0.03, going from -0.9 to 0.9. With its
    /// radius of 0.1 it overlaps the sensor only between -0.35 and 0.35, so no step ends in contact
    /// and only a sweep finds it.
    /// </summary>
    [Theory]
    [InlineData("{ useGravity: false, velocity: [60, 0] }")]
    [InlineData("{ isKinematic: true }")]
    public void A_fast_mover_touches_what_it_crosses_between_two_steps(string body)
    {
        using var box = Sandbox.With(
            Sensor
                + $"- {{ name: Ball, at: [-4.5, 0], RigidBody: {body}, SphereCollider: {{ radius: 0.1 }} }}"
        );
        box.Step(2);
        // A kinematic body is moved by setting its position, which counts as travel and is swept,
        // unlike Teleport.
        if (box["Ball"].Require<RigidBody>().IsKinematic)
            box["Ball"].Position = new Vector3(4, 0, 0);

        box.Run(0.5f);

        Assert.Equal(["touch Ball", "leave Ball"], Heard(box, "Sensor"));
    }

    /// <summary>
    /// The sensor reaches up to y = 4. A sphere at 4.6 passes above it, while the box, 2 tall at
    /// the same height, reaches down to 3.6 and must touch. This shows that the sweep uses the real
    /// shape and not just the path of its centre.
    /// </summary>
    [Theory]
    [InlineData("SphereCollider: {}", 3, true)]
    [InlineData("SphereCollider: {}", 4.6f, false)]
    [InlineData("BoxCollider: { size: [0.04, 2, 1] }", 4.6f, true)]
    public void A_shot_touches_a_thin_trigger_anywhere_along_it(string shape, float y, bool touches)
    {
        using var box = Sandbox.With(
            $$"""
            - { name: Sensor, size: [0.05, 8], BoxCollider: { isTrigger: true }, ContactSpy: {} }
            - { name: Shot, at: [-4.5, {{y}}], RigidBody: { useGravity: false, velocity: [60, 0] }, {{shape}} }
            """
        );

        box.Run(0.3f);

        Assert.Equal(touches, Heard(box, "Sensor").Contains("touch Shot"));
    }

    [Fact]
    public void A_touch_goes_on_through_an_objects_other_collider_when_the_first_is_disabled()
    {
        using var box = Sandbox.With(
            Sensor + "- { name: Ball, RigidBody: { isKinematic: true }, SphereCollider: [{}, {}] }"
        );
        var spy = box["Sensor"].Require<ContactSpy>();
        box.Run(0.1f);

        // Require hands back the first of the two spheres; the second still overlaps the sensor,
        // so the stays go on and no leave is heard.
        box["Ball"].Require<Collider>().Enabled = false;
        var before = spy.Stays;
        box.Run(0.1f);

        Assert.Equal(["touch Ball"], spy.Heard);
        Assert.True(spy.Stays > before);
    }

    /// <summary>
    /// The ball starts clear of the sensor at -0.9 and is past it at about 0.9 after one step, so
    /// the sweep has to work without any earlier step to start from.
    /// </summary>
    [Fact]
    public void A_shot_touches_what_it_crosses_in_its_very_first_step()
    {
        using var box = Sandbox.With(
            Sensor
                + "- { name: Ball, at: [-0.9, 0], RigidBody: { velocity: [60, 0] }, SphereCollider: { radius: 0.1 } }"
        );

        box.Run(0.2f);

        Assert.Equal(["touch Ball", "leave Ball"], Heard(box, "Sensor"));
    }

    [Fact]
    public void A_teleported_body_touches_nothing_on_the_way()
    {
        using var box = Sandbox.With(
            Sensor + "- { name: Ball, at: [-4, 0], RigidBody: { isKinematic: true }, SphereCollider: {} }"
        );
        box.Run(0.1f);

        // The straight way from -4 to 4 leads through the sensor, so a swept move would be heard.
        box["Ball"].Require<RigidBody>().Teleport(new Vector3(4, 0, 0));
        box.Run(0.1f);

        Assert.Empty(Heard(box, "Sensor"));
    }

    [Fact]
    public void A_body_may_be_destroyed_inside_the_callback_and_is_then_reported_gone()
    {
        using var box = Sandbox.With(
            Sensor + "- { name: Ball, at: [0, 3], RigidBody: {}, SphereCollider: {} }"
        );
        box["Sensor"].Require<ContactSpy>().Devours = true;

        box.Run(2);

        Assert.Equal(["touch Ball", "leave Ball"], Heard(box, "Sensor"));
        // The sensor counts as a body though it has no RigidBody; a ball left behind would make
        // two.
        Assert.Equal(1, box.World.Physics.BodyCount);
    }

    [Fact]
    public void A_touch_lasts_when_its_trigger_turns_solid_and_ends_when_it_is_disabled()
    {
        using var box = Sandbox.With(
            Sensor + "- { name: Ball, RigidBody: { isKinematic: true }, SphereCollider: {} }"
        );
        var sensor = box["Sensor"].Require<Collider>();
        box.Run(0.1f);

        sensor.IsTrigger = false;
        box.Run(0.1f);
        // No leave stands between the two entries: turning solid adds a hit to the touch that is
        // already there.
        Assert.Equal(["touch Ball", "hit Ball"], Heard(box, "Sensor"));

        box["Ball"].Require<Collider>().Enabled = false;
        box.Run(0.1f);
        Assert.Equal("leave Ball", Heard(box, "Sensor")[^1]);
    }

    /// <summary>
    /// The wall's face is at x = -0.1, so a ball of radius 0.1 stops with its centre near -0.2. The
    /// normal points from the wall to the ball. The relative velocity is negative for a ball moving
    /// right, so it is the wall's velocity as seen from the ball.
    /// </summary>
    [Fact]
    public void A_hit_gives_its_point_its_normal_and_the_speed_before_the_impact()
    {
        using var box = Sandbox.With(
            """
            - { name: Wall, size: [0.2, 4], BoxCollider: {} }
            - name: Ball
              at: [-5, 1]
              RigidBody: { useGravity: false, velocity: [500, 0] }
              SphereCollider: { radius: 0.1 }
              ContactSpy: {}
            """
        );

        box.Run(1);

        var hit = box["Ball"].Require<ContactSpy>().LastHit;
        Assert.Equal(["hit Wall"], Heard(box, "Ball"));
        Assert.Equal(-1, hit.Normal.X, 0.01);
        Assert.Equal(1, hit.Point.Y, 0.05);
        // The 500 asked for is cut to 2 units per step of 0.03 seconds, about 66.7 a second.
        Assert.Equal(-2 / 0.03, hit.RelativeVelocity.X, 0.5); // the most that a step allows
        Assert.InRange(box["Ball"].Position.X, -0.25f, -0.15f);
    }

    private static List<string> Heard(Sandbox box, string name) => box[name].Require<ContactSpy>().Heard;
}
