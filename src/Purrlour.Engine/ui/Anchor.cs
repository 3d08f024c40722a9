namespace Purrlour.Engine;

/// <summary>The point of its parent that a <see cref="Box"/> is measured from.</summary>
public enum Anchor
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,

    /// <summary>The centre; and the box is as large as its parent, plus its own size.</summary>
    Fill,
}
