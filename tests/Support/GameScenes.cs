using Limber.Core;
using Limber.DevTools;
using Limber.Gameplay;
using static Limber.Meta.BonusManager;

namespace Limber.Tests;

/// <summary>Things that tests of the whole game often need to have happened.</summary>
public static class GameScenes
{
    public static void Solve(this GameRun run) =>
        new SolutionPlayer(run).Win(Solution.For(run.Game.map!.Node.Name));

    /// <summary>Adds a copy of a template to the map that is being played.</summary>
    public static Node Put(this GameRun run, string template, float x, float y, float turn = 0) =>
        GameRun
            .Content.Load<Node>(template)
            .Spawn(new Vector3(x, y, 0), Angles.AboutZ(turn), run.Game.map!.Node);

    /// <summary>Gives the body iron skin or weapon hands on the spot, or takes both away.</summary>
    public static void Arm(this GameRun run, Bonus bonus)
    {
        var held = QVBehaviour.player.bonusBehaviour;
        (held.ironSkin, held.weaponHands) = (bonus == Bonus.IronSkin, bonus == Bonus.WeaponHands);
    }

    /// <summary>Adds a wall to the map that is being played.</summary>
    public static Node AddWall(this GameRun run, Vector2 at, Vector2 size, float turn = 0)
    {
        var wall = run.Put("room/Wall", at.X, at.Y, turn);
        (wall.LocalScale, wall.Tag) = (size.WithZ(1), Tags.Wall);
        return wall;
    }
}
