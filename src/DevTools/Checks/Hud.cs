using Limber.Core;
using Limber.Meta;

namespace Limber.DevTools;

/// <summary>
/// The rectangles, in pixels, of what the game's menus draw over the play in each window: its buttons, the level's
/// title and its dots, and where a jigsaw piece may turn up the count of pieces, each named for itself.
/// </summary>
public sealed record Hud(Dictionary<Vector2, List<Hud.Widget>> Widgets)
{
    /// <summary>The skip button grows in after this many seconds of play, and then pulses.</summary>
    private const float SkipGrownIn = 5.3f;

    /// <summary>One pulse of the skip button, to take it at its largest.</summary>
    private const float PulseTime = 0.6f;

    /// <summary>The narrowest window that a phone has, the one that the game opens, a tablet's and a desktop's.</summary>
    public static readonly Vector2[] Windows = [new(444, 960), new(540, 960), new(768, 1024), new(1280, 720)];

    /// <summary>
    /// Measured in a run of its own, in which play starts as soon as it would and the player then waits until
    /// everything is shown: what a player needs must be clear of the buttons however slowly they play.
    /// </summary>
    public static Hud Of(string map)
    {
        using var run = GameRun.Playing(map);

        // The count of jigsaw pieces may come up at any moment of a level that can hold a piece.
        if (run.Find(nameof(PuzzleSpawner)) is not null)
        {
            run.Game.menuGame.bPuzzleInfo.SetActive(false);
            run.Game.menuGame.bPuzzleInfo.SetActive(true);
        }
        run.Run(SkipGrownIn);
        return new Hud(Windows.ToDictionary(window => window, window => WidgetsAt(run, window)));
    }

    private static List<Widget> WidgetsAt(GameRun run, Vector2 window)
    {
        run.World.ScreenSize = window;
        var widgets = new Dictionary<Node, Widget>();
        for (var time = 0f; time < PulseTime; time += 1 / run.FramesPerSecond)
        {
            run.Step();
            var shown = run.World.Ui.Shown.Where(rect =>
                rect.Node.Get<Graphic>() is { Enabled: true }
                && rect.Node.GetInParents<Canvas>() is not { InWorld: true }
            );
            foreach (var rect in shown)
            {
                var box = rect.Bounds.Transform(rect.ToScreen);
                if (box.IsEmpty)
                    continue;
                widgets[rect.Node] = widgets.TryGetValue(rect.Node, out var seen)
                    ? seen with
                    {
                        Box = UiBox.Between(
                            Vector2.Min(seen.Box.Min, box.Min),
                            Vector2.Max(seen.Box.Max, box.Max)
                        ),
                    }
                    : new Widget(NameOf(rect.Node), box);
            }
        }
        return [.. widgets.Values];
    }

    /// <summary>A button by its own name, rather than its icon's or its label's.</summary>
    private static string NameOf(Node node) =>
        node.Get<Control>() is null && node.Parent?.Get<Control>() is not null ? node.Parent.Name : node.Name;

    public sealed record Widget(string Name, UiBox Box);
}
