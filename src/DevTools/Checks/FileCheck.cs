using System.Reflection;

namespace Limber.DevTools;

/// <summary>
/// Reads every file, and so all that a reference can name, and looks for what was left unfinished. A
/// template that others only <c>use</c> may leave things for them to fill in, and is judged in them.
/// </summary>
internal static class FileCheck
{
    public static void Run(HeadlessHost host, Tally tally)
    {
        var content = host.World.Content;

        // Which files are only bases is not known until all have been read.
        var readings = content.Files.Select(file => Read(host, file)).OfType<Reading>().ToArray();
        foreach (var (file, result, faults) in readings)
        {
            var gaps = result is null || content.IsOnlyABase(file) ? [] : Gaps.In(result);
            tally.Count([.. faults, .. gaps.Select(gap => $"{file}: {gap}")]);
        }
    }

    /// <summary>None for a kind of file that the engine does not read.</summary>
    private static Reading? Read(HeadlessHost host, ContentFile file)
    {
        var content = host.World.Content;
        if (content.ReaderFor(file) is not { } type)
            return null;
        try
        {
            return new Reading(file, content.Read(file, type), host.TakeErrors());
        }
        catch (ContentException broken)
        {
            return new Reading(file, Result: null, [broken.Message, .. host.TakeErrors()]);
        }
        catch (Exception unforeseen)
        {
            // A reader that trips over a file is as much a fault of it, and the others are still to be read.
            var reason = (unforeseen as TargetInvocationException)?.InnerException ?? unforeseen;
            return new Reading(file, Result: null, [$"{file}: {reason.Message}", .. host.TakeErrors()]);
        }
    }

    private sealed record Reading(ContentFile File, object? Result, string[] Faults);
}
