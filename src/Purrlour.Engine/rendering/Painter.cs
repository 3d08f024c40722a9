using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>What visuals draw with: a canvas, the textures of their art, and paints that are made once.</summary>
public sealed class Painter : IDisposable
{
    private const int MostFilters = 512;

    // Art that is barely seen is not waited for: what it lacks is made beside the frames that follow, and it shows once
    // all of it is ready. Fading in from nothing, a new scene so starts to show a few frames late, instead of in one frame
    // that waits for all of its art.
    private const float Faint = 0.2f;

    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear), Crisp = new(SKFilterMode.Nearest);

    private readonly SKPaint paint = new();
    private readonly SKPaint pen = new() { StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly Stack<float> outerAlphas = new();
    private readonly Dictionary<(uint Tint, bool Grey), SKColorFilter> filters = [];
    private readonly List<HeldPicture> holding = [];
    private readonly Dictionary<Visual, BlurredPicture> blurred = [];
    private readonly SpareSurface spare = new();

    // While set, what art is drawn is listed, and if only listing, nothing is drawn. A held picture is painted smoothly
    // throughout, so that what is painted again where something moved matches what is kept around it.
    private List<DrawnPart>? listing;
    private bool onlyListing, smoothOnly, listingFaint;
    private long frame;

    // How many times art that was barely seen could not be drawn yet.
    private int faintLacks;

    internal Painter(TextureCache textures) => Textures = textures;

    /// <summary>Its matrix is whatever the last drawing left; call <see cref="SetMatrix"/> before using it.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    public TextureCache Textures { get; }

    public Camera Camera { get; private set; } = null!;

    /// <summary>The part of the surface that the picture fills.</summary>
    public SKRect Picture { get; private set; }

    public Matrix3x2 ScreenToSurface { get; private set; }

    public Matrix3x2 WorldToSurface { get; private set; }

    /// <summary>Whether the frame is only being walked, to gather the art it lacks; nothing is made then.</summary>
    internal bool IsWalking { get; set; }

    /// <summary>Multiplies everything drawn. Whoever changes it for what they hold puts it back afterwards.</summary>
    public float Alpha { get; set; } = 1;

    private bool WouldShow(Color tint) => tint.A * Alpha >= 0.5f / 255;

    private bool IsFaint(Color tint) => listingFaint || tint.A * Alpha < Faint;

    public void SetMatrix(in Matrix3x2 toSurface) => Canvas.SetMatrix(toSurface.ToSkia());

    public bool WouldShow(SKRect bounds, in Matrix3x2 toSurface, Color tint) =>
        WouldShow(tint) && toSurface.GetDeterminant() != 0 && toSurface.Map(bounds).IntersectsWith(Picture);

    public void Draw(Art art, in Matrix3x2 toSurface, Color tint, bool greyscale = false, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        if (!WouldShow(tint) || !WouldShow(art.Bounds, toSurface, tint))
            return;

        // A steady tint on small art is painted into a texture of its own, which shows once the size that fits is ready.
        // Until then, and for a tint that changes, the art is tinted as it is drawn. Art that is still being read is not
        // waited for while it is faded out.
        Color painted = tint with { A = 1 }, drawn = tint;
        Texture? texture = null;
        if (!greyscale && painted != Color.White && Textures.InSteadyTint(art, painted, toSurface.LargestScale()) is { } tinted
            && Textures.GetIfReady(tinted, toSurface.LargestScale()) is { } ready)
            (texture, drawn) = (ready, Color.White with { A = tint.A });
        texture ??= Get(art, toSurface, tint);
        if (texture is null)
            return;

        listing?.Add(new DrawnPart(texture, toSurface, tint, BoundsOf(texture, toSurface), Unsure: !Canvas.IsClipRect));
        if (!onlyListing)
            Draw(texture, toSurface, drawn, greyscale, blend);
    }

    /// <summary>Draws art cut to the mask of a window, both sampled in the one draw.</summary>
    internal void Draw(Art art, in Matrix3x2 toSurface, Color tint, Art mask, in Matrix3x2 maskToSurface)
    {
        if (!WouldShow(art.Bounds, toSurface, tint) || !WouldShow(mask.Bounds, maskToSurface, tint))
            return;

        // Both are asked for, so that a frame that gathers what it lacks gathers both.
        Texture? texture = Get(art, toSurface, tint), window = Get(mask, maskToSurface, tint);
        if (texture is null || window is null)
            return;

        SKRect bounds = SKRect.Intersect(BoundsOf(texture, toSurface), BoundsOf(window, maskToSurface));
        if (listing is not null)
        {
            listing.Add(new DrawnPart(texture, toSurface, tint, bounds, Unsure: !Canvas.IsClipRect));
            listing.Add(new DrawnPart(window, maskToSurface, tint, bounds, Unsure: !Canvas.IsClipRect));
        }

        if (onlyListing || bounds.IsEmpty)
            return;

        Canvas.ResetMatrix();
        PaintFor(tint, greyscale: false, SKBlendMode.SrcOver).Shader = texture.CutBy(window, toSurface, maskToSurface);
        Canvas.DrawRect(SKRectI.Ceiling(bounds, outwards: true), paint);
        paint.Shader = null;
    }

    /// <summary>Draws a texture where the art falls; if it stays where it was, pixel for pixel and unturned, on whole pixels.</summary>
    /// <remarks>Smoothing a picture costs the software rasteriser about a third more than copying it, and blurs it by
    /// up to half a pixel. What moves stays smooth, so that slow motion does not step from pixel to pixel.</remarks>
    private void Draw(Texture texture, in Matrix3x2 toSurface, Color tint, bool greyscale, SKBlendMode blend)
    {
        (int width, int height) = (texture.Size.Width, texture.Size.Height);
        var placed = new Placement(toSurface, texture.Covers, width, height);
        bool still = texture.StaysPlaced(placed, frame);
        SKPaint drawing = PaintFor(tint, greyscale, blend);
        if (!still || smoothOnly || !placed.IsPixelForPixel(width, height))
        {
            DrawSmoothly(texture, toSurface, drawing);
            return;
        }

        Canvas.SetMatrix(new SKMatrix(
            MathF.Sign(placed.ScaleX), 0, MathF.Floor(placed.X + 0.5f), 0, MathF.Sign(placed.ScaleY), MathF.Floor(placed.Y + 0.5f), 0, 0, 1));
        for (int i = 0; i < texture.Pieces; i++)
        {
            (SKImage image, SKRect source, _) = texture.Piece(i);
            (int top, int bottom) = texture.RowsOf(i);
            Canvas.DrawImage(image, source, SKRect.Create(0, top, width, bottom - top), Crisp, drawing);
        }
    }

    /// <summary>Draws art out of focus, from a picture that the visual keeps while it is drawn so in every frame.</summary>
    /// <param name="spread">The smear's standard deviation, in the art's pixels.</param>
    internal void DrawBlurred(Visual owner, Art art, in Matrix3x2 toSurface, Color tint, bool greyscale, float spread)
    {
        float reach = BlurredPicture.Reach * spread;
        if (!WouldShow(SKRect.Inflate(art.Bounds, reach, reach), toSurface, tint) || Get(art, toSurface, tint) is not { } texture)
            return;

        listing?.Add(new DrawnPart(texture, toSurface, tint, Canvas.DeviceClipBounds, Unsure: true));
        if (onlyListing)
            return;

        if (!blurred.TryGetValue(owner, out BlurredPicture? picture))
            blurred[owner] = picture = new BlurredPicture();
        picture.DrawnIn = frame;
        if (picture.For(texture, spread, Textures.Device) is not var (image, covers))
            return;

        SetMatrix(toSurface);
        Canvas.DrawImage(image, SKRect.Create(image.Width, image.Height), covers, Smooth, PaintFor(tint, greyscale, SKBlendMode.SrcOver));
    }

    internal int BlurredPictures => blurred.Count;

    /// <summary>Draws a texture smoothly where its art falls, as a particle's is.</summary>
    public void Draw(Texture texture, in Matrix3x2 toSurface, Color tint) =>
        DrawSmoothly(texture, toSurface, PaintFor(tint, greyscale: false, SKBlendMode.SrcOver));

    private void DrawSmoothly(Texture texture, in Matrix3x2 toSurface, SKPaint drawing)
    {
        SetMatrix(toSurface);
        for (int i = 0; i < texture.Pieces; i++)
        {
            (SKImage image, SKRect source, SKRect covers) = texture.Piece(i);
            Canvas.DrawImage(image, source, covers, Smooth, drawing);
        }
    }

    /// <summary>Draws art bent over a mesh, whose texture coordinates are in the art's pixels.</summary>
    public void Draw(Art art, SKVertices mesh, in Matrix3x2 toSurface, Color tint)
    {
        if (Get(art, toSurface, tint) is not { } texture)
            return;

        listing?.Add(new DrawnPart(texture, toSurface, tint, Canvas.DeviceClipBounds, Unsure: true));
        if (onlyListing)
            return;

        // The mesh lies within the art, so its picture is sampled in place, even where it shares a page.
        (SKImage image, SKRect covers, SKRect source) = (texture.Image, texture.Covers, texture.Source);
        (float across, float down) = (covers.Width / source.Width, covers.Height / source.Height);
        var toArt = SKMatrix.CreateScaleTranslation(
            across, down, covers.Left - (source.Left * across), covers.Top - (source.Top * down));
        using SKShader shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, toArt);
        SetMatrix(toSurface);
        paint.Shader = shader;
        Canvas.DrawVertices(mesh, SKBlendMode.Modulate, PaintFor(tint, greyscale: false, SKBlendMode.SrcOver));
        paint.Shader = null;
    }

    public void Draw(SKShader shader, SKRect over, in Matrix3x2 toSurface, Color tint, bool greyscale = false)
    {
        SetMatrix(toSurface);
        PaintFor(tint, greyscale, SKBlendMode.SrcOver).Shader = shader;
        Canvas.DrawRect(over, paint);
        paint.Shader = null;
    }

    public void Stroke(SKPath path, float width, in Matrix3x2 toSurface, Color color)
    {
        SetMatrix(toSurface);
        Canvas.DrawPath(path, Plain(color, width));
    }

    /// <summary>A paint of one colour that fills, or strokes if given a width. It is good until the next call.</summary>
    public SKPaint Plain(Color color, float? strokeWidth = null)
    {
        pen.Color = color.WithAlpha(color.A * Alpha).ToSkia();
        (pen.IsStroke, pen.StrokeWidth, pen.IsAntialias) = (strokeWidth is not null, strokeWidth ?? 0, true);
        return pen;
    }

    /// <summary>Draws something of several parts as one picture, tinted as a whole, as a layer would.</summary>
    /// <remarks>The picture is held, and laid down again as long as the parts stand as they stood, at the same place,
    /// from the same images; where some have moved, it is painted again only where they were and where they are. It is
    /// let go after a frame that does not draw it.</remarks>
    /// <param name="unchanged">Whether the parts stand as they stood when the held picture last showed them.</param>
    /// <returns>Whether the picture now shows the parts as they stand.</returns>
    internal bool DrawAsOne(IDrawnAsOne parts, HeldPicture held, SKRect bounds, Color tint, in Matrix3x2 toSurface, bool unchanged)
    {
        var area = SKRectI.Intersect(SKRectI.Ceiling(bounds, outwards: true), Canvas.DeviceClipBounds);
        if (!WouldShow(tint) || area.IsEmpty)
            return false;

        // Listing the parts also gathers the art that the frame lacks. Barely seen, it shows once all its parts can.
        SKRect picture = Picture;
        int lacksBefore = faintLacks;
        held.Wanted.Clear();
        (listing, onlyListing, Picture, listingFaint) = (held.Wanted, true, area, IsFaint(tint));
        try
        {
            parts.DrawParts(this, toSurface);
        }
        finally
        {
            (listing, onlyListing, Picture, listingFaint) = (null, false, picture, false);
        }

        if (IsWalking || faintLacks > lacksBefore)
            return false;

        SKRectI? only = held.IsFor(area, toSurface, Textures.Device) ? held.Changed(moved: !unchanged) : null;
        if (only is not { IsEmpty: true } && !Make(parts, held, area, toSurface, only))
        {
            BeginLayer(bounds, tint);
            parts.DrawParts(this, toSurface);
            EndLayer();
            return false;
        }

        held.DrawOn(Canvas, PaintFor(tint, greyscale: false, SKBlendMode.SrcOver));
        held.DrawnIn = frame;
        if (!held.IsListed)
            holding.Add(held);
        held.IsListed = true;
        return true;
    }

    internal int PicturesHeld => holding.Count;

    /// <summary>The number of the frame being drawn.</summary>
    internal long Frame => frame;

    /// <summary>Whether the surface of a held picture that was let go is kept for the next.</summary>
    internal bool KeepsSpareSurface => spare.IsKept;

    /// <summary>Lets go of the held pictures that this frame did not draw.</summary>
    internal void EndFrame()
    {
        for (int i = holding.Count - 1; i >= 0; i--)
        {
            if (holding[i].DrawnIn != frame)
            {
                holding[i].Release(spare, frame);
                holding[i].IsListed = false;
                holding.RemoveAt(i);
            }
        }

        foreach ((Visual owner, BlurredPicture picture) in blurred)
        {
            if (picture.DrawnIn != frame)
            {
                picture.Dispose();
                blurred.Remove(owner);
            }
        }

        spare.EndFrame(frame);
        frame++;
    }

    /// <summary>Gathers what is drawn until <see cref="EndLayer"/> and lays it down as one picture. Costly if large.</summary>
    public void BeginLayer(SKRect surfaceBounds, Color tint, bool greyscale = false, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        Canvas.ResetMatrix();
        Canvas.SaveLayer(surfaceBounds, PaintFor(tint, greyscale, blend));
        outerAlphas.Push(Alpha);
        Alpha = 1;
    }

    public void EndLayer()
    {
        Canvas.Restore();
        Alpha = outerAlphas.Pop();
    }

    public void Dispose()
    {
        foreach (HeldPicture held in holding)
        {
            held.Release();
            held.IsListed = false;
        }

        holding.Clear();
        foreach (BlurredPicture picture in blurred.Values)
            picture.Dispose();
        blurred.Clear();
        spare.Dispose();
        paint.Dispose();
        pen.Dispose();
        DropFilters();
    }

    internal void Begin(SKCanvas canvas, SKRect picture, Camera camera)
    {
        (Canvas, Picture, Camera, Alpha) = (canvas, picture, camera, 1);
        ScreenToSurface = Screen.ToSurface(picture);
        WorldToSurface = camera.ToScreen * ScreenToSurface;
        outerAlphas.Clear();
    }

    /// <summary>Smears all that has been drawn so far by so many screen pixels.</summary>
    internal void Blur(float pixels)
    {
        float sigma = pixels * Picture.Height / Screen.Height;
        using var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null, Picture);
        Canvas.ResetMatrix();
        Canvas.SaveLayer(new SKCanvasSaveLayerRec { Bounds = Picture, Backdrop = blur });
        Canvas.Restore();
    }

    // Made whole, or painted again over each patch of what changed.
    private bool Make(IDrawnAsOne parts, HeldPicture held, SKRectI area, in Matrix3x2 toSurface, SKRectI? only)
    {
        if (only is null)
        {
            // Made for the first time over a quarter of the picture or more, as a fade begins, it costs about as much as
            // drawing what it holds again. One made whole in every frame, as it moves, is no longer a fade's first.
            if (!held.IsHeld && (long)area.Width * area.Height * 4 >= Picture.Width * Picture.Height)
                Textures.QuietPaintingAhead();
            return Paint(parts, held, area, toSurface, only: null);
        }

        // A patch painted from other textures than were listed leaves the picture to be made whole next time.
        bool spoilt = false;
        for (int i = 0; i < held.Patches.Count; i++)
        {
            if (!Paint(parts, held, area, toSurface, held.Patches[i]))
                return false;
            spoilt |= !held.IsFor(area, toSurface, Textures.Device);
        }

        if (spoilt)
            held.Spoil();
        return true;
    }

    private bool Paint(IDrawnAsOne parts, HeldPicture held, SKRectI area, in Matrix3x2 toSurface, SKRectI? only)
    {
        if (held.Begin(area, toSurface, Textures.Device, only, spare) is not { } canvas)
            return false;

        (SKCanvas outer, SKRect picture, float alpha) = (Canvas, Picture, Alpha);
        (Canvas, Picture, Alpha, listing, smoothOnly) = (canvas, SKRect.Create(area.Width, area.Height), 1, held.Painted, true);
        try
        {
            parts.DrawParts(this, toSurface * Matrix3x2.CreateTranslation(-area.Left, -area.Top));
        }
        finally
        {
            (Canvas, Picture, Alpha, listing, smoothOnly) = (outer, picture, alpha, null, false);
            held.End();
        }

        return true;
    }

    private Texture? Get(Art art, in Matrix3x2 toSurface, Color tint)
    {
        bool mayWait = !IsFaint(tint);
        Texture? texture = Textures.Get(art, toSurface.LargestScale(), mayWait);
        if (texture is null && !mayWait)
            faintLacks++;
        return texture;
    }

    private SKRect BoundsOf(Texture texture, in Matrix3x2 toSurface) =>
        SKRect.Intersect(toSurface.Map(texture.Covers), Canvas.DeviceClipBounds);

    private SKPaint PaintFor(Color tint, bool greyscale, SKBlendMode blend)
    {
        paint.Color = tint.WithAlpha(tint.A * Alpha).ToSkia();
        paint.BlendMode = blend;
        paint.ColorFilter = FilterFor(paint.Color.WithAlpha(255), greyscale);
        return paint;
    }

    private SKColorFilter? FilterFor(SKColor tint, bool greyscale)
    {
        if (tint == SKColors.White && !greyscale)
            return null;

        if (!filters.TryGetValue(((uint)tint, greyscale), out SKColorFilter? filter))
        {
            if (filters.Count >= MostFilters)
                DropFilters();
            filters[((uint)tint, greyscale)] = filter = greyscale ? Grey(tint) : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        return filter;
    }

    internal static SKColorFilter Grey(SKColorF tint) => SKColorFilter.CreateColorMatrix(
    [
        0.299f * tint.Red, 0.587f * tint.Red, 0.114f * tint.Red, 0, 0,
        0.299f * tint.Green, 0.587f * tint.Green, 0.114f * tint.Green, 0, 0,
        0.299f * tint.Blue, 0.587f * tint.Blue, 0.114f * tint.Blue, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    private void DropFilters()
    {
        foreach (SKColorFilter filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }
}

/// <summary>Where the top left corner of a texture falls on the surface, and how many surface pixels each of its pixels spans.</summary>
internal readonly record struct Placement(float X, float Y, float ScaleX, float ScaleY, bool Turned)
{
    public Placement(in Matrix3x2 toSurface, SKRect covers, int width, int height)
        : this(
            (toSurface.M11 * covers.Left) + (toSurface.M21 * covers.Top) + toSurface.M31,
            (toSurface.M12 * covers.Left) + (toSurface.M22 * covers.Top) + toSurface.M32,
            toSurface.M11 * covers.Width / width,
            toSurface.M22 * covers.Height / height,
            toSurface.M12 != 0 || toSurface.M21 != 0)
    {
    }

    /// <summary>Whether drawn at one surface pixel to a pixel it strays less than half a pixel anywhere.</summary>
    public bool IsPixelForPixel(int width, int height) =>
        !Turned && MathF.Abs(MathF.Abs(ScaleX) - 1) * width < 0.5f && MathF.Abs(MathF.Abs(ScaleY) - 1) * height < 0.5f;
}
