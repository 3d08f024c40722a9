using SkiaSharp;
using Svg.Skia;

namespace Purrlour.Engine;

/// <summary>A small SVG that stays text until somebody needs its picture or its bounds.</summary>
internal sealed class SvgPiece : Art
{
    /// <summary>How far from its origin a piece may draw, in pixels.</summary>
    public const int Reach = 16384;

    private const float ProbeSize = 256;

    // The SVG library fills shared tables when it first reads, so the first reading is had alone; after that pieces are
    // read on as many threads as want them.
    private static readonly Lazy<bool> LibraryStarted = new(static () =>
    {
        using var svg = new SKSvg();
        svg.FromSvg("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 2 2'><rect width='1' height='1' fill='#fff'/></svg>");
        return true;
    });

    private readonly Lazy<(SKPicture Picture, SKRect Bounds)> drawing;

    public SvgPiece(string text, SourceLocation location) => drawing = new(() =>
    {
        SKPicture picture = Record(text, location);
        return (picture, InkedPart(picture));
    });

    public override SKRect Bounds => drawing.Value.Bounds;

    /// <summary>Starts the SVG library on another thread, for it takes a while the first time.</summary>
    public static Task StartLibrary() => Task.Run(static () => LibraryStarted.Value);

    internal bool IsRead => drawing.IsValueCreated;

    public override void Paint(SKCanvas canvas) => canvas.DrawPicture(drawing.Value.Picture);

    private static SKPicture Record(string text, SourceLocation location)
    {
        using var svg = new SKSvg();
        try
        {
            _ = LibraryStarted.Value;
            svg.FromSvg(text);
        }
        catch (Exception e)
        {
            throw location.Error($"cannot be drawn: {e.Message}");
        }

        // Recording with a search tree shrinks the picture's rectangle to what its shapes might touch.
        using var recorder = new SKPictureRecorder();
        SKCanvas canvas = recorder.BeginRecording(new SKRect(-Reach, -Reach, Reach, Reach), useRTree: true);
        canvas.Translate(-Reach, -Reach);
        svg.Picture?.Playback(canvas);
        return recorder.EndRecording();
    }

    /// <summary>Clips, mitres and control points make that rectangle too large, so a trial picture trims it.</summary>
    private static SKRect InkedPart(SKPicture picture)
    {
        SKRect outer = picture.CullRect;
        if (outer.Width <= 0 || outer.Height <= 0)
            return SKRect.Empty;

        float scale = Math.Min(1, ProbeSize / Math.Max(outer.Width, outer.Height));
        int width = (int)MathF.Ceiling(outer.Width * scale), height = (int)MathF.Ceiling(outer.Height * scale);
        using var probe = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(probe))
        {
            canvas.Clear();
            canvas.Scale(scale);
            canvas.Translate(-outer.Left, -outer.Top);
            canvas.DrawPicture(picture);
        }

        var ink = new SKRectI(width, height, 0, 0);
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<byte> row = probe.GetPixelSpan().Slice(y * probe.RowBytes, width);
            if (row.IndexOfAnyExcept((byte)0) is var left and >= 0)
            {
                int right = row.LastIndexOfAnyExcept((byte)0) + 1;
                ink = new SKRectI(Math.Min(ink.Left, left), Math.Min(ink.Top, y), Math.Max(ink.Right, right), y + 1);
            }
        }

        if (ink.Bottom == 0)
            return SKRect.Empty;

        var inner = new SKRect(ink.Left / scale, ink.Top / scale, ink.Right / scale, ink.Bottom / scale);
        inner.Offset(outer.Location);

        // A fine tip can fall between the samples of a reduced picture.
        float doubt = scale < 1 ? 1 / scale : 0;
        return SKRect.Intersect(outer, SKRect.Inflate(inner, doubt, doubt));
    }
}
