using System.Globalization;
using Limber.Core;
using Limber.Gameplay;
using Limber.Meta;

namespace Limber.DevTools;

/// <summary>
/// Nothing that a player needs lies under the top of the screen during play: the level's title, its dots, the
/// buttons in the corners and, where a jigsaw piece may turn up, the count of pieces, as the real widgets lie in each
/// of <see cref="Windows"/>.
/// </summary>
/// <remarks>
/// The bar is what the game's own menus show in the upper half of the screen once play has begun, measured in
/// pixels in each window, and the things below are seen through the game's camera as it was at each moment.
/// Each map's solution is played with the switches off and on. A scrolling view takes two kinds of height:
/// <list type="bullet">
/// <item>the one that it has at each frame of the play, and</item>
/// <item>between drags, the one that it comes to rest at if the player waits with the body hanging where it is,
/// which is that of the weighted middle of the limbs that it follows.</item>
/// </list>
/// At each of these, what counts is what the player is using: every hold that a limb is on or is being dragged
/// to, as far as the limb covers it, and the ring. On a view that stands still the ring counts all the time; on
/// a scrolling one once the head is within a rope's length of it, since before that it goes by under the bar as
/// the view rises, as everything does.
/// </remarks>
public static class TopBarCheck
{
    /// <summary>The narrowest window that a phone has, the one that the game opens, a tablet's and a desktop's.</summary>
    public static readonly Vector2[] Windows = [new(444, 960), new(540, 960), new(768, 1024), new(1280, 720)];

    public static void Run(IEnumerable<string> maps, int seed, Tally tally)
    {
        foreach (var map in maps)
            tally.Count(Faults(map, seed).Take(1));
    }

    public static IEnumerable<string> Faults(string map, int seed)
    {
        var bar = BarOf(map);
        foreach (var switchesOn in (bool[])[false, true])
        {
            using var run = GameRun.Playing(map, switchesOn, seed);
            foreach (var fault in Faults(run, Solution.For(map), bar, seed))
                yield return $"{map} (switches {(switchesOn ? "on" : "off")}): {fault}";
        }
    }

    /// <summary>
    /// The rectangles, in pixels, of what the game's menus show in the upper half of each window once play has
    /// begun on a map. It is measured in a run of its own, so that the play starts as soon as it would.
    /// </summary>
    public static Bar BarOf(string map)
    {
        using var run = GameRun.Playing(map);
        return new Bar(Windows.ToDictionary(window => window, window => WidgetsAt(run, window)));
    }

    /// <summary>What lies under the bar, or else why the play did not get to the end.</summary>
    /// <param name="run">Play has just begun in it.</param>
    /// <param name="seed">Decides the slips of the hand.</param>
    public static IEnumerable<string> Faults(GameRun run, Solution solution, Bar bar, int seed = 1)
    {
        var views = new List<View>();
        run.FrameEnded += () => views.AddRange(Look(run));
        string? failure = null;
        try
        {
            new SolutionPlayer(run, seed).Win(solution);
        }
        catch (PlayException trouble)
        {
            failure = $"the solution fails, so the rest of it goes unseen: {trouble.Message}";
        }

        var camera = Camera.Main!;
        foreach (var window in Windows)
        {
            run.World.ScreenSize = window;
            foreach (var (eye, thing) in views)
            {
                var seen = Project(camera, thing, eye - camera.Node.Position);
                if (
                    bar.Widgets[window].FirstOrDefault(widget => widget.Box.Overlaps(seen)) is
                    { Name: { } widget }
                )
                {
                    yield return string.Create(
                        CultureInfo.InvariantCulture,
                        $"{thing.Name} at {thing.Centre.X:F1},{thing.Centre.Y:F1} lies under {widget} in a window of {window.X}x{window.Y}, with the view centred at y = {eye.Y:F1}"
                    );
                    yield break;
                }
            }
        }
        if (failure is not null)
            yield return failure;
    }

    private static List<(string Name, UiBox Box)> WidgetsAt(GameRun run, Vector2 window)
    {
        // The count of jigsaw pieces may come up at any moment of a level that can hold a piece.
        if (run.Find(nameof(PuzzleSpawner)) is not null)
        {
            run.Game.menuGame.bPuzzleInfo.SetActive(false);
            run.Game.menuGame.bPuzzleInfo.SetActive(true);
        }

        // The menus grow in as play begins.
        run.World.ScreenSize = window;
        run.Run(1);
        return
        [
            .. run
                .World.Ui.Shown.Where(rect => rect.Node.Get<Graphic>() is { Enabled: true })
                .Select(rect => (WidgetName(rect.Node), rect.Bounds.Transform(rect.ToScreen)))
                .Where(widget => !widget.Item2.IsEmpty && widget.Item2.Min.Y > window.Y / 2),
        ];
    }

    /// <summary>A button by its own name, rather than its icon's.</summary>
    private static string WidgetName(Node node) =>
        node.Get<Control>() is null && node.Parent?.Get<Control>() is not null ? node.Parent.Name : node.Name;

    private static IEnumerable<View> Look(GameRun run)
    {
        if (run.State != Game.States.Playing)
            return [];
        var (body, map) = (run.Body, run.Game.map!);
        var things = body
            .Limbs.Where(limb => limb.isSnapped || limb.isMoving)
            .Select(limb => new Thing(
                $"the hold of {limb.Node.Name}",
                limb.Node.Position,
                limb.Node.WorldScale.XY() / 2
            ))
            .ToList();
        foreach (var goal in run.World.All<FinishingLine>())
        {
            var isFar =
                map.isScrolling
                && Vector3.Distance(body.head.Node.Position, goal.Node.Position) > body.ropeLengthTorn;
            if (
                !isFar
                && goal.Node.GetChildObjectByName("Ring")?.Get<MeshRenderer>() is { Mesh: { } mesh } ring
            )
            {
                var (min, max) = mesh.Bounds;
                things.Add(
                    new Thing("the ring", ring.Node.Position, ((max - min) * ring.Node.WorldScale).XY() / 2)
                );
            }
        }

        var eye = Camera.Main!.Node.Position;
        var views = things.Select(thing => new View(eye, thing));
        var follow = QVBehaviour.cam.cameraScrolling;
        if (!map.isScrolling || !follow.IsRunning || body.IsMoving())
            return views;

        // The camera comes to rest at its follow object's height, less the map's offset.
        var rest = eye with
        {
            Y = RestingHeight(follow) - map.yOffset,
        };
        return views.Concat(things.Select(thing => new View(rest, thing)));
    }

    /// <summary>Where the follow object comes to rest if its sources stay where they are.</summary>
    private static float RestingHeight(PositionConstraint follow)
    {
        var (sum, weight) = (0f, 0f);
        foreach (var source in follow.Sources)
        {
            if (source.Node is { IsAlive: true } node)
                (sum, weight) = (
                    sum + (source.Stand ?? node.Position).Y * source.Weight,
                    weight + source.Weight
                );
        }
        return weight > 0 ? sum / weight + follow.Offset.Y : follow.Node.Position.Y;
    }

    /// <summary>The pixels that a thing covers, seen with the camera moved by <paramref name="shift"/>.</summary>
    private static UiBox Project(Camera camera, Thing thing, Vector3 shift)
    {
        var corner = new Vector3(thing.Half, 0);
        var (a, b) = (
            camera.WorldToScreen(thing.Centre - shift - corner),
            camera.WorldToScreen(thing.Centre - shift + corner)
        );
        return UiBox.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public sealed record Bar(Dictionary<Vector2, List<(string Name, UiBox Box)>> Widgets);

    private sealed record Thing(string Name, Vector3 Centre, Vector2 Half);

    private sealed record View(Vector3 Eye, Thing Thing);
}
