/*
 * Checks killer beams, mirrored beams, charge pads and bolts on the maps that use them. Where a
 * script may end in death, it goes through Outcome, which accepts a broken-off script only if the
 * level is lost and then returns the state. The other tests read the beam's nodes, the pad's
 * lights or the bolt itself after a set time.
 */
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Level;
using static Limber.Meta.BonusManager;

namespace Limber.Tests;

public class LaserTests
{
    /// <summary>
    /// Moves the hand up into the beam and holds it there for 0.3 seconds.
    /// </summary>
    private const string HandIntoBeam = "RightHand 0.8,4 0.8,5.6 wait 0.3";

    [Theory]
    [InlineData(HandIntoBeam, Bonus.None, Game.States.Lose)]
    [InlineData("RightHand 0.8,4 0.8,6.4", Bonus.None, Game.States.Lose)] // straight through, without stopping
    [InlineData(HandIntoBeam, Bonus.IronSkin, Game.States.Playing)]
    [InlineData(HandIntoBeam, Bonus.WeaponHands, Game.States.Lose)]
    [InlineData("LeftHand -1,2.8 -1.85,3.3;" + HandIntoBeam, Bonus.None, Game.States.Playing)] // the button tames it
    public void A_killer_beam_kills_unless_it_is_tamed_or_the_skin_is_iron(
        string steps,
        Bonus bonus,
        Game.States outcome
    )
    {
        using var run = GameRun.Playing("red-light", switchesOn: true);
        run.Arm(bonus);
        run.Run(1);

        Assert.Equal(outcome, Outcome(run, steps));
    }

    [Fact]
    public void No_body_creeps_up_the_wall_behind_a_killer_s_muzzle()
    {
        using var run = GameRun.Playing("red-light", switchesOn: true);

        // Every limb keeps to the wall past the live beam, where the beam has not yet begun. A limb that the way
        // stops cannot be picked up again.
        var climb = """
            RightFoot 1.85,2.6; RightHand 1.85,4; LeftHand -0.6,2.2 -0.6,4.4 -1.85,4.6 -1.85,7.2
            LeftFoot -0.6,0.5 -0.6,2 -1.85,2; RightHand 1,3 -0.6,4.4 -1.85,4.6; RightFoot 1,2 -0.6,2.2 -1.85,2.3
            RightHand -1.85,7.8; LeftFoot -0.6,2 -0.6,4.4 -1.85,4.6 -1.85,6.4
            RightFoot -0.6,2.2 -0.6,4.4 -1.85,4.6 -1.85,6.6; wait 2
            """;
        // The climb may break off at a limb that cannot be picked up, and that is no failure. What
        // counts is that the body lives and that its head has stayed below the laser.
        Record.Exception(() => run.Perform(climb));

        Assert.Equal(Game.States.Playing, run.State);
        Assert.True(run.Body.head.Node.Position.Y < run["KillerLaser"].Position.Y);
    }

    [Fact]
    public void A_limb_over_the_muzzle_is_hit_although_the_beam_starts_inside_it()
    {
        using var run = GameRun.Playing("first-steps");
        var hand = run.Body.Limbs[0].Node.Position;

        // The muzzle stands 0.55 ahead of the laser: here on the left hand, shooting up along the wall that it holds.
        run.Put("KillerLaser", hand.X, hand.Y - 0.55f, turn: 90);
        // No limb is moved, so the loss can only come from the beam.
        run.Run(2);

        Assert.Equal(Game.States.Lose, run.State);
    }

    /// <summary>
    /// Both scripts bring the right hand to (-1, 6). The first has fetched the shield on its way
    /// and even crosses to x = 1.8 unharmed; the second comes without it and loses.
    /// </summary>
    [Theory]
    [InlineData("RightHand 0.4,2.8 @Shield 0.2,4.6 -1,6 wait 0.3 1.8,6 wait 0.3", Game.States.Playing)]
    [InlineData("LeftHand -2.85,5; RightHand -1,3 -1,6 wait 0.3", Game.States.Lose)]
    public void Only_the_shield_can_be_pushed_into_a_killer_beam(string steps, Game.States outcome)
    {
        using var run = GameRun.Playing("behind-the-shield", switchesOn: true);
        run.Run(1);

        Assert.Equal(outcome, Outcome(run, steps));
    }

    [Fact]
    public void The_beam_follows_its_mirrors_and_goes_out_when_it_is_switched_off()
    {
        using var run = GameRun.Playing("first-light");
        var laser = run["Laser"].Require<Laser>();
        laser.Activate();
        run.Run(0.8f);

        // The ends are found among the children of the trash node, in the order of the beam's
        // path. Inactive ones are left out.
        var ends = run.Game.trash.Children.Where(node => node is { Name: "BeamEnd", IsActive: true });
        // The beam turns at three corners: up to y = 4, left to x = -3.1, then up again to 6.5.
        Assert.Equal(
            [(-1.2, 0.6), (-1.2, 4), (-3.1, 4), (-3.1, 6.5)],
            ends.Select(end => (Math.Round(end.Position.X, 1), Math.Round(end.Position.Y, 1)))
        );

        laser.Deactivate();
        run.Run(1);
        // The second search is made only if the first finds nothing, so this passes only when both
        // are gone.
        Assert.Null(run.Find("Beam") ?? run.Find("BeamEnd"));
    }

    [Fact]
    public void A_charge_pad_keeps_its_charge_between_two_touches()
    {
        using var run = GameRun.Playing("first-light", switchesOn: true);
        var pad = run["ChargePad"].Require<ActivableLaser>();

        // A touch of 0.9 seconds lights three charges but does not set off the pad. The later
        // touch is shorter, 0.6 seconds, and can only succeed if those charges have outlasted the
        // two seconds between.
        run.Perform("LeftHand @ChargePad wait 0.9 0.55,2; wait 2");
        Assert.Equal(3, pad.charges.Count(light => light.Material.Color == pad.colorActive));
        Assert.False(pad._isActivated);

        run.Perform("LeftHand @ChargePad wait 0.6 0.55,2");
        Assert.True(pad._isActivated);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(144, true)]
    [InlineData(60, false)]
    public void A_bolt_glances_off_one_wall_and_is_spent_on_the_next(int rate, bool byItself)
    {
        // The frame rate varies because a fast bolt could behave differently at a wall when its
        // steps are longer or shorter.
        using var run = GameRun.Playing("first-light", framesPerSecond: rate);
        run.AddWall(new Vector2(4, FiringRange.Height), new Vector2(0.3f, 9));
        run.AddWall(new Vector2(-6, FiringRange.Height), new Vector2(0.3f, 9));
        var bolt = run.PutAloft("Bolt");
        if (byItself)
            bolt.Require<LaserProjectile>().Shoot(Vector3.UnitX);
        else
            bolt.Require<RigidBody>().Velocity = new Vector3(24, 0, 0);

        // The way is 4 to the right and 10 back, which at a speed of 24 takes about 0.6 of the
        // second allowed.
        Assert.True(run.RunUntil(() => !bolt.IsAlive, seconds: 1));
        // The bolt must have ended at the left wall; one spent on the first wall would be near x =
        // 4.
        Assert.InRange(bolt.Position.X, -6, -3.5f);
    }

    private static Game.States Outcome(GameRun run, string steps)
    {
        try
        {
            run.Perform(steps);
        }
        catch (PlayException) when (run.State == Game.States.Lose) { }
        return run.State;
    }
}
