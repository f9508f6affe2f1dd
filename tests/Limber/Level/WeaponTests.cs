/*
 * Drives simulated games to check projectiles, the gun, the bow, a dispenser, carried and dropped
 * weapons, and what a level leaves behind. Each test opens its own GameRun on a named map, moves
 * limbs by a script of points and waits or by direct calls, lets game time pass, and then inspects
 * the scene. Restart, ObjectsOf and LoadOf serve the last test, which compares the world before
 * and after a level is abandoned in mid action.
 */
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Level;

namespace Limber.Tests;

public class WeaponTests
{
    private const string Cock = " -3.3,4.5 wait 0.2 ";
    private const string Thrust = " -2.8,6.3 wait 0.1 ";

    [Theory]
    [InlineData("CannonBall", false)]
    [InlineData("CannonBall", true)]
    [InlineData("Bullet", false)]
    [InlineData("Bullet", true)]
    [InlineData("Bolt", false)]
    [InlineData("Arrow", false)]
    [InlineData("Arrow", true)]
    public void A_shot_at_full_speed_meets_every_trigger_and_stops_at_a_thin_wall(
        string template,
        bool slides
    )
    {
        using var run = GameRun.Playing("bullseye");
        // At 66 units a second a step of 1/60 s would carry a shot 1.1 units, over five times this
        // wall's 0.2 thickness, so comparing positions at the ends of steps could miss it. The
        // height of 40 keeps the wall across the line of fire while it slides by 8.
        var wall = run.AddWall(new Vector2(7, FiringRange.Height), new Vector2(0.2f, 40));
        if (slides)
            wall.TweenMoveY(FiringRange.Height + 8, 4).Ease(Ease.Linear);
        var spies = new List<ContactSpy>();
        // Eleven sensors, from 1.3 to 5.8, each only 0.05 wide, so a fast shot can easily have one
        // between two of its positions.
        for (var x = 1.3f; x < 6; x += 0.45f)
        {
            var sensor = Node.Create("Sensor", run.Game.trash);
            (sensor.Position, sensor.LocalScale) = (
                new Vector3(x, FiringRange.Height + 1.5f, 0),
                new(0.05f, 4, 1)
            );
            sensor.Add<BoxCollider>(box => box.IsTrigger = true);
            spies.Add(sensor.Add<ContactSpy>());
        }

        // Each start meets the wall at another point of a step.
        for (var start = -0.6f; start < 0.2f; start += 0.15f)
        {
            var shot = run.PutAloft(template, start);
            shot.Require<RigidBody>().Velocity = new Vector3(66, 0, 0);

            // False means the shot never passed the middle of the wall. Unhindered it would cover
            // nearly 20 units in these 0.3 s, so the time limit cannot hide a miss.
            Assert.False(run.RunUntil(() => shot.Position.X > 7, seconds: 0.3f));
            Assert.All(spies, spy => Assert.Contains($"touch {template}", spy.Heard));
            shot.DestroyNow();
            // Without this, touches heard from an earlier start would satisfy the check for the
            // next one.
            spies.ForEach(spy => spy.Heard.Clear());
        }
    }

    [Theory]
    [InlineData(Cock + Thrust, 1)]
    [InlineData(Cock + Thrust + "-3,5.6 wait 0.15" + Thrust, 1)] // not brought back far enough to arm
    [InlineData(Cock + Thrust + Cock + Thrust, 2)]
    [InlineData(Thrust, 0)]
    [InlineData(" -3.3,4.5" + Thrust, 1)] // through the arming spread without a pause
    public void The_gun_fires_once_for_each_arming(string moves, int shots)
    {
        using var run = GameRun.Playing("quick-draw", switchesOn: true);
        var bullets = new HashSet<Node>();
        // Bullets are gathered after every frame because one may be gone by the end. The set
        // counts a bullet once however many frames it is seen in.
        run.FrameEnded += () =>
            bullets.UnionWith(run.Game.trash.Children.Where(node => node.Name == "Bullet"));

        // Nothing separates the target from what follows, so each case has to begin with a space.
        run.Perform("RightHand -1.6,5.4 @Pistol" + moves);

        Assert.Equal(shots, bullets.Count);
    }

    [Fact]
    public void An_overdrawn_bow_looses_its_arrow_which_sticks_in_the_wall_and_is_replaced()
    {
        using var run = GameRun.Playing("bullseye");
        // Taken before the shot, because the same path leads to the replacement arrow afterwards.
        var arrow = run["Bow/Arrow"];

        run.PickUp(run.Body.rightHand);
        foreach (var point in (Vector2[])[new(-2.2f, 4), new(-1.4f, 4), new(-3.4f, 4)])
            run.MoveTo(() => point);
        run.Run(0.5f);
        Assert.Null(run.Find("Bow/Arrow"));
        run.Run(1);

        // The test never lets go, so an empty hand shows that drawing too far released the arrow
        // by itself.
        Assert.Null(run.Body.rightHand._objectGrabbed);
        Assert.True(arrow.Require<RigidBody>().IsKinematic);
        Assert.InRange(arrow.Position.X, 3, 3.3f);
        Assert.NotNull(run.Find("Bow/Arrow"));
    }

    [Fact]
    public void A_dispenser_gives_only_while_it_is_carried_and_until_it_is_empty()
    {
        using var run = GameRun.Playing("quick-draw");
        var dispenser = run.PutAloft("Dispenser").Require<GrabbableDispenser>();
        // A limit between whole numbers: two coins are still below 2.5 and three are above it, so
        // a third is expected and no fourth.
        dispenser.nbLimit = 2.5f;
        run.Run(0.5f);
        Assert.Equal(0, run.CountOf("Coin"));

        dispenser.Attach(run.Body.rightHand);
        run.Run(1.5f);
        Assert.Equal(2, run.CountOf("Coin"));
        run.Run(4);
        Assert.Equal(3, run.CountOf("Coin"));
    }

    [Theory]
    [InlineData("quick-draw", "Pistol", "-1.6,5.4 @Pistol -1.4,4.6", 0.8f)]
    [InlineData("the-right-tool", "Sword", "@Sword+0.1,0.3 -2.2,8", 5)]
    public void A_dropped_weapon_lands_where_it_can_be_taken_again(
        string map,
        string name,
        string drop,
        float floor
    )
    {
        using var run = GameRun.Playing(map, switchesOn: true);

        run.Perform($"RightHand {drop}; wait 3");
        // The weapon must come to rest no more than 1.8 above the given floor, where the next
        // script can fetch it.
        Assert.InRange(run[name].Position.Y, floor, floor + 1.8f);
        run.Perform($"RightHand @{name}+0,2 wait 0.2 @{name} wait 0.2 -4.05,6");

        // An empty hand yields null here, which fails the comparison instead of throwing.
        Assert.Equal(name, run.Body.rightHand._objectGrabbed?.Node.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // long arms replace the body
    public void A_carried_weapon_points_away_from_the_head(bool switchesOn)
    {
        using var run = GameRun.Playing("first-steps", switchesOn);
        var sword = run.Put("Sword", 0, 5);

        run.PickUp(run.Body.rightHand);
        run.MoveTo(() => new Vector2(0, 5.3f));
        run.MoveTo(() => new Vector2(-1.2f, 4.5f));
        run.Run(0.5f);

        // Compares the direction from head to sword with the sword's own up axis, allowing a
        // difference of 3.
        var away = (sword.Position - run.Body.head.Node.Position).XY();
        Assert.Equal(0, Angles.Between(Angles.Of(away), Angles.Of(sword.Up.XY())), 3f);
    }

    [Fact]
    public void The_sword_leaves_rock_whole()
    {
        using var run = GameRun.Playing("the-right-tool", switchesOn: true);

        run.Perform("RightHand @Sword+0.1,0.3 -2.2,9 -2.2,5.5 wait 0.5; wait 1");

        Assert.True(run["RockWall"].Require<BoxCollider>().Enabled);
    }

    [Theory]
    [InlineData("bullseye", "RightHand -2.2,4.8 @Nock -2.6,4")]
    [InlineData("quick-draw", "RightHand -1.6,5.4 @Pistol" + Cock + Thrust)]
    [InlineData("loose-cannon", "LeftHand -1.3,3.7 @CannonBall -1.3,4.1 1,4.4 1.9,4.6 fling")]
    [InlineData("open-fire", "RightHand -1.8,3.9 -0.9,4 wait 0.2")]
    [InlineData("red-light", "LeftHand -1,2.8 -1.85,3.3")]
    public void A_level_that_is_left_in_mid_action_leaves_nothing_behind(string map, string steps)
    {
        using var run = GameRun.Playing(map);
        // The baseline is taken after one restart, so that it has been through the same reload as
        // the state it is compared with.
        Restart(run);
        // ObjectsOf has to run first: it destroys the chance jigsaw piece, which could otherwise
        // be included in the counts of LoadOf. The checks below keep the same order.
        var (objects, load) = (ObjectsOf(run), LoadOf(run.World));

        run.Perform(steps);
        Restart(run);

        Assert.Equal(objects, ObjectsOf(run));
        Assert.Equal(load, LoadOf(run.World));
    }

    private static void Restart(GameRun run)
    {
        // The pauses let the reload and the start of play settle before anything is counted.
        run.Press("Reload");
        run.Run(0.5f);
        run.StartPlay();
        run.Run(1);
    }

    /// <summary>Less the jigsaw piece, which is there by chance, and the voices that sounds keep for next time.</summary>
    private static string[] ObjectsOf(GameRun run)
    {
        run.Find("PuzzleItem")?.DestroyNow();
        var objects = run.World.Scenes.Roots.SelectMany(root => root.Tree());
        // Sorting makes the order of the tree irrelevant, while repeated paths stay in, so one
        // extra copy of an object still shows.
        return [.. objects.Where(node => !node.Has<AudioSource>()).Select(node => node.Path).Order()];
    }

    private static (int Bodies, int Tweens, int Timers) LoadOf(World world) =>
        (world.Physics.BodyCount, world.Tweens.Count, world.TimerCount);
}
