using Limber.DevTools;

namespace Limber.Tests;

public class LeftoversTests
{
    public static TheoryData<string> Maps => [.. SolveCommand.AllMaps()];

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_map_left_in_the_middle_of_its_action_leaves_nothing_behind(string map)
    {
        using var run = GameRun.Playing(map);
        var solution = Solution.For(map);
        var before = LeaveAndCount(run);

        foreach (var quarters in new[] { 1, 2, 3 })
        {
            run.Game.Reset();
            run.StartPlay();
            new SolutionPlayer(run).Play(
                solution with
                {
                    Steps = [.. solution.Steps.Take(solution.Steps.Count * quarters / 4)],
                }
            );
            Assert.Equal(before, LeaveAndCount(run));
        }
    }

    /// <summary>What there is in the world once the level has gone, and the menus have had time to finish moving.</summary>
    private static (int Objects, int Bodies, int Tweens, int Timers) LeaveAndCount(GameRun run)
    {
        run.Game.state = Gameplay.Game.States.Home;
        run.Game.DestroyCurrentMap();
        run.Body.Node.SetActive(false);
        run.Step();
        var world = run.World;

        // The services keep a source for every sound they have played.
        var objects = world.Scenes.Active.Roots.Sum(root => root.Tree().Count());
        var bodies = world.Physics.BodyCount;
        run.Run(8);
        return (objects, bodies, world.Tweens.Count, world.TimerCount);
    }
}
