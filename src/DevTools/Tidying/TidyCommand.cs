/*
 * Adds the "tidy" command, which loads a map, lets MapRewrite tidy a copy, and writes the changes
 * back into the map's own file. Tidy compares the copy with the loaded map first, and only a
 * difference leads to any writing. The new text goes to a draft, which replaces the file after it
 * has been read back and found alike.
 */
using System.CommandLine;
using Limber.Desktop;
using Limber.Gameplay;
using YamlDotNet.Core;

namespace Limber.DevTools;

public static class TidyCommand
{
    public static Command Create()
    {
        var map = new Argument<string>("map") { Description = "The name of the map." };
        var command = new Command("tidy", "Put a map's objects where the game expects them.") { map };
        command.SetAction(given => Run(ContentFolder.Locate(), given.GetRequiredValue(map), Console.Out));
        return command;
    }

    /// <summary>
    /// Gives 0 both for a tidied map and for one that needed nothing, and 1 for the failures listed
    /// below; other exceptions pass through.
    /// </summary>
    public static int Run(string folder, string map, TextWriter output)
    {
        try
        {
            using var host = new HeadlessHost(new ContentLibrary(folder, Boot.Types));
            output.WriteLine(Tidy(host, map) ? $"{map}: tidied" : $"{map}: already tidy");
            return 0;
        }
        catch (Exception failure)
            when (failure is ContentException or YamlException or IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"{map} is left as it was: {failure.Message}");
            return 1;
        }
    }

    private static bool Tidy(HeadlessHost host, string name)
    {
        var library = host.World.Content;
        var map = library.Load<Map>(name).Node;
        var file = library.FilesFor(name, typeof(Map)).Single();
        var written = File.ReadAllText(file.FullPath);
        // TemplateText reckons with \n alone, so Windows line breaks are taken out here and put
        // back when the draft is written.
        var rewrite = new MapRewrite(library, map, written.ReplaceLineEndings("\n"));
        if (host.TakeErrors() is [var error, ..])
            throw new ContentException(error);
        if (Likeness.FirstDifference(rewrite.Tidied, map) is null)
            return false;

        var text = rewrite.Write();
        // A comment inside a deleted or unfolded object can vanish with it, so the texts are
        // compared before anything is written.
        if (YamlSpan.CommentsIn(written).Except(YamlSpan.CommentsIn(text)).FirstOrDefault() is { } comment)
            throw new ContentException($"the comment '{comment}' would be lost; put it above its object");

        // The new text takes the file's place only once it has been read back as the tidied map.
        var draft = file with
        {
            FullPath = $"{file.FullPath}.draft",
        };
        try
        {
            File.WriteAllText(
                draft.FullPath,
                written.Contains("\r\n") ? text.ReplaceLineEndings("\r\n") : text
            );
            // A difference remains when a value comes from somewhere that edits to this text do
            // not reach.
            if (Likeness.FirstDifference(rewrite.Tidied, library.Read<Node>(draft)!) is { } odd)
                throw new ContentException($"{odd.Path} cannot be changed from this file; tidy its template");
            File.Move(draft.FullPath, file.FullPath, overwrite: true);
            return true;
        }
        finally
        {
            // After a successful move there is no draft left, and deleting a missing file does
            // nothing.
            File.Delete(draft.FullPath);
        }
    }
}
