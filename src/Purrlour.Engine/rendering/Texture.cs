using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A piece of art as pixels at one scale. Any thread may rasterise it; all else is for the drawing thread.</summary>
public sealed class Texture
{
    private const float LongestSide = 4096;

    // A band of a large picture is about so many bytes, a few milliseconds' painting.
    private const long BandBytes = 1L << 20;
    private const int DitherRows = 16;

    private readonly Lock gate = new();
    private readonly Art art;
    private volatile SKImage? image;
    private bool released;

    internal Texture(Art art, float scale) => (this.art, Scale) = (art, scale);

    public SKImage Image => image ?? Rasterise()!;

    /// <summary>The rectangle of the art that the image spans; known once it is ready.</summary>
    public SKRect Covers { get; private set; }

    internal float Scale { get; }

    internal bool IsReady => image is not null;

    /// <summary>What the pixels take, wherever they are; nothing until they are made.</summary>
    internal long Bytes { get; private set; }

    internal bool IsUploaded { get; private set; }

    internal long LastDrawn { get; set; }

    internal SKImage? Rasterise()
    {
        lock (gate)
            return RasteriseHeld();
    }

    /// <summary>Rasterises it here unless another thread has already begun to.</summary>
    internal void RasteriseUnlessStarted()
    {
        if (!gate.TryEnter())
            return;

        try
        {
            RasteriseHeld();
        }
        finally
        {
            gate.Exit();
        }
    }

    private SKImage? RasteriseHeld()
    {
        {
            if (image is not null || released)
                return image;

            SKRect bounds = art.Bounds;
            float scale = Math.Min(Scale, (LongestSide - 4) / Math.Max(bounds.Width, bounds.Height));

            // Whole pixels keep unmoved art crisp, and a clear rim gives turned art a smooth edge.
            var pixels = SKRectI.Ceiling(Matrix3x2.CreateScale(scale).Map(bounds), outwards: true);
            pixels.Inflate(1, 1);
            Covers = Matrix3x2.CreateScale(1 / scale).Map(pixels);

            var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            Bytes = info.BytesSize64;
            int bands = (int)Math.Clamp(info.BytesSize64 / BandBytes, 1, Environment.ProcessorCount);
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

    /// <summary>Moves the pixels to the graphics device, so that they are not held twice.</summary>
    internal void Upload(GRContext device)
    {
        SKImage inMemory = Image;
        IsUploaded = true;
        if (inMemory.ToTextureImage(device) is { } uploaded)
        {
            image = uploaded;
            inMemory.Dispose();
        }
    }

    internal void Release()
    {
        lock (gate)
        {
            released = true;
            image?.Dispose();
            image = null;
            Bytes = 0;
        }
    }
}
