using Limber.DevTools;

namespace Limber.Tests;

/// <summary>The empty sky far above a map, in which things can be tried with the real game running.</summary>
internal static class FiringRange
{
    public const float Height = 200;

    public static Node PutAloft(this GameRun run, string template, float x = 0) =>
        run.Put(template, x, Height);

    public static int CountOf(this GameRun run, string name) =>
        run.World.Scenes.Roots.SelectMany(root => root.Tree()).Count(node => node.Name == name);
}
