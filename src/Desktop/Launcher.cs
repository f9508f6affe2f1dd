namespace Limber.Desktop;

/// <summary>Runs the game for a player, and turns whatever stops it into one line and an exit code.</summary>
public static class Launcher
{
    public static int Play(LaunchOptions options)
    {
        using var signals = new QuitSignals();
        LogFile? log = null;
        try
        {
            log = DataFolder.OpenLog(options.DataDir);
            Log.Info(
                $"Limber {typeof(Launcher).Assembly.GetName().Version?.ToString(3)} starts, seed {options.Seed}."
            );
            DesktopHost.Run(options, signals);
            Log.Info("Limber has quit.");
            return 0;
        }
        catch (Exception failure) when (failure is DesktopException or ContentException)
        {
            Log.Error(failure.Message);
            return Fail(failure.Message);
        }
        catch (Exception failure)
        {
            Log.Failure("Limber", failure);
            return Fail($"{failure.Message} There is more in the log in {options.DataDir}.");
        }
        finally
        {
            log?.Dispose();
        }
    }

    private static int Fail(string reason)
    {
        Console.Error.WriteLine($"limber: {reason.ReplaceLineEndings(" ")}");
        return 1;
    }
}
