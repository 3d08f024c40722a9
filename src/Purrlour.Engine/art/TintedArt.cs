using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>Art painted through a tint, as a tinted draw of it would show it.</summary>
internal sealed class TintedArt : Art
{
    private readonly Art art;
    private readonly SKPaint through;

    public TintedArt(Art art, Color tint)
    {
        this.art = art;
        through = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate) };
    }

    public override SKRect Bounds => art.Bounds;

    public override void Paint(SKCanvas canvas)
    {
        canvas.SaveLayer(through);
        art.Paint(canvas);
        canvas.Restore();
    }
}
