using SkiaSharp;

namespace Purrlour.Engine.Tests;

public sealed class TextureTests
{
    // Strokes, gradients, a faded group and a blur, all crossing the edges between bands.
    private static readonly Art Drawing = new SvgPiece(
        $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{2 * SvgPiece.Reach}" height="{2 * SvgPiece.Reach}"
          viewBox="{-SvgPiece.Reach} {-SvgPiece.Reach} {2 * SvgPiece.Reach} {2 * SvgPiece.Reach}">
          <defs>
            <radialGradient id="sun"><stop stop-color="#FFE9A8"/><stop offset="1" stop-color="#F29E6D"/></radialGradient>
            <filter id="soft"><feGaussianBlur stdDeviation="9"/></filter>
          </defs>
          <rect x="-300" y="-200" width="600" height="400" rx="40" fill="url(#sun)" stroke="#5B4038" stroke-width="7"/>
          <g opacity="0.6"><circle r="150" fill="#7DBB7A"/><path d="M-280 -180 L280 190" stroke="#fff" stroke-width="3"/></g>
          <ellipse cy="120" rx="200" ry="30" fill="#3A2A24" filter="url(#soft)"/>
        </svg>
        """,
        new SourceLocation("bands.svg", 1));

    [Theory]
    [InlineData(1f, 2)]
    [InlineData(1f, 7)]
    [InlineData(0.37f, 5)]
    public void ArtPaintedInBandsIsPaintedAsWhole(float scale, int bands)
    {
        SKRectI pixels = SKRectI.Ceiling(Matrix3x2.CreateScale(scale).Map(Drawing.Bounds), outwards: true);
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKImage whole = Texture.Paint(Drawing, info, pixels.Location, scale, bands: 1);
        using SKImage banded = Texture.Paint(Drawing, info, pixels.Location, scale, bands);
        using SKPixmap expected = whole.PeekPixels(), actual = banded.PeekPixels();
        // Edges may be smoothed a little differently where a band's clip cuts a shape, but nothing moves.
        ReadOnlySpan<byte> before = expected.GetPixelSpan(), after = actual.GetPixelSpan();
        int differing = 0, most = 0;
        for (int i = 0; i < before.Length; i++)
        {
            int difference = Math.Abs(before[i] - after[i]);
            (differing, most) = (differing + (difference > 0 ? 1 : 0), Math.Max(most, difference));
        }

        Assert.InRange(differing, 0, before.Length / 50);
        Assert.InRange(most, 0, 80);
        Assert.NotEqual(SKColors.Transparent, expected.GetPixelColor(pixels.Width / 2, pixels.Height / 2));
    }

    // The opaque middle of a picture is found within its rim of two pixels, as far as all of it is opaque: what stands out
    // of a room at its sides is left out, and a middle that is clear or faintly seen through finds nothing.
    [Theory]
    [InlineData("room", 2, 2, 198, 98)]
    [InlineData("posts", 20, 10, 180, 90)]
    [InlineData("hole", 0, 0, 0, 0)]
    [InlineData("faint", 0, 0, 0, 0)]
    public void AnOpaqueMiddleIsFoundAsFarAsItIsOpaque(string picture, int left, int top, int right, int bottom)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(200, 100, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = picture == "faint" ? SKColors.Teal.WithAlpha(250) : SKColors.Teal })
        {
            canvas.DrawRect(picture is "room" or "faint" ? new SKRect(0, 0, 200, 100) : new SKRect(20, 10, 180, 90), paint);
            if (picture == "posts")
            {
                canvas.DrawRect(new SKRect(4, 30, 196, 40), paint);
                canvas.DrawRect(new SKRect(90, 0, 110, 100), paint);
            }

            using var clear = new SKPaint { BlendMode = SKBlendMode.Clear };
            if (picture == "hole")
                canvas.DrawRect(new SKRect(95, 45, 105, 55), clear);
        }

        Assert.Equal(new SKRectI(left, top, right, bottom), Texture.OpaqueMiddle(bitmap));
    }
}
