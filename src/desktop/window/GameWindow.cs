/*
 * Opens the SDL window with an OpenGL 3.3 core context and keeps the engine's Screen in step with
 * its size. The constructor's order matters: hints come before SDL starts, context attributes
 * before the window, and the window before its context. ReadSize runs at the end of it and again
 * whenever PumpEvents sees the pixel size or display scale change. An offscreen window takes its
 * size from Screen and does not wait for the display.
 */
using SDL;
using static SDL.SDL3;

namespace Halvenor.Desktop;

/// <summary>The native window and its OpenGL context.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    const int MinWidth = 1024;
    const int MinHeight = 576;

    readonly SDL_GLContextState* context;

    /// <param name="offscreen">Draws without a display, for journeys and benchmarks.</param>
    public GameWindow(bool offscreen)
    {
        IsOffscreen = offscreen;
        SDL_SetAppMetadata("Halvenor", null, "halvenor");
        // Stops SDL from turning interrupt and terminate signals into quit events, leaving them to
        // the runtime.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // The click that brings the window to the front also counts as a click in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (offscreen)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");

        // With no display SDL falls back to drawing offscreen, where a player would wait for a window for ever.
        if (
            !SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || (!offscreen && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        )
            throw new StartupException("Halvenor needs a desktop display to open its window, and found none.");

        RequestOpenGl33();
        var place = offscreen ? new SDL_Rect { w = Screen.Width, h = Screen.Height } : FirstPlace();
        Handle = SDL_CreateWindow(
            "Halvenor",
            place.w,
            place.h,
            SDL_WindowFlags.SDL_WINDOW_OPENGL
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        // A failed window also leaves the context null, so the one check below covers both
        // failures.
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
            throw new StartupException($"Halvenor needs a graphics driver with OpenGL 3.3 ({SDL_GetError()}).");

        if (!offscreen)
            SDL_SetWindowPosition(Handle, place.x, place.y);
        // The minimum may not exceed the first size, or a small display would have its window
        // forced larger than it fits.
        SDL_SetWindowMinimumSize(Handle, Math.Min(MinWidth, place.w), Math.Min(MinHeight, place.h));
        // Onscreen, Present waits for the display's refresh; offscreen, frames run as fast as they
        // can.
        SDL_GL_SetSwapInterval(offscreen ? 0 : 1);
        ReadSize();
    }

    public bool IsOffscreen { get; }

    internal SDL_Window* Handle { get; }

    /// <summary>
    /// Needs the context to be current, which creating it has seen to.
    /// </summary>
    public static nint FindGlFunction(string name) => SDL_GL_GetProcAddress(name);

    public void Present() => SDL_GL_SwapWindow(Handle);

    public void Resize(int width, int height)
    {
        if (!IsOffscreen)
            SDL_SetWindowSize(Handle, width, height);
        // Screen takes the new size at once, without waiting for SDL's event. Offscreen this is
        // the whole of the change.
        Screen.Resize(width, height, Screen.Scale);
    }

    public void Dispose()
    {
        // The reverse of the order of creation, as each depends on the next.
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static void RequestOpenGl33()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        // The window itself asks for no depth buffer; a Target attaches its own.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>
    /// The size the interface is laid out for, in the middle of the display's free area, and shrunk to fit it with its
    /// shape kept where the display is smaller.
    /// </summary>
    static SDL_Rect FirstPlace()
    {
        SDL_Rect free;
        // Without usable bounds there is nothing to fit into, so the full size is used and SDL
        // does the centring.
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &free) || free.w <= 0 || free.h <= 0)
            return new()
            {
                x = (int)SDL_WINDOWPOS_CENTERED,
                y = (int)SDL_WINDOWPOS_CENTERED,
                w = Screen.Width,
                h = Screen.Height,
            };
        // Never above 1, so the window is shrunk but not enlarged. For a 1600 by 900 layout and
        // 1280 by 800 free, the factor is min(0.8, 0.89) = 0.8, giving 1280 by 720 with 40 units
        // free above and below.
        var fit = Math.Min(1, Math.Min((double)free.w / Screen.Width, (double)free.h / Screen.Height));
        var (width, height) = ((int)(Screen.Width * fit), (int)(Screen.Height * fit));
        return new()
        {
            x = free.x + (free.w - width) / 2,
            y = free.y + (free.h - height) / 2,
            w = width,
            h = height,
        };
    }

    void ReadSize()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        // The size is in pixels, not window units. The scale is held to at least 1, which also
        // covers the 0 that SDL returns on failure.
        Screen.Resize(width, height, MathF.Max(SDL_GetWindowDisplayScale(Handle), 1));
    }
}
