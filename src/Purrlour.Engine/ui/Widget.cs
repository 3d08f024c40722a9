using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A visual that fills its node's box, and brings one along if the node has none.</summary>
public abstract class Widget : Visual
{
    public Box Box => field ??= Node.Get<Box>() ?? Node.Add<Box>();

    /// <summary>The width of the line round a plate, or round a label's letters.</summary>
    public float Border { get; set; }

    public Color BorderColor { get; set; } = Color.Black;

    public override SKRect? Extent => Box.Area;

    /// <summary>The size that a box without one is given.</summary>
    protected abstract Vector2 NaturalSize { get; }

    public void TakeNaturalSize() => Box.Size = NaturalSize;

    protected SKPaint BorderPaint(Painter painter, float width) =>
        painter.Plain(BorderColor.WithAlpha(BorderColor.A * Alpha), width);

    protected override void OnCreate()
    {
        if (Box.Area.Size.IsEmpty)
            TakeNaturalSize();
    }
}
