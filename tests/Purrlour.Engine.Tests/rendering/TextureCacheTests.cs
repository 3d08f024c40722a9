using SkiaSharp;

namespace Purrlour.Engine.Tests;

// Painting ahead stops for every cache while much waits for the device, which a test of the cache brings about on purpose.
[Collection(nameof(PaintingAhead))]
public sealed class TextureCacheTests
{
    // 2048 by 2048 pixels at scale 1: 16 MB each, so twelve of them are two over the budget.
    private static readonly Art[] Backdrops = [.. Enumerable.Range(0, 12).Select(_ => new Backdrop())];

    // Ages are the game's ticks: a game drawn once in thirty ticks lets go as soon as one drawn every tick.
    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void OverItsBudgetTheCacheLetsGoOfWhatWasShownLongestAgoAndKeepsWhatIsOnShow(int ticksPerFrame)
    {
        using var cache = new TextureCache(device: null);
        foreach (Art backdrop in Backdrops)
        {
            _ = cache.Get(backdrop, 1)!.Image;
            Skip(cache, 150, ticksPerFrame);
        }

        // The second one is not drawn but belongs to something switched on, behind a cover.
        cache.PreparingShown = true;
        cache.Prepare(Backdrops[1], 1);
        cache.PreparingShown = false;
        Assert.True(cache.HeldBytes > TextureCache.BudgetBytes);

        cache.Sweep();
        Assert.True(cache.HeldBytes <= TextureCache.BudgetBytes);
        Assert.False(cache.Get(Backdrops[0], 1)!.IsReady);
        Assert.True(cache.Get(Backdrops[1], 1)!.IsReady);
        Assert.False(cache.Get(Backdrops[2], 1)!.IsReady);
        Assert.True(cache.Get(Backdrops[^1], 1)!.IsReady);
    }

    // A room left behind was drawn a moment ago, yet it is what goes first when the next room brings its own art.
    [Fact]
    public void OverItsBudgetArtThatHasLeftTheWorldGoesFirstHoweverLatelyItWasDrawn()
    {
        using var cache = new TextureCache(device: null);
        foreach (Art backdrop in Backdrops)
            _ = cache.Get(backdrop, 1)!.Image;

        for (int pass = 0; pass < 2; pass++)
        {
            Skip(cache, 5);
            foreach (Art backdrop in Backdrops[2..])
                cache.Prepare(backdrop, 1);
            cache.PreparedEverything();
        }

        cache.Sweep();
        Assert.True(cache.HeldBytes <= TextureCache.BudgetBytes);
        Assert.False(cache.Get(Backdrops[0], 1)!.IsReady);
        Assert.False(cache.Get(Backdrops[1], 1)!.IsReady);
        Assert.All(Backdrops[2..], backdrop => Assert.True(cache.Get(backdrop, 1)!.IsReady));
    }

    // Zoomed in, art is drawn from a larger texture, which would also stand in for the smaller one left behind.
    [Fact]
    public void OverItsBudgetASizeOfArtOnShowThatIsNoLongerDrawnIsLetGo()
    {
        using var cache = new TextureCache(device: null);
        Texture small = cache.Get(Backdrops[0], 1)!;
        _ = small.Image;
        Skip(cache, 150);
        Texture large = cache.Get(Backdrops[0], 1.5f)!;
        foreach (Art backdrop in Backdrops[1..10])
            _ = cache.Get(backdrop, 1)!.Image;
        _ = large.Image;
        Assert.NotSame(small, large);
        Assert.True(cache.HeldBytes > TextureCache.BudgetBytes);

        cache.Sweep();
        Assert.False(small.IsReady);
        Assert.True(large.IsReady);
        Assert.Same(large, cache.Get(Backdrops[0], 1));
        Assert.All(Backdrops[1..10], backdrop => Assert.True(cache.Get(backdrop, 1)!.IsReady));
    }

    // A zoom passes through a size in each half octave within a second or two, so each that it left was drawn a moment ago.
    [Fact]
    public void OverItsBudgetTheSizesThatAZoomLeftBehindGoHoweverLatelyTheyWereDrawn()
    {
        using var cache = new TextureCache(device: null);
        var passed = new List<Texture>();
        foreach (float scale in (float[])[0.5f, 0.75f, 1])
        {
            cache.BeginFrame(1, ++tick);
            foreach (Art backdrop in Backdrops[1..10])
                _ = cache.Get(backdrop, 1)!.Image;
            passed.Add(cache.Get(Backdrops[0], scale)!);
            _ = passed[^1].Image;
        }

        Assert.Equal(3, passed.Distinct().Count());
        Assert.True(cache.HeldBytes > TextureCache.BudgetBytes);

        cache.Sweep();
        Assert.True(cache.HeldBytes <= TextureCache.BudgetBytes);
        Assert.All(passed[..^1], texture => Assert.False(texture.IsReady));
        Assert.True(passed[^1].IsReady);
        Assert.All(Backdrops[1..10], backdrop => Assert.True(cache.Get(backdrop, 1)!.IsReady));
    }

    // Held to the most pixels that a picture may have, a size is all that any larger one would be; made again for each
    // larger half octave, the same 64 MB would be held once for each.
    [Fact]
    public void ArtZoomedPastTheLargestPictureIsDrawnFromThatOnePicture()
    {
        using var cache = new TextureCache(device: null);
        Texture largest = cache.Get(Backdrops[0], 3)!;
        _ = largest.Image;
        Assert.Equal(new SKSizeI(4094, 4094), largest.Size);

        Assert.All((float[])[4.5f, 9, 40], scale => Assert.Same(largest, cache.Get(Backdrops[0], scale)));
        Assert.NotSame(largest, cache.Get(Backdrops[0], 1));
    }

    // A size not drawn for ten seconds is let go; an idle loop that draws a piece larger less often than that would
    // otherwise make that size again each time it grew.
    [Fact]
    public void ASizeThatIsNoLongerDrawnIsLetGoButKeptOnceItIsWantedAgain()
    {
        using var cache = new TextureCache(device: null);
        Art piece = Backdrops[0];
        Texture large = DrawnFor(1, 1.5f);
        DrawnFor(700, 0.5f);
        cache.Sweep();
        Assert.False(large.IsReady);

        Texture again = DrawnFor(1, 1.5f);
        Assert.NotSame(large, again);
        DrawnFor(700, 0.5f);
        cache.Sweep();
        Assert.True(again.IsReady);
        Assert.Same(again, cache.Get(piece, 1.5f));

        Texture DrawnFor(int ticks, float scale)
        {
            Texture drawn = null!;
            for (int i = 0; i < ticks; i++)
            {
                cache.BeginFrame(1, ++tick);
                _ = (drawn = cache.Get(piece, scale)!).Image;
            }

            return drawn;
        }
    }

    [Fact]
    public void ArtThatFitsIsNotLetGo()
    {
        using var cache = new TextureCache(device: null);
        Texture texture = cache.Get(Backdrops[0], 1)!;
        _ = texture.Image;
        Skip(cache, 150);

        cache.Sweep();
        Assert.True(texture.IsReady);
        Assert.Same(texture, cache.Get(Backdrops[0], 1));
    }

    // What is hidden is let go first, and comes back once what took its place has left, but not while it would go again.
    [Fact]
    public void HiddenArtLetGoForTheBudgetIsPreparedAgainOnceThereIsRoomForIt()
    {
        const long bytes = 16L << 20;
        using var cache = new TextureCache(device: null, live: true);
        PrepareFrom(0);
        Assert.True(SpinWait.SpinUntil(() => cache.IsAllPainted, TimeSpan.FromSeconds(20)));
        cache.Sweep();
        Assert.Equal(10 * bytes, cache.HeldBytes);

        cache.BeginFrame(1, ++tick);
        PrepareFrom(0);
        Assert.Equal(0, cache.OrderedThisFrame);

        // The first five on show leave the world.
        for (int i = 0; i < 200; i++)
        {
            cache.BeginFrame(1, ++tick);
            PrepareFrom(5);
        }

        cache.Sweep();
        Assert.Equal(5 * bytes, cache.HeldBytes);
        cache.BeginFrame(1, ++tick);
        PrepareFrom(5);
        Assert.Equal(2, cache.OrderedThisFrame);
        Assert.True(SpinWait.SpinUntil(() => cache.IsAllPainted, TimeSpan.FromSeconds(20)));
        Assert.Equal(7 * bytes, cache.HeldBytes);

        // The first ten belong to things switched on, behind a cover; the last two wait in something hidden.
        void PrepareFrom(int first)
        {
            for (int i = first; i < Backdrops.Length; i++)
            {
                cache.PreparingShown = i < 10;
                cache.Prepare(Backdrops[i], 1);
            }

            cache.PreparingShown = false;
            cache.PreparedEverything();
        }
    }

    // Each backdrop is more than a frame may move to the device; only the first goes, whole, in a frame of its own. The
    // other is wanted in that frame too, so a picture of a quarter of its pixels is made and moved instead, and the right
    // size goes in the next frame.
    // 2048 rows of 2048 pixels go in bands of 486 rows, each with a row more on either side, one in each frame.
    [Fact]
    public void LargeArtGoesToTheDeviceInBandsOverSeveralFramesAndShowsFromAQuarterOfItsPixelsMeanwhile()
    {
        using var device = new SoftwareDevice();
        using var cache = new TextureCache(device.Context, live: true);
        Art backdrop = Backdrops[0];
        cache.BeginFrame(1, ++tick);
        cache.PreparingShown = true;
        cache.Prepare(backdrop, 1);
        cache.PreparingShown = false;
        Assert.True(SpinWait.SpinUntil(() => cache.IsAllPainted, TimeSpan.FromSeconds(20)));

        cache.BeginFrame(1, ++tick);
        cache.Gathering = true;
        Assert.Null(cache.Get(backdrop, 1, mayWait: true));
        cache.Gathering = false;
        cache.MakeWhatWasLacking();
        Assert.Equal((0.5f, true), Drawn(cache.Get(backdrop, 1, mayWait: true)));

        int frames = 1;
        for (; frames < 20 && Drawn(cache.Get(backdrop, 1, mayWait: true)).Scale < 1; frames++)
            cache.BeginFrame(1, ++tick);
        Assert.Equal(5, frames);
        Assert.Equal((1, true), Drawn(cache.Get(backdrop, 1, mayWait: true)));

        static (float Scale, bool OnTheDevice) Drawn(Texture? texture) =>
            (texture!.Scale, texture.IsUploaded && texture.Image.IsTextureBacked);
    }

    // A picture larger than a frame's share goes in a frame that has moved nothing else, and small pictures that arrive in
    // every frame would keep it waiting for good; after half a second it goes first, and the last frame, whose share the
    // small ones take, finds it on the device.
    [Fact]
    public void ALargePictureReachesTheDeviceThoughSmallOnesArriveInEveryFrame()
    {
        using var device = new SoftwareDevice();
        using var cache = new TextureCache(device.Context, live: true);
        using var painting = new ManualResetEventSlim(initialState: true);
        var large = new Spot(900, painting);
        cache.BeginFrame(1, ++tick);
        cache.PreparingShown = true;
        cache.Prepare(large, 1);
        for (int frame = 0; frame < 40; frame++)
        {
            cache.Prepare(new Spot(100, painting), 1);
            cache.Prepare(new Spot(100, painting), 1);
            Assert.True(SpinWait.SpinUntil(() => cache.IsAllPainted, TimeSpan.FromSeconds(10)));
            cache.BeginFrame(1, ++tick);
        }

        cache.PreparingShown = false;
        Assert.Equal((1, true), (cache.Get(large, 1)!.Scale, cache.Get(large, 1)!.IsUploaded));
    }

    // Letting go of a texture on a software device hands its memory back to the system, which costs the frame. Art that has
    // gone unwanted all at once goes over several frames, some megabytes in each, but no longer counts from the first.
    [Fact]
    public void ArtLetGoLeavesTheDeviceAFewMegabytesInEachFrame()
    {
        using var device = new SoftwareDevice();
        using var cache = new TextureCache(device.Context, live: true);
        using var painting = new ManualResetEventSlim(initialState: true);

        // With its rim each picture is 702 pixels a side, about 2 MB, and goes to the device in a frame of its own.
        Art[] spots = [.. Enumerable.Range(0, 10).Select(_ => new Spot(700, painting))];
        cache.BeginFrame(1, ++tick);
        cache.PreparingShown = true;
        foreach (Art spot in spots)
            cache.Prepare(spot, 1);
        cache.PreparingShown = false;
        Assert.True(SpinWait.SpinUntil(() => cache.IsAllPainted, TimeSpan.FromSeconds(20)));
        Skip(cache, 10);
        Texture[] drawn = [.. spots.Select(spot => cache.Get(spot, 1)!)];
        Assert.All(drawn, texture => Assert.True(texture.IsUploaded && texture.Scale == 1));

        Skip(cache, 200);
        cache.Sweep();
        Assert.Equal(0, cache.HeldBytes);
        var held = new List<int>();
        for (int frame = 0; frame < 4; frame++)
        {
            cache.BeginFrame(1, ++tick);
            held.Add(drawn.Count(texture => texture.IsReady));
        }

        Assert.Equal([6, 2, 0, 0], held);

        // A frame a few ticks late was slow, and lets go of no more than one on time; drawn once in thirty ticks, a frame
        // lets go of thirty times as much.
        drawn = [.. spots.Select(spot => cache.Get(spot, 1)!)];
        Assert.True(SpinWait.SpinUntil(() => cache.IsAllPainted, TimeSpan.FromSeconds(20)));
        Skip(cache, 200, ticksPerFrame: 30);
        cache.Sweep();
        cache.BeginFrame(1, tick += 5);
        Assert.Equal(6, drawn.Count(texture => texture.IsReady));
        cache.BeginFrame(1, tick += 30);
        Assert.DoesNotContain(drawn, texture => texture.IsReady);
    }

    // While a picture fades over much of the screen, what is only prepared waits, but what a faint scene waits for moves.
    [Fact]
    public void HeldBackOnlyWhatAFaintSceneWaitsForMovesAhead()
    {
        using var device = new SoftwareDevice();
        using var cache = new TextureCache(device.Context, live: true);
        // Nothing is painted before the faint scene has asked: a painter quicker than this thread would have it ready.
        using var painting = new ManualResetEventSlim();
        Art prepared = new Spot(100, painting), faint = new Spot(120, painting);
        cache.BeginFrame(1, ++tick);
        cache.PreparingShown = true;
        cache.Prepare(prepared, 1);
        cache.PreparingShown = false;
        Assert.Null(cache.Get(faint, 1, mayWait: false));
        painting.Set();
        Assert.True(SpinWait.SpinUntil(() => cache.IsAllPainted, TimeSpan.FromSeconds(10)));

        var moved = new List<string>();
        foreach (bool holdBack in (bool[])[true, false])
        {
            if (holdBack)
                cache.HoldBackMovingAhead();
            cache.BeginFrame(1, ++tick);
            moved.Add($"{cache.IsOnDevice(prepared)} {cache.IsOnDevice(faint)}");
        }

        Assert.Equal(["False True", "True True"], moved);
    }

    // A frame that lacked art moves all that it made at once; the small pictures go as one texture, for every texture that
    // a frame draws from costs it more, while a large picture (here its stand-in of 600 pixels a side) keeps its own.
    [Fact]
    public void SmallArtThatAFrameMadeAtOnceGoesToTheDeviceAsOneTexture()
    {
        using var device = new SoftwareDevice();
        using var cache = new TextureCache(device.Context, live: true);

        // Nothing is painted in the background before the frame has found what it lacks.
        using var painting = new ManualResetEventSlim();
        Art[] small = [.. Enumerable.Range(0, 5).Select(i => new Spot(60 + (20 * i), painting))];
        var large = new Spot(1200, painting);
        cache.BeginFrame(1, ++tick);
        cache.Gathering = true;
        foreach (Art art in small.Append(large))
            Assert.Null(cache.Get(art, 1));
        cache.Gathering = false;
        painting.Set();
        cache.MakeWhatWasLacking();

        Texture[] drawn = [.. small.Append(large).Select(art => cache.Get(art, 1)!)];
        Assert.All(drawn, static texture => Assert.True(texture.IsUploaded && texture.Image.IsTextureBacked));
        Assert.Single(drawn[..^1].Select(static texture => texture.Image.Handle).Distinct());
        Assert.NotEqual(drawn[0].Image.Handle, drawn[^1].Image.Handle);
        Assert.Equal(0.5f, drawn[^1].Scale);
    }

    // Painting ahead is far quicker than moving to the device, and what waits for the device is the machine's memory. It
    // stops while so much waits, yet never keeps a frame from what it lacks, and goes on as frames move what waits.
    [Fact]
    public void PaintingAheadStopsWhileMuchWaitsForTheDeviceAndGoesOnAsFramesMoveIt()
    {
        using var device = new SoftwareDevice();
        using var cache = new TextureCache(device.Context, live: true);
        using var painting = new ManualResetEventSlim(initialState: true);
        Art[] hidden = [.. Enumerable.Range(0, 20).Select(_ => new Spot(990, painting))];
        cache.BeginFrame(1, ++tick);
        foreach (Art art in hidden)
            cache.Prepare(art, 1);

        // With its rim each picture is 992 pixels a side; one more starts while less than the most waits.
        const long bytes = 992 * 992 * 4;
        long mostAhead = (TextureCache.MostWaitingBytes + bytes - 1) / bytes * bytes;
        SpinWait.SpinUntil(() => cache.HeldBytes >= mostAhead, TimeSpan.FromSeconds(10));
        Thread.Sleep(200);
        Assert.InRange(cache.HeldBytes, bytes, mostAhead);

        var lacking = new Spot(300, painting);
        cache.BeginFrame(1, ++tick);
        cache.Gathering = true;
        Assert.Null(cache.Get(lacking, 1));
        cache.Gathering = false;
        cache.MakeWhatWasLacking();
        Assert.True(cache.Get(lacking, 1)!.IsUploaded);

        // Each picture goes to the device in a frame of its own.
        const long all = (20 * bytes) + (302 * 302 * 4);
        for (int frame = 0; frame < 2000 && !(cache.IsAllPainted && cache.HeldBytes == all); frame++)
        {
            cache.BeginFrame(1, ++tick);
            Thread.Sleep(5);
        }

        Skip(cache, hidden.Length);
        Assert.All(hidden, art => Assert.True(cache.GetIfReady(art, 1)?.IsUploaded));
    }

    // A frame that paints two scenes' worth of pixels has painting ahead begin nothing new through the frame after it, and
    // a quiet that no frame ends, the game no longer drawing, ends of itself.
    [Fact]
    public void PaintingAheadKeepsQuietThroughTheFrameAfterOneThatAskedIt()
    {
        using var device = new SoftwareDevice();
        using var cache = new TextureCache(device.Context, live: true);
        using var painting = new ManualResetEventSlim(initialState: true);
        var first = new Spot(40, painting);
        cache.BeginFrame(1, ++tick);
        cache.QuietPaintingAhead();
        cache.Prepare(first, 1);
        cache.BeginFrame(1, ++tick);
        Thread.Sleep(40);
        Assert.Null(cache.GetIfReady(first, 1));

        cache.BeginFrame(1, ++tick);
        Assert.True(SpinWait.SpinUntil(() => cache.GetIfReady(first, 1) is not null, TimeSpan.FromSeconds(10)));

        var second = new Spot(50, painting);
        cache.QuietPaintingAhead();
        cache.Prepare(second, 1);
        Assert.True(SpinWait.SpinUntil(() => cache.GetIfReady(second, 1) is not null, TimeSpan.FromSeconds(10)));
    }

    // Rows of one pixel, light and dark in turn, show any seam where two bands meet: turned and shrunk, each band must be
    // smoothed towards its neighbour's rows just as the whole picture is.
    [Fact]
    public void APictureInBandsIsDrawnAsTheWholePictureIs()
    {
        using var device = new SoftwareDevice();
        using var cache = new TextureCache(device.Context, live: true);
        var stripes = new Stripes();
        cache.BeginFrame(1, ++tick);
        cache.PreparingShown = true;
        cache.Prepare(stripes, 1);
        cache.PreparingShown = false;
        Assert.True(SpinWait.SpinUntil(() => cache.IsAllPainted, TimeSpan.FromSeconds(20)));
        Texture? banded = null;
        for (int frame = 0; frame < 20 && banded is null; frame++)
        {
            cache.BeginFrame(1, ++tick);
            if (cache.Get(stripes, 1, mayWait: true) is { Scale: 1, IsUploaded: true } texture)
                banded = texture;
        }

        Assert.True(banded!.Pieces > 2);
        var info = new SKImageInfo(banded.Size.Width, banded.Size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKImage inMemory = Texture.Paint(stripes, info, SKPointI.Empty - new SKPointI(1, 1), 1, bands: 1);
        using SKImage whole = inMemory.ToTextureImage(device.Context)!;
        byte[] once = Pixels(canvas => canvas.DrawImage(whole, SKRect.Create(whole.Width, whole.Height), banded.Covers, Smooth));
        byte[] inBands = Pixels(canvas =>
        {
            for (int i = 0; i < banded.Pieces; i++)
            {
                (SKImage image, SKRect source, SKRect covers) = banded.Piece(i);
                canvas.DrawImage(image, source, covers, Smooth);
            }
        });

        // Each band's own texture coordinates round a hair differently.
        Assert.InRange(once.Zip(inBands, static (a, b) => Math.Abs(a - b)).Max(), 0, 2);

        byte[] Pixels(Action<SKCanvas> draw)
        {
            using SKSurface surface = SKSurface.Create(device.Context, false, new SKImageInfo(600, 600, SKColorType.Rgba8888));
            surface.Canvas.Clear(SKColors.Black);
            surface.Canvas.Translate(300, 20);
            surface.Canvas.RotateDegrees(12);
            surface.Canvas.Scale(0.19f, 0.21f);
            draw(surface.Canvas);
            using var read = new SKBitmap(600, 600, SKColorType.Rgba8888, SKAlphaType.Premul);
            Assert.True(surface.ReadPixels(read.Info, read.GetPixels(), read.RowBytes, 0, 0));
            return read.Bytes;
        }
    }

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private long tick;

    private void Skip(TextureCache cache, int ticks, int ticksPerFrame = 1)
    {
        for (int i = 0; i < ticks; i += ticksPerFrame)
            cache.BeginFrame(1, tick += ticksPerFrame);
    }

    private sealed class Stripes : Art
    {
        public override SKRect Bounds => new(0, 0, 2400, 2600);

        public override void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint { Color = SKColors.Navy };
            canvas.Clear(SKColors.Gold);
            for (int row = 0; row < 2600; row += 2)
                canvas.DrawRect(0, row, 2400, 1, paint);
        }
    }

    private sealed class Spot(float side, ManualResetEventSlim painting) : Art
    {
        public override SKRect Bounds => new(0, 0, side, side);

        public override void Paint(SKCanvas canvas)
        {
            painting.Wait();
            using var paint = new SKPaint { Color = SKColors.Coral, IsAntialias = true };
            canvas.DrawCircle(side / 2, side / 2, side / 2, paint);
        }
    }

    private sealed class Backdrop : Art
    {
        public override SKRect Bounds => new(0, 0, 2046, 2046);

        public override void Paint(SKCanvas canvas) => canvas.Clear(SKColors.Teal);
    }
}

/// <summary>Tests that paint ahead, which must not run beside one another.</summary>
[CollectionDefinition(nameof(PaintingAhead))]
public sealed class PaintingAhead;
