/*
 * Starts the real game and checks what only a real window and process can show: clicks, resizing,
 * drags beyond the edge, signals, exit codes and standard error. Most scenes are small ones
 * written over the game's own, with plain colours that RealGame can wait for. Positions count from
 * the upper left corner of a window that starts at 540 by 960.
 */
namespace Limber.Tests;

public class RealWindowTests
{
    private const string Scene = "scenes/Game.yaml";

    private const string Dark = "#000000";
    private const string Lit = "#00ff00";

    /// <summary>A switch in the lower left corner, and the lamp it works in the upper right.</summary>
    private const string SwitchAndLamp = $$"""
        children:
          - { name: Camera, Camera: { clearColor: "{{Dark}}" } }
          - name: Screen
            Canvas: {}
            children:
              - { UiRect: { anchor: BottomLeft, pivot: 0, size: 100 }, Image: {}, Toggle: { mark: $lamp } }
              - { id: lamp, UiRect: { anchor: TopRight, pivot: 1, size: 100 }, Image: { color: "{{Lit}}" } }
        """;

    /// <summary>A list with a lamp 50 pixels below the lower edge of the window.</summary>
    private const string LampBelowTheFold = $$"""
        children:
          - name: Screen
            Canvas: {}
            children:
              - ScrollView: { content: $list }
                children:
                  - id: list
                    UiRect: { size: [540, 1500] }
                    children:
                      - { UiRect: { anchor: Bottom, pivot: [0.5, 0], size: 490 }, Image: { color: "{{Lit}}" } }
        """;

    [Fact]
    public void A_plain_click_works_a_control_before_and_after_a_resize()
    {
        using var game = new RealGame([(Scene, SwitchAndLamp)]);

        // The middle of the switch, which covers the lowest 100 of 960 pixels; the lamp's middle
        // is 50 pixels from the top and right edges.
        game.Click(50, 910);
        game.AwaitColor(490, 50, Lit);

        game.Resize(800, 600);
        // Seeing the lamp at its new place, 800 - 50, shows that the new layout is in force before
        // the next click relies on it.
        game.AwaitColor(750, 50, Lit);
        game.Click(50, 550);
        game.AwaitColor(750, 50, Dark);
    }

    [Fact]
    public void The_window_keeps_the_smallest_size_at_which_its_text_reads_however_it_is_squeezed()
    {
        using var game = new RealGame();

        // Each side has its own minimum: 800 by 500 keeps its width and only grows to 640 in
        // height.
        foreach (var (squeezed, kept) in new[] { ((150, 200), (360, 640)), ((800, 500), (800, 640)) })
        {
            game.Resize(squeezed.Item1, squeezed.Item2);
            game.Await(() => game.Size == kept, $"a window of {kept}");
        }
    }

    [Fact]
    public void A_drag_goes_on_outside_the_window()
    {
        using var game = new RealGame([(Scene, LampBelowTheFold)]);

        // The lamp begins at 1010, 50 pixels below the window. The whole drag is 85 pixels long
        // and can lift it to 925, which lights row 955; a drag that ended at the window's edge
        // would move it by 20 at most, to 990.
        game.Press(270, 20);
        game.Move(270, 2);
        game.Move(270, -65);

        game.AwaitColor(270, 955, Lit);
    }

    [Fact]
    public void The_game_runs_without_a_sound_device_and_quits_cleanly_on_SIGTERM()
    {
        using var game = new RealGame();
        // The signal waits for the window, so that it meets a running game and not one that is
        // still starting.
        game.AwaitWindow();

        game.Signal("TERM");

        var (code, complaints) = game.AwaitExit();
        Assert.Equal(0, code);
        Assert.Empty(complaints);
        Assert.Contains("Playing without sound", game.Log);
        Assert.Contains("Limber has quit.", game.Log);
        Assert.DoesNotContain(" Error ", game.Log);
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line()
    {
        using var game = new RealGame(hasDisplay: false);

        var (code, complaints) = game.AwaitExit();

        Assert.Equal(1, code);
        Assert.StartsWith("limber: There is no display", Assert.Single(complaints));
    }

    /// <summary>
    /// The first two texts go wrong on their second line, hence ":2:". The sound has no lines to
    /// name, so only the path and a colon are expected.
    /// </summary>
    [Theory]
    [InlineData(Scene, "children:\n  - { name: Thing, Nonsense: {} }", ":2: unknown component")]
    [InlineData("resources/Skins/Skin3.yaml", "Skin:\n  nonsense: 1", ":2: unknown Skin field")]
    [InlineData("resources/Sounds/Effects/Boop.wav", "RIFF", ": ")]
    public void Broken_content_is_named_in_one_line_and_on_a_screen_that_Escape_closes(
        string path,
        string text,
        string after
    )
    {
        using var game = new RealGame([(path, text)]);

        // The indigo of the screen that says what is wrong, above its card.
        game.AwaitColor(270, 100, "#474a94");
        game.Key("Escape");
        var (code, complaints) = game.AwaitExit();

        Assert.Equal(1, code);
        Assert.StartsWith($"limber: {path}{after}", Assert.Single(complaints));
    }
}
