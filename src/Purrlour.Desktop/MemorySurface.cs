/*
 * Lets Skia draw into a bitmap whose memory SDL also sees as a surface, which Present copies to
 * the window. Bitmap, canvas and surface are made and replaced together in Begin.
 */
using SkiaSharp;

namespace Purrlour.Desktop;

/// <summary>Draws into memory and copies each frame to the window: slow, but it needs no OpenGL.</summary>
internal sealed unsafe class MemorySurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? bitmap;
    private SKCanvas? canvas;
    private SDL_Surface* frame;

    public GRContext? Device => null;

    public SKCanvas Begin(Resolution pixels)
    {
        // The canvas is tested first because there is no frame to measure before the first call.
        if (canvas is null || pixels != new Resolution(frame->w, frame->h))
        {
            Dispose();
            bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            canvas = new SKCanvas(bitmap);
            frame = Pixels.Lend(bitmap);
            // Copies the pixels as they are instead of blending them over the window's earlier
            // contents.
            SDL_SetSurfaceBlendMode(frame, SDL_BlendMode.SDL_BLENDMODE_NONE);
        }

        return canvas;
    }

    public void Present()
    {
        if (SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null))
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        // Goes first, as it borrows the bitmap's memory.
        SDL_DestroySurface(frame);
        canvas?.Dispose();
        bitmap?.Dispose();
    }
}
