/*
 * Shows the error screen in a host with an empty content library, so the screen cannot rely on any
 * content file, and checks its text, its only button and the keys that quit.
 */
namespace Limber.Tests;

public class BrokenContentScreenTests
{
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void The_screen_of_a_game_that_cannot_start_says_why_and_its_keys_quit(Key key)
    {
        using var host = new HeadlessHost(ContentLibrary.Empty(Boot.Types));
        const string Problem = "scenes/Game.yaml:3: unknown component 'Nonsense'";
        BrokenContentScreen.Show(host.World, Problem);
        host.Step();

        Assert.Contains(Problem, host.World.All<Label>().Select(label => label.Text));
        Assert.True(host.World.Ui.CanPress(host.World.All<Button>().Single().Node));
        host.Hit(key);
        Assert.True(host.World.IsQuitRequested);
    }
}
