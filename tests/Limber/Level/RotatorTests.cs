/*
 * Checks the angles of rotators over time, under gears and in endless or automatic motion. Arm
 * builds a world with one rotator of the given kind and a lamp that records calls, and AngleOf
 * reads the arm's angle in degrees from its right-hand direction. The expected angles follow from
 * the start at 20, the end at 100 and the time of 2 s set in Arm.
 */
using Limber.Level;

namespace Limber.Tests;

public class RotatorTests
{
    /// <summary>
    /// At an even speed a quarter of the time gives 20 + 80 * 0.25 = 40. The eased swing has then
    /// covered (1 - cos 45°) / 2 = 0.146 of its 80 degrees, which gives 31.7.
    /// </summary>
    [Theory]
    [InlineData("RotatingPlatform", 31.7f)]
    [InlineData("PhysicRotatingPlatform", 40)]
    public void A_rotator_swings_to_its_end_and_back(string kind, float afterAQuarter)
    {
        using var game = Arm(kind);
        var arm = game["Arm"].Require<Rotator>();

        arm.Activate();
        game.Run(0.5f);
        Assert.Equal(afterAQuarter, AngleOf(game), 1f);
        game.Run(2);
        Assert.Equal(100, AngleOf(game), 0.01f);

        arm.Deactivate();
        game.Run(2.1f);
        Assert.Equal(20, AngleOf(game), 0.01f);
    }

    /// <summary>
    /// The step is a share of the swing: 0.5 gives 20 + 0.5 * 80 = 60, while -1 and 50 are cut to
    /// its ends.
    /// </summary>
    [Theory]
    [InlineData(-1, 20)]
    [InlineData(0.5f, 60)]
    [InlineData(50, 100)]
    public void Gears_set_a_rotator_within_its_swing(float step, float angle)
    {
        using var game = Arm("RotatingPlatform");

        game["Arm"].Require<Rotator>().ActivateStep(step);
        game.Step();

        Assert.Equal(angle, AngleOf(game), 0.01f);
    }

    [Fact]
    public void An_endless_rotator_stepped_every_frame_keeps_one_spin_and_stops_where_it_is()
    {
        using var game = Arm("RotatingPlatform", "infiniteRotate: true");
        var arm = game["Arm"].Require<Rotator>();

        for (var frame = 0; frame < game.FramesPerSecond / 2; frame++)
        {
            arm.ActivateStep(1);
            game.Step();
        }
        // A call that began a new spin each frame would pile up tweens here.
        Assert.Equal(1, game.World.Tweens.Count);

        arm.Deactivate();
        game.Run(1);
        // A whole turn takes 2 s, so half a second adds 90 degrees to the first 20.
        Assert.Equal(110, AngleOf(game), 1f);
    }

    [Fact]
    public void An_eye_switches_its_lists_at_both_ends_of_every_swing()
    {
        using var game = Arm(
            "RotatingEye",
            "endStopTime: 1, activateOnStart: [$lamp], disableOnStart: [$lamp], deactivateOnEnd: [$lamp], enableOnEnd: [$lamp]"
        );
        var lamp = game["Lamp"].Require<MechanismSpy>();

        game["Arm"].Require<Rotator>().AutomaticBehaviour();

        // Two seconds out, a stop of 1 s and 2 s back make a round of 5 s. At 4.9 s only the start
        // lists have fired; at 10.1 s two rounds are complete.
        game.Run(4.9f);
        Assert.Equal(("+", false), (lamp.Calls, lamp.Node.IsActive));
        game.Run(5.2f);
        Assert.Equal(("+-+-", true), (lamp.Calls, lamp.Node.IsActive));
    }

    private static float AngleOf(Sandbox game) => Angles.Of(game["Arm"].Right.XY());

    /// <summary>It takes 2 s from 20 degrees to 100, or for a whole turn.</summary>
    private static Sandbox Arm(string kind, string fields = "") =>
        Sandbox.With(
            $$"""
            - { name: Lamp, id: lamp, MechanismSpy: {} }
            - name: Arm
              turn: 20
              RigidBody: { isKinematic: true }
              {{kind}}: { rotatingTime: 2, endZAngle: 100, {{fields}} }
            """
        );
}
