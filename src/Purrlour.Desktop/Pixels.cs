using SkiaSharp;

namespace Purrlour.Desktop;

/// <summary>Hands pictures to SDL.</summary>
internal static unsafe class Pixels
{
    /// <summary>Rasterises art with straight alpha, as icons and cursors want it.</summary>
    public static SKBitmap Of(Art art, int scale)
    {
        SKRectI bounds = SKRectI.Ceiling(art.Bounds, outwards: true);
        var bitmap =
            new SKBitmap(bounds.Width * scale, bounds.Height * scale, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        art.Paint(canvas);
        return bitmap;
    }

    /// <summary>A surface over the bitmap's own memory, to be destroyed before the bitmap is.</summary>
    public static SDL_Surface* Lend(SKBitmap bitmap) => SDL_CreateSurfaceFrom(
        bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
}
