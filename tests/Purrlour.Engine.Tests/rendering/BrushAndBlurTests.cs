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
        Look(renderer).Dispose();
        mask.Dab(new Vector2(200, -100), 80);

        using SKBitmap seen = Look(renderer);
        Assert.Equal(reveals ? 255 : 0, Brightness(seen, 200, -100));
        Assert.InRange(Brightness(seen, 280, -100), 90, 165);
        Assert.Equal(reveals ? 0 : 255, Brightness(seen, 200, 100));
    }

    [Fact]
    public void ParticlesAndLinesOnACanvasStayOnTheScreenAndSharpWhileTheWorldBlurs()
    {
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
