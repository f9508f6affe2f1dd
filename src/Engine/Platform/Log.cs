namespace Limber.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where the game speaks to its developers. The host decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    /// <summary>Reports an exception that was caught so that the frame could go on.</summary>
    public static void Failure(object? culprit, Exception exception) => Error($"{culprit}: {exception}");

    /// <summary>Runs a callback of the game; if it throws, that is logged and the frame goes on.</summary>
    public static void Guard(object? culprit, Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Failure(culprit, exception);
        }
    }
}
