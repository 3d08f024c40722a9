using SkiaSharp;

namespace Purrlour.Game;

/// <summary>Takes a picture of what a camera sees.</summary>
public sealed class ScreenShot : Component
{
    /// <summary>
    /// An opaque picture of the rectangle's size, whose pixels count from the bottom left. The caller disposes it.
    /// </summary>
    public SKBitmap CaptureCamera(Camera camera, SKRect rect)
    {
        (int width, int height) = ((int)rect.Width, (int)rect.Height);
        using var renderer = new Renderer(World);
        using SKImage seen = renderer.Capture(width, height, camera);

        var picture = new SKBitmap(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        picture.Erase(SKColors.Black);
        seen.ReadPixels(picture.Info, picture.GetPixels(), picture.RowBytes, (int)rect.Left, -(int)rect.Top);
        return picture;
    }
}
