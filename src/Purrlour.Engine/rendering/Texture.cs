using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A piece of art as pixels at one scale. Any thread may rasterise it; all else is for the drawing thread.</summary>
public sealed class Texture
{
    private const float LongestSide = 4096;

    // A band of a large picture is about so many bytes, a few milliseconds' painting.
    private const long BandBytes = 1L << 20;
    private const int DitherRows = 16;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Lock gate = new();
    private readonly Art art;
    private volatile SKImage? image;
    private bool released;

    // The page on the device that the picture shares with others, if it does, and its place there; and the picture in an
    // image of its own, made only if a shader must sample it.
    private SharedPage? page;
    private SKRectI place;
    private SKImage? alone;

    // This picture cut to a window's, as last drawn, and from what and where.
    private SKShader? cut;
    private (SKImage Image, SKImage Mask, Matrix3x2 At, Matrix3x2 MaskAt) cutFrom;

    internal Texture(Art art, float scale) => (this.art, Scale) = (art, scale);

    /// <summary>The pixels to draw from: once it shares a page, the page, of which <see cref="Source"/> is this picture.</summary>
    public SKImage Image => page?.Image ?? image ?? Rasterise()!;

    /// <summary>The rectangle of <see cref="Image"/> that holds this picture.</summary>
    public SKRect Source => page is not null ? place : SKRect.Create(Image.Width, Image.Height);

    /// <summary>The picture in an image of its own, as a shader must sample it.</summary>
    public SKImage Alone => page is null ? Image : alone ??= page.Cut(place);

    /// <summary>The rectangle of the art that the image spans; known once it is ready.</summary>
    public SKRect Covers { get; private set; }

    internal float Scale { get; }

    internal bool IsReady => image is not null || page is not null;

    /// <summary>The pixels of the picture, once it is ready.</summary>
    internal long Pixels => Bytes / 4;

    /// <summary>What the pixels take, wherever they are; nothing until they are made.</summary>
    internal long Bytes { get; private set; }

    internal bool IsUploaded { get; private set; }

    /// <summary>A quick, smaller picture shown only until the right size is ready.</summary>
    internal bool IsStandIn { get; init; }

    /// <summary>Made and moved to the device ahead of the art it is for, which is wanted soon but not waited for.</summary>
    internal bool IsHastened { get; set; }

    internal long LastDrawn { get; set; }

    /// <summary>Where it was last drawn, so that what stays still can be told from what moves.</summary>
    internal Placement? Placed { get; set; }

    /// <param name="awaited">Whether a frame waits for it, so that a large picture is painted on all the cores.</param>
    internal SKImage? Rasterise(bool awaited = true)
    {
        lock (gate)
            return RasteriseHeld(awaited);
    }

    /// <summary>Rasterises it here, for a frame that waits, unless another thread has already begun to.</summary>
    internal void RasteriseUnlessStarted()
    {
        if (!gate.TryEnter())
            return;

        try
        {
            RasteriseHeld(awaited: true);
        }
        finally
        {
            gate.Exit();
        }
    }

    private SKImage? RasteriseHeld(bool awaited)
    {
        {
            if (image is not null || released || page is not null)
                return image;

            SKRect bounds = art.Bounds;
            float scale = Math.Min(Scale, (LongestSide - 4) / Math.Max(bounds.Width, bounds.Height));

            // Whole pixels keep unmoved art crisp, and a clear rim gives turned art a smooth edge.
            var pixels = SKRectI.Ceiling(Matrix3x2.CreateScale(scale).Map(bounds), outwards: true);
            pixels.Inflate(1, 1);
            Covers = Matrix3x2.CreateScale(1 / scale).Map(pixels);

            var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            Bytes = info.BytesSize64;
            int bands = awaited ? (int)Math.Clamp(info.BytesSize64 / BandBytes, 1, Environment.ProcessorCount) : 1;
            return image = Paint(art, info, pixels.Location, scale, bands);
        }
    }

    /// <summary>Paints art at a scale, its pixel <paramref name="corner"/> at the image's top left.</summary>
    /// <remarks>A large picture is painted in bands of rows side by side, on the machine's spare cores.</remarks>
    internal static SKImage Paint(Art art, SKImageInfo info, SKPointI corner, float scale, int bands)
    {
        bands = Math.Clamp(bands, 1, Math.Max(info.Height / DitherRows, 1));
        using var bitmap = new SKBitmap(info);
        bitmap.Erase(SKColors.Transparent);
        nint pixels = bitmap.GetPixels();
        Parallel.For(0, bands, new ParallelOptions { MaxDegreeOfParallelism = bands }, band =>
        {
            int top = Top(band), bottom = Top(band + 1);
            using var surface = SKSurface.Create(info.WithSize(info.Width, bottom - top), pixels + (top * info.RowBytes), info.RowBytes);
            surface.Canvas.Translate(-corner.X, -corner.Y - top);
            surface.Canvas.Scale(scale);
            art.Paint(surface.Canvas);
        });

        // Gradients are dithered by the surface's rows, so every band starts on a whole tile of the pattern.
        int Top(int band) => band == bands ? info.Height : info.Height * band / bands / DitherRows * DitherRows;

        // An image of unchanging pixels shares them with the bitmap instead of copying them.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Moves the pixels to the graphics device at once, so that they are not held twice.</summary>
    internal void Upload(GRContext device)
    {
        SKImage inMemory = Image;
        IsUploaded = true;
        if (inMemory.ToTextureImage(device) is { } uploaded)
        {
            DropCut();
            image = uploaded;
            inMemory.Dispose();
        }
    }

    /// <summary>Draws from now on from a place in a page that holds its pixels, and lets go of its own.</summary>
    internal void Share(SharedPage into, SKRectI at)
    {
        SKImage inMemory = Image;
        DropCut();
        (page, place, IsUploaded) = (into, at, true);

        // The page is set first, so that a painter that finds no image knows the picture is made.
        image = null;
        inMemory.Dispose();
    }

    /// <summary>A shader of this picture where it falls on the surface, cut to where a mask is opaque.</summary>
    /// <remarks>It is kept while both stay where they were, so that what stands still costs nothing to draw again.</remarks>
    internal SKShader CutBy(Texture mask, in Matrix3x2 toSurface, in Matrix3x2 maskToSurface)
    {
        var from = (Alone, mask.Alone, toSurface, maskToSurface);
        if (cut is null || cutFrom != from)
        {
            cut?.Dispose();
            (cut, cutFrom) = (Cut(Alone, Covers, toSurface, mask.Alone, mask.Covers, maskToSurface), from);
        }

        return cut;
    }

    /// <summary>A shader of one picture where it falls on the surface, cut to where another is opaque.</summary>
    /// <param name="covers">The rectangle of the art that the picture spans, and likewise for the mask.</param>
    private static SKShader Cut(
        SKImage image, SKRect covers, in Matrix3x2 toSurface, SKImage mask, SKRect maskCovers, in Matrix3x2 maskToSurface)
    {
        using SKShader own = ShaderOn(image, covers, toSurface), window = ShaderOn(mask, maskCovers, maskToSurface);
        return SKShader.CreateBlend(SKBlendMode.DstIn, own, window);
    }

    private static SKShader ShaderOn(SKImage image, SKRect covers, in Matrix3x2 toSurface)
    {
        Matrix3x2 toArt = Matrix3x2.CreateScale(covers.Width / image.Width, covers.Height / image.Height)
            * Matrix3x2.CreateTranslation(covers.Left, covers.Top);
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, (toArt * toSurface).ToSkia());
    }

    internal void Release()
    {
        lock (gate)
        {
            released = true;
            DropCut();
            page?.Give(place);
            alone?.Dispose();
            (page, alone) = (null, null);
            image?.Dispose();
            image = null;
            Bytes = 0;
        }
    }

    // A shader holds the pixels that it was made from, which are let go when they move to the device.
    private void DropCut()
    {
        cut?.Dispose();
        (cut, cutFrom) = (null, default);
    }
}
