/*
 * Checks where boxes land and what a canvas puts on the picture. Scenes are built from text; then
 * either ScreenCenter is read from a box, or Picture draws the world at 192 by 108, a tenth of the
 * 1920 by 1080 screen, and pixels are compared. A label's shaping is checked without drawing,
 * through Prepare and Block.
 */
using SkiaSharp;

namespace Purrlour.Engine.Tests;

public sealed class LayoutTests : WorldTest
{
    [Fact]
    public void BoxesKeepToTheirAnchorsWhenAParentIsResizedAndWhenCloned()
    {
        Node canvas = Instantiate("""
            canvas at=40,-7
              +Canvas
              card
                +Box position=100,50 pivot=0,0 size=400,200 anchor=bottomLeft
                inset
                  +Box anchor=fill size=-20,-20
                  badge
                    +Box anchor=topRight position=-10,-10
            """);
        Node card = canvas.Children[0];
        // The card's top right corner is at 100 + 400, 50 + 200. The inset lies 10 inside it and
        // the badge another 10, which leaves 480, 230. The canvas's own place, 40,-7, does not
        // enter into it.
        Assert.Equal(new(480, 230), Badge(card));

        card.Get<Box>()!.Size = new Vector2(600, 300);
        Assert.Equal(new(680, 330), Badge(card));
        Assert.Equal(new(680, 330), Badge(card.Clone(canvas)));

        static Vector2 Badge(Node card) => Vector2.Round(card.Child("inset/badge")!.Get<Box>()!.ScreenCenter);
    }

    [Fact]
    public void ACanvasDrawsInSceneOrderFixedToTheScreenClippedFadedAndFilled()
    {
        Node scene = Instantiate("""
            scene at=30,0
              +Camera background=#000
              canvas at=9,9
                +Canvas
                bar z=-5
                  +Image color=#F00 fill=0.5 order=9
                window
                  +Box size=1920,400
                  +Viewport
                  +AlphaGroup alpha=0.5
                  tint
                    +Image color=#00F
                text
                  +Box y=400 size=900,200
                  +Label text=HHHHHHHH size=160
            """);
        using SKBitmap picture = Picture();
        // The bar fills the left half, up to x = 96. The window clips its tint to about rows 34 to
        // 74, so row 100 shows the bar alone.
        Assert.Equal(SKColors.Red, picture.GetPixel(40, 100));
        Assert.Equal(SKColors.Black, picture.GetPixel(150, 100));
        // Blue at half strength over red: the window comes later in the scene, so it covers the
        // bar despite the bar's z and order.
        Assert.Equal(new SKColor(127, 0, 128), picture.GetPixel(40, 54));
        // The other colours have no green, so it can come only from the letters, whose box lies 40
        // pixels above the middle, around row 14.
        Assert.Contains(Enumerable.Range(100, 40), x => picture.GetPixel(x, 14).Green > 150);

        scene.GetBelow<Canvas>()!.Enabled = false;
        using SKBitmap hidden = Picture();
        Assert.All(hidden.Pixels, pixel => Assert.Equal(SKColors.Black, pixel));
    }

    [Fact]
    public void ALabelShapedAheadForAnotherTextIsShapedAgainWhenDrawn()
    {
        Label label = Instantiate("text\n  +Box size=900,600\n  +Label text=one").Get<Label>()!;
        using var textures = new TextureCache(device: null, live: true) { PreparingShown = true };
        label.Prepare(textures, 1);
        Assert.Equal(1, label.Block.LineCount);

        label.Text = "one\ntwo";
        label.Prepare(textures, 1);
        label.Text = "one\ntwo\nthree";
        // Block is read without another Prepare, so it must notice that the lines shaped ahead
        // were for the older text, which had two.
        Assert.Equal(3, label.Block.LineCount);

        label.Prepare(textures, 1);
        Assert.Equal(3, label.Block.LineCount);
    }

    private SKBitmap Picture()
    {
        using var renderer = new Renderer(World);
        using SKImage image = renderer.Capture(192, 108);
        // FromImage copies the pixels, so the bitmap outlives the image and the renderer, which
        // are closed on return. The caller disposes of it.
        return SKBitmap.FromImage(image);
    }
}
