using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A window's outline filled, so that what is seen through the window can be cut to it as it is drawn.</summary>
/// <remarks>Without a graphics card, clipping to a curved outline rasterises the outline again, on the drawing thread,
/// for every piece inside it in every frame. As art, it is painted once like any other and then sampled beside each piece
/// in the piece's own draw. Rectangles, rounded rectangles and ovals are clipped exactly and cheaply as they are.</remarks>
internal sealed class WindowMask : Art
{
    private static readonly SKPaint Fill = new() { IsAntialias = true, Color = SKColors.White };

    private readonly SKPath outline;

    private WindowMask(SKPath outline) => (this.outline, Bounds) = (outline, outline.TightBounds);

    public override SKRect Bounds { get; }

    /// <summary>The mask for a window of this outline, or null if a clip serves as well.</summary>
    public static WindowMask? For(SKPath? outline) =>
        outline is null || outline.IsRect || outline.IsRoundRect || outline.IsOval || outline.IsEmpty ? null : new WindowMask(outline);

    public override void Paint(SKCanvas canvas) => canvas.DrawPath(outline, Fill);
}
