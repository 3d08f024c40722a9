using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>One piece of art on a node.</summary>
public sealed class Sprite : Visual
{
    private Art? lastDrawn;

    public Art? Art { get; set; }

    /// <summary>The point of the art that sits on the node, in the art's pixels.</summary>
    public Vector2 Pivot { get; set; }

    /// <summary>Stretches the art about its pivot to so many units; null leaves it as drawn.</summary>
    public Vector2? Size { get; set; }

    public bool Greyscale { get; set; }

    /// <summary>Shows the art through what has been brushed on it, for as long as it is the art that was brushed.</summary>
    public PaintMask? Brushed { get; set; }

    public override SKRect? Extent => Art is null ? SKRect.Empty : Placement.Map(Art.Bounds);

    internal override SKRect? DrawnExtent => Art is not null && Art == lastDrawn ? Extent : null;

    /// <summary>From the art's pixels to the visual's.</summary>
    public Matrix3x2 Placement => Size is { } size && Art is { Bounds: { IsEmpty: false } drawn }
        ? Matrix3x2.CreateTranslation(-Pivot) * Matrix3x2.CreateScale(size * Screen.PixelsPerUnit / new Vector2(drawn.Width, drawn.Height))
        : Matrix3x2.CreateTranslation(-Pivot);

    public override void Draw(Painter painter, in Matrix3x2 toSurface)
    {
        lastDrawn = Art;
        if (Brushed is not null && Brushed.Art == Art)
            Brushed.Draw(painter, Placement * toSurface, Color, Greyscale);
        else if (Art is not null)
            painter.Draw(Art, Placement * toSurface, Color, Greyscale);
    }

    public override void Prepare(TextureCache textures, float scale)
    {
        if (Art is not null)
            textures.Prepare(Art, Size is null ? scale : scale * Placement.LargestScale());
    }
}
