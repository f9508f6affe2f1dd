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
}
