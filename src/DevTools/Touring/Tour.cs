using Limber.Desktop;

namespace Limber.DevTools;

/// <summary>What a trip through some screens works with: a game in the tour's language and size, and a camera.</summary>
public sealed class Tour(DirectoryInfo folder, string language, Vector2 size) : IDisposable
{
    private readonly Snapshots _snapshots = new();
    private GameRun? _run;

    public static string NameOf(Action<Tour> trip) => $"{trip.Method.DeclaringType!.Name}.{trip.Method.Name}";

    /// <summary>Launches the game, in place of the one before.</summary>
    public GameRun Start(Preferences? save = null, int seed = 1, ManualClock? clock = null)
    {
        Quit();
        _run = new GameRun(save, seed, new PlatformOptions { Language = language.ToLowerInvariant() }, clock);
        _run.World.ScreenSize = size;
        _run.Step();
        return _run;
    }

    /// <param name="after">Seconds for the screen to come to rest first.</param>
    public void Shoot(string name, float after = 0.6f)
    {
        _run!.Run(after);
        folder.Create();
        _snapshots.Save(_run.World, Path.Combine(folder.FullName, $"{name}.png"));
    }

    /// <summary>Makes a trip, and tells what went wrong on it.</summary>
    public string[] Make(Action<Tour> trip)
    {
        try
        {
            try
            {
                trip(this);
                return [];
            }
            finally
            {
                Quit();
            }
        }
        catch (Exception failure)
            when (failure
                    is PlayException
                        or ContentException
                        or InvalidOperationException
                        or IOException
                        or UnauthorizedAccessException
            )
        {
            return [$"{NameOf(trip)}: {failure.Message}"];
        }
    }

    public void Dispose() => _snapshots.Dispose();

    private void Quit()
    {
        (var ending, _run) = (_run, null);
        ending?.Dispose();
    }
}
