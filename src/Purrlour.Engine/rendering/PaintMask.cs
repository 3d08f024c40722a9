using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>What has been brushed on a sprite's art: the sprite shows only there, or everywhere but there.</summary>
/// <remarks>It is a coarse grid that is smoothed when drawn, so dabs, counts and uploads are all small.</remarks>
public sealed class PaintMask : IDisposable
{
    private const float CellsAlongLongerSide = 96;
    private const byte Painted = 128;

    /// <summary>The width of a dab's soft edge, as a share of its radius.</summary>
    private const float Softness = 0.5f;

    private readonly int columns, rows;
    private readonly float cellSize;
    private readonly Vector2 corner;
    private readonly byte[] paint;
    private bool[]? opaque;
    private bool isBlank = true, isFull;
    private SKShader? shader;
    private SKImage? shaderSource;

    public PaintMask(Art art, bool reveals)
    {
        (Art, Reveals) = (art, reveals);
        SKRect bounds = art.Bounds;
        corner = new Vector2(bounds.Left, bounds.Top);
        cellSize = Math.Max(1, Math.Max(bounds.Width, bounds.Height) / CellsAlongLongerSide);
        columns = Math.Max(1, (int)MathF.Ceiling(bounds.Width / cellSize));
        rows = Math.Max(1, (int)MathF.Ceiling(bounds.Height / cellSize));
        paint = new byte[columns * rows];
    }

    public Art Art { get; }

    /// <summary>Whether the brush makes the art appear; otherwise it wipes the art away.</summary>
    public bool Reveals { get; }

    /// <summary>How many cells the art itself fills. No others are ever counted.</summary>
    public int OpaqueCells => Opaque.AsSpan().Count(true);

    private bool[] Opaque => opaque ??= FindOpaqueCells();

    private SKImageInfo Grid => new(columns, rows, SKColorType.Alpha8);

    /// <summary>Brushes a disc, measured in the art's pixels.</summary>
    public void Dab(Vector2 at, float radius)
    {
        Vector2 middle = (at - corner) / cellSize - new Vector2(0.5f);
        float edge = radius / cellSize * Softness, reach = radius / cellSize + edge / 2;
        for (int y = Math.Max(0, (int)(middle.Y - reach)); y < rows && y < middle.Y + reach; y++)
        {
            for (int x = Math.Max(0, (int)(middle.X - reach)); x < columns && x < middle.X + reach; x++)
            {
                ref byte cell = ref paint[y * columns + x];
                if (cell == byte.MaxValue)
                    continue;

                float depth = Math.Clamp((reach - Vector2.Distance(new Vector2(x, y), middle)) / edge, 0, 1);
                byte amount = (byte)(byte.MaxValue * depth * depth * (3 - 2 * depth));
                if (amount > cell)
                {
                    (cell, isBlank) = (amount, false);
                    DropShader();
                }
            }
        }
    }

    public void Fill()
    {
        Array.Fill(paint, byte.MaxValue);
        (isBlank, isFull) = (false, true);
    }

    /// <summary>Counts the opaque cells that are painted, in as many bands as given, from the bottom up.</summary>
    public void Count(Span<int> bands)
    {
        bands.Clear();
        bool[] counts = Opaque;
        for (int i = 0; i < paint.Length; i++)
        {
            if (counts[i] && paint[i] >= Painted)
                bands[(paint.Length - 1 - i) * bands.Length / paint.Length]++;
        }
    }

    /// <summary>The middles of the opaque cells that are not painted yet, in the art's pixels.</summary>
    public IEnumerable<Vector2> Unpainted() =>
        from i in Enumerable.Range(0, paint.Length)
        where Opaque[i] && paint[i] < Painted
        select corner + new Vector2(i % columns + 0.5f, i / columns + 0.5f) * cellSize;

    public void Dispose() => DropShader();

    internal void Draw(Painter painter, in Matrix3x2 toSurface, Color tint, bool greyscale)
    {
        if (isBlank || isFull)
        {
            if (isFull == Reveals)
                painter.Draw(Art, toSurface, tint, greyscale);
        }
        else if (painter.WouldShow(Art.Bounds, toSurface, tint) && painter.Textures.Get(Art, toSurface.LargestScale()) is { } texture)
        {
            if (shader is null || shaderSource != texture.Alone)
                MakeShader(texture);
            painter.Draw(shader!, texture.Covers, toSurface, tint, greyscale);
        }
    }

    private void MakeShader(Texture texture)
    {
        DropShader();
        shaderSource = texture.Alone;
        using var cells = SKImage.FromPixelCopy(Grid, paint);
        using SKShader brushed = Stretch(cells, SKRect.Create(corner.X, corner.Y, columns * cellSize, rows * cellSize));
        using SKShader picture = Stretch(texture.Alone, texture.Covers);
        shader = SKShader.CreateCompose(picture, brushed, Reveals ? SKBlendMode.DstIn : SKBlendMode.DstOut);
    }

    private static SKShader Stretch(SKImage image, SKRect over) => image.ToShader(
        SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear),
        SKMatrix.CreateScaleTranslation(over.Width / image.Width, over.Height / image.Height, over.Left, over.Top));

    private void DropShader()
    {
        shader?.Dispose();
        shader = null;
    }

    private bool[] FindOpaqueCells()
    {
        using var bitmap = new SKBitmap(Grid);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(1 / cellSize);
        canvas.Translate(-corner.X, -corner.Y);
        Art.Paint(canvas);

        // Measured against its densest spot, so that a see-through smear can be finished and a faint rim need not be.
        byte[] alphas = bitmap.Bytes;
        int faintest = alphas.Max() / 4;
        return Array.ConvertAll(alphas, alpha => alpha > faintest);
    }
}
