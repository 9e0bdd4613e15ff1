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
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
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
        Handle = SDL_CreateWindow(
            "Halvenor",
            Screen.Width,
            Screen.Height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
            throw new StartupException($"Halvenor needs a graphics driver with OpenGL 3.3 ({SDL_GetError()}).");

        SDL_SetWindowMinimumSize(Handle, MinWidth, MinHeight);
        SDL_GL_SetSwapInterval(offscreen ? 0 : 1);
        ReadSize();
    }

    public bool IsOffscreen { get; }

    internal SDL_Window* Handle { get; }

    public static nint FindGlFunction(string name) => SDL_GL_GetProcAddress(name);

    public void Present() => SDL_GL_SwapWindow(Handle);

    public void Resize(int width, int height)
    {
        if (!IsOffscreen)
            SDL_SetWindowSize(Handle, width, height);
        Screen.Resize(width, height, Screen.Scale);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static void RequestOpenGl33()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    void ReadSize()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        Screen.Resize(width, height, MathF.Max(SDL_GetWindowDisplayScale(Handle), 1));
    }
}
