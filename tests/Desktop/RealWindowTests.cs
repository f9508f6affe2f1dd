namespace Limber.Tests;

public class RealWindowTests
{
    private const string Scene = "scenes/Game.yaml";

    [Fact]
    public void The_game_runs_without_a_sound_device_and_quits_cleanly_on_SIGTERM()
    {
        using var game = new RealGame();
        game.AwaitWindow();

        game.Signal("TERM");

        Assert.Equal(0, game.AwaitExit().Code);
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

    [Fact]
    public void Broken_content_is_named_in_one_line()
    {
        using var game = new RealGame([(Scene, "children:\n  - { name: Thing, Nonsense: {} }")]);

        var (code, complaints) = game.AwaitExit();

        Assert.Equal(1, code);
        Assert.StartsWith($"limber: {Scene}:2: ", Assert.Single(complaints));
    }
}
