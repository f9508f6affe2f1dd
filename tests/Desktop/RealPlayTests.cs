namespace Limber.Tests;

public class RealPlayTests
{
    [Fact]
    public void The_first_level_is_won_with_the_mouse_and_the_save_says_so()
    {
        using var game = new RealGame();
        WinTheFirstLevel(game);
    }

    [OnWindowsBuild]
    public void The_windows_build_wins_the_first_level_under_wine_and_saves_in_local_app_data()
    {
        using var game = RealGame.UnderWine(Wine.Build!);
        WinTheFirstLevel(game);
    }

    private static void WinTheFirstLevel(RealGame game)
    {
        ClickUntilGone(game, PlayButton);
        ClickUntilGone(game, TutorialButton);
        foreach (var (x, from, to) in Climb)
            game.Drag(PixelOf(x, from), PixelOf(x, to));

        game.Await(() => game.DataFile("prefs.json").Contains("\"LEVEL1\": 2"), "level 2 in the save");
    }

    /// <summary>Runs only where a Windows build is named, as <c>scripts/try-windows</c> does.</summary>
    private sealed class OnWindowsBuildAttribute : FactAttribute
    {
        public OnWindowsBuildAttribute()
        {
            if (Wine.Build is null)
                Skip = "No Windows build is named in LIMBER_WINDOWS_BUILD.";
        }
    }

    private static (int X, int Y) PlayButton => (170, 785);
    private static (int X, int Y) TutorialButton => (170, 831);

    /// <summary>Up each wall of the shaft: the hands, the feet, the hands and the feet again.</summary>
    private static IEnumerable<(float X, float From, float To)> Climb =>
        from step in new[] { (4.3f, 5.9f), (2.1f, 4.3f), (5.9f, 7.9f), (4.3f, 6.6f) }
        from x in new[] { -1.9f, 1.9f }
        select (x, step.Item1, step.Item2);

    /// <summary>Waits for a green button, clicks it, and waits for it to go.</summary>
    private static void ClickUntilGone(RealGame game, (int X, int Y) button)
    {
        const string Green = "#35c759";
        game.AwaitColor(button.X, button.Y, Green);
        game.Click(button.X, button.Y);

        // A button lights up under the pointer, so the pointer must not stay where the next one appears.
        game.Move(5, 5);
        game.Await(() => game.ColorAt(button.X, button.Y) != Green, "the button to go");
    }

    private static (int X, int Y) PixelOf(float x, float y)
    {
        const float PixelsPerUnit = 960 / 17.8f;
        return ((int)(270 + x * PixelsPerUnit), (int)(480 - (y - 6) * PixelsPerUnit));
    }
}
