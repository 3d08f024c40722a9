namespace Purrlour.Engine;

/// <summary>A window on a canvas: what lies below it shows, and is hit, only inside its box. It catches pointers.</summary>
public sealed class Viewport : Component
{
    public Box Box => Node.Get<Box>() ?? throw new InvalidOperationException($"{this} needs a box.");

    internal void Clip(Painter painter, in Matrix3x2 toSurface)
    {
        painter.Canvas.Save();
        painter.SetMatrix(toSurface);
        painter.Canvas.ClipRect(Box.Area);
    }
}
