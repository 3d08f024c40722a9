using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A piece of art as pixels at one scale. Any thread may rasterise it; all else is for the drawing thread.</summary>
public sealed class Texture
{
    private const float LongestSide = 4096;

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
        {
            if (image is not null || released)
                return image;

            SKRect bounds = art.Bounds;
            float scale = Math.Min(Scale, (LongestSide - 4) / Math.Max(bounds.Width, bounds.Height));

            // Whole pixels keep unmoved art crisp, and a clear rim gives turned art a smooth edge.
            var pixels = SKRectI.Ceiling(Matrix3x2.CreateScale(scale).Map(bounds), outwards: true);
            pixels.Inflate(1, 1);
            Covers = Matrix3x2.CreateScale(1 / scale).Map(pixels);

            using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888));
            surface.Canvas.Translate(-pixels.Left, -pixels.Top);
            surface.Canvas.Scale(scale);
            art.Paint(surface.Canvas);
            Bytes = 4L * pixels.Width * pixels.Height;
            return image = surface.Snapshot();
        }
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
