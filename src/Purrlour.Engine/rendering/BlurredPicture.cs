using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A sprite's art out of focus, kept until the smear or the picture it is made from changes.</summary>
/// <remarks>However wide the smear, it is made at a scale at which it spans a few pixels, so a picture far out of focus
/// is a small one stretched, and costs little to make whenever its focus changes; only a slight smear is made at the
/// picture's own size.</remarks>
internal sealed class BlurredPicture : IDisposable
{
    private const float WorkingSpread = 3;

    /// <summary>How far beyond the art a smear of one spread shows.</summary>
    internal const float Reach = 3;

    private SKImage? image;
    private (Texture? Texture, float Spread) madeFrom;
    private SKRect covers;

    internal long DrawnIn { get; set; }

    /// <summary>The picture and the rectangle of the art's pixels that it spans, or null if it could not be made.</summary>
    /// <param name="spread">The smear's standard deviation, in the art's pixels.</param>
    public (SKImage Image, SKRect Covers)? For(Texture texture, float spread, GRContext? device)
    {
        if (image is not null && madeFrom == (texture, spread))
            return (image, covers);

        Dispose();
        float density = texture.Size.Width / Math.Max(texture.Covers.Width, 1);
        float scale = Math.Min(density, WorkingSpread / spread);
        covers = SKRect.Inflate(texture.Covers, Reach * spread, Reach * spread);
        var info = new SKImageInfo(
            Math.Max(1, (int)MathF.Ceiling(covers.Width * scale)), Math.Max(1, (int)MathF.Ceiling(covers.Height * scale)),
            SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface? surface = device is null ? SKSurface.Create(info) : SKSurface.Create(device, false, info);
        if (surface is null)
            return null;

        SKCanvas canvas = surface.Canvas;
        canvas.Clear();
        using var blur = SKImageFilter.CreateBlur(spread * scale, spread * scale, SKShaderTileMode.Decal, null);
        using var smear = new SKPaint { ImageFilter = blur };
        canvas.SaveLayer(smear);
        canvas.Scale(info.Width / covers.Width, info.Height / covers.Height);
        canvas.Translate(-covers.Left, -covers.Top);
        for (int i = 0; i < texture.Pieces; i++)
        {
            (SKImage piece, SKRect source, SKRect at) = texture.Piece(i);
            canvas.DrawImage(piece, source, at, Painter.Smooth);
        }

        canvas.Restore();
        image = surface.Snapshot();
        madeFrom = (texture, spread);
        return (image, covers);
    }

    public void Dispose()
    {
        image?.Dispose();
        (image, madeFrom) = (null, default);
    }
}
