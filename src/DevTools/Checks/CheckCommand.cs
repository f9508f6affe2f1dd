using System.CommandLine;
using Limber.Desktop;

namespace Limber.DevTools;

public static class CheckCommand
{
    /// <summary>Each counts what it looks at. They run in this order, in one world.</summary>
    private static readonly Action<HeadlessHost, Tally>[] Checks =
    [
        FileCheck.Run,
        TranslationCheck.Run,
        ElementCheck.Run,
    ];

    public static Command Create()
    {
        var command = new Command(
            "check",
            "Load every content file, follow every reference and find missing translations and unused elements."
        );
        command.SetAction(_ => Run(ContentFolder.Locate(), Boot.Types, Console.Out));
        return command;
    }

    public static int Run(string folder, ContentTypes types, TextWriter output)
    {
        var tally = new Tally(output);
        try
        {
            using var host = new HeadlessHost(new ContentLibrary(folder, types));
            foreach (var check in Checks)
                check(host, tally);
        }
        catch (ContentException broken)
        {
            tally.Count([broken.Message]);
        }
        return tally.Finish();
    }
}
