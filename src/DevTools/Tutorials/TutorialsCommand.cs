/*
 * Builds the "tutorials" command, which films the named tutorials, or all those listed, and stores
 * their frames in the content folder. Film takes each from screenplay to saved files and returns
 * any expected failure as a message, so that the others are still filmed.
 */
using System.CommandLine;
using Limber.Desktop;

namespace Limber.DevTools;

public static class TutorialsCommand
{
    public static Command Create()
    {
        var names = new Argument<string[]>("name")
        {
            Description = "The tutorials to film; all of them unless given.",
        };
        var command = new Command("tutorials", "Film the tutorials from the maps' solutions.") { names };
        command.SetAction(given =>
        {
            var tally = new Tally(Console.Out);
            using var snapshots = new Snapshots();
            // The pattern matches only an array with something in it, so giving no names falls
            // through to the whole list.
            foreach (var name in given.GetValue(names) is [_, ..] named ? named : Screenplay.Names)
                tally.Count(Film(name, snapshots));
            return tally.Finish();
        });
        return command;
    }

    /// <summary>Tells what went wrong, and then leaves the old frames alone.</summary>
    private static string[] Film(string name, Snapshots snapshots)
    {
        try
        {
            // Shoot returns only when all the frames exist, and Save deletes after that; a failed
            // film therefore costs nothing.
            Save(name, new FilmCrew(Screenplay.For(name), snapshots).Shoot());
            return [];
        }
        catch (Exception failure)
            when (failure is PlayException or ContentException or InvalidOperationException or IOException)
        {
            return [$"{name}: {failure.Message}"];
        }
    }

    private static void Save(string name, List<byte[]> frames)
    {
        var folder = Directory.CreateDirectory(Path.Combine(ContentFolder.Locate(), "tutorials", name));
        foreach (var old in folder.GetFiles("*.webp"))
            old.Delete();
        // Two digits keep the files in order by name, from 00 to 49.
        foreach (var (index, frame) in frames.Index())
            File.WriteAllBytes(Path.Combine(folder.FullName, $"{name}{index:00}.webp"), frame);
    }
}
