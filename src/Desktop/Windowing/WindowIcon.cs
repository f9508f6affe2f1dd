/*
 * Draws the embedded icon.svg into a square bitmap and gives it to SDL as the window's icon.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Limber.Desktop;

public static class WindowIcon
{
    private const int Side = 256;

    public static unsafe void Apply(GlWindow window)
    {
        using var pixels = Draw();
        // The surface borrows the bitmap's memory instead of copying it, so the bitmap must
        // outlive the surface.
        var surface = SDL_CreateSurfaceFrom(
            Side,
            Side,
            SDL_PIXELFORMAT_RGBA32,
            pixels.GetPixels(),
            pixels.RowBytes
        );
        SDL_SetWindowIcon(window.Handle, surface);
        SDL_DestroySurface(surface);
    }

    private static SKBitmap Draw()
    {
        const string Name = "icon.svg";
        using var file = typeof(WindowIcon).Assembly.GetManifestResourceStream(Name)!;
        using var picture = SvgPictures.Read(file, Name);
        // Bytes run R, G, B, A with straight alpha, matching the surface's RGBA32.
        var pixels = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        pixels.Erase(SKColors.Transparent);
        Pictures.Draw(picture, pixels);
        return pixels;
    }
}
