using SDL;
using static SDL.SDL3;

namespace Limber.Desktop;

/// <summary>What the desktop around the window knows and does for us.</summary>
public static unsafe class DesktopShell
{
    /// <summary>The user's first language, as a lower-case two-letter code.</summary>
    public static string Language()
    {
        var count = 0;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return language?.ToLowerInvariant() ?? "en";
    }

    /// <summary>Why the system did not take the address, or none when it did. It tells soon, but not at once.</summary>
    public static Task<string?> OpenInBrowser(string url)
    {
        // The system's own library would say that it had opened whatever it had handed on.
        if (OperatingSystem.IsLinux())
            return DesktopOpener.Open("xdg-open", url, TimeSpan.FromSeconds(20));
        return Task.FromResult(SDL_OpenURL(url) ? null : SDL_GetError());
    }
}
