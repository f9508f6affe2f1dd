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
}
