using SkiaSharp;

namespace Purrlour.Desktop;

/// <summary>The game's one window. Sizes are in the desktop's own units unless they say pixels.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Purrlour";
    private const int Centred = (int)SDL_WINDOWPOS_CENTERED;

    private SDL_Window* window;
    private bool revealed;

    /// <param name="waitsForDisplay">Off, a frame takes only as long as its work does, and may tear.</param>
    /// <exception cref="NoDisplayException">No window can be opened.</exception>
    public GameWindow(bool waitsForDisplay = true)
    {
        NativeHeap.Tune();
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NoDisplayException(SDL_GetError());

        // SDL's last resorts would have the game run where nobody can see it.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new NoDisplayException("no window system answered");

        Surface = OpenWithGl() ?? OpenWithoutGl();
        if (Surface.Device is not null)
            SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
        SDL_SetWindowMinimumSize(window, 320, 180);
    }

    public IWindowSurface Surface { get; }

    public Resolution Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return new Resolution(width, height);
        }
    }

    public Resolution PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Resolution(Math.Max(1, width), Math.Max(1, height));
        }
    }

    public bool IsFullScreen => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    public bool IsInSight => !Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED);

    internal SDL_DisplayID Display => SDL_GetDisplayForWindow(window);

    /// <summary>Draws a frame.</summary>
    public void Show(Renderer renderer)
    {
        // Not before the game's first tick, in which it chooses between a window and the full screen.
        if (!revealed)
            SDL_ShowWindow(window);
        revealed = true;
        if (!IsInSight)
            return;

        Resolution size = PixelSize;
        renderer.Draw(Surface.Begin(size), size.Width, size.Height);
        Surface.Present();
    }

    /// <summary>Keeps the window answering while something other than a player plays in it.</summary>
    public void DiscardEvents()
    {
        SDL_PumpEvents();
        SDL_FlushEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST);
    }

    public void SetMode(Resolution size, bool fullScreen)
    {
        if (IsFullScreen && fullScreen)
            return;

        // A full or maximised window ignores its size.
        SDL_SetWindowFullscreen(window, false);
        SDL_RestoreWindow(window);
        SDL_SyncWindow(window);
        SDL_SetWindowSize(window, size.Width, size.Height);
        SDL_SetWindowPosition(window, Centred | (int)Display, Centred | (int)Display);
        SDL_SetWindowFullscreen(window, fullScreen);
    }

    public void SetIcon(SKBitmap picture)
    {
        SDL_Surface* icon = Pixels.Lend(picture);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private bool Has(SDL_WindowFlags anyOf) => (SDL_GetWindowFlags(window) & anyOf) != 0;

    private IWindowSurface? OpenWithGl()
    {
        GlSurface.RequestFormat();
        GlSurface? surface = null;
        bool opened = XErrors.Hold(
            () => Open(SDL_WindowFlags.SDL_WINDOW_OPENGL) && (surface = GlSurface.Create(window)) is not null);
        if (opened)
            return surface;

        Log.Warning($"There is no OpenGL, so drawing will be slow: {SDL_GetError()}");
        surface?.Dispose();
        SDL_DestroyWindow(window);
        return null;
    }

    private MemorySurface OpenWithoutGl()
    {
        // SDL would otherwise copy frames to the window through OpenGL of its own, with the driver that just failed.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        return Open(0) ? new MemorySurface(window) : throw new NoDisplayException(SDL_GetError());
    }

    private bool Open(SDL_WindowFlags flags)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow(Title, 1280, 720, flags);
        return window is not null;
    }
}
