using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A picture made of pixels, with its pivot in the middle unless it is told otherwise.</summary>
public sealed class BitmapArt : Art
{
    private readonly SKImage image;

    /// <param name="image">In memory, since art is painted on any thread.</param>
    /// <param name="pivot">(0, 0) is the bottom left and (1, 1) the top right.</param>
    public BitmapArt(SKImage image, Vector2? pivot = null)
    {
        this.image = image;
        Vector2 share = pivot ?? new Vector2(0.5f);
        Bounds = SKRect.Create(-share.X * image.Width, (share.Y - 1) * image.Height, image.Width, image.Height);
    }

    public override SKRect Bounds { get; }

    /// <summary>Null when the file is missing, cut short or no image.</summary>
    public static BitmapArt? Decode(string path)
    {
        using SKCodec? codec = SKCodec.Create(path);
        if (codec is null)
            return null;

        using var pixels = new SKBitmap();
        SKImageInfo format = codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul);
        if (!pixels.TryAllocPixels(format) || codec.GetPixels(format, pixels.GetPixels()) != SKCodecResult.Success)
            return null;

        pixels.SetImmutable();
        return new BitmapArt(SKImage.FromBitmap(pixels));
    }

    public override void Paint(SKCanvas canvas) =>
        canvas.DrawImage(image, Bounds, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
}
