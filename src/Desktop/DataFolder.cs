using static System.Environment;

namespace Limber.Desktop;

/// <summary>Where the saved game and the logs are kept.</summary>
public static class DataFolder
{
    /// <summary>Under $XDG_DATA_HOME, ~/Library/Application Support or %LOCALAPPDATA%.</summary>
    public static string OfUser =>
        Path.Combine(
            GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify),
            OperatingSystem.IsLinux() ? "limber" : "Limber"
        );

    /// <summary>Makes the folder if need be, and opens the log in it.</summary>
    public static LogFile OpenLog(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new LogFile(Path.Combine(folder, "limber.log"));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new DesktopException($"Cannot write to the data folder {folder}: {failure.Message}");
        }
    }
}
