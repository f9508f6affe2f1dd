using Limber.Services;

namespace Limber.Desktop;

/// <summary>With nothing set, the platform touches neither disk nor screen, and is the same on every machine.</summary>
public sealed record PlatformOptions
{
    /// <summary>Where the save, the journal and the device key are kept.</summary>
    public string? DataFolder { get; init; }

    /// <summary>In place of the data folder's save. Hand an earlier world's to the next to launch again.</summary>
    public Preferences? Preferences { get; init; }

    /// <summary>In place of the content's settings.</summary>
    public ServiceSettings? Settings { get; init; }

    /// <summary>The system's language as a lower-case two-letter code.</summary>
    public string Language { get; init; } = "en";

    /// <summary>
    /// Shows an address in the browser, and tells why it could not, or nothing. Without it, links only reach the
    /// journal.
    /// </summary>
    public Func<string, Task<string?>>? OpenInBrowser { get; init; }

    /// <summary>Shakes a gamepad. Without it, vibrations only reach the journal.</summary>
    public Action<Rumble>? Rumble { get; init; }
}
