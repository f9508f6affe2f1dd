using Limber.DevTools;

namespace Limber.Tests;

/// <summary>The empty sky far above a map, in which things can be tried with the real game running.</summary>
internal static class FiringRange
{
    public const float Height = 200;

    public static Node Put(this GameRun run, string template, float x = 0, float y = 0, float turn = 0) =>
        GameRun
            .Content.Load<Node>(template)
            .Spawn(new Vector3(x, Height + y, 0), Angles.AboutZ(turn), run.Game.map!.Node);

    public static int CountOf(this GameRun run, string name) =>
        run.World.Scenes.Roots.SelectMany(root => root.Tree()).Count(node => node.Name == name);
}
