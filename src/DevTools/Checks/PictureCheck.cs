using Limber.Desktop;

namespace Limber.DevTools;

/// <summary>
/// Draws every picture as the window would. One that does not read whole fails, and so does one that names
/// something outside itself, which the window would leave out.
/// </summary>
internal static class PictureCheck
{
    /// <summary>In pixels: any size reads every part of a picture.</summary>
    private const int Side = 64;

    public static void Run(HeadlessHost host, Tally tally)
    {
        var content = host.World.Content;
        foreach (var file in content.Files.Where(file => content.ReaderFor(file) == typeof(Sprite)))
        {
            if (Read(content, file) is { } sprite)
                tally.Count(Faults(sprite));
        }
    }

    /// <summary>None for one that has not even a size, which the check of the files has said.</summary>
    private static Sprite? Read(ContentLibrary content, ContentFile file)
    {
        try
        {
            return content.Read<Sprite>(file);
        }
        catch (ContentException)
        {
            return null;
        }
    }

    /// <summary>What drawing it threw, and what it warned of on the way.</summary>
    private static List<string> Faults(Sprite sprite)
    {
        var faults = new List<string>();
        void Hear(LogLevel level, string line)
        {
            if (level != LogLevel.Info)
                faults.Add(line);
        }

        Log.Written += Hear;
        try
        {
            using var drawn = Pictures.Rasterise(sprite, Side);
        }
        catch (ContentException broken)
        {
            faults.Add(broken.Message);
        }
        finally
        {
            Log.Written -= Hear;
        }
        return faults;
    }
}
