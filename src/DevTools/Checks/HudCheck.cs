using System.Globalization;
using Limber.Core;

namespace Limber.DevTools;

/// <summary>
/// Nothing that a player needs lies under what the game draws over the play: the level's title, its dots and the
/// buttons in the corners, as the real widgets lie in each of <see cref="Hud.Windows"/>.
/// </summary>
/// <remarks>
/// Each map's solution is played with the switches off and on, and what it needs (<see cref="Sightings"/>) is seen
/// through the game's camera as it was at each moment.
/// </remarks>
public static class HudCheck
{
    public static void Run(IEnumerable<string> maps, int seed, Tally tally)
    {
        foreach (var map in maps)
            tally.Count(FaultsOf(map, seed));
    }

    /// <summary>A map that does not read, or whose play goes wrong, has that fault, and the next is looked at all the same.</summary>
    private static string[] FaultsOf(string map, int seed)
    {
        try
        {
            // Named as the file check names it, which prints it once for both.
            GameRun.Content.Load<Node>(map);
            return [.. Faults(map, seed).DistinctBy(WherePutAside)];
        }
        catch (ContentException broken)
        {
            return [broken.Message];
        }
        catch (Exception failure) when (failure is PlayException or InvalidOperationException)
        {
            return [$"{map}: {failure.Message}"];
        }
    }

    /// <summary>A fault told without where and with which switches, so that one thing under one widget is said once.</summary>
    private static string WherePutAside(string fault) =>
        System.Text.RegularExpressions.Regex.Replace(
            fault,
            @"at -?[0-9.]+,-?[0-9.]+|y = -?[0-9.]+|\(switches \w+\)",
            ""
        );

    public static IEnumerable<string> Faults(string map, int seed)
    {
        var hud = Hud.Of(map);
        foreach (var switchesOn in (bool[])[false, true])
        {
            using var run = GameRun.Playing(map, switchesOn, seed);
            foreach (var fault in Faults(run, Solution.For(map), hud, seed))
                yield return $"{map} (switches {(switchesOn ? "on" : "off")}): {fault}";
        }
    }

    /// <summary>What lies under the widgets, or else why the play did not get to the end.</summary>
    /// <param name="run">Play has just begun in it.</param>
    /// <param name="seed">Decides the slips of the hand.</param>
    public static IEnumerable<string> Faults(GameRun run, Solution solution, Hud hud, int seed = 1)
    {
        var player = new SolutionPlayer(run, seed);
        List<Sightings.View> views;
        string? failure = null;
        using (var sightings = new Sightings(run, solution, player))
        {
            try
            {
                player.Win(solution);
            }
            catch (PlayException trouble)
            {
                failure = $"the solution fails, so the rest of it goes unseen: {trouble.Message}";
            }
            views = sightings.Needed;
        }

        var camera = Camera.Main!;
        foreach (var window in Hud.Windows)
        {
            run.World.ScreenSize = window;
            foreach (var (eye, thing) in views)
            {
                var seen = Project(camera, thing, eye - camera.Node.Position);
                if (hud.Widgets[window].FirstOrDefault(widget => widget.Box.Overlaps(seen)) is { } widget)
                {
                    yield return string.Create(
                        CultureInfo.InvariantCulture,
                        $"{thing} lies under {widget.Name} in a window of {window.X}x{window.Y}, with the view centred at y = {eye.Y:F1}"
                    );
                }
            }
        }
        if (failure is not null)
            yield return failure;
    }

    /// <summary>The pixels that a thing covers, seen with the camera moved by <paramref name="shift"/>.</summary>
    private static UiBox Project(Camera camera, Sightings.Thing thing, Vector3 shift)
    {
        var corner = new Vector3(thing.Half, 0);
        var (a, b) = (
            camera.WorldToScreen(thing.Centre - shift - corner),
            camera.WorldToScreen(thing.Centre - shift + corner)
        );
        return UiBox.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
