using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>Text that wraps and shrinks to fit its box, on a canvas or in the world.</summary>
public sealed class Label : Widget
{
    private (string Text, TextStyle Style, Vector2 Box) laidOut, shapingFor;
    private TextBlock? block;
    private Task<TextBlock>? shaping;

    public string Text { get; set; } = "";

    /// <inheritdoc cref="TextStyle.Size"/>
    public float Size { get; set; } = 48;

    public TextAlign Align { get; set; }

    public VerticalAlign VerticalAlign { get; set; }

    /// <inheritdoc cref="TextStyle.RightToLeft"/>
    public bool RightToLeft { get; set; }

    /// <inheritdoc cref="TextStyle.Han"/>
    public Script Han { get; set; } = Script.SimplifiedChinese;

    /// <summary>The text as it is set now. Nothing is shaped until somebody asks, or the label is about to be shown.</summary>
    public TextBlock Block
    {
        get
        {
            var wanted = Wanted;
            if (block is null || laidOut != wanted)
            {
                block?.Dispose();
                block = null;
                if (shaping is { } ahead && shapingFor == wanted)
                {
                    shaping = null;
                    block = ahead.GetAwaiter().GetResult();
                }
                else
                {
                    DropShaping();
                    block = new TextBlock(wanted.Text, wanted.Style, wanted.Box);
                }

                laidOut = wanted;
            }

            return block;
        }
    }

    private (string Text, TextStyle Style, Vector2 Box) Wanted =>
        (Text, new TextStyle(Size, Align, VerticalAlign, RightToLeft, Han), new Vector2(Box.Width, Box.Height));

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

    /// <summary>Shapes the text on a spare core when it is about to be shown, so that a panel of many labels, and the
    /// fonts that they open, are made side by side while the frame is drawn. A hidden label waits until it is shown.</summary>
    public override void Prepare(TextureCache textures, float scale)
    {
        if (!textures.IsLive || !textures.PreparingShown)
            return;

        var wanted = Wanted;
        if ((block is null || laidOut != wanted) && (shaping is null || shapingFor != wanted))
        {
            DropShaping();
            (shaping, shapingFor) = (ShapeAhead(wanted.Text, wanted.Style, wanted.Box), wanted);
        }
    }

    // Apart, so that a label that needs no shaping does not pay for what the shaping captures.
    private static Task<TextBlock> ShapeAhead(string text, TextStyle style, Vector2 box) =>
        Task.Run(() => new TextBlock(text, style, box));

    protected override void OnDestroy()
    {
        block?.Dispose();
        block = null;
        DropShaping();
    }

    // A text shaped for nobody is let go once it is done; whoever asks again meets any mistake in it.
    private void DropShaping()
    {
        shaping?.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        shaping = null;
    }
}
