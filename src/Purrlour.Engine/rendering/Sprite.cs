using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>One piece of art on a node.</summary>
public sealed class Sprite : Visual
{
    // Below this spread, in the art's pixels, a blur would not be seen.
    private const float LeastSpread = 0.3f;

    private Art? lastDrawn;
    private RingSector? sector;

    public Art? Art { get; set; }

    /// <summary>The point of the art that sits on the node, in the art's pixels.</summary>
    public Vector2 Pivot { get; set; }

    /// <summary>Stretches the art about its pivot to so many units; null leaves it as drawn.</summary>
    public Vector2? Size { get; set; }

    public bool Greyscale { get; set; }

    /// <summary>Shows the art through what has been brushed on it, for as long as it is the art that was brushed, and as
    /// long as the shader is <see cref="SpriteShader.Usual"/>.</summary>
    public PaintMask? Brushed { get; set; }

    /// <summary>How it draws its art: <see cref="SpriteShader.Plain"/> shows it whole whatever has been brushed on it.</summary>
    public SpriteShader Shader { get; set; }

    /// <summary>The values that its shader reads; its own, never shared.</summary>
    public Material Material { get; } = new();

    public override SKRect? Extent => Art is null
        ? SKRect.Empty
        : Placement.Map(SKRect.Inflate(Art.Bounds, BlurredPicture.Reach * Spread, BlurredPicture.Reach * Spread));

    /// <summary>The standard deviation of its blur, in its art's pixels; 0 unless it is blurred.</summary>
    private float Spread => Shader == SpriteShader.Blur && Art is { Bounds: var bounds }
        && Material.GetFloat(Material.BlurAmount) * Math.Min(bounds.Width, bounds.Height) / 200 is var spread and >= LeastSpread
            ? spread
            : 0;

    internal override SKRect? DrawnExtent => Art is not null && Art == lastDrawn ? Extent : null;

    /// <summary>From the art's pixels to the visual's.</summary>
    public Matrix3x2 Placement => Size is { } size && Art is { Bounds: { IsEmpty: false } drawn }
        ? Matrix3x2.CreateTranslation(-Pivot) * Matrix3x2.CreateScale(size * Screen.PixelsPerUnit / new Vector2(drawn.Width, drawn.Height))
        : Matrix3x2.CreateTranslation(-Pivot);

    public override void Draw(Painter painter, in Matrix3x2 toSurface)
    {
        lastDrawn = Art;
        if (Art is null)
            return;

        Matrix3x2 placed = Placement * toSurface;
        if (Shader == SpriteShader.Usual && Brushed is not null && Brushed.Art == Art)
            Brushed.Draw(painter, placed, Color, Greyscale);
        else if (Shader == SpriteShader.Blur && Spread > 0)
            painter.DrawBlurred(this, Art, placed, Color, Greyscale, Spread);
        else if (Shader == SpriteShader.Ring)
            DrawRing(painter, Art, placed);
        else
            painter.Draw(Art, placed, Color, Greyscale);
    }

    private void DrawRing(Painter painter, Art art, in Matrix3x2 placed)
    {
        float angle = Math.Clamp(Material.GetFloat(Material.Angle), 0, 360);
        Color tint = Color * Material.GetColor(Material.FillColor);
        if (angle >= 360 || angle <= 0)
        {
            if (angle > 0)
                painter.Draw(art, placed, tint, Greyscale);
            return;
        }

        painter.Canvas.Save();
        painter.SetMatrix(placed);
        painter.Canvas.ClipPath((sector ??= new RingSector()).For(art, angle), antialias: true);
        painter.Draw(art, placed, tint, Greyscale);
        painter.Canvas.Restore();
    }

    protected override void OnDestroy() => sector?.Dispose();

    public override void Prepare(TextureCache textures, float scale)
    {
        if (Art is not null)
            textures.Prepare(Art, Size is null ? scale : scale * Placement.LargestScale());
    }
}
