namespace Purrlour.Engine;

/// <summary>A window that catches pointers: what lies below it shows, and is hit, only inside its box.</summary>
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
