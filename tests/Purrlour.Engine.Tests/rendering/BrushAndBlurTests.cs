/*
 * Checks what the renderer puts on the screen for brushed, blurred and ring sprites, for canvases
 * and for ropes. Look captures the world at half the screen's size, and Brightness reads the red
 * of one point, given in full-size pixels from the middle with y downwards. The art is a white box
 * from -400,-200 to 400,200 on black, so red alone tells how much of it shows.
 */
using SkiaSharp;

namespace Purrlour.Engine.Tests;

public sealed class BrushAndBlurTests : WorldTest
{
    public BrushAndBlurTests() => Files["a.svg"] = "<svg><path d='M-400-200h800v400h-800z' fill='#FFF'/></svg>";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADabHasASoftEdgeAndShowsWhereItWasMade(bool reveals)
    {
        Sprite sprite = Instantiate("a\n  +Camera\n  +Sprite art=a.svg").Get<Sprite>()!;
        using PaintMask mask = sprite.Brushed = new PaintMask(sprite.Art!, reveals);
        using var renderer = new Renderer(World);
        mask.Dab(new Vector2(-300, 100), 50);
        // Drawing between the two dabs makes sure that a mask already drawn takes up later ones.
        Look(renderer).Dispose();
        mask.Dab(new Vector2(200, -100), 80);

        using SKBitmap seen = Look(renderer);
        Assert.Equal(reveals ? 255 : 0, Brightness(seen, 200, -100));
        // This is 80 pixels from the middle of the dab, right on its radius, where the soft edge
        // is about half way.
        Assert.InRange(Brightness(seen, 280, -100), 90, 165);
        Assert.Equal(reveals ? 0 : 255, Brightness(seen, 200, 100));
    }

    [Fact]
    public void ThePlainShaderShowsTheWholeArtWhateverHasBeenBrushed()
    {
        Sprite sprite = Instantiate("a\n  +Camera\n  +Sprite art=a.svg").Get<Sprite>()!;
        using PaintMask mask = sprite.Brushed = new PaintMask(sprite.Art!, reveals: true);
        using var renderer = new Renderer(World);
        // Nothing has been dabbed, so a mask that reveals hides the whole art until the shader is
        // changed.
        Assert.Equal(0, Brightness(Look(renderer), 200, -100));
        sprite.Shader = SpriteShader.Plain;
        Assert.Equal(255, Brightness(Look(renderer), 200, -100));
    }

    // The art's shorter side is 400 pixels, so an amount of 6 smears its edge with a spread of 12 pixels, and 12 with 24.
    [Fact]
    public void ABlurredSpriteSoftensItsEdgesByItsAmountAndLetsGoOfItsPictureOnceNotDrawn()
    {
        Sprite sprite = Instantiate("a\n  +Camera\n  +Sprite art=a.svg shader=Blur").Get<Sprite>()!;
        using var renderer = new Renderer(World);
        // Without an amount the edge at 400 is sharp: full white 10 pixels inside and black 10
        // pixels beyond.
        Assert.Equal((255, 0), EdgeAt(390, 410));

        sprite.Material.SetFloat(Material.BlurAmount, 6);
        (int inside, int beyond) = EdgeAt(380, 420);
        Assert.InRange(inside, 225, 250);
        Assert.InRange(beyond, 5, 30);
        // On the edge itself a blur leaves about half of 255, whatever its spread.
        Assert.InRange(EdgeAt(400, 400).Inside, 90, 150);
        int narrow = EdgeAt(410, 410).Inside;
        Assert.InRange(narrow, 25, 60);
        sprite.Material.SetFloat(Material.BlurAmount, 12);
        // Ten pixels beyond the edge a normal curve leaves about 52 of 255 at a spread of 12, and
        // about 86 at 24.
        Assert.InRange(EdgeAt(410, 410).Inside, narrow + 20, 100);
        Assert.Equal(1, renderer.BlurredPictures);

        sprite.Enabled = false;
        // The picture is given up in the course of a drawing, so one has to follow the switch-off
        // before the count.
        Look(renderer).Dispose();
        Assert.Equal(0, renderer.BlurredPictures);

        (int Inside, int Beyond) EdgeAt(int inside, int beyond)
        {
            using SKBitmap seen = Look(renderer);
            return (Brightness(seen, inside, 0), Brightness(seen, beyond, 0));
        }
    }

    /// <summary>
    /// Clockwise from twelve, the four points looked at lie at about 63, 297, 117 and 243 degrees,
    /// in the order of the letters. An angle of 250 therefore takes in all but the top left.
    /// </summary>
    [Theory]
    [InlineData(90, "R...")]
    [InlineData(250, "R.RR")]
    [InlineData(360, "RRRR")]
    [InlineData(0, "....")]
    public void ARingFillsClockwiseFromTwelveInItsFillColour(float angle, string quarters)
    {
        Sprite sprite = Instantiate("a\n  +Camera\n  +Sprite art=a.svg shader=Ring").Get<Sprite>()!;
        sprite.Material.SetColor(Material.FillColor, new Color(1, 0, 0));
        sprite.Material.SetFloat(Material.Angle, angle);
        using var renderer = new Renderer(World);
        using SKBitmap seen = Look(renderer);

        // Top right, top left, bottom right, bottom left.
        string shown = string.Concat(new[] { (200, -100), (-200, -100), (200, 100), (-200, 100) }.Select(at =>
            seen.GetPixel((seen.Width + at.Item1) / 2, (seen.Height + at.Item2) / 2) switch
            {
                { Red: 255, Green: 0 } => 'R',
                { Red: 0 } => '.',
                var other => '?',
            }));
        Assert.Equal(quarters, shown);
    }

    [Fact]
    public void AValueThatNoShaderReadsIsAnError()
    {
        new Material().SetFloat("_Blur", 3);
        ExpectError("'_Blur'");
    }

    [Fact]
    public void ParticlesAndLinesOnACanvasStayOnTheScreenAndSharpWhileTheWorldBlurs()
    {
        // The camera sits at 50,0 with the sprite, yet the canvas keeps its middle at the middle
        // of the screen: 'puff' at -7,3 shows at -700,-300. The line is 20 pixels thick, so 20
        // pixels below its middle must be quite black.
        Instantiate("""
            a at=50,0
              +Camera blur=20
              +Sprite art=a.svg
              ui at=-30,7
                +Canvas order=1000
                puff at=-7,3
                  +Particles art=a.svg burst=1 size=.1 autoPlay
                line
                  +Line points=[6,0 9,0] width=.2
            """);
        Tick();
        using var renderer = new Renderer(World);
        using SKBitmap seen = Look(renderer);
        Assert.InRange(Brightness(seen, 410, 0), 40, 120);
        Assert.Equal((255, 0), (Brightness(seen, -700, -300), Brightness(seen, -700, -330)));
        Assert.Equal((255, 0), (Brightness(seen, 700, 0), Brightness(seen, 700, 20)));
    }

    [Fact]
    public void ARopeSagsBetweenItsEnds()
    {
        Node scene = Instantiate("a\n  +Rope startPoint=@. endPoint=@b length=4\n  b at=2,0");
        // Five seconds let the rope come to rest. Its ends are 2 apart and it is 4 long, so pulled
        // into a V it would reach down sqrt(4 - 1) = 1.73; hanging in a curve it reaches about
        // 1.59.
        Tick(300);
        List<Vector2> knots = scene.Get<Line>()!.Points;
        Assert.Equal((Vector2.Zero, new Vector2(2, 0)), (knots[0], knots[^1]));
        Assert.InRange(knots.Min(knot => knot.Y), -1.8f, -1.5f);
    }

    private static SKBitmap Look(Renderer renderer)
    {
        using SKImage image = renderer.Capture(Screen.Width / 2, Screen.Height / 2);
        return SKBitmap.FromImage(image);
    }

    private static int Brightness(SKBitmap seen, int x, int y) =>
        seen.GetPixel((seen.Width + x) / 2, (seen.Height + y) / 2).Red;
}
