using SkiaSharp;

namespace Purrlour.Game;

public sealed partial class DontDestory
{
    /// <summary>What has been drawn on a surface, as an image in memory.</summary>
    public static SKImage RenderTexture2Texture2D(SKSurface renderTexture)
    {
        using SKImage drawn = renderTexture.Snapshot();
        return Texture2Texture2D(drawn);
    }

    /// <summary>A 32-bit RGBA copy in memory of an image that may be on the graphics device.</summary>
    public static SKImage Texture2Texture2D(SKImage texture)
    {
        using var pixels = new SKBitmap(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return texture.ReadPixels(pixels.Info, pixels.GetPixels())
            ? SKImage.FromBitmap(pixels)
            : throw new InvalidOperationException("The image cannot be read back.");
    }

    /// <summary>Art of the whole image, with its pivot in the middle unless one is given.</summary>
    public static Art Texture2D2Sprite(SKImage texture, Vector2? pivot = null) => new BitmapArt(texture, pivot);
}
