/*
 * Presses buttons on several menus and counts the click sounds, which must come to one for each
 * press.
 */
using Limber.DevTools;
using Limber.Services;

namespace Limber.Tests;

public class ClickSoundTests
{
    [Theory]
    [InlineData("Settings", "Rows/Language", "Close")]
    [InlineData("Skins", "Back")]
    [InlineData("Levels", "Close")] // its handler clicks too
    public void Each_press_clicks_once(params string[] buttons)
    {
        using var run = new GameRun();
        // Created before the first press, so that no click goes uncounted.
        var heard = new SoundRecorder(run.World);
        foreach (var button in buttons)
        {
            run.Press(button);
            run.Run(0.5f);
        }
        Assert.Equal(buttons.Length, heard.Names.Count(name => name == Sounds.Click));
    }
}
