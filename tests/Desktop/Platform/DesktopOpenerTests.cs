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

    /// <summary>
    /// The game may be started from any folder, such as a downloaded pack's, which may hold a program of the opener's
    /// name. Empty, "." and other relative entries of PATH name the working folder too.
    /// </summary>
    [Theory]
    [InlineData("/usr/bin:{folder}/bin", "{folder}/bin/opener")]
    [InlineData("/usr/bin", null)]
    [InlineData(":.:bin:/usr/bin", null)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task The_opener_is_found_on_PATH_alone_and_never_in_the_working_folder(
        string path,
        string? run
    )
    {
        using var folder = new TempFolder();
        var (workingFolder, oldPath) = (
            Environment.CurrentDirectory,
            Environment.GetEnvironmentVariable("PATH")
        );
        Program(folder["opener"], folder["ran"]);
        Program(folder["bin/opener"], folder["ran"]);
        string? said;
        try
        {
            Environment.CurrentDirectory = folder.Path;
            Environment.SetEnvironmentVariable("PATH", path.Replace("{folder}", folder.Path));
            said = await DesktopOpener.Open("opener", "https://example.org", TimeSpan.FromSeconds(5));
        }
        finally
        {
            Environment.CurrentDirectory = workingFolder;
            Environment.SetEnvironmentVariable("PATH", oldPath);
        }

        var ran = File.Exists(folder["ran"]) ? File.ReadAllText(folder["ran"]).Trim() : null;
        Assert.Equal(run?.Replace("{folder}", folder.Path), ran);
        Assert.Equal(run is null ? "there is no opener on PATH" : null, said);
    }

    /// <summary>Notes the full path that it was started by.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void Program(string path, string note)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $"#!/bin/sh\necho \"$0\" >> '{note}'\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
