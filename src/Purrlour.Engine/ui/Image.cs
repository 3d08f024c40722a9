/*
 * Paints its box as stretched art or a plain plate, and tells whether a pointer lands on it. Draw
 * cuts the area by Fill and then paints, while Prepare gives the texture cache the scale of that
 * same stretch. Canvas asks Catches during its raycast; the answer rests on the box, so neither
 * Fill nor the colour changes what can be hit.
 */
using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>Art stretched over a box or else a plate of plain colour. It catches pointers even when clear.</summary>
public sealed class Image : Widget
{
    public Art? Art { get; set; }

    /// <summary>The share of the width that shows, from the left.</summary>
    public float Fill { get; set; } = 1;

    public bool Greyscale { get; set; }

    /// <summary>Lets pointers through to what lies behind.</summary>
    public bool PassThrough { get; set; }

    /// <summary>Rounds the corners of a plate.</summary>
    public float Radius { get; set; }

    protected override Vector2 NaturalSize => Art is null ? Screen.Size : new(Art.Bounds.Width, Art.Bounds.Height);

    public override void Draw(Painter painter, in Matrix3x2 toSurface)
    {
        SKRect area = Box.Area;
        if (Fill <= 0 || !painter.WouldShow(area, toSurface, Color))
            return;

        painter.Canvas.Save();
        painter.SetMatrix(toSurface);
        // At Fill 0.25, an area 200 wide that starts at -100 is cut off at -50. Border is added
        // above and below so that the line round a plate keeps its outer edge there.
        if (Fill < 1)
            painter.Canvas.ClipRect(SKRect.Inflate(area, 0, Border) with { Right = area.Left + area.Width * Fill });

        if (Art is null)
            DrawPlate(painter, area);
        else
            painter.Draw(Art, Stretch(Art.Bounds, area) * toSurface, Color, Greyscale);
        painter.Canvas.Restore();
    }

    public override void Prepare(TextureCache textures, float scale)
    {
        if (Art is null)
            return;

        // Asks the node, since the Box property would add a missing box.
        if (Node.Get<Box>() is { Width: > 0 } box)
            scale *= Stretch(Art.Bounds, box.Area).LargestScale();
        textures.Prepare(Art, scale);
    }

    internal bool Catches(Vector2 screenPoint) => IsRunning && !PassThrough && Box.Contains(screenPoint);

    /// <summary>
    /// With art from 0 to 100 and an area from -100 to 100, x = 75 is scaled to 150 and then moved
    /// to 50.
    /// </summary>
    private static Matrix3x2 Stretch(SKRect from, SKRect to) =>
        Matrix3x2.CreateTranslation(-from.Left, -from.Top)
        * Matrix3x2.CreateScale(to.Width / from.Width, to.Height / from.Height)
        * Matrix3x2.CreateTranslation(to.Left, to.Top);

    private void DrawPlate(Painter painter, SKRect area)
    {
        SKPaint paint = painter.Plain(Color);
        paint.IsAntialias = Radius > 0;
        painter.Canvas.DrawRoundRect(area, Radius, Radius, paint);
        if (Border > 0)
            painter.Canvas.DrawRoundRect(area, Radius, Radius, BorderPaint(painter, Border));
    }
}
