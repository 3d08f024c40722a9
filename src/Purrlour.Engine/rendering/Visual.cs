using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>How a visual heeds the sprite masks around it.</summary>
public enum Masking { None, Inside, Outside }

/// <summary>A component that is drawn. It measures as art does: pixels round its node, y down, 100 to a unit.</summary>
public abstract class Visual : Component
{
    /// <summary>Higher is drawn later. Equals are drawn from far to near, and then in scene order.</summary>
    public int Order { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public Masking Masking { get; set; }

    /// <summary>What the drawing covers, in its own pixels; null when that is not known.</summary>
    public virtual SKRect? Extent => null;

    /// <summary>The upright box round what it covers, in the world; empty at its node when that is not known.</summary>
    public Bounds Bounds
    {
        get
        {
            SKRect extent = Extent ?? SKRect.Empty;
            ReadOnlySpan<Vector2> corners = extent.IsEmpty
                ? []
                : [new(extent.Left, extent.Top), new(extent.Right, extent.Top), new(extent.Right, extent.Bottom), new(extent.Left, extent.Bottom)];
            return Polygon.BoundsOf(corners, Screen.ArtToUnits * Node.ToWorld.Flatten(), Node.Position.Z);
        }
    }

    /// <summary>What it covered as it was last drawn, in its own pixels; null when that is not known.</summary>
    /// <remarks>Asking for it reads no art that is still being read, and poses nothing.</remarks>
    internal virtual SKRect? DrawnExtent => Extent;

    /// <summary>Whether it draws the nodes below it by itself, so that the renderer leaves them alone.</summary>
    public virtual bool DrawsSubtree => false;

    /// <summary>Draws through a matrix that leads from the visual's own pixels to the surface.</summary>
    public abstract void Draw(Painter painter, in Matrix3x2 toSurface);

    /// <summary>Names all the art it may show, so that its textures are made ahead of need and kept while it lives.</summary>
    public virtual void Prepare(TextureCache textures, float scale) { }

    /// <summary>Whether, drawn through this matrix, it covers the whole picture, so that nothing behind it need be drawn.</summary>
    internal virtual bool HidesAllBehind(Painter painter, in Matrix3x2 toSurface) => false;

    /// <summary>The way from the world to the surface for this visual; on a canvas it is not the camera's.</summary>
    protected Matrix3x2 WorldToSurface(Painter painter, in Matrix3x2 toSurface) =>
        Matrix3x2.Invert(Screen.ArtToUnits * Node.ToWorld.Flatten(), out Matrix3x2 fromWorld)
            ? fromWorld * toSurface
            : painter.WorldToSurface;
}
