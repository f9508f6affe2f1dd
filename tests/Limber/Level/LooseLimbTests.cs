using Limber.DevTools;
using Limber.Gameplay;

namespace Limber.Tests;

public class LooseLimbTests
{
    /// <summary>The top bar of the unscrolled view reaches down to y = 12.3, and the view is 17.8 high.</summary>
    private const float BarShare = (14.9f - 12.3f) / 17.8f;

    public static TheoryData<string> ScrollingMaps =>
        [.. SolveCommand.AllMaps().Where(map => GameRun.Content.Load<Node>(map).Get<Map>()!.isScrolling)];

    // A person lets go too soon, halfway to the next hold: at a quarter, half and three quarters of the way up.
    [Theory]
    [MemberData(nameof(ScrollingMaps))]
    public void A_limb_let_go_in_the_air_stays_in_sight_and_can_be_picked_up_again(string map)
    {
        var solution = Solution.For(map);
        var drags = solution
            .Steps.Index()
            .Where(step => step.Item.Limb is not null)
            .Select(step => step.Index)
            .ToList();
        foreach (
            var next in (int[])[drags[drags.Count / 4], drags[drags.Count / 2], drags[drags.Count * 3 / 4]]
        )
        {
            using var run = GameRun.Playing(map);
            new SolutionPlayer(run).Play(solution with { Steps = [.. solution.Steps.Take(next)] });
            var limb = run.Body.Limbs.First(limb => limb.Node.Name == solution.Steps[next].Limb);
            var (from, head) = (limb.Node.Position.XY(), run.Body.head.Node.Position.XY());

            run.PickUp(limb);
            run.MoveTo(() => Vector2.Lerp(from, head, 0.7f));
            run.LetGo();
            run.Run(2.5f);

            var where =
                $"{limb.Node.Name} let go before line {solution.Steps[next].Line}, at {limb.Node.Position.XY()}";
            // Near the ring, the swing of a limb let go may carry the head into it.
            if (run.State == Game.States.Win)
                continue;
            Assert.True(run.State == Game.States.Playing, $"{where}: {run.State}");
            Assert.True(IsInSight(run, limb.Node.Position), $"{where}: out of sight");
            run.PickUp(limb);
        }
    }

    // Pixels count from the lower left.
    private static bool IsInSight(GameRun run, Vector3 point)
    {
        var camera = Camera.Main!;
        var pixel = camera.WorldToScreen(point);
        var screen = run.World.ScreenSize;
        var viewHeight = camera.ViewSize.Y * camera.PixelsPerUnit;
        var underBar = (screen.Y + viewHeight) / 2 - viewHeight * BarShare;
        return pixel.X >= 0 && pixel.X <= screen.X && pixel.Y >= 0 && pixel.Y <= underBar;
    }
}
