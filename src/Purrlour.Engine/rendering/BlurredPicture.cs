using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A sprite's art out of focus, kept until the smear or the picture it is made from changes.</summary>
/// <remarks>However wide the smear, it is made at a scale at which it spans a few pixels, so a picture far out of focus
/// is a small one stretched, and costs little to make whenever its focus changes; only a slight smear is made at the
/// picture's own size.</remarks>
internal sealed class BlurredPicture : IDisposable
{
    private const float WorkingSpread = 1.5f;

    // Spreads are made in steps of a sixteenth of an octave, too fine to see, so a slow change makes the picture again
    // in only some frames.
    private const float StepsAnOctave = 16;

    /// <summary>How far beyond the art a smear of one spread shows.</summary>
    internal const float Reach = 3;

    private SKSurface? surface;
    private SKSizeI room;
    private SKImage? image;
    private (Texture? Texture, float Spread) madeFrom;
    private SKRect covers;

    internal long DrawnIn { get; set; }

    /// <summary>The picture and the rectangle of the art's pixels that it spans, or null if it could not be made.</summary>
    /// <param name="spread">The smear's standard deviation, in the art's pixels.</param>
    public (SKImage Image, SKRect Covers)? For(Texture texture, float spread, GRContext? device)
    {
        spread = MathF.Pow(2, MathF.Round(MathF.Log2(spread) * StepsAnOctave) / StepsAnOctave);
        if (image is not null && madeFrom == (texture, spread))
            return (image, covers);

        image?.Dispose();
        image = null;
        float density = texture.Size.Width / Math.Max(texture.Covers.Width, 1);
        float scale = Math.Min(density, WorkingSpread / spread);
        covers = SKRect.Inflate(texture.Covers, Reach * spread, Reach * spread);
        var info = new SKImageInfo(
            Math.Max(1, (int)MathF.Ceiling(covers.Width * scale)), Math.Max(1, (int)MathF.Ceiling(covers.Height * scale)),
            SKColorType.Rgba8888, SKAlphaType.Premul);
        if (SurfaceFor(info, device) is not { } canvas)
            return null;

        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Clear();
        canvas.Save();
        canvas.ClipRect(SKRect.Create(info.Width, info.Height));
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
        canvas.Restore();
        image = surface!.Snapshot(SKRectI.Create(info.Width, info.Height));
        madeFrom = (texture, spread);
        return (image, covers);
    }

    // Made on a surface a little larger, which serves again as long as the picture fits it.
    private SKCanvas? SurfaceFor(SKImageInfo info, GRContext? device)
    {
        if (surface is null || info.Width > room.Width || info.Height > room.Height)
        {
            surface?.Dispose();
            room = new SKSizeI(Rounded(info.Width), Rounded(info.Height));
            SKImageInfo roomInfo = info.WithSize(room);
            surface = device is null ? SKSurface.Create(roomInfo) : SKSurface.Create(device, false, roomInfo);
        }

        return surface?.Canvas;
    }

    private static int Rounded(int pixels) => (pixels + 127) / 128 * 128;

    public void Dispose()
    {
        image?.Dispose();
        surface?.Dispose();
        (image, surface, madeFrom) = (null, null, default);
    }
}
