/*
 * Runs one game from its options to an exit code: 0 when the host ran it, 1 when it could not
 * start or threw. Refuse both logs a problem and prints it, for faults whose message is enough by
 * itself. Any other exception is logged as a failure, and the printed line points to the log file.
 */
namespace Limber.Desktop;

/// <summary>Runs the game for a player, and turns whatever stops it into one line and an exit code.</summary>
public static class Launcher
{
    public const string LogName = "limber.log";

    public static int Play(LaunchOptions options)
    {
        using var signals = new QuitSignals();
        // Subscribed before the log is opened, because the LogFile constructor may itself raise a
        // warning that the player should see.
        Log.Written += PassOnWarning;
        using var log = OpenLog(options.DataDir);
        try
        {
            Log.Info(
                $"Limber {typeof(Launcher).Assembly.GetName().Version?.ToString(3)} starts, seed {options.Seed}."
            );
            // False also comes back after the player has closed the screen that shows broken
            // content.
            var started = DesktopHost.Run(options, signals, Refuse);
            Log.Info("Limber has quit.");
            return started ? 0 : 1;
        }
        catch (DesktopException failure)
        {
            Refuse(failure.Message);
        }
        catch (Exception failure)
        {
            Log.Failure("Limber", failure);
            Complain($"{failure.Message} There is more in {Path.Combine(options.DataDir, LogName)}.");
        }
        return 1;
    }

    private static LogFile? OpenLog(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new LogFile(Path.Combine(folder, LogName));
        }
        catch (Exception failure) when (DataFiles.IsDiskFailure(failure))
        {
            return null; // The save runs into the same trouble, and says so.
        }
    }

    private static void Refuse(string problem)
    {
        Log.Error(problem);
        Complain(problem);
    }

    private static void PassOnWarning(LogLevel level, string message)
    {
        // Errors are left out because Refuse prints its own, which would otherwise appear twice.
        if (level == LogLevel.Warning)
            Complain(message);
    }

    private static void Complain(string message) =>
        Console.Error.WriteLine($"limber: {message.ReplaceLineEndings(" ")}");
}
