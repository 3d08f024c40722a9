using System.Runtime.InteropServices;
using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>A piece of art as pixels at one scale. Any thread may rasterise it; all else is for the drawing thread.</summary>
public sealed class Texture
{
    private const float LongestSide = 4096;

    // What a frame waits for is painted in bands of rows of about so many bytes, side by side on all the cores: a piece of
    // two megabytes, a gallery scene's largest, kept its frame 21 ms in bands of a megabyte and 7 ms in bands of this.
    private const long BandBytes = 256L << 10;
    private const int DitherRows = 16;

    // Pictures smaller than this never cover a picture on the screen, so are not looked through for where they are opaque.
    private const long FindsOpaqueFrom = 1 << 18;

    /// <summary>A picture of more pixels than this goes to the device in bands of rows, each a texture of its own.</summary>
    /// <remarks>Each band is drawn on its own, which costs a frame a little more, so a band is more than a frame's share,
    /// moved in a frame that moves nothing else.</remarks>
    internal const int MostPixelsInBand = 1_000_000;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKPaint Copying = new() { BlendMode = SKBlendMode.Src };

    // The bytes of pictures painted ahead for the device that are still in memory, and of those being painted.
    private static long waitingBytes;

    private readonly Lock gate = new();
    private readonly Art art;
    private volatile SKImage? image;
    private bool released;

    // What this picture adds to those that wait for the device.
    private long waiting;

    // The page on the device that the picture shares with others, if it does, and its place there; and the picture in an
    // image of its own, made only if a shader must sample it.
    private SharedPage? page;
    private SKRectI place;
    private SKImage? alone;

    // A large picture's bands of rows that are on the device, and how many of its rows they hold; the picture in memory
    // goes once they hold them all. Each band also holds the row next to it on either side, so that where two bands meet
    // each is smoothed towards the other's pixels, as the whole picture would be.
    private List<Band>? bands;
    private int rowsMoved;
    private GRContext? device;

    // This picture cut to a window's, as last drawn, and from what and where.
    private SKShader? cut;
    private (SKImage Image, SKImage Mask, Matrix3x2 At, Matrix3x2 MaskAt) cutFrom;

    internal Texture(Art art, float scale) => (this.art, Scale) = (art, scale);

    /// <summary>The pixels to draw from: once it shares a page, the page, of which <see cref="Source"/> is this picture.</summary>
    /// <remarks>A picture that is on the device in bands is joined there into one image for this, which is costly.</remarks>
    public SKImage Image => page?.Image ?? image ?? (IsInBands ? Alone : Rasterise()!);

    /// <summary>The rectangle of <see cref="Image"/> that holds this picture.</summary>
    public SKRect Source => page is not null ? place : SKRect.Create(Image.Width, Image.Height);

    /// <summary>The picture in an image of its own, as a shader must sample it.</summary>
    public SKImage Alone => IsInBands ? alone ??= Joined() : page is null ? Image : alone ??= page.Cut(place);

    /// <summary>How many pieces it is drawn in: its bands, once a large picture is on the device, or else one.</summary>
    internal int Pieces => IsInBands ? bands!.Count : 1;

    /// <summary>The size of the picture in pixels, once it is ready.</summary>
    internal SKSizeI Size { get; private set; }

    /// <summary>The rectangle of the art that the image spans; known once it is ready.</summary>
    public SKRect Covers { get; private set; }

    internal float Scale { get; }

    /// <summary>Whether it was painted smaller than its scale asks, at the most pixels that a picture may have: every
    /// larger scale would be painted just so. Known once it is ready.</summary>
    internal bool IsCapped { get; private set; }

    internal bool IsReady => image is not null || page is not null || IsInBands;

    private bool IsInBands => bands is not null && image is null;

    /// <summary>The pixels of the picture, once it is ready.</summary>
    internal long Pixels => Bytes / 4;

    /// <summary>What the pixels take, wherever they are; nothing until they are made.</summary>
    internal long Bytes { get; private set; }

    internal bool IsUploaded { get; private set; }

    /// <summary>Whether it is to go to a graphics device once it is painted.</summary>
    internal bool IsForDevice { get; init; }

    /// <summary>The bytes of the pictures painted ahead, or being painted, that have yet to go to the device.</summary>
    internal static long WaitingBytes => Interlocked.Read(ref waitingBytes);

    /// <summary>A quick, smaller picture shown only until the right size is ready.</summary>
    internal bool IsStandIn { get; init; }

    /// <summary>Made and moved to the device ahead of the art it is for, which is wanted soon but not waited for.</summary>
    internal bool IsHastened { get; set; }

    internal long LastDrawn { get; set; }

    /// <summary>The tick from which it was found painted and waiting for the device, if it is too large to go at once.</summary>
    internal long? WaitsSince { get; set; }

    // Where it was drawn in the last frame that drew it, and in the frame that draws it now: the same picture may be drawn
    // in several places at once, as two figures of one cat are.
    private List<Placement> placedBefore = [], placedNow = [];
    private long placedIn = long.MinValue;

    /// <summary>Notes where it is drawn in a frame.</summary>
    /// <returns>Whether it was drawn just there in the last frame that drew it, and so stays still.</returns>
    internal bool StaysPlaced(in Placement placed, long frame)
    {
        if (frame != placedIn)
        {
            (placedBefore, placedNow, placedIn) = (placedNow, placedBefore, frame);
            placedNow.Clear();
        }

        bool still = placedBefore.Contains(placed);
        placedNow.Add(placed);
        return still;
    }

    /// <param name="awaited">Whether a frame waits for it, so that a large picture is painted on all the cores.</param>
    internal SKImage? Rasterise(bool awaited = true)
    {
        lock (gate)
            return RasteriseHeld(awaited);
    }

    /// <summary>Rasterises it ahead of need, unless it is for the device and the pictures that wait to go there already
    /// come to so many bytes.</summary>
    /// <returns>False if it was put off.</returns>
    internal bool TryPaintAhead(long mostWaiting)
    {
        lock (gate)
        {
            return RasteriseHeld(awaited: false, mostWaiting) is not null
                || image is not null || released || page is not null || IsInBands;
        }
    }

    /// <summary>Rasterises it here, for a frame that waits, unless another thread has already begun to.</summary>
    internal void RasteriseUnlessStarted()
    {
        if (!gate.TryEnter())
            return;

        try
        {
            RasteriseHeld(awaited: true);
        }
        finally
        {
            gate.Exit();
        }
    }

    /// <returns>Null if released, or put off for the pictures that wait for the device.</returns>
    private SKImage? RasteriseHeld(bool awaited, long mostWaiting = long.MaxValue)
    {
        {
            if (image is not null || released || page is not null || IsInBands)
                return image;

            SKRect bounds = art.Bounds;
            float scale = Math.Min(Scale, (LongestSide - 4) / Math.Max(bounds.Width, bounds.Height));
            IsCapped = scale < Scale;

            // Whole pixels keep unmoved art crisp, and a clear rim gives turned art a smooth edge.
            var pixels = SKRectI.Ceiling(Matrix3x2.CreateScale(scale).Map(bounds), outwards: true);
            pixels.Inflate(1, 1);
            var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            if (!awaited && IsForDevice)
            {
                // Counted before it is painted, so that painters side by side never go over by more than a picture.
                long bytes = info.BytesSize64;
                if (Interlocked.Add(ref waitingBytes, bytes) - bytes >= mostWaiting)
                {
                    Interlocked.Add(ref waitingBytes, -bytes);
                    return null;
                }

                waiting = bytes;
            }

            Covers = Matrix3x2.CreateScale(1 / scale).Map(pixels);
            (Bytes, Size) = (info.BytesSize64, pixels.Size);
            int bands = awaited ? (int)Math.Clamp(info.BytesSize64 / BandBytes, 1, Environment.ProcessorCount) : 1;
            return image = Paint(art, info, pixels.Location, scale, bands);
        }
    }

    /// <summary>Paints art at a scale, its pixel <paramref name="corner"/> at the image's top left.</summary>
    /// <remarks>A large picture is painted in bands of rows side by side, on the machine's spare cores.</remarks>
    internal static SKImage Paint(Art art, SKImageInfo info, SKPointI corner, float scale, int bands)
    {
        bands = Math.Clamp(bands, 1, Math.Max(info.Height / DitherRows, 1));
        using var bitmap = new SKBitmap(info);
        bitmap.Erase(SKColors.Transparent);
        nint pixels = bitmap.GetPixels();
        Parallel.For(0, bands, new ParallelOptions { MaxDegreeOfParallelism = bands }, band =>
        {
            int top = Top(band), bottom = Top(band + 1);
            using var surface = SKSurface.Create(info.WithSize(info.Width, bottom - top), pixels + (top * info.RowBytes), info.RowBytes);
            surface.Canvas.Translate(-corner.X, -corner.Y - top);
            surface.Canvas.Scale(scale);
            art.Paint(surface.Canvas);
        });

        // Gradients are dithered by the surface's rows, so every band starts on a whole tile of the pattern.
        int Top(int band) => band == bands ? info.Height : info.Height * band / bands / DitherRows * DitherRows;

        if (!art.IsOpacityKnown && (long)info.Width * info.Height >= FindsOpaqueFrom)
        {
            SKRectI opaque = OpaqueMiddle(bitmap);
            art.FoundOpaque(opaque.IsEmpty ? SKRect.Empty : new SKRect(
                (corner.X + opaque.Left) / scale, (corner.Y + opaque.Top) / scale, (corner.X + opaque.Right) / scale, (corner.Y + opaque.Bottom) / scale));
        }

        // An image of unchanging pixels shares them with the bitmap instead of copying them.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    // The picture's rim of two pixels holds its clear edge and whatever smoothing meets it there.
    private const int Rim = 2;

    // How many pixels at a time the opaque middle of a picture grows by at first.
    private const int OpaqueStep = 64;

    // Alpha is the highest byte of a pixel as a number, so an opaque pixel is at least this.
    private const uint Opaque = 0xFF000000;

    /// <summary>A rectangle about the middle of the picture, within its rim, in which every pixel is opaque.</summary>
    /// <remarks>It grows from the middle pixel, its sides in turn, each by as many pixels as it last could, or by half as
    /// many once that fails, while what it would take in is opaque: a room's backdrop so counts to the pixel, though what
    /// stands on it reaches beyond it here and there.</remarks>
    /// <returns>Empty if the middle itself is not opaque.</returns>
    internal static SKRectI OpaqueMiddle(SKBitmap bitmap)
    {
        (int width, int height) = (bitmap.Width, bitmap.Height);
        if (bitmap.BytesPerPixel != 4 || width <= 2 * Rim || height <= 2 * Rim)
            return SKRectI.Empty;

        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        int stride = bitmap.RowBytes / 4;
        var rect = new SKRectI(width / 2, height / 2, (width / 2) + 1, (height / 2) + 1);
        if (!IsOpaque(pixels, stride, rect))
            return SKRectI.Empty;

        // Left, right, up and down.
        Span<int> steps = [OpaqueStep, OpaqueStep, OpaqueStep, OpaqueStep];
        while (steps[0] + steps[1] + steps[2] + steps[3] > 0)
        {
            for (int side = 0; side < steps.Length; side++)
            {
                int room = side switch
                {
                    0 => rect.Left - Rim,
                    1 => width - Rim - rect.Right,
                    2 => rect.Top - Rim,
                    _ => height - Rim - rect.Bottom,
                };
                int step = Math.Min(steps[side], room);
                SKRectI strip = side switch
                {
                    0 => rect with { Left = rect.Left - step, Right = rect.Left },
                    1 => rect with { Left = rect.Right, Right = rect.Right + step },
                    2 => rect with { Top = rect.Top - step, Bottom = rect.Top },
                    _ => rect with { Top = rect.Bottom, Bottom = rect.Bottom + step },
                };
                if (step > 0 && IsOpaque(pixels, stride, strip))
                    rect = SKRectI.Union(rect, strip);
                else
                    steps[side] = step / 2;
            }
        }

        return rect;
    }

    private static bool IsOpaque(ReadOnlySpan<uint> pixels, int stride, SKRectI rect)
    {
        for (int row = rect.Top; row < rect.Bottom; row++)
        {
            if (pixels.Slice((row * stride) + rect.Left, rect.Width).IndexOfAnyExceptInRange(Opaque, uint.MaxValue) >= 0)
                return false;
        }

        return true;
    }

    /// <summary>A piece to draw: its image, the rectangle of that image that it shows, and where that falls in the art.</summary>
    internal (SKImage Image, SKRect Source, SKRect Covers) Piece(int index)
    {
        if (!IsInBands)
            return (Image, Source, Covers);

        // Neighbouring bands meet on the very same edge, so that no pixel is drawn twice or left out.
        Band band = bands![index];
        float down = Covers.Height / Size.Height;
        return (band.Image, SKRect.Create(0, band.Top - band.From, Size.Width, band.Bottom - band.Top),
            new SKRect(Covers.Left, Covers.Top + (band.Top * down), Covers.Right, Covers.Top + (band.Bottom * down)));
    }

    /// <summary>The rows of the picture that a piece shows, as <see cref="Piece"/> numbers them.</summary>
    internal (int Top, int Bottom) RowsOf(int index) => IsInBands ? (bands![index].Top, bands[index].Bottom) : (0, Size.Height);

    /// <summary>Moves the pixels to the graphics device at once, so that they are not held twice.</summary>
    internal void Upload(GRContext device) => Upload(device, long.MaxValue);

    /// <summary>Moves the pixels to the graphics device: a picture of up to <see cref="MostPixelsInBand"/> whole, a
    /// larger one a band of rows at a time, up to so many pixels but at least one band.</summary>
    /// <remarks>Without a graphics card most of the cost of a new texture is the memory it takes, which the driver clears:
    /// a picture of 31 MB kept a frame 20 to 35 ms. In bands it goes over several frames.</remarks>
    /// <returns>The pixels moved.</returns>
    internal long Upload(GRContext device, long most)
    {
        SKImage inMemory = Image;
        if (Pixels <= MostPixelsInBand || bands is null && most >= Pixels)
        {
            Arrived();
            if (inMemory.ToTextureImage(device) is { } uploaded)
            {
                DropCut();
                image = uploaded;
                inMemory.Dispose();
            }

            return Pixels;
        }

        (int width, int height) = (Size.Width, Size.Height);
        int rows = Math.Max(MostPixelsInBand / width - 2, 1);
        (bands, this.device) = (bands ?? [], device);

        // A band is moved straight from the rows of the whole picture: a copy of them first cost as long again.
        using SKPixmap? whole = inMemory.PeekPixels();
        long moved = 0;
        while (rowsMoved < height && (moved == 0 || moved + ((long)width * (rows + 2)) <= most))
        {
            (int top, int bottom) = (rowsMoved, Math.Min(rowsMoved + rows, height));
            (int from, int to) = (Math.Max(top - 1, 0), Math.Min(bottom + 1, height));
            var span = SKRectI.Create(0, from, width, to - from);
            using SKPixmap? inPlace = whole?.ExtractSubset(span);
            using SKImage? part = inPlace is null ? inMemory.Subset(span) : SKImage.FromPixels(inPlace);
            if (part?.ToTextureImage(device) is not { } uploaded)
            {
                // The device took no more: the picture is drawn from memory.
                DropBands();
                Arrived();
                return moved;
            }

            bands.Add(new Band(uploaded, top, bottom, from));
            (rowsMoved, moved) = (bottom, moved + ((long)width * (to - from)));
        }

        if (rowsMoved == height)
        {
            DropCut();
            Arrived();
            image = null;
            inMemory.Dispose();
        }

        return moved;
    }

    /// <summary>Draws from now on from a place in a page that holds its pixels, and lets go of its own.</summary>
    internal void Share(SharedPage into, SKRectI at)
    {
        SKImage inMemory = Image;
        DropCut();
        (page, place) = (into, at);
        Arrived();

        // The page is set first, so that a painter that finds no image knows the picture is made.
        image = null;
        inMemory.Dispose();
    }

    /// <summary>A shader of this picture where it falls on the surface, cut to where a mask is opaque.</summary>
    /// <remarks>It is kept while both stay where they were, so that what stands still costs nothing to draw again.</remarks>
    internal SKShader CutBy(Texture mask, in Matrix3x2 toSurface, in Matrix3x2 maskToSurface)
    {
        var from = (Alone, mask.Alone, toSurface, maskToSurface);
        if (cut is null || cutFrom != from)
        {
            cut?.Dispose();
            (cut, cutFrom) = (Cut(Alone, Covers, toSurface, mask.Alone, mask.Covers, maskToSurface), from);
        }

        return cut;
    }

    /// <summary>A shader of one picture where it falls on the surface, cut to where another is opaque.</summary>
    /// <param name="covers">The rectangle of the art that the picture spans, and likewise for the mask.</param>
    private static SKShader Cut(
        SKImage image, SKRect covers, in Matrix3x2 toSurface, SKImage mask, SKRect maskCovers, in Matrix3x2 maskToSurface)
    {
        using SKShader own = ShaderOn(image, covers, toSurface), window = ShaderOn(mask, maskCovers, maskToSurface);
        return SKShader.CreateBlend(SKBlendMode.DstIn, own, window);
    }

    private static SKShader ShaderOn(SKImage image, SKRect covers, in Matrix3x2 toSurface)
    {
        Matrix3x2 toArt = Matrix3x2.CreateScale(covers.Width / image.Width, covers.Height / image.Height)
            * Matrix3x2.CreateTranslation(covers.Left, covers.Top);
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, (toArt * toSurface).ToSkia());
    }

    internal void Release()
    {
        lock (gate)
        {
            released = true;
            DropCut();
            page?.Give(place);
            alone?.Dispose();
            (page, alone) = (null, null);
            DropBands();
            image?.Dispose();
            image = null;
            Bytes = 0;
            StopsWaiting();
        }
    }

    // On the device, or drawn from memory for good: it waits no more.
    private void Arrived()
    {
        IsUploaded = true;
        StopsWaiting();
    }

    private void StopsWaiting() => Interlocked.Add(ref waitingBytes, -Interlocked.Exchange(ref waiting, 0));

    // The bands joined into one picture on the device, for what must sample it as one.
    private SKImage Joined()
    {
        var info = new SKImageInfo(Size.Width, Size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface surface = SKSurface.Create(device, true, info)
            ?? throw new InvalidOperationException("The device could not join the bands of a picture.");
        for (int i = 0; i < bands!.Count; i++)
        {
            Band band = bands[i];
            surface.Canvas.DrawImage(band.Image, SKRect.Create(0, band.Top - band.From, Size.Width, band.Bottom - band.Top),
                SKRect.Create(0, band.Top, Size.Width, band.Bottom - band.Top), default, Copying);
        }

        return surface.Snapshot();
    }

    private void DropBands()
    {
        bands?.ForEach(static band => band.Image.Dispose());
        (bands, rowsMoved) = (null, 0);
    }

    // A shader holds the pixels that it was made from, which are let go when they move to the device.
    private void DropCut()
    {
        cut?.Dispose();
        (cut, cutFrom) = (null, default);
    }

    /// <summary>Rows of a picture, from <see cref="Top"/> to <see cref="Bottom"/>, in an image that starts at row <see cref="From"/>.</summary>
    private readonly record struct Band(SKImage Image, int Top, int Bottom, int From);
}
