using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A visual that fills its node's <see cref="Engine.Box"/>, and brings one along if the node has none.</summary>
public abstract class Widget : Visual
{
    public Box Box => field ??= Node.Get<Box>() ?? Node.Add<Box>();

    public override SKRect? Extent => Box.Area;

    /// <summary>The size that a box without one is given.</summary>
    protected abstract Vector2 NaturalSize { get; }

    public void TakeNaturalSize() => Box.Size = NaturalSize;

    protected override void OnCreate()
    {
        if (Box.Area.Size.IsEmpty)
            TakeNaturalSize();
    }
}
