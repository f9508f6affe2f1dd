using Limber.DevTools;

namespace Limber.Tests;

public class WatchTests
{
    [Theory]
    [InlineData(0.8f, 4.3f, false)] // over the post
    [InlineData(1.2f, 3.2f, true)] // through it
    public void A_body_is_followed_from_step_to_step_in_a_long_frame(float x, float y, bool wentThrough)
    {
        // A post in the shaft, just to the right of the head.
        using var run = GameRun.Playing("first-steps");
        var post = run.AddWall(at: new(0.8f, 3.2f), size: new(0.2f, 0.6f));
        post.SetParent(run.Game.map!.Node.Find("Walls"));
        var head = run.Body.head.Node;
        var watch = new Watch(run);
        run.Run(0.5f);

        // In one frame of two steps it goes by the point, and on past the post.
        var way = new Queue<Vector3>([new(x, y, 0), new(1.4f, 3.2f, 0)]);
        run.World.StepStarting += () =>
        {
            if (way.TryDequeue(out var next))
                head.Position = next;
        };
        run.FramesPerSecond = 1 / 0.0599f;
        run.Step();

        Assert.Empty(way);
        Assert.InRange(head.Position.X, 1.3f, 1.5f);
        Assert.Equal(wentThrough, watch.Fault is not null);
    }

    [Theory]
    [InlineData(0.4f, 4.3f, null)]
    [InlineData(2.2f, 4.3f, "Key, carried by RightHand, is in a wall")] // half in the right side of the shaft
    [InlineData(0.4f, -2.4f, "Key left the level")] // under the floor of the room
    public void A_carried_thing_in_a_wall_or_out_of_the_level_is_told(float x, float y, string? fault)
    {
        using var run = GameRun.Playing("first-steps");
        var key = run.Put("Key", 1, 4.3f).Require<Level.GrabbableObject>();
        run.PickUp(run.Body.rightHand);
        run.MoveTo(() => new Vector2(1, 4.3f));
        Assert.Same(key, run.Body.rightHand._objectGrabbed);
        var watch = new Watch(run);
        run.Step();

        // As if nothing kept it out of walls: it is put there after the pin has placed it.
        key.Node.Require<PositionConstraint>().Enabled = false;
        key.Node.Position = new Vector3(x, y, 0);
        run.Step();

        Assert.StartsWith(fault ?? "", watch.Fault ?? "");
        Assert.Equal(fault is null, watch.Fault is null);
    }
}
