using System.Drawing;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Limber.Desktop;

/// <summary>A window with an OpenGL 3.3 core context, which is current on the thread that opened it.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private const int Samples = 4;

    /// <summary>Of the screen's free height; the rest is left for the title bar.</summary>
    private const float OpeningHeight = 0.9f;

    private const float Portrait = 9f / 16;

    /// <summary>
    /// The player's window is never smaller, so that the smallest text, 18 pixels high in a 540 by 960 window, keeps
    /// two thirds of that.
    /// </summary>
    public static readonly Size SmallestSize = new(360, 640);

    private readonly SDL_GLContextState* _context;

    private GlWindow(string title, Size size, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        // Jagged edges are better than no game.
        Handle = Create(title, size, flags, Samples);
        if (Handle is null)
            Handle = Create(title, size, flags, samples: 0);
        if (Handle is null || (_context = SDL_GL_CreateContext(Handle)) is null)
        {
            var reason = SDL_GetError();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new DesktopException($"Cannot open a window with OpenGL 3.3 ({reason}).");
        }
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    public Vector2 PixelSize
    {
        get
        {
            int width = 0;
            int height = 0;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>Pixels per unit of the desktop's coordinates, in which the mouse is reported.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    /// <summary>Of the display the window is on, in frames a second; 60 when it does not say.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : 60;
        }
    }

    /// <summary>The driver has agreed to make <see cref="Present"/> wait for the display.</summary>
    public bool HasVsync { get; private set; }

    internal SDL_Window* Handle { get; }

    /// <summary>A resizable window for the player, which appears on <see cref="Show"/>.</summary>
    /// <param name="size">None for a portrait window that fits the screen.</param>
    public static GlWindow Open(string title, Size? size = null, bool vsync = true)
    {
        if (!StartVideo())
            throw new DesktopException($"There is no display to open a window on ({SDL_GetError()}).");

        var window = new GlWindow(
            title,
            size ?? FitToScreen(),
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        window.HasVsync = SDL_GL_SetSwapInterval(vsync ? 1 : 0) && vsync;
        SDL_SetWindowMinimumSize(window.Handle, SmallestSize.Width, SmallestSize.Height);
        return window;
    }

    /// <summary>A window that nobody sees, for tools that draw pictures. It needs no display.</summary>
    public static GlWindow OpenHidden(int width = 540, int height = 960)
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        if (!StartVideo())
            throw new DesktopException($"Cannot draw without a display ({SDL_GetError()}).");
        return new GlWindow("", new Size(width, height), flags: 0);
    }

    public void Show() => SDL_ShowWindow(Handle);

    /// <summary>Grows the window back to <see cref="SmallestSize"/> where nothing else does, as with no window manager.</summary>
    public void KeepSmallestSize()
    {
        int width = 0;
        int height = 0;
        SDL_GetWindowSize(Handle, &width, &height);
        if (width < SmallestSize.Width || height < SmallestSize.Height)
        {
            SDL_SetWindowSize(
                Handle,
                Math.Max(width, SmallestSize.Width),
                Math.Max(height, SmallestSize.Height)
            );
        }
    }

    /// <summary>Puts what was drawn on the screen.</summary>
    public void Present()
    {
        using var driver = DriverClock.Enter();
        SDL_GL_SwapWindow(Handle);
    }

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static bool StartVideo()
    {
        // Ctrl+C and SIGTERM are the program's to handle.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static SDL_Window* Create(string title, Size size, SDL_WindowFlags flags, int samples)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLEBUFFERS, Math.Sign(samples));
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, samples);
        flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(title, size.Width, size.Height, flags);
    }

    private static Size FitToScreen()
    {
        SDL_Rect free;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &free))
            return new Size(540, 960);
        var height = Math.Min(free.h * OpeningHeight, free.w / Portrait);
        return new Size((int)(height * Portrait), (int)height);
    }
}
