using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>What draws itself as one picture, of several parts, when it is see-through.</summary>
internal interface IDrawnAsOne
{
    /// <summary>Draws every part, opaque, where it falls on the canvas.</summary>
    void DrawParts(Painter painter, in Matrix3x2 toSurface);
}

/// <summary>A part as it is drawn: from which texture, where, in what tint, and over which pixels of the surface.</summary>
/// <param name="Unsure">Drawn bent, or inside a clip, which the rest does not tell; it is drawn again at every change.</param>
internal readonly record struct DrawnPart(Texture Texture, Matrix3x2 Matrix, Color Tint, SKRect Bounds, bool Unsure);

/// <summary>A picture of several parts, kept while they stay as they were, so that fading it costs one copy a frame.</summary>
/// <remarks>A layer paints all the parts again in every frame, which without a graphics card is dearer than laying down one
/// picture. What fades as it stands is painted once and laid down fainter and fainter; where a few parts move, only the
/// pixels that they leave and reach are painted again.</remarks>
internal sealed class HeldPicture : IDisposable
{
    private const int MostPatches = 6;

    // Patches that cover more than three quarters of the rectangle round them all are painted as that rectangle.
    private const int WholeShare = 3;

    private readonly List<SKRectI> patches = [];
    private SKSurface? surface;
    private GRContext? device;
    private SKRectI area;
    private Matrix3x2 toSurface;

    /// <summary>The parts as the picture shows them, in order.</summary>
    internal List<DrawnPart> Parts { get; } = [];

    /// <summary>The parts as they would be drawn now, gathered without drawing.</summary>
    internal List<DrawnPart> Wanted { get; } = [];

    /// <summary>The textures that the last painting drew from, which are the wanted ones unless one arrived meanwhile.</summary>
    internal List<DrawnPart> Painted { get; } = [];

    /// <summary>The number of the frame that last drew it.</summary>
    internal long DrawnIn { get; set; }

    internal bool IsListed { get; set; }

    internal bool IsHeld => surface is not null;

    /// <summary>Whether it was made at that place, and so can be mended or shown as it is.</summary>
    internal bool IsFor(SKRectI at, in Matrix3x2 now, GRContext? on) =>
        surface is not null && at == area && now == toSurface && on == device;

    /// <summary>The surface's pixels where what would be drawn now differs from what it shows.</summary>
    /// <remarks>Also finds <see cref="Patches"/>, which cover those pixels more closely.</remarks>
    /// <param name="moved">Whether anything may have moved, which parts whose drawing is unsure count as.</param>
    /// <returns>Null when the parts are not the same parts, and it must be made whole.</returns>
    internal SKRectI? Changed(bool moved)
    {
        patches.Clear();
        if (Wanted.Count != Parts.Count)
            return null;

        SKRectI changed = SKRectI.Empty;
        for (int i = 0; i < Parts.Count; i++)
        {
            (DrawnPart now, DrawnPart then) = (Wanted[i], Parts[i]);
            if (now.Texture == then.Texture && now.Matrix == then.Matrix && now.Tint == then.Tint && !(moved && now.Unsure))
                continue;

            // Smoothing reaches a pixel beyond a part's own.
            var patch = SKRectI.Intersect(SKRectI.Ceiling(SKRect.Inflate(Union(now.Bounds, then.Bounds), 1, 1), true), area);
            if (patch.IsEmpty)
                continue;

            // Parts are listed in order, and a figure's neighbouring parts mostly overlap.
            changed = changed.IsEmpty ? patch : SKRectI.Union(changed, patch);
            if (patches.Count > 0 && patches[^1].IntersectsWith(patch))
                patches[^1] = SKRectI.Union(patches[^1], patch);
            else
                patches.Add(patch);
        }

        Gather(changed);
        return changed;
    }

    /// <summary>The rectangles of the surface to paint again, once <see cref="Changed"/> has found them: where parts move
    /// here and there over the picture, the rectangle round them all would be most of it.</summary>
    internal IReadOnlyList<SKRectI> Patches => patches;

    /// <summary>A canvas whose top left is the area's, cleared where it is to be painted, or null if none can be made.</summary>
    /// <param name="only">The surface's pixels to paint again, the rest being kept; null to make it whole.</param>
    /// <param name="spare">Where a surface let go is kept for another picture, and taken from for this one.</param>
    internal SKCanvas? Begin(SKRectI at, in Matrix3x2 now, GRContext? on, SKRectI? only, SpareSurface? spare = null)
    {
        if (only is null && (surface is null || at.Size != area.Size || on != device))
        {
            Release();
            var info = new SKImageInfo(at.Width, at.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            surface = spare?.Take(at.Size, on) ?? (on is not null ? SKSurface.Create(on, true, info) : SKSurface.Create(info));
            if (surface is null)
                return null;
        }

        (area, toSurface, device) = (at, now, on);
        Painted.Clear();
        SKCanvas canvas = surface!.Canvas;
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Save();
        if (only is { } pixels)
            canvas.ClipRect(SKRect.Create(pixels.Left - at.Left, pixels.Top - at.Top, pixels.Width, pixels.Height));
        canvas.Clear(SKColors.Transparent);
        return canvas;
    }

    /// <summary>Ends a painting: the picture now shows the wanted parts, if they were drawn from the textures listed.</summary>
    internal void End()
    {
        surface!.Canvas.RestoreToCount(1);
        bool asListed = Painted.Count == Wanted.Count;
        for (int i = 0; asListed && i < Painted.Count; i++)
            asListed = Painted[i].Texture == Wanted[i].Texture;

        // A texture that arrived between listing and painting leaves the picture to be made whole next time.
        Parts.Clear();
        if (asListed)
            Parts.AddRange(Wanted);
        else
            Spoil();
    }

    /// <summary>Has the picture made whole the next time it is drawn.</summary>
    internal void Spoil() => toSurface = default;

    /// <summary>Lays the picture down where it was made for.</summary>
    internal void DrawOn(SKCanvas canvas, SKPaint paint)
    {
        canvas.ResetMatrix();
        surface!.Draw(canvas, area.Left, area.Top, paint);
    }

    /// <summary>Lets go of the picture; it is made again if it is drawn again.</summary>
    /// <param name="spare">Where its surface is kept to be used again, instead of being let go.</param>
    /// <param name="frame">The frame in which it is let go.</param>
    internal void Release(SpareSurface? spare = null, long frame = 0)
    {
        if (spare is not null && surface is not null)
            spare.Keep(surface, area.Size, device, frame);
        else
            surface?.Dispose();
        surface = null;
        Parts.Clear();
    }

    public void Dispose() => Release();

    private static SKRect Union(SKRect a, SKRect b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRect.Union(a, b);

    private static long AreaOf(SKRectI rect) => (long)rect.Width * rect.Height;

    // Each patch is a pass over the parts, so patches that overlap, or lie so near that joining them costs no more, are
    // joined, and so are the nearest while there are more than a few. Patches that cover most of the whole are the whole.
    private void Gather(SKRectI whole)
    {
        while (patches.Count > 1)
        {
            (int first, int second, long cost) = (0, 1, long.MaxValue);
            for (int i = 0; i < patches.Count; i++)
            {
                for (int j = i + 1; j < patches.Count; j++)
                {
                    long extra = AreaOf(SKRectI.Union(patches[i], patches[j])) - AreaOf(patches[i]) - AreaOf(patches[j]);
                    if (extra < cost)
                        (first, second, cost) = (i, j, extra);
                }
            }

            if (cost > 0 && patches.Count <= MostPatches)
                break;

            patches[first] = SKRectI.Union(patches[first], patches[second]);
            patches.RemoveAt(second);
        }

        long covered = 0;
        foreach (SKRectI patch in patches)
            covered += AreaOf(patch);
        if (covered * 4 >= AreaOf(whole) * WholeShare)
        {
            patches.Clear();
            if (!whole.IsEmpty)
                patches.Add(whole);
        }
    }
}
