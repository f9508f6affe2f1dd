/*
 * Parses command lines with LaunchOptions.Command, whose handler receives the finished options and
 * returns a number. One test follows good values to the handler, the other reads the errors of bad
 * ones without invoking it.
 */
using System.Drawing;
using Limber.Desktop;

namespace Limber.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Every_option_reaches_the_game()
    {
        LaunchOptions? options = null;
        var command = LaunchOptions.Command(given => (options = given).Seed);

        command.Parse("--data-dir saves --content mine --size 800x600 --seed -7 --markers").Invoke();

        // Folders are given relative and expected as full paths, resolved against the working
        // folder.
        var (saves, mine) = (Path.GetFullPath("saves"), Path.GetFullPath("mine"));
        Assert.Equal(new LaunchOptions(saves, mine, new Size(800, 600), Seed: -7, Markers: true), options);
    }

    /// <summary>
    /// In turn: no height, a zero width, a height out of range, a third dimension, a fraction and
    /// an empty path.
    /// </summary>
    [Theory]
    [InlineData("--size", "540")]
    [InlineData("--size", "0x960")]
    [InlineData("--size", "540x99999")]
    [InlineData("--size", "540x960x2")]
    [InlineData("--seed", "1.5")]
    [InlineData("--data-dir", "")]
    public void A_bad_value_is_refused_by_name(string option, string value)
    {
        var error = Assert.Single(LaunchOptions.Command(_ => 0).Parse([option, value]).Errors).Message;

        Assert.Matches($"^{option} takes .+, not '{value}'", error);
    }
}
