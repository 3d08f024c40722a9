using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A picture from an image file, with its pivot in the middle.</summary>
public sealed class BitmapArt : Art
{
    private readonly SKImage image;

    private BitmapArt(SKImage image) => this.image = image;

    public override SKRect Bounds => SKRect.Create(-image.Width / 2f, -image.Height / 2f, image.Width, image.Height);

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
