using SkiaSharp;

namespace Purrlour.Engine.Tests;

// Painting ahead stops for every cache while much waits for the device, which a test of the cache brings about on purpose.
[Collection(nameof(PaintingAhead))]
public sealed class RendererTests : WorldTest
{
    [Fact]
    public void DrawOrderIsOrderThenDepthThenSceneWithGroupsAsOne()
    {
        Instantiate("""
            scene
              top z=9
                +Sprite order=1
              group z=1
                +SortingGroup
                groupFront z=-50
                  +Sprite order=99
                groupBack
                  +Sprite
              tieFirst
                +Sprite
              tieSecond
                +Sprite
              far z=2
                +Sprite
              hidden off
                +Sprite
            """);
        Assert.Equal(
            ["far", "groupBack", "groupFront", "tieFirst", "tieSecond", "top"],
            new DrawList().Sort(World.Top).Select(visual => visual.Node.Name));
    }

    // The cover here breaks its promise and is small, so whatever is drawn behind it shows.
    [Theory]
    [InlineData("+Image color=#FFF", "", true)]
    [InlineData("+Image color=#FFFFFFF0", "", false)]
    [InlineData("+Image color=#FFF", "+AlphaGroup alpha=.9", false)]
    [InlineData("+Image color=#FFF", "+Canvas enabled=false", false)]
    public void NothingIsDrawnBehindAnOpaqueCover(string image, string above, bool hides)
    {
        Node scene = Instantiate($"""
            scene
              +Camera background=#000
              world at=-6,0
              ui
                +Canvas order=1
                earlier
                  +Box x=-300 size=100,100
                  +Image color=#FFF
                holder
                  {above}
                  cover
                    +Box size=100,100
                    {image}
                    +Cover
                later
                  +Box x=600 size=100,100
                  +Image color=#FFF
            """);
        scene.Children[0].Add(new Sprite { Art = new Square() });

        using var renderer = new Renderer(World);
        using SKImage picture = renderer.Capture(192, 108);
        using var pixels = SKBitmap.FromImage(picture);
        Assert.Equal([!hides, !hides, true], [Shows(36), Shows(66), Shows(156)]);

        bool Shows(int x) => pixels.GetPixel(x, 54) == SKColors.White;
    }

    [Theory]
    [InlineData(Masking.None, true, true)]
    [InlineData(Masking.Inside, false, true)]
    [InlineData(Masking.Outside, true, false)]
    public void ASpriteIsPlacedTintedMaskedAndLetterboxed(Masking masking, bool leftShows, bool rightShows)
    {
        Node scene = Instantiate("scene\n  +Camera background=#00F\n  sprite at=0,2\n  mask at=2,2");
        scene.Children[0].Add(new Sprite { Art = new Square(), Color = new Color(1, 0, 0), Masking = masking });
        scene.Children[1].Add(new SpriteMask { Art = new Square() });

        using var renderer = new Renderer(World);
        using SKImage image = renderer.Capture(192, 128);
        using var picture = SKBitmap.FromImage(image);
        Assert.Equal(SKColors.Black, picture.GetPixel(96, 5));
        Assert.Equal(SKColors.Blue, picture.GetPixel(96, 84));
        Assert.Equal(leftShows ? SKColors.Red : SKColors.Blue, picture.GetPixel(86, 44));
        Assert.Equal(rightShows ? SKColors.Red : SKColors.Blue, picture.GetPixel(106, 44));
    }

    [Theory]
    [InlineData(Masking.Inside, false, true, true)]
    [InlineData(Masking.Outside, true, false, false)]
    public void SeveralMasksActAsOne(Masking masking, bool middleShows, bool leftShows, bool rightShows)
    {
        Node scene = Instantiate("scene\n  +Camera background=#00F\n  sprite at=0,0\n  left at=-2.5,0\n  right at=2.5,0");
        scene.Children[0].Add(new Sprite { Art = new Square(side: 800), Color = new Color(1, 0, 0), Masking = masking });
        scene.Children[1].Add(new SpriteMask { Art = new Square() });
        scene.Children[2].Add(new SpriteMask { Art = new Square() });

        using var renderer = new Renderer(World);
        using SKImage image = renderer.Capture(192, 108);
        using var picture = SKBitmap.FromImage(image);
        Assert.Equal(
            [middleShows, leftShows, rightShows],
            [picture.GetPixel(96, 54) == SKColors.Red, picture.GetPixel(70, 54) == SKColors.Red, picture.GetPixel(122, 54) == SKColors.Red]);
    }

    [Fact]
    public void StillArtLandsOnWholePixelsWhileArtThatMovesStaysSmooth()
    {
        // Half a pixel off the grid, drawn pixel for pixel.
        Node scene = Instantiate("scene\n  +Camera background=#000\n  square at=0.005,0");
        scene.Children[0].Add(new Sprite { Art = new Square(side: 40) });
        using var renderer = new Renderer(World);

        Assert.False(IsCrisp(), "first drawn, the art was not smoothed");
        Assert.True(IsCrisp(), "still, the art was not drawn on whole pixels");
        Assert.True(IsCrisp());
        scene.Children[0].LocalPosition += new Vector3(0.001f, 0, 0);
        Assert.False(IsCrisp(), "moved, the art was not smoothed");

        bool IsCrisp()
        {
            using SKImage image = renderer.Capture();
            using var pixels = SKBitmap.FromImage(image);
            byte[] row = [.. Enumerable.Range(900, 120).Select(x => pixels.GetPixel(x, 540).Red)];
            int left = Array.IndexOf(row, (byte)255), right = Array.LastIndexOf(row, (byte)255);

            // Wherever it is drawn, its middle is white and it strays less than a pixel from where it lies.
            Assert.InRange(900 + left, 940, 941);
            Assert.InRange(900 + right, 979, 980);
            return row.All(red => red is 0 or 255);
        }
    }

    [Fact]
    public void ArtDrawnInTwoPlacesAtOnceLandsOnWholePixelsWhereverItStaysStill()
    {
        // One picture, as two figures of one cat share theirs, half a pixel off the grid in both places.
        Node scene = Instantiate("scene\n  +Camera background=#000\n  left at=-3.995,0\n  right at=0.005,0");
        var art = new Square(side: 40);
        scene.Children[0].Add(new Sprite { Art = art });
        scene.Children[1].Add(new Sprite { Art = art });
        using var renderer = new Renderer(World);

        Assert.Equal((false, false), Crisp());
        Assert.Equal((true, true), Crisp());
        scene.Children[1].LocalPosition += new Vector3(0.001f, 0, 0);
        Assert.Equal((true, false), Crisp());
        Assert.Equal((true, true), Crisp());

        (bool Left, bool Right) Crisp()
        {
            using SKImage image = renderer.Capture();
            using var pixels = SKBitmap.FromImage(image);
            return (IsCrisp(pixels, 540), IsCrisp(pixels, 940));
        }

        static bool IsCrisp(SKBitmap pixels, int from) =>
            Enumerable.Range(from, 120).All(x => pixels.GetPixel(x, 540).Red is 0 or 255);
    }

    [Fact]
    public void ANewSceneShowsAllItsArtInItsFirstFrameMadeSideBySide()
    {
        Node scene = Instantiate("scene\n  +Camera background=#00F");
        var painters = new System.Collections.Concurrent.ConcurrentDictionary<int, bool>();
        for (int i = 0; i < 8; i++)
        {
            var node = new Node($"piece{i}", scene) { LocalPosition = new Vector3(-7 + (2 * i), 0, 0) };
            node.Add(new Sprite { Art = new SlowSquare(painters) });
        }

        using var renderer = new Renderer(World);
        using SKImage image = renderer.Capture(192, 108);
        using var picture = SKBitmap.FromImage(image);
        Assert.All(Enumerable.Range(0, 8), i => Assert.Equal(SKColors.White, picture.GetPixel(26 + (20 * i), 54)));
        Assert.True(painters.Count > 1, "one thread painted all the art");
    }

    [Fact]
    public void LargeArtIsFirstShownFromAQuickerSmallerPictureAndThenFromTheRightOne()
    {
        Node scene = Instantiate("scene\n  +Camera background=#00F");
        var art = new HeldBackdrop();
        new Node("backdrop", scene).Add(new Sprite { Art = art });

        using var renderer = new Renderer(World, device: null, live: true);
        Assert.Equal(SKColors.Red, CentreOf(renderer.Capture(960, 540)));

        // Painted, the right size takes the stand-in's place in the frames that follow.
        art.FullSize.Set();
        Assert.True(SpinWait.SpinUntil(
            () => CentreOf(renderer.Capture(960, 540)) == SKColors.White, TimeSpan.FromSeconds(5)));

        static SKColor CentreOf(SKImage image)
        {
            using (image)
            using (var pixels = SKBitmap.FromImage(image))
                return pixels.GetPixel(480, 270);
        }
    }

    [Fact]
    public void BarelySeenArtIsNotWaitedForAndShowsOnceAllOfItIsReady()
    {
        Node scene = Instantiate("scene\n  +Camera background=#00F\n  sprite at=-4,0\n  pair at=4,0");
        var alone = new Gated();
        var partner = new Gated();
        scene.Children[0].Add(new Sprite { Art = alone, Alpha = 0.1f });
        scene.Children[1].Add(new Pair(new Square(side: 100), partner) { Alpha = 0.1f });

        // Waiting for either, the frame would show it after the gate's five seconds.
        using var renderer = new Renderer(World, device: null, live: true);
        Assert.Equal([false, false, false], Shown());

        // Drawn as one, the pair waits for its partner before its square shows.
        alone.Open.Set();
        Assert.True(SpinWait.SpinUntil(() => Shown()[0], TimeSpan.FromSeconds(5)));
        Assert.Equal([true, false, false], Shown());

        partner.Open.Set();
        Assert.True(SpinWait.SpinUntil(() => Shown()[2], TimeSpan.FromSeconds(5)));
        Assert.Equal([true, true, true], Shown());

        bool[] Shown()
        {
            using SKImage image = renderer.Capture(192, 108);
            using var pixels = SKBitmap.FromImage(image);
            return [.. new[] { 56, 116, 156 }.Select(x => pixels.GetPixel(x, 54) != SKColors.Blue)];
        }
    }

    // Ten backdrops on show fill the budget, so what waits hidden is let go, unless it is about to be shown.
    [Fact]
    public void HiddenArtAboutToBeShownIsKeptReadyOverTheBudget()
    {
        Node scene = Instantiate("scene\n  +Camera background=#00F");
        for (int i = 0; i < 10; i++)
            new Node($"shown{i}", scene).Add(new Sprite { Art = new CountedBackdrop() });
        (CountedBackdrop soonArt, CountedBackdrop laterArt) = (new(), new());
        var soon = new Node("soon", scene, active: false) { KeepsArtReady = true };
        soon.Add(new Sprite { Art = soonArt });
        var later = new Node("later", scene, active: false);
        later.Add(new Sprite { Art = laterArt });

        using var renderer = new Renderer(World, device: null, live: true);
        renderer.Capture(1920, 1080).Dispose();
        Assert.True(SpinWait.SpinUntil(() => soonArt.Paints == 1 && laterArt.Paints == 1, TimeSpan.FromSeconds(20)));
        for (int frame = 0; frame < 60; frame++)
            renderer.Capture(1920, 1080).Dispose();

        soon.Show();
        later.Show();
        Assert.False(soon.KeepsArtReady);
        renderer.Capture(1920, 1080).Dispose();
        Assert.Equal(1, soonArt.Paints);
        Assert.True(laterArt.Paints > 1, "the art let go was not made again");
    }

    // Ten backdrops on show fill the budget. One switched on far outside the picture, as the far end of a wide room is,
    // is let go as hidden art is, and made again once it comes into the picture; one just beside the picture is kept.
    [Fact]
    public void ArtSwitchedOnFarOutsideThePictureIsLetGoOverTheBudget()
    {
        Node scene = Instantiate("scene\n  +Camera background=#00F");
        for (int i = 0; i < 10; i++)
            new Node($"shown{i}", scene).Add(new Sprite { Art = new CountedBackdrop() });
        (CountedBackdrop besideArt, CountedBackdrop farArt) = (new(), new());
        var beside = new Node("beside", scene) { LocalPosition = new Vector3(20, 0, 0) };
        beside.Add(new Sprite { Art = besideArt });
        var far = new Node("far", scene) { LocalPosition = new Vector3(60, 0, 0) };
        far.Add(new Sprite { Art = farArt });

        using var renderer = new Renderer(World, device: null, live: true);
        renderer.Capture(1920, 1080).Dispose();
        Assert.True(SpinWait.SpinUntil(() => besideArt.Paints == 1 && farArt.Paints == 1, TimeSpan.FromSeconds(20)));
        for (int frame = 0; frame < 60; frame++)
        {
            Tick(3);
            renderer.Capture(1920, 1080).Dispose();
        }

        far.LocalPosition = beside.LocalPosition = Vector3.Zero;
        renderer.Capture(1920, 1080).Dispose();
        Assert.True(farArt.Paints > 1, "the art far outside the picture was kept");
        Assert.Equal(1, besideArt.Paints);
    }

    // Ages are the game's ticks: drawn once in thirty ticks, a room that was left is let go as soon in its own time as it
    // is in a game drawn every tick, not sixty frames later.
    [Fact]
    public void AGameDrawnSeldomLetsGoOfARoomThatWasLeftAsSoonInItsOwnTime()
    {
        Node scene = Instantiate("scene\n  +Camera background=#00F");
        var art = new CountedBackdrop();
        var room = new Node("room", scene);
        room.Add(new Sprite { Art = art });
        using var renderer = new Renderer(World, device: null, live: true);
        renderer.Capture(1920, 1080).Dispose();
        int paints = art.Paints;

        room.Destroy();
        for (int frame = 0; frame < 10; frame++)
        {
            Tick(30);
            renderer.Capture(1920, 1080).Dispose();
        }

        new Node("again", scene).Add(new Sprite { Art = art });
        renderer.Capture(1920, 1080).Dispose();
        Assert.True(art.Paints > paints, "the room that was left was kept");
    }

    // Leaving a room changes nothing else in the world when the room to come waits hidden, as the hall does behind a
    // visit; the room left goes at the next sweep, not one later, while the art of the one shown is made beside it.
    [Fact]
    public void ARoomThatWasLeftGoesAtTheNextSweepEvenWhenNothingWasAdded()
    {
        Node scene = Instantiate("scene\n  +Camera background=#00F");
        var room = new Node("room", scene);
        for (int i = 0; i < 10; i++)
            room.Add(new Sprite { Art = new CountedBackdrop() });
        var next = new Node("next", scene, active: false);
        for (int i = 0; i < 2; i++)
            next.Add(new Sprite { Art = new CountedBackdrop() });
        using var renderer = new Renderer(World, device: null, live: true);
        for (int frame = 0; frame < 5; frame++)
        {
            Tick(1);
            renderer.Capture(1920, 1080).Dispose();
        }

        room.Destroy();
        next.Show();
        for (int frame = 0; frame < 65; frame++)
        {
            Tick(1);
            renderer.Capture(1920, 1080).Dispose();
        }

        Assert.True(renderer.TexturesHeld <= TextureCache.BudgetBytes, $"{renderer.TexturesHeld >> 20} MB held");
    }

    // A tint that holds is painted into small art, which looks just as it did and lets the plain picture go; a tint that
    // changes from frame to frame is never painted, nor is large art, which would be long in the making again.
    [Fact]
    public void SmallArtInASteadyTintIsPaintedInItAndArtInAChangingOneIsNot()
    {
        Node scene = Instantiate("scene\n  +Camera background=#000\n  large\n  steady at=-3,0\n  changing at=3,0");
        // The right size of the large art is held back until the first frame has drawn: painted ahead before the frame
        // looks for it, as it is on a warm and quiet machine, it needs no stand-in.
        using var firstFrameDrawn = new ManualResetEventSlim();
        (CountedSquare largeArt, CountedSquare steadyArt, CountedSquare changingArt) =
            (new(side: 12000, heldFrom: (0.075f, firstFrameDrawn)), new(), new());
        var steady = new Sprite { Art = steadyArt, Color = new Color(1, 0.5f, 0.25f) };
        var changing = new Sprite { Art = changingArt, Color = steady.Color };
        scene.Children[0].Add(new Sprite { Art = largeArt, Color = new Color(0.25f, 0.5f, 1) });
        scene.Children[1].Add(steady);
        scene.Children[2].Add(changing);
        using var renderer = new Renderer(World, device: null, live: true);

        // Large art is shown first from a quick smaller picture, and then from the right size.
        SKColor before = Look();
        Assert.Equal(1, largeArt.Paints);
        firstFrameDrawn.Set();
        // Painting ahead gives way to all else, and the tests of the other assemblies run beside these on every core: it once
        // took longer than 30 s.
        Assert.True(SpinWait.SpinUntil(() => largeArt.Paints == 2, TimeSpan.FromSeconds(90)), "the right size was not painted");
        Frames(180);
        Assert.True(SpinWait.SpinUntil(() => steadyArt.Paints == 2, TimeSpan.FromSeconds(90)), "the tint was not painted");
        Assert.Equal(before, Look());
        Assert.Equal([1, 2], [changingArt.Paints, largeArt.Paints]);

        // Sweeps come every sixty frames, and what nothing wanted for 180 ticks goes.
        Frames(260);
        steady.Color = Color.White;
        Assert.Equal(SKColors.White, Look());
        Assert.Equal(3, steadyArt.Paints);

        void Frames(int count)
        {
            for (int frame = 0; frame < count; frame++)
            {
                Tick();
                changing.Color = new Color(1, 0.5f, frame % 100 / 100f);
                Look();
            }
        }

        SKColor Look()
        {
            using SKImage image = renderer.Capture(192, 108);
            using var pixels = SKBitmap.FromImage(image);
            return pixels.GetPixel(66, 54);
        }
    }

    /// <summary>Two parts drawn as one picture, a square to the left of the node and other art to the right.</summary>
    private sealed class Pair(Art left, Art right) : Visual, IDrawnAsOne
    {
        private readonly HeldPicture held = new();

        public override void Draw(Painter painter, in Matrix3x2 toSurface) =>
            painter.DrawAsOne(this, held, toSurface.Map(new SKRect(-300, -100, 300, 100)), Color, toSurface, unchanged: false);

        public void DrawParts(Painter painter, in Matrix3x2 toSurface)
        {
            painter.Draw(left, Matrix3x2.CreateTranslation(-200, 0) * toSurface, Color.White);
            painter.Draw(right, Matrix3x2.CreateTranslation(200, 0) * toSurface, Color.White);
        }
    }

    /// <summary>16 MB at full size, counting how often it, or a band of it, is painted.</summary>
    private sealed class CountedBackdrop : Art
    {
        private int paints;

        public int Paints => Volatile.Read(ref paints);

        public override SKRect Bounds => new(-1023, -1023, 1023, 1023);

        public override void Paint(SKCanvas canvas)
        {
            Interlocked.Increment(ref paints);
            canvas.Clear(SKColors.Teal);
        }
    }

    /// <summary>A white square whose painting waits, at most five seconds, for its gate to open.</summary>
    private sealed class Gated : Art
    {
        public ManualResetEventSlim Open { get; } = new();

        public override SKRect Bounds => new(-50, -50, 50, 50);

        public override void Paint(SKCanvas canvas)
        {
            Open.Wait(TimeSpan.FromSeconds(5));
            using var paint = new SKPaint { Color = SKColors.White };
            canvas.DrawRect(Bounds, paint);
        }
    }

    /// <summary>Red when painted smaller than it is shown; painting it at full size waits to be let go.</summary>
    private sealed class HeldBackdrop : Art
    {
        public ManualResetEventSlim FullSize { get; } = new();

        public override SKRect Bounds => new(-1000, -1000, 1000, 1000);

        public override void Paint(SKCanvas canvas)
        {
            bool full = canvas.TotalMatrix.ScaleX > 0.4f;
            if (full)
                FullSize.Wait(TimeSpan.FromSeconds(5));
            using var paint = new SKPaint { Color = full ? SKColors.White : SKColors.Red };
            canvas.DrawRect(Bounds, paint);
        }
    }

    private sealed class SlowSquare(System.Collections.Concurrent.ConcurrentDictionary<int, bool> painters) : Art
    {
        public override SKRect Bounds => new(-50, -50, 50, 50);

        public override void Paint(SKCanvas canvas)
        {
            // Each piece waits a while for another to be painted beside it.
            painters[Environment.CurrentManagedThreadId] = true;
            SpinWait.SpinUntil(() => painters.Count > 1, TimeSpan.FromSeconds(2));
            using var paint = new SKPaint { Color = SKColors.White };
            canvas.DrawRect(Bounds, paint);
        }
    }

    /// <summary>A white square that counts how often it is painted.</summary>
    /// <param name="heldFrom">Paints at this scale or above wait for the event.</param>
    private sealed class CountedSquare(float side = 200, (float Scale, ManualResetEventSlim Event)? heldFrom = null) : Art
    {
        private int paints;

        public int Paints => Volatile.Read(ref paints);

        public override SKRect Bounds => new(-side / 2, -side / 2, side / 2, side / 2);

        // A picture painted in bands of rows paints the art once for each: only the band that holds its top edge counts.
        public override void Paint(SKCanvas canvas)
        {
            if (heldFrom is { } held && canvas.TotalMatrix.ScaleX >= held.Scale)
                held.Event.Wait();
            if (canvas.TotalMatrix.MapPoint(0, Bounds.Top).Y >= 0)
                Interlocked.Increment(ref paints);
            using var paint = new SKPaint { Color = SKColors.White };
            canvas.DrawRect(Bounds, paint);
        }
    }

    private sealed class Square(float side = 400) : Art
    {
        public override SKRect Bounds => new(-side / 2, -side / 2, side / 2, side / 2);

        public override void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint { Color = SKColors.White };
            canvas.DrawRect(Bounds, paint);
        }
    }
}
