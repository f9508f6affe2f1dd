using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Limber.Desktop;

public static class WindowIcon
{
    private const int Side = 256;

    public static unsafe void Apply(GlWindow window)
    {
        using var pixels = Draw();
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
        using var file = typeof(WindowIcon).Assembly.GetManifestResourceStream("icon.svg")!;
        using var svg = new SKSvg();
        var picture = svg.Load(file)!;
        var pixels = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();
        canvas.Scale(Side / picture.CullRect.Width);
        canvas.DrawPicture(picture);
        return pixels;
    }
}
