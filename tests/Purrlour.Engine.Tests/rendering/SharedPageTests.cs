using SkiaSharp;

namespace Purrlour.Engine.Tests;

public sealed class SharedPageTests
{
    // Pictures that arrive together are put side by side in one page; each then draws from its own place, which shows just
    // its pixels with a clear pixel round them, and the page goes with the last picture that lets go of its place.
    [Fact]
    public void PicturesShareAPageEachInAPlaceOfItsOwnUntilTheLastLetsGo()
    {
        (SKColor Colour, int Width, int Height)[] kinds =
        [
            (SKColors.Red, 40, 30), (SKColors.Lime, 500, 120), (SKColors.Blue, 510, 60), (SKColors.Yellow, 300, 300),
        ];
        Texture[] textures = [.. kinds.Select(kind => new Texture(new Block(kind.Colour, kind.Width, kind.Height), scale: 1))];
        SKImage[] pictures = [.. textures.Select(texture => texture.Image)];
        SKSizeI[] sizes = [.. pictures.Select(picture => new SKSizeI(picture.Width, picture.Height))];

        (SharedPage page, SKRectI[] places) = SharedPage.Of(pictures, device: null)!.Value;
        for (int i = 0; i < textures.Length; i++)
            textures[i].Share(page, places[i]);

        using var whole = SKBitmap.FromImage(page.Image);
        Assert.InRange(whole.Width, 1, SharedPage.Width);
        for (int i = 0; i < textures.Length; i++)
        {
            Texture texture = textures[i];
            Assert.Same(page.Image, texture.Image);
            Assert.Equal(sizes[i], new SKSizeI((int)texture.Source.Width, (int)texture.Source.Height));
            for (int j = 0; j < i; j++)
                Assert.False(places[i].IntersectsWith(places[j]), "two pictures share pixels");

            // Inside its place, the picture's own colour; on the rim that it keeps clear, and just beyond it, nothing.
            SKRectI place = places[i];
            Assert.Equal(kinds[i].Colour, whole.GetPixel(place.MidX, place.MidY));
            Assert.Equal(SKColor.Empty, whole.GetPixel(place.Left, place.MidY));
            if (place.Right < whole.Width)
                Assert.Equal(SKColor.Empty, whole.GetPixel(place.Right, place.MidY));

            // A shader samples a copy of its place alone.
            using var alone = SKBitmap.FromImage(texture.Alone);
            Assert.Equal((place.Width, place.Height), (alone.Width, alone.Height));
            Assert.Equal(kinds[i].Colour, alone.GetPixel(alone.Width / 2, alone.Height / 2));
        }

        long idle = page.IdleBytes;
        textures[0].Release();
        Assert.Equal(idle + (4L * places[0].Width * places[0].Height), page.IdleBytes);
        foreach (Texture texture in textures[1..^1])
            texture.Release();
        Assert.False(page.IsGone);
        textures[^1].Release();
        Assert.True(page.IsGone);
    }

    [Fact]
    public void PacksShelvesNoWiderThanAPage()
    {
        SKSizeI[] sizes = [.. Enumerable.Range(0, 40).Select(i => new SKSizeI(37 + (i * 11 % 470), 20 + (i * 7 % 200)))];
        (SKRectI[] places, SKSizeI size) = SharedPage.Pack(sizes);
        for (int i = 0; i < places.Length; i++)
        {
            Assert.Equal(sizes[i], places[i].Size);
            Assert.True(places[i].Left >= 0 && places[i].Top >= 0 && places[i].Right <= size.Width && places[i].Bottom <= size.Height);
            Assert.InRange(size.Width, 1, SharedPage.Width);

            // A clear pixel apart: no place touches another.
            for (int j = 0; j < i; j++)
                Assert.False(SKRectI.Inflate(places[i], 1, 1).IntersectsWith(places[j]), $"places {i} and {j} touch");
        }
    }

    private sealed class Block(SKColor colour, int width, int height) : Art
    {
        // Whole pixels, so that the texture is the block and its clear rim.
        public override SKRect Bounds => new(0, 0, width - 2, height - 2);

        public override void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint { Color = colour };
            canvas.DrawRect(Bounds, paint);
        }
    }
}
