/*
 * Checks where moving platforms, paths and doors are at given times and which mechanisms they
 * call. Each test builds a small Sandbox from YAML, switches the mover, runs the world for a set
 * time and compares its place. Arrivals are read from a MechanismSpy, whose Calls string gains a
 * "+" for each activation. The times are chosen just before or after an expected event, so
 * changing a travel or stop time means working them out again.
 */
using Limber.Level;

namespace Limber.Tests;

public class MoverTests
{
    [Fact]
    public void A_platform_takes_the_share_of_its_time_that_is_left_of_its_trip()
    {
        using var game = Platform("MovingPlatform", "initialStopTime: 0.5");
        var (platform, spy) = (game["Car"].Require<MovingPlatform>(), game["End"].Require<MechanismSpy>());

        // The wait of 0.5 s and the trip of 2 s end at 2.5 s, so the spy is still silent at 2.4 s
        // and has been called at 2.6 s.
        platform.Activate();
        game.Run(2.4f);
        Assert.Equal("", spy.Calls);
        game.Run(0.2f);
        Assert.Equal("+", spy.Calls);

        platform.Deactivate();
        game.Run(1);
        Assert.Equal(2, game["Car"].Position.X, 0.1f);
        platform.Activate();
        // From x = 2 half the trip is left, which takes 1 s. A full 2 s for that half would miss
        // the 1.6 s allowed here.
        game.Run(1.6f);
        Assert.Equal("++", spy.Calls);
    }

    [Fact]
    public void A_platform_waits_at_its_start_but_goes_on_at_once_when_sent_on_from_part_way()
    {
        using var game = Platform("MovingPlatform", "initialStopTime: 3");
        var (platform, car) = (game["Car"].Require<MovingPlatform>(), game["Car"]);

        platform.MoveToEnd();
        game.Run(2.9f);
        Assert.Equal(0, car.Position.X, 0.001f);
        // The wait ends at 3 s, so at 4 s the car has been moving for about 1 s and is part way
        // when it is sent back.
        game.Run(1.1f);
        platform.MoveToStart();
        game.Run(0.3f);
        var turned = car.Position.X;
        Assert.InRange(turned, 0.5f, 3.5f);

        platform.MoveToEnd();
        game.Run(0.3f);
        // A second wait of 3 s would keep the car from passing the point where it turned, so this
        // gain within 0.3 s shows that the wait belongs to the start alone.
        Assert.True(car.Position.X > turned + 0.2f, $"still at {car.Position.X} from {turned}");
    }

    [Fact]
    public void A_platform_whose_end_is_its_start_arrives_at_once()
    {
        using var game = Platform("MovingPlatform");
        // The car stands at zero too, so the trip has no length to take a share of. One step must
        // be enough to arrive and to call the spy.
        game["End"].Position = Vector3.Zero;

        game["Car"].Require<MovingPlatform>().Activate();
        game.Step();

        Assert.Equal("+", game["End"].Require<MechanismSpy>().Calls);
        Assert.Equal(Vector3.Zero, game["Car"].Position);
    }

    /// <summary>
    /// With infiniteMovement, 3 s are 2 s out and 1 s back, so the car stops at x = 2. A MoveLoop
    /// goes on after it is switched off: 2.5 s in all bring it to x = 4, or with loop 0.5 s into a
    /// second trip, at x = 1.
    /// </summary>
    [Theory]
    [InlineData("MovingPlatform", "", 1, 0)]
    [InlineData("MovingPlatform", "goToStartOnDeactivate: false", 1, 2)]
    [InlineData("MovingPlatform", "infiniteMovement: true", 3, 2)]
    [InlineData("MoveLoop", "", 1, 4)]
    [InlineData("MoveLoop", "loop: true", 1, 1)]
    public void Where_a_platform_is_after_being_switched_off(string kind, string field, float onFor, float x)
    {
        using var game = Platform(kind, field);
        var platform = game["Car"].Require<MovingPlatform>();

        platform.Activate();
        game.Run(onFor);
        platform.Deactivate();
        game.Run(1.5f);

        Assert.Equal(x, game["Car"].Position.X, 0.1f);
    }

    /// <summary>
    /// The step is a share of the whole trip and does not add up over frames: 150 calls with 0.25
    /// still give 0.25 * 4 = 1, and 60 is cut to the end at x = 4.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1)]
    [InlineData(60, 4)]
    public void Gears_hold_a_platform_part_of_the_way_and_no_further_than_its_end(float step, float x)
    {
        using var game = Platform("MovingPlatform");

        for (var frame = 0; frame < 150; frame++)
        {
            game["Car"].Require<MovingPlatform>().ActivateStep(step);
            game.Step();
        }

        Assert.Equal(x, game["Car"].Position.X, 0.01f);
        // A tween left behind would go on moving the car after the gears had placed it.
        Assert.Equal(0, game.World.Tweens.Count);
    }

    /// <summary>
    /// By steps, each sign moves the car one stop. "-++-" does nothing at the start, goes to 1 and
    /// 2, then back to 1. The list fires only for a plus given at the last stop, so "++" fires
    /// nothing and "++++" fires twice.
    /// </summary>
    [Theory]
    [InlineData(false, "+", 2, "+")]
    [InlineData(false, "+-", 0, "+")]
    [InlineData(true, "++", 2, "")]
    [InlineData(true, "++++", 2, "++")]
    [InlineData(true, "-++-", 1, "")]
    public void A_path_is_walked_whole_or_by_steps(bool stepByStep, string switches, float x, string fired)
    {
        using var game = Sandbox.With(
            $$"""
            - { name: Stops, id: stops, MechanismSpy: {}, children: [{ at: [0, 0] }, { at: [1, 3] }, { at: [2, 0] }] }
            - name: Car
              MovePath: { parent: $stops, travelTime: 0.4, stepByStep: {{(
                stepByStep ? "true" : "false"
            )}}, activateOnComplete: [$stops] }
            """
        );
        var car = game["Car"].Require<MovePath>();

        foreach (var sign in switches)
        {
            (sign == '+' ? car.Activate : (Action)car.Deactivate)();
            game.Run(1);
        }

        Assert.Equal(x, game["Car"].Position.X, 0.001f);
        Assert.Equal(fired, game["Stops"].Require<MechanismSpy>().Calls);
    }

    [Fact]
    public void A_path_that_starts_by_itself_once_walks_all_its_stops_before_it_turns_round()
    {
        using var game = Sandbox.With(
            """
            - { name: Stops, id: stops, MechanismSpy: {}, children: [{ at: [0, 0] }, { at: [1, 3] }, { at: [2, 0] }] }
            - name: Car
              MovePath: { parent: $stops, travelTime: 0.4, loop: false, activateOnComplete: [$stops] }
            """
        );
        var (car, spy) = (game["Car"].Require<MovePath>(), game["Stops"].Require<MechanismSpy>());

        car.AutomaticBehaviour();
        game.Run(2);
        Assert.Equal((2, "+"), (game["Car"].Position.X, spy.Calls));

        // Activated at its last stop, the car walks back to x = 0 and fires the same list there.
        car.Activate();
        game.Run(2);
        Assert.Equal((0, "++"), (game["Car"].Position.X, spy.Calls));
    }

    [Fact]
    public void A_doors_leaves_keep_their_two_angles_however_fast_things_come_and_go()
    {
        using var game = Sandbox.With(
            """
            - name: Door
              OneWayDoor: { leftDoor: $./Left, rightDoor: $./Right }
              BoxCollider: { isTrigger: true }
              children: [{ name: Left }, { name: Right }]
            - { name: Coin, at: [3, 0], CoinGrabbable: {}, RigidBody: { isKinematic: true }, SphereCollider: {} }
            - { name: Stone, RigidBody: { isKinematic: true }, SphereCollider: {} }
            """
        );
        game.Run(0.5f);
        // The stone has been in the doorway from the start, but it has no CoinGrabbable, so the
        // door must stay shut.
        Assert.Equal(0, AngleOf("Left"), 0.01f);

        // The coin changes sides every 0.1 s and ends inside. Leaves that added their swing to
        // whatever angle they had reached would miss 60 and -60.
        foreach (var x in (float[])[0, 3, 0, 3, 0])
            PutCoin(x, seconds: 0.1f);
        game.Run(0.5f);
        Assert.Equal(60, AngleOf("Left"), 0.01f);
        Assert.Equal(-60, AngleOf("Right"), 0.01f);

        PutCoin(3, seconds: 1);
        Assert.Equal(0, AngleOf("Left"), 0.01f);

        float AngleOf(string leaf) => Angles.Of(game[$"Door/{leaf}"].Right.XY());

        void PutCoin(float x, float seconds)
        {
            game["Coin"].Require<RigidBody>().Teleport(new Vector3(x, 0, 0));
            game.Run(seconds);
        }
    }

    /// <summary>It takes 2 s to its end, at x = 4.</summary>
    private static Sandbox Platform(string kind, string field = "") =>
        Sandbox.With(
            $$"""
            - { name: End, id: end, at: [4, 0], MechanismSpy: {} }
            - { name: Car, {{kind}}: { endPosition: $end, travelTime: 2, activateOnComplete: [$end], {{field}} } }
            """
        );
}
