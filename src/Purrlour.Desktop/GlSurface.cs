using SkiaSharp;

namespace Purrlour.Desktop;

/// <summary>Draws straight into the window's OpenGL frame buffer.</summary>
internal sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext device)
    : IWindowSurface
{
    private const int StencilBits = 8;
    private const long UnusedTextureBytes = 48L << 20;
    private const int ProgramsKept = 1024;

    private SKSurface? surface;
    private Resolution size;

    public GRContext Device => device;

    /// <summary>Has to come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null when the machine has no OpenGL that Skia can use.</summary>
    public static GlSurface? Create(SDL_Window* window)
    {
        SDL_GLContextState* context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;
        if (!SDL_GL_MakeCurrent(window, context))
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        // GLX answers to any name at all, and Skia would call what it took for EGL.
        using GRGlInterface? functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        // The programs made for the kinds of drawing rehearsed after the first picture are kept beside the game's own.
        var options = new GRContextOptions { RuntimeProgramCacheSize = ProgramsKept };
        if (functions is null || GRContext.CreateGl(functions, options) is not { } device)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        // Textures that nothing draws any more are kept for reuse only up to this; the cache of the art itself is elsewhere.
        device.SetResourceCacheLimit(UnusedTextureBytes);
        return new GlSurface(window, context, device);
    }

    public SKCanvas Begin(Resolution pixels)
    {
        if (surface is null || pixels != size)
        {
            surface?.Dispose();
            var screen = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, screen);
            surface = SKSurface.Create(device, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            size = pixels;
        }

        return surface.Canvas;
    }

    public void Present()
    {
        device.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        // Whatever still holds a texture must not call into the context once it is gone.
        device.AbandonContext(releaseResources: true);
        device.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
