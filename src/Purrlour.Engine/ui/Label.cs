using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>Text that wraps and shrinks to fit its box, on a canvas or in the world.</summary>
public sealed class Label : Widget
{
    private (string Text, TextStyle Style, Vector2 Box) laidOut;
    private TextBlock? block;

    public string Text { get; set; } = "";

    /// <inheritdoc cref="TextStyle.Size"/>
    public float Size { get; set; } = 48;

    public TextAlign Align { get; set; }

    public VerticalAlign VerticalAlign { get; set; }

    /// <inheritdoc cref="TextStyle.RightToLeft"/>
    public bool RightToLeft { get; set; }

    /// <inheritdoc cref="TextStyle.Han"/>
    public Script Han { get; set; } = Script.SimplifiedChinese;

    /// <summary>The text as it is set now. Nothing is shaped until somebody asks.</summary>
    public TextBlock Block
    {
        get
        {
            var style = new TextStyle(Size, Align, VerticalAlign, RightToLeft, Han);
            var room = new Vector2(Box.Width, Box.Height);
            if (block is null || laidOut != (Text, style, room))
            {
                block?.Dispose();
                (block, laidOut) = (new TextBlock(Text, style, room), (Text, style, room));
            }

            return block;
        }
    }

    protected override Vector2 NaturalSize => Screen.Size;

    public override void Draw(Painter painter, in Matrix3x2 toSurface)
    {
        SKRect area = Box.Area;
        if (!painter.WouldShow(area, toSurface, Color) || Block.Glyphs is not { } glyphs)
            return;

        painter.SetMatrix(toSurface);
        if (Border > 0)
            painter.Canvas.DrawText(glyphs, area.Left, area.Top, BorderPaint(painter, 2 * Border));
        painter.Canvas.DrawText(glyphs, area.Left, area.Top, painter.Plain(Color));
    }

    protected override void OnDestroy()
    {
        block?.Dispose();
        block = null;
    }
}
