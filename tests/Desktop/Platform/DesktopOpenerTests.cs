using Limber.Desktop;

namespace Limber.Tests;

public class DesktopOpenerTests
{
    [Theory]
    [InlineData("true", "https://example.org", null)]
    [InlineData("sleep", "3", null)] // still busy with a browser when patience runs out
    [InlineData("false", "https://example.org", "false ended with 1")]
    [InlineData("no-such-opener", "https://example.org", "there is no no-such-opener")]
    public async Task The_opener_says_why_it_did_not_take_an_address(
        string program,
        string url,
        string? trouble
    )
    {
        var said = await DesktopOpener.Open(program, url, TimeSpan.FromSeconds(0.5));

        if (trouble is null)
            Assert.Null(said);
        else
            Assert.StartsWith(trouble, said);
    }
}
