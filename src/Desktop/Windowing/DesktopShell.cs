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

    public static void OpenInBrowser(string url)
    {
        if (!SDL_OpenURL(url))
            Log.Warning($"Cannot open {url}: {SDL_GetError()}");
    }
}
