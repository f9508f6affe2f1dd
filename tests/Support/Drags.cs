using Limber.DevTools;

namespace Limber.Tests;

public static class Drags
{
    /// <summary>Plays some drags and waits, written as in a solution.</summary>
    public static void Perform(this GameRun run, string steps) =>
        new SolutionPlayer(run).Play(Solution.Parse("", steps));
}
