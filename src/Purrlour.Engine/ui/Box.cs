using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A node's rectangle, in pixels with y up, anchored to its parent's box or else to a screenful.</summary>
/// <remarks>Its place is the node's own position, so moving either moves both.</remarks>
public sealed class Box : Component
{
    private static readonly SKRect Screenful =
        SKRect.Create(-Screen.Width / 2f, -Screen.Height / 2f, Screen.Width, Screen.Height);

    private Anchor anchor = Anchor.Center;
    private Vector2 pivot = new(0.5f);
    private Vector2 size;

    public Anchor Anchor
    {
        get => anchor;
        set => Reshape(ref anchor, value);
    }

    /// <summary>The point that sits on the node: (0, 0) is its bottom left and (1, 1) its top right.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Reshape(ref pivot, value);
    }

    public Vector2 Size
    {
        get => size;
        set => Reshape(ref size, value);
    }

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 Position
    {
        get => Node.LocalPosition.XY() * Screen.PixelsPerUnit - AnchorIn(ParentArea);
        set => Node.LocalPosition = ((value + AnchorIn(ParentArea)) / Screen.PixelsPerUnit).WithZ(Node.LocalPosition.Z);
    }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public float Width => Area.Width;

    public float Height => Area.Height;

    /// <summary>The rectangle as visuals measure: pixels round the node, y down.</summary>
    public SKRect Area => AreaIn(anchor is Anchor.Fill ? ParentArea : default);

    public Vector3 WorldCenter => Node.PointToWorld(new Vector3(Area.MidX, -Area.MidY, 0) / Screen.PixelsPerUnit);

    public Vector2 ScreenCenter => Vector2.Transform(new Vector2(Area.MidX, Area.MidY), Canvas.ToScreen(Node));

    private SKRect ParentArea => Node.Parent?.Get<Box>()?.Area ?? Screenful;

    /// <summary>A world point in pixels from the pivot, y up.</summary>
    public Vector2 FromWorld(Vector3 point) => Node.PointFromWorld(point).XY() * Screen.PixelsPerUnit;

    /// <summary>A screen point in pixels from the pivot, y up; not a number at a scale of zero.</summary>
    public Vector2 FromScreen(Vector2 point)
    {
        Matrix3x2.Invert(Canvas.ToScreen(Node), out Matrix3x2 fromScreen);
        return Vector2.Transform(point, fromScreen) * new Vector2(1, -1);
    }

    /// <summary>The left and bottom edges count as inside, the right and top edges do not.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        (Vector2 point, SKRect area) = (FromScreen(screenPoint), Area);
        return point.X >= area.Left && point.X < area.Right && -point.Y <= area.Bottom && -point.Y > area.Top;
    }

    public ValueTween TweenX(float to, float seconds, Ease ease = Tweens.DefaultEase) =>
        this.TweenValue(() => X, x => X = x, to, seconds, ease);

    public ValueTween TweenY(float to, float seconds, Ease ease = Tweens.DefaultEase) =>
        this.TweenValue(() => Y, y => Y = y, to, seconds, ease);

    private SKRect AreaIn(SKRect parent)
    {
        Vector2 whole = anchor is Anchor.Fill ? size + new Vector2(parent.Width, parent.Height) : size;
        return SKRect.Create(-pivot.X * whole.X, (pivot.Y - 1) * whole.Y, whole.X, whole.Y);
    }

    private Vector2 AnchorIn(SKRect parent)
    {
        (int row, int column) = Math.DivRem((int)(anchor is Anchor.Fill ? Anchor.Center : anchor), 3);
        return new Vector2(parent.Left + parent.Width * column / 2, -parent.Top - parent.Height * row / 2);
    }

    private void Reshape<T>(ref T part, T value)
    {
        (Vector2 position, SKRect before) = (Position, Area);
        part = value;
        Position = position;
        CarryChildren(before);
    }

    private void CarryChildren(SKRect before)
    {
        SKRect now = Area;
        for (int i = 0; now != before && i < Node.Children.Count; i++)
        {
            if (Node.Children[i].Get<Box>() is not { } child)
                continue;

            child.Position += child.AnchorIn(now) - child.AnchorIn(before);
            child.CarryChildren(child.AreaIn(before));
        }
    }
}
