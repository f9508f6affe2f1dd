using Limber.DevTools;
using Limber.Gameplay;

namespace Limber.Tests;

/// <summary>Things that tests of the whole game often need to have happened.</summary>
public static class GameScenes
{
    public static void Solve(this GameRun run) =>
        new SolutionPlayer(run).Win(Solution.For(run.Game.map!.Node.Name));

    /// <summary>Adds a copy of a template to the map that is being played.</summary>
    public static Node Put(this GameRun run, string template, float x, float y) =>
        GameRun
            .Content.Load<Node>(template)
            .Spawn(new Vector3(x, y, 0), Quaternion.Identity, run.Game.map!.Node);

    /// <summary>Adds a wall to the map that is being played.</summary>
    public static Node AddWall(this GameRun run, Vector2 at, Vector2 size, float turn = 0)
    {
        var wall = GameRun
            .Content.Load<Node>("room/Wall")
            .Spawn(at.WithZ(0), Angles.AboutZ(turn), run.Game.map!.Node);
        (wall.LocalScale, wall.Tag) = (size.WithZ(1), Tags.Wall);
        return wall;
    }
}
